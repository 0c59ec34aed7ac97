using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

/// <summary>
/// Moves its object along smoothed paths on the navigation mesh. The navigation system steps every
/// enabled agent once per frame, after all Updates, so a destination set in Update moves the agent
/// in the same frame.
/// </summary>
/// <remarks>
/// The stopped flag, one rule: an agent whose <see cref="IsStopped"/> is true stands still and keeps
/// standing (Warp and ResetPath leave the flag alone) until game code clears it or gives it a
/// destination: SetDestination clears the flag, because the enemies rely on "a later call gives it a
/// new destination, which moves it again" and never clear the flag themselves.
///
/// The hard reposition the enemies use (IsStopped = true; ResetPath(); Warp(p); SetDestination(p);
/// transform position = p) therefore leaves the agent standing at p until a new destination is given:
/// its path is the empty walk from p to p, so nothing moves it; the final write of the transform is
/// taken as the agent's place; and an agent without a path is not pushed off it by the others' light
/// separation for more than a hair.
/// </remarks>
public sealed partial class NavMeshAgent : Behaviour
{
    /// <summary>Top speed along the path, metres per second.</summary>
    public float Speed = 3.5f;
    /// <summary>Metres per second squared, for starting and braking.</summary>
    public float Acceleration = 8f;
    /// <summary>Degrees per second the object turns to face its motion.</summary>
    public float AngularSpeed = 120f;
    /// <summary>The agent stops this far from the end of its path.</summary>
    public float StoppingDistance;
    /// <summary>Height of the object's origin above the floor it walks on.</summary>
    public float BaseOffset;
    /// <summary>Slow down on the approach so the agent stops at the end instead of overshooting.</summary>
    public bool AutoBraking = true;
    /// <summary>Turn the object towards its motion.</summary>
    public bool UpdateRotation = true;
    /// <summary>Write the simulated position to the object's transform.</summary>
    public bool UpdatePosition = true;

    int _agentType;
    float? _radius, _height;
    bool _stopped;

    /// <summary>Which baked mesh the agent walks (<see cref="NavMeshAgentTypes"/>).</summary>
    public int AgentType
    {
        get => _agentType;
        set
        {
            if (_agentType == value) return;
            _agentType = value;
            _cell = -1; // re-place on the other mesh
            _corners.Clear();
        }
    }

    /// <summary>The agent's own radius (kept from others); the agent type's radius unless set.</summary>
    public float Radius { get => _radius ?? TypeSettings?.Radius ?? 0.5f; set => _radius = MathF.Max(0, value); }

    public float Height { get => _height ?? TypeSettings?.Height ?? 2f; set => _height = MathF.Max(0, value); }

    /// <summary>See the rule in the class remarks: true holds the agent still until it is set false or given a destination.</summary>
    public bool IsStopped
    {
        get => _stopped;
        set
        {
            _stopped = value;
            if (value) { _speedNow = 0; Velocity = Vector3.Zero; }
        }
    }

    /// <summary>The point last given to SetDestination; setting it is SetDestination.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    Vector3 _destination;

    public Vector3 Velocity { get; private set; }

    public bool HasPath => _corners.Count > 0;

    /// <summary>Paths are planned at once; never pending.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus { get; private set; } = NavMeshPathStatus.Invalid;

    /// <summary>Distance left along the path (0 without one).</summary>
    public float RemainingDistance
    {
        get
        {
            if (_corners.Count == 0) return 0;
            float d = 0;
            var p = _pos;
            for (int i = _cornerIndex; i < _corners.Count; i++)
            {
                d += Vector3.Distance(p, _corners[i]);
                p = _corners[i];
            }
            return d;
        }
    }

    /// <summary>The simulated position on the mesh (plus the base offset); the transform follows it when UpdatePosition.</summary>
    public Vector3 NextPosition => _pos + new Vector3(0, BaseOffset, 0);

    /// <summary>The agent stands on the mesh of its type.</summary>
    public bool IsOnNavMesh
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            Place();
            return _cell >= 0;
        }
    }

    /// <summary>The corners of the current path, from the agent's place on.</summary>
    public Vector3[] PathCorners
    {
        get
        {
            if (_corners.Count == 0) return Array.Empty<Vector3>();
            var list = new List<Vector3> { _pos };
            for (int i = _cornerIndex; i < _corners.Count; i++) list.Add(_corners[i]);
            return list.ToArray();
        }
    }

    /// <summary>Plans a path to the point and follows it (unless stopped). False when no path can be made.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!NavLayer.Finite(target))
        {
            Debug.LogWarning($"NavMeshAgent '{Name}': SetDestination ignored a point that is not a number ({target})");
            return false;
        }
        _destination = target;
        _stopped = false;
        if (!IsActiveAndEnabled)
        {
            LogOnce("SetDestination on an agent that is not active and enabled");
            return false;
        }
        Place();
        if (_cell < 0)
        {
            LogOnce("SetDestination on an agent that is not on the navigation mesh");
            _corners.Clear();
            PathStatus = NavMeshPathStatus.Invalid;
            return false;
        }
        return Plan();
    }

    /// <summary>Forgets the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _cornerIndex = 0;
        _speedNow = 0;
        Velocity = Vector3.Zero;
        _arrived = false;
        PathStatus = NavMeshPathStatus.Invalid;
    }

    /// <summary>Moves the agent at once to the mesh point nearest to p and drops its path; false when p is not near the mesh.</summary>
    public bool Warp(Vector3 p)
    {
        if (!NavLayer.Finite(p))
        {
            Debug.LogWarning($"NavMeshAgent '{Name}': Warp ignored a point that is not a number ({p})");
            return false;
        }
        var layer = Nav.Layer(_agentType);
        if (layer is null) return false;
        int cell = layer.Locate(p - new Vector3(0, BaseOffset, 0), out var snapped);
        if (cell < 0)
        {
            Debug.LogWarning($"NavMeshAgent '{Name}': cannot warp to {p}, it is not near the navigation mesh");
            return false;
        }
        _cell = cell;
        _pos = snapped;
        _placedVersion = Nav.BakeVersion;
        ResetPath();
        WriteTransform();
        return true;
    }

    /// <summary>A path from the agent to the target for this agent's type, without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path)
    {
        Place();
        if (_cell < 0) { path.ClearCorners(); return false; }
        return NavMesh.CalculatePath(_pos, target, path, _agentType);
    }

    public override void OnEnable()
    {
        _cell = -1;
        Nav.AddAgent(this);
    }

    public override void OnDisable()
    {
        Nav.RemoveAgent(this);
        _speedNow = 0;
        Velocity = Vector3.Zero;
    }

    NavMeshAgentSettings? TypeSettings
    {
        get
        {
            var types = Nav.Settings.AgentTypes;
            return _agentType >= 0 && _agentType < types.Count ? types[_agentType] : null;
        }
    }

    NavMeshSystem Nav => Context.System<NavMeshSystem>();

    bool _loggedOnce;

    void LogOnce(string what)
    {
        if (_loggedOnce) return;
        _loggedOnce = true;
        Debug.LogWarning($"NavMeshAgent '{Name}': {what}");
    }
}
