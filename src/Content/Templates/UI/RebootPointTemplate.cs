/*
 * Builds a dark rounded strip with one line of text on it, and gives that text to the RebootPoint
 * component on the same object.
 */
using Nightlatch.Engine.UI;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/RebootPoint": the stun gun's recharge line under the top of the screen.</summary>
public static class RebootPointTemplate
{
    public const string Path = "UI/RebootPoint";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        // Anchored to the top centre with the pivot in its middle: at -240 and 56 high, it spans
        // 212 to 268 units below the edge.
        var go = UiKit.Element("RebootPoint", null, new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(700, 56));
        var bg = go.AddComponent<Image>();
        bg.Shape = ImageShape.RoundedRect;
        bg.CornerRadius = 12f;
        bg.Color = new Color(0.04f, 0.04f, 0.06f, 0.7f);
        bg.RaycastTarget = false;
        // Starts empty; the component reaches the text through its Label.
        var label = UiKit.Label("RebootText", go.Transform, "", 30f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(680, 50));
        label.Color = new Color(0.98f, 0.85f, 0.35f);
        label.Wrap = false;
        go.AddComponent<RebootPoint>().Label = label;
        return go;
    }
}
