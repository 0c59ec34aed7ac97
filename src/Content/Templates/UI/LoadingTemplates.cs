/*
 * Builds two loading screens that share one look through Fill. BuildPanel returns a bare
 * full-screen element without a canvas, so it has to be put under one to be drawn. BuildCanvas
 * brings its own Canvas and the CanvasLoading behaviour, and puts the same picture in a child
 * named Screen.
 */
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/PanelLoad" (under the scene's canvas) and "E/UI/CanvasLoading" (its own canvas on top of all).</summary>
public static class LoadingTemplates
{
    public const string PanelPath = "UI/PanelLoad";
    public const string CanvasPath = "E/UI/CanvasLoading";
    /// <summary>
    /// Well above the 70, 80 and 90 of the pause, options and calibration canvases, so the loading
    /// screen covers them too.
    /// </summary>
    public const int CanvasSortOrder = 1000;

    public static GameObject BuildPanel()
    {
        var root = PanelStyle.FullScreen("PanelLoad", null);
        Fill(root);
        return root;
    }

    public static GameObject BuildCanvas()
    {
        var root = new GameObject("CanvasLoading");
        root.AddComponent<Canvas>().SortOrder = CanvasSortOrder;
        root.AddComponent<CanvasLoading>();
        Fill(PanelStyle.FullScreen("Screen", root.Transform));
        return root;
    }

    /// <summary>An opaque dark screen with the latch emblem and "Loading" under it.</summary>
    static void Fill(GameObject screen)
    {
        screen.AddComponent<Image>().Color = PanelStyle.Screen;
        var face = screen.Transform;
        var emblem = PanelStyle.Element("Emblem", face, new Vector2(0, 60), new Vector2(190, 190)).AddComponent<Image>();
        emblem.Texture = PanelTextures.Emblem;
        // Only red changes, from the edge colour's 0.36 to 0.5, which keeps the emblem brighter
        // than the bar below it.
        emblem.Color = PanelStyle.FrameEdge with { R = 0.5f };
        emblem.RaycastTarget = false;
        PanelStyle.Label(face, "LoadingText", VariblesGlobalTextConst.Get(20) + "...", new Vector2(0, -110), new Vector2(900, 80),
            PanelStyle.BodySize + 6, TextAnchor.MiddleCenter, PanelStyle.TextDim);
        var bar = PanelStyle.Element("Bar", face, new Vector2(0, -170), new Vector2(420, 6)).AddComponent<Image>();
        bar.Color = PanelStyle.FrameEdge;
        bar.RaycastTarget = false;
    }
}
