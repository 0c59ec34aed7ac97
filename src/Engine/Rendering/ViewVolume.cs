/*
 * Takes a snapshot of a camera's placement and lens, then tests world-space boxes against it. The
 * constructor works out the sines and cosines of the frustum's half angles once, so Sees needs
 * only one rotation and a few products per box. A camera moved later needs a new value.
 */
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>What a camera sees this frame: its placement and a frustum test for bounding boxes.</summary>
public readonly struct ViewVolume
{
    public readonly Vector3 Position;
    public readonly Quaternion Rotation;
    public readonly float FieldOfView;
    public readonly float Near;
    public readonly float Far;
    readonly Quaternion _inverse;
    readonly float _cosH, _sinH, _cosV, _sinV;

    public ViewVolume(Camera cam, float aspect)
    {
        Position = cam.Transform.Position;
        Rotation = cam.Transform.Rotation;
        FieldOfView = cam.FieldOfView;
        Near = cam.Near;
        Far = cam.Far;
        _inverse = Quaternion.Inverse(Rotation);
        float tanV = MathF.Tan(FieldOfView * MathEx.Deg2Rad * 0.5f);
        float v = MathF.Atan(tanV);
        // FieldOfView is the vertical angle in degrees; the horizontal half angle comes from its
        // tangent times the aspect.
        float h = MathF.Atan(tanV * MathF.Max(aspect, 0.01f));
        _cosH = MathF.Cos(h); _sinH = MathF.Sin(h);
        _cosV = MathF.Cos(v); _sinV = MathF.Sin(v);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>False only when the box's bounding sphere is wholly outside the frustum.</summary>
    public bool Sees(Bounds b)
    {
        float r = (b.Max - b.Min).Length() * 0.5f;
        var p = Vector3.Transform(b.Center - Position, _inverse);
        if (p.Z < Near - r || p.Z > Far + r) return false;
        // Signed distance to each slanted side plane: at a 45° half angle, (3, 0, 1) lies 1.41
        // outside, so radius 1 is rejected and radius 2 kept.
        if (p.X * _cosH - p.Z * _sinH > r || -p.X * _cosH - p.Z * _sinH > r) return false;
        if (p.Y * _cosV - p.Z * _sinV > r || -p.Y * _cosV - p.Z * _sinV > r) return false;
        return true;
    }
}
