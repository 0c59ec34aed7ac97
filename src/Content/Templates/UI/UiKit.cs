using Nightlatch.Engine.UI;

namespace Nightlatch.Content.Templates.UI;

/// <summary>Small helpers for HUD templates: elements placed on a canvas in 1920×1080 units.</summary>
public static class UiKit
{
    /// <summary>An element of fixed size whose pivot sits at the anchor point, moved by the position.</summary>
    public static GameObject Element(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name) { Layer = LayerMask.UI };
        if (parent is not null) go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.Anchor(anchor);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    public static Image Disc(GameObject go, Color color, bool takesPresses = true)
    {
        var img = go.AddComponent<Image>();
        img.Shape = ImageShape.Circle;
        img.Color = color;
        img.RaycastTarget = takesPresses;
        return img;
    }

    public static Text Label(string name, Transform parent, string value, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var go = Element(name, parent, anchor, position, box);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.Alignment = TextAnchor.MiddleCenter;
        t.Color = new Color(0.85f, 0.82f, 0.75f);
        return t;
    }
}
