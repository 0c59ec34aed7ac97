namespace Nightlatch.Content.LevelKit;

/// <summary>Builds box rooms: floor, ceiling and four walls with their openings.</summary>
public static class Rooms
{
    public const float SlabThickness = 0.2f;

    public static GameObject Build(Transform parent, RoomSpec spec)
    {
        var room = Kit.Group(spec.Name, parent, spec.FloorCenter);
        var t = room.Transform;
        var s = spec.Size;
        float hx = s.X * 0.5f, hz = s.Z * 0.5f, th = spec.WallThickness;
        var style = spec.Style;

        if (!spec.NoFloor)
            Slabs.Build("Floor", t, 0f, new Vector2(-hx, -hz), new Vector2(hx, hz), SlabThickness, style.Floor);
        if (!spec.NoCeiling)
            Slabs.Build("Ceiling", t, s.Y + SlabThickness, new Vector2(-hx - th, -hz - th), new Vector2(hx + th, hz + th), SlabThickness, style.Ceiling, spec.CeilingHole);

        float along = s.X + 2 * th;
        if (!spec.NoNorth) Walls.Build("WallN", t, new Vector3(0, 0, hz + th * 0.5f), along, s.Y, th, style.Walls, 0f, spec.North);
        if (!spec.NoSouth) Walls.Build("WallS", t, new Vector3(0, 0, -hz - th * 0.5f), along, s.Y, th, style.Walls, 0f, spec.South);
        if (!spec.NoEast) Walls.Build("WallE", t, new Vector3(hx + th * 0.5f, 0, 0), s.Z, s.Y, th, style.Walls, -90f, spec.East);
        if (!spec.NoWest) Walls.Build("WallW", t, new Vector3(-hx - th * 0.5f, 0, 0), s.Z, s.Y, th, style.Walls, -90f, spec.West);
        return room;
    }
}
