namespace Nightlatch.Engine.Core;

/// <summary>The 32 named layers and masks over them.</summary>
public static class LayerMask
{
    static readonly string[] Names = new string[32];

    static LayerMask()
    {
        string[] builtIn = { "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "", "Enemy", "FPS", "Dropped", "Trigger", "Ground", "NavOnly" };
        for (int i = 0; i < 32; i++) Names[i] = i < builtIn.Length ? builtIn[i] : "";
    }

    public const int Everything = ~0;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    /// <summary>The player's own colliders and the held item: the look ray ignores them.</summary>
    public const int FPS = 9;
    /// <summary>Items put down or thrown back into the world.</summary>
    public const int Dropped = 10;
    public const int Enemy = 8;

    /// <summary>The layer index of a name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++)
            if (Names[i].Length > 0 && Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>A mask with the named layers set; unknown names are skipped.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    // One to three layers without the params array, for masks built every frame.
    public static int AllBut(int layer) => Everything & ~(1 << layer);
    public static int AllBut(int a, int b) => Everything & ~(1 << a) & ~(1 << b);
    public static int AllBut(int a, int b, int c) => Everything & ~(1 << a) & ~(1 << b) & ~(1 << c);

    /// <summary>Every layer but the ones named.</summary>
    public static int AllBut(params int[] layers)
    {
        int mask = Everything;
        foreach (var l in layers) mask &= ~(1 << l);
        return mask;
    }

    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
