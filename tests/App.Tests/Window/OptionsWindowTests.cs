/*
 * Runs the game's panel gallery in a real window and measures the screenshots it leaves. Each Shot
 * starts a new game process with its own profile under the test's temporary directory and decodes
 * the resulting PNG. The test takes three on one display: the options, the calibration with no
 * stored brightness, and the calibration at 1.5, whose symbol is compared with the one before.
 */
using System.IO;
using System.Threading;

namespace Nightlatch.App.Tests.Window;

/// <summary>The options screen and the brightness calibration, drawn in a real window from the panel gallery.</summary>
public class OptionsWindowTests : IDisposable
{
    // The gallery raises a panel every 90 frames from frame 60: the options are its eighth, the calibration its tenth.
    const int OptionsFrame = 60 + 7 * 90 + 20;
    /// <summary>
    /// 60 + 810 + 20 = frame 890, 20 frames after the tenth panel is raised; a change to the
    /// gallery's order or timing moves both constants.
    /// </summary>
    const int CalibrationFrame = 60 + 9 * 90 + 20;

    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-options-" + Guid.NewGuid().ToString("N"));

    public OptionsWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    PngPicture Shot(string display, int frames, string name, float? brightness = null)
    {
        // The name keys both the profile and the PNG, so it must differ between shots: a reused
        // one would pick up the earlier settings.json, and an old PNG could satisfy the existence
        // check.
        string profile = Path.Combine(_dir, name);
        Directory.CreateDirectory(profile);
        // With null no file is written and the game falls back on its own default. The invariant
        // culture keeps 1.5 from becoming 1,5, which would break the JSON.
        if (brightness is { } b)
            File.WriteAllText(Path.Combine(profile, "settings.json"), $"{{\"floats\": {{\"options.brightness\": {b.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}}}");
        string shot = Path.Combine(_dir, name + ".png");
        var args = new[] { "--scene", "PanelGallery", "--frames", frames.ToString(), "--fixed-step", "--screenshot", shot, "--profile", profile };
        var (code, output) = GameProcess.Run(display, args);
        // A shared machine's X servers can refuse a client for a moment; that is the machine's, not the game's.
        if (code != 0 && output.Contains("Failed to open display", StringComparison.Ordinal))
        {
            Thread.Sleep(2000);
            (code, output) = GameProcess.Run(display, args);
        }
        Assert.True(code == 0 && File.Exists(shot), $"exit {code}: {output}");
        return PngPicture.Load(shot);
    }

    [SkippableFact]
    public void The_options_screen_and_the_calibration_are_on_screen_and_the_symbol_follows_the_brightness()
    {
        using var display = VirtualDisplay.Open();
        Skip.If(display.Display is null, display.Problem);

        var options = Shot(display.Display!, OptionsFrame, "options");
        Assert.True(options.BrightPixels((0.4f, 0.06f, 0.2f, 0.09f), 0.6f) > 300, "no title");
        Assert.True(options.BrightPixels((0.1f, 0.15f, 0.8f, 0.07f), 0.6f) > 800, "no tabs");
        Assert.True(options.BrightPixels((0.07f, 0.24f, 0.86f, 0.5f), 0.45f) > 4000, "no rows of keys");

        var normal = Shot(display.Display!, CalibrationFrame, "calibration");
        var symbol = (0.44f, 0.27f, 0.12f, 0.24f);
        float atOne = normal.Brightness(symbol).P95;
        Assert.InRange(atOne, 3f, 25f);
        Assert.True(normal.BrightPixels((0.25f, 0.56f, 0.5f, 0.08f), 0.4f) > 500, "no advice under the symbol");

        var bright = Shot(display.Display!, CalibrationFrame, "calibration-bright", 1.5f);
        // On the 0 to 255 scale: if the first shot gave 10, this one must exceed 30.
        Assert.True(bright.Brightness(symbol).P95 > atOne + 20f, $"the symbol did not follow the brightness: {atOne} then {bright.Brightness(symbol).P95}");
    }
}
