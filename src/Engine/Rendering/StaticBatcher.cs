using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// Merges static renderers per material and per area of the level (so each batch still gets its
/// nearest lights), keeping each merged mesh under the 16-bit index limit of the GPU meshes.
/// </summary>
public static class StaticBatcher
{
    /// <summary>Side of the square areas (metres) static geometry is grouped by.</summary>
    public const float CellSize = 8f;
    /// <summary>
    /// Height of the areas: each storey of a house, its cellar and its roof are batched apart, so a
    /// floor hidden behind a ceiling is left out whole and gets the lights of its own rooms.
    /// </summary>
    public const float CellHeight = 4f;

    /// <summary>The area of the level a point falls in.</summary>
    public static (int X, int Y, int Z) CellOf(Vector3 p)
        => ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellHeight), (int)MathF.Floor(p.Z / CellSize));
    /// <summary>Vertices one merged mesh may hold.</summary>
    public const int MaxVertices = 65000;

    public static List<StaticBatch> Build(IEnumerable<MeshRenderer> renderers) => Build(renderers, staticOnly: true);

    /// <summary>Merges the given renderers; <paramref name="staticOnly"/> leaves out those not marked static.</summary>
    public static List<StaticBatch> Build(IEnumerable<MeshRenderer> renderers, bool staticOnly)
    {
        var groups = new Dictionary<(Material, (int, int, int)), List<MeshRenderer>>();
        var order = new List<(Material, (int, int, int))>();
        foreach (var r in renderers)
        {
            if ((staticOnly && !r.Static) || !r.IsVisible || r.Material!.Transparent || r.Material.RenderTarget is not null) continue;
            if (r.Mesh!.VertexCount > MaxVertices) continue; // drawn on its own
            var key = (r.Material, CellOf(r.WorldBounds.Center));
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = new List<MeshRenderer>();
                order.Add(key);
            }
            list.Add(r);
        }

        var batches = new List<StaticBatch>();
        foreach (var key in order)
            foreach (var members in Split(groups[key]))
                batches.Add(new StaticBatch(key.Item1, Merge(key.Item1.Name, members), members));
        Claim(batches);
        return batches;
    }

    /// <summary>
    /// Merges renderers whose materials are alike but for their colours into batches drawn with
    /// <paramref name="white"/>, a white material of their look, each member's colour in its vertices.
    /// </summary>
    internal static List<StaticBatch> BuildTinted(List<MeshRenderer> renderers, Material white)
    {
        var batches = new List<StaticBatch>();
        foreach (var members in Split(renderers))
            batches.Add(new StaticBatch(white, Merge(members[0].Material!.Name, members, tinted: true), members)
            {
                Tints = members.Select(m => m.Material!).Distinct().ToArray(),
            });
        Claim(batches);
        return batches;
    }

    /// <summary>Runs of the list that each fit in one merged mesh.</summary>
    static IEnumerable<List<MeshRenderer>> Split(List<MeshRenderer> list)
    {
        int start = 0;
        while (start < list.Count)
        {
            int verts = 0;
            int end = start;
            while (end < list.Count && verts + list[end].Mesh!.VertexCount <= MaxVertices)
            {
                verts += list[end].Mesh!.VertexCount;
                end++;
            }
            yield return list.GetRange(start, end - start);
            start = end;
        }
    }

    static void Claim(List<StaticBatch> batches)
    {
        foreach (var b in batches)
            foreach (var m in b.Members)
            {
                m.Batch = b;
                m.BatchedVersion = m.Transform.Version;
            }
    }

    /// <summary>
    /// One mesh in world space holding every member's triangles. <paramref name="tinted"/> puts each
    /// member's material colour into its vertices, for a batch drawn with a white material.
    /// </summary>
    public static Mesh Merge(string name, IReadOnlyList<MeshRenderer> members, bool tinted = false)
    {
        int vCount = 0, iCount = 0;
        bool anyColors = tinted;
        foreach (var m in members)
        {
            vCount += m.Mesh!.VertexCount;
            iCount += m.Mesh.Indices.Length;
            anyColors |= m.Mesh.Colors is not null;
        }
        var pos = new Vector3[vCount];
        var nrm = new Vector3[vCount];
        var uv = new Vector2[vCount];
        var col = anyColors ? new Color[vCount] : null;
        var idx = new int[iCount];
        int v = 0, i = 0;
        foreach (var m in members)
        {
            var mesh = m.Mesh!;
            var world = m.Transform.LocalToWorld;
            var normalMatrix = Matrix4x4.Invert(world, out var inv) ? Matrix4x4.Transpose(inv) : world;
            // A mirroring scale turns the triangles inside out; flip them back.
            bool mirrored = world.GetDeterminant() < 0;
            var tint = tinted ? MaterialLook.Drawn(m.Material!.Color) : Color.White;
            for (int k = 0; k < mesh.VertexCount; k++)
            {
                pos[v + k] = Vector3.Transform(mesh.Positions[k], world);
                var n = Vector3.TransformNormal(mesh.Normals[k], normalMatrix);
                nrm[v + k] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                uv[v + k] = mesh.Uvs[k];
                if (col is not null)
                {
                    var c = mesh.Colors?[k] ?? Color.White;
                    col[v + k] = tinted ? new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A) : c;
                }
            }
            var src = mesh.Indices;
            for (int k = 0; k < src.Length; k += 3)
            {
                idx[i++] = src[k] + v;
                idx[i++] = (mirrored ? src[k + 2] : src[k + 1]) + v;
                idx[i++] = (mirrored ? src[k + 1] : src[k + 2]) + v;
            }
            v += mesh.VertexCount;
        }
        return new Mesh("batch:" + name, pos, nrm, uv, col, idx);
    }
}
