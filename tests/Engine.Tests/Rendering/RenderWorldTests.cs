/*
 * Checks scene-wide render state and the drawable components without opening a window. The
 * constructor gives each test a new context; tests then load scenes or run a GameLoop on it and
 * read back settings, particles or GPU handles. The last test needs no context and only feeds
 * broken arrays to the Mesh constructor.
 */
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Engine.Tests.Rendering;

public class RenderWorldTests
{
    public RenderWorldTests() => EngineContext.Reset(1);

    [Fact]
    public void Scene_settings_reset_when_a_scene_loads()
    {
        var ctx = EngineContext.Current;
        ctx.Scenes.Register("Foggy", () => { RenderSettings.FogDensity = 0.3f; RenderSettings.AmbientColor = Color.Red; });
        ctx.Scenes.Register("Plain", () => { });
        SceneManager.LoadSceneImmediate("Foggy");
        Assert.Equal(0.3f, RenderSettings.FogDensity);
        // This scene's builder sets nothing, so the values below can come only from the reset made
        // by the load itself.
        SceneManager.LoadSceneImmediate("Plain");
        Assert.Equal(0f, RenderSettings.FogDensity);
        Assert.NotEqual(Color.Red, RenderSettings.AmbientColor);
        // A negative density is stored as 0.
        RenderSettings.FogDensity = -1f;
        Assert.Equal(0f, RenderSettings.FogDensity);
    }

    [Fact]
    public void Headless_runs_touch_no_gpu_resources()
    {
        var tex = new TextureData("t", 4, 4);
        var mesh = PrimitiveMeshes.Cylinder(0.3f, 0.7f, 5);
        var go = new GameObject("thing");
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material { Texture = tex };
        // With a camera, a mesh and a texture all present, null handles afterwards mean the loop
        // itself uploads nothing.
        go.AddComponent<Camera>();
        new GameLoop(EngineContext.Current).Run(10);
        Assert.Null(mesh.GpuHandle);
        Assert.Null(tex.GpuHandle);
        Assert.Single(RenderWorld.Current.AllRenderers);
    }

    [Fact]
    public void A_particle_burst_falls_fades_and_removes_itself()
    {
        var go = new GameObject("blood");
        go.Transform.Position = new Vector3(0, 1, 0);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = 20;
        burst.Lifetime = 0.5f;
        burst.Speed = 0f; // only gravity moves them
        var loop = new GameLoop(EngineContext.Current);
        loop.Run(1);
        Assert.Equal(20, burst.Live.Count);
        // At about 0.2 s the particles are still within their life of 0.5 s, so their fall can be
        // seen; the next 0.5 s takes them past it.
        loop.RunSeconds(0.2f);
        Assert.True(burst.Live.All(p => p.Position.Y < 1f), "gravity pulls them down");
        loop.RunSeconds(0.5f);
        Assert.Empty(burst.Live);
        // The burst removes its whole object, not only the component, so nothing else should
        // depend on that object.
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Mesh_rejects_inconsistent_data()
    {
        var p = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        var n = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        var uv = new Vector2[3];
        // Each call breaks one rule: index 3 with only three vertices, two uvs for three
        // positions, and two indices, which make no whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, n, uv, null, new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, n, new Vector2[2], null, new[] { 0, 1, 2 }));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, n, uv, null, new[] { 0, 1 }));
    }
}
