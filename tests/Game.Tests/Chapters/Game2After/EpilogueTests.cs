/*
 * Checks the epilogue in two ways. The car is tested alone in a bare fixture, where its speed can
 * be followed frame by frame, while the grandmother is tested in the loaded scene, since she
 * depends on its camera and walking points. Both measure game time in steps of a sixtieth of a
 * second.
 */
using Nightlatch.Game.Chapters.Game2After;
using Nightlatch.Game.Core;
using Nightlatch.Game.Tests.Chapters.Game0;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Game.Tests.Chapters.Game2After;

/// <summary>The epilogue: the car's roll and stop, the second camera, the grandmother's walk and the final panel.</summary>
public sealed class EpilogueTests : IDisposable
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// Stays null in the car test, which loads no world.
    /// </summary>
    TestWorld? _world;

    /// <summary>
    /// xUnit calls this after each test. The static game state is reset even without a world, so
    /// nothing carries over into the next test.
    /// </summary>
    public void Dispose()
    {
        _world?.Dispose();
        VariblesGlobal.ResetForTests();
    }

    [Fact]
    public void The_car_gathers_0_05_a_second_moving_its_speed_each_frame_until_the_stop_then_brakes_to_rest()
    {
        var g = new Game0Fixture("Game2After");
        var two = new GameObject("CameraTwo");
        var car = new GameObject("CarPolicy").AddComponent<G2_A_Car>();
        var engine = car.GameObject.AddComponent<AudioSource>();
        engine.Volume = 1f;
        g.Frames();
        Assert.False(two.ActiveSelf);

        float z = car.Transform.Position.Z, speed = car._Speed;
        for (int i = 0; i < 600; i++)
        {
            g.Frames();
            // Speed grows with time, but the whole speed is added to Z on each frame without
            // scaling by Dt. After 600 frames, or ten seconds, it has reached 10 × 0.05 = 0.5
            // units a frame.
            Assert.Equal(speed + G2_A_Car.Gather * Dt, car._Speed, 4);
            Assert.Equal(z + car._Speed, car.Transform.Position.Z, 3);
            (z, speed) = (car.Transform.Position.Z, car._Speed);
        }
        Assert.Equal(0.5f, car._Speed, 2);

        new GameObject("G2_A_Trigger").AddComponent<G2_A_Trigger>().TakeObject(car.GameObject);
        g.Frames();
        Assert.Equal(2, car._State);
        // Braking from 0.5 at 0.3 a second takes about 1.67 seconds; the extra 0.1 is a margin.
        g.F.Seconds(0.5f / 0.3f + 0.1f);
        Assert.Equal(0f, car._Speed);
        Assert.Equal(0f, engine.Volume);
        float still = car.Transform.Position.Z;
        g.F.Seconds(2.5f);
        Assert.Equal(still, car.Transform.Position.Z);
        Assert.True(two.ActiveSelf);
    }

    [Fact]
    public void The_grandmother_waits_for_the_camera_pauses_a_second_at_her_first_point_only_and_the_panel_ends_the_scene()
    {
        _world = TestWorld.Load("Game2After", 3);
        var granny = GameObject.Find("Granny")!.GetComponent<G2_A_Granny>()!;
        var start = granny.Transform.Position;
        var points = new[] { "PointGo", "PointGo2", "PointGo3" }.Select(n => GameObject.Find(n)!.Transform.Position).ToArray();

        float t = 0f, reachedFirst = -1f, leftFirst = -1f, secondAt = -1f;
        var still = new List<float>();
        var last = start;
        // Stops at the final panel, or after 1800 frames, which is thirty seconds.
        for (int i = 0; i < 60 * 30 && GameObject.Find("PanelG2Afinish") is null; i++)
        {
            _world.Loop.Step(Dt);
            t += Dt;
            var p = granny.Transform.Position;
            if (granny._State == 0) Assert.Equal(start, p);
            // Times start at -1 for "not yet", so only the first frame that meets a condition is
            // recorded.
            if (reachedFirst < 0 && granny._State == 1 && Vector3.Distance(p, points[0]) <= G2_A_Granny.Near) reachedFirst = t;
            if (leftFirst < 0 && granny._State >= 2) leftFirst = t;
            if (secondAt < 0 && granny._State == 3) secondAt = t;
            // An unchanged position between two frames counts as standing still; these moments are
            // later compared with the time she reached her second point.
            if (granny._State >= 2 && p == last) still.Add(t);
            last = p;
        }

        Assert.True(reachedFirst > 0 && leftFirst > 0 && secondAt > 0, $"first {reachedFirst}, left {leftFirst}, second {secondAt}");
        Assert.InRange(leftFirst - reachedFirst, 0.95f, 1.1f);
        // No pause where she passes her second point.
        Assert.DoesNotContain(still, s => MathF.Abs(s - secondAt) < 0.3f);
        Assert.NotNull(GameObject.Find("PanelG2Afinish"));
    }
}
