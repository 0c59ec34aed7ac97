/*
 * Moves the skeleton from state to state, one step per frame: Update picks the step by State, and
 * the steps write the next state themselves. Waiting leads to running, and running to a blow wound
 * up at the player or a swing at the son. A blow that lands goes through Kill and WalkBack to
 * FinishKill and destruction; a miss goes back to running. Kill sets the global PlayerDead and
 * FinishKill clears it, so a kill must not end without FinishKill.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies.Skeletons;

public sealed partial class Skeleton
{
    public override void Update()
    {
        switch (State)
        {
            case Waiting: Wait(); break;
            case WindingUp: WindUp(); break;
            case WalkingBack: WalkBack(); break;
            case WaitingForSon: WaitForSon(); break;
            default: Run(); break;
        }
        Footsteps();
    }

    void Wait()
    {
        SetAnimate("idle");
        TimerWait -= Time.DeltaTime;
        if (TimerWait > 0f) return;
        // PositionGo is where the player stood at Start and may be out of date; Run gives a fresh
        // goal from the next frame.
        EnemyDeath.Go(navMeshAgent, PositionGo);
        State = Running;
    }

    void Run()
    {
        bool ghost = VariblesGlobal.GameMode == 0;
        // SonDistance is infinite when the son is missing or inactive, so a finite value proves
        // _Son is set.
        float son = SonDistance;
        if (son <= RadiusAttack && !ghost && !VariblesGlobal.PlayerDead) RunAt(_Son!.Transform.Position, Speed2);
        else if (Player)
        {
            var player = Player!.Transform.Position;
            bool reachable = navMeshAgent is null || !navMeshAgent.IsActiveAndEnabled || _reach.Complete(navMeshAgent, player, navMeshPathSearch);
            // Without a son to go for, a skeleton that cannot reach the player still presses as near as it can.
            if (!reachable && son < float.PositiveInfinity) RunAt(_Son!.Transform.Position, Speed2);
            else RunAt(player, Speed1);
        }
        SetAnimate("run");

        // The player is tested before the son: with both within reach, the blow goes to the
        // player.
        if (PlayerDistance <= AttackReach && !VariblesGlobal.PlayerHide && !VariblesGlobal.PlayerDead && !ghost)
        {
            TimerDeath = WindUpSeconds;
            State = WindingUp;
            SetAnimate("attack");
            TeleporteT(Transform.Position);
            return;
        }

        if (son <= SonReach)
        {
            var hunter = Hunter;
            // The son takes one skeleton at a time, and only from state 0 or 1. A refused skeleton
            // still swings, and WaitForSon decides when it runs again.
            if (hunter is not null && !hunter.Skeleton && hunter.State is 0 or 1 && !VariblesGlobal.PlayerDead)
            {
                hunter.State = 5;
                hunter.Skeleton = GameObject;
            }
            SetAnimate("attack");
            TeleporteT(Transform.Position);
            State = WaitingForSon;
            _TimerWaitUdarSon = SonBlowWait;
        }
    }

    void RunAt(Vector3 goal, float speed)
    {
        if (navMeshAgent is not null) navMeshAgent.Speed = speed;
        EnemyDeath.Go(navMeshAgent, goal);
    }

    /// <summary>Turns to the player while the blow winds up; a player still within reach at its end dies, hidden or not.</summary>
    void WindUp()
    {
        if (Player)
        {
            var to = Player!.Transform.Position - Transform.Position;
            to.Y = 0;
            if (to.LengthSquared() > 1e-8f)
            {
                var want = MathEx.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
                Transform.Rotation = MathEx.RotateTowards(Transform.Rotation, want, TurnRate * Time.DeltaTime * MathEx.Rad2Deg);
            }
        }
        // Reloaded on each frame of the wind-up, so WalkBack starts with the full 4 s.
        TimerAttackOfftime = WalkBackSeconds;
        TimerDeath -= Time.DeltaTime;
        if (TimerDeath > 0f) return;
        // KillReach (3) is wider than AttackReach (2), so a player must be at least 3 away when
        // the second ends to escape.
        if (!VariblesGlobal.PlayerDead && PlayerDistance < KillReach)
        {
            Kill();
            State = WalkingBack;
        }
        else State = Running;
    }

    /// <summary>
    /// Needs Player set, which the caller's distance test proves. The death view is made before
    /// MovePlayer because it takes the eye's position where the player fell.
    /// </summary>
    void Kill()
    {
        VariblesGlobal.PlayerDead = true;
        var point = GameObject.Find("PointSpawnPodval");
        var respawn = (point ? point!.Transform.Position : Player!.Transform.Position) + new Vector3(0, RespawnLift, 0);
        Spawn.Sound("Sound/SoundKick2", 0f, respawn);

        var eye = _FirstPersonCharacter ? _FirstPersonCharacter!.Transform : Player!.Transform;
        _CameraDead = EngineObject.Instantiate(Resources.Load("Objects/CameraDead"), eye.Position, eye.Rotation);
        if (_CameraDead is not null)
        {
            var look = Transform.Position + new Vector3(0, 1.2f, 0) - _CameraDead.Transform.Position;
            if (look.LengthSquared() > 1e-8f) _CameraDead.Transform.Rotation = MathEx.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
            var view = _CameraDead.GetComponent<CameraDead>();
            if (view is not null) view.TimerKick = 0f;
        }
        EnemyDeath.MovePlayer(Player, respawn);
    }

    /// <summary>After a kill: home for 4 s, then the death panel, and the skeleton falls apart.</summary>
    void WalkBack()
    {
        TimerAttackOfftime -= Time.DeltaTime;
        RunAt(PositionSpawn, Speed2);
        SetAnimate("run");
        if (TimerAttackOfftime > 0f) return;
        // FinishKill goes first: it leaves State at Waiting, so _DestroySkelet does not see
        // WalkingBack and end the same kill twice.
        FinishKill();
        _DestroySkelet(true);
    }

    /// <summary>The end of a kill: the advert, the flags cleared, the death view gone and the death panel.</summary>
    void FinishKill()
    {
        _ShowAD();
        VariblesGlobal.PlayerDead = false;
        VariblesGlobal.PlayerHide = false;
        TimerDeath = WindUpSeconds;
        SonPoints.RemoveView(_CameraDead);
        _CameraDead = null;
        State = Waiting;
        var loadGame = GameObject.Find("#LOADGAME")?.GetComponent<LoadGame>();
        EnemyDeath.ShowPanel(loadGame is not null && loadGame._Canvas ? loadGame._Canvas : Spawn.Canvas());
    }

    void WaitForSon()
    {
        var hunter = Hunter;
        if (hunter is null || !hunter.Skeleton)
        {
            State = Running;
            return;
        }
        _TimerWaitUdarSon -= Time.DeltaTime;
        // Both must hold: after 1 s a son 2.5 away still keeps the skeleton waiting, while one 3.1
        // away releases it.
        if (_TimerWaitUdarSon <= 0f && SonDistance > SonGiveUp) State = Running;
    }
}
