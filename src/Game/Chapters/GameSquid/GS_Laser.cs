namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>
/// The guard's rifle sight: the guard turns after the aiming point, and a red line runs from the
/// muzzle to the first thing in its way, where the bullet volume sits.
/// </summary>
public sealed class GS_Laser : Behaviour
{
    public LineRenderer? _LineRenderer;
    public Transform? _Muzzle;
    public Transform? _Sight;
    public GameObject? _Granny;
    public GameObject? _Bullet;
    public Ray _Ray;
    public RaycastHit hit;
    public int layerMask;

    public const float Reach = 100f;
    public const float TurnRate = 4f;
    public static readonly Color LineColor = new(1f, 0f, 0f, 1f);
    public const float LineWidth = 0.03f;

    public override void Start()
    {
        if (_LineRenderer is null) return;
        _LineRenderer.Color = LineColor;
        _LineRenderer.Width = LineWidth;
        _LineRenderer.UseLocalSpace = false;
        if (_Muzzle is not null && _Sight is not null) _LineRenderer.SetPositions(_Muzzle.Position, _Sight.Position);
    }

    public override void Update()
    {
        if (_Muzzle is null || _Sight is null || !_Granny) return;
        var guard = _Granny!.Transform;
        var want = _Sight.Position - _Muzzle.Position;
        SquidKit.TurnTowards(guard, want, TurnRate * Time.DeltaTime);
        var dir = Vector3.Normalize(guard.Forward);
        _Ray = new Ray(_Muzzle.Position, dir);
        if (!Physics.Raycast(_Ray.Origin, _Ray.Direction, out hit, Reach, LayerMask.AllBut(LayerMask.IgnoreRaycast))) return;
        if (_Bullet) _Bullet!.Transform.Position = hit.Point;
        _LineRenderer?.SetPositions(_Muzzle.Position, hit.Point);
    }
}
