using Nightlatch.Engine.Rendering.Gpu;
using Nightlatch.Engine.Rendering.Primitives;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;
using Image = Nightlatch.Engine.UI.Image;
using Material = Nightlatch.Engine.Rendering.Material;
using Text = Nightlatch.Engine.UI.Text;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>
/// A fade over the whole window drawn into the world picture, and into what the UI draws under it,
/// gives the window the pixels of the fade blended over them; what the UI draws over the fade stays bright.
/// </summary>
public class VeilDrawTests
{
    [SkippableFact]
    public void A_black_fade_taken_into_the_world_shows_the_pixels_of_the_fade_drawn_over_the_window()
    {
        using var window = TestWindow.Open(320, 180, "veil test", out var reason);
        Skip.If(window is null, reason);
        var ctx = EngineContext.Reset(5);
        using var renderer = new WorldRenderer();
        ctx.Scenes.Register("VeilFixture", Build);
        SceneManager.LoadSceneImmediate("VeilFixture");

        var veiled = Frame(ctx, renderer, darkenUnder: true);
        var blended = Frame(ctx, renderer, darkenUnder: false);
        GameObject.Find("fade")!.SetActive(false);
        var bright = Frame(ctx, renderer, darkenUnder: true);

        int differing = 0, darkened = 0, shown = 0;
        for (int i = 0; i < veiled.Length; i += 4)
        {
            int d = 0, lit = 0;
            for (int c = 0; c < 3; c++)
            {
                d = Math.Max(d, Math.Abs(veiled[i + c] - blended[i + c]));
                lit = Math.Max(lit, bright[i + c]);
            }
            if (d > 2) differing++;
            if (lit > 40)
            {
                shown++;
                // Under a fade of 0.6 a pixel keeps 0.4 of its light (the badge over the fade keeps all of it).
                if (veiled[i] + veiled[i + 1] + veiled[i + 2] < 0.55f * (bright[i] + bright[i + 1] + bright[i + 2])) darkened++;
            }
        }
        Assert.True(differing == 0, $"{differing} pixels differ from the fade drawn over the window");
        Assert.True(shown > veiled.Length / 4 / 10, $"only {shown} pixels show the fixture");
        Assert.True(darkened > shown / 2, $"only {darkened} of {shown} lit pixels are darkened by the fade");
        int badge = Offset(300, 20);
        Assert.True(veiled[badge] > 200, $"the badge drawn over the fade was darkened: red {veiled[badge]}");
        int under = Offset(20, 20);
        Assert.InRange(veiled[under + 1], 0.4f * bright[under + 1] - 3, 0.4f * bright[under + 1] + 3);
    }

    static int Offset(int x, int y) => (y * Raylib.GetScreenWidth() + x) * 4;

    static byte[] Frame(EngineContext ctx, WorldRenderer renderer, bool darkenUnder)
    {
        renderer.DarkenUnderVeils = darkenUnder;
        UiRenderer.Install(ctx);
        return WorldPictures.Draw(ctx, renderer, frames: 2, overlays: true).Rgba;
    }

    static void Build()
    {
        RenderSettings.SkyColor = new Color(0.3f, 0.45f, 0.6f);
        new GameObject("eye").AddComponent<Camera>();
        var bulb = new GameObject("bulb").AddComponent<Light>();
        bulb.Type = LightType.Point;
        bulb.Range = 8f;
        bulb.Transform.Position = new Vector3(0, 1.5f, 2.5f);
        foreach (var (x, colour) in new[] { (-1.2f, new Color(0.9f, 0.6f, 0.3f)), (1.2f, new Color(0.3f, 0.8f, 0.4f)) })
        {
            var box = new GameObject("box");
            box.Transform.Position = new Vector3(x, 0, 4);
            var r = box.AddComponent<MeshRenderer>();
            r.Mesh = PrimitiveMeshes.Box(1.4f, 1.4f, 1.4f);
            r.Material = new Material("paint") { Color = colour };
        }

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Under the fade: a green panel in the top-left corner and a line of text.
        Add(canvas, "panel", new Vector2(0f, 0.7f), new Vector2(0.2f, 1f)).AddComponent<Image>().Color = new Color(0.2f, 0.9f, 0.3f);
        var label = Add(canvas, "label", new Vector2(0.2f, 0.3f), new Vector2(0.8f, 0.5f)).AddComponent<Text>();
        label.Value = "Hold Space";
        label.Color = Color.White;
        var fade = new GameObject("fade");
        fade.Transform.SetParent(canvas.Transform, false);
        fade.AddComponent<RectTransform>().Stretch();
        fade.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        // Over the fade: a red badge in the top-right corner.
        Add(canvas, "badge", new Vector2(0.85f, 0.8f), new Vector2(1f, 1f)).AddComponent<Image>().Color = new Color(1f, 0.1f, 0.1f);
    }

    /// <summary>A graphic's object spanning a share of the window (from its lower-left to its upper-right corner, Y up).</summary>
    static GameObject Add(Canvas canvas, string name, Vector2 from, Vector2 to)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(canvas.Transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = from;
        rt.AnchorMax = to;
        rt.SizeDelta = Vector2.Zero;
        return go;
    }
}
