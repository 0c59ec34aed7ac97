/*
 * Builds the language screen on demand: Register hands Build to the registry under Path, and Build
 * lays out a title, a three-column grid of language buttons and a Back button. Labels.Languages
 * decides which buttons exist, Order sorts them and OwnNames captions them. Clicks go to the
 * PanelLanguage component on the root, which also receives each button's ring through Marks, keyed
 * by language.
 */
using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>"UI/PanelLanguage": every language the game has texts for, by its own name, the current one marked; and back.</summary>
public static class PanelLanguageTemplate
{
    public const string Path = "UI/PanelLanguage";

    /// <summary>Each language's name as its speakers write it.</summary>
    public static readonly IReadOnlyDictionary<string, string> OwnNames = new Dictionary<string, string>
    {
        ["English"] = "English", ["Russian"] = "Русский", ["German"] = "Deutsch", ["French"] = "Français",
        ["Spanish"] = "Español", ["Italian"] = "Italiano", ["Portuguese"] = "Português", ["Japanese"] = "日本語",
        ["Chinese"] = "中文", ["Korean"] = "한국어", ["Indonesian"] = "Bahasa Indonesia", ["Arabic"] = "العربية",
    };

    /// <summary>
    /// Sets the button order only: an entry missing from Labels.Languages gets no button, and a
    /// language missing here is appended after the listed ones.
    /// </summary>
    static readonly string[] Order =
        ["English", "Russian", "German", "French", "Spanish", "Italian", "Portuguese", "Indonesian", "Japanese", "Chinese", "Korean", "Arabic"];

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = PanelStyle.Root("PanelLanguage", null);
        var panel = root.AddComponent<PanelLanguage>();
        var nav = root.AddComponent<MenuNavigator>();
        nav.Back = panel.BackButon;
        var face = PanelStyle.Frame(root.Transform, new Vector2(1100, 860)).Transform;
        PanelStyle.Label(face, "Title", MenuLabels.Language, new Vector2(0, 360), new Vector2(900, 90), PanelStyle.TitleSize);
        PanelStyle.Rule(face, new Vector2(0, 308), 760);
        // Languages without an own name here (none today) still get a button, under their English name.
        var languages = Order.Where(Labels.Languages.Contains).Concat(Labels.Languages.Except(Order)).ToList();
        var size = new Vector2(320, 92);
        for (int i = 0; i < languages.Count; i++)
        {
            var language = languages[i];
            // Columns sit at x -345, 0 and 345, rows 112 apart: index 4 gives (0, 108). Twelve
            // languages fill four rows; a sixth row would land at y -340, on the Back button.
            var at = new Vector2((i % 3 - 1) * 345, 220 - (i / 3) * 112);
            // 18 larger than the button, so a rim of 9 shows on each side while neighbouring rings
            // stay 7 and 2 apart.
            var mark = PanelStyle.Element("Current" + language, face, at, size + new Vector2(18, 18));
            var ring = mark.AddComponent<Image>();
            ring.Shape = ImageShape.RoundedRect;
            ring.CornerRadius = 18f;
            ring.Color = PanelStyle.Accent;
            ring.RaycastTarget = false;
            panel.Marks[language] = mark;
            MenuKit.Button(face, nav, "a" + language, OwnNames.TryGetValue(language, out var own) ? own : language, at, size, panel.ChooserOf(language));
        }
        MenuKit.Button(face, nav, "BackButon", MenuLabels.Back, new Vector2(0, -340), new Vector2(360, 84), panel.BackButon);
        return root;
    }
}
