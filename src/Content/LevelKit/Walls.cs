using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.LevelKit;

/// <summary>Walls along the local X axis, built as boxes around their door and window holes.</summary>
public static class Walls
{
    /// <summary>
    /// A wall of the given length centred on the local position (its base at that height), facing ±Z.
    /// Each opening leaves a hole: full-height pieces between holes, a lintel above and a sill below.
    /// </summary>
    public static GameObject Build(string name, Transform parent, Vector3 localBase, float length, float height, float thickness,
        Material material, float yaw = 0f, params WallOpening[] openings)
        => Build(name, parent, localBase, length, height, thickness, material, null, 0, yaw, openings);

    /// <summary>
    /// The same with a different face outside: the half of the wall towards local +Z
    /// (<paramref name="outsideSide"/> = 1) or -Z (-1) is built in the outside material.
    /// </summary>
    public static GameObject Build(string name, Transform parent, Vector3 localBase, float length, float height, float thickness,
        Material material, Material? outside, int outsideSide, float yaw, params WallOpening[] openings)
    {
        var wall = Kit.Group(name, parent, localBase, yaw);
        var t = wall.Transform;
        float half = length * 0.5f;
        float x = -half;
        int n = 0;
        foreach (var o in openings.OrderBy(o => o.Offset))
        {
            float left = MathEx.Clamp(o.Offset - o.Width * 0.5f, -half, half);
            float right = MathEx.Clamp(o.Offset + o.Width * 0.5f, -half, half);
            if (right <= left) continue;
            if (left > x) Piece(t, $"{name}_{n++}", x, left, 0f, height, thickness, material, outside, outsideSide);
            float top = MathF.Min(o.Top, height);
            if (top < height) Piece(t, $"{name}_{n++}", left, right, top, height, thickness, material, outside, outsideSide);
            if (o.Bottom > 0f) Piece(t, $"{name}_{n++}", left, right, 0f, MathF.Min(o.Bottom, height), thickness, material, outside, outsideSide);
            x = MathF.Max(x, right);
        }
        if (x < half) Piece(t, $"{name}_{n}", x, half, 0f, height, thickness, material, outside, outsideSide);
        return wall;
    }

    static void Piece(Transform parent, string name, float x0, float x1, float y0, float y1, float thickness, Material material,
        Material? outside, int outsideSide)
    {
        if (x1 - x0 < 0.01f || y1 - y0 < 0.01f) return;
        float h = thickness * 0.5f;
        if (outside is null || outsideSide == 0)
        {
            Kit.Span(name, parent, new Vector3(x0, y0, -h), new Vector3(x1, y1, h), material);
            return;
        }
        float s = MathF.Sign(outsideSide);
        Kit.Span(name, parent, new Vector3(x0, y0, -h * s), new Vector3(x1, y1, 0f), material);
        Kit.Span(name + "_out", parent, new Vector3(x0, y0, 0f), new Vector3(x1, y1, h * s), outside);
    }
}
