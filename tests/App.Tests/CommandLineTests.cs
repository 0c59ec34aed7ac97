/*
 * Checks the command line at two levels. The refusal and help tests run Program.Main in process
 * inside a ConsoleCapture and judge the exit code and the two output streams, while the others
 * call CommandLine.Parse directly and read the options and the error it hands out. A refusal is
 * exit code 2 with its reason on the error stream; help is exit code 0 with the usage on standard
 * output.
 */
namespace Nightlatch.App.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--nonsense")]
    [InlineData("Policy")]
    [InlineData("--scene")]
    [InlineData("--scene --headless")]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--frames -3")]
    [InlineData("--frames ten")]
    [InlineData("--frames 1.5")]
    [InlineData("--frames 99999999999")]
    [InlineData("--seed")]
    [InlineData("--seed x")]
    [InlineData("--width 100")]
    [InlineData("--height abc")]
    [InlineData("--lang")]
    [InlineData("--profile")]
    [InlineData("--log")]
    [InlineData("--screenshot")]
    [InlineData("--autoplay")]
    [InlineData("--sound")]
    [InlineData("--difficulty")]
    [InlineData("--through-menus")]
    [InlineData("--through-menus Game0 --scene Game1")]
    [InlineData("--autoplay Game0 --through-menus Game0")]
    [InlineData("--difficulty nightmare")]
    [InlineData("--frames=")]
    [InlineData("--headless=yes")]
    [InlineData("--offline extra")]
    [InlineData("-x")]
    public void A_wrong_argument_prints_the_usage_and_exits_2(string line)
    {
        using var console = new ConsoleCapture();
        // Split on single spaces, so "--scene --headless" arrives as two arguments and the second
        // must not be taken as the scene's name, while "--frames=" arrives as one argument with
        // nothing after the sign. 99999999999 is a whole number but above int.MaxValue
        // (2147483647).
        int code = Program.Main(line.Split(' '));
        Assert.Equal(2, code);
        Assert.StartsWith("nightlatch: ", console.Err);
        Assert.Contains("usage: nightlatch", console.Err);
        Assert.Equal("", console.Out);
    }

    [Theory]
    [InlineData("--screenshot shot", "does not end in .png")]
    [InlineData("--screenshot shot.jpg", "does not end in .png")]
    [InlineData("--screenshot /tmp/", "is a folder")]
    [InlineData("--screenshot .", "is a folder")]
    public void A_screenshot_name_that_is_not_a_png_file_is_refused_not_renamed(string line, string why)
    {
        using var console = new ConsoleCapture();
        Assert.Equal(2, Program.Main(line.Split(' ')));
        Assert.Contains(why, console.Err);
    }

    [Fact]
    public void A_headless_screenshot_is_refused_before_the_run()
    {
        using var console = new ConsoleCapture();
        // The name ends in .png, so only its pairing with --headless can be refused. Parse accepts
        // that pair without an error (see Every_option_is_read), so this rule is applied after
        // parsing.
        Assert.Equal(2, Program.Main(new[] { "--headless", "--scene", "SampleScene", "--screenshot", "x.png" }));
        Assert.Contains("a --headless run draws no picture", console.Err);
        Assert.DoesNotContain("scene=", console.Out);
    }

    [Fact]
    public void A_very_long_argument_is_cut_in_the_message()
    {
        using var console = new ConsoleCapture();
        string longName = "--" + new string('x', 100_000);
        Assert.Equal(2, Program.Main(new[] { longName }));
        Assert.Contains("more characters", console.Err);
        // The argument has 100,002 characters, and the limit covers everything on the error
        // stream, not just the quoted part.
        Assert.True(console.Err.Length < 4000, $"the message is {console.Err.Length} characters long");
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        using var console = new ConsoleCapture();
        Assert.Equal(0, Program.Main(new[] { "--help" }));
        Assert.Contains("--profile DIR", console.Out);
        Assert.Equal("", console.Err);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The values follow as separate arguments, and -7 must be read as the seed, not as an
        // option. --help is left out, so Help is expected to stay false.
        var o = CommandLine.Parse(new[]
        {
            "--scene", "Main", "--headless", "--frames", "60", "--seed", "-7", "--lang", "Russian", "--offline",
            "--profile", "/tmp/p", "--screenshot", "shot.png", "--width", "800", "--height", "600", "--fullscreen",
            "--bench", "--log", "run.log", "--autoplay", "Game0", "--debug",
        }, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(("Main", true, 60, -7, "Russian", true), (o.Scene, o.Headless, o.Frames, o.Seed, o.Lang, o.Offline));
        Assert.Equal(("/tmp/p", "shot.png", 800, 600, true), (o.Profile, o.Screenshot, o.Width, o.Height, o.Fullscreen));
        Assert.Equal((true, "run.log", "Game0", true, false), (o.Bench, o.LogFile, o.Autoplay, o.Debug, o.Help));
    }

    [Fact]
    public void Defaults_and_the_equals_form()
    {
        // No arguments is a valid command line: Frames stays null, which keeps "not given" apart
        // from any number.
        var d = CommandLine.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal((1280, 720, (int?)null, false), (d.Width, d.Height, d.Frames, d.Headless));

        // Only the first equals sign parts name from value: "--ads=fill=0.5" gives the value
        // "fill=0.5", kept in Extra as "ads:fill=0.5".
        var o = CommandLine.Parse(new[] { "--frames=30", "--scene=Main", "--ads=fill=0.5" }, out var error)!;
        Assert.Null(error);
        Assert.Equal((30, "Main"), (o.Frames, o.Scene));
        Assert.Equal(new[] { "ads:fill=0.5" }, o.Extra);
    }

    [Theory]
    [InlineData("ghost", 0)]
    [InlineData("Classic", 1)]
    [InlineData("hard", 2)]
    [InlineData("easy", 3)]
    public void Difficulty_names_map_to_the_game_values(string name, int value)
    {
        var o = CommandLine.Parse(new[] { "--difficulty", name }, out var error);
        Assert.Null(error);
        Assert.Equal(value, o!.Difficulty);
    }
}
