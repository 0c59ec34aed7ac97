/*
 * Builds small pickups told apart by colour: keys, cards, a stick and fuses. They lie flat in the
 * x-z plane, with the business end of keys and stick towards +x. Key and Fuse take a colour and
 * its name separately and do not check that they agree; the name labels the root and materials,
 * and in Fuse it also chooses the symbol.
 */
using static Nightlatch.Content.Art.Props.PropKit;

namespace Nightlatch.Content.Art.Props;

/// <summary>Keys, cards, sticks and fuses: small flat things read by their colour.</summary>
public static class KeyModels
{
    /// <summary>
    /// Callers can pass these to Key, KeyCard and Fuse; the car fob, card body and stick use Red,
    /// White and Blue directly.
    /// </summary>
    public static readonly Color Red = new(0.85f, 0.12f, 0.1f);
    public static readonly Color Blue = new(0.15f, 0.35f, 0.9f);
    public static readonly Color Green = new(0.15f, 0.75f, 0.25f);
    public static readonly Color Black = new(0.08f, 0.08f, 0.09f);
    public static readonly Color White = new(0.92f, 0.92f, 0.9f);
    public static readonly Color Yellow = new(0.95f, 0.8f, 0.1f);

    /// <summary>A key with a coloured bow.</summary>
    public static GameObject Key(string colourName, Color colour)
    {
        var root = Root("Key" + colourName + "Model");
        Rod(root.Transform, "Bow", 0.028f, 0.012f, Paint("KeyBow" + colourName, colour), new Vector3(-0.05f, 0, 0), null, 10);
        Box(root.Transform, "Blade", new Vector3(0.08f, 0.008f, 0.014f), Brass, new Vector3(0.02f, 0, 0));
        // Offset to +z so the bit sticks out from one side of the blade, as teeth do.
        Box(root.Transform, "Bit", new Vector3(0.012f, 0.008f, 0.02f), Brass, new Vector3(0.05f, 0, 0.012f));
        return root;
    }

    /// <summary>
    /// The ring's near edge reaches x -0.057, just inside the fob, whose end is at -0.06, so the
    /// two look joined.
    /// </summary>
    public static GameObject CarKeys()
    {
        var root = Root("CarKeysModel");
        Box(root.Transform, "Fob", new Vector3(0.06f, 0.018f, 0.032f), Rubber, new Vector3(-0.03f, 0, 0));
        Box(root.Transform, "Button", new Vector3(0.014f, 0.004f, 0.014f), Paint("FobRed", Red), new Vector3(-0.03f, 0.011f, 0));
        Box(root.Transform, "Blade", new Vector3(0.06f, 0.006f, 0.012f), Steel, new Vector3(0.03f, 0, 0));
        PropKit.Ring(root.Transform, "Ring", 0.018f, 0.004f, 8, Steel, new Vector3(-0.075f, 0, 0));
        return root;
    }

    /// <summary>
    /// Stripe and chip are 0.004 thick on a 0.003 card and so show on both sides. The stripe's
    /// paint is named after the card, while the white body uses one name for all cards.
    /// </summary>
    public static GameObject KeyCard(string name, Color stripe)
    {
        var root = Root(name + "Model");
        Box(root.Transform, "Card", new Vector3(0.085f, 0.003f, 0.054f), Paint("CardWhite", White), Vector3.Zero);
        Box(root.Transform, "Stripe", new Vector3(0.085f, 0.004f, 0.012f), Paint("Stripe" + name, stripe), new Vector3(0, 0, 0.015f));
        Box(root.Transform, "Chip", new Vector3(0.014f, 0.004f, 0.012f), Brass, new Vector3(-0.02f, 0, -0.008f));
        return root;
    }

    /// <summary>
    /// The plug begins at x 0.025, exactly where the body ends, so resizing the body means moving
    /// the plug.
    /// </summary>
    public static GameObject UsbStick()
    {
        var root = Root("UsbModel");
        Box(root.Transform, "Body", new Vector3(0.05f, 0.01f, 0.018f), Paint("UsbBlue", Blue), Vector3.Zero);
        Box(root.Transform, "Plug", new Vector3(0.014f, 0.006f, 0.012f), Steel, new Vector3(0.032f, 0, 0));
        return root;
    }

    /// <summary>A cartridge fuse: a coloured body between two metal caps.</summary>
    public static GameObject Fuse(string colourName, Color colour)
    {
        var root = Root("Fuse" + colourName + "Model");
        var body = Paint("Fuse" + colourName, colour);
        Rod(root.Transform, "Body", 0.03f, 0.1f, body, Vector3.Zero, new Vector3(0, 0, 90), 10);
        Rod(root.Transform, "CapA", 0.028f, 0.02f, Steel, new Vector3(0.055f, 0, 0), new Vector3(0, 0, 90), 10);
        Rod(root.Transform, "CapB", 0.028f, 0.02f, Steel, new Vector3(-0.055f, 0, 0), new Vector3(0, 0, 90), 10);
        // Emission is a quarter of the colour: Red's 0.85 becomes about 0.21, enough to pick the
        // fuse out in the dark without washing out its hue.
        Box(root.Transform, "Band", new Vector3(0.012f, 0.062f, 0.062f), Mat("FuseGlow" + colourName, colour, null, colour * 0.25f), Vector3.Zero);
        // The colour's shape on both faces of the band, for those who tell colours apart poorly.
        ColourSymbols.Build(root.Transform, new Vector3(0.028f, 0, -0.032f), 0.03f, colourName);
        // The shapes are mirror-symmetrical, so the same build reads correctly from behind without
        // being turned. At x 0.028 and 0.03 wide, they span 0.013 to 0.043, between the band's
        // edge at 0.006 and the cap at 0.045.
        ColourSymbols.Build(root.Transform, new Vector3(0.028f, 0, 0.032f), 0.03f, colourName);
        return root;
    }
}
