/*
 * Checks the paths, sampled points and rays that the navigation mesh gives for levels of boxes. A
 * test builds its level with NavFixture, asks for a path and judges it by status, length and
 * corners; the wall tests also look at where it crosses the wall's plane. Complete means the goal
 * was reached, Partial that the path ends at the nearest place it could get to, and Invalid that
 * there was no start on the mesh. Lengths are checked against ranges worked out from the level's
 * measures.
 */
namespace Nightlatch.Engine.Tests.Navigation;

public class NavMeshPathTests
{
    /// <summary>Where each segment of a path crosses the plane x = wallX, as z values.</summary>
    static List<float> CrossingsAt(Vector3[] corners, float wallX)
    {
        var zs = new List<float>();
        for (int i = 1; i < corners.Length; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            // Skips segments with both ends on one side, and those along the plane, which would
            // divide by zero below. A corner exactly on the plane counts for both segments that
            // meet there.
            if ((a.X - wallX) * (b.X - wallX) > 0 || a.X == b.X) continue;
            // The share of the segment that lies before the plane: from x = -1 to 3 with the wall
            // at 0 it is 0.25.
            float t = (wallX - a.X) / (b.X - a.X);
            zs.Add(a.Z + (b.Z - a.Z) * t);
        }
        return zs;
    }

    [Fact]
    public void Path_goes_round_the_end_of_a_wall_with_few_corners()
    {
        var f = new NavFixture().Floor().WallAcross(0, 7.5f, 5); // wall from z -10 to 5, open beyond
        var path = f.Path(new Vector3(-5, 0, 0), new Vector3(5, 0, 0));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        var crossing = Assert.Single(CrossingsAt(path.Corners, 0));
        Assert.InRange(crossing, 5.2f, 6.0f); // hugs the wall's end, kept off it by the radius
        // String-pulled: straight to the wall's end, round it, straight on; no corners anywhere else.
        var inner = path.Corners[1..^1];
        Assert.NotEmpty(inner);
        Assert.All(inner, c => Assert.True(NavFixture.Flat(c, new Vector3(0, 0, 5)) < 0.8f, string.Join(" ", path.Corners)));
        // By way of the wall's end at (0, 5) the two straight legs come to about 14.1 m; the rest
        // is for keeping clear of it.
        Assert.InRange(path.Length, 14f, 16.5f);
    }

    [Theory]
    [InlineData(3f, 1.4f)]
    [InlineData(-6f, 2.0f)]
    public void Path_passes_through_the_doorway(float doorZ, float width)
    {
        var f = new NavFixture().Floor().WallAcross(0, doorZ, width);
        var path = f.Path(new Vector3(-5, 0, -2), new Vector3(5, 0, -2));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        var crossing = Assert.Single(CrossingsAt(path.Corners, 0));
        // The crossing keeps 0.25 m from both sides of the doorway: for z = 3 and width 1.4 that
        // is 2.55 to 3.45.
        Assert.InRange(crossing, doorZ - width / 2 + 0.25f, doorZ + width / 2 - 0.25f);
    }

    [Theory]
    [InlineData("stairs")]
    [InlineData("ramp")]
    public void Path_climbs_to_the_upper_floor(string way)
    {
        var f = new NavFixture().Floor(30);
        // Upper floor: a slab with its top at 2 m, from x = 6 to 14.
        f.Box("Upper", new Vector3(10, 1.9f, 0), new Vector3(8, 0.2f, 8));
        // The ramp covers the same ground: 5.39 m at 21.8 degrees is 5 m along and 2 m up. Its
        // centre is lowered by half its thickness, turned with the slope, so that its top passes
        // through 1 m at the middle.
        if (way == "stairs") f.Stairs(1, 10, 0.2f, 0.5f); // x 1..6, rising to 2
        else f.Box("Ramp", new Vector3(3.5f, 1f - 0.1f * MathF.Cos(21.8f * MathEx.Deg2Rad), 0), new Vector3(5.39f, 0.2f, 3), new Vector3(0, 0, 21.8f));

        // The goal is half a metre above the deck, and the path has to end on the deck itself.
        var path = f.Path(new Vector3(-5, 0, 0), new Vector3(10, 2.5f, 0));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.InRange(path.Corners[^1].Y, 1.9f, 2.1f);
        // 15 m on the flat; the slope makes 5 m of it into about 5.4.
        Assert.InRange(path.Length, 15f, 17f);
    }

    [Fact]
    public void Goal_on_the_upper_floor_without_a_way_up_gives_a_partial_path()
    {
        var f = new NavFixture().Floor(30);
        f.Box("Upper", new Vector3(10, 1.9f, 0), new Vector3(8, 0.2f, 8)); // a table-like deck, no stairs

        var path = f.Path(new Vector3(-5, 0, 0), new Vector3(10, 2.5f, 0));

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        Assert.InRange(path.Corners[^1].Y, -0.05f, 0.05f); // ends on the ground next to it
    }

    [Theory]
    [InlineData(0f, 0f, 30f, 0f)]        // far outside the floor
    [InlineData(0f, 0f, 0f, 6f)]         // high above the floor, in the air
    public void Goal_off_the_mesh_gives_partial_path_to_the_closest_point(float fx, float fz, float gx, float gy)
    {
        var f = new NavFixture().Floor(20);
        var goal = new Vector3(gx, gy, 0);

        var path = f.Path(new Vector3(fx, 0, fz), goal);

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        var best = new NavMeshHit();
        // Looks up to 100 m around for the mesh point nearest the goal, which is where the partial
        // path should end.
        Assert.True(NavMesh.SamplePosition(goal, out best, 100));
        Assert.True(Vector3.Distance(end, best.Position) < 0.3f, $"end {end}, nearest {best.Position}");
    }

    [Fact]
    public void Goal_on_a_not_walkable_prop_is_partial()
    {
        var f = new NavFixture().Floor(20);
        var table = f.Box("Table", new Vector3(4, 0.4f, 0), new Vector3(2, 0.8f, 2));
        table.AddComponent<NavMeshModifier>().Mode = NavMeshModifierMode.NotWalkable;

        // The goal is on the table's top at 0.8 m. The next one, at z = 3, is on open floor, as
        // the table ends at z = 1.
        Assert.Equal(NavMeshPathStatus.Partial, f.Path(Vector3.Zero, new Vector3(4, 0.8f, 0)).Status);
        Assert.Equal(NavMeshPathStatus.Complete, f.Path(Vector3.Zero, new Vector3(4, 0, 3)).Status);
    }

    [Fact]
    public void Start_off_the_mesh_or_no_mesh_gives_invalid()
    {
        var f = new NavFixture();
        // There is no level yet, so the query has to fail without throwing.
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, new NavMeshPath()));

        f.Floor(10);
        // The query above ran before the floor existed, so a new bake is asked for to take it in.
        f.Nav.RequestBake();
        // The floor ends at x = 5, far from this start.
        var path = f.Path(new Vector3(40, 0, 0), Vector3.Zero);
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    [Fact]
    public void Goal_standing_above_the_floor_counts_as_on_it()
    {
        // A character's position is its centre, about a metre above the floor.
        var f = new NavFixture().Floor(20);
        var path = f.Path(new Vector3(-5, 1.1f, 0), new Vector3(5, 1.1f, 3));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // The path ends at floor height although the goal was given at 1.1 m. The goal 6 m up in
        // the test above is too high for this and stays Partial.
        Assert.Equal(0f, path.Corners[^1].Y, 2);
    }

    [Theory]
    [InlineData(NavMeshAgentTypes.Small, NavMeshPathStatus.Complete)]
    [InlineData(NavMeshAgentTypes.Large, NavMeshPathStatus.Partial)]
    public void A_small_agent_passes_a_gap_a_large_one_cannot(int type, NavMeshPathStatus expected)
    {
        // The gap of 0.8 m is the only way through, so the agent's width decides the result.
        var f = new NavFixture().Floor().WallAcross(0, 0, 0.8f);
        Assert.Equal(expected, f.Path(new Vector3(-4, 0, 0), new Vector3(4, 0, 0), type).Status);
    }

    [Fact]
    public void Rotated_and_scaled_walls_block_as_placed()
    {
        var f = new NavFixture().Floor(20);
        // A wall turned 45 degrees, made long by its scale, between start and goal.
        var wall = f.Box("Wall", new Vector3(0, 1.5f, 0), new Vector3(1, 1, 1), new Vector3(0, 45, 0));
        // Turns the unit box into a wall 0.2 thick, 3 high and 8 long, so the scale has to be
        // taken into account along with the rotation.
        wall.Transform.LocalScale = new Vector3(0.2f, 3, 8);

        var path = f.Path(new Vector3(-3, 0, -3), new Vector3(3, 0, 3));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // The straight line is about 8.5 m, so over 9 m with a corner between the ends means the
        // path went round the wall.
        Assert.True(path.CornerCount >= 3 && path.Length > 9f, $"corners {path.CornerCount}, length {path.Length}");
    }

    [Fact]
    public void Sample_finds_the_floor_below_and_refuses_beyond_the_distance()
    {
        var f = new NavFixture().Floor(10);
        Assert.True(NavMesh.SamplePosition(new Vector3(1, 1.5f, 2), out var hit, 2f));
        Assert.True(Vector3.Distance(new Vector3(1, 0, 2), hit.Position) < 0.05f, hit.Position.ToString());
        // The nearest floor is 25 m away, well past the limit of 5.
        Assert.False(NavMesh.SamplePosition(new Vector3(30, 0, 0), out _, 5f));
    }

    [Fact]
    public void Ray_along_the_mesh_stops_at_a_wall()
    {
        var f = new NavFixture().Floor().WallAcross(0, 0, 0);
        Assert.True(NavMesh.Raycast(new Vector3(-4, 0, 1), new Vector3(4, 0, 1), out var hit));
        // The mesh ends some way before the wall's face at x = -0.1, so the ray stops short of it.
        Assert.InRange(hit.Position.X, -0.6f, -0.3f);
        // The normal points back towards the side the ray came from.
        Assert.Equal(-1f, hit.Normal.X);
        // False means nothing was hit: this ray stays on open floor on the near side of the wall.
        Assert.False(NavMesh.Raycast(new Vector3(-4, 0, 1), new Vector3(-1, 0, 4), out _));
    }
}
