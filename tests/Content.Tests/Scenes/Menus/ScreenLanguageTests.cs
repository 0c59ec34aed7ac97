/*
 * Opens the listed menu scenes and panels in each offered language and inspects the texts they
 * hold. EveryScreen starts a fresh engine for each screen and gathers object names with their
 * texts through Shown; one test searches these for leftover English, another checks each character
 * against the font chosen for it. A third test checks the language panel's own entries and mark.
 * The language and text tables are static, so they are cleared before and after each test.
 */
using System.Text.RegularExpressions;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Shell.Options;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Tests.Scenes.Menus;

/// <summary>
/// Every text of the menus and panels, in every language the language panel offers: none left in English
/// where the language has its own, and every character drawn by a glyph of the installed font it uses.
/// </summary>
public sealed class ScreenLanguageTests : IDisposable
{
    const float Dt = 1f / 60f;

    static readonly string[] Scenes = ["Main", "Chapters", "GameMode", "Game0EnemySelect", "Game1EnemySelect"];
    static readonly string[] Panels =
    [
        "UI/PanelLanguage", "UI/PanelOptions", "UI/PanelPause", "UI/PanelBrightness", "UI/PanelSetup",
        "UI/PanelDead", "UI/PanelWin", "UI/PanelSleep", "UI/PanelShema", "UI/PanelG2Afinish",
    ];

    public static TheoryData<string> Languages() => new(Labels.Languages);

    public ScreenLanguageTests() => Clear();

    public void Dispose() => Clear();

    static void Clear()
    {
        VariblesGlobal.ResetForTests();
        VariblesGlobalText.ResetForTests();
        VariblesGlobalTextConst.ResetForTests();
    }

    /// <summary>
    /// SelectLanguage is set before the text tables are initialised. Passing "English" to them does
    /// not make English the language in force: the leftover test asserts that Labels.Language is
    /// the selected one.
    /// </summary>
    static GameLoop Start(string language)
    {
        var ctx = EngineContext.Reset(3);
        ContentRegistry.RegisterAll();
        VariblesGlobal.SelectLanguage = language;
        VariblesGlobalText._Initialization("English");
        VariblesGlobalTextConst._Initialization("English");
        return new GameLoop(ctx);
    }

    /// <summary>The texts on screen after a few frames, by object name; key names (Esc, Tab, LMB) are the keyboard's own.</summary>
    static List<(string name, string text)> Shown(GameLoop loop)
    {
        loop.Run(5, Dt);
        // Inactive objects are included, so texts on hidden parts of a screen are checked too.
        var texts = GameObject.FindObjectsOfType<Text>(includeInactive: true);
        return texts.Where(t => t.Value.Trim().Length > 0 && !IsKeyName(t))
            .Select(t => (t.GameObject.Name, t.Value)).ToList();
    }

    /// <summary>
    /// The &amp;&amp; binds tighter than the ||, so KeysHint is held back from the prefix rule and
    /// still checked, while a name such as "Keys2" is skipped.
    /// </summary>
    static bool IsKeyName(Text t)
        => t.GameObject.Name is "KeyHint" or "KeysText" || t.GameObject.Name.StartsWith("Keys", StringComparison.Ordinal) && t.GameObject.Name != "KeysHint";

    /// <summary>
    /// A new context for each screen keeps texts of the previous one out of the list. Panels are
    /// templates without a scene, so they get a bare Canvas as parent.
    /// </summary>
    static List<(string name, string text)> EveryScreen(string language)
    {
        var all = new List<(string, string)>();
        foreach (var scene in Scenes)
        {
            var loop = Start(language);
            Assert.True(SceneManager.LoadSceneImmediate(scene), scene);
            all.AddRange(Shown(loop));
        }
        foreach (var path in Panels)
        {
            var loop = Start(language);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = EngineObject.Instantiate(Resources.Load(path), canvas.Transform);
            Assert.NotNull(panel);
            all.AddRange(Shown(loop));
        }
        return all;
    }

    /// <summary>The English texts a language has its own words for (and does not also use itself: French "Son" is sound).</summary>
    static List<string> EnglishOnly(string language)
    {
        // The words the language itself uses, from labels and messages alike. An English text
        // found among them is dropped at the end, since seeing it on screen proves nothing.
        var own = Labels.English.Select(k => Labels.In(language, k)).Concat(Labels.ShownMessages.Select(Labels.Message)).ToHashSet();
        var english = Labels.English.Where(k => Labels.In(language, k) != k).ToList();
        foreach (var key in Labels.ShownMessages)
        {
            var text = VariblesGlobalText.EnglishOf(key).Trim();
            // Only a message whose wording differs from the English can be recognised as left
            // over.
            if (Labels.Message(key).Trim() != text) english.Add(text);
        }
        // The placeholder is cut because the screen shows a filled-in value: "Day {0}" is searched
        // for as "Day". Texts of one character or less are dropped, as they would match too
        // easily.
        return english.Where(k => !own.Contains(k)).Select(k => k.Replace("{0}", "").Trim()).Where(k => k.Length > 1).Distinct().ToList();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_menu_or_panel_text_is_left_in_English(string language)
    {
        var shown = EveryScreen(language);
        // English has nothing to be left over from, so one known label shows that texts were
        // gathered at all.
        if (language == "English")
        {
            Assert.Contains(shown, s => s.text == "Mouse speed");
            return;
        }
        Assert.Equal(language, Labels.Language);
        // The lookarounds demand that no letter touches the match, so "Son" is found in "Son: 5"
        // but not in "Sonido". Escape keeps punctuation in a label literal.
        var english = EnglishOnly(language)
            .Select(k => new Regex(@"(?<![\p{L}])" + Regex.Escape(k) + @"(?![\p{L}])")).ToList();
        var left = shown.Where(s => english.Any(e => e.IsMatch(s.text))).Select(s => $"{s.name}: \"{s.text}\"").Distinct().ToList();
        Assert.True(left.Count == 0, $"{language} shows English: " + string.Join("; ", left));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_on_screen_has_a_glyph_in_its_font(string language)
    {
        var missing = new List<string>();
        foreach (var (name, text) in EveryScreen(language).Distinct())
        {
            // Text is checked in the form it is drawn in, after visual shaping line by line. Runes
            // are used so that a character stored as a surrogate pair counts as one.
            foreach (var line in text.Split('\n'))
            foreach (var r in TextShaper.ToVisual(line).EnumerateRunes())
            {
                // Control characters have no glyph to look for.
                if (r.Value < 0x20) continue;
                // The character's script picks the face. A character with no known script uses
                // Latin, and so does a script for which no face is found.
                var face = Fonts.FaceFor(FontScripts.Of(r.Value) ?? FontScript.Latin) ?? Fonts.FaceFor(FontScript.Latin);
                var font = face is null ? null : TextShaper.FontOf(face);
                if (font is null || !font.Covers(r.Value)) missing.Add($"{name}: U+{r.Value:X4} '{r}' ({face?.Family ?? "no font"})");
            }
        }
        Assert.True(missing.Count == 0, string.Join("; ", missing.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_language_panel_offers_every_language_and_marks_the_one_in_force(string language)
    {
        var loop = Start(language);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = EngineObject.Instantiate(Resources.Load("UI/PanelLanguage"), canvas.Transform)!.GetComponent<PanelLanguage>()!;
        loop.Run(2, Dt);

        // Both sides are sorted, so the panel may list the languages in its own order.
        Assert.Equal(Labels.Languages.OrderBy(l => l), panel.Marks.Keys.OrderBy(l => l));
        Assert.All(Labels.Languages, l => Assert.NotNull(panel.GameObject.Transform.FindDeep("a" + l)));
        // Fails when no mark is active, when several are, or when the wrong one is.
        Assert.Equal([language], panel.Marks.Where(m => m.Value.ActiveSelf).Select(m => m.Key));
    }
}
