using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// How the unlit world drawables (sprites, particles, 3D text, lines) take the room's light: what glows
/// (an emissive burst, a laser line) keeps its colour, the rest takes a share of the ambient light so it
/// darkens with the room it is in.
/// </summary>
public static class ExtrasTint
{
    /// <summary>Share of full brightness an unlit drawable keeps in a pitch-black room.</summary>
    public const float Floor = 0.6f;

    public static Color For(IWorldDrawable d, RenderSettingsData s) => d switch
    {
        LineRenderer => Color.White,
        ParticleBurst { Emissive: true } => Color.White,
        _ => Color.Lerp(s.AmbientColor, Color.White, Floor),
    };
}
