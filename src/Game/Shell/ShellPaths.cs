/*
 * Collects the resource paths that the menu code loads, plus one settings key.
 */
using Nightlatch.Game.Ads;

namespace Nightlatch.Game.Shell;

/// <summary>The templates the start-up screen and the menus create.</summary>
public static class ShellPaths
{
    public const string CanvasLoading = ConsertController.CanvasLoading;
    public const string PanelLoad = "UI/PanelLoad";
    public const string PanelBlackWhite = "UI/PanelBlackWhite";
    public const string PanelLanguage = "UI/PanelLanguage";
    public const string SoundClick = "Sound/SoundClick";
    public const string UiClick = "E/Sounds/UI/click";
    /// <summary>
    /// A Settings key rather than a path: PolicyButton stores -1 under it before asking again.
    /// </summary>
    public const string StoredAdmobNPA = "AdmobNPA";
}
