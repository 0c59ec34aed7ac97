/*
 * Lays each catalogue item at the origin of a fresh engine context, measures the box around its
 * drawn meshes and casts look rays at the middle of that box. The constructor resets the static
 * game state, then the context, and registers the content before templates can be loaded; Dispose
 * resets the static state again.
 */
using Nightlatch.Content.Templates.Objects;
using Nightlatch.Engine.Rendering;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Tests.Templates.Objects;

/// <summary>
/// Items lying about are big enough to read at arm's length, and the look ray aimed at the middle of
/// what is drawn, from above as on a table and from the side, still meets the item.
/// </summary>
public sealed class ItemReadableSizeTests : IDisposable
{
    readonly GameLoop _loop;

    public ItemReadableSizeTests()
    {
        VariblesGlobal.ResetForTests();
        var ctx = EngineContext.Reset(5);
        ContentRegistry.RegisterAll();
        _loop = new GameLoop(ctx);
    }

    public void Dispose() => VariblesGlobal.ResetForTests();

    public static IEnumerable<object[]> Items() => ItemCatalog.All.Select(s => new object[] { s.Name });

    /// <summary>
    /// Joins the world bounds of the item's meshes. Without a mesh the minimum stays above the
    /// maximum, so the size comes out negative.
    /// </summary>
    static (Vector3 Min, Vector3 Max) Drawn(GameObject item)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in item.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is null) continue;
            var b = r.WorldBounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        return (min, max);
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void An_item_is_drawn_readable_and_its_look_box_holds_it(string name)
    {
        var item = EngineObject.Instantiate(Resources.Load(ItemTemplates.Prefix + name), Vector3.Zero, Quaternion.Identity)!;
        var (min, max) = Drawn(item);
        var size = max - min;
        float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        // An item passes by being long enough, with 5 mm of slack, or by having its first child
        // already at the largest allowed scale, as a tiny item may stay short even then.
        Assert.True(longest >= ItemTemplates.ReadableSize - 0.005f || item.Transform.GetChild(0).LocalScale.X >= ItemTemplates.MaxUpscale - 1e-4f,
            $"{name} is {longest:0.000} m at its longest");

        _loop.Run(1, 1f / 60f);
        var middle = (min + max) * 0.5f;
        // Offsets from the middle: steeply above, low from the side, and diagonal. They are 1.0 to
        // 1.3 m long, well within the 3 m ray.
        foreach (var from in new[] { new Vector3(0, 1.2f, -0.6f), new Vector3(-1f, 0.3f, 0), new Vector3(0.4f, 0.5f, 1f) })
        {
            var eye = middle + from;
            // The hit must be the item's root object itself; a hit on a child or on anything in
            // front of it fails.
            Assert.True(Physics.Raycast(eye, Vector3.Normalize(middle - eye), out var hit, 3f, LayerMask.AllBut(GameLayers.FPS, LayerMask.IgnoreRaycast)) && hit.GameObject == item,
                $"{name}: the look ray from {from} misses it");
        }
    }
}
