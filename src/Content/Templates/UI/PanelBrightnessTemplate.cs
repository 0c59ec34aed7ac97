/*
 * Builds the calibration screen, where the player steps the brightness while judging an emblem on
 * pure black. PanelBrightness is handed the two parts that change, Symbol and ValueText, and the
 * buttons call back into its Darker, Brighter and Close. MenuNavigator gets the same buttons in
 * the order they are made, and its Back action closes the panel just as Done does.
 */
using Nightlatch.Game.Texts;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Shell.Options;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/PanelBrightness": a black screen, the latch emblem a shade above black, and − / + to calibrate.</summary>
public static class PanelBrightnessTemplate
{
    /// <summary>
    /// Above the options canvas at 80, because the calibration is opened from there and has to
    /// cover it.
    /// </summary>
    public const int SortOrder = 90;

    public static GameObject Build()
    {
        var root = new GameObject("PanelBrightness");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.MirrorForRightToLeft = true;
        var panel = root.AddComponent<PanelBrightness>();
        var screen = PanelStyle.FullScreen("Screen", root.Transform);
        screen.AddComponent<Image>().Color = Color.Black;
        var t = screen.Transform;

        var symbol = PanelStyle.Element("Symbol", t, new Vector2(0, 120), new Vector2(300, 300)).AddComponent<Image>();
        // No colour is set here; the panel reaches the image through Symbol.
        symbol.Texture = PanelTextures.Emblem;
        symbol.RaycastTarget = false;
        panel.Symbol = symbol;

        PanelStyle.Label(t, "Advice", Labels.Of("Adjust until the symbol is barely visible"), new Vector2(0, -110), new Vector2(1400, 80), PanelStyle.BodySize, color: PanelStyle.TextDim);
        var nav = root.AddComponent<MenuNavigator>();
        nav.ReadsRaw = true;
        nav.Back = panel.Close;
        nav.Buttons.Add(PanelStyle.TextButton(t, "Darker", "−", new Vector2(-220, -240), new Vector2(120, 96), panel.Darker, out _));
        // Built empty between the two buttons; the panel writes the current value through this
        // reference.
        panel.ValueText = PanelStyle.Label(t, "Value", "", new Vector2(0, -240), new Vector2(240, 96), PanelStyle.BodySize);
        nav.Buttons.Add(PanelStyle.TextButton(t, "Brighter", "+", new Vector2(220, -240), new Vector2(120, 96), panel.Brighter, out _));
        nav.Buttons.Add(PanelStyle.TextButton(t, "Done", Labels.Of("Done"), new Vector2(0, -390), new Vector2(360, 96), panel.Close, out _, "Esc"));
        return root;
    }
}
