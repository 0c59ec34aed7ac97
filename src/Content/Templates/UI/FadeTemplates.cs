using Nightlatch.Game.Shell;

namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// "UI/PanelBlackWhite" and "UI/PanelWhiteBlack": full-screen black fades that do not take presses.
/// Each is a canvas of its own, drawn over the one it is put under: a fade is no part of the HUD, so
/// it shows over a cut-scene too, while the HUD is hidden (a chapter opens on black, its intro included).
/// </summary>
public static class FadeTemplates
{
    public const string BlackWhitePath = "UI/PanelBlackWhite";
    public const string WhiteBlackPath = "UI/PanelWhiteBlack";

    public static GameObject BuildBlackWhite()
    {
        var go = Screen("PanelBlackWhite", 1f);
        go.AddComponent<PanelBlackWhite>();
        return go;
    }

    public static GameObject BuildWhiteBlack()
    {
        var go = Screen("PanelWhiteBlack", 0f);
        go.AddComponent<PanelWhiteBlack>();
        return go;
    }

    static GameObject Screen(string name, float alpha)
    {
        var go = PanelStyle.FullScreen(name, null);
        go.AddComponent<Canvas>();
        var img = go.AddComponent<Image>();
        img.Color = Color.Black with { A = alpha };
        // A fade only covers the view: the buttons under it stay usable.
        img.RaycastTarget = false;
        return go;
    }
}
