namespace Nightlatch.Game.Enemies.Skeletons;

/// <summary>The Halloween chapter's counters, shared by the skeletons and the chapter's objects.</summary>
public static class HalloweenGlobal
{
    /// <summary>Skeletons destroyed.</summary>
    public static int ZombiesCol;
    /// <summary>Kept for the scenes' sake; nothing counts it.</summary>
    public static int PumkinBreakCol;
    /// <summary>1 once the axe has fallen out of a skeleton.</summary>
    public static int StateAxe;
    /// <summary>1 once the hammer has fallen out of a skeleton.</summary>
    public static int StateMolotok;
    /// <summary>Broken pumpkins since the last one that held a drink.</summary>
    public static int PumkinBee;
    /// <summary>Broken levers mended and pulled.</summary>
    public static int DoorsRichag;

    /// <summary>All six back to 0, as each Halloween scene starts.</summary>
    public static void Reset()
    {
        ZombiesCol = 0;
        PumkinBreakCol = 0;
        StateAxe = 0;
        StateMolotok = 0;
        PumkinBee = 0;
        DoorsRichag = 0;
    }
}
