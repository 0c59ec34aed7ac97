using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>A scene's ambient light, sky and fog.</summary>
public sealed class RenderSettingsData
{
    public Color AmbientColor { get; set; } = new(0.18f, 0.18f, 0.2f);
    public Color SkyColor { get; set; } = new(0.03f, 0.03f, 0.05f);
    public Color FogColor { get; set; } = new(0.03f, 0.03f, 0.05f);
    /// <summary>Exponential fog: visibility is exp(-density × distance); 0 turns fog off.</summary>
    public float FogDensity { get; set; }

    /// <summary>
    /// Width (metres) of the areas things at rest are merged over. The default is the static
    /// geometry's cell, which keeps rooms apart; an open place where a crowd stands across the
    /// whole view can merge it over wider areas and draw it in fewer draws.
    /// </summary>
    public float RestingArea { get; set; } = StaticBatcher.CellSize;
}
