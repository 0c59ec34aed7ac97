/*
 * Builds the energy-drink button by adding a count badge to a standard round HUD button, then
 * hooks both the label and the click to one ClickEnergy component.
 */
using Nightlatch.Game.Objects.Items;
using Nightlatch.Engine.Input;
using Nightlatch.Engine.UI;
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/ClickEnergetik": the energy-drink button with the can count (X, pad D-pad up).</summary>
public static class EnergyButtonTemplate
{
    /// <summary>
    /// Taken from the item's own constant, so the registered path cannot drift from the one
    /// BankaEnergy declares.
    /// </summary>
    public const string Path = BankaEnergy.ButtonTemplate;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var button = HudButtons.Round("ClickEnergetik", null, new Vector2(1, 1), new Vector2(-110, -300), 120, HudGlyphs.Can, GameAction.Energy, "X");
        var badge = UiKit.Element("Count", button.Transform, new Vector2(1, 1), new Vector2(-8, -8), new Vector2(50, 50));
        // The badge overlaps the button's corner, so it must not take presses meant for the
        // button.
        var disc = UiKit.Disc(badge, new Color(0.75f, 0.18f, 0.12f, 0.95f), takesPresses: false);
        disc.Shape = ImageShape.Circle;
        var count = UiKit.Label("CountText", badge.Transform, "0", 30f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
        count.Color = Color.White;
        count.Wrap = false;

        var energy = button.GameObject.AddComponent<ClickEnergy>();
        energy.TextBankaEnergy = count;
        // The label has to be assigned first, because this call replaces the placeholder \"0\"
        // with the current count.
        energy.ShowCount();
        button.OnClick.AddListener(energy.ClickClick);
        return button.GameObject;
    }
}
