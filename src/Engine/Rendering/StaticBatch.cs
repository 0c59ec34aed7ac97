using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>Static renderers of one material and one area of the level, merged into a single world-space mesh.</summary>
public sealed class StaticBatch
{
    internal StaticBatch(Material material, Mesh mesh, List<MeshRenderer> members)
    {
        Material = material;
        Mesh = mesh;
        Members = members;
    }

    public Material Material { get; }
    public Mesh Mesh { get; }
    public IReadOnlyList<MeshRenderer> Members { get; }
    public Bounds Bounds => Mesh.Bounds;

    /// <summary>
    /// For a batch of resting renderers alike but for their colours: the members' own materials,
    /// whose colours are in the merged mesh, and the frame it was merged in.
    /// </summary>
    internal IReadOnlyList<Material> Tints { get; set; } = [];
    internal int MergedIn { get; set; }

    /// <summary>The area of the level a batch of resting renderers was grouped by.</summary>
    internal (int X, int Y, int Z) Cell { get; set; }

    /// <summary>The renderer's record of whether the batch was hidden behind others.</summary>
    internal object? Occlusion { get; set; }

    /// <summary>Set when a member moved or hid: the batch is rebuilt without it.</summary>
    internal bool Broken { get; set; }
}
