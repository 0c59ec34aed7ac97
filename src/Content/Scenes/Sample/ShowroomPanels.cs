/*
 * Builds the showroom's button column under a given canvas and returns the ShowroomPanelBoard that
 * does the work. Build creates the column and its board first, then a child holding the title and
 * buttons, because the button callbacks need the board. Each row of the table becomes a button
 * that passes its path to Raise; the promo sound has a button of its own at the end.
 */
using Nightlatch.Content.Templates.UI;

namespace Nightlatch.Content.Scenes.Sample;

/// <summary>A column of buttons at the left of the showroom's screen that raise every panel of the game (free the pointer with Esc).</summary>
public static class ShowroomPanels
{
    /// <summary>
    /// Paths starting with "E/" are raised by the board without a canvas parent; the others go
    /// under its canvas.
    /// </summary>
    static readonly (string label, string path)[] Rows =
    {
        ("Settings", "UI/PanelSetup"),
        ("Win", "UI/PanelWin"),
        ("Wake up", "UI/PanelSleep"),
        ("Fade in", "UI/PanelBlackWhite"),
        ("Fade out", "UI/PanelWhiteBlack"),
        ("Loading", "UI/PanelLoad"),
        ("Loading canvas", "E/UI/CanvasLoading"),
    };

    /// <summary>The button that raises a template: "Show" and the last part of its path ("ShowPanelWin").</summary>
    public static string ButtonName(string path) => "Show" + path[(path.LastIndexOf('/') + 1)..];

    public static ShowroomPanelBoard Build(GameObject canvas)
    {
        var column = new GameObject("ShowroomPanels") { Layer = LayerMask.UI };
        column.Transform.SetParent(canvas.Transform, false);
        var rt = column.AddComponent<RectTransform>();
        rt.Anchor(new Vector2(0, 0.5f));
        rt.Pivot = new Vector2(0, 0.5f);
        rt.AnchoredPosition = new Vector2(24, 60);
        rt.SizeDelta = new Vector2(250, 620);
        var board = column.AddComponent<ShowroomPanelBoard>();
        board.Canvas = canvas;
        // The buttons hang on a child, not on the column, so the board can hide them and still run
        // the LateUpdate that shows them again.
        var buttons = new GameObject("Buttons") { Layer = LayerMask.UI };
        buttons.Transform.SetParent(column.Transform, false);
        buttons.AddComponent<RectTransform>().Stretch();
        board.Buttons = buttons;

        PanelStyle.Label(buttons.Transform, "Title", "Panels", new Vector2(0, 290), new Vector2(240, 40), PanelStyle.HintSize,
            TextAnchor.MiddleCenter, PanelStyle.TextDim);
        // Rows are 72 apart for buttons 60 high, leaving gaps of 12. Seven rows run from 235 down
        // to -197, which puts the promo button at -269; its lower edge, -299, still fits the
        // column's half height of 310, but another row would not.
        float y = 235;
        foreach (var (label, path) in Rows)
        {
            PanelStyle.TextButton(buttons.Transform, ButtonName(path), label, new Vector2(0, y), new Vector2(240, 60), () => board.Raise(path), out var text);
            text.FontSize = 28;
            text.MaxSize = 28;
            y -= 72;
        }
        PanelStyle.TextButton(buttons.Transform, "ShowSoundPromo", "Promo sound", new Vector2(0, y), new Vector2(240, 60), board.PromoSound, out var promo);
        promo.FontSize = 28;
        promo.MaxSize = 28;
        return board;
    }
}
