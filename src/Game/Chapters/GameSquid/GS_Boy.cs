namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>
/// A contestant of the crowd. It walks with the others towards the crowd's target, freezes while the
/// doll looks, is put back at the start line after the player's death, and after the finish walks on
/// to be shot where the crowd is sent.
/// </summary>
public class GS_Boy : Behaviour
{
    public GameObject? _PositionBoyGo;
    public float _RadiusStop = 2f;
    public NavMeshAgent? _NavMeshAgent;
    public Animator? _Animator;
    public GS_Controller? _GS_Controller;
    public float _LeftRight;
    public string AnimT2 = "";
    public int _State;
    public Vector3 _OldPosBoyGo;
    public float _Time1001;
    public Vector3 _PositionBoyGoTmp;

    /// <summary>Where the crowd lines up again after the player's death: x is the contestant's offset plus this.</summary>
    public const float StartLineX = 24f;
    public const float StartLineZ = -237f;

    public override void Start()
    {
        if (_PositionBoyGo) _OldPosBoyGo = _PositionBoyGo!.Transform.Position;
    }

    Vector3 Target => _PositionBoyGo ? _PositionBoyGo!.Transform.Position : Transform.Position;

    public override void Update()
    {
        Step();
        _OldPosBoyGo = Target;
    }

    /// <summary>One frame of the contestant's states; derived contestants add their own.</summary>
    protected virtual void Step()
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
                SetSpeed(d > 10f ? 4f : d > 7f ? 3f : 2f);
                if (TargetMoved()) { _State = 0; break; }
                if (d <= _RadiusStop) { Stop(); _State = 1000; }
                break;
            }
            case 20:
                SetSpeed(3f);
                SetAnimate("walk");
                Aim();
                _State = 21;
                break;
            case 21:
                if (GS_Doll._DollSee) { Stop(); _State = 2000; }
                break;
            case 2000:
                if (!GS_Doll._DollSee) _State = 20;
                break;
            case 22:
                SetAnimate("idle");
                var p = Transform.Position;
                _Teleport(new Vector3(_LeftRight + StartLineX, p.Y, StartLineZ));
                _State = 23;
                break;
            case 23:
                break;
            case 30:
                SetSpeed(5f);
                Aim();
                _State = 31;
                break;
            case 31:
                if (Vector3.Distance(Transform.Position, _PositionBoyGoTmp) <= 2f) Shot();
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

    protected bool TargetMoved() => _PositionBoyGo && Target != _OldPosBoyGo;

    protected void SetSpeed(float speed)
    {
        if (_NavMeshAgent is not null) _NavMeshAgent.Speed = speed;
    }

    /// <summary>Sets off towards the crowd's target, at this contestant's place in the line.</summary>
    protected void Aim()
    {
        _PositionBoyGoTmp = Target + new Vector3(_LeftRight, 0, 0);
        GoTo(_PositionBoyGoTmp);
    }

    protected void GoTo(Vector3 point)
    {
        if (_NavMeshAgent is null) return;
        _NavMeshAgent.IsStopped = false;
        _NavMeshAgent.SetDestination(point);
    }

    /// <summary>Stands still where it is.</summary>
    protected void Stop()
    {
        if (_NavMeshAgent is not null)
        {
            _NavMeshAgent.ResetPath();
            _NavMeshAgent.Warp(Transform.Position);
            _NavMeshAgent.SetDestination(Transform.Position);
        }
        SetAnimate("idle");
    }

    void Shot()
    {
        _State = 3000;
        Core.Spawn.Sound("Sound/shootmany");
        SquidKit.Place("Objects/BoyDead", Transform.Position, Transform.Rotation);
        SquidKit.Place("Effects/Blood", Transform.Position + new Vector3(0, 1.5f, 0), Quaternion.Identity);
        SquidKit.Remove(GameObject);
    }

    public void _Teleport(Vector3 _Position)
    {
        if (_NavMeshAgent is not null)
        {
            _NavMeshAgent.ResetPath();
            _NavMeshAgent.Warp(_Position);
            _NavMeshAgent.SetDestination(_Position);
        }
        Transform.Position = _Position;
    }

    public void SetAnimate(string AnimT) => SquidKit.Play(_Animator, SquidKit.BoyBools, AnimT, ref AnimT2);
}
