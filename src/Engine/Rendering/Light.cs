using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

public enum LightType { Point, Spot, Directional }

/// <summary>A light: a bulb (point), a flashlight (spot) or the moon (directional). Flicker is game code.</summary>
public sealed class Light : Behaviour
{
    float _range = 10f;
    float _spot = 45f;

    public LightType Type { get; set; } = LightType.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>Distance at which a point or spot light has faded to nothing.</summary>
    public float Range { get => _range; set => _range = float.IsFinite(value) ? MathF.Max(0.01f, value) : 10f; }
    /// <summary>Full cone angle of a spot light, degrees.</summary>
    public float SpotAngle { get => _spot; set => _spot = Math.Clamp(float.IsFinite(value) ? value : 45f, 1f, 179f); }

    public override void OnEnable() => Context.System<RenderWorld>().Lights.Add(this);
    public override void OnDisable() => Context.System<RenderWorld>().Lights.Remove(this);

    /// <summary>Whether it lights anything now.</summary>
    public bool IsLit => IsActiveAndEnabled && Intensity > 0f;
}
