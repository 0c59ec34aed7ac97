using Nightlatch.Engine.Animation;
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// Detail by distance from the camera that draws the world. Past <see cref="Distance"/> the pieces
/// registered here draw their coarse meshes, and an animator standing in one of the held states
/// holds its pose, so its pieces keep still and are merged with the other resting things around
/// them. The distance is measured as it looks: a zoomed camera brings things nearer. Coming back
/// needs a metre more, so nothing flickers at the edge.
/// </summary>
public sealed class DistanceDetail : Behaviour
{
    /// <summary>How much nearer than <see cref="Distance"/> a far object must come to be fine again.</summary>
    public const float Margin = 1f;

    /// <summary>The field of view distances are measured for.</summary>
    public const float ReferenceFieldOfView = 60f;

    readonly List<(MeshRenderer Renderer, Mesh Fine, Mesh Coarse)> _pieces = new();
    readonly HashSet<string> _held = new();
    float _speedBeforeHold = 1f;

    /// <summary>Distance (metres) past which the coarse meshes are drawn.</summary>
    public float Distance { get; set; } = 14f;

    /// <summary>The animator whose pose is held while far; none holds nothing.</summary>
    public Animator? Animator { get; set; }

    /// <summary>True while the object counts as far.</summary>
    public bool Far { get; private set; }

    /// <summary>True while the animator's pose is held.</summary>
    public bool Holding { get; private set; }

    /// <summary>Registers a piece that draws <paramref name="coarse"/> while far; its mesh now is the fine one.</summary>
    public void Add(MeshRenderer renderer, Mesh coarse)
    {
        if (renderer.Mesh is null) return;
        _pieces.Add((renderer, renderer.Mesh, coarse));
        if (Far) renderer.Mesh = coarse;
    }

    public int PieceCount => _pieces.Count;

    /// <summary>True when the renderer is already one of the pieces.</summary>
    public bool Has(MeshRenderer renderer)
    {
        foreach (var p in _pieces)
            if (p.Renderer == renderer) return true;
        return false;
    }

    /// <summary>A looping state (standing, breathing) whose pose may be held while far.</summary>
    public void HoldWhileFar(string state) => _held.Add(state);

    public override void LateUpdate()
    {
        var cam = Context.System<RenderWorld>().ActiveCamera;
        if (cam is null) return;
        float d = Vector3.Distance(cam.Transform.Position, Transform.Position) * Zoom(cam.FieldOfView);
        bool far = Far ? d > Distance - Margin : d > Distance;
        if (far != Far)
        {
            Far = far;
            foreach (var (r, fine, coarse) in _pieces)
            {
                // A piece whose mesh someone else has changed is theirs now.
                if (r.IsDestroyed || (r.Mesh != fine && r.Mesh != coarse)) continue;
                r.Mesh = far ? coarse : fine;
            }
        }
        UpdateHold();
    }

    /// <summary>How much nearer a camera of this field of view makes things look than the reference one.</summary>
    static float Zoom(float fieldOfView)
    {
        float fov = Math.Clamp(fieldOfView, 1f, 170f);
        return MathF.Tan(fov * MathF.PI / 360f) / MathF.Tan(ReferenceFieldOfView * MathF.PI / 360f);
    }

    void UpdateHold()
    {
        var a = Animator;
        bool hold = Far && a is not null && !a.IsDestroyed && !a.IsInTransition && _held.Contains(a.CurrentStateName);
        if (hold == Holding) return;
        Holding = hold;
        if (a is null || a.IsDestroyed) return;
        if (hold)
        {
            _speedBeforeHold = a.Speed;
            a.Speed = 0f;
        }
        else a.Speed = _speedBeforeHold;
    }

    public override void OnDisable()
    {
        if (Holding && Animator is { IsDestroyed: false } a) a.Speed = _speedBeforeHold;
        Holding = false;
    }
}
