namespace Nightlatch.Game.Enemies;

/// <summary>Keeps its object in the scene but does not draw its mesh.</summary>
public sealed class NoRender : Behaviour
{
    public MeshRenderer? _MeshRenderer;

    public override void Start()
    {
        if (_MeshRenderer is not null) _MeshRenderer.Enabled = false;
    }
}
