/*
 * Uploads engine meshes, textures and render targets on first use and stores a record of each on
 * the engine object's own GpuHandle, so later calls find it without a lookup. The lists hold the
 * records of what was uploaded, and each record points back at its owner, which lets UnloadAll
 * free the GPU objects and clear the handles together. Release does the same for a single mesh. A
 * mesh that cannot be drawn also gets a record, but no list entry, because there is nothing to
 * free.
 */
using Nightlatch.Engine.Core;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>GPU copies of meshes, textures and render targets, made the first time each is drawn.</summary>
internal sealed unsafe class GpuResources
{
    /// <summary>
    /// Ok stays false for a refused mesh; its record holds no buffers and only spares later calls
    /// the checks.
    /// </summary>
    sealed class GpuMesh { public RlMesh Mesh; public bool Ok; public Mesh? Owner; }
    /// <summary>
    /// Version is the data version whose pixels were last sent, compared on each request to notice
    /// changed pixels.
    /// </summary>
    sealed class GpuTexture { public Texture2D Texture; public int Version; public TextureData? Owner; }
    sealed class GpuTarget { public RenderTexture2D Target; public RenderTarget? Owner; }

    readonly List<GpuMesh> _meshes = new();
    readonly List<GpuTexture> _textures = new();
    readonly List<GpuTarget> _targets = new();
    readonly HashSet<string> _warned = new();

    /// <summary>The uploaded mesh, or false when it cannot be drawn (too large for 16-bit indices).</summary>
    public bool TryMesh(Mesh mesh, out RlMesh gpu)
    {
        if (mesh.GpuHandle is GpuMesh g)
        {
            gpu = g.Mesh;
            return g.Ok;
        }
        g = new GpuMesh { Owner = mesh };
        mesh.GpuHandle = g;
        // Indices are sent as 16 bits: 65535 vertices pass, as the highest index is 65534, while
        // 65536 are refused.
        if (mesh.VertexCount > ushort.MaxValue || mesh.VertexCount == 0)
        {
            // Warns once per name, so refused meshes that share a name give one line.
            if (_warned.Add(mesh.Name)) Debug.LogWarning($"mesh '{mesh.Name}' has {mesh.VertexCount} vertices; not drawn");
            gpu = default;
            return false;
        }
        g.Mesh = Upload(mesh);
        g.Ok = true;
        _meshes.Add(g);
        gpu = g.Mesh;
        return true;
    }

    /// <summary>Frees one mesh's GPU copy (a static batch that was rebuilt).</summary>
    public void Release(Mesh mesh)
    {
        if (mesh.GpuHandle is not GpuMesh g) return;
        // Cleared before the Ok test, so a refused mesh loses its record too and is judged afresh
        // by the next TryMesh.
        mesh.GpuHandle = null;
        if (!g.Ok) return;
        _meshes.Remove(g);
        Raylib.UnloadMesh(g.Mesh);
    }

    static RlMesh Upload(Mesh m)
    {
        var r = new RlMesh { VertexCount = m.VertexCount, TriangleCount = m.TriangleCount };
        // These buffers come from raylib's allocator because MemFree and UnloadMesh release them.
        // For 24 vertices the positions take 24 * 3 * 4 = 288 bytes.
        r.Vertices = (float*)Raylib.MemAlloc((uint)(m.VertexCount * 3 * sizeof(float)));
        r.Normals = (float*)Raylib.MemAlloc((uint)(m.VertexCount * 3 * sizeof(float)));
        r.TexCoords = (float*)Raylib.MemAlloc((uint)(m.VertexCount * 2 * sizeof(float)));
        r.Colors = (byte*)Raylib.MemAlloc((uint)(m.VertexCount * 4));
        r.Indices = (ushort*)Raylib.MemAlloc((uint)(m.Indices.Length * sizeof(ushort)));
        for (int i = 0; i < m.VertexCount; i++)
        {
            var p = RaylibSpace.Point(m.Positions[i]);
            var n = RaylibSpace.Direction(m.Normals[i]);
            r.Vertices[i * 3] = p.X; r.Vertices[i * 3 + 1] = p.Y; r.Vertices[i * 3 + 2] = p.Z;
            r.Normals[i * 3] = n.X; r.Normals[i * 3 + 1] = n.Y; r.Normals[i * 3 + 2] = n.Z;
            r.TexCoords[i * 2] = m.Uvs[i].X; r.TexCoords[i * 2 + 1] = m.Uvs[i].Y;
            // Without vertex colours white is used, which changes nothing when the lit shader
            // multiplies by it.
            var c = RaylibSpace.Color(m.Colors?[i] ?? Color.White);
            r.Colors[i * 4] = c.R; r.Colors[i * 4 + 1] = c.G; r.Colors[i * 4 + 2] = c.B; r.Colors[i * 4 + 3] = c.A;
        }
        var idx = m.Indices;
        // The index count must be a multiple of three, or the last step reads past the array. The
        // casts to ushort lose nothing because TryMesh has limited the vertex count.
        for (int i = 0; i < idx.Length; i += 3)
        {
            RaylibSpace.Triangle(idx[i], idx[i + 1], idx[i + 2], out int a, out int b, out int c);
            r.Indices[i] = (ushort)a; r.Indices[i + 1] = (ushort)b; r.Indices[i + 2] = (ushort)c;
        }
        Raylib.UploadMesh(ref r, false);
        // The GL holds its own copy of the vertices now and ours stays in the managed mesh: the native
        // one would only double their memory. The indices stay: raylib draws a mesh without them as
        // a plain triangle list.
        Raylib.MemFree(r.Vertices); r.Vertices = null;
        Raylib.MemFree(r.Normals); r.Normals = null;
        Raylib.MemFree(r.TexCoords); r.TexCoords = null;
        Raylib.MemFree(r.Colors); r.Colors = null;
        return r;
    }

    public Texture2D Texture(TextureData data)
    {
        if (data.GpuHandle is GpuTexture g)
        {
            if (g.Version != data.Version)
            {
                // Overwrites the existing texture in place, which relies on the data keeping the
                // size it was created with.
                fixed (byte* p = data.Rgba) Raylib.UpdateTexture(g.Texture, p);
                g.Version = data.Version;
            }
            return g.Texture;
        }
        g = new GpuTexture { Version = data.Version, Owner = data };
        fixed (byte* p = data.Rgba)
        {
            // The image only borrows the pinned managed pixels, so it must not go to UnloadImage;
            // the upload is finished before the pin ends.
            var img = new Image { Data = p, Width = data.Width, Height = data.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            g.Texture = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(g.Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(g.Texture, TextureWrap.Repeat);
        data.GpuHandle = g;
        _textures.Add(g);
        return g.Texture;
    }

    public RenderTexture2D Target(RenderTarget t)
    {
        if (t.GpuHandle is GpuTarget g) return g.Target;
        g = new GpuTarget { Target = Raylib.LoadRenderTexture(t.Width, t.Height), Owner = t };
        Raylib.SetTextureFilter(g.Target.Texture, TextureFilter.Point);
        t.GpuHandle = g;
        _targets.Add(g);
        return g.Target;
    }

    /// <summary>
    /// A handle left behind here would make the next request return a freed object instead of
    /// uploading again.
    /// </summary>
    public void UnloadAll()
    {
        // Meshes and textures are cached across scenes and contexts; forget their GPU copies too.
        foreach (var m in _meshes) { Raylib.UnloadMesh(m.Mesh); if (m.Owner is not null) m.Owner.GpuHandle = null; }
        foreach (var t in _textures) { Raylib.UnloadTexture(t.Texture); if (t.Owner is not null) t.Owner.GpuHandle = null; }
        foreach (var t in _targets) { Raylib.UnloadRenderTexture(t.Target); if (t.Owner is not null) t.Owner.GpuHandle = null; }
        _meshes.Clear();
        _textures.Clear();
        _targets.Clear();
    }
}
