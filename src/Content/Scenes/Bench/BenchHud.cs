/*
 * Builds a canvas with two joysticks, six action buttons, a message box and status displays, all
 * from code. Each widget starts as a rectangle from Element, then gets its image or control, and
 * Label adds centred text where needed. The texts and the energy level are fixed values set once,
 * and no click handlers are attached here.
 */
namespace Nightlatch.Content.Scenes.Bench;

/// <summary>A full play HUD for the render benchmark: walk and look joysticks, action buttons, messages and counters.</summary>
internal static class BenchHud
{
    public static void Build()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = canvas.Transform;

        // Anchor and pivot are both the bottom-left corner, so the 120 offset is the gap to the
        // screen edges.
        var walk = Element("FixedJoystick", root, new Vector2(0, 0), new Vector2(0, 0), new Vector2(120, 120), new Vector2(300, 300));
        var walkBg = walk.AddComponent<Image>();
        walkBg.Shape = ImageShape.Circle;
        walkBg.Color = new Color(1, 1, 1, 0.18f);
        var knob = Element("Handle", walk.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130));
        var knobImg = knob.AddComponent<Image>();
        knobImg.Shape = ImageShape.Circle;
        knobImg.Color = new Color(1, 1, 1, 0.35f);
        var stick = walk.AddComponent<FixedJoystick>();
        stick.Background = walkBg.RectTransform;
        stick.Handle = knobImg.RectTransform;

        // Anchored at the bottom middle with its pivot at its own lower left corner, so the area
        // extends right and up from there. Its image is fully transparent and only gives the
        // joystick a background rectangle.
        var look = Element("DynamicJoystick", root, new Vector2(0.5f, 0), new Vector2(0, 0), Vector2.Zero, new Vector2(960, 700));
        var lookArea = look.AddComponent<Image>();
        lookArea.Color = Color.Clear;
        look.AddComponent<DynamicJoystick>().Background = lookArea.RectTransform;

        string[] buttons = { "ACT", "DROP", "THROW", "SHOOT", "CROUCH", "BAG" };
        for (int i = 0; i < buttons.Length; i++)
        {
            // Three buttons to a row, filled leftwards from the bottom-right corner and then
            // upwards. CROUCH, i = 4, is column 1 of row 1, so its centre is at (-310, 310). The
            // 170 step leaves 30 between buttons 140 wide.
            var pos = new Vector2(-140 - (i % 3) * 170, 140 + (i / 3) * 170);
            var b = Element("Button" + buttons[i], root, new Vector2(1, 0), new Vector2(0.5f, 0.5f), pos, new Vector2(140, 140));
            var img = b.AddComponent<Image>();
            img.Shape = ImageShape.Circle;
            img.Color = new Color(0.1f, 0.1f, 0.1f, 0.6f);
            b.AddComponent<Button>().TargetGraphic = img;
            Label(b.Transform, buttons[i], 30);
        }

        var info = Element("Infobox", root, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1100, 90));
        var infoBg = info.AddComponent<Image>();
        infoBg.Shape = ImageShape.RoundedRect;
        infoBg.Color = new Color(0, 0, 0, 0.55f);
        Label(info.Transform, "The door is locked. Find the key.", 40);

        var lives = Element("Lives", root, new Vector2(0, 1), new Vector2(0, 1), new Vector2(40, -40), new Vector2(360, 70));
        Label(lives.Transform, "Lives 10   Day 1", 38);

        var energy = Element("Energy", root, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-40, -40), new Vector2(120, 120));
        var e = energy.AddComponent<Image>();
        e.Shape = ImageShape.Ring;
        e.Color = new Color(0.9f, 0.8f, 0.2f, 0.8f);
        e.FillAmount = 0.7f;

        var cross = Element("Crosshair", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14, 14));
        var c = cross.AddComponent<Image>();
        c.Shape = ImageShape.Circle;
        c.Color = new Color(1, 1, 1, 0.7f);
        // The crosshair is only drawn; as a raycast target it would take touches meant for what
        // lies beneath it.
        c.RaycastTarget = false;
    }

    /// <summary>
    /// The anchor is a single point, so size is the element's real size and pos is the offset from
    /// that point to the pivot.
    /// </summary>
    static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.Anchor(anchor);
        rt.Pivot = pivot;
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        return go;
    }

    /// <summary>
    /// The text rectangle is stretched over the parent, so the label stays centred whatever the
    /// parent's size.
    /// </summary>
    static void Label(Transform parent, string text, float size)
    {
        var go = new GameObject("Text");
        go.Transform.SetParent(parent, false);
        var t = go.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Alignment = TextAnchor.MiddleCenter;
        t.Color = new Color(0.95f, 0.92f, 0.85f);
        t.RectTransform.Stretch();
    }
}
