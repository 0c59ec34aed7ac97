/*
 * Assembles the main menu over a living backdrop: HouseFront makes the yard, MainMenuActors puts
 * the two walkers in it, and the buttons stand in a column at the left. MenuKit.Button links each
 * button to its action and adds it to the MenuNavigator in the order of creation. The buttons
 * share a full-screen panel, while the title, the version text and the reveal hint sit directly on
 * the canvas and so do not depend on that panel.
 */
using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Chapters.Menus;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>The main menu over the house at night, where the boy runs his loop with the son behind him.</summary>
public sealed class Main : SceneDefinition
{
    public override string Name => "Main";
    public override string Description => "main menu: chapters, language, privacy and the publisher's pages";

    /// <summary>The publisher's pages along the bottom: label and operation.</summary>
    static readonly (string Name, string Label, Func<MainMenu, Action> Op)[] Links =
    {
        ("RateGame", "Rate", m => m.RateGame),
        ("_MoreGame", "More games", m => m._MoreGame),
        ("Disqord", "Chat", m => m.Disqord),
        ("_TikTok", "Clips", m => m._TikTok),
        ("Youtube", "Videos", m => m.Youtube),
        ("Instagram", "Photos", m => m.Instagram),
    };

    public override void Build()
    {
        // The texts are set up before any label is built, since label strings are fetched once, as
        // each button is made.
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();
        // The inner call runs first and hands its World transform to the walkers, whose route
        // points are placed under it.
        MainMenuActors.Build(HouseFront.Build());
        MenuKit.Camera(new Vector3(-9.5f, 2.1f, -11f), new Vector3(2.5f, 1.5f, -3f), 55f);

        var canvas = MenuKit.Canvas();
        var c = canvas.Transform;
        var menuObject = new GameObject("MainMenu");
        var nav = menuObject.AddComponent<MenuNavigator>();
        var menu = menuObject.AddComponent<MainMenu>();
        menu._Canvas = canvas.GetComponent<Canvas>();

        MenuKit.Title(c, 390f, 150f);
        MenuKit.Note(c, "TextVersion", "", new Vector2(820, -510), new Vector2(240, 44), TextAnchor.MiddleRight);

        // The buttons stand to the left, so the yard with the boy and the son stays in view.
        var panel = PanelStyle.FullScreen("MainPanel", c).Transform;
        var size = new Vector2(520, 100);
        // With a width of 520 the column covers x -820 to -300, which leaves the middle and right
        // of the screen to the yard.
        const float x = -560f;
        // The start button's object is handed to the menu component, and its label is named
        // TextStartButton instead of the default Label. From here the rows step down by 110 with a
        // height of 100.
        menu.StartButton = MenuKit.Button(panel, nav, "StartButton", Labels.Message(19), new Vector2(x, 200), size, menu.GoGo, "TextStartButton").GameObject;
        MenuKit.Button(panel, nav, "GoGo4", Labels.Message(70), new Vector2(x, 90), size, menu.GoGo4);
        MenuKit.Button(panel, nav, "Options", MenuLabels.Options, new Vector2(x, -20), size, () => Nightlatch.Game.Shell.Options.PanelOptions.Open());
        MenuKit.Button(panel, nav, "ShowLanguage", MenuLabels.Language, new Vector2(x, -130), size, menu.ShowLanguage);
        MenuKit.Button(panel, nav, "Quit", Labels.Of("Quit"), new Vector2(x, -240), size, () => Application.Quit());
        // Lower than the rows above, so its step is 102: its top edge at -306 clears Quit's bottom
        // at -290, and its own bottom at -378 clears the links' top at -400. The action is empty
        // because PolicyButton needs the finished button's object first.
        var privacy = MenuKit.Button(panel, nav, "PolicyButton", MenuLabels.Privacy, new Vector2(x, -342), new Vector2(520, 72), () => { });
        privacy.GetComponentInChildren<Text>()!.MaxSize = PanelStyle.HintSize + 6;
        var policyButton = privacy.GameObject.AddComponent<PolicyButton>();
        privacy.OnClick.AddListener(policyButton._Click);

        for (int i = 0; i < Links.Length; i++)
        {
            var (name, label, op) = Links[i];
            // The row is centred on the whole screen, not on the column: x goes from -625 to 625
            // in steps of 250, with gaps of 20.
            var b = MenuKit.Button(panel, nav, name, Labels.Of(label), new Vector2(-625 + i * 250, -430), new Vector2(230, 60), op(menu));
            b.GetComponentInChildren<Text>()!.MaxSize = PanelStyle.HintSize + 4;
        }
        // No Esc in the hint, because this scene gives the navigator no Back action.
        MenuKit.KeysHint(panel, MenuKit.Hint(back: false));

        var hint = menuObject.AddComponent<MenuRevealHint>();
        // The component gets the panel to work with, but the text it uses is a child of the
        // canvas, so it can still be shown while the panel is inactive.
        hint.Panel = panel.GameObject;
        hint.Dots = MenuKit.Note(c, "RevealHint", "", new Vector2(0, 170), new Vector2(400, 70));
    }
}
