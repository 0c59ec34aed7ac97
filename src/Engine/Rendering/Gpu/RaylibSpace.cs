using Nightlatch.Engine.Core;
using RlColor = Raylib_cs.Color;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// The one place where the world's left-handed space (+X right, +Y up, +Z forward) is mirrored into
/// raylib's right-handed space, by negating Z. Positions, directions, matrices, winding and colours
/// cross here and nowhere else.
/// </summary>
internal static class RaylibSpace
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);
    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>
    /// A world matrix as raylib takes it: conjugated by the mirror, and transposed because raylib
    /// reads matrices column-major while System.Numerics lays them out row-vector.
    /// </summary>
    public static Matrix4x4 Matrix(Matrix4x4 world) => Matrix4x4.Transpose(Mirror * world * Mirror);

    /// <summary>Depth at which rlgl puts 2D vertices (text glyphs): the batch starts at -1 and creeps up per quad.</summary>
    public const float FlatDepth = -1f;

    /// <summary>
    /// The matrix for 2D drawing (text) in the world: a layout pixel, at rlgl's flat depth, is lifted
    /// back onto the layout plane, placed in the world and mirrored. Without the lift every glyph would
    /// stand a whole unit (times the object's scale) off its object, along its forward axis.
    /// </summary>
    public static Matrix4x4 FlatMatrix(Matrix4x4 layoutToWorld) =>
        Matrix4x4.Transpose(Matrix4x4.CreateTranslation(0, 0, -FlatDepth) * layoutToWorld * Mirror);

    /// <summary>
    /// Triangle order for the GPU: the mirror turns clockwise-front triangles into counter-clockwise ones
    /// on screen only once the order is reversed.
    /// </summary>
    public static void Triangle(int a, int b, int c, out int o0, out int o1, out int o2)
    {
        o0 = a;
        o1 = c;
        o2 = b;
    }

    public static RlColor Color(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
