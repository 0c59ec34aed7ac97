/*
 * Turns a room description into a group of slabs and walls placed around the floor centre. The
 * floor's top is local height 0, and the walls stand just outside the inside size, so that size
 * stays clear. Sides marked as left out are skipped.
 */
namespace Nightlatch.Content.LevelKit;

/// <summary>Builds box rooms: floor, ceiling and four walls with their openings.</summary>
public static class Rooms
{
    public const float SlabThickness = 0.2f;

    public static GameObject Build(Transform parent, RoomSpec plan)
    {
        var room = Kit.Group(plan.Name, parent, plan.FloorCenter);
        var t = room.Transform;
        var s = plan.Size;
        float hx = s.X * 0.5f, hz = s.Z * 0.5f, th = plan.WallThickness;
        var style = plan.Style;

        if (!plan.NoFloor)
            Slabs.Build("Floor", t, 0f, new Vector2(-hx, -hz), new Vector2(hx, hz), SlabThickness, style.Floor);
        // The slab is placed by its top, so adding the thickness puts its underside at the wall
        // tops; it also reaches out over the walls.
        if (!plan.NoCeiling)
            Slabs.Build("Ceiling", t, s.Y + SlabThickness, new Vector2(-hx - th, -hz - th), new Vector2(hx + th, hz + th), SlabThickness, style.Ceiling, plan.CeilingHole);

        // North and south walls fill the corners, so 4 m inside with 0.2 m walls gives 4.4 m; east
        // and west keep the inside depth and don't overlap them.
        float along = s.X + 2 * th;
        // Which local side of each wall faces away from the room (east and west walls are turned by -90°).
        if (!plan.NoNorth) Wall("WallN", new Vector3(0, 0, hz + th * 0.5f), along, 0f, WallSides.North, 1, plan.North);
        if (!plan.NoSouth) Wall("WallS", new Vector3(0, 0, -hz - th * 0.5f), along, 0f, WallSides.South, -1, plan.South);
        if (!plan.NoEast) Wall("WallE", new Vector3(hx + th * 0.5f, 0, 0), s.Z, -90f, WallSides.East, -1, plan.East);
        if (!plan.NoWest) Wall("WallW", new Vector3(-hx - th * 0.5f, 0, 0), s.Z, -90f, WallSides.West, 1, plan.West);
        return room;

        void Wall(string name, Vector3 at, float length, float yaw, WallSides side, int outward, WallOpening[] openings)
        {
            var outside = (plan.Partitions & side) != 0 ? null : plan.Exterior;
            Walls.Build(name, t, at, length, s.Y, th, style.Walls, outside, outward, yaw, openings);
        }
    }
}
