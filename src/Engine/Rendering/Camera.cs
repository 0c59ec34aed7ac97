using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// A view into the world. The enabled camera with the highest depth draws the world and is the
/// audio listener; a camera with a target texture draws into it instead (monitors).
/// </summary>
public sealed class Camera : Behaviour
{
    float _fov = 60f;
    float _near = 0.05f;
    float _far = 200f;

    /// <summary>Vertical field of view in degrees, 1 to 179.</summary>
    public float FieldOfView { get => _fov; set => _fov = Math.Clamp(float.IsFinite(value) ? value : 60f, 1f, 179f); }
    public float Near { get => _near; set => _near = float.IsFinite(value) && value > 0.001f ? value : 0.001f; }
    public float Far { get => _far; set => _far = float.IsFinite(value) ? MathF.Max(value, _near + 0.01f) : 200f; }
    public float Depth { get; set; }

    /// <summary>When set, the camera draws into this picture instead of the screen.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>Colour behind everything; null uses the scene's sky colour.</summary>
    public Color? BackgroundColor { get; set; }

    /// <summary>Width over height of what this camera draws into (the renderer keeps the screen's up to date).</summary>
    public float Aspect { get { var s = ViewSize; return s.X / s.Y; } }

    /// <summary>Pixels of what this camera draws into: its target, else the screen.</summary>
    public Vector2 ViewSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : Context.System<RenderWorld>().ScreenSize;

    public override void OnEnable() => Context.System<RenderWorld>().Cameras.Add(this);
    public override void OnDisable() => Context.System<RenderWorld>().Cameras.Remove(this);

    /// <summary>The enabled camera with the highest depth that draws to the screen, or null.</summary>
    public static Camera? Active => RenderWorld.Current.ActiveCamera;

    /// <summary>Same as <see cref="Active"/>, as game code names it.</summary>
    public static Camera? main => Active;

    /// <summary>Every enabled camera, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllEnabled => RenderWorld.Current.Cameras;

    /// <summary>False for cameras that draw into a texture, or that are told not to draw to the screen.</summary>
    public bool DrawsToScreen
    {
        get => _toScreen && TargetTexture is null;
        set => _toScreen = value;
    }

    bool _toScreen = true;

    /// <summary>
    /// The ray from the camera through a screen pixel (origin at the top left, y down), starting on
    /// the near plane; for pointer presses on world colliders.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, ViewSize);

    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        float w = MathF.Max(1f, screenSize.X), h = MathF.Max(1f, screenSize.Y);
        float nx = screenPoint.X / w * 2f - 1f;
        float ny = 1f - screenPoint.Y / h * 2f;
        float tan = MathF.Tan(FieldOfView * MathEx.Deg2Rad * 0.5f);
        var local = new Vector3(nx * tan * (w / h), ny * tan, 1f);
        var rot = Transform.Rotation;
        var dir = Vector3.Normalize(Vector3.Transform(local, rot));
        var origin = Transform.Position + dir * (Near / Vector3.Dot(dir, Vector3.Transform(Vector3.UnitZ, rot)));
        return new Ray(origin, dir);
    }

    /// <summary>Pixel position of a world point (top left origin) and its depth along the view; z ≤ 0 is behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var rel = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var size = ViewSize;
        if (rel.Z <= 1e-6f) return new Vector3(0, 0, rel.Z);
        float tan = MathF.Tan(FieldOfView * MathEx.Deg2Rad * 0.5f);
        float aspect = size.X / size.Y;
        float nx = rel.X / (rel.Z * tan * aspect);
        float ny = rel.Y / (rel.Z * tan);
        return new Vector3((nx + 1f) * 0.5f * size.X, (1f - ny) * 0.5f * size.Y, rel.Z);
    }
}
