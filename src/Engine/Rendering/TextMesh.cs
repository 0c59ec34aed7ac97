using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

public enum TextAnchor3D { UpperLeft, UpperCenter, MiddleCenter, LowerCenter }

/// <summary>Text standing in the world (signs, a scoreboard); its face looks along the object's forward.</summary>
public sealed class TextMesh : Behaviour, IWorldDrawable
{
    public string Text { get; set; } = "";
    /// <summary>Height of a line in world units.</summary>
    public float CharacterSize { get; set; } = 0.2f;
    public Color Color { get; set; } = Color.White;
    public TextAnchor3D Anchor { get; set; } = TextAnchor3D.MiddleCenter;

    public bool IsVisible => IsActiveAndEnabled && !string.IsNullOrEmpty(Text) && Color.A > 0 && CharacterSize > 0;

    public override void OnEnable() => Context.System<RenderWorld>().Drawables.Add(this);
    public override void OnDisable() => Context.System<RenderWorld>().Drawables.Remove(this);
}
