/*
 * Puts each catalogue item in turn on the first backpack slot and casts a ray along the backpack
 * camera's forward direction, which must hit that very item. Items feeds the theory one name per
 * case, and the test finds the catalogue entry again by that name. A frame is run after the area
 * is built and another after the item is placed, before the ray is cast. The game's statics are
 * reset before and after each case.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Templates.Objects;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Tests.Templates.Objects;

/// <summary>Whatever goes into the backpack can be taken out again: it sits where the backpack's camera looks.</summary>
public sealed class BackPackReachTests : IDisposable
{
    public BackPackReachTests()
    {
        VariblesGlobal.ResetForTests();
        EngineContext.Reset(3);
        ContentRegistry.RegisterAll();
    }

    public void Dispose() => VariblesGlobal.ResetForTests();

    /// <summary>
    /// Only names are passed on, so each item is reported as a case of its own. Were two entries to
    /// share a name, First would build the earlier one both times.
    /// </summary>
    public static IEnumerable<object[]> Items => ItemCatalog.All.Select(e => new object[] { e.Name });

    [Theory]
    [MemberData(nameof(Items))]
    public void An_item_put_on_a_backpack_slot_is_in_the_look_of_the_backpack_camera(string name)
    {
        var area = BackPackArea.Build(null, new Vector3(40, -30, 40));
        new GameLoop(EngineContext.Current).Run(1, 1f / 60f);
        var table = area.Transform.FindDeep("BackPackIn")!.GetComponent<BackPack>()!;
        var camera = area.Transform.FindDeep("CameraShop")!;
        var item = ItemTemplates.Build(ItemCatalog.All.First(e => e.Name == name));
        var marker = item.GetComponent<gObject>()!;
        // As the backpack puts it there: the slot's place plus the item's own offset, turned square.
        item.Transform.Position = table.ArrayObj[0].Pos + marker.PosInBackPack;
        item.Transform.LocalRotation = Quaternion.Identity;
        new GameLoop(EngineContext.Current).Run(1, 1f / 60f);

        // Distance and layers come from CameraBackPack itself, so the test follows any change made
        // to them there.
        Assert.True(Physics.Raycast(camera.Position, Vector3.Normalize(camera.Forward), out var hit, CameraBackPack.LookDistance, CameraBackPack.OrdinaryLayers),
            "the look meets nothing");
        // The marker is compared by identity: a hit on the table, or on a child collider that has
        // no marker of its own, fails and is named in the message.
        Assert.True(hit.GameObject.GetComponent<gObject>() == marker, $"the look meets {hit.GameObject.Name} instead");
    }
}
