/*
 * Loads the two Halloween scenes into a test world and checks that what their behaviours look up
 * by name, tag, type or template path is there. A test calls Load first, which fills _world; _ctx
 * and _loop only read through it, so using either before Load throws. Beyond lookups, the tests
 * run a few frames to check where tools and bones lie, and ask the navigation mesh whether agents
 * of two sizes can cross the garden gap. Dispose ends the world and copes with a test that failed
 * before loading one.
 */
using Nightlatch.Game.Chapters.FinalHalloween;
using Nightlatch.Game.Chapters.Halloween;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies.Skeletons;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Halloween;

/// <summary>The Halloween scenes: every name, tag and template their behaviours look up, and the herb garden's gap.</summary>
public sealed class HalloweenSceneTests : IDisposable
{
    const float Dt = 1f / 60f;
    TestWorld? _world;
    EngineContext _ctx => _world!.Context;
    GameLoop _loop => _world!.Loop;

    /// <summary>
    /// The mode reaches VariblesGlobal.GameMode through the callback handed to TestWorld.Load, not
    /// by a direct write here. Tests that leave it out run in mode 1, so counts asserted below hold
    /// for that mode.
    /// </summary>
    void Load(string scene, int mode = 1)
    {
        _world = TestWorld.Load(scene, 5, () => VariblesGlobal.GameMode = mode);
    }

    public void Dispose() => _world?.Dispose();

    static readonly string[] Templates =
    {
        "Skeleton", "SkeletCrash", "Objects/CameraDead", "LineLine", "PumpBoom", "Objects/BankaEnergy", "Objects/DoskiBreakHG",
        "Sound/SoundSkeletCrash", "Sound/SoundKickSon", "Sound/SoundKick2", "Sound/DestrWooden", "Sound/SoundBreakPump", "Sound/OpenCode",
        "Sound/Take", "Sound/SoundCrashSpikes", "Sound/SoundKick", "Sound/LaughSon1",
        "UI/infobox", "UI/PanelDead", "UI/PanelLoad", "UI/PanelBlackWhite",
    };

    [Fact]
    public void The_house_holds_every_name_tag_template_and_interaction_its_behaviours_look_up()
    {
        Load("halloween");
        foreach (var name in new[] { "FPSController", "MoveToPlayerHand", "FirstPersonCharacter", "FPSHand1", "FPSHand2", "#LOADGAME",
                     "PointSpawnPodval", "SonMain", "gm_axe", "gm_hammer", "World", "Canvas", "Fixed Joystick" })
            Assert.True(GameObject.Find(name) is not null, $"no \"{name}\" in halloween");
        // Compared with the skeletons' own constant, so raising SpawnPointsUsed without adding
        // tagged points fails here.
        Assert.True(GameObject.FindGameObjectsWithTag("SpawnBot").Length >= Skeleton.SpawnPointsUsed);
        foreach (var tag in new[] { "axepoint", "SonPoint", "SonPoint2", "Stone" })
            Assert.NotEmpty(GameObject.FindGameObjectsWithTag(tag));
        foreach (var path in Templates) Assert.True(Resources.Load(path) is not null, $"no template \"{path}\"");

        var interactions = GameObject.FindObjectsOfType<gObject>().Select(m => m.NameClass).ToHashSet();
        foreach (var nameClass in new[] { "HGBone", "HGLever", "HGLever2", "HG_ButtonPodaval", "HGbreakwood", "HGpumpkin", "Stone" })
            Assert.Contains(nameClass, interactions);
        // Takes in HG markers beyond the names listed above. The prefix match is case-sensitive,
        // and the handler must sit on the marker's own object.
        foreach (var m in GameObject.FindObjectsOfType<gObject>().Where(m => m.NameClass.StartsWith("HG", StringComparison.Ordinal)))
            Assert.NotNull(InteractionTable.HandlerOn(m.GameObject, m.NameClass));

        Assert.Equal(2, GameObject.FindObjectsOfType<HG_Lever2>().Count);
        Assert.Equal(3, GameObject.FindObjectsOfType<HG_ButtonPodaval>().Count);
        Assert.Equal(2, GameObject.FindObjectsOfType<HG_spikes>().Count);
        Assert.True(GameObject.FindObjectsOfType<HG_pumpkin>().Count >= 7);
        Assert.Single(GameObject.FindObjectsOfType<HG_finish>());
        Assert.Single(GameObject.FindObjectsOfType<HG_TriggerDropPodval>());
        // SingleOrDefault gives null for none and throws for two or more, so this passes for
        // exactly one.
        Assert.NotNull(GameObject.FindObjectsOfType<LoadHelloween>().SingleOrDefault());
    }

    [Fact]
    public void The_axe_and_hammer_wait_out_of_reach_and_the_bones_lie_at_bone_places()
    {
        Load("halloween");
        // Three frames pass before positions are read, so whatever the behaviours move in their
        // first frames is already in place.
        _loop.Run(3, Dt);
        Assert.True(GameObject.Find("gm_axe")!.Transform.Position.Y < -20f);
        Assert.True(GameObject.Find("gm_hammer")!.Transform.Position.Y < -20f);
        var places = GameObject.FindGameObjectsWithTag("axepoint").Select(p => p.Transform.Position).ToList();
        // A bone passes when it lies within 0.01 of some axepoint. Both bones on the same point
        // would pass too.
        foreach (var bone in new[] { "Bone1", "Bone2" })
            Assert.Contains(places, p => Vector3.Distance(p, GameObject.Find(bone)!.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Only_a_person_gets_through_the_herb_gardens_gap_the_skeletons_and_the_son_cannot()
    {
        Load("halloween");
        _loop.Run(2, Dt);
        var start = Nightlatch.Content.Scenes.Halloween.HalloweenLayout.SpawnPlayer;
        // Both queries use the same two ends, so the agent type is the one thing that can change
        // the outcome.
        var garden = new Vector3(-10f, 0, -10f);
        var path = new NavMeshPath();
        NavMesh.CalculatePath(garden, start, path, NavMeshAgentTypes.Small);
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // Writes into the same path object, so the small agent's status has to be asserted before
        // this call.
        NavMesh.CalculatePath(garden, start, path, NavMeshAgentTypes.Large);
        // A partial route counts as blocked as well as none at all; only a complete one fails.
        Assert.NotEqual(NavMeshPathStatus.Complete, path.Status);
    }

    [Fact]
    public void The_closing_scene_has_its_spawn_points_respawn_point_and_the_finish_panel_with_its_texts()
    {
        Load("finalhalloween");
        Assert.True(GameObject.FindGameObjectsWithTag("SpawnBot").Length >= Skeleton.SpawnPointsUsed);
        Assert.NotNull(GameObject.Find("PointSpawnPodval"));
        var game = GameObject.FindObjectsOfType<HF_game>().Single();
        // The panel and its texts are read after two frames, once the scene's behaviours have had
        // a chance to run.
        _loop.Run(2, Dt);
        Assert.False(game._PanelFinish!.ActiveSelf);
        Assert.NotEmpty(game._Text!.Value);
        Assert.NotEmpty(game._TextMain!.Value);
        Assert.NotEmpty(game._TextRate!.Value);
        Assert.Equal(4, GameObject.FindObjectsOfType<Skeleton>().Count);
    }
}
