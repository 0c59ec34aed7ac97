/*
 * Turns a few shape parameters into finished meshes and hands the same Mesh object to everyone who
 * asks for the same shape. Each public method first replaces unusable parameters, then makes a
 * text key from the results, and Cached runs the build delegate only when that key is new. Flat
 * shapes are put together from MeshBuilder quads and boxes, round ones from the Ring, Cap and Dome
 * pieces, whose repeated vertices are then welded. Because the result is shared, changing a
 * returned mesh's arrays changes it for all its users.
 */
using System.Globalization;
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering.Primitives;

/// <summary>
/// Procedural meshes, centred on their bounding box, generated once per set of parameters and shared.
/// Texture coordinates run one unit per metre, so a texture tiles at the same scale on any size.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Entries are never removed, so each distinct shape stays in memory; a size that varies
    /// continuously would add a mesh for each new key.
    /// </summary>
    static readonly Dictionary<string, Mesh> Cache = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    /// <summary>
    /// The delegate runs while the lock is held, so two threads asking for a new shape build it
    /// once. The lock is re-entrant, which lets Box ask for the unit box from inside its own
    /// delegate. If the delegate throws, nothing is stored.
    /// </summary>
    static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var m)) Cache[key] = m = make();
            return m;
        }
    }

    /// <summary>
    /// Sizes are rounded to four decimals, so 1 and 1.00001 give the same key and whichever was
    /// built first serves both. The invariant culture keeps a decimal comma from blending with the
    /// separator.
    /// </summary>
    static string Key(string kind, params float[] p)
        => kind + ":" + string.Join(",", p.Select(v => v.ToString("0.####", CultureInfo.InvariantCulture)));

    /// <summary>
    /// NaN, infinity, zero and negative sizes all become the fallback. Callers do this before
    /// making the key, so bad input shares the fallback shape's entry.
    /// </summary>
    static float Pos(float v, float fallback) => float.IsFinite(v) && v > 0 ? v : fallback;
    static int Segs(int n, int min) => Math.Clamp(n, min, 64);

    public static Mesh Box(Vector3 size)
    {
        size = new Vector3(Pos(size.X, 1), Pos(size.Y, 1), Pos(size.Z, 1));
        return Cached(Key("box", size.X, size.Y, size.Z), () =>
        {
            var b = new MeshBuilder();
            b.Box(-size / 2, size / 2);
            var m = b.Build("box");
            // A box of at most a cell's size has one quad a face, as the unit box has, so it is lit at the same corners.
            if (size != Vector3.One && MathF.Max(size.X, MathF.Max(size.Y, size.Z)) <= MeshBuilder.MaxCell) m.Stretch = (Box(Vector3.One), size);
            return m;
        });
    }

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>A flat rectangle facing up (+Y).</summary>
    public static Mesh Plane(float width, float depth)
    {
        width = Pos(width, 1); depth = Pos(depth, 1);
        return Cached(Key("plane", width, depth), () =>
        {
            var b = new MeshBuilder();
            float x = width / 2, z = depth / 2;
            b.Quad(new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z), Vector3.UnitY,
                new(0, depth), new(width, depth), new(width, 0), new(0, 0));
            return b.Build("plane");
        });
    }

    /// <summary>An upright cylinder with caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12) => Upright("cylinder", radius, height, segments, caps: true);

    /// <summary>An upright cylinder without caps, for one whose ends are hidden inside something else (a bar in its rails).</summary>
    public static Mesh Tube(float radius, float height, int segments = 12) => Upright("tube", radius, height, segments, caps: false);

    /// <summary>
    /// The kind is part of the key, so a tube and a cylinder of equal size stay separate meshes.
    /// </summary>
    static Mesh Upright(string kind, float radius, float height, int segments, bool caps)
    {
        radius = Pos(radius, 0.5f); height = Pos(height, 1); segments = Segs(segments, 3);
        return Cached(Key(kind, radius, height, segments), () =>
        {
            var b = new MeshBuilder();
            Ring(b, radius, radius, -height / 2, height / 2, segments);
            if (caps)
            {
                Cap(b, radius, height / 2, segments, true);
                Cap(b, radius, -height / 2, segments, false);
            }
            return b.BuildWelded(kind);
        });
    }

    /// <summary>An upright cone, point at the top.</summary>
    public static Mesh Cone(float radius, float height, int segments = 12)
    {
        radius = Pos(radius, 0.5f); height = Pos(height, 1); segments = Segs(segments, 3);
        return Cached(Key("cone", radius, height, segments), () =>
        {
            var b = new MeshBuilder();
            // The tip is a tiny open ring rather than a point, so both triangles of each side
            // segment keep some area.
            Ring(b, radius, 0.0005f, -height / 2, height / 2, segments);
            Cap(b, radius, -height / 2, segments, false);
            return b.BuildWelded("cone");
        });
    }

    /// <summary>
    /// A single Dome from pole to pole, with half as many rings as segments; the minimum of 4
    /// segments guarantees at least two rings.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 12)
    {
        radius = Pos(radius, 0.5f); segments = Segs(segments, 4);
        return Cached(Key("sphere", radius, segments), () =>
        {
            var b = new MeshBuilder();
            Dome(b, radius, 0, 0, segments, segments / 2, 0f, MathF.PI);
            return b.BuildWelded("sphere");
        });
    }

    /// <summary>An upright capsule; height is the whole length, caps included.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 12)
    {
        // The radius is settled first because the height may not be less than two radii. At
        // exactly that height half is 0, the domes meet as a sphere and the side ring is left out.
        // With radius 0.5 and height 2, half is 0.5 and the top dome reaches 0.5 + 0.5 = 1.
        radius = Pos(radius, 0.5f); height = MathF.Max(Pos(height, 2), radius * 2); segments = Segs(segments, 4);
        return Cached(Key("capsule", radius, height, segments), () =>
        {
            var b = new MeshBuilder();
            float half = height / 2 - radius;
            int rings = Math.Max(2, segments / 4);
            Dome(b, radius, half, half, segments, rings, 0f, MathF.PI / 2);
            Dome(b, radius, -half, -half, segments, rings, MathF.PI / 2, MathF.PI);
            if (half > 0) Ring(b, radius, radius, -half, half, segments);
            return b.BuildWelded("capsule");
        });
    }

    /// <summary>A ramp: full height at the back (+Z), down to nothing at the front (-Z).</summary>
    public static Mesh Wedge(Vector3 size)
    {
        size = new Vector3(Pos(size.X, 1), Pos(size.Y, 1), Pos(size.Z, 1));
        return Cached(Key("wedge", size.X, size.Y, size.Z), () =>
        {
            var b = new MeshBuilder();
            float x = size.X / 2, y = size.Y / 2, z = size.Z / 2;
            // Perpendicular to the slope's rise direction (0, Y, Z), since Z·Y - Y·Z = 0; it
            // points up and towards the front.
            var slopeN = Vector3.Normalize(new Vector3(0, size.Z, -size.Y));
            b.Quad(new(-x, -y, -z), new(x, -y, -z), new(x, y, z), new(-x, y, z), slopeN);
            b.Quad(new(x, -y, z), new(-x, -y, z), new(-x, y, z), new(x, y, z), Vector3.UnitZ);
            b.Quad(new(-x, -y, z), new(x, -y, z), new(x, -y, -z), new(-x, -y, -z), -Vector3.UnitY);
            // Both sides list their corners in the same order; Triangle swaps two of them where
            // needed to face the given normal.
            foreach (float sx in new[] { -x, x })
            {
                var n = new Vector3(MathF.Sign(sx), 0, 0);
                int a = b.Vertex(new(sx, -y, -z), n, new(0, 0));
                int c = b.Vertex(new(sx, -y, z), n, new(size.Z, 0));
                int d = b.Vertex(new(sx, y, z), n, new(size.Z, size.Y));
                b.Triangle(a, c, d, n);
            }
            return b.Build("wedge");
        });
    }

    /// <summary>A flight of solid steps rising towards +Z, each step a box down to the floor.</summary>
    public static Mesh Stairs(float width, float height, float depth, int steps)
    {
        width = Pos(width, 1); height = Pos(height, 1); depth = Pos(depth, 1); steps = Math.Clamp(steps, 1, 64);
        return Cached(Key("stairs", width, height, depth, steps), () =>
        {
            var b = new MeshBuilder();
            float rise = height / steps, run = depth / steps;
            for (int i = 0; i < steps; i++)
            {
                var min = new Vector3(-width / 2, -height / 2, -depth / 2 + i * run);
                // With height 1 and 4 steps, rise is 0.25, so the third step (i = 2) tops out at
                // -0.5 + 0.75 = 0.25.
                var max = new Vector3(width / 2, -height / 2 + (i + 1) * rise, -depth / 2 + (i + 1) * run);
                b.Box(min, max);
            }
            return b.Build("stairs");
        });
    }

    // --- pieces ---------------------------------------------------------------------

    static void Ring(MeshBuilder b, float r0, float r1, float y0, float y1, int segments)
    {
        float circumference = MathF.PI * 2 * MathF.Max(r0, r1);
        // How far the normals tilt upwards: 0 when the radii are equal, about 0.5 for a cone of
        // radius 0.5 and height 1. The floor on the height avoids dividing by zero.
        float slope = (r0 - r1) / MathF.Max(y1 - y0, 1e-4f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.PI * 2 / segments, a1 = (i + 1) * MathF.PI * 2 / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            // The last segment ends at the full circumference while the first starts at 0, so the
            // vertices along that seam differ in u and welding keeps them apart.
            float u0 = circumference * i / segments, u1 = circumference * (i + 1) / segments;
            int a = b.Vertex(d0 * r0 + new Vector3(0, y0, 0), n0, new(u0, y1 - y0));
            int c = b.Vertex(d1 * r0 + new Vector3(0, y0, 0), n1, new(u1, y1 - y0));
            int d = b.Vertex(d1 * r1 + new Vector3(0, y1, 0), n1, new(u1, 0));
            int e = b.Vertex(d0 * r1 + new Vector3(0, y1, 0), n0, new(u0, 0));
            var mid = (d0 + d1) * 0.5f;
            b.Triangle(a, c, d, mid);
            b.Triangle(a, d, e, mid);
        }
    }

    /// <summary>
    /// A fan around a centre vertex. The rim has its own vertical normals, so welding doesn't join
    /// it to the side and the edge stays sharp.
    /// </summary>
    static void Cap(MeshBuilder b, float r, float y, int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int center = b.Vertex(new(0, y, 0), n, new(r, r));
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.PI * 2 / segments, a1 = (i + 1) * MathF.PI * 2 / segments;
            var p0 = new Vector3(MathF.Sin(a0) * r, y, MathF.Cos(a0) * r);
            var p1 = new Vector3(MathF.Sin(a1) * r, y, MathF.Cos(a1) * r);
            // The texture is laid flat across the disc, shifted by the radius so that coordinates
            // run from 0 to 2r.
            int v0 = b.Vertex(p0, n, new(p0.X + r, p0.Z + r));
            int v1 = b.Vertex(p1, n, new(p1.X + r, p1.Z + r));
            b.Triangle(center, v0, v1, n);
        }
    }

    /// <summary>Part of a sphere between polar angles t0 and t1 (0 = top), its top centred at yTop and bottom at yBottom.</summary>
    static void Dome(MeshBuilder b, float r, float yTop, float yBottom, int segments, int rings, float t0, float t1)
    {
        for (int j = 0; j < rings; j++)
        {
            float p0 = t0 + (t1 - t0) * j / rings, p1 = t0 + (t1 - t0) * (j + 1) / rings;
            for (int i = 0; i < segments; i++)
            {
                float a0 = i * MathF.PI * 2 / segments, a1 = (i + 1) * MathF.PI * 2 / segments;
                Vector3 Dir(float p, float a) => new(MathF.Sin(p) * MathF.Sin(a), MathF.Cos(p), MathF.Sin(p) * MathF.Cos(a));
                // The whole piece has one centre: yTop if it ends at or above the equator,
                // otherwise yBottom. The small margin allows for rounding in t1.
                float cy = t1 <= MathF.PI / 2 + 1e-4f ? yTop : yBottom;
                var q00 = Dir(p0, a0); var q01 = Dir(p0, a1); var q11 = Dir(p1, a1); var q10 = Dir(p1, a0);
                var off = new Vector3(0, cy, 0);
                float u = MathF.PI * 2 * r;
                // u is the arc length around the equator and v the arc length down from the pole,
                // so the texture narrows towards the poles.
                int v00 = b.Vertex(q00 * r + off, q00, new(u * i / segments, r * p0));
                int v01 = b.Vertex(q01 * r + off, q01, new(u * (i + 1) / segments, r * p0));
                int v11 = b.Vertex(q11 * r + off, q11, new(u * (i + 1) / segments, r * p1));
                int v10 = b.Vertex(q10 * r + off, q10, new(u * i / segments, r * p1));
                var mid = Dir((p0 + p1) / 2, (a0 + a1) / 2);
                // In the first ring at the top pole v00 and v01 are the same point, so this
                // triangle would have no area and is skipped.
                if (j > 0 || t0 > 0) b.Triangle(v00, v01, v11, mid);
                b.Triangle(v00, v11, v10, mid);
            }
        }
    }
}
