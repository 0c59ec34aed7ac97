/*
 * Runs the dog's state machine: Update calls SwichState after the senses, and it runs the one step
 * that State names. The usual round is 0, walking to PositionGo, then 1, a short pause that picks
 * the next point. Meat leads to 3, a fright to 4 and a call to 5, and all three return to 0. A
 * kill passes through 2 for one frame and stays in 21 until its timer ends.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Enemies;

public sealed partial class DogHunter
{
    /// <summary>The per-state step, once a frame.</summary>
    public void SwichState()
    {
        switch (State)
        {
            case 0: if (Vector3.Distance(PositionGo, Transform.Position) <= GoalRadius) State = 1; break;
            case 1: Pausing(); break;
            case 2: Catch(); break;
            case 3: Eating(); break;
            case 4: Flight(); break;
            case 5: Called(); break;
            case 21: KillScene(); break;
        }
    }

    void Pausing()
    {
        TimeSearch -= Time.DeltaTime;
        if (TimeSearch > 0f) return;
        TimeSearch = PauseSeconds;
        ChoosePoint();
        State = 0;
    }

    /// <summary>
    /// Runs for a single frame: it hangs the death view at the jaws, stops the dog, arms the kill
    /// timer and moves the player away. State 21 then plays the rest.
    /// </summary>
    void Catch()
    {
        var view = Resources.Load(DeathViewTemplate);
        if (view is not null && mDeadCameraPos)
        {
            mDeadCamera = Instantiate(view, mDeadCameraPos!.Transform);
            if (mDeadCamera is not null)
            {
                mDeadCamera.Transform.LocalPosition = Vector3.Zero;
                mDeadCamera.Transform.LocalRotation = Quaternion.Identity;
            }
        }
        // Teleporting to its own position is how the dog is stopped; it also drops the chase path
        // that SensesAndChase set earlier in the same frame.
        TeleporteT(Transform.Position);
        SetAnimate("isAttacking");
        TimerDead = KillSceneSeconds;
        State = 21;
        StateSoundKick = 0;

        var spawn = GameObject.Find("SpawnPlayer");
        if (spawn is null) Debug.LogWarning("DogHunter: no \"SpawnPlayer\" in the scene; the player respawns where he stands");
        // The point is raised by RespawnLift. Without a spawn object the player stays where he is;
        // without a player the zero goes unused, as MovePlayer returns at once.
        var at = spawn is not null ? spawn.Transform.Position + new Vector3(0, RespawnLift, 0) : Player ? Player!.Transform.Position : Vector3.Zero;
        EnemyDeath.MovePlayer(Player, at);
    }

    void Eating()
    {
        if (Meat && Vector3.Distance(Meat!.Transform.Position, Transform.Position) <= EatRadius)
        {
            SetAnimate("isEat");
            TeleporteT(Transform.Position);
        }

        // TimerEat has been running since Lure noticed the meat, so the walk to it uses up part of
        // the meal.
        if (TimerEat > 0f)
        {
            TimerEat -= Time.DeltaTime;
            return;
        }
        var bait = Meat ? Meat!.GetComponent<Meat>() : null;
        if (bait is not null && bait.TabletBool)
        {
            // Laced meat: the dog is gone for the rest of the scene; the body lies for a while.
            Instantiate(Resources.Load("Objects/DogDead"), Transform.Position, Transform.Rotation);
            GameObject.SetActive(false);
            Destroy(GameObject);
            return;
        }
        // Left here, the meat could still lie within LureRadius, and Lure would start the meal
        // again.
        if (bait is not null && !Carried(bait)) Meat!.Transform.Position = bait.DefaultPos;
        ChoosePoint();
        State = 0;
    }

    /// <summary>
    /// Meat the player holds or has put in the backpack stays with him: sending it back to where it
    /// first lay would pull it out of his hand or leave a backpack slot pointing at nothing.
    /// </summary>
    static bool Carried(Meat bait)
    {
        if (VariblesGlobal.SelectObject == "Meat" && VariblesGlobal.SelectObject_gm == bait.GameObject) return true;
        return bait.GetComponent<gObject>() is { InBackPack: true };
    }

    /// <summary>
    /// The speed is set anew each frame until TimerIspug runs out. Update skips the senses in state
    /// 4, so nothing there puts the speed back to SpeedDefault.
    /// </summary>
    void Flight()
    {
        if (navMeshAgent is not null) navMeshAgent.Speed = FlightSpeed;
        EnemyDeath.Go(navMeshAgent, PositionSpawn);
        TimerIspug -= Time.DeltaTime;
        if (TimerIspug > 0f) return;
        PositionGo = PositionSpawn;
        if (navMeshAgent is not null) navMeshAgent.Speed = SpeedDefault;
        TimerIspug = FlightSeconds;
        State = 0;
    }

    void Called()
    {
        if (Player) EnemyDeath.Go(navMeshAgent, Player!.Transform.Position);
        State = 0;
    }

    void KillScene()
    {
        // Gait has just chosen "isIdle" for a dog that stands still, so the attack has to be set
        // again every frame.
        SetAnimate("isAttacking");
        TimerDead -= Time.DeltaTime;
        // StateSoundKick lets each step happen once. The bite is tested before the drop, so one
        // long frame can pass both marks and still run them in order.
        if (TimerDead <= BiteAt && StateSoundKick == 0)
        {
            Spawn.Sound(BiteSound, 2f, Transform.Position);
            StateSoundKick = 1;
        }
        if (TimerDead <= DropAt && StateSoundKick == 1)
        {
            StateSoundKick = 2;
            DropDeathView();
        }
        if (TimerDead > 0f) return;

        _ShowAD();
        VariblesGlobal.DogSee = false;
        if (mDeadCamera)
        {
            mDeadCamera!.SetActive(false);
            Destroy(mDeadCamera);
        }
        mDeadCamera = null;
        var home = GameObject.Find("DogPointSpawn")?.Transform.Position ?? PositionSpawn;
        TeleporteT(home);
        PositionGo = home;
        // The teleport leaves the agent stopped, so it needs a new goal before it can walk again.
        EnemyDeath.Go(navMeshAgent, home);
        State = 0;
        var boy = gm_boy ? gm_boy!.GetComponent<Boy>() : null;
        if (boy is not null) boy.State = 2;
        EnemyDeath.ShowPanel(GameObject.Find("Canvas"));
        // From the next frame Update only holds the dog still, until PanelDead.CloseClose lifts
        // the pause.
        VariblesGlobal.GamePause = true;
    }

    /// <summary>The death view leaves the jaws for the world where it hangs and falls to the ground.</summary>
    void DropDeathView()
    {
        if (!mDeadCamera) return;
        var t = mDeadCamera!.Transform;
        // Keeping the world position lets the view fall from the jaws; with no World it goes to
        // the top of the scene.
        t.SetParent(World ? World!.Transform : null, worldPositionStays: true);
        if (mDeadCamera.GetComponent<Collider>() is null) mDeadCamera.AddComponent<SphereCollider>().Radius = 0.15f;
        var body = mDeadCamera.GetComponent<Rigidbody>() ?? mDeadCamera.AddComponent<Rigidbody>();
        body.UseGravity = true;
    }
}
