using Nightlatch.Game.Shell;
namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// The one look of every panel of the game: a dim backdrop, a dark grained frame with a rust-red
/// edge, warm off-white text and dark buttons that lighten under the pointer and sink when pressed.
/// Panels, menus and overlays build from these pieces so they all read the same.
/// </summary>
public static class PanelStyle
{
    public static readonly Color Backdrop = new(0.01f, 0.01f, 0.015f, 0.74f);
    public static readonly Color FrameTint = new(1f, 1f, 1f, 0.97f);
    public static readonly Color FrameEdge = new(0.36f, 0.09f, 0.07f);
    public static readonly Color Accent = new(0.74f, 0.17f, 0.12f);
    public static readonly Color TextMain = new(0.91f, 0.87f, 0.79f);
    public static readonly Color TextDim = new(0.58f, 0.55f, 0.5f);
    public static readonly Color ButtonFace = new(0.16f, 0.15f, 0.16f, 0.96f);
    public static readonly Color ButtonHover = new(0.27f, 0.21f, 0.2f, 0.98f);
    public static readonly Color ButtonPressed = new(0.62f, 0.55f, 0.55f);
    public static readonly Color ChoiceOn = new(0.56f, 0.15f, 0.11f, 0.98f);
    public static readonly Color ChoiceOnHover = new(0.68f, 0.22f, 0.16f, 0.98f);
    /// <summary>The frame round the button the keys have chosen: bright, so it reads apart from any fill.</summary>
    public static readonly Color FocusEdge = new(1f, 0.9f, 0.62f);
    public static readonly Color Screen = new(0.015f, 0.014f, 0.018f);

    public const float TitleSize = 68f;
    public const float BodySize = 42f;
    public const float ButtonTextSize = 40f;
    public const float HintSize = 26f;
    public const float EdgeWidth = 4f;
    public const float ButtonRadius = 12f;
    public const float FocusWidth = 4f;
    public const float FocusGap = 3f;

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A plain element of a fixed size whose centre sits at <paramref name="position"/> from its parent's centre.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.Anchor(Centre);
        rt.Pivot = Centre;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    /// <summary>An element over the whole parent.</summary>
    public static GameObject FullScreen(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>The panel's root: a full-screen dim layer that also keeps presses off the world.</summary>
    public static GameObject Root(string name, Transform? parent)
    {
        var go = FullScreen(name, parent);
        go.AddComponent<Image>().Color = Backdrop;
        return go;
    }

    /// <summary>The framed card in the middle of a panel: red edge, grained dark face, accent bar at the top.</summary>
    public static GameObject Frame(Transform parent, Vector2 size, Vector2 position = default)
    {
        var edge = Element("Frame", parent, position, size + new Vector2(EdgeWidth * 2, EdgeWidth * 2));
        edge.AddComponent<Image>().Color = FrameEdge;
        var face = FullScreen("Face", edge.Transform);
        face.GetComponent<RectTransform>()!.Stretch(EdgeWidth, EdgeWidth, EdgeWidth, EdgeWidth);
        var f = face.AddComponent<Image>();
        f.Texture = PanelTextures.Grain;
        f.Color = FrameTint;
        var bar = new GameObject("AccentBar");
        bar.Transform.SetParent(face.Transform, false);
        var brt = bar.AddComponent<RectTransform>();
        brt.AnchorMin = new Vector2(0, 1);
        brt.AnchorMax = new Vector2(1, 1);
        brt.Pivot = new Vector2(0.5f, 1);
        brt.SizeDelta = new Vector2(0, 6);
        bar.AddComponent<Image>().Color = Accent;
        return face;
    }

    /// <summary>A text element that shrinks to fit its box (translations run longer than English).</summary>
    public static Text Label(Transform parent, string name, string value, Vector2 position, Vector2 size,
        float fontSize = BodySize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var go = Element(name, parent, position, size);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.Color = color ?? TextMain;
        t.BestFit = true;
        t.MaxSize = fontSize;
        t.MinSize = MathF.Min(fontSize, 18f);
        return t;
    }

    /// <summary>A thin line in the edge colour, for under a title.</summary>
    public static Image Rule(Transform parent, Vector2 position, float width)
    {
        var img = Element("Rule", parent, position, new Vector2(width, 3)).AddComponent<Image>();
        img.Color = FrameEdge;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A button with a text label; the label is handed back so a behaviour can set it.</summary>
    public static Button TextButton(Transform parent, string name, string label, Vector2 position, Vector2 size,
        Action onClick, out Text labelText, string keyHint = "")
    {
        var button = Plate(parent, name, position, size, onClick);
        labelText = Label(button.Transform, "Label", label, Vector2.Zero, size - new Vector2(24, 8), ButtonTextSize);
        if (keyHint.Length > 0) KeyHint(button.Transform, keyHint, size);
        return button;
    }

    /// <summary>A button that shows an icon instead of a text.</summary>
    public static Button IconButton(Transform parent, string name, UiTexture icon, Vector2 position, Vector2 size,
        Action onClick, string keyHint = "")
    {
        var button = Plate(parent, name, position, size, onClick);
        var img = Element("Icon", button.Transform, Vector2.Zero, size * 0.6f).AddComponent<Image>();
        img.Texture = icon;
        img.Color = TextMain;
        img.RaycastTarget = false;
        if (keyHint.Length > 0) KeyHint(button.Transform, keyHint, size);
        return button;
    }

    /// <summary>The small key name shown under a button on the desktop.</summary>
    public static Text KeyHint(Transform button, string key, Vector2 buttonSize)
        => Label(button, "KeyHint", key, new Vector2(0, -buttonSize.Y * 0.5f - 22), new Vector2(buttonSize.X + 80, 34),
            HintSize, TextAnchor.MiddleCenter, TextDim);

    static Button Plate(Transform parent, string name, Vector2 position, Vector2 size, Action onClick)
    {
        var go = Element(name, parent, position, size);
        var img = go.AddComponent<Image>();
        img.Shape = ImageShape.RoundedRect;
        img.CornerRadius = ButtonRadius;
        img.Color = ButtonFace;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = img;
        button.PressedTint = ButtonPressed;
        button.OnClick.AddListener(onClick);
        var hover = go.AddComponent<ButtonHover>();
        hover.Target = img;
        hover.Normal = ButtonFace;
        hover.Hover = ButtonHover;
        hover.SelectedFill = ChoiceOn;
        hover.SelectedHover = ChoiceOnHover;
        hover.FocusFrame = FocusFrame(go.Transform, size);
        return button;
    }

    /// <summary>
    /// The frame shown round a button while the keys or the pad have chosen it: four bright bars just
    /// outside its edge, hidden until then.
    /// </summary>
    public static GameObject FocusFrame(Transform button, Vector2 size)
    {
        var frame = Element("FocusFrame", button, Vector2.Zero, size);
        float o = FocusGap + FocusWidth * 0.5f;
        (Vector2 At, Vector2 Size)[] bars =
        {
            (new Vector2(0, size.Y * 0.5f + o), new Vector2(size.X + 2 * (FocusGap + FocusWidth), FocusWidth)),
            (new Vector2(0, -size.Y * 0.5f - o), new Vector2(size.X + 2 * (FocusGap + FocusWidth), FocusWidth)),
            (new Vector2(-size.X * 0.5f - o, 0), new Vector2(FocusWidth, size.Y + 2 * FocusGap)),
            (new Vector2(size.X * 0.5f + o, 0), new Vector2(FocusWidth, size.Y + 2 * FocusGap)),
        };
        foreach (var (at, barSize) in bars)
        {
            var bar = Element("Edge", frame.Transform, at, barSize).AddComponent<Image>();
            bar.Color = FocusEdge;
            bar.RaycastTarget = false;
        }
        frame.SetActive(false);
        return frame;
    }
}
