/*
 * Draws a plan of the building from plain coloured rectangles, with no picture behind it. Rect
 * makes one filled block and Outline puts four of them together as the walls of a room. Rooms are
 * placed from the centre of the sheet, so the plan moves with it as one. The close button calls
 * _Close on PanelShemaUI.
 */
using Nightlatch.Engine.Input;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Objects.Special;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Templates.UI;

/// <summary>"UI/PanelShema": the plan of the building, drawn as rooms and corridors, with a close button (Enter).</summary>
public static class PanelShemaTemplate
{
    public const string Path = "UI/PanelShema";

    static readonly Color Paper = new(0.16f, 0.3f, 0.55f, 0.98f);
    static readonly Color Ink = new(0.88f, 0.93f, 1f);
    static readonly Color Mark = new(0.95f, 0.3f, 0.2f);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = PanelStyle.Root("PanelShema", null);
        var panel = root.AddComponent<PanelShemaUI>();
        var face = PanelStyle.Frame(root.Transform, new Vector2(1200, 860)).Transform;
        PanelStyle.Label(face, "Title", Labels.Message(100), new Vector2(0, 370), new Vector2(900, 80), PanelStyle.TitleSize);

        // The sheet is 1040 by 600, so positions on it run from -520 to 520 across and from -300
        // to 300 up.
        var sheet = Rect(face, "Sheet", new Vector2(0, -10), new Vector2(1040, 600), Paper);
        // Cells along a corridor, the yard, the guard room and the exit: outlines in ink.
        for (int i = 0; i < 5; i++) Outline(sheet.Transform, "Cell" + i, new Vector2(-400 + i * 150, 170), new Vector2(130, 150));
        Rect(sheet.Transform, "Corridor", new Vector2(-100, 50), new Vector2(860, 8), Ink);
        Outline(sheet.Transform, "GuardRoom", new Vector2(-300, -120), new Vector2(300, 200));
        Outline(sheet.Transform, "Switchboard", new Vector2(100, -120), new Vector2(200, 200));
        Outline(sheet.Transform, "Yard", new Vector2(390, -60), new Vector2(200, 340));
        // Spans x 465 to 495, across the yard's right wall at 490, so it reads as a door in that
        // wall.
        Rect(sheet.Transform, "Exit", new Vector2(480, -200), new Vector2(30, 60), Mark);
        // Shares its centre with Cell0, so moving that cell means moving this mark as well.
        Rect(sheet.Transform, "You", new Vector2(-400, 170), new Vector2(26, 26), Mark);

        var close = PanelStyle.TextButton(face, "Close", "X", new Vector2(540, 370), new Vector2(90, 90), panel._Close, out _, "Enter");
        close.Bind(InputBinding.Of(Key.Enter));
        return root;
    }

    /// <summary>
    /// Places a block by its centre, measured from the parent's centre, and lets presses through.
    /// It returns the object so that the sheet can serve as parent for the rest.
    /// </summary>
    static GameObject Rect(Transform parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var go = PanelStyle.Element(name, parent, at, size);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.RaycastTarget = false;
        return go;
    }

    /// <summary>
    /// The walls are centred on the edges of the given size, so half of their width of 6 falls
    /// outside it. Cell0, 130 by 150 at (-400, 170), gets its top at y 245, bottom at 95, left at x
    /// -465 and right at -335, and covers 136 by 156 in all.
    /// </summary>
    static void Outline(Transform parent, string name, Vector2 at, Vector2 size)
    {
        const float w = 6f;
        Rect(parent, name + "Top", at + new Vector2(0, size.Y * 0.5f), new Vector2(size.X, w), Ink);
        Rect(parent, name + "Bottom", at - new Vector2(0, size.Y * 0.5f), new Vector2(size.X, w), Ink);
        Rect(parent, name + "Left", at - new Vector2(size.X * 0.5f, 0), new Vector2(w, size.Y), Ink);
        Rect(parent, name + "Right", at + new Vector2(size.X * 0.5f, 0), new Vector2(w, size.Y), Ink);
    }
}
