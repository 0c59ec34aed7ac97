using Nightlatch.Engine.Rendering.Gpu;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Engine.Tests.UI;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;
using Material = Nightlatch.Engine.Rendering.Material;
using Mesh = Nightlatch.Engine.Rendering.Mesh;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>
/// Alike pieces drawn together as one instanced draw, each in its own colour and size and with the lights of
/// all, look exactly as when each is drawn on its own (textured boxes of any size too); so do see-through
/// panes blended in one draw; the copies' placements go through one buffer kept between draws.
/// </summary>
public class InstancedDrawTests
{
    /// <summary>Placements of the alike boxes: turned, stretched and mirrored ones among them.</summary>
    static readonly (Vector3 At, Vector3 Euler, Vector3 Scale)[] Boxes =
    [
        (new(-2.0f, 0.0f, 6f), new(0, 0, 0), new(1, 1, 1)),
        (new(-0.6f, 0.5f, 5f), new(20, 35, 0), new(1, 1, 1)),
        (new(0.8f, -0.4f, 5.5f), new(0, -40, 15), new(2.0f, 0.5f, 1.0f)),
        (new(2.2f, 0.6f, 7f), new(10, 60, 0), new(-1, 1, 1)),
        (new(0.0f, 1.4f, 8f), new(45, 0, 30), new(0.6f, 1.5f, 0.6f)),
    ];

    [SkippableFact]
    public void Instanced_pieces_draw_the_pixels_of_pieces_drawn_one_by_one()
    {
        using var window = TestWindow.Open(320, 180, "instancing test", out var reason);
        Skip.If(window is null, reason);
        var ctx = EngineContext.Reset(5);
        using var renderer = new WorldRenderer();
        ctx.Scenes.Register("InstanceFixture", Build);
        SceneManager.LoadSceneImmediate("InstanceFixture");
        // Fewer frames than a still thing waits before it is merged, so every piece stays on its own.
        Assert.True(4 < RestingBatchSet.StartRestFrames);
        var (together, togetherCalls) = Frame(ctx, renderer, instancing: true);
        // The copies' placements go through one buffer kept from draw to draw and frame to frame.
        int buffers = renderer.InstanceBuffersMade;
        Assert.True(buffers >= 1, "no placement buffer made");
        Frame(ctx, renderer, instancing: true);
        Assert.Equal(buffers, renderer.InstanceBuffersMade);
        var (apart, apartCalls) = Frame(ctx, renderer, instancing: false);
        Assert.True(togetherCalls < apartCalls, $"instanced {togetherCalls} draws, one by one {apartCalls}");

        var (lit, differing) = WorldPictures.Compare(together, apart, 8);
        Assert.True(lit > together.Length / 4 / 20, $"only {lit} pixels show the pieces");
        // Edges may round a hair differently; anything more is a wrong placement, normal or light.
        Assert.True(differing <= together.Length / 4 / 500, $"{differing} pixels differ");
    }

    [SkippableFact]
    public void A_light_changed_between_frames_lights_the_next_frame_anew()
    {
        using var window = TestWindow.Open(320, 180, "light change test", out var reason);
        Skip.If(window is null, reason);
        var ctx = EngineContext.Reset(5);
        using var renderer = new WorldRenderer();
        ctx.Scenes.Register("InstanceFixture", Build);
        SceneManager.LoadSceneImmediate("InstanceFixture");
        foreach (bool instancing in new[] { true, false })
        {
            _bulb!.Color = new Color(1f, 0.8f, 0.5f);
            var (warm, _) = Frame(ctx, renderer, instancing);
            // The same lights reach the same pieces, only redder: the draws must not keep the old values.
            _bulb.Color = new Color(1f, 0.1f, 0.1f);
            var (red, _) = Frame(ctx, renderer, instancing);
            int greener = 0;
            for (int i = 0; i < warm.Length; i += 4)
                if (warm[i + 1] > red[i + 1] + 8) greener++;
            Assert.True(greener > warm.Length / 4 / 50, $"instancing {instancing}: only {greener} pixels lost the bulb's green");
        }
    }

    static Light? _bulb;

    static void Build()
    {
        RenderSettings.AmbientColor = new Color(0.15f, 0.15f, 0.2f);
        RenderSettings.FogDensity = 0.05f;
        var eye = new GameObject("eye").AddComponent<Camera>();
        eye.FieldOfView = 60f;
        var moon = new GameObject("moon").AddComponent<Light>();
        moon.Type = LightType.Directional;
        moon.Transform.Rotation = MathEx.Euler(50, 30, 0);
        moon.Intensity = 0.4f;
        var bulb = new GameObject("bulb").AddComponent<Light>();
        bulb.Transform.Position = new Vector3(1, 2, 4);
        bulb.Color = new Color(1f, 0.8f, 0.5f);
        bulb.Intensity = 1.5f;
        bulb.Range = 8f;
        _bulb = bulb;

        var checker = WorldPictures.Checker();
        // A small lamp that reaches only the left of the scene: pieces lit differently still share draws.
        var lamp = new GameObject("lamp").AddComponent<Light>();
        lamp.Transform.Position = new Vector3(-2.5f, 0.5f, 4.5f);
        lamp.Color = new Color(0.4f, 0.6f, 1f);
        lamp.Intensity = 2f;
        lamp.Range = 2.5f;

        // Alike boxes in woods of other colours, and limbs in two cloths.
        var woods = new[]
        {
            new Material("wood") { Color = new Color(0.8f, 0.5f, 0.3f), Texture = checker },
            new Material("dark wood") { Color = new Color(0.45f, 0.3f, 0.2f), Texture = checker },
            new Material("pale wood") { Color = new Color(0.9f, 0.85f, 0.7f), Texture = checker },
        };
        var cloth = new Material("cloth") { Color = new Color(0.3f, 0.5f, 0.9f) };
        var redCloth = new Material("red cloth") { Color = new Color(0.9f, 0.2f, 0.2f) };
        for (int i = 0; i < Boxes.Length; i++)
            Piece(PrimitiveMeshes.Box(0.8f, 0.8f, 0.8f), woods[i % woods.Length], Boxes[i].At, Boxes[i].Euler, Boxes[i].Scale);
        Piece(PrimitiveMeshes.Capsule(0.25f, 1.2f, 8), cloth, new Vector3(-1.2f, -1f, 4.5f), new Vector3(0, 0, 20), Vector3.One);
        Piece(PrimitiveMeshes.Capsule(0.25f, 1.2f, 8), redCloth, new Vector3(1.4f, -1.1f, 4.8f), new Vector3(0, 0, -30), Vector3.One);
        // Plain boxes of other sizes, turned and one mirrored: drawn as the unit box stretched.
        Piece(PrimitiveMeshes.Box(0.3f, 0.9f, 0.3f), cloth, new Vector3(-2.3f, 1.2f, 6.5f), new Vector3(0, 30, 10), Vector3.One);
        Piece(PrimitiveMeshes.Box(0.7f, 0.2f, 0.4f), redCloth, new Vector3(2.0f, 1.5f, 6.0f), new Vector3(15, -20, 0), new Vector3(-1, 1, 1));
        // Textured boxes of other sizes, one grown evenly and one mirrored: drawn as the unit box, their checks keep their size.
        Piece(PrimitiveMeshes.Box(0.3f, 0.9f, 0.5f), woods[0], new Vector3(-1.0f, -1.5f, 6.2f), new Vector3(10, 25, 0), Vector3.One);
        Piece(PrimitiveMeshes.Box(0.9f, 0.35f, 0.6f), woods[1], new Vector3(1.0f, 1.9f, 7.5f), new Vector3(-15, 40, 5), new Vector3(1.4f));
        Piece(PrimitiveMeshes.Box(0.5f, 0.5f, 1.2f), woods[2], new Vector3(2.9f, -1.3f, 6.8f), new Vector3(0, -25, 0), new Vector3(-1, 1, 1));

        // Overlapping panes, blended farthest first: two alike panes in two tints, then a thicker amber
        // one between them and the nearest, which must not be drawn before it.
        var pane = PrimitiveMeshes.Box(1.2f, 1.2f, 0.05f);
        var glass = new Material("glass") { Color = new Color(0.6f, 0.9f, 1f, 0.45f), Transparent = true };
        var green = new Material("green glass") { Color = new Color(0.5f, 1f, 0.5f, 0.45f), Transparent = true };
        var amber = new Material("amber glass") { Color = new Color(1f, 0.7f, 0.2f, 0.7f), Transparent = true };
        Piece(pane, glass, new Vector3(0.7f, -0.3f, 4.4f), new Vector3(0, 5, 0), Vector3.One);
        Piece(pane, green, new Vector3(0.4f, -0.1f, 4.0f), new Vector3(0, -5, 0), Vector3.One);
        Piece(pane, amber, new Vector3(0.1f, 0.0f, 3.6f), new Vector3(0, -10, 0), Vector3.One);
        Piece(pane, glass, new Vector3(-0.3f, 0.2f, 3.2f), new Vector3(0, 10, 0), Vector3.One);
    }

    static void Piece(Mesh mesh, Material material, Vector3 at, Vector3 euler, Vector3 scale)
    {
        var go = new GameObject("piece");
        go.Transform.Position = at;
        go.Transform.Rotation = MathEx.Euler(euler.X, euler.Y, euler.Z);
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
    }

    /// <summary>Draws two frames the given way and reads the last one back.</summary>
    static (byte[] Rgba, int DrawCalls) Frame(EngineContext ctx, WorldRenderer renderer, bool instancing)
    {
        renderer.Instancing = instancing;
        return WorldPictures.Draw(ctx, renderer, 2);
    }
}
