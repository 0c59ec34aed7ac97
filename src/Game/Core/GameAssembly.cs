namespace Nightlatch.Game.Core;

/// <summary>Marks the game assembly (behaviours live in the folders beside this one).</summary>
public static class GameAssembly
{
    public const string Name = "Nightlatch.Game";
}
