using System.Globalization;
using Nightlatch.Game.Core;

namespace Nightlatch;

/// <summary>
/// A fixed view for screenshots: the player held at a point, turned to a yaw and a pitch, every frame,
/// so the same picture comes out of every run whatever the scene's own camera work does.
/// </summary>
public sealed record ShotPose(Vector3 Position, float Yaw, float Pitch)
{
    /// <summary>"X,Y,Z,YAW,PITCH" with invariant decimals; null when it is not five numbers.</summary>
    public static ShotPose? Parse(string? text)
    {
        if (text is null) return null;
        var parts = text.Split(',');
        if (parts.Length != 5) return null;
        var v = new float[5];
        for (int i = 0; i < 5; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i])) return null;
        return new ShotPose(new Vector3(v[0], v[1], v[2]), v[3], v[4]);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Position.X},{Position.Y},{Position.Z},{Yaw},{Pitch}");

    /// <summary>Puts the player there; the scene's cut-scene cameras still draw while they are on.</summary>
    public void Apply()
    {
        var player = GameObject.FindWithTag("Player");
        if (player is null) return;
        var body = player.GetComponent<CharacterController>();
        if (body is not null) body.Enabled = false;
        player.Transform.Position = Position;
        if (body is not null) body.Enabled = true;
        var fps = player.GetComponent<FPSController>();
        if (fps is null) return;
        fps.bodyRotationX = Yaw;
        fps.camRotationY = Pitch;
        fps.moveDirection = Vector3.Zero;
        // Straight to the view, not eased there.
        player.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathEx.Deg2Rad);
        if (fps.cameraR is not null) fps.cameraR.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Pitch * MathEx.Deg2Rad);
    }
}
