using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.UI;

/// <summary>
/// Full-window black veils (fades) taken out of a frame's UI drawing: a veil of opacity a over
/// everything drawn before it leaves (1 - a) of their light, so the world is drawn darkened by the
/// product over all veils and each graphic under a veil is drawn darkened by the veils above it.
/// Exact for a black veil, whatever blends beneath it; a veil of any other colour stays a veil.
/// </summary>
internal sealed class UiVeils
{
    // Below half an 8-bit step: the veil's colour is black in the window.
    const float Black = 1f / 512f;

    readonly List<float> _shade = new();

    /// <summary>Whether this frame's veils were taken (the world was drawn darkened).</summary>
    public bool Taken { get; private set; }

    /// <summary>Whether a graphic is a veil that can be taken: a plain black rectangle over the whole window.</summary>
    public static bool IsVeil(Graphic g, Vector2 screen) =>
        UiSystem.PlainOverWindow(g, screen) is { A: > 0.001f } c && c.R <= Black && c.G <= Black && c.B <= Black;

    /// <summary>Takes the veils of a frame's graphics (in drawing order); returns the world's share of light.</summary>
    public float Take(List<(Graphic graphic, float scale)> frame, Vector2 screen)
    {
        _shade.Clear();
        for (int i = 0; i < frame.Count; i++) _shade.Add(1f);
        float left = 1f;
        for (int i = frame.Count - 1; i >= 0; i--)
        {
            var g = frame[i].graphic;
            if (IsVeil(g, screen))
            {
                _shade[i] = 0f; // not drawn
                left *= 1f - Math.Clamp(g.DrawColor.A, 0f, 1f);
            }
            else _shade[i] = left;
        }
        Taken = true;
        return left;
    }

    /// <summary>The darkening of the graphic at an index of the frame (1 when nothing was taken; 0 for a taken veil, which is not drawn).</summary>
    public float ShadeAt(int index) => Taken && index < _shade.Count ? _shade[index] : 1f;

    /// <summary>Forgets the frame's veils once its UI is drawn.</summary>
    public void Clear()
    {
        Taken = false;
        _shade.Clear();
    }
}
