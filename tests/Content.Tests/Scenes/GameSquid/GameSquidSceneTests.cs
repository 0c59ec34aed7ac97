/*
 * Checks the GameSquid and GameSquidWin scenes as they stand after loading; no test here runs the
 * game loop. The constructor runs before each test, because xUnit makes a new instance every time,
 * and gives it a new context, the registered content and reset game statics. The template test
 * then asks Resources alone, while the other two load a scene and follow names, tags and component
 * links from there. No test relies on another having run.
 */
using Nightlatch.Game.Chapters.GameSquid;
using Nightlatch.Game.Chapters.GameSquidWin;

namespace Nightlatch.Content.Tests.Scenes.GameSquid;

/// <summary>The course and its closing scene carry every object, tag, template and link their behaviours look up.</summary>
public sealed class GameSquidSceneTests
{
    public GameSquidSceneTests()
    {
        EngineContext.Reset(5);
        ContentRegistry.RegisterAll();
        // The game's statics outlive a test, so whatever an earlier one left in them is cleared
        // before a scene is built.
        Nightlatch.Game.Core.VariblesGlobal.ResetForTests();
    }

    static readonly string[] Templates =
    {
        "Objects/FPSController", "UI/HUD", "Objects/CameraDead", "UI/PanelDead", "Objects/BoyDead", "Effects/Blood",
        "UI/PanelSquidGame", "UI/infoboxSquid", "UI/infobox", "UI/PanelWin", "UI/PanelBlackWhite", "Objects/Items/CardSquid",
        "Sound/greenline", "Sound/redline", "Sound/dogAttack2", "Sound/shootmany", "Sound/glassbreak", "Sound/metalvorota",
    };

    [Fact]
    public void Every_template_the_course_creates_is_registered()
    {
        // The path is the failure message, so the first template missing from the list is named.
        foreach (var path in Templates) Assert.True(Resources.Load(path) is not null, path);
    }

    [Fact]
    public void The_course_has_its_named_objects_tags_and_links()
    {
        // The load is asserted first: without the scene, the lookups below would fail for a reason
        // that has nothing to do with the objects they name.
        Assert.True(SceneManager.LoadSceneImmediate("GameSquid"));
        foreach (var name in new[] { "FPSController", "Canvas", "#LOADGAME", "World", "GS_Controller", "DollHead", "GS_RedGreenStart",
                     "GS_TriggerRedFinish", "PointGoBots", "GS_Dog1", "GS_Dog2", "GS_TriggerGlas", "GS_DeadTrigger", "GS_TriggerStekloWin",
                     "GS_BoyGlassDead", "GS_BoyGlassDead2", "CameraGlass", "GS_Pricel", "Granny", "GS_Bullet", "GS_TriggerPricel1",
                     "Vorota", "GS_TriggerVorota", "GS_GetCard", "GS_TriggerExit", "GS_TriggerWin", "Barabani", "Tree", "Scoreboard" })
            Assert.True(GameObject.Find(name) is not null, name);
        Assert.Equal("Player", GameObject.Find("FPSController")!.Tag);
        Assert.NotNull(GameObject.FindWithTag("MainCamera"));

        var controller = GameObject.Find("GS_Controller")!.GetComponent<GS_Controller>()!;
        // This also guards the next line, since Assert.All passes on an empty array. The number is
        // a lower limit, so bots can be added without touching the test.
        Assert.True(controller._Bots.Length >= 20);
        Assert.All(controller._Bots, b => Assert.Equal("Bot", b.GameObject.Tag));
        // A missing link and a link without a clip both come out as null here, so one assertion
        // covers the two.
        Assert.NotNull(controller._Barabani?.Clip);

        var doll = GameObject.Find("DollHead")!.GetComponent<GS_Doll>()!;
        Assert.NotNull(doll._GS_3DText);
        Assert.NotNull(doll._GS_Dog2);
        Assert.NotNull(doll._PosRespawn);
        Assert.NotNull(doll._GS_RedGreenStart);

        var bridge = GameObject.Find("GS_TriggerGlas")!.GetComponent<GS_TriggerGlas>()!;
        // Eleven rows of two panes make 22 lookups, from Pane(1, 1) to Pane(11, 2). A pane that is
        // absent gives null just as one without its glass does.
        Assert.All(Enumerable.Range(1, 11).SelectMany(r => new[] { bridge.Pane(r, 1), bridge.Pane(r, 2) }), p => Assert.NotNull(p?._Glass));
        Assert.NotNull(bridge._GS_BoyGlassDead);
        Assert.NotNull(bridge._Camera);
        // The bridge's camera must start switched off, so the active camera asserted further down
        // has to be a different one.
        Assert.False(bridge._Camera!.Enabled);

        var laser = GameObject.Find("Granny")!.GetComponent<GS_Laser>()!;
        // Follows the link from the laser to its bullet, to the component on it and to the respawn
        // place; a break at any step ends in null.
        Assert.NotNull(laser._Bullet?.GetComponent<GS_Bullet>()?._PosRespawn);
        var exit = GameObject.Find("GS_TriggerExit")!.GetComponent<GS_TriggerExit>()!;
        Assert.NotNull(exit._Bot1);
        Assert.NotNull(exit._Bot2);
        Assert.NotEmpty(GameObject.FindObjectsOfType<Nightlatch.Game.Objects.Items.cardsquid>());
        Assert.NotNull(Camera.Active);
        Assert.True(RenderSettings.FogDensity > 0);
        // The floodlights throw their pools onto the sand between the lines.
        Assert.Contains(RenderWorld.Current.AllLights, l => l.Type == LightType.Point && l.Transform.Position.Z < -238f && l.Transform.Position.Z > -268f
            && l.Transform.Position.Y - l.Range < 0f);
    }

    [Fact]
    public void The_closing_scene_has_the_boy_the_dogs_and_Tarvok()
    {
        Assert.True(SceneManager.LoadSceneImmediate("GameSquidWin"));
        // In these three lines a missing behaviour and a missing link both give null, so each
        // assertion checks that the object exists and that it is wired.
        Assert.NotNull(GameObject.FindObjectOfType<GSW_Controller>()?._Canvas);
        Assert.NotNull(GameObject.FindObjectOfType<GSW_Tarvok>()?._Boy);
        Assert.NotNull(GameObject.FindObjectOfType<GSW_Boy>()?._PositionGo);
        var dogs = GameObject.FindObjectsOfType<GSW_Dog>();
        // The count comes before the check of the links, which would pass if there were no dogs at
        // all.
        Assert.Equal(2, dogs.Count);
        Assert.All(dogs, d => Assert.NotNull(d._GoTo));
        Assert.NotNull(Camera.Active);
    }
}
