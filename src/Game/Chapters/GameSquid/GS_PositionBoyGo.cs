namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>The crowd's target: it never lags behind the player along the course.</summary>
public sealed class GS_PositionBoyGo : Behaviour
{
    public Component? _FPSControllerS;
    public GameObject? _FPSController;

    public override void Start() => _FPSController = _FPSControllerS ? _FPSControllerS!.GameObject : _FPSController;

    public override void Update()
    {
        if (!_FPSController) return;
        var p = Transform.Position;
        float z = _FPSController!.Transform.Position.Z;
        if (p.Z > z) Transform.Position = new Vector3(p.X, p.Y, z);
    }
}
