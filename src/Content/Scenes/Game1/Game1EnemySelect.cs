using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Chapters.Game1.EnemySelect;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Game1;

/// <summary>
/// The enemy choice before chapter 1: the hunting dog, or the shotgun son once unlocked, standing
/// before the gate of the works under a sodium lamp. The mark stays on the last choice until a button
/// is pressed; Start goes on to the difficulty.
/// </summary>
public sealed class Game1EnemySelect : SceneDefinition
{
    public override string Name => "Game1EnemySelect";
    public override string Description => "enemy choice before chapter 1: the hunting dog, or the shotgun son once unlocked";

    public override void Build()
    {
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();
        Backdrop();
        MenuKit.Camera(new Vector3(0f, 1.5f, -7.5f), new Vector3(0f, 1.1f, 0f), 50f);
        new GameObject("ADSBrontevix").AddComponent<ADSBrontevix>();
        Models();

        // The mark waits on the choice in force, the shotgun son's only when he is unlocked.
        EnemyChoicePanel.Build<Game1Enemy_Controller>("Hunting dog", "Shotgun son",
            markOnSecond: Game.Core.VariblesGlobal.GameModeEnemy == 1 && Game.Core.VariblesGlobal._Save_Enemy1 == 1);
    }

    /// <summary>The gate of the works at night: soot-black walls, pipes, a chimney, the wood behind.</summary>
    static void Backdrop()
    {
        WorksLook.WoodNight();
        var world = new GameObject("World").Transform;
        Slabs.Build("Land", world, 0f, new Vector2(-16f, -12f), new Vector2(16f, 12f), 0.3f, WorksLook.Mud);
        Kit.Block("WorksWallW", world, new Vector3(-6f, 2.5f, 3f), new Vector3(8f, 5f, 0.4f), WorksLook.SootBrick);
        Kit.Block("WorksWallE", world, new Vector3(6f, 2.5f, 3f), new Vector3(8f, 5f, 0.4f), WorksLook.SootBrick);
        Kit.Block("Lintel", world, new Vector3(0, 4.5f, 3f), new Vector3(4f, 1f, 0.4f), WorksLook.SootBrick);
        Kit.Block("Chimney", world, new Vector3(4.5f, 7f, 6f), new Vector3(1.6f, 14f, 1.6f), WorksLook.SootBrick);
        SteamPipes.Run("GatePipe", world, new Vector3(-9f, 3.6f, 2.7f), new Vector3(9f, 3.6f, 2.7f), 0.14f);
        SteamPipes.Run("GatePipeDrop", world, new Vector3(-3f, 0f, 2.7f), new Vector3(-3f, 3.6f, 2.7f), 0.1f);
        for (int i = 0; i < 6; i++) Game1Exit.Tree(world, new Vector3(-11f + i * 4.4f, 0, 9f + (i % 2) * 2f));
        Game1Exit.YardLamp(world, new Vector3(-2.6f, 0, 1.5f));
        WorksLook.Moon(world, 0.3f);
    }

    static void Models()
    {
        var dog = HuntingDogCharacter.Build("HunterModel");
        dog.Transform.Position = new Vector3(-1.3f, 0, -2f);
        dog.Transform.Rotation = MathEx.Euler(0, 150, 0);
        var squid = SonSquidCharacter.Build("SonSquidModel");
        squid.Transform.Position = new Vector3(1.4f, 0, -1.6f);
        squid.Transform.Rotation = MathEx.Euler(0, 195, 0);
        var lamp = new GameObject("ModelLight");
        lamp.Transform.Position = new Vector3(0, 3f, -5f);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 9f;
        light.Intensity = 1.3f;
        light.Color = new Color(1f, 0.7f, 0.45f);
    }
}
