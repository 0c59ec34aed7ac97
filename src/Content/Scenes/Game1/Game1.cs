using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Enemy;
using Nightlatch.Game.Chapters.Game1;
using Nightlatch.Game.Chapters.Game1.Autoplay;
using L = Nightlatch.Content.Scenes.Game1.Game1Layout;

namespace Nightlatch.Content.Scenes.Game1;

/// <summary>
/// Chapter 1: a derelict boiler house at night. The boiler blows the intake door out and the hunt is
/// on; the way north is filled by a jet of steam until four valves (two on Easy), scattered through
/// the workshop, store, pump room and lockers behind doors of which only one in each row opens, are
/// fitted to the pipes. The corridor beyond leads out into the yard and on to "Game1after".
/// </summary>
public sealed class Game1 : SceneDefinition
{
    public override string Name => "Game1";
    public override string Description => "chapter 1: the boiler house, its steam jet, valves and locked door rows, the hunting dog";

    public override Action<GameObject>? ScriptedPlayer => o => o.AddComponent<G1Autoplay>().Trace = Game.Core.VariblesGlobal._DEBUG;

    public override void Build()
    {
        WorksLook.WorksNight();
        var rig = ChapterRig.Build(L.SpawnPlayer, 0f, L.BoySpot);
        var w = rig.World.Transform;
        var points = Game1Points.Build(w);
        WorksLook.Moon(w, 0.18f);
        Game1Hall.Build(w);
        Game1Wings.Build(w);
        Game1Exit.Build(w);
        LevelKit.PlaceBeds.BoilerHouse(w);
        Items(w);

        var links = new EnemyActors.SonLinks(rig.Player, rig.Canvas, rig.LoadGame, rig.Bill, points.SonSpawn,
            GameObject.Find("PointSpawnPodval")!, GameObject.Find("PointGoBreakFloor")!);
        var dog = HunterActor.Build(L.DogPointSpawn, -90f);
        var squid = EnemyActors.SonSquid("SonSquid", L.DogPointSpawn + new Vector3(0, 0, 1f), links, -90f);

        var intro = new GameObject("G1Promo");
        intro.AddComponent<G1Promo>();
        var boom = intro.AddComponent<AudioSource>();
        boom.Clip = SoundLibrary.Get(SoundNames.SteamBurst);
        boom.PlayOnAwake = false;
        boom.SpatialBlend = 0f;
        var line = intro.AddComponent<Timeline>();
        line.AddEventTrack().At(G1Promo.BlastAt, "Blast");
        line.Bind("Blast", () => boom.Play());

        var select = new GameObject("SelectEnemy");
        select.SetActive(false);
        var choice = select.AddComponent<G1_SelectEnemy>();
        choice._Dog = dog.GameObject;
        choice._SonSquid = squid.GameObject;
        select.SetActive(true);
    }

    static void Items(Transform world)
    {
        for (int i = 1; i <= 4; i++)
        {
            // Parked out of sight; the chapter's set-up lays each on a valve spot.
            var valve = Item(world, "ValveBig", new Vector3(-40f - i, -20f, 0f));
            if (valve is not null) valve.Name = "gm_ventilbig" + i;
        }
        Item(world, "Meat", new Vector3(-2.3f, 0.52f, -12.4f));
        Item(world, "Pills", new Vector3(21.1f, 0.47f, -5.9f));
        Carryables.EnergyCan("BankaEnergy", world, new Vector3(-2.1f, 0.52f, -13.3f));
        Carryables.EnergyCan("BankaEnergy", world, new Vector3(-12.4f, 0.8f, 7.2f));
    }

    static GameObject? Item(Transform world, string name, Vector3 at, float yaw = 0f)
    {
        var go = EngineObject.Instantiate(Resources.Load("Objects/Items/" + name), at, MathEx.Euler(0, yaw, 0), world);
        if (go is null) Debug.LogWarning($"Game1: no item template \"Objects/Items/{name}\"");
        return go;
    }
}
