using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>The chapter menu: six chapters over the house at night.</summary>
public sealed class Chapters : SceneDefinition
{
    public override string Name => "Chapters";
    public override string Description => "chapter menu: pick a chapter";

    /// <summary>
    /// Order matters: the index sets the grid cell and the label size. The methods are held as
    /// functions of PanelChapters because this static table is made without an instance to bind to.
    /// </summary>
    static readonly (string Name, string Label, string Scene, Func<PanelChapters, Action> Op)[] Buttons =
    {
        ("Chapter1", "1", "Game0", p => p.Chapter1),
        ("Chapter2", "2", "Game1", p => p.Chapter2),
        ("Chapter3", "3", "Game2", p => p.Chapter3),
        ("_ChapterBonus", "Bonus", "GameBonus", p => p._ChapterBonus),
        ("_ChapterHalloween", "Halloween", "halloween", p => p._ChapterHalloween),
        ("_ChapterGameSquid", "Squid", "GameSquid", p => p._ChapterGameSquid),
    };

    /// <summary>The chapter menu's button for a chapter scene, or null when the menu has none.</summary>
    public static string? ButtonFor(string scene) => Buttons.FirstOrDefault(b => b.Scene == scene).Name;

    /// <summary>The chapter scenes the menu offers, in its order.</summary>
    public static IEnumerable<string> Offered => Buttons.Select(b => b.Scene);

    public override void Build()
    {
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();
        HouseFront.Build();
        MenuKit.Camera(new Vector3(-6f, 1.6f, -13f), new Vector3(0f, 2.4f, 0f), 55f);

        var canvas = MenuKit.Canvas();
        var c = canvas.Transform;
        var menuObject = new GameObject("PanelChapters");
        var nav = menuObject.AddComponent<MenuNavigator>();
        var chapters = menuObject.AddComponent<PanelChapters>();
        chapters._Canvas = canvas.GetComponent<Canvas>();
        // Has to be set before the Back button is made, because that call passes on the delegate's
        // value at that moment. Esc and the button then share one action.
        nav.Back = () => SceneManager.LoadScene("Main");

        MenuKit.Title(c, 420f, 96f);
        var face = PanelStyle.Frame(c, new Vector2(1500, 640), new Vector2(0, -40)).Transform;
        PanelStyle.Label(face, "TextChapter", "", new Vector2(0, 255), new Vector2(1200, 90), PanelStyle.TitleSize);
        PanelStyle.Rule(face, new Vector2(0, 200), 900);
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (name, label, scene, op) = Buttons[i];
            // Three columns, two rows: i = 0 goes to (-460, 100), i = 2 to (460, 100) and i = 4 to
            // (0, -45). A seventh entry would get the same place as the fourth, since y has just
            // two values.
            var at = new Vector2((i % 3 - 1) * 460, i < 3 ? 100 : -45);
            var b = MenuKit.Button(face, nav, name, Labels.Of(label), at, new Vector2(420, 125), op(chapters));
            ChapterPlate(b, i, ChapterScenes.Exists(scene));
        }
        // The line for a chapter this build does not carry yet, between the grid and Back, well clear of the titles.
        var note = PanelStyle.Label(face, MenuNote.ObjectName, "", new Vector2(0, -150), new Vector2(1300, 48), PanelStyle.HintSize + 6);
        note.GameObject.AddComponent<MenuNote>();
        MenuKit.Button(face, nav, "Back", MenuLabels.Back, new Vector2(0, -250), new Vector2(360, 84), nav.Back);
        MenuKit.KeysHint(c, MenuKit.Hint(arrows: "← → ↑ ↓"));
    }

    /// <summary>
    /// Big chapter numbers. A chapter this build does not carry yet is drawn dim under a padlock (its
    /// button says why when pressed).
    /// </summary>
    static void ChapterPlate(Button b, int index, bool playable)
    {
        // Relies on MenuKit.Button having put a Text under the button, otherwise the next line
        // would fail on null.
        var label = b.GetComponentInChildren<Text>()!;
        // The first three labels are single digits and can be large, while the later ones are
        // words and need the smaller size to fit.
        label.FontSize = label.MaxSize = index < 3 ? 80f : 46f;
        if (playable) return;
        // The with expression makes a changed copy, so the shared TextDim colour keeps its own
        // alpha.
        label.Color = PanelStyle.TextDim with { A = 0.6f };
        MenuKit.Padlock(b.Transform, new Vector2(165, 20), 64);
    }
}
