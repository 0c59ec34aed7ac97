/*
 * Builds the settings panel and hands PanelSetup the parts it has to fill: the title, the
 * sensitivity value, the three graphics marks and the texts of the two lower buttons are made
 * without their final content. The buttons call back into PanelSetup, except Options, which opens
 * PanelOptions over it.
 */
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/PanelSetup": sensitivity, graphics quality, main menu and continue.</summary>
public static class PanelSetupTemplate
{
    public const string Path = "UI/PanelSetup";

    public static GameObject Build()
    {
        var root = PanelStyle.Root("PanelSetup", null);
        var panel = root.AddComponent<PanelSetup>();
        var face = PanelStyle.Frame(root.Transform, new Vector2(980, 700)).Transform;

        panel.SetupTitileText = PanelStyle.Label(face, "SetupTitileText", "", new Vector2(0, 268), new Vector2(860, 90), PanelStyle.TitleSize);
        PanelStyle.Rule(face, new Vector2(0, 214), 760);

        PanelStyle.Label(face, "SensLabel", VariblesGlobalTextConst.Get(45), new Vector2(-230, 120), new Vector2(420, 70),
            PanelStyle.BodySize, TextAnchor.MiddleLeft);
        PanelStyle.TextButton(face, "MinusMinus", "−", new Vector2(110, 120), new Vector2(96, 84), panel.MinusMinus, out _);
        panel.SensInfo = PanelStyle.Label(face, "SensInfo", "", new Vector2(240, 120), new Vector2(150, 84), PanelStyle.BodySize);
        PanelStyle.TextButton(face, "PlusPlus", "+", new Vector2(370, 120), new Vector2(96, 84), panel.PlusPlus, out _);

        PanelStyle.Label(face, "GraphicsLabel", VariblesGlobalTextConst.Get(60), new Vector2(0, 10), new Vector2(860, 60),
            PanelStyle.BodySize, TextAnchor.MiddleCenter, PanelStyle.TextDim);
        // The order ties three things together: picks[i], the text at 57 + i and
        // GraphicsChoices[i] must all mean the same quality.
        Action[] picks = { panel.GraphicsLow, panel.GraphicsNormal, panel.GraphicsHigh };
        for (int i = 0; i < 3; i++)
        {
            // Gives x -280, 0 and 280, so the 250-wide buttons stand 30 apart.
            var pos = new Vector2((i - 1) * 280, -80);
            var choice = PanelStyle.TextButton(face, "Graphics" + i, VariblesGlobalTextConst.Get(57 + i), pos, new Vector2(250, 84), picks[i], out _);
            // The lit bar under the stored choice.
            var mark = PanelStyle.Element("Selected", choice.Transform, new Vector2(0, -36), new Vector2(210, 6)).AddComponent<Image>();
            // The mark lies on top of its button and must not catch the press meant for it.
            mark.RaycastTarget = false;
            panel.GraphicsChoices[i] = mark;
        }
        panel.ChoiceOn = PanelStyle.Accent;

        // The desktop's own options, over the panel; the panel itself stays as it is.
        PanelStyle.TextButton(face, "Options", Nightlatch.Game.Shell.Options.OptionTexts.Options, new Vector2(0, -180), new Vector2(380, 70), () => Nightlatch.Game.Shell.Options.PanelOptions.Open(), out _);
        // Made with an empty label; the out parameter returns the text element, which the panel
        // receives below as MainText.
        PanelStyle.TextButton(face, "MainMenu", "", new Vector2(-220, -270), new Vector2(380, 100), panel.MainMenu, out var mainText);
        var close = PanelStyle.TextButton(face, "CloseClose", "", new Vector2(220, -270), new Vector2(380, 100), panel.CloseClose, out var continueText, "Esc");
        // TextButton makes the "KeyHint" child only when its hint is not empty, so the "Esc" above
        // has to stay: without it Find has nothing to return and this line fails. The hint is then
        // tied to the Settings action.
        BindingHint.Attach(close.Transform.Find("KeyHint")!.GetComponent<Text>()!, GameAction.Settings);
        panel.MainText = mainText;
        panel.ContinueText = continueText;
        return root;
    }
}
