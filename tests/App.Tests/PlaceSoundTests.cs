using System.IO;

namespace Nightlatch.App.Tests;

/// <summary>
/// Every place has a sound bed: its first seconds, written to a file exactly as the device mix would play
/// them, are never silent, sit at a level like the other places', never reach full scale and never click.
/// </summary>
public class PlaceSoundTests : IDisposable
{
    /// <summary>The largest click allowed, as a share of full scale (see <see cref="SoundMeasure"/>).</summary>
    public const float MaxClick = 0.08f;
    /// <summary>Where every place's level must sit as it opens: around -26 dBFS, none far from the others.</summary>
    public const double QuietestDb = -36, LoudestDb = -17;
    /// <summary>The longest stretch of near silence allowed.</summary>
    public const double LongestQuiet = 0.3;

    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-bed-" + Guid.NewGuid().ToString("N"));

    public PlaceSoundTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("Game0")]
    [InlineData("Game1")]
    [InlineData("Game1after")]
    [InlineData("Game2")]
    [InlineData("Game2After")]
    [InlineData("GameBonus")]
    [InlineData("GameSquid")]
    [InlineData("halloween")]
    public void A_place_sounds_at_its_level_without_gaps_clicks_or_clipping(string scene)
    {
        string wav = Path.Combine(_dir, scene + ".wav");
        using (new ConsoleCapture())
            Assert.Equal(0, Program.Main(new[] { "--headless", "--scene", scene, "--frames", "360", "--seed", "1", "--difficulty", "ghost",
                "--offline", "--profile", Path.Combine(_dir, "profile-" + scene), "--sound", wav }));
        var m = SoundMeasure.Of(SoundMeasure.Pcm(wav));
        Assert.InRange(m.Seconds, 5.99, 6.01);
        Assert.True(m.LongestQuiet <= LongestQuiet, $"{scene}: silent for {m.LongestQuiet:0.00} s ({m})");
        Assert.InRange(m.RmsDb, QuietestDb, LoudestDb);
        Assert.True(m.Peak < 0.99f, $"{scene}: reaches full scale ({m})");
        Assert.True(m.Click <= MaxClick, $"{scene}: {m}");
        Assert.True(File.Exists(wav + ".txt") && File.ReadAllText(wav + ".txt").Contains(" loop"), "the list of sounds names the bed's loop");
    }
}
