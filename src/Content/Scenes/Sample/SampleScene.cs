using Nightlatch.Content.Scenes.Sample;
using Nightlatch.Engine.Rendering;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Scenes.Sample;

/// <summary>A small house to walk in: two rooms below, two above by the stairs, a yard with a puddle and a pit.</summary>
public sealed class SampleScene : SceneDefinition
{
    public override string Name => "SampleScene";
    public override string Description => "a two-room house with stairs, a yard, a wardrobe and a pit";

    /// <summary>Where the player starts: in the yard, facing the front door.</summary>
    public static readonly Vector3 Spawn = new(0f, 1.0f, -4f);

    /// <summary>The backpack's storeroom, deep under the back garden.</summary>
    public static readonly Vector3 BackPackAt = new(10f, -30f, 20f);

    public override void Build()
    {
        Night();
        var world = new GameObject("World");
        SampleHouse.Build(world.Transform);
        var rescue = SampleYard.Build(world.Transform);

        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), Spawn, Quaternion.Identity);
        var controller = player?.GetComponent<FPSController>();
        if (controller is not null) controller._PointGoBreakFloor = rescue;

        var canvas = EngineObject.Instantiate(Resources.Load("UI/HUD"));
        VariblesGlobal._Canvas = canvas;

        // Opened straight from the command line, the scene has had no start-up screen to fill the texts.
        Game.Texts.VariblesGlobalText._Initialization();
        Game.Texts.VariblesGlobalTextConst._Initialization();
        new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        SampleShowroom.Build(world.Transform, Spawn);
        LevelKit.BackPackArea.Build(world.Transform, BackPackAt);
        if (canvas is not null) ShowroomPanels.Build(canvas);
        new GameObject("#LOADGAME").AddComponent<LoadGame>()._Canvas = canvas;
    }

    static void Night()
    {
        RenderSettings.SkyColor = new Color(0.015f, 0.02f, 0.04f);
        RenderSettings.FogColor = new Color(0.02f, 0.025f, 0.045f);
        RenderSettings.FogDensity = 0.07f;
        RenderSettings.AmbientColor = new Color(0.07f, 0.075f, 0.1f);
    }
}
