using System.Globalization;

namespace Nightlatch.Game.Chapters.Menus;

/// <summary>
/// The difficulty the player last started a chapter on, kept in the settings so that "Continue" in the
/// main menu picks up where they left off. The difficulty screen reached through the chapter menu still
/// opens on Classic; only the way in through "Continue" opens on the kept one.
/// </summary>
public static class LastDifficulty
{
    public const string SettingKey = "menu.difficulty";

    /// <summary>Set by "Continue" and taken by the next difficulty screen.</summary>
    public static bool ForNextScreen { get; set; }

    /// <summary>The kept difficulty; Classic when none is kept or the stored value is not one (logged).</summary>
    public static int Load()
    {
        if (!Settings.HasKey(SettingKey)) return GameModeScene.Classic;
        int mode = Settings.GetInt(SettingKey, int.MinValue);
        if (mode is >= GameModeScene.Ghost and <= GameModeScene.Easy) return mode;
        var shown = mode == int.MinValue ? "not a whole number" : mode.ToString(CultureInfo.InvariantCulture);
        Debug.LogWarning($"settings: '{SettingKey}' is {shown}, not a difficulty (0 to 3); using Classic");
        return GameModeScene.Classic;
    }

    public static void Save(int mode)
    {
        if (mode is < GameModeScene.Ghost or > GameModeScene.Easy) return;
        Settings.SetInt(SettingKey, mode);
        Settings.Save();
    }
}
