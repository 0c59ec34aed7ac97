using Nightlatch.Game.Core.Hud;
using Nightlatch.Game.Shell;

namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// The backpack panel: a canvas under the backpack camera, so it shows exactly while the view is
/// open, with darkened edges, the bag sign and the number of the slot in front of the camera.
/// </summary>
public static class BackPackOverlay
{
    public static GameObject Build(Transform camera)
    {
        var root = new GameObject("PanelBackPack") { Layer = LayerMask.UI };
        root.Transform.SetParent(camera, false);
        // Under the HUD, whose buttons stay on top.
        root.AddComponent<Canvas>().SortOrder = -10;
        root.AddComponent<PanelBackPack>();

        Edge(root.Transform, new Vector2(0, 1), new Vector2(1, 1), 150);
        Edge(root.Transform, new Vector2(0, 0), new Vector2(1, 0), 150);

        var badge = UiKit.Element("Badge", root.Transform, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(330, 90));
        var plate = badge.AddComponent<Image>();
        plate.Shape = ImageShape.RoundedRect;
        plate.CornerRadius = 14f;
        plate.Color = PanelStyle.ButtonFace with { A = 0.8f };
        plate.RaycastTarget = false;
        var icon = UiKit.Element("Bag", badge.Transform, new Vector2(0, 0.5f), new Vector2(55, 0), new Vector2(64, 64)).AddComponent<Image>();
        icon.Texture = HudGlyphs.BackPack;
        icon.RaycastTarget = false;
        var count = UiKit.Label("SlotNumber", badge.Transform, "", PanelStyle.BodySize, new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(220, 80));
        count.Color = PanelStyle.TextMain;
        badge.AddComponent<BackPackSlotLabel>().Label = count;
        return root;
    }

    static void Edge(Transform parent, Vector2 anchorMin, Vector2 anchorMax, float height)
    {
        var go = new GameObject("Edge") { Layer = LayerMask.UI };
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = new Vector2(0.5f, anchorMin.Y);
        rt.SizeDelta = new Vector2(0, height);
        var img = go.AddComponent<Image>();
        img.Color = new Color(0, 0, 0, 0.55f);
        img.RaycastTarget = false;
    }
}
