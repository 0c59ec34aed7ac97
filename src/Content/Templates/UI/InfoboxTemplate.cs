/*
 * Builds the message strip that the infoboxText component runs: a translucent rounded plate, a
 * thin red line near its lower edge and an empty label. Register files Build under the path that
 * infoboxText itself declares, so the two cannot drift apart. Build gives the strip no parent, so
 * placing it under a canvas is left to its caller.
 */
using Nightlatch.Engine.UI;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/infobox": a dark strip at the top of the screen with its text child "infoboxText".</summary>
public static class InfoboxTemplate
{
    public const string Path = infoboxText.TemplatePath;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var box = UiKit.Element("infobox", null, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(1200, 120));
        var bg = box.AddComponent<Image>();
        bg.Shape = ImageShape.RoundedRect;
        bg.CornerRadius = 18f;
        bg.Color = new Color(0.04f, 0.035f, 0.04f, 0.82f);
        bg.RaycastTarget = false;

        var edge = UiKit.Element("Edge", box.Transform, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(1120, 4));
        edge.AddComponent<Image>().Color = new Color(0.7f, 0.16f, 0.1f, 0.9f);
        edge.GetComponent<Image>()!.RaycastTarget = false;

        // The child takes the name infoboxText declares for it, so rename it there and not here.
        var text = UiKit.Label(infoboxText.TextChildName, box.Transform, "", 38f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1140, 104));
        text.Color = new Color(0.96f, 0.93f, 0.86f);
        text.BestFit = true;
        text.MinSize = 18f;
        text.MaxSize = 38f;

        box.AddComponent<infoboxText>();
        return box;
    }
}
