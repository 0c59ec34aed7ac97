namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>
/// One of the two contestants who run ahead onto the bridge: sent to a weak pane, it breaks it and
/// falls, so the player sees which side not to take.
/// </summary>
public sealed class GS_BoyGlassDead : GS_Boy
{
    public Vector3 _GoTo;
    public GS_Glas? _GS_Glas_Dead;

    public const float ReachPane = 1.5f;

    protected override void Step()
    {
        switch (_State)
        {
            case 0:
                SetAnimate("walk");
                Aim();
                _State = 1;
                break;
            case 1:
            {
                float d = Vector3.Distance(Transform.Position, _PositionBoyGoTmp);
                SetSpeed(d > 3f ? 4f : 2f);
                if (TargetMoved()) { _State = 0; break; }
                if (d <= _RadiusStop) { Stop(); _State = 1000; }
                break;
            }
            case 20:
                SetSpeed(4f);
                SetAnimate("walk");
                GoTo(_GoTo);
                _State = 21;
                break;
            case 21:
                if (Vector3.Distance(Transform.Position, _GoTo) <= ReachPane) Fall();
                break;
            case 1000:
                if (TargetMoved()) { _State = 1001; _Time1001 = Random.Range(0.5f, 2.3f); }
                break;
            case 1001:
                _Time1001 -= Time.DeltaTime;
                if (_Time1001 <= 0f) _State = 0;
                break;
        }
    }

    void Fall()
    {
        _State = 22;
        var body = SquidKit.Place("Objects/BoyDead", Transform.Position, Transform.Rotation);
        _GS_Glas_Dead?._DestroyGlass();
        // The pane is gone from under it: the body drops into the chasm instead of lying on the air.
        if (body is not null && body.GetComponent<Rigidbody>() is null)
        {
            var box = body.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.5f, 0.3f, 1.4f);
            box.Center = new Vector3(0, 0.15f, 0.6f);
            body.AddComponent<Rigidbody>().Mass = 40f;
        }
        GameObject.SetActive(false);
    }
}
