using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>How a surface looks: tint, texture, glow. Renderers sharing one material merge when static.</summary>
public sealed class Material
{
    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public TextureData? Texture { get; set; }
    /// <summary>A camera's render target shown on this surface (monitors); wins over Texture.</summary>
    public RenderTarget? RenderTarget { get; set; }
    /// <summary>Light the surface gives off by itself (bulbs, screens), added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;
    /// <summary>
    /// How much the surface shines where a light's reflection meets the eye (bare metal: 0.5 to 1; 0 is
    /// matte). The highlight takes the surface's own colour, as metal does.
    /// </summary>
    public float Sheen { get; set; }
    /// <summary>Light on the surface's edges as seen from the eye (a faint outline that picks a thing out); black is none.</summary>
    public Color Rim { get; set; } = Color.Black;
    /// <summary>Drawn at its colour, ignoring lights (fog still applies).</summary>
    public bool Unlit { get; set; }
    /// <summary>Alpha-blended and drawn after the opaque world.</summary>
    public bool Transparent { get; set; }

    public override string ToString() => Name;
}
