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

        var face = PanelStyle.Frame(c, new Vector2(1200, 300), new Vector2(0, -360)).Transform;
        var title = PanelStyle.Label(face, "TextSchoose", "", new Vector2(0, 110), new Vector2(1000, 70), PanelStyle.TitleSize);
        var check = PanelStyle.Element("CheckImage", face, new Vector2(markOnSecond ? 300 : -300, 10), new Vector2(440, 110));
        var ring = check.AddComponent<Image>();
        ring.Shape = ImageShape.RoundedRect;
        ring.CornerRadius = 20f;
        ring.Color = PanelStyle.ChoiceOn;
        ring.RaycastTarget = false;
        var one = MenuKit.Button(face, nav, "Image1", first, new Vector2(-300, 10), new Vector2(400, 90), controller._SelectSonMain);
        var two = MenuKit.Button(face, nav, "Image2", second, new Vector2(300, 10), new Vector2(400, 90), controller._SelectSonSquid);
        // A padlock (shackle, body and keyhole) in old brass, not a bare square.
        var padlock = PanelStyle.Element("Lock", two.Transform, new Vector2(165, 2), new Vector2(72, 72));
        var body = padlock.AddComponent<Image>();
        body.Texture = PanelTextures.Emblem;
        body.Color = new Color(0.95f, 0.78f, 0.4f);
        body.RaycastTarget = false;
        var start = MenuKit.Button(face, nav, "StartButton", "", new Vector2(0, -95), new Vector2(420, 80), controller._PlayGame, "TextStart");
        MenuKit.KeysHint(c);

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
