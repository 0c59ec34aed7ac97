using Nightlatch.Game.Shell.Options;

namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// "UI/DesktopOverlay": kept for the whole run. The pause key and focus, the player's field of view, the
/// cut-scene skip with its hint, and the captions along the bottom.
/// </summary>
public static class DesktopOverlayTemplate
{
    public const string Path = "UI/DesktopOverlay";
    public const int SortOrder = 60;

    public static GameObject Build()
    {
        var root = new GameObject("DesktopOverlay");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<PauseWatcher>();
        root.AddComponent<FieldOfViewKeeper>();

        var captions = PanelStyle.Element("Captions", PanelStyle.FullScreen("Area", root.Transform).Transform, new Vector2(0, -360), new Vector2(1400, 200));
        var text = captions.AddComponent<Text>();
        text.FontSize = Captions.Sizes[1];
        text.Alignment = TextAnchor.LowerCenter;
        text.Color = new Color(1f, 0.96f, 0.86f);
        text.RaycastTarget = false;
        root.AddComponent<Captions>().Label = text;

        var hint = PanelStyle.Label(root.Transform, "SkipHint", "", new Vector2(700, -480), new Vector2(460, 50), 30f, TextAnchor.MiddleRight, PanelStyle.TextDim);
        hint.RaycastTarget = false;
        root.AddComponent<CutsceneSkipper>().Hint = hint;
        return root;
    }
}
