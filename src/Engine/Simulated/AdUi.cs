/*
 * Builds panel objects in code: Canvas makes the root, and the other builders hang images, texts
 * and buttons below whatever transform they are given. Full and Button both go through Box, so
 * anchoring and image setup live in one place, while Label sets up its own rectangle. No state is
 * kept here; the caller holds the returned components and changes them later, as AdScreen does
 * with its countdown.
 */
using Nightlatch.Engine.Core;
using Nightlatch.Engine.UI;

namespace Nightlatch.Engine.Simulated;

/// <summary>Small builders for the simulator's panels: canvases, boxes, labels and buttons kept across scene loads.</summary>
internal static class AdUi
{
    public static GameObject Canvas(string name, int sortOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        go.AddComponent<PointerRequest>();
        // A scene load does not remove the root, so its owner must destroy it, as AdScreen does in
        // Dispose.
        EngineObject.DontDestroyOnLoad(go);
        return go;
    }

    public static Image Box(Transform parent, string name, Color color, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, ImageShape shape = ImageShape.Rect)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.Shape = shape;
        return img;
    }

    public static Image Full(Transform parent, string name, Color color)
    {
        // Anchors from zero to one with a zero size delta make the image span its parent at any
        // size.
        var img = Box(parent, name, color, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return img;
    }

    /// <summary>
    /// Sets no anchors, so position is relative to the RectTransform's default ones.
    /// </summary>
    public static Text Label(Transform parent, string name, string text, float size, TextAnchor align, Color color, Vector2 position, Vector2 box)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchoredPosition = position;
        rt.SizeDelta = box;
        var t = go.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Alignment = align;
        t.Color = color;
        return t;
    }

    public static Button Button(Transform parent, string name, string label, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        // The same anchor for min and max pins the button to one point, so size is its real size:
        // AdScreen's close button is 200 by 64, offset from anchor (1, 1).
        var img = Box(parent, name, color, anchor, anchor, position, size, ImageShape.RoundedRect);
        img.CornerRadius = 12f;
        var b = img.GameObject.AddComponent<Button>();
        b.OnClick.AddListener(onClick);
        var t = Label(img.Transform, "Label", label, 34f, TextAnchor.MiddleCenter, Color.White, Vector2.Zero, Vector2.Zero);
        // Replaces the zero-size box passed above, which would leave the caption no area of its
        // own.
        t.RectTransform.Stretch();
        return b;
    }
}
