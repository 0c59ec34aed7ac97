using Nightlatch.Game.Shell.Options;

namespace Nightlatch;

/// <summary>The desktop's own layer over the game for the whole run: its options applied, the pause screen, captions, cut-scene skip.</summary>
internal static class DesktopShell
{
    public const string OverlayPath = "UI/DesktopOverlay";

    public static void Install()
    {
        GameOptions.Current.Apply();
        Nightlatch.Engine.Diagnostics.Replay.StateDigest.Current.Extra = Nightlatch.Game.Shell.GameDigest.Write;
        if (Resources.Load(OverlayPath) is not { } template) return;
        var overlay = EngineObject.Instantiate(template);
        EngineObject.DontDestroyOnLoad(overlay);
    }
}
