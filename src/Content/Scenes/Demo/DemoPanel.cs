namespace Nightlatch.Content.Scenes.Demo;

/// <summary>The demo's notice panel on a UI canvas: one line each in English, Russian and Japanese.</summary>
public static class DemoPanel
{
    public static readonly string[] Lines = { "Find the key before dawn", "Найди ключ до рассвета", "夜明け前に鍵を見つけろ" };

    // Layout in canvas units (1920×1080 reference), from the top-left corner.
    const float Left = 80, Top = 70, Width = 700, Pad = 18, LineHeight = 64, FontSize = 44;

    /// <summary>Where each line's text sits, as fractions of the screen from the top left (x, y, width, height).</summary>
    public static (float X, float Y, float W, float H) LineRegion(int i)
        => ((Left + Pad) / 1920f, (Top + Pad + i * LineHeight) / 1080f, (Width - 2 * Pad) / 1920f, LineHeight / 1080f);

    public static void Build()
    {
        var canvasObj = new GameObject("Canvas");
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortOrder = 0;

        var panel = new GameObject("Panel");
        panel.Transform.SetParent(canvasObj.Transform, false);
        var bg = panel.AddComponent<Image>();
        bg.Color = new Color(0.05f, 0.04f, 0.04f, 0.85f);
        bg.Shape = ImageShape.RoundedRect;
        bg.CornerRadius = 12f;
        bg.RaycastTarget = false;
        var rt = bg.RectTransform;
        rt.Anchor(new Vector2(0, 1));
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(Left, -Top);
        rt.SizeDelta = new Vector2(Width, 2 * Pad + Lines.Length * LineHeight);

        for (int i = 0; i < Lines.Length; i++)
        {
            var line = new GameObject("Line" + i);
            line.Transform.SetParent(panel.Transform, false);
            var t = line.AddComponent<Text>();
            t.Value = Lines[i];
            t.FontSize = FontSize;
            t.Color = new Color(0.92f, 0.86f, 0.7f);
            t.Wrap = false;
            t.Alignment = TextAnchor.MiddleLeft;
            var lr = t.RectTransform;
            lr.Anchor(new Vector2(0, 1));
            lr.Pivot = new Vector2(0, 1);
            lr.AnchoredPosition = new Vector2(Pad, -Pad - i * LineHeight);
            lr.SizeDelta = new Vector2(Width - 2 * Pad, LineHeight);
        }
    }
}
