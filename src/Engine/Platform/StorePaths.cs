namespace Nightlatch.Engine.Platform;

/// <summary>Where the settings and the saves live: the desktop's usual folders, or one profile folder.</summary>
public sealed record StorePaths(string? SettingsFile, string? SaveFile)
{
    public const string Folder = "nightlatch";

    /// <summary>Both files in <paramref name="profileDir"/> (--profile).</summary>
    public static StorePaths InProfile(string profileDir)
    {
        string dir = Path.GetFullPath(profileDir);
        return new StorePaths(Path.Combine(dir, "settings.json"), Path.Combine(dir, "save.json"));
    }

    /// <summary>
    /// $XDG_CONFIG_HOME/nightlatch/settings.json and $XDG_DATA_HOME/nightlatch/save.json, with the usual
    /// ~/.config and ~/.local/share when a variable is unset or not absolute. Null paths (memory only)
    /// when there is no home folder at all.
    /// </summary>
    public static StorePaths Default(Func<string, string?> env)
    {
        string? home = env("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = null;

        string? config = Base(env("XDG_CONFIG_HOME"), home, ".config");
        string? data = Base(env("XDG_DATA_HOME"), home, Path.Combine(".local", "share"));
        return new StorePaths(
            config is null ? null : Path.Combine(config, Folder, "settings.json"),
            data is null ? null : Path.Combine(data, Folder, "save.json"));
    }

    static string? Base(string? xdg, string? home, string fallback)
    {
        // Relative values are invalid by the desktop convention and are ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        return home is null ? null : Path.Combine(home, fallback);
    }
}
