/*
 * Records runs with --record, plays them back with --replay, and judges both by exit code and
 * captured console text. All runs go through Program.Main in this process, and a recording is
 * finished once Main returns, so a test can then cut it or rewrite its header. The files and
 * profiles live in a folder made for each test and deleted in Dispose, with P giving paths inside
 * it.
 */
using System.IO;
using System.IO.Compression;

namespace Nightlatch.App.Tests.Replay;

/// <summary>Recording a run and playing it back: the same end, no writes to the player's files, damaged files refused.</summary>
public class ReplayTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-replay-" + Guid.NewGuid().ToString("N"));

    public ReplayTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // Deleting is best effort: a file still open raises an IOException, which leaves the
        // folder behind but does not fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    string P(string name) => Path.Combine(_dir, name);

    [Fact]
    public void A_recorded_walkthrough_replays_to_the_same_end_and_digests()
    {
        string file = P("g0.nlreplay");
        using (var console = new ConsoleCapture())
        {
            int code = Program.Main(new[] { "--headless", "--autoplay", "Game0", "--difficulty", "ghost", "--seed", "5", "--record", file, "--profile", P("profile") });
            Assert.True(code == 0, console.Out + console.Err);
        }
        string recordedEnd;
        using (var console = new ConsoleCapture())
        {
            // No scene, seed or difficulty is given here, so the replay has to take them from the
            // file.
            int code = Program.Main(new[] { "--headless", "--replay", file, "--profile", P("other") });
            Assert.True(code == 0, console.Out + console.Err);
            Assert.Contains("replay finished: the same end as recorded", console.Err);
            // The leading [1-9] refuses "0 state checks matched", so a replay that compared
            // nothing does not pass.
            Assert.Matches("[1-9][0-9]* state checks matched", console.Err);
            recordedEnd = console.Out;
        }
        // A replay never writes the stores: the profile it was given stays empty.
        Assert.False(Directory.Exists(P("other")) && Directory.EnumerateFiles(P("other"), "*.json").Any());
    }

    [Fact]
    public void A_file_that_is_not_a_replay_or_is_damaged_in_its_header_is_refused_with_exit_2()
    {
        File.WriteAllText(P("junk.nlreplay"), "not a replay at all");
        // The right first line followed by the start of a gzip stream that breaks off: the file
        // passes for a replay by its signature, then fails when its header is unpacked.
        var bytes = new List<byte>("NLREPLAY1\n"u8.ToArray());
        bytes.AddRange(new byte[] { 0x1f, 0x8b, 0x08, 0, 1, 2, 3 });
        File.WriteAllBytes(P("bad.nlreplay"), bytes.ToArray());
        // The third file is never created, so unknown, damaged and missing files are each told
        // apart by their reason while sharing exit code 2.
        foreach (var (name, why) in new[] { ("junk.nlreplay", "is not a replay"), ("bad.nlreplay", "is damaged"), ("missing.nlreplay", "cannot be read") })
        {
            using var console = new ConsoleCapture();
            Assert.Equal(2, Program.Main(new[] { "--headless", "--replay", P(name) }));
            Assert.Contains(why, console.Err);
        }
    }

    [Fact]
    public void A_recording_cut_short_plays_to_its_last_frame_and_says_so()
    {
        string file = P("short.nlreplay");
        using (new ConsoleCapture())
            Program.Main(new[] { "--headless", "--scene", "EnemyScene", "--frames", "2400", "--seed", "2", "--record", file, "--profile", P("profile") });
        var all = File.ReadAllBytes(file);
        // Half of the bytes must still hold the whole header and at least one frame, which is why
        // the recorded run is as long as 2400 frames.
        File.WriteAllBytes(P("cut.nlreplay"), all[..(all.Length / 2)]);
        using var console = new ConsoleCapture();
        // A lost tail is only reported and the exit code stays 0, unlike a damaged header, which
        // gives 2.
        Assert.Equal(0, Program.Main(new[] { "--headless", "--replay", P("cut.nlreplay") }));
        Assert.Contains("cut short", console.Err);
        Assert.Matches(@"scene=EnemyScene frames=[1-9]", console.Out);
    }

    [Fact]
    public void A_replay_from_another_version_says_it_may_drift()
    {
        string file = P("old.nlreplay");
        using (new ConsoleCapture())
            Program.Main(new[] { "--headless", "--scene", "SampleScene", "--frames", "30", "--record", file, "--profile", P("profile") });
        // Rewrite the header with another version.
        var player = Nightlatch.Engine.Diagnostics.Replay.ReplayPlayer.Open(file);
        var header = player.Header;
        player.Dispose();
        header.Version = "0.0.1-old";
        using (var f = File.Create(P("other.nlreplay")))
        {
            // The signature line stands uncompressed in front; the gzip stream after it starts
            // with the header's JSON as a length-prefixed string.
            f.Write("NLREPLAY1\n"u8);
            // These are disposed in reverse order, writer, gzip, then file, so the compressed tail
            // is written out before the file closes.
            using var z = new GZipStream(f, CompressionLevel.Fastest);
            using var w = new BinaryWriter(z);
            w.Write(header.ToJson());
        }
        using var console = new ConsoleCapture();
        // The exit code is not judged, since the rewritten file has a header but no frames.
        Program.Main(new[] { "--headless", "--replay", P("other.nlreplay") });
        Assert.Contains("recorded by version 0.0.1-old", console.Err);
        Assert.Contains("may drift", console.Err);
    }

    [Fact]
    public void Every_run_keeps_its_replay_and_only_the_last_few_are_kept()
    {
        // No --record is given, so these replays are kept by the program itself, and two runs more
        // than the limit force it to drop old ones.
        for (int i = 0; i < Nightlatch.ReplaySession.RollingKeep + 2; i++)
            using (new ConsoleCapture())
                Program.Main(new[] { "--headless", "--scene", "SampleScene", "--frames", "10", "--profile", P("profile") });
        var kept = Directory.GetFiles(Path.Combine(P("profile"), Nightlatch.ReplaySession.RollingFolder), "run-*.nlreplay");
        Assert.InRange(kept.Length, 1, Nightlatch.ReplaySession.RollingKeep);
    }
}
