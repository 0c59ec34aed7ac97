using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Chapters.Game0.EnemySelect;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The enemy choice before chapter 0: the son with his dog, or the shotgun son once the secret document
/// has unlocked him. The two stand in front of the house; a frame marks the choice; Start goes on.
/// </summary>
public sealed class Game0EnemySelect : SceneDefinition
{
    public override string Name => "Game0EnemySelect";
    public override string Description => "enemy choice before chapter 0: the son, or the shotgun son once unlocked";

    public override void Build()
    {
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();
        HouseFront.Build();
        MenuKit.Camera(new Vector3(0f, 1.6f, -9f), new Vector3(0f, 1.4f, 0f), 50f);
        new GameObject("ADSBrontevix").AddComponent<ADSBrontevix>();
        Models();

        var canvas = MenuKit.Canvas();
        var c = canvas.Transform;
        var menu = new GameObject("Game0Enemy_Controller");
        var nav = menu.AddComponent<MenuNavigator>();
        var controller = menu.AddComponent<Game0Enemy_Controller>();
        nav.Back = () => SceneManager.LoadScene("Chapters");

        var face = PanelStyle.Frame(c, new Vector2(1200, 300), new Vector2(0, -360)).Transform;
        var title = PanelStyle.Label(face, "TextSchoose", "", new Vector2(0, 110), new Vector2(1000, 70), PanelStyle.TitleSize);
        var check = PanelStyle.Element("CheckImage", face, new Vector2(-300, 10), new Vector2(440, 110));
        var ring = check.AddComponent<Image>();
        ring.Shape = ImageShape.RoundedRect;
        ring.CornerRadius = 20f;
        ring.Color = PanelStyle.ChoiceOn;
        ring.RaycastTarget = false;
        var son = MenuKit.Button(face, nav, "Image1", "Son", new Vector2(-300, 10), new Vector2(400, 90), controller._SelectSonMain);
        var squid = MenuKit.Button(face, nav, "Image2", "Shotgun son", new Vector2(300, 10), new Vector2(400, 90), controller._SelectSonSquid);
        // A padlock (shackle, body and keyhole) in old brass, not a bare square.
        var padlock = PanelStyle.Element("Lock", squid.Transform, new Vector2(165, 2), new Vector2(72, 72));
        var body = padlock.AddComponent<Image>();
        body.Texture = Templates.UI.PanelTextures.Emblem;
        body.Color = new Color(0.95f, 0.78f, 0.4f);
        body.RaycastTarget = false;
        var start = MenuKit.Button(face, nav, "StartButton", "", new Vector2(0, -95), new Vector2(420, 80), controller._PlayGame, "TextStart");
        MenuKit.KeysHint(c);

        controller._Canvas = canvas;
        controller._TextSchoose = title.GameObject;
        controller._CheckImage = check;
        controller._Image1 = son.GameObject;
        controller._Image2 = squid.GameObject;
        controller._TextStart = start.GameObject.Transform.FindDeep("TextStart")?.GameObject;
        controller._Lock = padlock;
    }

    /// <summary>The two enemies in front of the house, turned to the camera.</summary>
    static void Models()
    {
        var son = SonCharacter.Build("SonModel");
        son.Transform.Position = new Vector3(-1.4f, 0, -2f);
        son.Transform.Rotation = MathEx.Euler(0, 165, 0);
        son.AddComponent<Game0Enemy_Son>();
        var squid = SonSquidCharacter.Build("SonSquidModel");
        squid.Transform.Position = new Vector3(1.4f, 0, -2f);
        squid.Transform.Rotation = MathEx.Euler(0, 195, 0);
        var lamp = new GameObject("ModelLight");
        lamp.Transform.Position = new Vector3(0, 3f, -5f);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 9f;
        light.Intensity = 1.4f;
        light.Color = new Color(1f, 0.8f, 0.6f);
    }
}
