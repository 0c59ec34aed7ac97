namespace Nightlatch.Content.LevelKit;

/// <summary>
/// A box room: floor centre, inside size (X width, Y height, Z depth), and the holes in each wall.
/// Offsets on the north and south walls run along +X, on the east and west walls along +Z.
/// </summary>
public sealed record RoomSpec(string Name, Vector3 FloorCenter, Vector3 Size, RoomStyle Style)
{
    public WallOpening[] North { get; init; } = Array.Empty<WallOpening>();
    public WallOpening[] South { get; init; } = Array.Empty<WallOpening>();
    public WallOpening[] East { get; init; } = Array.Empty<WallOpening>();
    public WallOpening[] West { get; init; } = Array.Empty<WallOpening>();
    /// <summary>Walls left out (shared with a neighbour that builds them).</summary>
    public bool NoNorth { get; init; }
    public bool NoSouth { get; init; }
    public bool NoEast { get; init; }
    public bool NoWest { get; init; }
    public bool NoCeiling { get; init; }
    public bool NoFloor { get; init; }
    /// <summary>A hole in the ceiling (room-local X/Z rectangle), for a stairwell.</summary>
    public (Vector2 min, Vector2 max)? CeilingHole { get; init; }
    public float WallThickness { get; init; } = 0.2f;
    /// <summary>The outer face of walls that look outside (brick, boards); null keeps the inside face all through.</summary>
    public Engine.Rendering.Material? Exterior { get; init; }
    /// <summary>Walls between two rooms, which stay the inside material on both faces.</summary>
    public WallSides Partitions { get; init; }
}
