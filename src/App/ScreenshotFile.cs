namespace Nightlatch;

/// <summary>What --screenshot accepts: a file name ending in .png; never a folder, never renamed.</summary>
public static class ScreenshotFile
{
    /// <summary>Null when the name is usable, else what is wrong with it.</summary>
    public static string? Problem(string file)
    {
        if (file.EndsWith('/') || Directory.Exists(file)) return $"'{LogText.Shown(file)}' is a folder; give a file name ending in .png";
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"'{LogText.Shown(file)}' does not end in .png; screenshots are PNG pictures";
        return null;
    }
}
