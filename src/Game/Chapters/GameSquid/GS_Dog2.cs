using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>
/// The doll's second dog: sent by the doll at whoever moved under red light (or ran out of time), it
/// brings the player down; the player wakes at the start and the crowd lines up again.
/// </summary>
public sealed class GS_Dog2 : GS_DogBase
{
    public GS_Controller? _GS_Controller;
    public GameObject? _Target;
    public GameObject? _CameraDead;
    public Quaternion _DefaultRotation;
    /// <summary>Kills so far, for the pace of adverts.</summary>
    public int _StateAD;
    /// <summary>Interstitials asked for after these deaths.</summary>
    public int AdvertsAsked;

    public const float AttackReach = 2.5f;

    public override void Start()
    {
        base.Start();
        _DefaultRotation = Transform.Rotation;
    }

    public override void Update()
    {
        switch (_State)
        {
            case 0:
                SetAnimate("isIdle");
                break;
            case 1:
                SetAnimate("isWalking");
                if (_GS_Doll) _GS_Doll!._Pause = true;
                if (!_Target) break;
                GoTo(_Target!.Transform.Position);
                if (FlatDistance(_Target.Transform.Position) <= AttackReach)
                {
                    Spawn.Sound("Sound/dogAttack2");
                    _State = 2;
                }
                break;
            case 2:
                _CameraDead = SquidKit.DeathCamera(SquidKit.MainCamera());
                SetAnimate("isAttacking");
                _TimerState3 = 2f;
                _State = 3;
                break;
            case 3:
                _TimerState3 -= Time.DeltaTime;
                if (_TimerState3 > 0f) break;
                GS_Controller._GameSquidDeath += 1;
                _GS_Doll?._TeleportPlayer();
                _GS_Controller?._ChangeStateBots(22);
                _State = 4;
                break;
            case 4:
                if (SquidKit.AdvertOnFirstAndThird(ref _StateAD)) AdvertsAsked++;
                SquidKit.DeathPanel();
                SquidKit.Remove(_CameraDead);
                _CameraDead = null;
                Enemies.EnemyDeath.Teleport(_NavMeshAgent, Transform, _DefaultPosition);
                Transform.Rotation = _DefaultRotation;
                _State = 0;
                break;
        }
    }
}
