/*
 * Builds the chapter's last scene in one pass: night lighting and text tables, then the graveyard,
 * the player, the HUD canvas and the objects that run the ending. Place lays the scenery round two
 * points, the stand at the origin and the bonfire at z 10, and FinishPanel hangs the closing panel
 * under the HUD. The panel and its labels are handed to HF_game, whose methods also serve as the
 * button handlers. Both the canvas and the HF_game component must therefore exist before
 * FinishPanel is called.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Halloween;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Chapters.FinalHalloween;
using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;
using P = Nightlatch.Content.Scenes.Halloween.HalloweenPalette;

namespace Nightlatch.Content.Scenes.FinalHalloween;

/// <summary>
/// The Halloween chapter's closing scene: out of the tunnel onto the old bandstand above the graveyard,
/// a bonfire below, skeletons rising round it under the moon; 15 s later the finish panel.
/// </summary>
public sealed class FinalHalloweenScene : SceneDefinition
{
    public override string Name => "finalhalloween";
    public override string Description => "Halloween chapter's ending: skeletons round the bonfire and the finish panel";

    /// <summary>
    /// Top of the stone stand above the lawn at y 0. The player's start, PointSpawnPodval and the
    /// parts of the stand are all placed relative to it, so a change moves them together.
    /// </summary>
    public const float StandHeight = 1.4f;

    /// <summary>
    /// Four points on the lawn round the bonfire at (0, 0, 10), clear of the 4 by 4 stand.
    /// </summary>
    static readonly Vector3[] Spawns = { new(-7f, 0, 6f), new(7f, 0, 6f), new(-6f, 0, 13f), new(6f, 0, 13f) };

    public override void Build()
    {
        HalloweenLights.Night(0.03f);
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();

        var world = new GameObject("World");
        var w = world.Transform;
        HalloweenLights.Moon(w, new Vector3(4f, 16f, 26f));
        Place(w);

        // 1.0 above the stand gives y 2.4, so the player starts above the boards, whose top is at
        // 1.44, and not inside them.
        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), new Vector3(0, StandHeight + 1.0f, 0), Quaternion.Identity)!;
        var canvas = EngineObject.Instantiate(Resources.Load("UI/HUD"))!;
        VariblesGlobal._Canvas = canvas;
        new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        // Y -30 keeps this area far below the lawn, away from the playable ground.
        BackPackArea.Build(w, new Vector3(30f, -30f, 30f));
        var respawn = Kit.Group("PointSpawnPodval", w, new Vector3(0, StandHeight + 0.9f, -0.5f));

        var loadGame = new GameObject("#LOADGAME");
        loadGame.AddComponent<LoadGame>()._Canvas = canvas;
        new GameObject("ADS").AddComponent<ADSBrontevix>();
        // Names count from 1 (SpawnBot1 to SpawnBot4), while the shared tag lets the points be
        // collected as a group whatever their number.
        for (int i = 0; i < Spawns.Length; i++) Kit.Group("SpawnBot" + (i + 1), w, Spawns[i]).Tag = "SpawnBot";

        var game = new GameObject("HFGame").AddComponent<HF_game>();
        FinishPanel(canvas.Transform, game);
    }

    /// <summary>The bandstand (too high for the skeletons to climb), the graves, the bonfire, the trees.</summary>
    static void Place(Transform world)
    {
        var place = Kit.Group("Graveyard", world, Vector3.Zero).Transform;
        // The lawn spans x -30 to 30 and z -20 to 40, which puts its middle under the bonfire.
        Slabs.Build("Land", place, 0f, new Vector2(-30, -20), new Vector2(30, 40), 0.3f, P.Lawn);
        // Blocks are placed by their centre, so half the height sets the base on the lawn and the
        // top at 1.4. The boards above fill 1.40 to 1.44 and overhang the stone by 0.05 on each
        // side.
        Kit.Block("Stand", place, new Vector3(0, StandHeight * 0.5f, 0), new Vector3(4f, StandHeight, 4f), P.Stone);
        Kit.Block("StandBoards", place, new Vector3(0, StandHeight + 0.02f, 0), new Vector3(4.1f, 0.04f, 4.1f), P.DarkBoards);
        // A 2.6 post centred 1.3 above the stand runs from y 1.4 to 4.0, ending just under the
        // roof, whose underside is at 4.02.
        foreach (var (x, z) in new[] { (-1.9f, -1.9f), (1.9f, -1.9f), (-1.9f, 1.9f), (1.9f, 1.9f) })
            Kit.Block("Post", place, new Vector3(x, StandHeight + 1.3f, z), new Vector3(0.14f, 2.6f, 0.14f), P.DarkBoards);
        Kit.Block("StandRoof", place, new Vector3(0, StandHeight + 2.7f, 0), new Vector3(4.6f, 0.16f, 4.6f), P.Roof, solid: false);
        Kit.Block("RailN", place, new Vector3(0, StandHeight + 0.5f, 1.95f), new Vector3(3.8f, 0.08f, 0.08f), P.Iron);
        Kit.Block("RailE", place, new Vector3(1.95f, StandHeight + 0.5f, 0), new Vector3(0.08f, 0.08f, 3.8f), P.Iron);
        Kit.Block("RailW", place, new Vector3(-1.95f, StandHeight + 0.5f, 0), new Vector3(0.08f, 0.08f, 3.8f), P.Iron);
        HalloweenProps.Candle("StandCandleL", place, new Vector3(-1.7f, StandHeight, 1.7f), 0.3f, 1.5f, 5f);
        HalloweenProps.Candle("StandCandleR", place, new Vector3(1.7f, StandHeight, 1.7f), 0.26f, 1.5f, 5f);

        // The bonfire: crossed logs, a glowing heart, and a strong orange light.
        var fire = Kit.Group("Bonfire", place, new Vector3(0, 0, 10f)).Transform;
        // Yaws of 0, 36, 72, 108 and 144 degrees spread the five tilted logs evenly over half a
        // turn.
        for (int i = 0; i < 5; i++)
        {
            var log = Kit.Part("Log" + i, fire, PrimitiveMeshes.Cylinder(0.12f, 1.6f, 8), P.Roof, new Vector3(0, 0.3f, 0), isStatic: false);
            log.Transform.LocalRotation = MathEx.Euler(0, i * 36f, 70f);
        }
        Kit.Part("Embers", fire, PrimitiveMeshes.Cone(0.6f, 1.1f, 10), P.Glow, new Vector3(0, 0.55f, 0), isStatic: false);
        // The candle helper doubles as the fire's light: 0.01 where the stand candles pass about
        // 0.3 leaves next to no candle, and 3.2 and 16 replace their 1.5 and 5.
        HalloweenProps.Candle("FireLight", fire, new Vector3(0, 0.9f, 0), 0.01f, 3.2f, 16f);

        for (int i = 0; i < 10; i++)
        {
            // Dividing by 10f matters: integer division would give angle 0 for all ten graves.
            // They stand on an ellipse round the fire, 8 wide in x and 6.5 in z, so grave 0 is at
            // z 16.5 and grave 5 at z 3.5. The yaw follows the angle plus half a turn, which keeps
            // the same side of each stone roughly towards the fire. Graves 0, 3, 6 and 9 get a
            // candle.
            float a = i / 10f * MathF.PI * 2f;
            HalloweenProps.Grave("Grave" + i, place, new Vector3(MathF.Sin(a) * 8f, 0, 10f + MathF.Cos(a) * 6.5f), i * 36f + 180f, candle: i % 3 == 0);
        }
        // A zigzag row between stand and fire: x goes from -3 to 3 in steps of 1.5, z alternates
        // between 4 and 4.6, and the size argument cycles through 0.40, 0.48 and 0.56.
        for (int i = 0; i < 5; i++)
            HalloweenProps.Pumpkin("FinalPumpkin" + i, place, new Vector3(-3f + i * 1.5f, 0, 4f + (i % 2) * 0.6f), 0.4f + (i % 3) * 0.08f, carved: true, 180f);
        HalloweenProps.Tree("TreeL", place, new Vector3(-12f, 0, 16f), 1.2f);
        HalloweenProps.Tree("TreeR", place, new Vector3(13f, 0, 12f), 1f);
        HalloweenProps.Lantern("LanternL", place, new Vector3(-4f, 0, 2.5f));
        HalloweenProps.Lantern("LanternR", place, new Vector3(4f, 0, 2.5f));
    }

    /// <summary>The finish panel: the farewell, the way to the main menu and to the store page.</summary>
    static void FinishPanel(Transform canvas, HF_game game)
    {
        var root = PanelStyle.Root("PanelFinish", canvas);
        // Sits on the panel's root, so the pointer is requested when the panel is enabled and
        // released when it is disabled.
        root.AddComponent<FreePointer>();
        var face = PanelStyle.Frame(root.Transform, new Vector2(1100, 600)).Transform;
        PanelStyle.Label(face, "Title", "Halloween", new Vector2(0, 215), new Vector2(900, 90), PanelStyle.TitleSize, color: new Color(1f, 0.55f, 0.15f));
        PanelStyle.Rule(face, new Vector2(0, 165), 700);
        // This text and both button captions start empty; HF_game receives the labels through
        // _Text, _TextMain and _TextRate.
        game._Text = PanelStyle.Label(face, "Text", "", new Vector2(0, 50), new Vector2(960, 200), PanelStyle.BodySize + 6);
        // At x -250 and 250 with a width of 420, the two buttons leave a gap of 80 between them.
        // Only this one is also bound to the Enter key.
        var main = PanelStyle.TextButton(face, "MainMenu", "", new Vector2(-250, -180), new Vector2(420, 110), game._MainMenu, out var mainLabel, "Enter");
        main.Bind(InputBinding.Of(Key.Enter));
        PanelStyle.TextButton(face, "RateGame", "", new Vector2(250, -180), new Vector2(420, 110), game._RateGame, out var rateLabel);
        game._TextMain = mainLabel;
        game._TextRate = rateLabel;
        game._PanelFinish = root;
    }
}
