using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.LevelKit;

/// <summary>Floors and ceilings: a horizontal slab, optionally with a rectangular hole (a stairwell, a pit).</summary>
public static class Slabs
{
    /// <summary>
    /// A slab whose top is at <paramref name="top"/> over the rectangle min..max (X and Z of the vectors).
    /// With a hole, up to four boxes frame it. Every piece carries the slab's name (the footsteps read it).
    /// </summary>
    public static GameObject Build(string name, Transform parent, float top, Vector2 min, Vector2 max, float thickness,
        Material material, (Vector2 min, Vector2 max)? hole = null)
    {
        var group = Kit.Group(name + "Group", parent, Vector3.Zero);
        var g = group.Transform;
        float y0 = top - thickness;
        if (hole is not { } h)
        {
            Kit.Span(name, g, new Vector3(min.X, y0, min.Y), new Vector3(max.X, top, max.Y), material);
            return group;
        }
        var hmin = Vector2.Clamp(h.min, min, max);
        var hmax = Vector2.Clamp(h.max, min, max);
        Piece(g, name, new(min.X, min.Y), new(max.X, hmin.Y), y0, top, material);
        Piece(g, name, new(min.X, hmax.Y), new(max.X, max.Y), y0, top, material);
        Piece(g, name, new(min.X, hmin.Y), new(hmin.X, hmax.Y), y0, top, material);
        Piece(g, name, new(hmax.X, hmin.Y), new(max.X, hmax.Y), y0, top, material);
        return group;
    }

    static void Piece(Transform parent, string name, Vector2 a, Vector2 b, float y0, float y1, Material material)
    {
        if (b.X - a.X < 0.01f || b.Y - a.Y < 0.01f) return;
        Kit.Span(name, parent, new Vector3(a.X, y0, a.Y), new Vector3(b.X, y1, b.Y), material);
    }
}
