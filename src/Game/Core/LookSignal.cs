using Nightlatch.Engine.UI;

namespace Nightlatch.Game.Core;

/// <summary>Connects the look stick's drag signal to the shared "moved" flag the player reads.</summary>
public static class LookSignal
{
    /// <summary>Listens on the current context; connecting again changes nothing.</summary>
    public static void Connect()
    {
        var ui = EngineContext.Current.System<UiSystem>();
        ui.LookMoved -= OnMoved;
        ui.LookMoved += OnMoved;
    }

    static void OnMoved(bool moved) => VariblesGlobal.Moved = moved;
}
