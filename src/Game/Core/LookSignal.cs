using Nightlatch.Engine.UI;

namespace Nightlatch.Game.Core;

/// <summary>Connects the look stick's drag signal to the shared "moved" flag the player reads.</summary>
public static class LookSignal
{
    public static void Connect() => DynamicJoystick.MovedSink = moved => VariblesGlobal.Moved = moved;
}
