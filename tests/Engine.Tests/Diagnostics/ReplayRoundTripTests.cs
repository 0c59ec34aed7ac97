/*
 * Records a short run of a walking object to a temporary file, plays it back through a newly built
 * world and compares the two by digest. World builds the same scene each time, with only the
 * walking speed open to change, so a different speed stands for a changed game. Record must finish
 * before Replay opens the file, and Dispose deletes the file after each test.
 */
using System.IO;
using Nightlatch.Engine.Diagnostics.Replay;

namespace Nightlatch.Engine.Tests.Diagnostics;

public class ReplayRoundTripTests : IDisposable
{
    /// <summary>
    /// The GUID keeps tests and runs that overlap from writing to the same file.
    /// </summary>
    readonly string _file = Path.Combine(Path.GetTempPath(), "nightlatch-rt-" + Guid.NewGuid().ToString("N") + ".nlreplay");

    public void Dispose()
    {
        try { File.Delete(_file); } catch (IOException) { }
    }

    sealed class Walker : Behaviour
    {
        public float Speed = 2f;
        public override void Update()
        {
            if (GameInput.GetKey(Key.D)) Transform.Position += new Vector3(Speed * Time.DeltaTime, 0, 0);
        }
    }

    static (EngineContext ctx, GameLoop loop, GameObject walker) World(float speed)
    {
        var ctx = EngineContext.Reset(4);
        var go = new GameObject("Walker");
        go.AddComponent<CharacterController>();
        go.AddComponent<Walker>().Speed = speed;
        return (ctx, new GameLoop(ctx), go);
    }

    void Record()
    {
        var (ctx, loop, _) = World(2f);
        // Disposed when the method returns, so the recording is closed before Replay reads it. The
        // seed matches the one World resets the context with.
        using var rec = ReplayRecorder.Start(_file, ctx, new ReplayHeader { Seed = 4, Scene = "fixture", DigestEvery = 30 })!;
        var sim = ctx.System<InputSystem>().Simulated;
        for (int i = 0; i < 300; i++)
        {
            sim.SetKey(Key.D, i % 90 < 40);
            // Steps vary from 0.020 to 0.026 s, so a replay that used a fixed step instead of the
            // recorded ones would drift.
            loop.Step(1f / 50f + (i % 7) * 0.001f);
        }
    }

    (ReplayPlayer player, GameObject walker, int frames) Replay(float speed)
    {
        var player = ReplayPlayer.Open(_file);
        var (ctx, loop, walker) = World(speed);
        // World resets the context, so the player can be attached only afterwards, to the new one.
        player.Attach(ctx);
        int frames = 0;
        while (player.TryNext(out float dt)) { loop.Step(dt); frames++; }
        return (player, walker, frames);
    }

    [Fact]
    public void The_same_game_replays_every_frame_and_matches_every_digest()
    {
        Record();
        var (player, walker, frames) = Replay(2f);
        using (player)
        {
            Assert.Equal(300, frames);
            Assert.Equal(300, player.RecordedFrames);
            Assert.Null(player.DivergedAt);
            // 300 frames with a digest every 30 make 10.
            Assert.Equal(10, player.DigestsChecked);
            Assert.False(player.Truncated);
            // Guards against a match between two worlds in which nothing moved.
            Assert.True(walker.Transform.Position.X > 1f);
        }
    }

    [Fact]
    public void A_changed_game_is_caught_at_the_first_digest_after_it_drifts()
    {
        Record();
        var (player, _, _) = Replay(2.5f);
        // D is held from the first frame, so the positions differ at once, but nothing is compared
        // before the digest at frame 30.
        using (player) Assert.Equal(30, player.DivergedAt);
    }

    [Fact]
    public void A_recording_past_its_size_bound_stops_growing()
    {
        var (ctx, loop, _) = World(2f);
        using (var rec = ReplayRecorder.Start(_file, ctx, new ReplayHeader(), maxBytes: 2048)!)
        {
            var sim = ctx.System<InputSystem>().Simulated;
            var rng = new System.Random(1);
            for (int i = 0; i < 20_000; i++)
            {
                // Noisy input, so the stream does not compress to nothing.
                sim.MouseDelta = new Vector2((float)rng.NextDouble(), (float)rng.NextDouble());
                loop.Step(1f / 60f);
            }
        }
        // The recorder is closed by now, so the length is final. The bound may be overrun by up to
        // 64 KiB, still far below the 160,000 bytes that two floats a frame come to over 20,000
        // frames.
        Assert.InRange(new FileInfo(_file).Length, 1, 2048 + 64 * 1024);
    }
}
