using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>A polyline in world space (the laser sight), drawn unlit as a ribbon facing the camera.</summary>
public sealed class LineRenderer : Behaviour, IWorldDrawable
{
    Vector3[] _positions = Array.Empty<Vector3>();

    public Color Color { get; set; } = Color.Red;
    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.01f;
    /// <summary>When true the points are in the object's local space.</summary>
    public bool UseLocalSpace { get; set; }

    public IReadOnlyList<Vector3> Positions => _positions;
    public int PositionCount => _positions.Length;

    public void SetPositions(params Vector3[] points) => _positions = points?.ToArray() ?? Array.Empty<Vector3>();

    public void SetPosition(int index, Vector3 p)
    {
        if ((uint)index >= (uint)_positions.Length)
        {
            Debug.LogWarning($"LineRenderer on '{Name}': no point {index} of {_positions.Length}");
            return;
        }
        _positions[index] = p;
    }

    /// <summary>The points in world space.</summary>
    public Vector3 WorldPoint(int i) => UseLocalSpace ? Transform.TransformPoint(_positions[i]) : _positions[i];

    public bool IsVisible => IsActiveAndEnabled && _positions.Length >= 2 && Color.A > 0;

    public override void OnEnable() => Context.System<RenderWorld>().Drawables.Add(this);
    public override void OnDisable() => Context.System<RenderWorld>().Drawables.Remove(this);
}
