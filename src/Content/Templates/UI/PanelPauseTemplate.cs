/*
 * Builds the pause screen and wires its four buttons to PanelPause. One table holds each button's
 * name, label, action and hint, and the loop turns it into buttons and hands them to MenuNavigator
 * from top to bottom. Back runs Resume, the same as the first button.
 */
using Nightlatch.Game.Texts;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Shell.Options;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/PanelPause": the pause screen with Resume, Options, Main menu and Quit to desktop.</summary>
public static class PanelPauseTemplate
{
    /// <summary>
    /// Lower than the options at 80 and the calibration at 90, so both draw over the pause screen.
    /// </summary>
    public const int SortOrder = 70;

    public static GameObject Build()
    {
        var root = new GameObject("PanelPause");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.MirrorForRightToLeft = true;
        var panel = root.AddComponent<PanelPause>();
        var screen = PanelStyle.Root("Screen", root.Transform);
        var face = PanelStyle.Frame(screen.Transform, new Vector2(760, 700)).Transform;
        PanelStyle.Label(face, "Title", Labels.Of("Paused"), new Vector2(0, 270), new Vector2(680, 100), PanelStyle.TitleSize);
        PanelStyle.Rule(face, new Vector2(0, 212), 560);

        var nav = root.AddComponent<MenuNavigator>();
        nav.ReadsRaw = true;
        nav.Back = panel.Resume;
        (string name, string label, Action click, string hint)[] rows =
        {
            ("Resume", "Resume", panel.Resume, "P / Esc"),
            ("Options", "Options", panel.Options, ""),
            ("MainMenu", "Main menu", panel.MainMenu, ""),
            ("Quit", "Quit to desktop", panel.QuitToDesktop, ""),
        };
        // The rows sit at y 110, -10, -130 and -250. A fifth would be centred at -370, outside the
        // frame's lower edge at -350.
        for (int i = 0; i < rows.Length; i++)
        {
            var b = PanelStyle.TextButton(face, rows[i].name, Labels.Of(rows[i].label), new Vector2(0, 110 - i * 120), new Vector2(520, 96), rows[i].click, out _, rows[i].hint);
            nav.Buttons.Add(b);
        }
        return root;
    }
}
