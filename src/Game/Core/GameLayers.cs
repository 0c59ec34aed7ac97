using System.Runtime.CompilerServices;

namespace Nightlatch.Game.Core;

/// <summary>
/// The game's physics layers. Their names and what the engine does with them are registered with the
/// engine's layer table as soon as the game's code is first used, so every context (the window, the
/// headless runs, each test) sees them without a call of its own.
/// </summary>
public static class GameLayers
{
    public const int Enemy = 8;
    /// <summary>The player's own colliders and the held item: the look ray ignores them.</summary>
    public const int FPS = 9;
    /// <summary>Items put down or thrown back into the world.</summary>
    public const int Dropped = 10;
    public const int Trigger = 11;
    public const int Ground = 12;
    public const int NavOnly = 13;

    /// <summary>Each layer with its name and how the engine treats it.</summary>
    public static readonly (int Layer, string Name, LayerFlags Flags)[] All =
    {
        (Enemy, "Enemy", LayerFlags.None),
        // A press goes past the player's body and held item; neither is floor nor obstacle.
        (FPS, "FPS", LayerFlags.PressThrough | LayerFlags.NotNavigation),
        // Loose items would cut holes in the floor where they lie.
        (Dropped, "Dropped", LayerFlags.NotNavigation),
        (Trigger, "Trigger", LayerFlags.None),
        (Ground, "Ground", LayerFlags.None),
        (NavOnly, "NavOnly", LayerFlags.None),
    };

    /// <summary>Registers the layers; running it again changes nothing.</summary>
    public static void Register()
    {
        foreach (var (layer, name, flags) in All) LayerMask.Register(layer, name, flags);
    }

#pragma warning disable CA2255 // the layers must be known before the first scene of any host is built
    [ModuleInitializer]
    internal static void RegisterOnLoad() => Register();
#pragma warning restore CA2255
}
