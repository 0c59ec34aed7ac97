namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>Keeps a sky object at a fixed offset from the camera that draws, so it never comes nearer.</summary>
public sealed class SkyFollow : Behaviour
{
    public Vector3 Offset;

    public override void LateUpdate()
    {
        var cam = Camera.Active;
        if (cam is not null) Transform.Position = cam.Transform.Position + Offset;
    }
}
