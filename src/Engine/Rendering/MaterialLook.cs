using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// What a material sets beyond its colour. Surfaces alike in it look the same drawn with a white
/// material of this look and their colours in their vertices, so they can share one merged mesh.
/// </summary>
internal readonly record struct MaterialLook(TextureData? Texture, Color Emission, float Sheen, Color Rim, bool Unlit, float Alpha)
{
    public static MaterialLook Of(Material m) => new(m.Texture, m.Emission, m.Sheen, m.Rim, m.Unlit, m.Color.A);

    /// <summary>A new white material of this look.</summary>
    public Material White(string name) => new(name)
    {
        Color = Color.White with { A = Alpha },
        Texture = Texture,
        Emission = Emission,
        Sheen = Sheen,
        Rim = Rim,
        Unlit = Unlit,
    };

    /// <summary>
    /// A colour as a material colour is drawn (each channel rounded to a byte), so a vertex tinted
    /// with it under a white material shows what the material itself would.
    /// </summary>
    public static Color Drawn(Color c) => Color.FromBytes(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
