namespace Nightlatch.Content.LevelKit;

/// <summary>The four walls of a box room.</summary>
[Flags]
public enum WallSides
{
    None = 0,
    North = 1,
    South = 2,
    East = 4,
    West = 8,
}
