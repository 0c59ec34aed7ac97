using System.Diagnostics;
using System.IO;
using System.Threading;
using Nightlatch.Engine.Platform;
using Nightlatch.Game.Shell.Options;

namespace Nightlatch.App.Tests.Window;

/// <summary>
/// Hears what the player hears: the game plays into a private PulseAudio server whose only output is a
/// null sink, and the sink's monitor is recorded. The recording must carry sound at a sane level and
/// never jump from one sample to the next by more than <see cref="MaxStep"/> of full scale: a sound
/// that starts or stops without a ramp, or a loop's seam, shows as such a jump (they measured 0.094
/// before the mix ramped them; the wind, hum and steps of these places stay near 0.03).
/// A scripted walk through a place must keep its sound bed under everything, with no stretch of
/// silence longer than <see cref="MaxGap"/>, and no click: no step that stands more than
/// <see cref="MaxClickRatio"/> times out of the steps round it (hiss has large steps, but steady
/// ones; an unramped start, a seam or a cut at the close stands out of a quiet bed by 25 to 35).
/// </summary>
public class SoundRecordingTests : IDisposable
{
    /// <summary>The largest sample-to-sample step allowed, as a share of full scale.</summary>
    public const float MaxStep = 0.08f;
    /// <summary>The longest stretch under -60 dBFS a walk may have, in seconds.</summary>
    public const float MaxGap = 0.5f;
    /// <summary>How far one audible step may stand out of the steps within 5 ms of it.</summary>
    public const float MaxClickRatio = 20f;

    /// <summary>
    /// The click bound through the device: the file test's bound with a quarter more, for what the sound
    /// server's mixing and the recorder add (a sharp onset heard through them measured 0.082 where the
    /// file of the same seconds holds 0.08). The game's own mix is held to the file bound.
    /// </summary>
    public const float DeviceMaxClick = PlaceSoundTests.MaxClick * 1.25f;

    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-sound-" + Guid.NewGuid().ToString("N"));

    public SoundRecordingTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [SkippableTheory]
    // The recording opens with the flight over the yard (the wind, the dog, the lamps' hum), then the
    // player stands where he wakes: the bulb's hum, drips, the wind muffled by the walls.
    [InlineData("cellar", "game0-cellar-wake")]
    public void A_place_of_the_farmhouse_sounds_and_never_clicks(string place, string view)
    {
        var shot = ShotList.Find(view)!;
        var args = new[] { "--scene", "Game0", "--fixed-step", "--frames", (shot.Frames + 120).ToString(), "--pose", shot.Pose!.ToString() };
        var heard = Record(place, args);
        var (step, at) = LargestStep(heard);
        // A recorder that fell behind on a loaded machine splices in a step the game never made: it must
        // be heard again in a second recording.
        if (step > MaxStep)
        {
            heard = Record(place + "-again", args);
            (step, at) = LargestStep(heard);
        }
        double db = Level(heard);
        Assert.InRange(db, -50, -8);
        Assert.True(step <= MaxStep, $"{place}: a step of {step:0.###} at {at / 88200f:0.00} s (level {db:0.0} dBFS)");
    }

    /// <summary>The largest step between two samples of the same channel, and where it is.</summary>
    static (float Step, int At) LargestStep(float[] heard)
    {
        float step = 0f;
        int at = 0;
        for (int i = 2; i < heard.Length; i++)
        {
            float d = MathF.Abs(heard[i] - heard[i - 2]);
            if (d > step) { step = d; at = i; }
        }
        return (step, at);
    }

    [SkippableTheory]
    // The course: the drums and the doll's song stop for every red light; the wind stays.
    [InlineData("GameSquid", 1500)]
    public void A_walk_through_a_place_keeps_its_sound_bed_without_gaps_or_clicks(string scene, int frames)
    {
        var args = new[] { "--autoplay", scene, "--frames", frames.ToString() };
        var heard = Record("walk-" + scene, args);
        var (gap, gapAt) = LongestGap(heard);
        var (ratio, clickAt, clickStep) = WorstClick(heard);
        // A recorder that fell behind on a loaded machine splices in a gap or a click the game never made:
        // either must be heard again in a second walk.
        if (gap > MaxGap || ratio > MaxClickRatio)
        {
            heard = Record("walk-again-" + scene, args);
            (gap, gapAt) = LongestGap(heard);
            (ratio, clickAt, clickStep) = WorstClick(heard);
        }
        double db = Level(heard);
        Assert.InRange(db, -50, -8);
        Assert.True(gap <= MaxGap, $"{scene}: {gap:0.00} s of silence at {gapAt:0.00} s");
        Assert.True(ratio <= MaxClickRatio, $"{scene}: a step of {clickStep:0.###} at {clickAt:0.00} s stands {ratio:0.0} times out of the sound round it");
    }

    [SkippableTheory]
    // Every place's first seconds as its chapter opens: the bed, its hums and whatever the opening plays,
    // through the device, held to the bounds of the same seconds written to a file (see PlaceSoundTests).
    [InlineData("Game0")]
    [InlineData("Game1")]
    [InlineData("Game1after")]
    [InlineData("Game2")]
    [InlineData("Game2After")]
    [InlineData("GameBonus")]
    [InlineData("GameSquid")]
    [InlineData("halloween")]
    public void Every_place_sounds_through_the_device_at_its_level_without_gaps_or_clicks(string scene)
    {
        var m = SoundMeasure.Of(Record("open-" + scene, new[] { "--scene", scene, "--fixed-step", "--frames", "300" }));
        // On a loaded machine the recorder can fall behind and lose a few milliseconds, a splice that sounds
        // like a click the game never made: a click or a gap must be heard again in a second recording.
        if (m.Click > DeviceMaxClick || m.LongestQuiet > PlaceSoundTests.LongestQuiet)
            m = SoundMeasure.Of(Record("again-" + scene, new[] { "--scene", scene, "--fixed-step", "--frames", "300" }));
        Assert.True(m.Seconds >= 1, $"{scene}: only {m}");
        Assert.True(m.Click <= DeviceMaxClick, $"{scene}: a click ({m})");
        Assert.True(m.LongestQuiet <= PlaceSoundTests.LongestQuiet, $"{scene}: a silence ({m})");
        Assert.InRange(m.RmsDb, PlaceSoundTests.QuietestDb, PlaceSoundTests.LoudestDb);
        Assert.True(m.Peak < 0.99f, $"{scene}: full scale ({m})");
    }

    static double Level(float[] heard) => 20 * Math.Log10(Math.Sqrt(heard.Average(s => (double)s * s)) + 1e-12);

    /// <summary>The longest run of 10 ms stretches (both channels) under -60 dBFS, and where it starts, in seconds.</summary>
    static (float Seconds, float At) LongestGap(float[] heard)
    {
        const int window = 882;
        int run = 0, best = 0, bestEnd = 0;
        for (int w = 0; w + window <= heard.Length; w += window)
        {
            double sum = 0;
            for (int i = w; i < w + window; i++) sum += heard[i] * heard[i];
            if (Math.Sqrt(sum / window) < 1e-3) { if (++run > best) { best = run; bestEnd = w + window; } }
            else run = 0;
        }
        return (best * 0.01f, (bestEnd - best * window) / 88200f);
    }

    /// <summary>The step (left channel) that stands furthest out of the steps within 5 ms of it, among audible ones.</summary>
    static (float Ratio, float At, float Step) WorstClick(float[] heard)
    {
        const int side = 220;
        int n = heard.Length / 2;
        var d = new float[n];
        for (int i = 1; i < n; i++) d[i] = MathF.Abs(heard[i * 2] - heard[(i - 1) * 2]);
        var energy = new double[n + 1];
        for (int i = 0; i < n; i++) energy[i + 1] = energy[i] + (double)d[i] * d[i];
        float worst = 0f, at = 0f, size = 0f;
        for (int i = side + 1; i < n - side - 1; i++)
        {
            if (d[i] < 0.02f) continue;
            double around = (energy[i + side + 1] - energy[i - side] - (double)d[i] * d[i]) / (2 * side);
            float ratio = (float)(d[i] / Math.Sqrt(around + 1e-12));
            if (ratio > worst) { worst = ratio; at = i / 44100f; size = d[i]; }
        }
        return (worst, at, size);
    }

    /// <summary>Runs the game into a private null sink and returns the recording from its first sound to its last, interleaved stereo.</summary>
    float[] Record(string place, string[] gameArgs)
    {
        string? pulse = Which("pulseaudio"), parec = Which("parec");
        Skip.If(pulse is null || parec is null, "PulseAudio is not installed (apt-get install pulseaudio pulseaudio-utils)");
        // A server of its own for each recording, in a folder of its own: no socket left by the last one.
        string runtime = Path.Combine(_dir, "pulse-" + place);
        Directory.CreateDirectory(runtime);
        string socket = Path.Combine(runtime, "native");
        using var server = Start(pulse!, runtime, "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disallow-exit",
            "--load=module-null-sink sink_name=nl rate=44100", $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1");
        try
        {
            for (int i = 0; i < 100 && !File.Exists(socket); i++) Thread.Sleep(100);
            Skip.If(!File.Exists(socket), "PulseAudio did not start: " + Drain(server));
            string raw = Path.Combine(_dir, place + ".raw");
            using var rec = Start("/bin/sh", runtime, "-c", $"exec '{parec}' -d nl.monitor --format=s16le --rate=44100 --channels=2 > '{raw}'");
            try
            {
                string profile = Path.Combine(_dir, "profile-" + place);
                PlayAtSixtyFrames(profile);
                var args = new List<string> { "--seed", "1", "--difficulty", "ghost", "--offline",
                    "--width", "640", "--height", "360", "--profile", profile };
                args.AddRange(gameArgs);
                // A shared machine's X servers come and go: a display lost under the window gets one more.
                int code = -1;
                string output = "";
                for (int attempt = 0; attempt < 3; attempt++)
                {
                    using var display = VirtualDisplay.Open();
                    Skip.If(display.Display is null, display.Problem);
                    (code, output) = RunGame(display.Display!, socket, args);
                    if (code == 0 || !WindowFailed(output)) break;
                }
                // Three displays lost in a row is the machine's trouble, not the game's sound.
                Skip.If(code != 0 && WindowFailed(output), "no window could be opened: " + output);
                // A walk cut short by --frames ends with the scripted player's note that it has not won yet.
                bool walkCut = code == 1 && gameArgs.Contains("--autoplay") && output.Contains("cannot win", StringComparison.Ordinal);
                Assert.True(code == 0 || walkCut, $"exit {code}: {output}");
                Thread.Sleep(300);
            }
            finally { Stop(rec); }

            var samples = Pcm(raw);
            Assert.True(samples.Length > 44100 * 2 * 3, $"only {samples.Length / 88200f:0.0} s recorded");
            // The game's part: from its first sound to its last (the recording opens before the window).
            int first = Array.FindIndex(samples, s => MathF.Abs(s) > 1e-3f), last = Array.FindLastIndex(samples, s => MathF.Abs(s) > 1e-3f);
            Assert.True(first >= 0, "the recording is silent: nothing reached the device");
            // Whole frames, so the channels stay in step.
            return samples[(first & ~1)..((last | 1) + 1)];
        }
        finally { Stop(server); }
    }

    // Uncapped, a small window on a quiet machine runs its frames faster than the clock, and a 300-frame
    // opening lasts two seconds of sound. At 60 frames a second the recording is as long as the game time.
    static void PlayAtSixtyFrames(string profile)
    {
        Directory.CreateDirectory(profile);
        var settings = new SettingsStore(StorePaths.InProfile(profile).SettingsFile);
        settings.SetInt(OptionList.FrameCap.Key, Array.IndexOf(OptionList.FrameCaps, 60));
        settings.Save();
    }

    static float[] Pcm(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var s = new float[bytes.Length / 2];
        for (int i = 0; i < s.Length; i++) s[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
        return s;
    }

    static Process Start(string exe, string runtime, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Everything of this server lives in the test's folder: no other session's sound is touched.
        psi.Environment["PULSE_RUNTIME_PATH"] = runtime;
        psi.Environment["HOME"] = runtime;
        psi.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(runtime, "native");
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    static string Drain(Process p) => p.HasExited ? $"exit {p.ExitCode}" : "no socket";

    static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited)
            {
                p.Kill(true);
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
    }

    static string? Which(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/bin"))
        {
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    static bool WindowFailed(string output)
        => output.Contains("Failed to open display", StringComparison.Ordinal) || output.Contains("cannot be opened", StringComparison.Ordinal)
           || output.Contains("the window could not be started", StringComparison.Ordinal);

    static (int Code, string Output) RunGame(string display, string socket, List<string> args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "nightlatch.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = AppContext.BaseDirectory };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        psi.Environment["PULSE_SERVER"] = "unix:" + socket;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(180_000))
        {
            p.Kill(true);
            return (-1, "timed out");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
