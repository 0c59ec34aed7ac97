/*
 * Turns the argument array into an Options object, or into null and a one-line message at the
 * first argument it cannot accept. Parse walks the array once; an option with a value takes it
 * through a local reader that moves the same index on, has it checked by Word, Int or a parser of
 * its own, and stores it. A repeated option replaces its earlier value, except --ads and
 * --consent, which collect. The rule that involves several options waits until the loop is over.
 */
using System.Globalization;

namespace Nightlatch;

public static class CommandLine
{
    /// <summary>
    /// Parse does not read this text, so a new case there needs its own line here, and a default
    /// named here has to be kept equal to the code that applies it.
    /// </summary>
    public const string Usage =
@"usage: nightlatch [options]
  --scene NAME        start in the named scene (default: Policy)
  --headless          no window, GPU or sound; fixed time step
  --frames N          stop after N frames
  --seed N            seed the random generator (runs repeat exactly)
  --lang NAME         system language (English, Russian, ChineseSimplified, ...)
  --offline           no internet connection
  --profile DIR       keep settings and saves in DIR
  --screenshot FILE   write a PNG of the last frame
  --width N --height N  window size (default 1280x720)
  --fullscreen        start fullscreen (F11 toggles)
  --bench             print frame timings at the end
  --log FILE          write the log to FILE instead of standard error
  --autoplay SCENE    a scripted player finishes the chapter
  --through-menus NAME  start on the start-up screen and press through the menus to chapter NAME
                      with the keys, as a player; quits 120 frames into it (--bench: its load)
  --difficulty NAME   ghost, easy, classic or hard for a chapter opened with --scene/--autoplay
  --debug             verbose start-up and advertising log lines
  --ads K=V,...       simulated ad networks: fill, latency, showfail, close, ... (see README)
  --consent K=V,...   simulated consent flow: required, refresh, form, answer, latency
  --pose X,Y,Z,YAW,PITCH  hold the player at that point and view (implies --fixed-step)
  --fixed-step        the window steps 1/60 s a frame too, so pictures repeat exactly
  --record FILE       write a replay of the run to FILE
  --replay FILE       play a recorded run back (no live input; Esc stops it)
  --sound FILE        write the game's sound to a WAV file instead of the device (headless too)
  --shots DIR         write screenshots of every scene at fixed frames into DIR
  --help              this text
options that take a value also accept --name=value";

    /// <summary>Parses the arguments; null with an error message when they are wrong.</summary>
    public static Options? Parse(string[] args, out string? error)
    {
        var o = new Options();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // "--frames=60" is the same as "--frames 60".
            string? inline = null;
            // Splits at the first '=' only: "--ads=fill=0" gives "--ads" and "fill=0". "-h=1" has
            // a single dash, stays whole and is refused as unknown.
            int eq = a.StartsWith("--", StringComparison.Ordinal) ? a.IndexOf('=') : -1;
            // At 2 there is no name before the '=': "--=5" stays whole and ends in the default
            // case.
            if (eq > 2)
            {
                inline = a[(eq + 1)..];
                a = a[..eq];
            }
            // Prefers the inline value, else takes the following argument and steps the loop's own
            // i past it, so it is not read as an option next. Call it once per option, as a second
            // call could swallow another argument. "--scene=" and a final "--scene" both give
            // null.
            string? Next()
            {
                if (inline is not null) return inline.Length == 0 ? null : inline;
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            // Reports whether the option came without a value: "--headless=1" gives false, and the
            // case then rejects the whole command line.
            bool Flag(ref bool field)
            {
                field = true;
                return inline is null;
            }
            switch (a)
            {
                case "--headless": if (!Flag(ref o.Headless)) return NoValue(a, out error); break;
                case "--offline": if (!Flag(ref o.Offline)) return NoValue(a, out error); break;
                case "--fullscreen": if (!Flag(ref o.Fullscreen)) return NoValue(a, out error); break;
                case "--bench": if (!Flag(ref o.Bench)) return NoValue(a, out error); break;
                case "--fixed-step": if (!Flag(ref o.FixedStep)) return NoValue(a, out error); break;
                case "--debug": if (!Flag(ref o.Debug)) return NoValue(a, out error); break;
                // Only sets a flag, so parsing goes on and a bad argument after it still makes the
                // result null.
                case "--help" or "-h": if (!Flag(ref o.Help)) return NoValue(a, out error); break;
                case "--scene": if ((o.Scene = Word(Next())) is null) return Fail(a, "a scene name", out error); break;
                case "--autoplay": if ((o.Autoplay = Word(Next())) is null) return Fail(a, "a scene name", out error); break;
                case "--through-menus": if ((o.ThroughMenus = Word(Next())) is null) return Fail(a, "a chapter name", out error); break;
                case "--difficulty": { var d = DifficultyValue(Next()); if (d is null) return Fail(a, "ghost, easy, classic or hard", out error); o.Difficulty = d; break; }
                case "--lang": if ((o.Lang = Word(Next())) is null) return Fail(a, "a language name", out error); break;
                case "--profile": if ((o.Profile = Word(Next())) is null) return Fail(a, "a folder", out error); break;
                case "--screenshot":
                    if ((o.Screenshot = Word(Next())) is null) return Fail(a, "a file name", out error);
                    // A bad file name is reported during parsing, before any frame has run.
                    if (ScreenshotFile.Problem(o.Screenshot) is { } shot) { error = "--screenshot: " + shot; return null; }
                    break;
                case "--log": if ((o.LogFile = Word(Next())) is null) return Fail(a, "a file name", out error); break;
                case "--frames": { var n = Int(Next(), 1); if (n is null) return Fail(a, "a whole number of 1 or more", out error); o.Frames = n; break; }
                // The lowest int as minimum lets negative seeds through; the upper limit in Int
                // still applies.
                case "--seed": { var n = Int(Next(), int.MinValue); if (n is null) return Fail(a, "a whole number", out error); o.Seed = n; break; }
                // Either dimension alone sets SizeGiven; the other keeps the value Options started
                // with.
                case "--width": { var n = Int(Next(), 160); if (n is null) return Fail(a, "a width of 160 or more", out error); o.Width = n.Value; o.SizeGiven = true; break; }
                case "--height": { var n = Int(Next(), 120); if (n is null) return Fail(a, "a height of 120 or more", out error); o.Height = n.Value; o.SizeGiven = true; break; }
                // Turns the fixed step on as well, whether or not --fixed-step was given.
                case "--pose": { var v = ShotPose.Parse(Next()); if (v is null) return Fail(a, "X,Y,Z,YAW,PITCH", out error); o.Pose = v; o.FixedStep = true; break; }
                case "--shots": if ((o.Shots = Word(Next())) is null) return Fail(a, "a folder", out error); break;
                case "--record": if ((o.Record = Word(Next())) is null) return Fail(a, "a file name", out error); break;
                case "--sound": if ((o.Sound = Word(Next())) is null) return Fail(a, "a file name", out error); break;
                case "--replay": if ((o.Replay = Word(Next())) is null) return Fail(a, "a file name", out error); break;
                // The name without its dashes becomes a prefix: "--ads fill=0" is stored as
                // "ads:fill=0". AppServices.Start searches for that prefix, so both places must
                // keep the same form.
                case "--ads" or "--consent": { var v = Word(Next()); if (v is null) return Fail(a, "key=value settings", out error); o.Extra.Add(a[2..] + ":" + v); break; }
                default:
                    error = $"unknown argument '{LogText.Shown(a)}'";
                    return null;
            }
        }
        // Checked after the loop so that the order of the options does not matter; the ?? is
        // non-null when either one was given.
        if (o.ThroughMenus is not null && (o.Scene ?? o.Autoplay) is not null)
        {
            error = "--through-menus starts on the start-up screen; it takes no --scene or --autoplay";
            return null;
        }
        return o;
    }

    /// <summary>The game's difficulty values: Ghost 0, Classic 1, Hard 2, Easy 3.</summary>
    static int? DifficultyValue(string? s) => s?.ToLowerInvariant() switch
    {
        "ghost" => 0,
        "classic" => 1,
        "hard" => 2,
        "easy" => 3,
        _ => null,
    };

    /// <summary>
    /// Refusing a leading "--" makes "--scene --headless" complain of a missing scene name instead
    /// of taking "--headless" as the name. A value with a single dash passes.
    /// </summary>
    static string? Word(string? s) => string.IsNullOrWhiteSpace(s) || s.StartsWith("--", StringComparison.Ordinal) ? null : s;

    /// <summary>
    /// A missing value, text that is no number and a number outside min to 10,000,000 all give
    /// null, so callers need one check: "--width 159" fails against its minimum of 160.
    /// </summary>
    static int? Int(string? s, int min)
        => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= min && v <= 10_000_000 ? v : null;

    /// <summary>
    /// Returns a null Options so that a case can set the message and leave Parse in one statement.
    /// </summary>
    static Options? NoValue(string arg, out string error)
    {
        error = $"{arg} takes no value";
        return null;
    }

    static Options? Fail(string arg, string what, out string error)
    {
        error = $"{arg} needs {what}";
        return null;
    }
}
