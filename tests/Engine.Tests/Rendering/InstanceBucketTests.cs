/*
 * Checks how InstanceBuckets sorts mesh pieces into instanced draws: which meshes, materials and
 * lights let pieces share one, and what each copy's matrix carries. Bulb, Row and Piece build the
 * scene objects; Sorted hands the lights to BeginFrame and then the pieces to Add in the order
 * given. The expected counts follow Used, where draws stand in the order they were opened, so
 * reordering the arguments can change them. Where lights decide, LightsOf tells a draw's lights
 * and LightPicker.Local those of a piece alone.
 */
using Nightlatch.Engine.Rendering.Gpu;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>Which pieces drawn on their own share an instanced draw.</summary>
public class InstanceBucketTests
{
    public InstanceBucketTests() => EngineContext.Reset(1);

    static readonly Mesh Box = PrimitiveMeshes.Box(1, 1, 1);

    static Light Bulb(float x, float range)
    {
        var go = new GameObject("bulb" + x);
        go.Transform.Position = new Vector3(x, 3, 0);
        var l = go.AddComponent<Light>();
        l.Type = LightType.Point;
        l.Range = range;
        return l;
    }

    /// <summary>
    /// Without a mesh the piece gets the shared unit box, 0.5 m to each side of its position. The
    /// light cases count on that: a bulb at 3 m is 2.5 m above its top.
    /// </summary>
    static MeshRenderer Piece(float x, Material material, Mesh? mesh = null)
    {
        var go = new GameObject("piece" + x);
        go.Transform.Position = new Vector3(x, 0, 0);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? Box;
        r.Material = material;
        return r;
    }

    /// <summary>Bulbs 1 m apart along x at 3 m height, each reaching <paramref name="range"/>.</summary>
    static List<Light> Row(int count, float range)
    {
        var lights = new List<Light>();
        for (int i = 0; i < count; i++) lights.Add(Bulb(i, range));
        return lights;
    }

    /// <summary>
    /// The lights go in before the pieces, since Add sorts each piece by the lights that reach its
    /// bounds. An earlier piece decides which draws a later one finds.
    /// </summary>
    static InstanceBuckets Sorted(IReadOnlyList<Light> lights, params MeshRenderer[] pieces)
    {
        var buckets = new InstanceBuckets();
        buckets.BeginFrame(lights);
        foreach (var p in pieces) buckets.Add(p, p.WorldBounds);
        return buckets;
    }

    [Fact]
    public void Pieces_alike_but_for_their_colour_share_a_draw_each_copy_in_its_own_colour()
    {
        var red = new Material("red") { Color = new Color(1, 0, 0) };
        var blue = new Material("blue") { Color = new Color(0, 0, 1) };
        var glowing = new Material("glowing") { Color = new Color(1, 0, 0), Emission = new Color(0.5f, 0, 0) };
        // The bulb reaches all four pieces, so light divides nothing here. Blue joins the draw red
        // opened; the third piece's emission and the fourth's sphere mesh each open another.
        var buckets = Sorted(Row(1, 20f), Piece(0, red), Piece(1, blue), Piece(2, glowing), Piece(3, red, PrimitiveMeshes.Sphere(0.5f, 8)));
        Assert.Equal(3, buckets.Used.Count);
        var shared = buckets.Used[0];
        Assert.Equal(2, shared.Count);
        // The colour rides in the placement's bottom row; the placement itself is raylib's.
        Assert.Equal((1f, 0f, 0f), (shared.Matrices[0].M41, shared.Matrices[0].M42, shared.Matrices[0].M43));
        Assert.Equal((0f, 0f, 1f), (shared.Matrices[1].M41, shared.Matrices[1].M42, shared.Matrices[1].M43));
        var placement = shared.Matrices[1] with { M41 = 0, M42 = 0, M43 = 0 };
        Assert.Equal(RaylibSpace.Matrix(Matrix4x4.CreateTranslation(1, 0, 0)), placement);
    }

    [Fact]
    public void Boxes_of_any_size_share_a_draw_as_the_unit_box_stretched_a_textured_one_only_under_an_even_scale()
    {
        var plain = new Material("plain");
        var cloth = new Material("cloth") { Texture = new TextureData("weave", 2, 2) };
        var thin = PrimitiveMeshes.Box(0.2f, 1.5f, 0.2f);
        var wide = PrimitiveMeshes.Box(2f, 0.5f, 1f);
        var grown = Piece(4, cloth, wide);
        grown.Transform.LocalScale = new Vector3(1.5f);
        var squashed = Piece(5, cloth, thin);
        squashed.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
        var buckets = Sorted(Row(1, 20f), Piece(0, plain, thin), Piece(1, plain, wide), Piece(2, cloth, thin), Piece(3, cloth, wide), grown, squashed);
        Assert.Equal(new[] { 2, 3, 1 }, buckets.Used.Select(b => b.Count));
        var unit = PrimitiveMeshes.Box(1, 1, 1);
        var (shared, textured, alone) = (buckets.Used[0], buckets.Used[1], buckets.Used[2]);
        Assert.Same(unit, shared.Mesh);
        Assert.Same(thin, shared.FirstMesh);
        Assert.False(shared.StretchedUv);
        var stretched = shared.Matrices[1] with { M41 = 0, M42 = 0, M43 = 0 };
        // Row vectors meet the left matrix first: the unit box is stretched to 2 by 0.5 by 1 and
        // only then moved to x = 1. The other order would stretch the offset too, to x = 2.
        Assert.Equal(RaylibSpace.Matrix(Matrix4x4.CreateScale(2f, 0.5f, 1f) * Matrix4x4.CreateTranslation(1, 0, 0)), stretched);
        // The textured copies tile by their stretch: the last place undoes the piece's own even scale.
        Assert.Same(unit, textured.Mesh);
        Assert.True(textured.StretchedUv);
        Assert.Equal(new[] { 1f, 1f, 1f / 1.5f }, textured.Matrices.Take(3).Select(m => m.M44));
        // Under an uneven scale the stretch cannot be told from the piece's own: it keeps its mesh.
        Assert.Same(thin, alone.Mesh);
        Assert.False(alone.StretchedUv);
    }

    [Fact]
    public void A_box_larger_than_a_cell_keeps_its_own_mesh_for_its_faces_are_split()
    {
        var plain = new Material("plain");
        var small = PrimitiveMeshes.Box(0.5f, 0.5f, 0.5f);
        var tall = PrimitiveMeshes.Box(0.5f, MeshBuilder.MaxCell * 1.5f, 0.5f);
        // The height comes from MaxCell, so it stays over one cell if that changes. The extra
        // vertices prove that the faces were split, which a stretched unit box could not copy.
        Assert.True(tall.VertexCount > small.VertexCount);
        var buckets = Sorted(Row(1, 20f), Piece(0, plain, small), Piece(1, plain, tall));
        Assert.Equal(new[] { 1, 1 }, buckets.Used.Select(b => b.Count));
        Assert.Same(tall, buckets.Used[1].Mesh);
    }

    /// <summary>
    /// A bulb of range r touches a unit box up to sqrt(r * r - 2.5 * 2.5) + 0.5 m away along x. At
    /// 3.5 that is 2.9 m: pieces at 0 and 7 have bulbs 0-2 and 5-7, six together. At 4.8 it is 4.6
    /// m: five bulbs each at 0 and 11, ten together and over the limit of eight, while a piece at 1
    /// adds just bulb 5 to the first draw. At 20 all twelve reach and the nearest eight count: 0-7
    /// for pieces at 0 and 1, 4-11 at 11.
    /// </summary>
    public static TheoryData<string, int, float, float[], int[]> LightCases => new()
    {
        // name, bulbs, their range, pieces' x, pieces per draw
        { "lit alike", 3, 20f, [0f, 1f, 2f], [3] },
        { "lit apart, few lights together", 8, 3.5f, [0f, 7f], [2] },
        { "together more lights than a draw takes", 12, 4.8f, [0f, 11f], [1, 1] },
        { "the first draw with room is taken", 12, 4.8f, [0f, 11f, 1f], [2, 1] },
        { "reached by more than a draw takes, alike in the nearest", 12, 20f, [0f, 1f], [2] },
        { "reached by more than a draw takes, apart in the nearest", 12, 20f, [0f, 11f], [1, 1] },
    };

    [Theory]
    [MemberData(nameof(LightCases))]
    public void Pieces_share_a_draw_only_where_every_one_keeps_its_own_lights(string name, int bulbs, float range, float[] xs, int[] perDraw)
    {
        var lights = Row(bulbs, range);
        var plain = new Material("plain");
        var pieces = xs.Select(x => Piece(x, plain)).ToArray();
        var buckets = Sorted(lights, pieces);
        Assert.True(perDraw.SequenceEqual(buckets.Used.Select(b => b.Count)), name);
        // Each piece's own lights are all in its draw (found by its placement), and a draw holds no more than a draw takes.
        var own = new List<Light>();
        var drawn = new List<Light>();
        foreach (var b in buckets.Used)
        {
            InstanceBuckets.LightsOf(b, lights, drawn);
            Assert.InRange(drawn.Count, 0, LightPicker.MaxLocalLights);
            for (int i = 0; i < b.Count; i++)
            {
                // M14 holds the placement's x in raylib's layout. Exact comparison and Single work
                // because the pieces of a case stand at different whole x values.
                var piece = pieces.Single(p => p.Transform.Position.X == b.Matrices[i].M14);
                LightPicker.Local(lights, piece.WorldBounds, own);
                Assert.All(own, l => Assert.Contains(l, drawn));
                // A piece whose lights were cut to the nearest few is drawn with those alone.
                if (own.Count == LightPicker.MaxLocalLights) Assert.Equal(own.Count, drawn.Count);
            }
        }
    }

    [Fact]
    public void A_piece_lit_by_a_light_too_far_down_the_list_is_drawn_alone_and_the_others_still_share()
    {
        // Seventy bulbs far off, then one by the last piece: its place in the list has no bit.
        var lights = new List<Light>();
        for (int i = 0; i < 70; i++) lights.Add(Bulb(500f + i, 1f));
        // This bulb has index 70 in the list. It hangs 2.5 m above the box tops, so a range of 3
        // touches boxes within about 2.2 m along x: the piece at 3, but not the one at 0.5.
        var late = Bulb(3f, 3f);
        lights.Add(late);
        var plain = new Material("plain");
        var buckets = Sorted(lights, Piece(0, plain), Piece(0.5f, plain), Piece(3f, plain));
        Assert.Equal(new[] { 2, 1 }, buckets.Used.Select(b => b.Count));
        Assert.True(buckets.Used[1].Alone);
    }

    [Fact]
    public void A_spot_lights_a_draw_only_where_its_cone_reaches_a_piece()
    {
        // A torch above the row pointing down at the first piece; the last lies outside its cone.
        var torch = new GameObject("torch").AddComponent<Light>();
        torch.Type = LightType.Spot;
        torch.Range = 20f;
        torch.SpotAngle = 30f;
        torch.Transform.Position = new Vector3(0, 3, 0);
        torch.Transform.Rotation = MathEx.Euler(90, 0, 0);
        var lights = new List<Light> { torch };
        var plain = new Material("plain");
        var lit = Piece(0, plain);
        // A 30 degree cone opens 15 to each side, about 0.8 m at 3 m down, far short of x = 6
        // though the range covers it. The sphere mesh gives this piece a draw of its own, whose
        // lights can be read apart.
        var dark = Piece(6, plain, PrimitiveMeshes.Sphere(0.5f, 8));
        var buckets = Sorted(lights, lit, dark);
        var drawn = new List<Light>();
        InstanceBuckets.LightsOf(buckets.Used[0], lights, drawn);
        Assert.Equal(new[] { torch }, drawn);
        InstanceBuckets.LightsOf(buckets.Used[1], lights, drawn);
        Assert.Empty(drawn);
        // As the piece would be lit drawn alone.
        LightPicker.Local(lights, dark.WorldBounds, drawn);
        Assert.Empty(drawn);
    }

    [Fact]
    public void In_order_a_piece_joins_only_the_last_draw()
    {
        var lights = Row(1, 20f);
        var glass = new Material("glass") { Color = new Color(1, 1, 1, 0.4f), Transparent = true };
        // Only red, green and blue travel with each copy, so tinted can join glass at the same
        // alpha of 0.4, while frosted at 0.7 cannot.
        var tinted = new Material("tinted") { Color = new Color(0.5f, 1, 0.5f, 0.4f), Transparent = true };
        var frosted = new Material("frosted") { Color = new Color(1, 1, 1, 0.7f), Transparent = true };
        var buckets = new InstanceBuckets();
        buckets.BeginFrame(lights);
        Assert.True(buckets.AddInOrder(Piece(0, glass), Piece(0, glass).WorldBounds));
        var second = Piece(1, tinted);
        Assert.True(buckets.AddInOrder(second, second.WorldBounds));
        var third = Piece(2, frosted);
        // A refused piece opens no draw of its own: Used still holds the one draw of two.
        Assert.False(buckets.AddInOrder(third, third.WorldBounds));
        Assert.Equal(new[] { 2 }, buckets.Used.Select(b => b.Count));
    }
}
