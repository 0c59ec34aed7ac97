using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.UI;

/// <summary>
/// A screen overlay. Its children lay out in a 1920×1080 reference space scaled to the window:
/// the scale blends the width and height ratios by <see cref="MatchWidthOrHeight"/> (0 follows the
/// width, 1 the height) on a logarithmic scale, so a wider or taller window neither stretches nor
/// crops the HUD. Canvases draw by <see cref="SortOrder"/>, then in the order they were enabled.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReference = new(1920, 1080);

    public int SortOrder;
    public Vector2 ReferenceResolution = DefaultReference;
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>Mirror this canvas's layout while the screens read right to left (menus and panels, not the HUD).</summary>
    public bool MirrorForRightToLeft;

    internal long EnableSerial;

    public override void OnEnable() => Context.System<UiSystem>().Register(this);
    public override void OnDisable() => Context.System<UiSystem>().Unregister(this);

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => ComputeScale(Context.System<UiSystem>().ScreenSize, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>The whole window in canvas units.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var screen = Context.System<UiSystem>().ScreenSize;
            float s = ScaleFactor;
            return new UiRect(0, 0, screen.X / s, screen.Y / s);
        }
    }

    /// <summary>The match scale for a window size; 1 for nonsense sizes.</summary>
    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        if (!(screen.X > 0 && screen.Y > 0 && reference.X > 0 && reference.Y > 0)) return 1f;
        match = Math.Clamp(float.IsNaN(match) ? 0.5f : match, 0f, 1f);
        float lw = MathF.Log2(screen.X / reference.X);
        float lh = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, lw + (lh - lw) * match);
    }
}
