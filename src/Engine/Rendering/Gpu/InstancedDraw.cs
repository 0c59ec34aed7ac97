using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// Draws a mesh many times over in one call, the copies' placements in one buffer kept from draw to
/// draw (grown when a draw needs more room). Raylib's own instanced draw makes and frees a buffer for
/// every call, and the software GL builds each instanced program's vertex code a second time once it
/// meets such a fresh buffer: 60 to 90 ms more, each, in a scene's first picture on an empty shader cache.
/// </summary>
internal sealed unsafe class InstancedDraw
{
    uint _buffer;
    int _capacity;
    // The placements as the shader reads them: column after column, as raylib hands a matrix to the GL.
    Matrix4x4[] _columns = new Matrix4x4[16];

    /// <summary>Placement buffers made so far (one, and again only when a draw outgrows it).</summary>
    public int BuffersMade { get; private set; }

    /// <summary>Draws the first <paramref name="count"/> placements with the material's shader, whose model matrix slot is the placements' attribute.</summary>
    public void Draw(RlMesh mesh, RlMaterial material, Matrix4x4[] placements, int count)
    {
        if (_columns.Length < count) _columns = new Matrix4x4[Math.Max(count, _columns.Length * 2)];
        for (int i = 0; i < count; i++) _columns[i] = Matrix4x4.Transpose(placements[i]);

        var shader = material.Shader;
        Rlgl.EnableShader(shader.Id);
        int colour = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colour != -1)
        {
            var c = material.Maps[0].Color;
            var v = new Vector4(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
            Rlgl.SetUniform(colour, &v, (int)ShaderUniformDataType.Vec4, 1);
        }
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        if (shader.Locs[(int)ShaderLocationIndex.MatrixView] != -1) Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixView], view);
        if (shader.Locs[(int)ShaderLocationIndex.MatrixProjection] != -1) Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixProjection], projection);
        // Each copy's own placement is applied in the shader; the pass's transform and view are shared.
        var modelView = Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), view);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(modelView, projection));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(material.Maps[0].Texture.Id);
        int slot = 0;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);

        Rlgl.EnableVertexArray(mesh.VaoId);
        fixed (Matrix4x4* columns = _columns)
        {
            if (_capacity < count)
            {
                if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
                _capacity = Math.Max(count, _capacity * 2);
                _buffer = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(Matrix4x4), true);
                BuffersMade++;
            }
            Rlgl.UpdateVertexBuffer(_buffer, columns, count * sizeof(Matrix4x4), 0);
        }
        Rlgl.EnableVertexBuffer(_buffer);
        uint at = (uint)shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.EnableVertexAttribute(at + i);
            Rlgl.SetVertexAttribute(at + i, 4, Rlgl.FLOAT, false, sizeof(Matrix4x4), (int)(i * sizeof(Vector4)));
            Rlgl.SetVertexAttributeDivisor(at + i, 1);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);

        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
    }

    public void Unload()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
        _capacity = 0;
    }
}
