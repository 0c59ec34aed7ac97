/*
 * Builds the panel with the lives left and its two choices, which call PlusLife and CloseClose on
 * PanelDead. The panel keeps the lives label through its Text field.
 */
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/PanelDead": the lives left, a button for one more life and a button to go on.</summary>
public static class PanelDeadTemplate
{
    public const string Path = "UI/PanelDead";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = PanelStyle.Root("PanelDead", null);
        var panel = root.AddComponent<PanelDead>();
        var face = PanelStyle.Frame(root.Transform, new Vector2(900, 600)).Transform;

        // The 0 is only a starting text, to be replaced through panel.Text with the real count.
        panel.Text = PanelStyle.Label(face, "Lives", Labels.Message(15) + ": 0", new Vector2(0, 60), new Vector2(820, 100), PanelStyle.TitleSize);
        PanelStyle.Rule(face, new Vector2(0, 0), 620);
        var plus = PanelStyle.TextButton(face, "PlusLife", VariblesGlobalTextConst.Get(33), new Vector2(-200, -150), new Vector2(340, 110),
            panel.PlusLife, out _, "Space");
        // The "Space" given to TextButton only draws the hint; this binding is what makes the key
        // press the button.
        plus.Bind(InputBinding.Of(Key.Space));
        var close = PanelStyle.TextButton(face, "Close", Labels.Message(70), new Vector2(200, -150), new Vector2(340, 110),
            panel.CloseClose, out _, "Enter");
        close.Bind(InputBinding.Of(Key.Enter));
        return root;
    }
}
