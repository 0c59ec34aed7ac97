using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Kept for scene data; the renderer draws no shadows.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>
    /// Set by the scene builder on geometry that never moves: merged with others of its material when
    /// the scene loads. If it moves or hides anyway, it leaves its batch and is drawn on its own.
    /// </summary>
    public bool Static { get; set; }

    /// <summary>The renderer's bookkeeping: the batch this renderer is merged into, if any.</summary>
    internal object? Batch { get; set; }
    internal long BatchedVersion { get; set; }

    /// <summary>Where, with which mesh and material and since which frame the renderer has stood still (for merging resting things).</summary>
    internal Mesh? RestMesh { get; set; }
    internal Material? RestMaterial { get; set; }
    internal long RestVersion { get; set; } = -1;
    internal Matrix4x4 RestMatrix { get; set; }
    internal int RestSince { get; set; }

    public override void OnEnable() => Context.System<RenderWorld>().Renderers.Add(this);
    public override void OnDisable() => Context.System<RenderWorld>().Renderers.Remove(this);

    /// <summary>True when it has something to draw.</summary>
    public bool IsVisible => Mesh is not null && Material is not null && IsActiveAndEnabled;

    public Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, Transform.Position) : Mesh.Bounds.Transformed(Transform.LocalToWorld);
}
