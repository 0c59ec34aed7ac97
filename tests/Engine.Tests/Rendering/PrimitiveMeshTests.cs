/*
 * Checks the meshes that PrimitiveMeshes and MeshBuilder make: size, centre, winding, texture
 * scale, splitting of large faces, shared vertices and reuse of equal meshes. Two tables of named
 * factories, Solids and Round, feed the theories, which build each mesh and test its vertices and
 * indices. The other tests build their own meshes and compare counts, extents or instances. Sizes
 * are in metres, y is up and stairs rise towards +Z.
 */
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    /// <summary>
    /// The last value of a row is the full extent of the bounds, not the arguments: a radius of 0.5
    /// and a height of 2 give 1 by 2 by 1.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, Vector3> Solids => new()
    {
        { "box", () => PrimitiveMeshes.Box(2, 1, 3), new Vector3(2, 1, 3) },
        { "cylinder", () => PrimitiveMeshes.Cylinder(0.5f, 2, 12), new Vector3(1, 2, 1) },
        { "cone", () => PrimitiveMeshes.Cone(0.5f, 1, 12), new Vector3(1, 1, 1) },
        { "sphere", () => PrimitiveMeshes.Sphere(1, 12), new Vector3(2, 2, 2) },
        { "capsule", () => PrimitiveMeshes.Capsule(0.4f, 1.8f, 12), new Vector3(0.8f, 1.8f, 0.8f) },
        { "wedge", () => PrimitiveMeshes.Wedge(new Vector3(1, 1, 2)), new Vector3(1, 1, 2) },
    };

    public static TheoryData<string, Func<Mesh>> Round => new()
    {
        { "cylinder", () => PrimitiveMeshes.Cylinder(0.5f, 2, 6) },
        { "tube", () => PrimitiveMeshes.Tube(0.5f, 2, 6) },
        { "cone", () => PrimitiveMeshes.Cone(0.5f, 1, 12) },
        { "sphere", () => PrimitiveMeshes.Sphere(1, 8) },
        { "capsule", () => PrimitiveMeshes.Capsule(0.4f, 1.8f, 8) },
    };

    [Theory]
    [MemberData(nameof(Round))]
    public void Round_things_keep_each_vertex_once_and_only_those_their_triangles_use(string kind, Func<Mesh> make)
    {
        var m = make();
        var distinct = Enumerable.Range(0, m.VertexCount).Select(i => (m.Positions[i], m.Normals[i], m.Uvs[i])).Distinct().Count();
        Assert.Equal(m.VertexCount, distinct);
        // As many different indices as vertices means that no vertex is left without a triangle.
        Assert.Equal(m.VertexCount, m.Indices.Distinct().Count());
        // Two thirds of the indices is two vertices per triangle, what quads with four corners of
        // their own would need. The six-sided tube has 36 indices, so it must stay below 24.
        Assert.True(m.VertexCount < m.Indices.Length * 2 / 3, $"{kind}: {m.VertexCount} vertices for {m.TriangleCount} triangles");
    }

    [Fact]
    public void A_tube_is_a_cylinder_without_its_caps()
    {
        var tube = PrimitiveMeshes.Tube(0.5f, 2, 6);
        var cylinder = PrimitiveMeshes.Cylinder(0.5f, 2, 6);
        Assert.Equal(cylinder.Bounds, tube.Bounds);
        Assert.Equal(6 * 2, tube.TriangleCount);
        Assert.Equal(cylinder.TriangleCount - 2 * 6, tube.TriangleCount);
        Assert.All(tube.Normals, n => Assert.Equal(0f, n.Y, 4));
        // Both were asked for with the same numbers, so the kind of shape must count too when
        // meshes are reused.
        Assert.NotSame(tube, cylinder);
    }

    [Fact]
    public void A_welded_mesh_draws_the_same_corners_with_each_alike_vertex_once()
    {
        var b = new MeshBuilder();
        // Two triangles of a quad, each with its own corners; one unused vertex; one corner alike but for its texture coordinate.
        int a0 = b.Vertex(new(0, 0, 0), -Vector3.UnitZ, new(0, 0));
        int a1 = b.Vertex(new(1, 0, 0), -Vector3.UnitZ, new(1, 0));
        int a2 = b.Vertex(new(1, 1, 0), -Vector3.UnitZ, new(1, 1));
        b.Vertex(new(5, 5, 5), Vector3.UnitY, new(0, 0));
        int c0 = b.Vertex(new(0, 0, 0), -Vector3.UnitZ, new(0, 0));
        int c2 = b.Vertex(new(1, 1, 0), -Vector3.UnitZ, new(1, 1));
        int c3 = b.Vertex(new(0, 1, 0), -Vector3.UnitZ, new(0, 1));
        int odd = b.Vertex(new(1, 0, 0), -Vector3.UnitZ, new(0.5f, 0));
        b.Triangle(a0, a1, a2, -Vector3.UnitZ);
        b.Triangle(c0, c2, c3, -Vector3.UnitZ);
        b.Triangle(c0, odd, c2, -Vector3.UnitZ);
        var plain = b.Build("plain");
        var welded = b.BuildWelded("welded");

        // Eight vertices went in. The unused one is dropped, c0 merges with a0 and c2 with a2, and
        // odd stays apart from a1 by its uv, which leaves five.
        Assert.Equal(5, welded.VertexCount);
        Assert.Equal(plain.Indices.Length, welded.Indices.Length);
        for (int i = 0; i < plain.Indices.Length; i++)
        {
            int p = plain.Indices[i], w = welded.Indices[i];
            Assert.Equal((plain.Positions[p], plain.Normals[p], plain.Uvs[p]), (welded.Positions[w], welded.Normals[w], welded.Uvs[w]));
        }
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Convex_solids_are_centred_sized_and_wound_clockwise_from_outside(string kind, Func<Mesh> make, Vector3 size)
    {
        var m = make();
        Assert.True(Vector3.Distance(m.Bounds.Size, size) < 0.02f, $"{kind} size {m.Bounds.Size}");
        Assert.True(m.Bounds.Center.Length() < 0.02f, $"{kind} centre {m.Bounds.Center}");
        var inside = m.Bounds.Center;
        // A wedge 1 high and 2 long has its slope running through the centre of its bounds, where
        // the dot product below would be zero. This point lies under the slope, towards the tall
        // end.
        if (kind == "wedge") inside = new Vector3(0, -0.25f, 0.5f);
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            var a = m.Positions[m.Indices[i]];
            var b = m.Positions[m.Indices[i + 1]];
            var c = m.Positions[m.Indices[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-12f) continue; // pole slivers
            Assert.True(Vector3.Dot(n, (a + b + c) / 3 - inside) > 0, $"{kind} triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void Box_uvs_run_in_metres_so_textures_tile_at_one_scale()
    {
        var m = PrimitiveMeshes.Box(4, 2, 1);
        // The -Z face spans 4 m by 2 m: its uvs must span 4 by 2.
        var front = Enumerable.Range(0, m.VertexCount).Where(i => m.Normals[i].Z < -0.9f).Select(i => m.Uvs[i]).ToList();
        Assert.Equal(4f, front.Max(u => u.X) - front.Min(u => u.X), 3);
        Assert.Equal(2f, front.Max(u => u.Y) - front.Min(u => u.Y), 3);
    }

    [Fact]
    public void Large_faces_are_split_into_two_metre_cells_for_vertex_lighting()
    {
        var floor = PrimitiveMeshes.Plane(8, 4);
        // Cells of 2 m make 4 by 2 of them, and neighbours share their corners: 5 by 3 vertices
        // instead of 32.
        Assert.Equal(5 * 3, floor.VertexCount);
        Assert.Equal(4 * 2 * 2, floor.TriangleCount);
        // A side just over a cell gets a second one.
        Assert.Equal(3 * 2, PrimitiveMeshes.Plane(2.5f, 1).VertexCount);
        Assert.All(floor.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void Meshes_are_made_once_per_parameters_and_bad_sizes_fall_back()
    {
        Assert.Same(PrimitiveMeshes.Box(1, 2, 3), PrimitiveMeshes.Box(1, 2, 3));
        Assert.NotSame(PrimitiveMeshes.Box(1, 2, 3), PrimitiveMeshes.Box(1, 2, 3.5f));
        // NaN, negative and zero sides each become 1 before the mesh is looked up, so the very
        // same unit box comes back.
        Assert.Same(PrimitiveMeshes.Box(1, 1, 1), PrimitiveMeshes.Box(float.NaN, -2, 0));
        var stairs = PrimitiveMeshes.Stairs(1, 1, 2, 0);
        Assert.Equal(new Vector3(1, 1, 2), stairs.Bounds.Size);
    }

    [Fact]
    public void Stairs_rise_towards_forward()
    {
        var s = PrimitiveMeshes.Stairs(1, 1.5f, 3, 5);
        // Five steps over 3 m are 0.6 m deep, so 0.31 to each side of a step's middle takes in
        // both its edges. The far edge may bring in the next riser, so heights are compared with
        // each other, not with exact values.
        float TopAt(float z) => s.Positions.Where(p => MathF.Abs(p.Z - z) < 0.31f).Max(p => p.Y);
        Assert.True(TopAt(-1.2f) < TopAt(0f) && TopAt(0f) < TopAt(1.2f));
    }
}
