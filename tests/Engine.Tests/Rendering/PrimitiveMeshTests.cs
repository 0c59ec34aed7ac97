/*
 * Checks the generated meshes for size, winding, texture scale, subdivision and reuse. Solids
 * feeds one shared test with a factory and an expected size per shape; the other tests look at
 * boxes, planes and stairs directly. No engine context is needed, as only the mesh arrays and
 * bounds are read.
 */
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    public static TheoryData<string, Func<Mesh>, Vector3> Solids => new()
    {
        { "box", () => PrimitiveMeshes.Box(2, 1, 3), new Vector3(2, 1, 3) },
        { "cylinder", () => PrimitiveMeshes.Cylinder(0.5f, 2, 12), new Vector3(1, 2, 1) },
        { "cone", () => PrimitiveMeshes.Cone(0.5f, 1, 12), new Vector3(1, 1, 1) },
        { "sphere", () => PrimitiveMeshes.Sphere(1, 12), new Vector3(2, 2, 2) },
        { "capsule", () => PrimitiveMeshes.Capsule(0.4f, 1.8f, 12), new Vector3(0.8f, 1.8f, 0.8f) },
        { "wedge", () => PrimitiveMeshes.Wedge(new Vector3(1, 1, 2)), new Vector3(1, 1, 2) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Convex_solids_are_centred_sized_and_wound_clockwise_from_outside(string kind, Func<Mesh> make, Vector3 size)
    {
        var m = make();
        Assert.True(Vector3.Distance(m.Bounds.Size, size) < 0.02f, $"{kind} size {m.Bounds.Size}");
        Assert.True(m.Bounds.Center.Length() < 0.02f, $"{kind} centre {m.Bounds.Center}");
        var inside = m.Bounds.Center;
        // The wedge's slope runs through the centre of its bounds, where the test below would give
        // zero. This point lies under the slope, inside the solid.
        if (kind == "wedge") inside = new Vector3(0, -0.25f, 0.5f);
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            var a = m.Positions[m.Indices[i]];
            var b = m.Positions[m.Indices[i + 1]];
            var c = m.Positions[m.Indices[i + 2]];
            // The cross product points to the side from which the corners run clockwise. In a
            // convex solid that is outward when it leads away from an inner point, hence the dot
            // product below.
            var n = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no dependable normal to judge.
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
        // Cells of 2 m divide 8 by 4 into 4 by 2, and neighbouring cells share corners: 15
        // vertices and 16 triangles.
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
        // Each bad size, NaN, negative or zero, is replaced by 1, and the result is the very mesh
        // made for 1, 1, 1.
        Assert.Same(PrimitiveMeshes.Box(1, 1, 1), PrimitiveMeshes.Box(float.NaN, -2, 0));
        // Zero steps must still give a mesh that fills the whole size.
        var stairs = PrimitiveMeshes.Stairs(1, 1, 2, 0);
        Assert.Equal(new Vector3(1, 1, 2), stairs.Bounds.Size);
    }

    [Fact]
    public void Stairs_rise_towards_forward()
    {
        var s = PrimitiveMeshes.Stairs(1, 1.5f, 3, 5);
        // Five steps over a depth of 3 are 0.6 deep each, with centres at -1.2, 0 and 1.2 among
        // them; 0.31 reaches just past half a step, so the step's edge vertices are found.
        float TopAt(float z) => s.Positions.Where(p => MathF.Abs(p.Z - z) < 0.31f).Max(p => p.Y);
        Assert.True(TopAt(-1.2f) < TopAt(0f) && TopAt(0f) < TopAt(1.2f));
    }
}
