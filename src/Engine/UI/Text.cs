namespace Nightlatch.Engine.UI;

/// <summary>A text on the canvas: size in canvas units, nine alignments, wrapping and optional best fit.</summary>
public sealed class Text : Graphic
{
    string _value = "";

    public Text() => RaycastTarget = false;

    /// <summary>The string shown (null reads as empty).</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    public float FontSize = 36f;
    public TextAnchor Alignment = TextAnchor.UpperLeft;
    /// <summary>Breaks lines at spaces (and between CJK characters) to fit the width.</summary>
    public bool Wrap = true;
    /// <summary>Shrinks the size (down to MinSize) until the text fits the rectangle.</summary>
    public bool BestFit;
    public float MinSize = 10f;
    public float MaxSize = 120f;
    public float LineSpacing = 1f;

    /// <summary>The lines as they will be drawn, in canvas units.</summary>
    public TextLayout Layout() => TextLayout.Compute(this, RectTransform.Rect, Fonts.Measurer);
}
