using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Shell;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>"UI/PanelLanguage": the seven languages by their own names, and back.</summary>
public static class PanelLanguageTemplate
{
    public const string Path = "UI/PanelLanguage";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = PanelStyle.Root("PanelLanguage", null);
        var panel = root.AddComponent<PanelLanguage>();
        var nav = root.AddComponent<MenuNavigator>();
        nav.Back = panel.BackButon;
        var face = PanelStyle.Frame(root.Transform, new Vector2(1000, 820)).Transform;
        PanelStyle.Label(face, "Title", MenuLabels.Language, new Vector2(0, 340), new Vector2(900, 90), PanelStyle.TitleSize);
        PanelStyle.Rule(face, new Vector2(0, 288), 700);
        (string Name, string Label, Action Op)[] languages =
        {
            ("aEnglish", "English", panel.aEnglish), ("aRussian", "Русский", panel.aRussian),
            ("aItalian", "Italiano", panel.aItalian), ("aPortuguese", "Português", panel.aPortuguese),
            ("aFrench", "Français", panel.aFrench), ("aJapanese", "日本語", panel.aJapanese),
            ("aSpanish", "Español", panel.aSpanish),
        };
        for (int i = 0; i < languages.Length; i++)
        {
            var at = new Vector2(i % 2 == 0 ? -225 : 225, 190 - (i / 2) * 125);
            if (i == languages.Length - 1) at.X = 0;
            MenuKit.Button(face, nav, languages[i].Name, languages[i].Label, at, new Vector2(420, 100), languages[i].Op);
        }
        MenuKit.Button(face, nav, "BackButon", MenuLabels.Back, new Vector2(0, -330), new Vector2(360, 84), panel.BackButon);
        return root;
    }
}
