/*
 * Checks where settings and save files land and that two profiles share nothing. Default places
 * are worked out from a fake variable lookup handed to StorePaths.Default, so the machine's own
 * environment plays no part. The profile test instead writes real files into two temporary folders
 * and opens them again through new stores.
 */
using System.IO;

namespace Nightlatch.Engine.Tests.Platform;

public class StorePathsTests
{
    static Func<string, string?> Env(params (string k, string v)[] vars)
    {
        // A name given twice would throw here; a name left out answers null, like an unset
        // variable.
        var d = vars.ToDictionary(p => p.k, p => p.v);
        return k => d.TryGetValue(k, out var v) ? v : null;
    }

    [Theory]
    [InlineData("/home/ann", null, null, "/home/ann/.config/nightlatch/settings.json", "/home/ann/.local/share/nightlatch/save.json")]
    [InlineData("/home/ann", "/cfg", "/dat", "/cfg/nightlatch/settings.json", "/dat/nightlatch/save.json")]
    [InlineData("/home/ann", "relative/cfg", "", "/home/ann/.config/nightlatch/settings.json", "/home/ann/.local/share/nightlatch/save.json")]
    public void Default_places_follow_the_desktop_folders(string home, string? config, string? data, string settings, string save)
    {
        var vars = new List<(string, string)> { ("HOME", home) };
        // Null leaves the variable unset. The third row sets a relative config folder and expects
        // the one under HOME instead.
        if (config is not null) vars.Add(("XDG_CONFIG_HOME", config));
        if (data is not null) vars.Add(("XDG_DATA_HOME", data));
        var p = StorePaths.Default(Env(vars.ToArray()));
        Assert.Equal(settings, p.SettingsFile);
        Assert.Equal(save, p.SaveFile);
    }

    [Fact]
    public void Profiles_keep_their_stores_apart()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        EngineContext.Reset(1);
        var pa = StorePaths.InProfile(a.Path);
        var pb = StorePaths.InProfile(b.Path);
        Assert.Equal(a.File("settings.json"), pa.SettingsFile);
        Assert.Equal(a.File("save.json"), pa.SaveFile);

        var sa = new SettingsStore(pa.SettingsFile);
        sa.SetInt("AdmobNPA", 1);
        sa.Save();
        new SaveFileStore(pa.SaveFile).SetInt("_Save_Enemy1", 1);

        Assert.False(new SettingsStore(pb.SettingsFile).HasKey("AdmobNPA"));
        Assert.False(new SaveFileStore(pb.SaveFile).HasKey("_Save_Enemy1"));
        // Reading through a fresh store shows that the first profile kept its value, so the
        // absences above aren't just a write that went nowhere.
        Assert.Equal(1, new SettingsStore(pa.SettingsFile).GetInt("AdmobNPA"));
    }
}
