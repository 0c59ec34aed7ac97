using Nightlatch.Content.Scenes.Items;
using Nightlatch.Engine.Rendering;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Scenes.Items;

/// <summary>
/// The item gallery: a furnished cellar storeroom where every carryable item and world object can be
/// tried, with a back room behind a locked door and a weak wall, a safe, and a stand-in hunting dog.
/// </summary>
public sealed class ItemsScene : SceneDefinition
{
    public override string Name => "ItemsScene";
    public override string Description => "a storeroom with every item, door, breakable and special item to try";

    /// <summary>Where the player starts: by the storeroom's south wall, facing the tables.</summary>
    public static readonly Vector3 Spawn = new(0f, 1.0f, -3.4f);
    public static readonly Vector3 BackPackAt = new(10f, -30f, 20f);

    public override void Build()
    {
        RenderSettings.SkyColor = new Color(0.01f, 0.01f, 0.015f);
        RenderSettings.FogColor = new Color(0.02f, 0.02f, 0.025f);
        RenderSettings.FogDensity = 0.05f;
        RenderSettings.AmbientColor = new Color(0.22f, 0.2f, 0.19f);

        Game.Texts.VariblesGlobalText._Initialization();
        Game.Texts.VariblesGlobalTextConst._Initialization();

        var world = new GameObject("World");
        ItemsRooms.Build(world.Transform);
        ItemsTables.Build(world.Transform);
        ItemsFixtures.Build(world.Transform);

        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), Spawn, MathEx.Euler(0, -30, 0));
        var canvas = EngineObject.Instantiate(Resources.Load("UI/HUD"));
        VariblesGlobal._Canvas = canvas;
        new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        LevelKit.BackPackArea.Build(world.Transform, BackPackAt);
        new GameObject("#LOADGAME").AddComponent<LoadGame>()._Canvas = canvas;
        _ = player;
    }
}
