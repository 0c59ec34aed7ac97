/*
 * Checks how StaticBatchSet merges renderers marked Static and how it reacts when one of them
 * changes. Load builds a scene, runs the first Update and hands back the world, the set and the
 * list of released meshes; a test then changes something, calls Update again and reads Batches,
 * Batch and that list. Static pieces need no rest, so one Update is enough to build the batches. A
 * piece that drops out stays out while the scene lasts, and the pieces left behind are merged
 * again in the same Update.
 */
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Engine.Tests.Rendering;

public class StaticBatchTests
{
    readonly Material _wood = new("wood");
    readonly Material _brick = new("brick");

    public StaticBatchTests() => EngineContext.Reset(1);

    /// <summary>
    /// Static is set last, but still within the scene's build and so before the set first sees the
    /// renderer.
    /// </summary>
    MeshRenderer Piece(Vector3 at, Material m, bool isStatic = true, Vector3? scale = null)
    {
        var go = new GameObject("piece");
        go.Transform.Position = at;
        go.Transform.LocalScale = scale ?? Vector3.One;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMeshes.Box(1, 1, 1);
        r.Material = m;
        r.Static = isStatic;
        return r;
    }

    /// <summary>A scene of static pieces loaded the usual way, with its batches built.</summary>
    (RenderWorld world, StaticBatchSet set, List<Mesh> released) Load(Action build)
    {
        EngineContext.Current.Scenes.Register("BatchFixture", build);
        SceneManager.LoadSceneImmediate("BatchFixture");
        var world = RenderWorld.Current;
        var released = new List<Mesh>();
        // Released is hooked up before the first Update, so the list holds each mesh the set gives
        // up from the start.
        var set = new StaticBatchSet { Released = released.Add };
        set.Update(world);
        return (world, set, released);
    }

    [Fact]
    public void Static_pieces_merge_per_material_and_moving_ones_stay_apart()
    {
        MeshRenderer? loose = null;
        var (_, set, _) = Load(() =>
        {
            // Half a unit apart in rows of ten, the 50 pieces span 4.5 by 2 units and stay in one
            // cell; alternating materials give 25 of each.
            for (int i = 0; i < 50; i++) Piece(new Vector3(i % 10 * 0.5f, 0, i / 10 * 0.5f), i % 2 == 0 ? _wood : _brick);
            loose = Piece(new Vector3(0, 3, 0), _wood, isStatic: false);
            Piece(new Vector3(StaticBatcher.CellSize * 3, 0, 0), _wood); // another part of the level
        });
        Assert.Equal(3, set.Batches.Count);
        // Not sorted, so this also pins the order of the batches. The far piece gets a batch of
        // its own, since a lone static piece is batched too.
        Assert.Equal(new[] { 25, 25, 1 }, set.Batches.Select(b => b.Members.Count));
        Assert.Null(loose!.Batch);
        var wood = set.Batches.First(b => b.Material == _wood);
        // The merged mesh holds each member's vertices in full; none are shared between pieces.
        Assert.Equal(25 * PrimitiveMeshes.Box(1, 1, 1).VertexCount, wood.Mesh.VertexCount);
    }

    [Fact]
    public void Storeys_above_one_another_are_batched_apart()
    {
        var (_, set, _) = Load(() =>
        {
            Piece(new Vector3(1, 0.5f, 1), _wood); // cellar
            Piece(new Vector3(2, 0.5f, 1), _wood);
            // The same x and z as the first cellar piece, so height alone can set it apart.
            Piece(new Vector3(1, StaticBatcher.CellHeight + 0.5f, 1), _wood); // the floor above
        });
        Assert.Equal(new[] { 1, 2 }, set.Batches.Select(b => b.Members.Count).Order());
    }

    [Fact]
    public void Merged_mesh_is_in_world_space_and_keeps_faces_outward_under_a_mirroring_scale()
    {
        var (_, set, _) = Load(() =>
        {
            Piece(new Vector3(6, 0, 0), _wood);
            Piece(new Vector3(3, 0, 0), _wood, scale: new Vector3(-2, 1, 1));
        });
        var mesh = set.Batches.Single().Mesh;
        // The mirrored box is 2 wide around x = 3 and starts at 2; the plain one is 1 wide around
        // x = 6 and ends at 6.5. Bounds like these come out only if positions were moved into
        // world space.
        Assert.Equal(2f, mesh.Bounds.Min.X, 3);
        Assert.Equal(6.5f, mesh.Bounds.Max.X, 3);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var centre = a.X > 5 ? new Vector3(6, 0, 0) : new Vector3(3, 0, 0);
            // The cross product follows the order of the indices. A negative scale turns that
            // order round, so the merge has to swap it back or the mirrored box would face inward.
            var n = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(n, (a + b + c) / 3 - centre) > 0, $"triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(n, mesh.Normals[mesh.Indices[i]]) > 0, $"triangle {i / 3} disagrees with its normal");
        }
    }

    [Fact]
    public void A_batch_never_exceeds_the_vertex_limit()
    {
        var big = PrimitiveMeshes.Sphere(0.5f, 64); // thousands of vertices each
        // Whole pieces that fit under the limit. If 10 fit, 21 pieces fill two batches and leave
        // one piece for a third.
        int perBatch = StaticBatcher.MaxVertices / big.VertexCount;
        int count = perBatch * 2 + 1;
        var (_, set, _) = Load(() =>
        {
            // Places repeat within a 5 by 5 square so that all pieces share one cell, leaving the
            // vertex limit as the only reason to split.
            for (int i = 0; i < count; i++) Piece(new Vector3(i % 5, 0, i / 5 % 5), _wood).Mesh = big;
        });
        Assert.Equal(3, set.Batches.Count);
        Assert.All(set.Batches, b => Assert.True(b.Mesh.VertexCount <= StaticBatcher.MaxVertices));
        Assert.Equal(count, set.Batches.Sum(b => b.Members.Count));
    }

    [Fact]
    public void A_static_piece_that_moves_or_hides_leaves_its_batch()
    {
        MeshRenderer? mover = null, hider = null;
        var (world, set, released) = Load(() =>
        {
            for (int i = 0; i < 5; i++) Piece(new Vector3(i, 0, 0), _wood);
            mover = Piece(new Vector3(0, 2, 0), _wood);
            hider = Piece(new Vector3(1, 2, 0), _wood);
        });
        Assert.Equal(7, set.Batches.Single().Members.Count);

        mover!.Transform.Position += Vector3.UnitY;
        hider!.GameObject.SetActive(false);
        set.Update(world);
        // Two pieces leave in the same Update, yet the batch is released and rebuilt once, not
        // once per piece.
        Assert.Single(released);
        Assert.Equal(5, set.Batches.Single().Members.Count);
        Assert.Null(mover.Batch);

        // Shown again, the hidden piece is drawn on its own; the moved one never rejoins.
        hider.GameObject.SetActive(true);
        set.Update(world);
        Assert.Null(hider.Batch);
        Assert.Equal(5, set.Batches.Single().Members.Count);
    }

    /// <summary>
    /// Ways to stop showing that leave the transform alone, so the set can't rely on noticing a
    /// move.
    /// </summary>
    public static TheoryData<string> LoneChanges => new() { "hide", "disable", "no mesh", "no material", "destroy" };

    [Theory]
    [MemberData(nameof(LoneChanges))]
    public void A_static_piece_that_stops_showing_while_nothing_moves_leaves_its_batch(string change)
    {
        MeshRenderer? odd = null;
        var (world, set, released) = Load(() =>
        {
            for (int i = 0; i < 4; i++) Piece(new Vector3(i, 0, 0), _wood);
            odd = Piece(new Vector3(5, 0, 0), _wood);
        });
        // Frames with nothing changed first: the batch stands.
        set.Update(world);
        set.Update(world);
        // Without this check, a set that rebuilt on each Update would also pass the test's later
        // asserts.
        Assert.Empty(released);

        switch (change)
        {
            case "hide": odd!.GameObject.SetActive(false); break;
            case "disable": odd!.Enabled = false; break;
            case "no mesh": odd!.Mesh = null; break;
            case "no material": odd!.Material = null; break;
            // The renderer object is still at hand after its game object is destroyed, so its
            // Batch can be checked for having been cleared.
            case "destroy": EngineContext.Current.DestroyNow(odd!.GameObject); break;
        }
        set.Update(world);
        Assert.Single(released);
        Assert.Null(odd!.Batch);
        Assert.Equal(4, set.Batches.Single().Members.Count);
    }

    [Fact]
    public void Loading_a_scene_rebuilds_the_batches()
    {
        var (world, set, released) = Load(() => Piece(Vector3.Zero, _wood));
        var first = set.Batches.Single();
        EngineContext.Current.Scenes.Register("Second", () => { Piece(Vector3.Zero, _brick); Piece(Vector3.One, _brick); });
        SceneManager.LoadSceneImmediate("Second");
        // The world from the first load is passed again, so the same RenderWorld has to carry over
        // to the second scene, and the set has to notice the change through it.
        set.Update(world);
        Assert.Contains(first.Mesh, released);
        Assert.Equal(_brick, set.Batches.Single().Material);
        Assert.Equal(2, set.Batches.Single().Members.Count);
    }
}
