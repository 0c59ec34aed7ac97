using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>A flat picture in the world; as a billboard it always faces the camera.</summary>
public sealed class SpriteRenderer : Behaviour, IWorldDrawable
{
    public TextureData? Texture { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public bool Billboard { get; set; } = true;
    /// <summary>Glows at its own colour (halos, eyes in the dark) instead of taking the room's light; fog still applies.</summary>
    public bool Emissive { get; set; }

    public bool IsVisible => IsActiveAndEnabled && Color.A > 0;

    public override void OnEnable() => Context.System<RenderWorld>().Drawables.Add(this);
    public override void OnDisable() => Context.System<RenderWorld>().Drawables.Remove(this);
}
