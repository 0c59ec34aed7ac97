using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering.Primitives;

/// <summary>Collects vertices and triangles; each triangle is wound to face its intended side.</summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _pos = new();
    readonly List<Vector3> _nrm = new();
    readonly List<Vector2> _uv = new();
    readonly List<Color> _col = new();
    readonly List<int> _idx = new();
    bool _anyColor;

    public int VertexCount => _pos.Count;

    public int Vertex(Vector3 p, Vector3 n, Vector2 uv, Color? color = null)
    {
        _pos.Add(p);
        _nrm.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        _uv.Add(uv);
        _col.Add(color ?? Color.White);
        _anyColor |= color is not null;
        return _pos.Count - 1;
    }

    /// <summary>A triangle facing <paramref name="facing"/>: clockwise seen from that side, the world's front-face rule.</summary>
    public void Triangle(int a, int b, int c, Vector3 facing)
    {
        var n = Vector3.Cross(_pos[b] - _pos[a], _pos[c] - _pos[a]);
        if (Vector3.Dot(n, facing) < 0) (b, c) = (c, b);
        _idx.Add(a); _idx.Add(b); _idx.Add(c);
    }

    /// <summary>
    /// Largest side of a cell that a quad is split into. Point lights are lit per vertex, so large
    /// faces (a floor, a wall) need vertices every couple of metres for a bulb's pool (4 to 7 metres
    /// of range) to show. Finer cells look no different and cost software rendering dearly: it sets
    /// up every triangle on one thread.
    /// </summary>
    public const float MaxCell = 2f;

    /// <summary>A flat quad from four corners in order around its edge, split into cells of at most <see cref="MaxCell"/>.</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color? color = null)
    {
        int nu = Math.Clamp((int)MathF.Ceiling(MathF.Max(Vector3.Distance(p0, p1), Vector3.Distance(p3, p2)) / MaxCell - 1e-4f), 1, 256);
        int nv = Math.Clamp((int)MathF.Ceiling(MathF.Max(Vector3.Distance(p0, p3), Vector3.Distance(p1, p2)) / MaxCell - 1e-4f), 1, 256);
        int first = VertexCount;
        for (int j = 0; j <= nv; j++)
        {
            float v = (float)j / nv;
            for (int i = 0; i <= nu; i++)
            {
                float u = (float)i / nu;
                var p = Vector3.Lerp(Vector3.Lerp(p0, p1, u), Vector3.Lerp(p3, p2, u), v);
                var t = Vector2.Lerp(Vector2.Lerp(uv0, uv1, u), Vector2.Lerp(uv3, uv2, u), v);
                Vertex(p, normal, t, color);
            }
        }
        for (int j = 0; j < nv; j++)
            for (int i = 0; i < nu; i++)
            {
                int a = first + j * (nu + 1) + i, b = a + 1, d = a + nu + 1, c = d + 1;
                Triangle(a, b, c, normal);
                Triangle(a, c, d, normal);
            }
    }

    /// <summary>A quad whose uvs follow its own edges: u along p0→p1, v along p0→p3, one unit per metre.</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color? color = null)
    {
        float w = Vector3.Distance(p0, p1), h = Vector3.Distance(p0, p3);
        Quad(p0, p1, p2, p3, normal, new Vector2(0, h), new Vector2(w, h), new Vector2(w, 0), new Vector2(0, 0), color);
    }

    /// <summary>An axis-aligned box between two corners, each face with its own uvs tiling in metres.</summary>
    public void Box(Vector3 min, Vector3 max, Color? color = null)
    {
        var (x0, y0, z0) = (min.X, min.Y, min.Z);
        var (x1, y1, z1) = (max.X, max.Y, max.Z);
        Quad(new(x0, y0, z0), new(x1, y0, z0), new(x1, y1, z0), new(x0, y1, z0), -Vector3.UnitZ, color); // front (-Z)
        Quad(new(x1, y0, z1), new(x0, y0, z1), new(x0, y1, z1), new(x1, y1, z1), Vector3.UnitZ, color);  // back
        Quad(new(x0, y0, z1), new(x0, y0, z0), new(x0, y1, z0), new(x0, y1, z1), -Vector3.UnitX, color); // left
        Quad(new(x1, y0, z0), new(x1, y0, z1), new(x1, y1, z1), new(x1, y1, z0), Vector3.UnitX, color);  // right
        Quad(new(x0, y1, z0), new(x1, y1, z0), new(x1, y1, z1), new(x0, y1, z1), Vector3.UnitY, color);  // top
        Quad(new(x0, y0, z1), new(x1, y0, z1), new(x1, y0, z0), new(x0, y0, z0), -Vector3.UnitY, color); // bottom
    }

    public Mesh Build(string name)
        => new(name, _pos.ToArray(), _nrm.ToArray(), _uv.ToArray(), _anyColor ? _col.ToArray() : null, _idx.ToArray());

    /// <summary>
    /// The mesh with each vertex that is the same as another in every way (place, normal, texture
    /// coordinate, colour) kept once, and those no triangle uses left out. It draws exactly as the
    /// unwelded one; the GPU shades a shared vertex once. Round things built a quad at a time have
    /// every inner vertex twice or four times over.
    /// </summary>
    public Mesh BuildWelded(string name)
    {
        var seen = new Dictionary<(Vector3, Vector3, Vector2, Color), int>();
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var uv = new List<Vector2>();
        var col = new List<Color>();
        var idx = new int[_idx.Count];
        for (int i = 0; i < idx.Length; i++)
        {
            int v = _idx[i];
            var key = (_pos[v], _nrm[v], _uv[v], _col[v]);
            if (!seen.TryGetValue(key, out int at))
            {
                seen[key] = at = pos.Count;
                pos.Add(_pos[v]); nrm.Add(_nrm[v]); uv.Add(_uv[v]); col.Add(_col[v]);
            }
            idx[i] = at;
        }
        return new(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), _anyColor ? col.ToArray() : null, idx);
    }
}
