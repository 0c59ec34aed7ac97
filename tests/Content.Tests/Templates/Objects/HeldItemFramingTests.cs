/*
 * Takes each catalogue item into the player's hand and measures where its meshes, and the fist
 * around it, fall in the camera's view. The constructor builds an empty world with a floor, the
 * player template and the MoveToPlayerHand carrier, then runs two frames. Tests go through
 * TakeIntoHand, which spawns an item and steps the loop until the carrier reports the flight over;
 * measuring earlier would catch the item on its way. Rects then projects the meshes by hand for a
 * given aspect, so no picture is rendered and both screen shapes are checked from one pose.
 */
using Nightlatch.Content.Templates.Objects;
using Nightlatch.Engine.Rendering;
using Nightlatch.Game.Core;
using Xunit.Abstractions;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Templates.Objects;

/// <summary>
/// Every carryable item taken into the hand of the player template: the flight ends at its slot and the
/// held item sits in the lower right of the view, whole on screen at 16:9 and 4:3, clear of the crosshair
/// and the description under it, at a readable size; tools and guns point away from the player.
/// </summary>
public sealed class HeldItemFramingTests : IDisposable
{
    const float Dt = 1f / 60f;
    /// <summary>Viewport edges as normalised device coordinates, with a small margin.</summary>
    const float Edge = 0.97f;
    /// <summary>
    /// The crosshair and the description line under it, in half screen heights from the centre (y up),
    /// with room for a long description; kept clear at both aspects.
    /// </summary>
    const float KeepOutHalfWidth = 0.4f, KeepOutTop = 0.06f, KeepOutBottom = -0.26f;
    /// <summary>
    /// Width over height; both are tried because the same pose lies nearer the side edges on the
    /// narrower screen.
    /// </summary>
    static readonly float[] Aspects = { 16f / 9f, 4f / 3f };

    readonly ITestOutputHelper _out;
    readonly TestWorld _world;
    readonly GameLoop _loop;
    readonly Camera _camera;

    public HeldItemFramingTests(ITestOutputHelper output)
    {
        _out = output;
        _world = TestWorld.Empty(21);
        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 0.2f, 20);
        floor.Transform.Position = new Vector3(0, -0.1f, 0);
        // The floor's top is at 0 and the player is turned by 30 degrees, so the view does not
        // line up with the world axes and a world direction cannot pass for a view direction.
        var player = EngineObject.Instantiate(Resources.Load(PlayerTemplate.Path), new Vector3(0, 1, 0), MathEx.Euler(0, 30, 0))!;
        // TakeIntoHand finds the carrier by this object name, so name and component must both
        // stay.
        new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        _camera = player.GetComponentInChildren<Camera>()!;
        _loop = _world.Loop;
        _loop.Run(2, Dt);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// One case per catalogue entry, so an item added to the catalogue is tested without a change
    /// here.
    /// </summary>
    public static IEnumerable<object[]> Items() => ItemCatalog.All.Select(s => new object[] { s.Name });

    /// <summary>Tools with their working end and guns with their muzzle on the model's +X.</summary>
    public static IEnumerable<object[]> Pointed() => new[]
    {
        "Axe", "BoltCutter", "Chopper", "Crowbar", "Hammer", "Nippers", "Screwdriver", "Wrench", "Picklock",
        "LeverHandle", "StunGun", "PneumaticGun",
    }.Select(n => new object[] { n });

    CarryItem TakeIntoHand(string name)
    {
        // Starts about 2.2 m from the camera, so there is a real flight to wait for.
        var item = EngineObject.Instantiate(Resources.Load(ItemTemplates.Prefix + name), _camera.Transform.Position + new Vector3(1.5f, -0.5f, 1.5f), Quaternion.Identity)!;
        _loop.Run(1, Dt);
        var carry = item.GetComponent<CarryItem>()!;
        carry.TakeObject();
        var carrier = GameObject.Find("MoveToPlayerHand")!.GetComponent<MoveToPlayerHand>()!;
        // TransformObj stays true during the flight. The wait ends on arrival or after 600 frames,
        // ten seconds at Dt, and the assertion below tells the two apart.
        for (int i = 0; i < 600 && carrier.TransformObj; i++) _loop.Run(1, Dt);
        Assert.False(carrier.TransformObj, $"{name} never arrived in the hand");
        return carry;
    }

    /// <summary>Screen rectangles (normalised device coordinates) of each of the item's meshes.</summary>
    List<(float MinX, float MinY, float MaxX, float MaxY, float NearZ)> Rects(GameObject item, float aspect)
    {
        // Half the vertical field of view: at 90 degrees the tangent is 1. A point 0.5 m right,
        // 0.5 m down and 2 m ahead then lands at y = -0.25 and, at 16:9, x = 0.14.
        float tan = MathF.Tan(_camera.FieldOfView * MathEx.Deg2Rad * 0.5f);
        var rects = new List<(float, float, float, float, float)>();
        foreach (var r in item.GetComponentsInChildren<MeshRenderer>())
        {
            // Parts that are not drawn must not widen the rectangles.
            if (r.Mesh is null || !r.IsActiveAndEnabled) continue;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, nearZ = float.MaxValue;
            foreach (var p in r.Mesh.Positions)
            {
                var local = _camera.Transform.InverseTransformPoint(Vector3.Transform(p, r.Transform.LocalToWorld));
                // Kept from the depth before it is clamped, so a vertex behind the camera shows as
                // a negative value and fails the near plane check.
                nearZ = MathF.Min(nearZ, local.Z);
                // Avoids a division by zero and keeps a vertex behind the camera from being
                // mirrored to the other side; it lands far off the screen instead.
                float z = MathF.Max(local.Z, 1e-4f);
                float x = local.X / (z * tan * aspect), y = local.Y / (z * tan);
                minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
            }
            rects.Add((minX, minY, maxX, maxY, nearZ));
        }
        return rects;
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void The_flight_ends_at_the_items_own_slot(string name)
    {
        var carry = TakeIntoHand(name);
        // The resting position comes from HandSlot and the parent from ParentSlot. The two numbers
        // may differ, so they are checked apart.
        var slot = GameObject.Find("FPSHand" + carry.HandSlot)!;
        var parent = GameObject.Find("FPSHand" + carry.ParentSlot)!;
        Assert.Same(parent.Transform, carry.Transform.Parent);
        Assert.True(Vector3.Distance(slot.Transform.Position, carry.Transform.Position) < 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void A_held_item_sits_whole_in_the_lower_right_clear_of_the_crosshair(string name)
    {
        var carry = TakeIntoHand(name);
        foreach (var aspect in Aspects)
        {
            var rects = Rects(carry.GameObject, aspect);
            Assert.NotEmpty(rects);
            float minX = rects.Min(r => r.MinX), maxX = rects.Max(r => r.MaxX);
            float minY = rects.Min(r => r.MinY), maxY = rects.Max(r => r.MaxY);
            _out.WriteLine($"{name} @{aspect:0.00}: xh {minX * aspect:0.00}..{maxX * aspect:0.00} y {minY:0.00}..{maxY:0.00} near {rects.Min(r => r.NearZ):0.00}");

            Assert.True(rects.Min(r => r.NearZ) > _camera.Near * 2f, $"{name} cuts the near plane");
            Assert.True(minX > -Edge && maxX < Edge && minY > -Edge && maxY < Edge, $"{name} leaves the screen at aspect {aspect:0.00}");
            foreach (var r in rects)
            {
                // One free side is enough. Multiplying x by the aspect turns it into half screen
                // heights: a left edge at 0.25 is 0.44 at 16:9 and clears the 0.4 limit, but 0.33
                // at 4:3 and does not. Testing mesh by mesh lets an item bend around the zone,
                // where one box around the whole item would cover it.
                bool clear = r.MinX * aspect > KeepOutHalfWidth || r.MaxX * aspect < -KeepOutHalfWidth || r.MaxY < KeepOutBottom || r.MinY > KeepOutTop;
                Assert.True(clear, $"{name} covers the crosshair or the description at aspect {aspect:0.00}");
            }
            // Compares the centre of the whole item in device coordinates, without the aspect: a
            // range of 0.1 to 0.6 has its centre at 0.35 and passes.
            Assert.True((minX + maxX) * 0.5f > 0.25f && (minY + maxY) * 0.5f < -0.15f, $"{name} is not in the lower right at aspect {aspect:0.00}");

            // The longer side in half screen heights, so both directions share one unit: an x
            // range 0.3 wide is 0.53 at 16:9.
            float span = MathF.Max((maxX - minX) * aspect, maxY - minY);
            Assert.True(span is > 0.1f and < 1f, $"{name} spans {span:0.00} of the half-screen at aspect {aspect:0.00}");
        }
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void The_hand_closes_on_a_held_item_in_the_lower_right_and_goes_when_it_is_put_down(string name)
    {
        var carry = TakeIntoHand(name);
        // Gives the hand one frame after the item's arrival to appear.
        _loop.Run(1, Dt);
        var player = GameObject.FindWithTag("Player")!;
        var hand = player.GetComponent<HeldHand>()!;
        Assert.True(hand.Shown && hand.HandLight!.IsLit, $"no hand on the {name}");

        var fist = hand.Fist!.Position;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in carry.GetComponentsInChildren<MeshRenderer>())
        {
            min = Vector3.Min(min, r.WorldBounds.Min);
            max = Vector3.Max(max, r.WorldBounds.Max);
        }
        // Clamping yields the point of the item's box nearest to the fist, so a fist inside the
        // box has a gap of 0 and one 5 cm beyond a face has 0.05, which passes.
        float gap = Vector3.Distance(fist, Vector3.Clamp(fist, min, max));
        Assert.True(gap < 0.07f, $"the fist is {gap:0.000} m from the {name}");
        var local = _camera.Transform.InverseTransformPoint(fist);
        Assert.True(local.Z > _camera.Near * 2f && local.X > 0f && local.Y < 0f, $"the fist on the {name} is not ahead in the lower right: {local}");

        // Calls the player's own method, so no key or button is involved; one frame later both the
        // hand and its light must be off.
        player.GetComponent<MePlayer>()!.PutDown();
        _loop.Run(1, Dt);
        Assert.False(hand.Shown || hand.HandLight.IsLit, $"the hand stays after the {name} is put down");
    }

    [Theory]
    [MemberData(nameof(Pointed))]
    public void Tools_and_guns_point_away_from_the_player(string name)
    {
        var carry = TakeIntoHand(name);
        var working = Vector3.Transform(Vector3.UnitX, carry.Transform.Rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, _camera.Transform.Rotation);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them:
        // above 0.866 means less than 30 degrees apart.
        Assert.True(Vector3.Dot(working, forward) > MathF.Cos(30f * MathEx.Deg2Rad), $"{name} does not point along the view");
    }
}
