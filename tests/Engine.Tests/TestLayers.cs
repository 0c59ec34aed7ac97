namespace Nightlatch.Engine.Tests;

/// <summary>Layers the engine tests name for themselves, as a game would register its own.</summary>
public static class TestLayers
{
    public const int Held = 20, Loose = 21, Plain = 22;

    /// <summary>Registers them; safe to call from every test that needs them.</summary>
    public static void Register()
    {
        LayerMask.Register(Held, "Held", LayerFlags.PressThrough | LayerFlags.NotNavigation);
        LayerMask.Register(Loose, "Loose", LayerFlags.NotNavigation);
        LayerMask.Register(Plain, "Plain");
    }
}
