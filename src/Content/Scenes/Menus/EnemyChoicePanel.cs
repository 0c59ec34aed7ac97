using Nightlatch.Game.Texts;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Chapters.Game0.EnemySelect;
using Nightlatch.Game.Shell;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>
/// The panel of the enemy choices before the first two chapters: a title, the two enemies as buttons
/// (the second under a padlock until unlocked), the mark on the choice, Start, and Esc back to the
/// chapters. Links everything to the screen's behaviour, on an object named after it.
/// </summary>
public static class EnemyChoicePanel
{
    public static T Build<T>(string first, string second, bool markOnSecond = false) where T : EnemyChoiceScreen, new()
    {
        var canvas = MenuKit.Canvas();
        var c = canvas.Transform;
        var menu = new GameObject(typeof(T).Name);
        var nav = menu.AddComponent<MenuNavigator>();
        var controller = menu.AddComponent<T>();
        nav.Back = () => SceneManager.LoadScene("Chapters");

        // The panel stands below the two enemies, down to the foot of the screen, with its key hint inside.
        var face = PanelStyle.Frame(c, new Vector2(1200, 340), new Vector2(0, -365)).Transform;
        var title = PanelStyle.Label(face, "TextSchoose", "", new Vector2(0, 125), new Vector2(1000, 64), PanelStyle.TitleSize);
        // The choice is a red fill under the chosen button (the button itself takes the same red);
        // the keys' focus is a bright frame, so the two never read alike.
        var check = PanelStyle.Element("CheckImage", face, new Vector2(markOnSecond ? 300 : -300, 35), new Vector2(416, 104));
        var plate = check.AddComponent<Image>();
        plate.Shape = ImageShape.RoundedRect;
        plate.CornerRadius = 16f;
        plate.Color = PanelStyle.ChoiceOn;
        plate.RaycastTarget = false;
        var one = MenuKit.Button(face, nav, "Image1", Labels.Of(first), new Vector2(-300, 35), new Vector2(400, 90), controller._SelectSonMain);
        var two = MenuKit.Button(face, nav, "Image2", Labels.Of(second), new Vector2(300, 35), new Vector2(400, 90), controller._SelectSonSquid);
        var padlock = MenuKit.Padlock(two.Transform, new Vector2(165, 2), 72);
        var start = MenuKit.Button(face, nav, "StartButton", "", new Vector2(0, -62), new Vector2(420, 72), controller._PlayGame, "TextStart");
        // Enter at once starts the chapter with the enemy shown as chosen.
        nav.First = start;
        MenuKit.Note(face, "KeysHint", MenuKit.Hint(arrows: "← → ↑ ↓"), new Vector2(0, -140), new Vector2(1100, 34));

        controller._Canvas = canvas;
        controller._TextSchoose = title.GameObject;
        controller._CheckImage = check;
        controller._Image1 = one.GameObject;
        controller._Image2 = two.GameObject;
        controller._TextStart = start.GameObject.Transform.FindDeep("TextStart")?.GameObject;
        controller._Lock = padlock;
        return controller;
    }
}
