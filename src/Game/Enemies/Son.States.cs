/*
 * Steps the son's state once a frame, called from Update. Patrol alternates between state 0,
 * walking to PositionGo, and 1, pausing before ChoosePoint. State 2 opens the kill scene and 3 the
 * cellar walk; each lasts one step and hands over to a timed state, 21 or 31, which ends by
 * sending him to SonSpawn in state 0. A State without a case here does nothing.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies;

public sealed partial class Son
{
    /// <summary>The per-state step, once a frame.</summary>
    public void SwichState()
    {
        switch (State)
        {
            case 0:
                if (Vector3.Distance(PositionGo, Transform.Position) <= GoalRadius) State = 1;
                break;
            case 1:
                TimeSearch -= Time.DeltaTime;
                if (TimeSearch <= 0f)
                {
                    TimeSearch = PauseSeconds;
                    // With an empty point list PositionGo stays as it was, so he only alternates
                    // between arriving and pausing.
                    ChoosePoint();
                    State = 0;
                }
                break;
            case 2: Catch(); break;
            case 3:
                TeleporteT(PointSpawnPodval);
                TimerPodval = 0f;
                EnemyDeath.Go(navMeshAgent, PointGoBreakFloor);
                State = 31;
                break;
            case 31: CellarWalk(); break;
            case 21: KillScene(); break;
        }
    }

    void Catch()
    {
        mDeadCamera = CameraPos
            ? EngineObject.Instantiate(_PrefabmDeadCamera, CameraPos!.Transform.Position, CameraPos.Transform.Rotation)
            : null;
        SetAnimate("hook");
        TeleporteT(Transform.Position);
        TimerDead = KillSceneSeconds;
        State = 21;
        StateSoundKick = 0;
        EnemyDeath.MovePlayer(_Player, PointGoBreakFloor + new Vector3(0, RespawnLift, 0), _CharacterController);
    }

    void CellarWalk()
    {
        TimerPodval += Time.DeltaTime;
        if (TimerPodval >= CellarTurnBack && StatePodval == 0)
        {
            StatePodval = 1;
            EnemyDeath.Go(navMeshAgent, PointSpawnPodval);
        }
        // StatePodval lets each leg start once: he turns back at 7 s and is put at his spawn at 10
        // s.
        if (TimerPodval >= CellarEnd && StatePodval == 1)
        {
            TeleporteT(SonSpawn);
            PositionGo = SonSpawn;
            EnemyDeath.Go(navMeshAgent, SonSpawn);
            VariblesGlobal.GamePause = true;
            if (VariblesGlobal.sceneName == "Game0") EnemyDeath.CloseCellarDoor();
            State = 0;
        }
    }

    void KillScene()
    {
        VariblesGlobal.G0_deadposition = 1;
        TeleporteT(Transform.Position);
        TimerDead -= Time.DeltaTime;
        // TimerDead counts down from 5, so the kick comes 0.3 s into the scene and the laugh 1 s
        // in. StateSoundKick goes 0, 1, 2 so that neither sound repeats on later frames.
        if (TimerDead <= KickAt && StateSoundKick == 0)
        {
            Spawn.Sound("Sound/SoundKick");
            StateSoundKick = 1;
        }
        if (TimerDead <= LaughAt && StateSoundKick == 1)
        {
            Spawn.Sound("Sound/LaughSon1");
            StateSoundKick = 2;
        }
        if (TimerDead > 0f) return;

        _ShowAD();
        StateSoundKick = 0;
        // Cleared so that Senses does not take up the old chase from the spawn point.
        VariblesGlobal.SonSee = false;
        SonPoints.RemoveView(mDeadCamera);
        mDeadCamera = null;
        TeleporteT(SonSpawn);
        PositionGo = SonSpawn;
        EnemyDeath.Go(navMeshAgent, SonSpawn);
        State = 0;
        if (VariblesGlobal.sceneName == "Game0")
        {
            EnemyDeath.CloseCellarDoor();
            EnemyDeath.GivePickLock(_LinkLoadGame);
            if (_GM_Boy is not null) _GM_Boy.State = 0;
        }
        else if (_GM_Boy is not null) _GM_Boy.State = VariblesGlobal.sceneName == "GameBonus" ? 2 : 0;
        EnemyDeath.ShowPanel(_Canvas);
    }
}
