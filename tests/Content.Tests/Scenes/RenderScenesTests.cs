/*
 * Loads the two render scenes and checks their contents through RenderWorld, Camera and object
 * lookups. The constructor resets the engine context and registers the content before each test,
 * because scenes are loaded by name. The bench test also builds static batches; the demo test
 * steps a loop to see the figure move.
 */
using Nightlatch.Content.Scenes.Demo;

namespace Nightlatch.Content.Tests.Scenes;

public class RenderScenesTests
{
    public RenderScenesTests()
    {
        EngineContext.Reset(5);
        ContentRegistry.RegisterAll();
    }

    [Fact]
    public void RenderBench_has_1500_static_meshes_six_lights_fog_and_few_batches()
    {
        Assert.True(SceneManager.LoadSceneImmediate("RenderBench"));
        var world = RenderWorld.Current;
        Assert.Equal(1500, world.AllRenderers.Count(r => r.Static));
        Assert.Equal(6, world.AllLights.Count);
        Assert.True(RenderSettings.FogDensity > 0);
        // Batches are built here from the world's renderers, with no frame run.
        var set = new StaticBatchSet();
        set.Update(world);
        Assert.InRange(set.Batches.Count, 1, 150);
        // The batch count alone could hide dropped meshes; the member total has to match the 1500
        // static renderers.
        Assert.Equal(1500, set.Batches.Sum(b => b.Members.Count));
        Assert.NotNull(GameObject.FindObjectOfType<FixedJoystick>());
    }

    [Fact]
    public void RenderDemo_room_has_its_camera_lights_figure_and_three_language_panel()
    {
        Assert.True(SceneManager.LoadSceneImmediate("RenderDemo"));
        Assert.NotNull(Camera.Active);
        Assert.Equal("Main Camera", Camera.Active!.Name);
        Assert.Contains(RenderWorld.Current.AllLights, l => l.Type == LightType.Directional);
        Assert.True(RenderWorld.Current.AllLights.Count(l => l.Type == LightType.Point) >= 2);
        var texts = GameObject.FindObjectsOfType<Text>().Select(t => t.Value).ToList();
        // Compares the order as well as the wording of the lines.
        Assert.Equal(DemoPanel.Lines, texts);

        // The figure's limbs swing: a shoulder turns between frames.
        var shoulder = GameObject.Find("ShoulderL")!.Transform;
        var loop = new GameLoop(EngineContext.Current);
        // Two frames first, so the starting rotation is taken from a running figure.
        loop.Run(2);
        var before = shoulder.LocalRotation;
        loop.RunSeconds(0.4f);
        Assert.True(MathEx.Angle(before, shoulder.LocalRotation) > 5f);
    }
}
