/*
 * Builds the difficulty screen: a backdrop, a framed panel with four mode buttons, two lines of
 * text, Start and Back. The choice itself is handled by the GameModeScene component, which gets
 * the checked and unchecked textures here and whose methods the buttons call. Several labels are
 * created empty under fixed object names, so renaming an object can cut it off from code that
 * looks it up by name.
 */
using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Chapters.Menus;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>The difficulty screen before a chapter: Ghost, Easy, Classic or Hard, then Start.</summary>
public sealed class GameMode : SceneDefinition
{
    public override string Name => "GameMode";
    public override string Description => "difficulty choice, then the chosen chapter";

    public override void Build()
    {
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();
        HouseFront.Build();
        MenuKit.Camera(new Vector3(6f, 1.5f, -11f), new Vector3(-1f, 2.2f, 1f), 55f);
        // An object of its own for this component, so it is not tied to the menu object or the
        // canvas.
        new GameObject("ADSBrontevix").AddComponent<ADSBrontevix>();

        var canvas = MenuKit.Canvas();
        var c = canvas.Transform;
        var menuObject = new GameObject("GameModeScene");
        var nav = menuObject.AddComponent<MenuNavigator>();
        var mode = menuObject.AddComponent<GameModeScene>();
        mode.ImgCheck = ModeTextures.Check;
        mode.ImgUnCheck = ModeTextures.UnCheck;
        // Set before the Back button below, which copies this delegate when it is made.
        nav.Back = () => SceneManager.LoadScene("Chapters");

        MenuKit.Title(c, 420f, 96f);
        var face = PanelStyle.Frame(c, new Vector2(1100, 740), new Vector2(0, -70)).Transform;
        PanelStyle.Label(face, "TextMode", "", new Vector2(0, 310), new Vector2(1000, 80), PanelStyle.TitleSize);
        PanelStyle.Rule(face, new Vector2(0, 258), 800);
        (string Name, Action Op)[] modes =
        {
            ("Ghost", mode.SelectGhost), ("Easy", mode.SelectEasy), ("Classic", mode.SelectClassic), ("Hard", mode.SelectHard),
        };
        for (int i = 0; i < modes.Length; i++)
        {
            // Even indexes go left and odd ones right, two to a row: Ghost (-250, 165), Easy (250,
            // 165), Classic (-250, 40), Hard (250, 40). With buttons of 440 by 110 this leaves 60
            // between columns and 15 between rows.
            var at = new Vector2(i % 2 == 0 ? -250 : 250, i < 2 ? 165 : 40);
            // ModeButton does not go through MenuKit.Button, so the navigator has to be told here.
            // Without this the four modes would be missing from its list. Adding them before Start
            // and Back keeps the list in the order of the screen, top to bottom.
            nav.Buttons.Add(ModeButton(face, modes[i].Name, at, modes[i].Op));
        }
        // What the difficulty under the pointer or the keys (else the one chosen) means, in one line.
        PanelStyle.Label(face, ModeLine.ObjectName, "", new Vector2(0, -58), new Vector2(1000, 56), PanelStyle.HintSize + 8)
            .GameObject.AddComponent<ModeLine>();
        PanelStyle.Label(face, MenuNote.ObjectName, "", new Vector2(0, -112), new Vector2(1000, 40), PanelStyle.HintSize, TextAnchor.MiddleCenter, PanelStyle.TextDim)
            .GameObject.AddComponent<MenuNote>();
        MenuKit.Button(face, nav, "StartButton", "", new Vector2(0, -195), new Vector2(560, 100), mode.StartGame, "TextStartButton");
        MenuKit.Button(face, nav, "Back", MenuLabels.Back, new Vector2(0, -305), new Vector2(320, 74), nav.Back);
        // Put on the canvas and not in the frame, because KeysHint uses a fixed y of -505 meant
        // for the whole screen. The frame ends at -70 - 370 = -440, so the hint stays clear below
        // it.
        MenuKit.KeysHint(c, MenuKit.Hint(arrows: "← → ↑ ↓"));
    }

    /// <summary>A mode button: the object carries the mode's name and the image the screen marks; its label is "Text" + the name.</summary>
    static Button ModeButton(Transform parent, string name, Vector2 at, Action onClick)
    {
        // The size is repeated for the focus frame below, and the two must stay equal for the
        // frame to fit the button.
        var go = PanelStyle.Element(name, parent, at, new Vector2(440, 110));
        var img = go.AddComponent<Image>();
        // Every mode starts out unchecked; marking the chosen one is left to the screen's
        // component.
        img.Texture = ModeTextures.UnCheck;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = img;
        button.PressedTint = PanelStyle.ButtonPressed;
        button.OnClick.AddListener(onClick);
        var hover = go.AddComponent<ButtonHover>();
        // The hover effect works on the same image the button tints when pressed. Its hover colour
        // has channels above 1, with red the highest, for a slightly warm brightening.
        hover.Target = img;
        hover.Normal = Color.White;
        hover.Hover = new Color(1.25f, 1.2f, 1.15f);
        hover.FocusFrame = PanelStyle.FocusFrame(go.Transform, new Vector2(440, 110));
        // The label is 400 by 90 inside a button of 440 by 110, which keeps 20 free at the sides
        // and 10 above and below.
        PanelStyle.Label(go.Transform, "Text" + name, "", Vector2.Zero, new Vector2(400, 90), PanelStyle.ButtonTextSize);
        return button;
    }
}
