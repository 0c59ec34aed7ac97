/*
 * Sets up a dim corner of a room, a camera and an empty canvas, then leaves the show to a
 * PanelGalleryCycler. Build only hands over the path list and the canvas; the cycler loads, shows
 * and destroys the templates from its Update, wrapping round at the end of the list.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Scenes.Demo;
using Nightlatch.Content.Scenes.Gallery;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Gallery;

/// <summary>Every in-game panel in turn over a dim room, 90 frames each (frame 60 shows the first, 150 the second ...).</summary>
public sealed class PanelGallery : SceneDefinition
{
    public override string Name => "PanelGallery";
    public override string Description => "the in-game panels, fades and loading screens one after another";

    /// <summary>
    /// Shown in this order, 11 paths at 90 frames each, so a full round takes 990 frames. The "E/"
    /// prefix carries meaning: the cycler instantiates such a template without a parent, the others
    /// under the scene's canvas.
    /// </summary>
    public static readonly string[] Paths =
    {
        "UI/PanelSetup", "UI/PanelWin", "UI/PanelSleep", "UI/PanelLoad", "E/UI/CanvasLoading",
        "UI/PanelBlackWhite", "UI/PanelWhiteBlack", "UI/PanelOptions", "UI/PanelPause", "UI/PanelBrightness", "UI/PanelLanguage",
    };

    public override void Build()
    {
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();
        RenderSettings.AmbientColor = new Color(0.08f, 0.07f, 0.08f);
        RenderSettings.SkyColor = new Color(0.02f, 0.02f, 0.03f);
        RenderSettings.FogColor = new Color(0.03f, 0.03f, 0.04f);
        RenderSettings.FogDensity = 0.12f;

        var w = new GameObject("World").Transform;
        SceneKit.Box("Floor", w, new Vector3(6, 0.1f, 6), MaterialLibrary.FloorBoards, new Vector3(0, -0.05f, 0));
        SceneKit.Box("WallBack", w, new Vector3(6, 3, 0.1f), MaterialLibrary.Wallpaper, new Vector3(0, 1.5f, 3));
        SceneKit.Box("WallLeft", w, new Vector3(0.1f, 3, 6), MaterialLibrary.Brick, new Vector3(-3, 1.5f, 0));
        DemoFurniture.Table(w, new Vector3(0.6f, 0, 1.8f), 10);
        DemoFurniture.HangingBulb(w, new Vector3(0, 3, 1.2f), new Color(1f, 0.78f, 0.5f), 6f, 1.4f);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(-0.5f, 1.6f, -1.8f);
        // LookAt works from the current position, so the camera has to be moved first.
        cam.Transform.LookAt(new Vector3(0.3f, 1f, 2.5f));
        cam.AddComponent<Camera>();

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // The fields are set after the component is added; until then Paths is an empty array, on
        // which the cycler's Update returns at once.
        var cycler = new GameObject("PanelGallery").AddComponent<PanelGalleryCycler>();
        cycler.Paths = Paths;
        cycler.Canvas = canvas;
    }
}
