using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Chapters.Game0.EnemySelect;
using Nightlatch.Game.Texts;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The enemy choice before chapter 0: the son with his dog, or the shotgun son once the secret document
/// has unlocked him. The two stand in front of the house; a frame marks the choice; Start goes on.
/// </summary>
public sealed class Game0EnemySelect : SceneDefinition
{
    public override string Name => "Game0EnemySelect";
    public override string Description => "enemy choice before chapter 0: the son, or the shotgun son once unlocked";

    public override void Build()
    {
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();
        HouseFront.Build();
        MenuKit.Camera(new Vector3(0f, 1.6f, -9f), new Vector3(0f, 1.4f, 0f), 50f);
        new GameObject("ADSBrontevix").AddComponent<ADSBrontevix>();
        Models();

        EnemyChoicePanel.Build<Game0Enemy_Controller>("Son", "Shotgun son");
    }

    /// <summary>The two enemies in front of the house, turned to the camera.</summary>
    static void Models()
    {
        var son = SonCharacter.Build("SonModel");
        son.Transform.Position = new Vector3(-1.4f, 0, -2f);
        son.Transform.Rotation = MathEx.Euler(0, 165, 0);
        son.AddComponent<Game0Enemy_Son>();
        var squid = SonSquidCharacter.Build("SonSquidModel");
        squid.Transform.Position = new Vector3(1.4f, 0, -2f);
        squid.Transform.Rotation = MathEx.Euler(0, 195, 0);
        var lamp = new GameObject("ModelLight");
        lamp.Transform.Position = new Vector3(0, 3f, -5f);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 9f;
        light.Intensity = 1.4f;
        light.Color = new Color(1f, 0.8f, 0.6f);
    }
}
