using System.Globalization;
using Nightlatch.Engine.Diagnostics.Replay;

namespace Nightlatch;

/// <summary>
/// --record and --replay, and the replay every run keeps of itself: the last few runs in the data folder's
/// "replays", each bounded in size, so the run that went wrong can be handed over.
/// </summary>
internal static class ReplaySession
{
    public const string RollingFolder = "replays";
    public const int RollingKeep = 5;
    public const long RollingMaxBytes = 16L * 1024 * 1024;

    /// <summary>The replay being written for this run (--record or the rolling one), for the crash message.</summary>
    public static string? RecordingPath { get; private set; }

    /// <summary>Opens --replay and takes its run's options; null (exit 2, with a message) when it cannot be played.</summary>
    public static ReplayPlayer? Open(Options o)
    {
        ReplayPlayer player;
        try { player = ReplayPlayer.Open(o.Replay!); }
        catch (ReplayDamagedException e)
        {
            Console.Error.WriteLine("nightlatch: cannot replay: " + e.Message);
            return null;
        }
        var h = player.Header;
        if (h.Version != AppServices.AppVersion)
            Console.Error.WriteLine($"nightlatch: the replay was recorded by version {LogText.Shown(h.Version)} and this is {AppServices.AppVersion}; it may drift from the recorded run");
        o.Seed = h.Seed;
        o.Scene = h.Scene;
        o.Autoplay = h.Option("autoplay");
        o.Difficulty = int.TryParse(h.Option("difficulty"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int d) ? d : null;
        o.Lang = h.Option("lang");
        o.Offline = h.Option("offline") == "1";
        o.PlaysHeadless = h.Option("headless") == "1";
        o.Extra.Clear();
        o.Extra.AddRange(h.OptionValues("extra"));
        o.Record = null;
        o.ReplaySource = player;
        return player;
    }

    public static ReplayHeader HeaderFor(Options o, EngineContext ctx, AppServices services, string scene)
    {
        var h = new ReplayHeader
        {
            Version = AppServices.AppVersion,
            Seed = ctx.Seed,
            Scene = scene,
            Settings = services.Settings.ToJson(),
            Saves = services.Saves.ToJson(),
        };
        if (o.Autoplay is not null) h.Options.Add("autoplay=" + o.Autoplay);
        if (o.Difficulty is int d) h.Options.Add("difficulty=" + d.ToString(CultureInfo.InvariantCulture));
        if (o.Lang is not null) h.Options.Add("lang=" + o.Lang);
        if (o.Offline) h.Options.Add("offline=1");
        if (o.PlayHeadless) h.Options.Add("headless=1");
        foreach (var e in o.Extra) h.Options.Add("extra=" + e);
        return h;
    }

    /// <summary>Starts --record, or the rolling replay of the run in the data folder; null where neither applies.</summary>
    public static ReplayRecorder? StartRecording(Options o, EngineContext ctx, AppServices services, string scene)
    {
        RecordingPath = null;
        if (o.ReplaySource is not null) return null;
        string? path = o.Record;
        long max = 256L * 1024 * 1024;
        if (path is null)
        {
            // The bench measures the game alone; a run with nowhere to keep files keeps none.
            if (o.Bench || services.Saves.FilePath is not { } saves) return null;
            string folder = Path.Combine(Path.GetDirectoryName(saves) ?? ".", RollingFolder);
            Prune(folder, RollingKeep - 1);
            path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"run-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Environment.ProcessId}.nlreplay"));
            max = RollingMaxBytes;
        }
        var recorder = ReplayRecorder.Start(path, ctx, HeaderFor(o, ctx, services, scene), max);
        RecordingPath = recorder?.Path;
        return recorder;
    }

    /// <summary>Keeps the newest <paramref name="keep"/> rolling replays of the folder.</summary>
    public static void Prune(string folder, int keep)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            var old = new DirectoryInfo(folder).GetFiles("run-*.nlreplay").OrderByDescending(f => f.LastWriteTimeUtc).Skip(keep);
            foreach (var f in old) f.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The line that ends a replay, and its exit status: 3 when play drifted from the recording.</summary>
    public static int Report(ReplayPlayer p, EngineContext ctx, int code)
    {
        string end = $"scene {SceneManager.ActiveSceneName} after {ctx.Time.FrameCount} frames";
        if (p.DivergedAt is int at)
        {
            Console.Error.WriteLine($"nightlatch: the replay differs from the recording from frame {at} on; it ended at {end}");
            return 3;
        }
        string how = p.Truncated
            ? "the recording was cut short; it played to its last frame"
            : p.RecordedEndScene == SceneManager.ActiveSceneName ? "the same end as recorded" : $"recorded end was {p.RecordedEndScene}";
        Console.Error.WriteLine($"nightlatch: replay finished: {how}, {end}, {p.DigestsChecked} state checks matched");
        return code;
    }
}
