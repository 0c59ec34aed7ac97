/*
 * Assembles a main menu scene in code: the texts, the house backdrop and camera, then a canvas
 * whose buttons call methods of one MainMenu component. MenuKit.Button also adds each button to
 * the MenuNavigator, so the order of the calls in Build is the order of the navigator's list. The
 * navigator and the menu have to exist before the first button, since each button takes both.
 */
using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Chapters.Main;
using Nightlatch.Game.Shell;

namespace Nightlatch.Content.Scenes;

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
        // Comes first because the button labels below read their strings from these two classes
        // while the scene is being built.
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();
        // The returned world transform is dropped, as nothing more is placed in the yard here.
        HouseFront.Build();
        MenuKit.Camera(new Vector3(3.5f, 1.9f, -16f), new Vector3(-0.5f, 2.6f, 1f), 50f);

        var canvas = MenuKit.Canvas();
        var c = canvas.Transform;
        var menuObject = new GameObject("MainMenu");
        var nav = menuObject.AddComponent<MenuNavigator>();
        var menu = menuObject.AddComponent<MainMenu>();
        menu._Canvas = canvas.GetComponent<Canvas>();

        MenuKit.Title(c);
        MenuKit.Note(c, "TextVersion", "", new Vector2(820, -510), new Vector2(240, 44), TextAnchor.MiddleRight);

        var panel = PanelStyle.FullScreen("MainPanel", c).Transform;
        var size = new Vector2(560, 104);
        // The five main buttons step down by 120 and are at most 104 high, which leaves a gap of
        // 16 or more.
        menu.StartButton = MenuKit.Button(panel, nav, "StartButton", VariblesGlobalText.Text19, new Vector2(0, 110), size, menu.GoGo, "TextStartButton").GameObject;
        MenuKit.Button(panel, nav, "GoGo4", VariblesGlobalText.Text70, new Vector2(0, -10), size, menu.GoGo4);
        MenuKit.Button(panel, nav, "ShowLanguage", MenuLabels.Language, new Vector2(0, -130), size, menu.ShowLanguage);
        // Starts with an empty action because PolicyButton lives on the button's own object, which
        // does not exist until this call returns. The real handler is added as a listener two
        // lines below.
        var privacy = MenuKit.Button(panel, nav, "PolicyButton", MenuLabels.Privacy, new Vector2(0, -250), size, () => { });
        var policyButton = privacy.GameObject.AddComponent<PolicyButton>();
        privacy.OnClick.AddListener(policyButton._Click);
        MenuKit.Button(panel, nav, "Quit", VariblesGlobalTextConst.Get(18), new Vector2(0, -370), new Vector2(360, 84), () => Application.Quit());

        for (int i = 0; i < Links.Length; i++)
        {
            var (name, label, op) = Links[i];
            // Six buttons 250 apart run from x -625 to 625, centred on the screen, with gaps of
            // 20. A seventh entry in Links would need a new start and step. op(menu) turns the
            // table's entry into an action bound to this scene's menu.
            var b = MenuKit.Button(panel, nav, name, label, new Vector2(-625 + i * 250, -470), new Vector2(230, 64), op(menu));
            b.GetComponentInChildren<Text>()!.MaxSize = PanelStyle.HintSize + 4;
        }
        MenuKit.KeysHint(panel, "↑ ↓  choose     Enter  select");
    }
}
