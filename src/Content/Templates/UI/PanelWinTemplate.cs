/*
 * Builds the win panel: a root carrying the PanelWin component, a frame on it, and the emblem,
 * title, rule and button laid out in that frame. Build returns the root, and the button reports
 * back to the component on it.
 */
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/PanelWin": the chapter is won; one button back to the main menu.</summary>
public static class PanelWinTemplate
{
    public const string Path = "UI/PanelWin";

    public static GameObject Build()
    {
        var root = PanelStyle.Root("PanelWin", null);
        // Added before the button, which takes this instance's ShowFinish as its press handler.
        var panel = root.AddComponent<PanelWin>();
        var face = PanelStyle.Frame(root.Transform, new Vector2(880, 560)).Transform;

        var emblem = PanelStyle.Element("Emblem", face, new Vector2(0, 150), new Vector2(150, 150)).AddComponent<Image>();
        emblem.Texture = PanelTextures.EmblemOpen;
        emblem.Color = PanelStyle.Accent;
        // The emblem is only a picture, so it takes no presses.
        emblem.RaycastTarget = false;
        PanelStyle.Label(face, "Title", VariblesGlobalTextConst.Get(37), new Vector2(0, 10), new Vector2(800, 100), PanelStyle.TitleSize + 12);
        PanelStyle.Rule(face, new Vector2(0, -50), 600);
        // The short label set has "Main Menu" in all twelve languages.
        var button = PanelStyle.TextButton(face, "ShowFinish", VariblesGlobalTextConst.Get(43), new Vector2(0, -170), new Vector2(440, 110),
            panel.ShowFinish, out _, "Enter");
        // Enter works the button too.
        button.Bind(InputBinding.Of(Key.Enter));
        return root;
    }
}
