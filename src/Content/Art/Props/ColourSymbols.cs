using Nightlatch.Game.Shell.Options;

namespace Nightlatch.Content.Art.Props;

/// <summary>
/// The shapes that stand beside the colours of fuses, sockets and signs: black a square, white a hollow
/// square, red a cross, green a diamond, blue two bars, yellow an X. Built from thin plates, light on dark,
/// so they read in any light and need no glyphs.
/// </summary>
public static class ColourSymbols
{
    public static readonly string[] Colours = { "Black", "White", "Red", "Green", "Blue", "Yellow" };

    static readonly Material Ink = new("ColourSymbolInk") { Color = new Color(0.92f, 0.9f, 0.84f), Emission = new Color(0.25f, 0.25f, 0.23f) };

    /// <summary>
    /// A symbol of <paramref name="size"/> metres facing -Z of its parent at <paramref name="at"/>. With
    /// <paramref name="colours"/> naming several, the one for the colour in force shows (see <see cref="ColourSymbol"/>).
    /// </summary>
    public static ColourSymbol Build(Transform parent, Vector3 at, float size, params string[] colours)
    {
        var root = new GameObject("ColourSymbol");
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = at;
        foreach (var c in colours) Shape(root.Transform, c, size);
        var symbol = root.AddComponent<ColourSymbol>();
        if (colours.Length == 1) symbol.Colour = colours[0];
        return symbol;
    }

    static void Shape(Transform parent, string colour, float s)
    {
        var g = new GameObject(colour);
        g.Transform.SetParent(parent, false);
        var t = g.Transform;
        float th = s * 0.18f, d = 0.004f;
        switch (colour)
        {
            case "Black":
                Plate(t, Vector3.Zero, new Vector3(s * 0.7f, s * 0.7f, d), 0);
                break;
            case "White":
                Plate(t, new Vector3(0, s * 0.35f, 0), new Vector3(s * 0.8f, th, d), 0);
                Plate(t, new Vector3(0, -s * 0.35f, 0), new Vector3(s * 0.8f, th, d), 0);
                Plate(t, new Vector3(s * 0.35f, 0, 0), new Vector3(th, s * 0.8f, d), 0);
                Plate(t, new Vector3(-s * 0.35f, 0, 0), new Vector3(th, s * 0.8f, d), 0);
                break;
            case "Red":
                Plate(t, Vector3.Zero, new Vector3(s, th * 1.3f, d), 0);
                Plate(t, Vector3.Zero, new Vector3(th * 1.3f, s, d), 0);
                break;
            case "Green":
                Plate(t, Vector3.Zero, new Vector3(s * 0.62f, s * 0.62f, d), 45);
                break;
            case "Blue":
                Plate(t, new Vector3(0, s * 0.22f, 0), new Vector3(s, th * 1.2f, d), 0);
                Plate(t, new Vector3(0, -s * 0.22f, 0), new Vector3(s, th * 1.2f, d), 0);
                break;
            default:
                Plate(t, Vector3.Zero, new Vector3(s, th * 1.2f, d), 45);
                Plate(t, Vector3.Zero, new Vector3(s, th * 1.2f, d), -45);
                break;
        }
    }

    static void Plate(Transform parent, Vector3 at, Vector3 size, float roll)
        => PropKit.Box(parent, "Plate", size, Ink, at, roll == 0 ? null : new Vector3(0, 0, roll));
}
