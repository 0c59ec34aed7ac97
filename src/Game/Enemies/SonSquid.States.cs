/*
 * Moves the son through his states: SwichState does one step per frame, and most states name the
 * one that follows. A close kill goes from 2 to 21, where KillScene counts down. A shot goes from
 * 5 to 51, where he turns until the animation event calls _ShootAnim. A hit then runs through Hit
 * and _Dead_, while a miss waits, rushes in 52 and returns through 4 to the run in 0. Both deaths
 * finish in EndKill, which sends him back to his spawn and resets the state they share.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies;

public sealed partial class SonSquid
{
    /// <summary>The per-state step, part of the per-frame step.</summary>
    public void SwichState()
    {
        // Zero when he has not moved since Update last stored PositionOld; the code below compares
        // it with zero and makes no other use of its size.
        float m = Vector3.Distance(Transform.Position, PositionOld) * Time.DeltaTime;
        switch (State)
        {
            case 0:
                Gait(m);
                if (m == 0f)
                {
                    // Standing time adds up over separate halts until state 1 clears it: 2.5 s in
                    // one place and 1.6 s in another exceed the 4 s limit and end the run.
                    TimerZastryal += Time.DeltaTime;
                    if (TimerZastryal > StuckSeconds) State = 1;
                }
                if (Vector3.Distance(PositionGo, Transform.Position) <= GoalRadius) State = 1;
                break;
            case 1:
                TimerZastryal = 0f;
                Gait(m);
                TimeSearch -= Time.DeltaTime;
                if (TimeSearch <= 0f)
                {
                    // Refilled before leaving, so the next pause lasts its full second.
                    TimeSearch = PauseSeconds;
                    ChoosePoint();
                    State = 0;
                }
                break;
            case 2: Catch(); break;
            case 4:
                // Lasts one frame: a single order to the player's present spot, which state 0 then
                // runs to.
                ChasePlayer();
                State = 0;
                break;
            case 5:
                // State 51 leaves the animation alone, so the shooting clip can reach the event
                // that fires the gun.
                SetAnimate("shoot");
                TeleporteT(Transform.Position);
                State = 51;
                break;
            case 21: KillScene(); break;
            case 51: TurnToPlayer(); break;
            case 52:
                TimerState52 -= Time.DeltaTime;
                Gait(m);
                ChasePlayer();
                if (TimerState52 <= 0f) State = 4;
                break;
        }
    }

    void Gait(float m) => SetAnimate(m == 0f ? "idle" : "run");

    void ChasePlayer()
    {
        if (!_Player) return;
        PositionGo = _Player!.Transform.Position - new Vector3(0, ChaseDrop, 0);
        EnemyDeath.Go(navMeshAgent, PositionGo);
    }

    void Catch()
    {
        // Without CameraPos there is no death view, but the kill still runs its course.
        mDeadCamera = CameraPos
            ? EngineObject.Instantiate(_PrefabmDeadCamera, CameraPos!.Transform.Position, CameraPos.Transform.Rotation)
            : null;
        if (mDeadCamera?.GetComponent<CameraDead>() is { } view) view.TimerKick = ViewTumble;
        SetAnimate("attack");
        TeleporteT(Transform.Position);
        // KillScene starts from this time and from sound step 0, so both are set before the next
        // frame enters state 21.
        TimerDead = KillSceneSeconds;
        State = 21;
        StateSoundKick = 0;
        EnemyDeath.MovePlayer(_Player, PointGoBreakFloor + new Vector3(0, RespawnLift, 0), _CharacterController);
    }

    /// <summary>Turns horizontally towards the player, at most the aim rate times the frame time.</summary>
    void TurnToPlayer()
    {
        if (!_Player) return;
        var to = _Player!.Transform.Position - Transform.Position;
        to.Y = 0;
        // With the player straight above or below, no horizontal direction is left to normalise,
        // so he keeps his facing.
        if (to.LengthSquared() < 1e-10f) return;
        var target = MathEx.LookRotation(Vector3.Normalize(to));
        // The rate is in radians per second: 16 * 0.02 s = 0.32 rad, about 18.3 degrees for that
        // frame.
        float maxDegrees = AimTurnRate * Time.DeltaTime * (180f / MathF.PI);
        Transform.Rotation = MathEx.RotateTowards(Transform.Rotation, target, maxDegrees);
    }

    void KillScene()
    {
        TeleporteT(Transform.Position);
        TimerDead -= Time.DeltaTime;
        // The step counter plays each sound once and the kick before the laugh, though one long
        // frame may pass both tests.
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
        if (TimerDead <= 0f) EndKill();
    }

    /// <summary>The end of a kill, close or by the shot: advert, view removed, back to the spawn, boy, panel.</summary>
    void EndKill()
    {
        _ShowAD();
        StateSoundKick = 0;
        VariblesGlobal.SonSee = false;
        SonPoints.RemoveView(mDeadCamera);
        mDeadCamera = null;
        TeleporteT(SonSpawn);
        // Goal and agent order change together, because state 0 and the path check in Update
        // measure against PositionGo.
        PositionGo = SonSpawn;
        EnemyDeath.Go(navMeshAgent, SonSpawn);
        State = 0;
        switch (VariblesGlobal.sceneName)
        {
            case "Game0":
                EnemyDeath.CloseCellarDoor();
                EnemyDeath.GivePickLock(_LinkLoadGame);
                if (_GM_Boy is not null) _GM_Boy.State = 0;
                break;
            case "Game1":
            case "GameBonus":
                if (_GM_Boy is not null) _GM_Boy.State = 2;
                break;
            default:
                if (_GM_Boy is not null) _GM_Boy.State = 0;
                break;
        }
        EnemyDeath.ShowPanel(VariblesGlobal._Canvas);
    }

    /// <summary>The moment of the shot, from the shooting animation.</summary>
    public void _ShootAnim()
    {
        // Aims afresh, since the player may have moved since he was seen. A missing head link
        // gives a zero direction, which skips the ray and counts as a miss.
        float angle = Aim();
        Spawn.Sound("Sound/shotgun");
        if (CameraPos)
            EngineObject.Instantiate(Resources.Load("Objects/ShootParticle"), CameraPos!.Transform.Position, CameraPos.Transform.Rotation);

        bool struck = _HeadSon && DirectionNormalize != Vector3.Zero
            && Physics.Raycast(_HeadSon!.Transform.Position, DirectionNormalize, out hit, ShotLength)
            && hit.Collider is not null && hit.Collider.GameObject.CompareTag("Player");
        // The ray points at the player's head whichever way the son faces, so the angle decides
        // whether he has turned far enough: 30 degrees off still hits, 40 misses.
        if (struck && angle <= ShotHalfAngle && !VariblesGlobal.PlayerDead) Hit(hit.Collider!.Transform.Position);
        else StartCoroutine(_GoToPlayerAfterShoot());
    }

    void Hit(Vector3 struckAt)
    {
        State = 4;
        mDeadCamera = EngineObject.Instantiate(_PrefabmDeadCamera, struckAt, Quaternion.Identity);
        if (mDeadCamera is not null)
        {
            mDeadCamera.Transform.LookAt(Transform.Position);
            if (mDeadCamera.GetComponent<CameraDead>() is { } view)
            {
                view.TimerKick = ShotTumble;
                view._ChangeVector = true;
                view._KickVector = -mDeadCamera.Transform.Forward;
            }
        }
        Time.TimeScale = SlowMotion;
        _shotDeath = true;
        EnemyDeath.MovePlayer(_Player, PointGoBreakFloor + new Vector3(0, RespawnLift, 0), _CharacterController);
        StartCoroutine(_Dead_());
    }

    public IEnumerator _Dead_()
    {
        yield return new WaitForSeconds(ShotDeathSeconds);
        Time.TimeScale = 1f;
        _shotDeath = false;
        // Read before EndKill, which overwrites State with 0.
        bool knockedOut = State == 666;
        EndKill();
        if (knockedOut) State = 666; // the stun-gun hit is kept; he falls once the panel is closed

    }

    public IEnumerator _GoToPlayerAfterShoot()
    {
        yield return new WaitForSeconds(RushDelay);
        // Set before state 52 begins, as that state counts it down from its first frame and ends
        // at zero.
        TimerState52 = RushSeconds;
        State = 52;
    }
}
