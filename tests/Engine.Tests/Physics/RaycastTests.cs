/*
 * Tests the static Physics queries: which colliders rays and spheres find, at what distance, and
 * how soon changes to the scene show up. Most tests call Corridor for a row of boxes along +Z and
 * may drop the fixture it returns, since building it resets the engine that the static queries
 * read. Many then change an object and query again without a step in between, so the queries
 * themselves must take the change into account.
 */
namespace Nightlatch.Engine.Tests.Physics;

using Physics = Nightlatch.Engine.Physics.Physics;

public class RaycastTests
{
    /// <summary>
    /// These are layer indices, not masks: the queries need 1 &lt;&lt; ItemLayer to select a layer
    /// and ~(1 &lt;&lt; TriggerLayer) to leave one out.
    /// </summary>
    const int ItemLayer = 9;
    const int TriggerLayer = 11;

    /// <summary>Along +Z from the origin: a trigger at 3, a wall at 5, an item behind it at 8.</summary>
    static PhysicsFixture Corridor()
    {
        var f = new PhysicsFixture();
        // Unit cubes reach 0.5 either side of their centre, so a ray from the origin meets the
        // front faces at 2.5, 4.5 and 7.5.
        PhysicsFixture.Box("Marker", new Vector3(0, 0, 3), Vector3.One, TriggerLayer, trigger: true);
        PhysicsFixture.Box("Wall", new Vector3(0, 0, 5), Vector3.One);
        PhysicsFixture.Box("Item", new Vector3(0, 0, 8), Vector3.One, ItemLayer);
        return f;
    }

    /// <summary>
    /// Triggers are hit unless the mask drops their layer, which is why Marker comes first with
    /// Everything. The limits sit close to the faces: 7 falls short of Item at 7.5, while 4.6 just
    /// reaches Wall at 4.5. A mask of 0 selects no layer.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.Everything, float.PositiveInfinity, "Marker", 2.5f)]
    [InlineData(~(1 << TriggerLayer), float.PositiveInfinity, "Wall", 4.5f)]
    [InlineData(1 << ItemLayer, float.PositiveInfinity, "Item", 7.5f)]
    [InlineData(1 << ItemLayer, 7f, null, 0f)]
    [InlineData(LayerMask.Everything, 2f, null, 0f)]
    [InlineData(~(1 << TriggerLayer), 4.6f, "Wall", 4.5f)]
    [InlineData(0, float.PositiveInfinity, null, 0f)]
    public void Ray_reports_the_nearest_collider_the_mask_and_distance_allow(int mask, float maxDistance, string? expected, float distance)
    {
        Corridor();
        bool hit = Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, maxDistance, mask);
        Assert.Equal(expected is not null, hit);
        // The direction's length must not stretch the range. With a limit of 2, a direction of
        // length 3 taken as it is would reach 6 and wrongly find Marker at 2.5.
        Assert.Equal(expected is not null, Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, maxDistance, mask));
        if (expected is null) return;
        Assert.Equal(expected, h.GameObject.Name);
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), h.Point);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, h.Normal) < 1e-3f, h.Normal.ToString());
        Assert.Same(h.Collider.Transform, h.Transform);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    public void Ray_passes_colliders_that_are_switched_off_or_gone(string how)
    {
        Corridor();
        var wall = GameObject.Find("Wall")!;
        var parent = new GameObject("Room");
        // The parent sits at the origin, so the wall stays in place and the "deactivate parent"
        // case can switch it off from above. In all four cases the ray must then go on to Item,
        // with no step run first.
        wall.Transform.SetParent(parent.Transform);
        switch (how)
        {
            case "disable collider": wall.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "deactivate object": wall.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": EngineObject.DestroyImmediate(wall); break;
        }
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, 100f, ~(1 << TriggerLayer)));
        Assert.Equal("Item", h.GameObject.Name);
    }

    [Fact]
    public void Switched_back_on_the_collider_blocks_again()
    {
        Corridor();
        var wall = GameObject.Find("Wall")!;
        // Off and on again with no step or query between, so the collider has to be back in the
        // world as soon as the object is active.
        wall.SetActive(false);
        wall.SetActive(true);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, 100f, ~(1 << TriggerLayer)));
        Assert.Equal("Wall", h.GameObject.Name);
    }

    [Theory]
    [InlineData("move object")]
    [InlineData("move parent")]
    [InlineData("rotate parent")]
    public void A_static_collider_moved_by_script_is_hit_at_its_new_place(string how)
    {
        var f = new PhysicsFixture();
        var hinge = new GameObject("Hinge");
        var door = PhysicsFixture.Box("Door", new Vector3(0, 0, 5), new Vector3(2, 2, 0.2f));
        door.Transform.SetParent(hinge.Transform);
        // The step and the first ray make sure the door is already in the world at its old place,
        // so the later ray would catch a position that was not updated.
        f.Steps(1);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f));
        switch (how)
        {
            case "move object": door.Transform.Position = new Vector3(10, 0, 5); break;
            case "move parent": hinge.Transform.Position = new Vector3(10, 0, 0); break;
            case "rotate parent": hinge.Transform.Rotation = MathEx.Euler(0, 90, 0); break; // swings to +X
        }
        // Queried in the same frame, before any physics step.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f));
        var newPlace = door.Transform.Position;
        // Shoots upwards from 3 below the door's new centre. The door is 2 high, so its lower edge
        // is 1 below the centre and the hit comes at 3 - 1 = 2. Turning the hinge by 90 degrees
        // brings the door from (0, 0, 5) to (5, 0, 0).
        Assert.True(Physics.Raycast(newPlace - Vector3.UnitY * 3f, Vector3.UnitY, out var h, 10f));
        Assert.Equal("Door", h.GameObject.Name);
        Assert.Equal(2f, h.Distance, 2);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_sees_past_it()
    {
        Corridor();
        // The box surrounds the ray's start, and the hit must be Marker rather than Body at
        // distance 0.
        PhysicsFixture.Box("Body", Vector3.Zero, Vector3.One);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h));
        Assert.Equal("Marker", h.GameObject.Name);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_within_the_distance()
    {
        Corridor();
        var names = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 6f).Select(h => h.GameObject.Name);
        Assert.Equal(new[] { "Marker", "Wall" }, names);
        Assert.Equal(new[] { "Item" }, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, 1 << ItemLayer).Select(h => h.GameObject.Name));
    }

    /// <summary>
    /// At Z = 4 the sphere is 0.5 from both Marker's back face and Wall's front face, so 0.6
    /// touches both and 0.4 neither. The small sphere at Z = 8 lies wholly inside Item, which shows
    /// that being contained counts as touching.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 0.6f, LayerMask.Everything, "Marker,Wall")]
    [InlineData(0, 0, 4, 0.6f, ~(1 << TriggerLayer), "Wall")]
    [InlineData(0, 0, 4, 0.4f, LayerMask.Everything, "")]
    [InlineData(0, 0, 8, 0.1f, LayerMask.Everything, "Item")]
    public void OverlapSphere_finds_the_colliders_it_touches(float x, float y, float z, float radius, int mask, string expected)
    {
        Corridor();
        // Sorted by name because the test does not rely on the order in which overlaps are
        // returned.
        var found = Physics.OverlapSphere(new Vector3(x, y, z), radius, mask).Select(c => c.Name).OrderBy(n => n);
        Assert.Equal(expected, string.Join(",", found));
        Assert.Equal(expected.Length > 0, Physics.CheckSphere(new Vector3(x, y, z), radius, mask));
    }

    /// <summary>
    /// A zero vector cannot be normalised, and NaN spreads through the arithmetic. Both must come
    /// back as no hit instead of an exception or a made-up result.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 1f)]
    public void A_ray_without_a_direction_hits_nothing(float dx, float dy, float dz)
    {
        Corridor();
        Assert.False(Physics.Raycast(Vector3.Zero, new Vector3(dx, dy, dz), out _));
        Assert.Empty(Physics.RaycastAll(Vector3.Zero, new Vector3(dx, dy, dz)));
    }

    [Fact]
    public void Scale_and_centre_place_the_shape()
    {
        var f = new PhysicsFixture();
        var go = PhysicsFixture.Box("Crate", new Vector3(0, 0, 10), Vector3.One);
        go.Transform.LocalScale = new Vector3(1, 1, 4); // 4 deep: front face at z = 8
        go.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0, -0.25f); // moves it 1 nearer
        // The centre offset is scaled along with the box: -0.25 × 4 = -1, which moves the front
        // face from 8 to 7. An unscaled offset would give 7.75.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h));
        Assert.Equal(7f, h.Distance, 2);
        Assert.Null(h.Rigidbody);
    }

    [Fact]
    public void A_hit_on_a_body_names_its_rigidbody()
    {
        var f = new PhysicsFixture();
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 0, 5), 0.5f);
        ball.GetComponent<Rigidbody>()!.UseGravity = false;
        // No step runs before the ray, so a body must be found as soon as it is created. The
        // ball's near side is at 5 - 0.5 = 4.5.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h));
        Assert.Same(ball.GetComponent<Rigidbody>(), h.Rigidbody);
        Assert.Equal(4.5f, h.Distance, 2);
    }
}
