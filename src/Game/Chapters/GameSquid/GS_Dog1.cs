/*
 * Runs the dog as a state machine stepped once a frame: 0 idles, 1 chases, 2 bites, 3 pauses, 4
 * walks home. The doll's static count of red lights starts each chase, and the dog writes back to
 * the doll's timer while chasing.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>
/// The doll's first dog: on the first red light it takes one contestant, on the fourth another, and the
/// red light lasts while it runs.
/// </summary>
public sealed class GS_Dog1 : GS_DogBase
{
    public GameObject? _Target;
    public GameObject? _Target2;
    public int _StateAttack;

    public const float AttackReach = 3f;
    public const float HoldRedAt = 4f;

    public override void Update()
    {
        // The count stays at 1 for many frames, so _StateAttack lets each attack start just once,
        // and the second only after the first.
        if (GS_Doll._DollSeeCols == 1 && _StateAttack == 0) { _State = 1; _StateAttack = 1; }
        if (GS_Doll._DollSeeCols == 4 && _StateAttack == 1) { _Target = _Target2; _State = 1; _StateAttack = 2; }
        switch (_State)
        {
            case 0:
                SetAnimate("isIdle");
                break;
            case 1:
                // Refilled on each chase frame, so the countdown to green starts from 4 s only
                // once the dog stops chasing.
                if (_GS_Doll) _GS_Doll!._SvetoforTimer = HoldRedAt;
                if (!_Target) { _State = 4; break; }
                SetAnimate("isWalking");
                GoTo(_Target!.Transform.Position);
                if (FlatDistance(_Target.Transform.Position) <= AttackReach)
                {
                    Spawn.Sound("Sound/dogAttack2");
                    SetAnimate("isAttacking");
                    _TimerState2 = 0.1f;
                    SquidKit.Place("Effects/Blood", _Target.Transform.Position + new Vector3(0, 1.5f, 0), Quaternion.Identity);
                    _State = 2;
                }
                break;
            case 2:
                _TimerState2 -= Time.DeltaTime;
                if (_TimerState2 > 0f) break;
                // The contestant may have gone during the 0.1 s wait; then no body is placed.
                if (_Target)
                {
                    _Target!.SetActive(false);
                    SquidKit.Place("Objects/BoyDead", _Target.Transform.Position, _Target.Transform.Rotation);
                }
                _TimerState3 = 0.3f;
                _State = 3;
                break;
            case 3:
                _TimerState3 -= Time.DeltaTime;
                if (_TimerState3 <= 0f) _State = 4;
                break;
            case 4:
                SetAnimate("isWalking");
                GoTo(_DefaultPosition);
                // Within 3 units of home, height ignored, counts as back.
                if (FlatDistance(_DefaultPosition) <= AttackReach) _State = 0;
                break;
        }
    }
}
