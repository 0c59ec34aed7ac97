using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>The first scene: texts, advertising consent by the device language, then the main menu.</summary>
public sealed class Policy : SceneDefinition
{
    public override string Name => "Policy";
    public override string Description => "start-up: advertising consent, then the main menu (the default)";

    public override void Build()
    {
        // The panels' labels are read while building, before the controller's own start.
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();
        HouseFront.Build();
        MenuKit.Camera(new Vector3(2.5f, 1.8f, -15f), new Vector3(0, 3f, 2f), 50f);

        var canvas = MenuKit.Canvas();
        var c = canvas.Transform;
        MenuKit.Title(c, 380f, 120f);
        var controllerObject = new GameObject("ControllerPolicy");
        var nav = controllerObject.AddComponent<MenuNavigator>();
        var controller = controllerObject.AddComponent<ControllerPolicy>();
        var notRu = PolicyPanels.NotRu(c);
        controller._PanelAndroidNotRu = notRu;
        controller._PanelAdnroid = PolicyPanels.Question(c, controller, nav);
        controller._PanelWebGL = PolicyPanels.WebGl(c, controller);
        controller._AppTrackingTransparency = PolicyPanels.AppTracking(c, notRu);
    }
}
