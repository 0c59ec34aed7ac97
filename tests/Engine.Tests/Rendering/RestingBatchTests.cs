/*
 * Drives a RestingBatchSet by hand, one Update call per frame, and checks which renderers it
 * merges, when it does so and which merged meshes it gives up. Scene builds the things through a
 * scene load, Frames then advances the set, and the asserts read the set's Batches, a renderer's
 * Batch and the list that Released fills. Frame counts are exact: a thing that has rested N
 * updates is merged on update N + 1, which is why the tests run the rest length plus one. Scene
 * has to come before Frames, as the set is updated against the current RenderWorld.
 */
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>Things free to move that stand still are merged; what changes leaves its batch and comes back once still.</summary>
public class RestingBatchTests
{
    readonly Material _wood = new("wood") { Color = new Color(0.6f, 0.4f, 0.2f) };
    // Differs from wood in more than colour: never shares its batches.
    readonly Material _brick = new("brick") { Emission = new Color(0.1f, 0f, 0f) };
    readonly RestingBatchSet _set;
    /// <summary>
    /// Merged meshes the set has let go of, in order; an empty list means no batch was dropped or
    /// rebuilt.
    /// </summary>
    readonly List<Mesh> _released = new();

    public RestingBatchTests()
    {
        EngineContext.Reset(1);
        _set = new RestingBatchSet { Released = _released.Add };
    }

    /// <summary>
    /// Leaves Static unset, unlike the pieces of the static batch tests, so the renderer counts as
    /// free to move and has to earn its batch by resting.
    /// </summary>
    MeshRenderer Piece(Vector3 at, Material m)
    {
        var go = new GameObject("thing");
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMeshes.Box(0.5f, 0.5f, 0.5f);
        r.Material = m;
        return r;
    }

    /// <summary>Builds the things in a scene loaded the usual way, so their renderers are live.</summary>
    T Scene<T>(Func<T> build)
    {
        // Filled in by the registered callback, which runs inside LoadSceneImmediate; the load has
        // to finish before the value is returned.
        T made = default!;
        EngineContext.Current.Scenes.Register("RestFixture", () => made = build());
        SceneManager.LoadSceneImmediate("RestFixture");
        return made;
    }

    /// <summary>
    /// Time here is nothing but the number of Update calls, so a test can stop on the exact frame
    /// before a merge.
    /// </summary>
    void Frames(int n)
    {
        for (int i = 0; i < n; i++) _set.Update(RenderWorld.Current);
    }

    [Fact]
    public void Things_that_rest_merge_per_look_and_area_and_a_lone_one_stays_apart()
    {
        var (wood, brick, far) = Scene(() => (
            Enumerable.Range(0, 6).Select(i => Piece(new Vector3(i, 0, 0), _wood)).ToList(),
            Enumerable.Range(0, 4).Select(i => Piece(new Vector3(i, 0, 1), _brick)).ToList(),
            Piece(new Vector3(StaticBatcher.CellSize * 4, 0, 0), _wood)));

        // One update short of the short rest nothing may be merged yet; the two after it reach
        // StartRestFrames + 1, the first update that merges.
        Frames(RestingBatchSet.StartRestFrames - 1);
        Assert.Empty(_set.Batches);
        Frames(2);
        // Sorted so that the order in which the set makes its batches doesn't matter: four brick
        // things and six wood ones, with the far wood one in neither.
        Assert.Equal(new[] { 4, 6 }, _set.Batches.Select(b => b.Members.Count).Order());
        Assert.All(wood.Concat(brick), r => Assert.NotNull(r.Batch));
        Assert.Null(far.Batch);
    }

    /// <summary>How a pair of things spends the scene's first frames, and when it may be merged.</summary>
    public static TheoryData<string, int> Starts => new()
    {
        // Still since the scene was built: the short rest of a scene's start.
        { "still from the start", RestingBatchSet.StartRestFrames },
        // Moved once early on (a thing settling): the full rest, counted from the move.
        { "moved in the first frames", 3 + RestingBatchSet.RestFrames },
        // Made after the scene's first frame (a dropped item): the full rest.
        { "made later", 3 + RestingBatchSet.RestFrames },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Only_what_stood_still_since_the_scene_was_built_merges_after_the_short_rest(string start, int mergedAfter)
    {
        var pair = Scene(() => new List<MeshRenderer> { Piece(new Vector3(0, 0, 0), _wood), Piece(new Vector3(1, 0, 0), _wood) });
        if (start == "made later")
        {
            // Hidden before the first update, the pair isn't seen in the scene's opening frames,
            // so showing it after three frames looks to the set like things newly made.
            pair.ForEach(r => r.GameObject.SetActive(false));
            Frames(3);
            pair.ForEach(r => r.GameObject.SetActive(true));
        }
        else if (start == "moved in the first frames")
        {
            Frames(3);
            // Moving one of the two is enough to hold back both: the other has rested, but a lone
            // thing gets no batch until its partner is ready.
            pair[0].Transform.Position += new Vector3(0, 0.1f, 0);
        }
        else Frames(3);

        // Frames counted from the scene's first, where the three above are the first three.
        Frames(mergedAfter - 3);
        // Pins the frame from both sides: after mergedAfter updates there is still no batch, and
        // the very next update makes it. A rest counted one frame too long or too short fails
        // here.
        Assert.Empty(_set.Batches);
        Frames(1);
        Assert.Equal(2, _set.Batches.Single().Members.Count);
    }

    /// <summary>
    /// Each name needs a case in the test's switch; one without a case would change nothing, and
    /// the check for a released mesh would fail.
    /// </summary>
    public static TheoryData<string> Changes => new() { "move", "hide", "material", "mesh" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_takes_a_thing_out_the_others_merge_again_and_it_returns_once_still(string change)
    {
        var things = Scene(() => Enumerable.Range(0, 5).Select(i => Piece(new Vector3(i, 0, 0), _wood)).ToList());
        Frames(RestingBatchSet.RestFrames + 1);
        var first = _set.Batches.Single();
        var odd = things[2];

        switch (change)
        {
            case "move": odd.Transform.Position += new Vector3(0, 0.2f, 0); break;
            case "hide": odd.GameObject.SetActive(false); break;
            // The new material isn't given wood's colour. Colour alone doesn't keep things out of
            // a shared batch, so it is the change itself that takes this one out for now.
            case "material": odd.Material = new Material("wood"); break;
            case "mesh": odd.Mesh = PrimitiveMeshes.Box(0.4f, 0.4f, 0.4f); break;
        }
        // A single update has to do it all: release the old mesh, clear the changed thing's Batch
        // and merge the other four again, which don't have to rest anew.
        Frames(1);
        Assert.Contains(first.Mesh, _released);
        Assert.Null(odd.Batch);
        var rest = _set.Batches.Single();
        Assert.Equal(4, rest.Members.Count);
        Assert.DoesNotContain(odd, rest.Members);

        // Only hiding and the material are undone. A moved thing and one with a new mesh rejoin as
        // they now are, since place and mesh don't decide the look they are grouped by.
        if (change == "hide") odd.GameObject.SetActive(true);
        if (change == "material") odd.Material = _wood;
        Frames(RestingBatchSet.RestFrames + 1);
        // Single also shows that the batch of four was replaced by one of five, not joined by a
        // second batch.
        Assert.Equal(5, _set.Batches.Single().Members.Count);
    }

    [Fact]
    public void Writing_the_same_place_again_is_no_move()
    {
        var things = Scene(() => Enumerable.Range(0, 3).Select(i => Piece(new Vector3(i, 0, 0), _wood)).ToList());
        Frames(RestingBatchSet.RestFrames + 1);
        var batch = _set.Batches.Single();
        for (int i = 0; i < 10; i++)
        {
            // The setter is called but the value stays equal. Were the write itself taken for a
            // move, the thing would leave and the batch would be released and built again.
            things[0].Transform.Position = things[0].Transform.Position;
            Frames(1);
        }
        Assert.Same(batch, _set.Batches.Single());
        Assert.Empty(_released);
    }

    [Fact]
    public void Many_groups_coming_to_rest_at_once_are_merged_a_few_a_frame()
    {
        // Twice the limit plus one takes three updates to merge: a full share, another full share,
        // then the last one. Emission differs by a step of 0.01 per material because things that
        // differ only in colour would share a batch.
        var materials = Enumerable.Range(0, RestingBatchSet.MergesPerFrame * 2 + 1).Select(i => new Material("m" + i) { Emission = new Color(0.01f * (i + 1), 0f, 0f) }).ToList();
        Scene(() =>
        {
            foreach (var m in materials)
            {
                Piece(new Vector3(0, 0, 0), m);
                Piece(new Vector3(1, 0, 0), m);
            }
            return 0;
        });
        Frames(RestingBatchSet.StartRestFrames + 1);
        Assert.Equal(RestingBatchSet.MergesPerFrame, _set.Batches.Count);
        Frames(2);
        Assert.Equal(materials.Count, _set.Batches.Count);
    }

    [Fact]
    public void Things_alike_but_for_colour_share_a_batch_drawn_white_with_each_colour_in_its_vertices()
    {
        var red = new Material("red paint") { Color = new Color(0.9f, 0.1f, 0.1f) };
        // A single triangle whose first vertex has a colour and alpha of its own while the other
        // two are white, so both the mixed and the plain case show up in the merged mesh.
        var tinted = new Mesh("tinted", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [new Color(0.5f, 1f, 1f, 0.5f), Color.White, Color.White], [0, 1, 2]);
        var (wood, paint) = Scene(() =>
        {
            var w = Piece(new Vector3(0, 0, 0), _wood);
            var p = Piece(new Vector3(1, 0, 0), red);
            p.Mesh = tinted;
            return (w, p);
        });
        Frames(RestingBatchSet.RestFrames + 1);

        var batch = _set.Batches.Single();
        // The order matters below: the box's vertices come first in the merged mesh, so the
        // triangle's begin at index boxVerts.
        Assert.Equal(new[] { wood, paint }, batch.Members);
        Assert.Equal(Color.White, batch.Material.Color);
        Assert.Equal(MaterialLook.Of(_wood), MaterialLook.Of(batch.Material));
        var colors = batch.Mesh.Colors!;
        int boxVerts = wood.Mesh!.VertexCount;
        Assert.All(colors.Take(boxVerts), c => Assert.Equal(MaterialLook.Drawn(_wood.Color), c));
        // A vertex colour of its own is multiplied by the material's; its alpha is the mesh's.
        var drawnRed = MaterialLook.Drawn(red.Color);
        // Red is halved by the vertex's 0.5, green and blue are multiplied by 1, and the alpha of
        // 0.5 comes from the vertex.
        Assert.Equal(new Color(drawnRed.R * 0.5f, drawnRed.G, drawnRed.B, 0.5f), colors[boxVerts]);
        Assert.Equal(drawnRed, colors[boxVerts + 1]);
    }

    [Fact]
    public void A_material_changing_colour_takes_its_things_out_until_it_has_held_still()
    {
        // Differs from wood in colour only, so all four things start out in one batch.
        var paint = new Material("paint") { Color = new Color(0.2f, 0.5f, 0.2f) };
        var (painted, plain) = Scene(() => (
            Enumerable.Range(0, 2).Select(i => Piece(new Vector3(i, 0, 0), paint)).ToList(),
            Enumerable.Range(0, 2).Select(i => Piece(new Vector3(i, 0, 1), _wood)).ToList()));
        Frames(RestingBatchSet.RestFrames + 1);
        var first = _set.Batches.Single();
        Assert.Equal(4, first.Members.Count);

        // Flickering: a new colour every frame keeps the painted things apart, the others merge without them.
        for (int i = 0; i < RestingBatchSet.RestFrames * 2; i++)
        {
            // Runs through 0.21 to 0.25 and back to 0.21, so each frame's colour differs from the
            // one before. The loop outlasts the full rest twice over, so a rest that wasn't
            // restarted by the change would show as a batch.
            paint.Color = new Color(0.21f + 0.01f * (i % 5), 0.5f, 0.2f);
            Frames(1);
            Assert.All(painted, r => Assert.Null(r.Batch));
        }
        Assert.Contains(first.Mesh, _released);
        Assert.Equal(plain, _set.Batches.Single().Members);

        Frames(RestingBatchSet.RestFrames + 1);
        var again = _set.Batches.Single();
        Assert.Equal(4, again.Members.Count);
        // The rebuilt vertices must carry the colour the material ended on, not the one it had in
        // the first batch.
        Assert.Contains(MaterialLook.Drawn(paint.Color), again.Mesh.Colors!);
    }

    static void Bulb(Vector3 at, float range)
    {
        var l = new GameObject("bulb").AddComponent<Light>();
        l.Type = LightType.Point;
        l.Transform.Position = at;
        l.Range = range;
    }

    /// <summary>Two pairs of alike things a cell apart, with bulbs by each pair that reach only it.</summary>
    public static TheoryData<string, float, int, int> Areas => new()
    {
        // name, the scene's resting area, bulbs by each pair, batches on the ground floor
        { "cells apart by default", StaticBatcher.CellSize, 0, 2 },
        { "one wide area", 24f, 0, 1 },
        { "a wide area whose lights one draw takes", 24f, LightPicker.MaxLocalLights / 2, 1 },
        { "a wide area reached by more lights than a draw takes", 24f, LightPicker.MaxLocalLights / 2 + 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_scene_may_merge_resting_things_over_wider_areas_while_one_draw_takes_their_lights(string name, float area, int bulbs, int batches)
    {
        var (ground, upstairs) = Scene(() =>
        {
            // Set while the scene is built, ahead of the first update, so the first merge already
            // goes by it.
            RenderSettings.RestingArea = area;
            for (int i = 0; i < bulbs; i++)
            {
                // With a range of 1.5 around x = 1.5 these reach from 0 to 3 along x, which covers
                // the things at 1 and 2 but not the far pair. Half of MaxLocalLights by each pair
                // therefore adds up to no more than one draw takes; one more by each goes over it
                // and splits the area.
                Bulb(new Vector3(1.5f, 1f + 0.05f * i, 0), 1.5f);
                Bulb(new Vector3(StaticBatcher.CellSize + 4.5f, 1f + 0.05f * i, 0), 1.5f);
            }
            // Listed pair by pair, near ones first, because Chunk(2) below relies on neighbours in
            // the list being neighbours in the scene.
            var near = new[] { 1f, 2f, StaticBatcher.CellSize + 4f, StaticBatcher.CellSize + 5f }.Select(x => Piece(new Vector3(x, 0, 0), _wood)).ToList();
            var above = new[] { 1f, 2f }.Select(x => Piece(new Vector3(x, StaticBatcher.CellHeight + 0.5f, 0), _wood)).ToList();
            return (near, above);
        });
        Frames(RestingBatchSet.StartRestFrames + 1);
        Assert.All(ground.Concat(upstairs), r => Assert.NotNull(r.Batch));
        int merged = ground.Select(r => r.Batch).Distinct().Count();
        Assert.True(merged == batches, $"{name}: {merged} batches, not {batches}");
        // Each batch holds whole pairs, and a storey up is always apart.
        Assert.All(ground.Chunk(2), pair => Assert.Same(pair[0].Batch, pair[1].Batch));
        Assert.Equal(upstairs, ((StaticBatch)upstairs[0].Batch!).Members);
    }

    [Fact]
    public void A_thing_that_keeps_moving_is_never_merged()
    {
        var swing = Scene(() =>
        {
            Piece(new Vector3(1, 0, 0), _wood);
            Piece(new Vector3(2, 0, 0), _wood);
            return Piece(new Vector3(0, 0, 0), _wood);
        });
        for (int i = 0; i < RestingBatchSet.RestFrames * 3; i++)
        {
            // Each step is at most 0.1 and gets smaller near the top and bottom of the swing, so
            // small moves have to restart the rest too. The two still things beside it merge
            // without waiting for it.
            swing.Transform.Position = new Vector3(0, MathF.Sin(i * 0.1f), 0);
            Frames(1);
        }
        Assert.Null(swing.Batch);
        Assert.Equal(2, _set.Batches.Single().Members.Count);
    }
}
