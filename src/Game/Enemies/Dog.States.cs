/*
 * Carries out the part of the dog's behaviour that depends on State. Update calls SwichState once
 * a frame, after the lure and sight checks, so a state they choose runs in that same frame.
 * Walking and Pausing alternate between patrol points; Catch lasts one frame and hands over to
 * KillScene, which waits out TimerDead; Eating waits out TimerEat and ends in patrol or a fall.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Items;

namespace Nightlatch.Game.Enemies;

public sealed partial class Dog
{
    /// <summary>The per-state step, once a frame.</summary>
    public void SwichState()
    {
        // State 666 has no case here: Update turns it into a fall, and only while the player
        // lives.
        switch (State)
        {
            case 0: Walking(); break;
            case 1: Pausing(); break;
            case 2: Catch(); break;
            case 3: Eating(); break;
            case 21: KillScene(); break;
        }
    }

    void Walking()
    {
        if (Camera) Camera!.SetActive(false);
        if (navMeshAgent is not null) navMeshAgent.Speed = WalkSpeed;
        if (Vector3.Distance(PositionGo, Transform.Position) <= GoalRadius) State = 1;
    }

    void Pausing()
    {
        TimeSearch -= Time.DeltaTime;
        if (TimeSearch > 0f) return;
        TimeSearch = PauseSeconds;
        ChoosePoint();
        State = 0;
    }

    void Catch()
    {
        if (Camera) Camera!.SetActive(true);
        TeleporteT(Transform.Position);
        SetAnimate("isAttacking");
        TimerDead = KillSceneSeconds;
        State = 21;
        StateSoundKick = 0;
        // The lift is added to what RespawnBase returns: 1.3 above "SpawnPlayer", 2.6 above the
        // broken floor, and nothing where the player stands, because those fallbacks subtract it
        // first.
        EnemyDeath.MovePlayer(Player, RespawnBase() + new Vector3(0, RespawnLift, 0));
    }

    /// <summary>
    /// Where the player comes back: above the broken floor once the cellar has been opened (and, in the
    /// first chapter, with the cellar door shut and a lock pick to open it), else above "SpawnPlayer".
    /// </summary>
    Vector3 RespawnBase()
    {
        if (VariblesGlobal.G0_deadposition != 0)
        {
            var floor = GameObject.Find("PointGoBreakFloor");
            if (VariblesGlobal.sceneName == "Game0")
            {
                EnemyDeath.CloseCellarDoor();
                EnemyDeath.GivePickLock(linkLoadGame ? linkLoadGame!.GetComponent<LoadGame>() : null);
            }
            if (floor is not null) return floor.Transform.Position + new Vector3(0, RespawnLift, 0);
            Debug.LogWarning("Dog: no \"PointGoBreakFloor\" in the scene; the player respawns where he stands");
            return Player ? Player!.Transform.Position - new Vector3(0, RespawnLift, 0) : Vector3.Zero;
        }
        var spawn = GameObject.Find("SpawnPlayer");
        if (spawn is not null) return spawn.Transform.Position;
        Debug.LogWarning("Dog: no \"SpawnPlayer\" in the scene; the player respawns where he stands");
        return Player ? Player!.Transform.Position - new Vector3(0, RespawnLift, 0) : Vector3.Zero;
    }

    void Eating()
    {
        if (VariblesGlobal.SelectObject == "Meat")
        {
            State = 0;
            return;
        }
        if (Meat)
        {
            if (Vector3.Distance(Meat!.Transform.Position, Transform.Position) <= EatRadius)
            {
                SetAnimate("isEat");
                TeleporteT(Transform.Position);
            }
            else EnemyDeath.Go(navMeshAgent, Meat.Transform.Position);
        }

        // TimerEat also runs during the approach, so the 10 s of game mode 0 cover both the walk
        // and the meal.
        if (TimerEat <= 0f)
        {
            var bait = Bait();
            // Meat left within LureRadius would lure the dog again, so it goes back to its
            // DefaultPos.
            if (Meat && bait is not null) Meat!.Transform.Position = bait.DefaultPos;
            if (bait is not null && bait.TabletBool)
            {
                // Must precede Fall: SetUp does not reset State, so the dog would get up still in
                // the eating state.
                State = 0;
                Fall();
            }
            else
            {
                ChoosePoint();
                State = 0;
            }
        }
        else TimerEat -= Time.DeltaTime;
    }

    Meat? Bait() => Meat ? Meat!.GetComponent<Meat>() : null;

    void KillScene()
    {
        // Gait has already picked an idle or walking animation this frame, so the attack has to be
        // set again every frame.
        SetAnimate("isAttacking");
        TimerDead -= Time.DeltaTime;
        // TimerDead falls from 3, so the bites sound about 0.3 s and 2.4 s into the scene;
        // StateSoundKick lets each sound once.
        if (TimerDead <= FirstBiteAt && StateSoundKick == 0)
        {
            Spawn.Sound("Sound/dogAttack", 2f);
            StateSoundKick = 1;
        }
        if (TimerDead <= SecondBiteAt && StateSoundKick == 1)
        {
            Spawn.Sound("Sound/dogAttack", 2f);
            StateSoundKick = 2;
        }
        if (TimerDead > 0f) return;

        _ShowAD();
        VariblesGlobal.DogSee = false;
        if (Camera) Camera!.SetActive(false);
        if (ArrayPoinst.Count > 0) TeleporteT(ArrayPoinst[0]);
        ChoosePoint();
        State = 0;
        var boy = gm_boy ? gm_boy!.GetComponent<Boy>() : null;
        if (boy is not null) boy.State = 0;
        EnemyDeath.ShowPanel(GameObject.Find("Canvas"));
    }
}
