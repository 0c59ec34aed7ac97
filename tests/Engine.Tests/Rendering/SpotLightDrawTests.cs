using Nightlatch.Engine.Rendering.Gpu;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Engine.Tests.UI;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;
using Material = Nightlatch.Engine.Rendering.Material;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>
/// Spot lights are lit per pixel by a shader built for the number a draw gets: however many reach a
/// wall, each throws its own pool on it, on plain and on metal surfaces alike.
/// </summary>
public class SpotLightDrawTests
{
    /// <summary>Where on the wall the beams land: the left, middle and right third of the picture.</summary>
    const float Left = -4f, Middle = 0f, Right = 4f;

    public static TheoryData<float[], float> Cases => new()
    {
        { new[] { Middle }, 0f },
        { new[] { Left, Right }, 0f },
        { new[] { Left, Middle, Right }, 0f },
        { new[] { Left, Right }, 1f },
        { new[] { Left, Middle, Right }, 1f },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void Every_spot_that_reaches_a_wall_lights_its_own_pool(float[] beams, float sheen)
    {
        using var window = TestWindow.Open(320, 180, "spot test", out var reason);
        Skip.If(window is null, reason);
        var ctx = EngineContext.Reset(5);
        using var renderer = new WorldRenderer();
        var spots = new List<Light>();
        ctx.Scenes.Register("SpotFixture", () => Build(beams, sheen, spots));
        SceneManager.LoadSceneImmediate("SpotFixture");
        var dark = Thirds(ctx, renderer);
        foreach (var s in spots) s.Intensity = 2f;
        var lit = Thirds(ctx, renderer);

        float[] thirds = [Left, Middle, Right];
        for (int i = 0; i < 3; i++)
        {
            float gain = lit[i] - dark[i];
            string seen = $"{beams.Length} beams, sheen {sheen}: third {i} {dark[i]:0.0} -> {lit[i]:0.0}";
            if (beams.Contains(thirds[i])) Assert.True(gain > 12f, seen);
            else Assert.True(gain < 4f, seen);
        }
    }

    static void Build(float[] beams, float sheen, List<Light> spots)
    {
        RenderSettings.AmbientColor = new Color(0.08f, 0.08f, 0.1f);
        RenderSettings.FogDensity = 0.02f;
        var eye = new GameObject("eye").AddComponent<Camera>();
        eye.FieldOfView = 60f;
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(0, 0, 6.5f);
        var r = wall.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMeshes.Box(16f, 10f, 0.2f);
        r.Material = new Material("plaster") { Color = new Color(0.8f, 0.8f, 0.75f), Sheen = sheen };
        foreach (float x in beams)
        {
            var beam = new GameObject("beam").AddComponent<Light>();
            beam.Type = LightType.Spot;
            beam.Transform.Position = new Vector3(x, 0, 2f);
            beam.Range = 12f;
            beam.SpotAngle = 30f;
            // Off for the first picture: the same draws with and without the beams.
            beam.Intensity = 0f;
            spots.Add(beam);
        }
    }

    /// <summary>Draws two frames and gives the mean brightness of the picture's middle band, by thirds.</summary>
    static float[] Thirds(EngineContext ctx, WorldRenderer renderer)
    {
        var sums = new float[3];
        for (int frame = 0; frame < 2; frame++)
        {
            Raylib.BeginDrawing();
            renderer.Render(ctx);
            if (frame == 1)
            {
                Rlgl.DrawRenderBatchActive();
                var img = Raylib.LoadImageFromScreen();
                try
                {
                    unsafe
                    {
                        var px = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4);
                        var counts = new int[3];
                        for (int y = img.Height / 3; y < img.Height * 2 / 3; y++)
                            for (int x = 0; x < img.Width; x++)
                            {
                                int i = (y * img.Width + x) * 4, third = Math.Min(2, x * 3 / img.Width);
                                sums[third] += (px[i] + px[i + 1] + px[i + 2]) / 3f;
                                counts[third]++;
                            }
                        for (int t = 0; t < 3; t++) sums[t] /= counts[t];
                    }
                }
                finally { Raylib.UnloadImage(img); }
            }
            Raylib.EndDrawing();
        }
        return sums;
    }
}
