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

    (string value, UiRect rect, float size, TextAnchor align, bool wrap, bool fit, float min, float max, float spacing, ITextMeasurer m, int gen)? _key;
    TextLayout? _layout;

    /// <summary>The alignment as drawn: left and right trade places on a mirrored canvas.</summary>
    public TextAnchor ShownAlignment
    {
        get
        {
            if (RectTransform is not { Mirrored: true }) return Alignment;
            int col = (int)Alignment % 3, row = (int)Alignment / 3;
            return col == 1 ? Alignment : (TextAnchor)(row * 3 + (2 - col));
        }
    }

    /// <summary>The lines as they will be drawn, in canvas units (kept until the text, its rect or its settings change).</summary>
    public TextLayout Layout()
    {
        var m = Fonts.Measurer;
        var key = (_value, RectTransform.Rect, FontSize, ShownAlignment, Wrap, BestFit, MinSize, MaxSize, LineSpacing, m, m.Generation);
        if (_layout is not null && _key == key) return _layout;
        _key = key;
        return _layout = TextLayout.Compute(this, key.Item2, m);
    }


}
