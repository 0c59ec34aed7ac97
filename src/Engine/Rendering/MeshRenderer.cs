using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    Mesh? _mesh;
    Material? _material;

    public Mesh? Mesh { get => _mesh; set { if (_mesh == value) return; _mesh = value; Changed(); } }
    public Material? Material { get => _material; set { if (_material == value) return; _material = value; Changed(); } }

    /// <summary>
    /// Rises whenever some renderer's mesh or material is set anew or it starts or stops being drawn
    /// (enabled, shown, hidden, destroyed). While it stands, the merged batches need not look again
    /// at whether each of their members is still drawn as merged; they check only for moves.
    /// </summary>
    internal static long Changes => System.Threading.Interlocked.Read(ref _changes);
    static long _changes;

    static void Changed() => System.Threading.Interlocked.Increment(ref _changes);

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

    public override void OnEnable()
    {
        Changed();
        Context.System<RenderWorld>().Renderers.Add(this);
    }

    public override void OnDisable()
    {
        Changed();
        Context.System<RenderWorld>().Renderers.Remove(this);
    }

    /// <summary>True when it has something to draw.</summary>
    public bool IsVisible => Mesh is not null && Material is not null && IsActiveAndEnabled;

    public Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, Transform.Position) : Mesh.Bounds.Transformed(Transform.LocalToWorld);
}
