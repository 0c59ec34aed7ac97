/*
 * Builds the options screen from two tables, ControlsTable.Actions for the keys page and
 * OptionList.Sections for the others, so a new action or option gets its row without a change
 * here. Build makes the frame and one tab per title, then the pages in the same order, because
 * ShowTab receives only an index. PanelOptions is handed the pages, tab marks and value labels,
 * and the buttons call back into it. One MenuNavigator collects the buttons of all pages.
 */
using Nightlatch.Game.Texts;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Shell.Options;

namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// "UI/PanelOptions": tabs for the keys and the sections of options; each option a row with − and +
/// (or ◀ ▶ for a choice), each action a row with its controls and a Change button.
/// </summary>
public static class PanelOptionsTemplate
{
    /// <summary>
    /// Between the pause canvas at 70, which it covers, and the calibration at 90, which opens over
    /// it.
    /// </summary>
    public const int SortOrder = 80;
    static readonly Vector2 FrameSize = new(1640, 980);
    const float RowHeight = 68f;
    const float FirstRowY = 250f;

    public static GameObject Build()
    {
        var root = new GameObject("PanelOptions");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.MirrorForRightToLeft = true;
        var panel = root.AddComponent<PanelOptions>();
        panel.TabOn = PanelStyle.Accent;
        panel.NormalColor = PanelStyle.TextMain;
        var screen = PanelStyle.Root("Screen", root.Transform);
        var face = PanelStyle.Frame(screen.Transform, FrameSize).Transform;
        PanelStyle.Label(face, "Title", Labels.Of("Options"), new Vector2(0, 430), new Vector2(900, 90), PanelStyle.TitleSize);

        // The navigator sits on a child object of its own, so the panel can handle it through
        // NavigatorHost apart from the canvas and the pages.
        var navHost = new GameObject("Navigation");
        navHost.Transform.SetParent(root.Transform, false);
        var nav = navHost.AddComponent<MenuNavigator>();
        nav.ReadsRaw = true;
        nav.Back = panel.Close;
        panel.NavigatorHost = navHost;

        // Keys comes first, so it has index 0 and the first section has index 1.
        var titles = new List<string> { "Keys" };
        titles.AddRange(OptionList.Sections.Select(s => s.Title));
        float tabWidth = 290f;
        for (int i = 0; i < titles.Count; i++)
        {
            // A for loop has one i for all its rounds, so a lambda that captured it would pass
            // titles.Count from every tab; this copy belongs to one round.
            int index = i;
            // Centres the row for any count; dividing by 2f keeps the half step of an even one.
            // Four tabs land at x -456, -152, 152 and 456. Five take 1506 of the frame's 1640, and
            // six would need 1810.
            var pos = new Vector2((i - (titles.Count - 1) / 2f) * (tabWidth + 14), 345);
            var tab = PanelStyle.TextButton(face, "Tab" + titles[i], Labels.Of(titles[i]), pos, new Vector2(tabWidth, 76), () => panel.ShowTab(index), out _);
            var mark = PanelStyle.Element("Selected", tab.Transform, new Vector2(0, -34), new Vector2(tabWidth - 40, 6)).AddComponent<Image>();
            mark.RaycastTarget = false;
            panel.TabMarks.Add(mark);
            nav.Buttons.Add(tab);
        }

        // The pages must be made in the order of titles, keys first, or the tabs would open the
        // wrong ones.
        KeysPage(face, panel, nav);
        foreach (var (title, options) in OptionList.Sections) OptionsPage(face, panel, nav, title, options);

        panel.Prompt = PanelStyle.Label(face, "Prompt", "", new Vector2(0, -374), new Vector2(1500, 46), 30f, color: PanelStyle.Accent);
        nav.Buttons.Add(PanelStyle.TextButton(face, "Back", Labels.Of("Back"), new Vector2(0, -424), new Vector2(360, 72), panel.Close, out _, "Esc"));
        return root;
    }

    /// <summary>
    /// Makes an empty page over the whole face and appends it to panel.Pages, so the order of calls
    /// decides each page's index.
    /// </summary>
    static GameObject Page(Transform face, PanelOptions panel, string title)
    {
        var page = PanelStyle.FullScreen("Page" + title, face);
        page.GetComponent<RectTransform>()!.Stretch(0, 0, 0, 0);
        panel.Pages.Add(page);
        return page;
    }

    static void KeysPage(Transform face, PanelOptions panel, MenuNavigator nav)
    {
        var page = Page(face, panel, "Keys").Transform;
        var actions = ControlsTable.Actions;
        // Rounds up, so 15 actions give 8 on the left and 7 on the right. An empty table gives 0,
        // but then the loop with its modulo never runs.
        int perColumn = (actions.Count + 1) / 2;
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            float x = i < perColumn ? -400 : 400;
            // Rows are 62 apart and restart at the top for the second column. A ninth row sits at
            // y -246 and just clears the reset button, so two columns hold 18 actions.
            float y = FirstRowY - (i % perColumn) * (RowHeight - 6);
            PanelStyle.Label(page, "Label" + action, ActionLabels.Of(action), new Vector2(x - 245, y), new Vector2(300, 56), 26f, TextAnchor.MiddleLeft);
            panel.BindingTexts[action] = PanelStyle.Label(page, "Keys" + action, "", new Vector2(x + 70, y), new Vector2(310, 56), 26f, TextAnchor.MiddleLeft);
            nav.Buttons.Add(PanelStyle.TextButton(page, "Change" + action, Labels.Of("Change"), new Vector2(x + 300, y), new Vector2(150, 52), () => panel.BeginRebind(action), out var l));
            // Both sizes are lowered because the label fits itself up to MaxSize, which TextButton
            // has set to 40.
            l.FontSize = l.MaxSize = 26f;
        }
        nav.Buttons.Add(PanelStyle.TextButton(page, "ResetControls", Labels.Of("Reset to defaults"), new Vector2(0, -318), new Vector2(460, 64), panel.ResetControls, out _));
    }

    static void OptionsPage(Transform face, PanelOptions panel, MenuNavigator nav, string title, OptionSpec[] options)
    {
        var page = Page(face, panel, title).Transform;
        for (int i = 0; i < options.Length; i++)
        {
            var option = options[i];
            float y = FirstRowY - i * RowHeight;
            // An option with a list of choices gets arrows, any other gets − and +; both kinds go
            // through Step with -1 or +1.
            bool choice = option.Choices is not null;
            PanelStyle.Label(page, "Label" + option.Key, Labels.Of(option.Label), new Vector2(-380, y), new Vector2(700, 62), 34f, TextAnchor.MiddleLeft);
            nav.Buttons.Add(PanelStyle.TextButton(page, "Less" + option.Key, choice ? "◀" : "−", new Vector2(170, y), new Vector2(90, 62), () => panel.Step(option, -1), out _));
            panel.Values[option.Key] = PanelStyle.Label(page, "Value" + option.Key, "", new Vector2(390, y), new Vector2(320, 62), 34f);
            nav.Buttons.Add(PanelStyle.TextButton(page, "More" + option.Key, choice ? "▶" : "+", new Vector2(610, y), new Vector2(90, 62), () => panel.Step(option, +1), out _));
        }
        // Compared with the untranslated section title, so renaming that section in OptionList
        // would drop this button. It goes one row below the last option: with four options, y is
        // 250 - 272 - 10 = -32.
        if (title == "Display")
            nav.Buttons.Add(PanelStyle.TextButton(page, "Calibrate", Labels.Of("Brightness calibration"), new Vector2(0, FirstRowY - options.Length * RowHeight - 10), new Vector2(560, 62), panel.OpenBrightness, out _));
    }
}
