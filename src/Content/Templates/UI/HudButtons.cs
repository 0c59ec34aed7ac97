/*
 * Assembles the round buttons shared by the HUD templates: a pressable plate with a rim, an icon
 * and a key chip as its children. Round returns the Button already bound to its action, and the
 * caller adds the listeners. A null parent leaves the button unattached, as the separately
 * registered templates need.
 */
using Nightlatch.Engine.Input;
using Nightlatch.Engine.UI;

namespace Nightlatch.Content.Templates.UI;

/// <summary>A round HUD button: a dark disc with a pixel icon and, beside it, a chip naming its keys.</summary>
public static class HudButtons
{
    public static readonly Color Plate = new(0.05f, 0.05f, 0.06f, 0.62f);
    public static readonly Color Rim = new(0.9f, 0.86f, 0.78f, 0.55f);
    public static readonly Color Chip = new(0.04f, 0.04f, 0.05f, 0.75f);
    public static readonly Color ChipText = new(0.95f, 0.9f, 0.78f);

    /// <summary>The button object (its Button bound to the action's keys) placed by anchor, position and size.</summary>
    public static Button Round(string name, Transform? parent, Vector2 anchor, Vector2 position, float size,
        UiTexture icon, GameAction action, string keys)
    {
        var go = UiKit.Element(name, parent, anchor, position, new Vector2(size, size));
        var plate = go.AddComponent<Image>();
        plate.Shape = ImageShape.Circle;
        plate.Color = Plate;

        var rim = UiKit.Element("Rim", go.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var ring = rim.AddComponent<Image>();
        ring.Shape = ImageShape.Ring;
        ring.RingThickness = 0.08f;
        ring.Color = Rim;
        // Rim, icon and chip all decline presses, leaving the plate below them as the one target.
        ring.RaycastTarget = false;

        // The icon scales with the button: a size of 150 gives an icon 84 wide, which stays inside
        // the rim.
        var glyph = UiKit.Element("Icon", go.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.56f, size * 0.56f));
        var img = glyph.AddComponent<Image>();
        img.Texture = icon;
        img.RaycastTarget = false;

        // The hint gets the chip's label together with the action, while the keys text passed in
        // is only what the label starts with.
        BindingHint.Attach(KeyChip(go.Transform, keys, size), action);

        var button = go.AddComponent<Button>().Bind(action);
        // The plate is the button's target graphic, not the rim or the icon.
        button.TargetGraphic = plate;
        go.AddComponent<OnScreenControl>();
        return button;
    }

    /// <summary>A small label under the button with its keys ("E / LMB").</summary>
    public static Text KeyChip(Transform button, string keys, float size)
    {
        // The width is estimated from the character count, not measured: \"X\" gives 45 and \"E /
        // LMB\" gives 135. The label does not wrap, so a long text needs this estimate to be wide
        // enough.
        float width = 30f + keys.Length * 15f;
        var chip = UiKit.Element("Keys", button, new Vector2(0.5f, 0f), new Vector2(0, -4), new Vector2(width, 36));
        var bg = chip.AddComponent<Image>();
        bg.Shape = ImageShape.RoundedRect;
        bg.CornerRadius = 10f;
        bg.Color = Chip;
        bg.RaycastTarget = false;
        var label = UiKit.Label("KeysText", chip.Transform, keys, 24f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 36));
        label.Color = ChipText;
        label.Wrap = false;
        return label;
    }
}
