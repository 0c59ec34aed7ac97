namespace Nightlatch.Engine.Rendering;

/// <summary>
/// The world's retro pass, by graphics preset: how many levels each colour channel keeps (with a 4×4
/// ordered dither spreading the steps, the way old consoles hid their banding; the steps are even in a
/// square-root space, finer in the dark) and how coarse a grid the
/// vertices snap to on screen (the wobble of fixed-point hardware), and whether textures are laid on
/// without perspective (affine, the swim of textures across near surfaces). All are worked in the lit
/// shader's own pass, so they cost a handful of instructions a pixel, no extra pass.
/// </summary>
public readonly record struct RetroLook(float Levels, float SnapLines, bool Affine = false)
{
    /// <summary>No quantising, no snapping.</summary>
    public static readonly RetroLook Off = new(0f, 0f);

    public bool Dithers => Levels > 0f;
    public bool Snaps => SnapLines > 0f;

    /// <summary>
    /// Low is the full retro look: 360 lines, 12 levels a channel dithered, vertices on a 240-line grid,
    /// affine textures.
    /// Normal (the default) keeps its 540 lines and a fine dither of 24 levels: the night's gradients
    /// break into a film-like grain instead of bands, edges stay steady. High is clean and native.
    /// </summary>
    public static RetroLook For(GraphicsQuality quality) => quality switch
    {
        GraphicsQuality.Low => new RetroLook(12f, 240f, Affine: true),
        GraphicsQuality.Normal => new RetroLook(24f, 0f),
        _ => Off,
    };

    /// <summary>The GLSL the lit shader's fragment stage calls last: quantise with a Bayer dither.</summary>
    internal const string FragmentFunction = """
        uniform float retroLevels;
        vec3 retro(vec3 c)
        {
            if (retroLevels <= 0.0) return c;
            // The 4x4 Bayer threshold from the pixel's bits: a 2x2 pattern of the low bits, refined by
            // the high bits (0 8 2 10 / 12 4 14 6 / 3 11 1 9 / 15 7 13 5). Bit arithmetic, no table:
            // a table looked up per pixel costs a software rasteriser dearly.
            ivec2 p = ivec2(gl_FragCoord.xy);
            ivec2 lo = p & 1, hi = (p >> 1) & 1;
            int b = 4 * (2 * (lo.x ^ lo.y) + lo.y) + 2 * (hi.x ^ hi.y) + hi.y;
            float t = (float(b) + 0.5) / 16.0 - 0.5;
            // Steps are even in a square-root space, so the dark end (most of a night) keeps fine ones.
            vec3 q = floor(sqrt(clamp(c, 0.0, 1.0)) * retroLevels + 0.5 + t) / retroLevels;
            return q * q;
        }
        """;

    /// <summary>
    /// The GLSL the lit shader's vertex stage calls last: snap the projected point to a grid, in the
    /// variants built with SNAP (the looks that snap); the others pass the point through.
    /// </summary>
    internal const string VertexFunction = """
        uniform vec2 retroSnap;
        vec4 snapped(vec4 p)
        {
            #ifdef SNAP
            if (retroSnap.y <= 0.0 || p.w <= 0.0) return p;
            vec2 ndc = p.xy / p.w;
            ndc = floor(ndc * retroSnap * 0.5 + 0.5) / (retroSnap * 0.5);
            return vec4(ndc * p.w, p.zw);
            #else
            return p;
            #endif
        }
        """;
}
