/*
 * Builds the closing screen of the chapter: an emblem, a title and two buttons that call _Rate and
 * _Exit on PanelG2Afinish. Nothing is handed to the panel to update, so the texts stay as they are
 * built here.
 */
using Nightlatch.Engine.Input;
using Nightlatch.Game.Chapters.Game2After;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/PanelG2Afinish": the end of the prison chapter; rate the game, or back to the main menu.</summary>
public static class PanelG2AfinishTemplate
{
    public const string Path = "UI/PanelG2Afinish";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = PanelStyle.Root("PanelG2Afinish", null);
        var panel = root.AddComponent<PanelG2Afinish>();
        var face = PanelStyle.Frame(root.Transform, new Vector2(980, 600)).Transform;
        var emblem = PanelStyle.Element("Emblem", face, new Vector2(0, 170), new Vector2(130, 130)).AddComponent<Image>();
        emblem.Texture = PanelTextures.EmblemOpen;
        emblem.Color = PanelStyle.Accent;
        emblem.RaycastTarget = false;
        // The size is 68 + 12 = 80, and Label shrinks a longer translation to fit the 880 by 100
        // box.
        PanelStyle.Label(face, "Title", VariblesGlobalTextConst.Get(37), new Vector2(0, 40), new Vector2(880, 100), PanelStyle.TitleSize + 12);
        PanelStyle.Rule(face, new Vector2(0, -20), 640);
        PanelStyle.TextButton(face, "Rate", Labels.Of("Rate"), new Vector2(-220, -160), new Vector2(380, 110), panel._Rate, out _);
        // TextButton returns the button, so Enter is bound in the same statement. Rate has no key,
        // which leaves Enter to Exit alone.
        PanelStyle.TextButton(face, "Exit", VariblesGlobalTextConst.Get(43), new Vector2(220, -160), new Vector2(380, 110), panel._Exit, out _, "Enter")
            .Bind(InputBinding.Of(Key.Enter));
        return root;
    }
}
