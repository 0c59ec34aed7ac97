/*
 * Pins down the conventions of the rotation helpers and of Transform: +X is right, +Y up and +Z
 * forward, angles are in degrees, and Euler angles apply z, then x, then y. Rotations are tested
 * by turning unit vectors and comparing the result with a small tolerance. The last test covers
 * the seeded random ranges, which also depend on the engine context.
 */
namespace Nightlatch.Engine.Tests.Core;

public class TransformMathTests
{
    public TransformMathTests() => EngineContext.Reset(1);

    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]     // yaw right turns forward to +X
    [InlineData(90, 0, 0, 0, -1, 0)]    // positive pitch looks down
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    public void Euler_turns_forward_as_engines_do(float x, float y, float z, float fx, float fy, float fz)
        => Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, MathEx.Euler(x, y, z)));

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // Roll 90 first turns right (+X) to up (+Y); then yaw 90 leaves up alone.
        var q = MathEx.Euler(0, 90, 90);
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, q));
        // Pitch 90 then yaw 90: forward goes down and stays down.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, MathEx.Euler(90, 90, 0)));
        // Yaw 90 after pitch 30: up leans towards +X.
        var up = Vector3.Transform(Vector3.UnitY, MathEx.Euler(30, 90, 0));
        // Pitch 30 tips up to (0, 0.87, 0.5) and yaw 90 carries that to (0.5, 0.87, 0). In the
        // other order the lean would stay on Z and fail both checks.
        Assert.True(up.X > 0.4f && MathF.Abs(up.Z) < 1e-3f, up.ToString());
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 5, 0)]
    [InlineData(45, 270, 180)]
    [InlineData(0, 0, 0)]
    [InlineData(300, 120, 60)]
    public void Euler_round_trip_gives_the_same_rotation(float x, float y, float z)
    {
        var q = MathEx.Euler(x, y, z);
        var e = MathEx.ToEuler(q);
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
        // Rotations are compared, not angles, because different triples can mean the same turn:
        // (45, 270, 180) equals (135, 90, 0).
        Assert.True(MathEx.Angle(q, MathEx.Euler(e)) < 0.05f, $"{e}");
    }

    [Fact]
    public void LookRotation_points_forward_and_keeps_up()
    {
        var q = MathEx.LookRotation(new Vector3(1, 0, 1), Vector3.UnitY);
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        // (1, 0, 1) lies halfway between forward and right, which is a yaw of 45.
        Assert.Equal(45f, MathEx.ToEuler(q).Y, 2);
    }

    [Fact]
    public void SetParent_keeps_the_world_placement_or_drops_it()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = MathEx.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c");
        child.Transform.Position = new Vector3(10, 0, 4);

        child.Transform.SetParent(parent.Transform);
        Near(new Vector3(10, 0, 4), child.Transform.Position);
        // The world offset from the parent is (0, 0, 4). Undoing the yaw of 90 gives (-4, 0, 0),
        // and dividing by the scale of 2 gives (-2, 0, 0).
        Near(new Vector3(-2, 0, 0), child.Transform.LocalPosition);

        var other = new GameObject("o");
        other.Transform.Position = new Vector3(1, 2, 3);
        other.Transform.SetParent(parent.Transform, worldPositionStays: false);
        Near(new Vector3(1, 2, 3), other.Transform.LocalPosition);
        // Here the local values are kept and the world place follows: (1, 2, 3) scaled by 2 is (2,
        // 4, 6), yaw 90 turns it to (6, 4, -2), and the parent adds 10 to X.
        Near(new Vector3(10 + 6, 4, -2), other.Transform.Position);
    }

    [Fact]
    public void Child_follows_parent_rotation()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        parent.Transform.Rotate(0, 90, 0);
        Near(new Vector3(1, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Random_ranges_are_half_open_for_whole_numbers_and_repeat_by_seed()
    {
        EngineContext.Reset(42);
        var seen = new HashSet<int>();
        // With 2000 draws over four values, a missing one would mean the range is wrong, and the
        // fixed seed repeats the same draws in each run.
        for (int i = 0; i < 2000; i++) seen.Add(Random.Range(0, 4));
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.OrderBy(x => x));
        // An empty range gives its lower bound instead of throwing.
        Assert.Equal(5, Random.Range(5, 5));
        for (int i = 0; i < 1000; i++) Assert.InRange(Random.Range(-1f, 1f), -1f, 1f);

        EngineContext.Reset(7);
        var a = Enumerable.Range(0, 10).Select(_ => Random.Range(0, 1000)).ToArray();
        // Resetting with the same seed restarts the sequence, so both arrays hold the same ten
        // draws.
        EngineContext.Reset(7);
        var b = Enumerable.Range(0, 10).Select(_ => Random.Range(0, 1000)).ToArray();
        Assert.Equal(a, b);
    }
}
