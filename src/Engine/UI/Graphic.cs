using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.UI;

/// <summary>Something drawn on a canvas inside its RectTransform; a raycast target takes presses.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;

    /// <summary>Presses on it are taken by the UI (and never reach the world).</summary>
    public bool RaycastTarget = true;

    /// <summary>The element's placement, added with the graphic when missing.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour a button's press state tints this frame.</summary>
    internal Color Tint = Color.White;

    /// <summary>How much of it shows, 0 to 1 (on-screen controls fade out on the desktop until used).</summary>
    public float Fade = 1f;

    public Color DrawColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A * Fade);
}
