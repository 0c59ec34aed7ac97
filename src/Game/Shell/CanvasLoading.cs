namespace Nightlatch.Game.Shell;

/// <summary>Marks the loading canvas; it does nothing and goes with the scene.</summary>
public sealed class CanvasLoading : Behaviour
{
}
