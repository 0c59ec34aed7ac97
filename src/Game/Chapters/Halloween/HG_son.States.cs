/*
 * Runs the son's behaviour as a state machine, with SwichState picking one step from State. He
 * walks in 0 and pauses in 1, which picks the next goal and returns to 0. A catch goes from 2 into
 * the kill scene, 21, and back to 0 at his spawn. A skeleton met while walking leads through
 * SkeletonNear and Blow to the pause. The steps share PositionGo as the current goal, and the
 * timers carry over between frames.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Enemies.Skeletons;

namespace Nightlatch.Game.Chapters.Halloween;

public sealed partial class HG_son
{
    /// <summary>The per-state step, once a frame.</summary>
    public void SwichState()
    {
        switch (State)
        {
            case 0:
                // Checked before arrival, so a skeleton takes priority over reaching the goal.
                if (_Skeleton) { State = SkeletonNear; break; }
                if (Vector3.Distance(PositionGo, Transform.Position) <= GoalRadius) State = 1;
                break;
            case 1: Pause(); break;
            case 2: Catch(); break;
            case 21: KillScene(); break;
            case SentAway:
                TeleporteT(_PosToTeleport);
                ChoosePoint();
                State = 0;
                break;
            case SkeletonNear: TurnToSkeleton(); break;
            case Blow: Strike(); break;
        }
    }

    /// <summary>After the pause he hunts the player; on Ghost he wanders to a patrol point.</summary>
    void Pause()
    {
        TimeSearch -= Time.DeltaTime;
        if (TimeSearch > 0f) return;
        // Refilled here for the next pause, since entering state 1 does not set it.
        TimeSearch = Son.PauseSeconds;
        if (VariblesGlobal.GameMode != 0 && _Player)
        {
            PositionGo = _Player!.Transform.Position;
            EnemyDeath.Go(navMeshAgent, PositionGo);
        }
        else ChoosePoint();
        State = 0;
    }

    void Catch()
    {
        mDeadCamera = CameraPos
            ? EngineObject.Instantiate(_PrefabmDeadCamera, CameraPos!.Transform.Position, CameraPos.Transform.Rotation)
            : null;
        // The cellar marker wins over SonSpawn when it is set.
        var respawn = _PointSpawnPodval ? _PointSpawnPodval!.Transform.Position : SonSpawn;
        EnemyDeath.MovePlayer(_Player, respawn, _CharacterController);
        SetAnimate("hook");
        TeleporteT(Transform.Position);
        TimerDead = Son.KillSceneSeconds;
        StateSoundKick = 0;
        // Catch runs for one frame; staying in 2 would create another camera and restart the
        // timer.
        State = 21;
    }

    void KillScene()
    {
        VariblesGlobal.G0_deadposition = 1;
        TeleporteT(Transform.Position);
        TimerDead -= Time.DeltaTime;
        // TimerDead counts down, so KickAt and LaughAt are seconds left, not seconds elapsed.
        // StateSoundKick goes 0, 1, 2 so that neither sound repeats.
        if (TimerDead <= Son.KickAt && StateSoundKick == 0)
        {
            Spawn.Sound("Sound/SoundKick");
            StateSoundKick = 1;
        }
        if (TimerDead <= Son.LaughAt && StateSoundKick == 1)
        {
            Spawn.Sound("Sound/LaughSon1");
            StateSoundKick = 2;
        }
        if (TimerDead > 0f) return;

        _ShowAD();
        StateSoundKick = 0;
        VariblesGlobal.SonSee = false;
        SonPoints.RemoveView(mDeadCamera);
        mDeadCamera = null;
        TeleporteT(SonSpawn);
        // With the goal at his own new position, state 0 finds him arrived and passes to the
        // pause.
        PositionGo = SonSpawn;
        EnemyDeath.Go(navMeshAgent, SonSpawn);
        State = 0;
        EnemyDeath.ShowPanel(_Canvas);
        VariblesGlobal.PlayerDead = false;
    }

    void TurnToSkeleton()
    {
        VariblesGlobal.SonSee = false;
        TeleporteT(Transform.Position);
        // The skeleton may vanish while he turns; he then drops it and walks on.
        if (!_Skeleton || !_Skeleton!.ActiveInHierarchy)
        {
            _Skeleton = null;
            State = 0;
            return;
        }
        var to = _Skeleton.Transform.Position - Transform.Position;
        to.Y = 0;
        // A skeleton at his own spot gives a zero direction, which cannot be normalized below, so
        // it counts as faced.
        if (to.LengthSquared() < 1e-8f || EnemyDeath.Angle(to, Transform.Forward) < StrikeAngle)
        {
            State = Blow;
            _TimerState51 = BlowSeconds;
            return;
        }
        var want = MathEx.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        // TurnRate is in radians per second, so the step is converted to degrees: a rate of 2
        // would give about 115 degrees per second.
        Transform.Rotation = MathEx.RotateTowards(Transform.Rotation, want, TurnRate * Time.DeltaTime * MathEx.Rad2Deg);
    }

    void Strike()
    {
        SetAnimate("hook");
        TeleporteT(Transform.Position);
        _TimerState51 -= Time.DeltaTime;
        if (_TimerState51 > 0f) return;
        _Skeleton?.GetComponent<Skeleton>()?._DestroySkelet(true);
        // Forgotten before he walks again, or state 0 would send him straight back to it.
        _Skeleton = null;
        State = 1;
    }
}
