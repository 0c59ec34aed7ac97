/*
 * Renders a small fixture scene once in a 640 by 480 window and checks that each window pixel has
 * exactly the colour of the picture pixel it lies over. The test builds the scene through the
 * scene registry, reads the window back during the frame and the renderer's picture after it, then
 * maps window coordinates to picture coordinates. Both images go through the same reader, so they
 * are compared as tightly packed RGBA bytes. The test is skipped when no window can be opened.
 */
using Nightlatch.Engine.Rendering.Gpu;
using Nightlatch.Engine.Rendering.Primitives;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;
using Material = Nightlatch.Engine.Rendering.Material;
using RlImage = Raylib_cs.Image;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>
/// The world picture reaches the window upright and unsmoothed: every window pixel is the picture's
/// pixel under it, whether the picture is scaled up or drawn at the window's own size.
/// </summary>
public class WorldPresentTests
{
    /// <summary>
    /// Low expects a picture three quarters of the window's size, so it is scaled up; High expects
    /// one of the window's own size, so pixels map one to one.
    /// </summary>
    public static TheoryData<GraphicsQuality, int, int> Cases => new()
    {
        { GraphicsQuality.Low, 480, 360 },
        { GraphicsQuality.High, 640, 480 },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void Every_window_pixel_is_the_picture_pixel_under_it(GraphicsQuality quality, int pictureW, int pictureH)
    {
        using var window = TestWindow.Open(640, 480, "present test", out var reason);
        Skip.If(window is null, reason);
        var ctx = EngineContext.Reset(5);
        using var renderer = new WorldRenderer { Quality = quality };
        ctx.Scenes.Register("PresentFixture", Build);
        SceneManager.LoadSceneImmediate("PresentFixture");

        Raylib.BeginDrawing();
        renderer.Render(ctx);
        // Raylib batches its draws, so the batch is flushed before the screen is read; the read
        // comes before EndDrawing swaps the buffers.
        Rlgl.DrawRenderBatchActive();
        var screen = Read(Raylib.LoadImageFromScreen());
        Raylib.EndDrawing();
        var picture = Read(Raylib.LoadImageFromTexture(renderer.ShownPicture));

        Assert.Equal((pictureW, pictureH), (picture.W, picture.H));
        Assert.Equal((640, 480), (screen.W, screen.H));
        // A blank picture would match a blank window, so at least three colours must be present
        // before the comparison means anything.
        Assert.True(Distinct(picture) >= 3, "the fixture's picture should show the sky and both boxes");
        int wrong = 0;
        string first = "";
        for (int y = 0; y < screen.H; y++)
            for (int x = 0; x < screen.W; x++)
            {
                // The picture is stored bottom-up; the window is read top-down.
                int px = (int)((x + 0.5) * picture.W / screen.W);
                // Sampling at pixel centres picks the nearest texel. At Low, window row 0 gives
                // 479.5 * 360 / 480 = 359.6, so row 359, the last one stored and the top of the
                // picture.
                int py = (int)((screen.H - 1 - y + 0.5) * picture.H / screen.H);
                int s = (y * screen.W + x) * 4, p = (py * picture.W + px) * 4;
                if (screen.Rgba[s] == picture.Rgba[p] && screen.Rgba[s + 1] == picture.Rgba[p + 1] && screen.Rgba[s + 2] == picture.Rgba[p + 2]) continue;
                // Only the first mismatch is described; the rest are just counted.
                if (wrong++ == 0) first = $"window ({x},{y}) differs from picture ({px},{py})";
            }
        Assert.True(wrong == 0, $"{wrong} pixels differ; first: {first}");
    }

    static void Build()
    {
        RenderSettings.AmbientColor = new Color(1f, 1f, 1f);
        RenderSettings.FogDensity = 0f;
        var eye = new GameObject("eye").AddComponent<Camera>();
        eye.BackgroundColor = new Color(0.1f, 0.2f, 0.6f);
        // Two boxes of their own colours, top left and bottom right, so a picture turned over or mirrored shows.
        Box(new Vector3(-1.2f, 0.8f, 5f), new Color(0.9f, 0.2f, 0.1f));
        Box(new Vector3(1.4f, -0.9f, 5f), new Color(0.2f, 0.9f, 0.3f));
    }

    static void Box(Vector3 at, Color color)
    {
        var go = new GameObject("box");
        go.Transform.Position = at;
        go.Transform.Rotation = MathEx.Euler(10f, 25f, 5f);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMeshes.Box(1f, 1f, 1f);
        r.Material = new Material("paint") { Color = color };
    }

    static int Distinct((byte[] Rgba, int W, int H) image)
    {
        var seen = new HashSet<int>();
        // Red, green and blue are packed into one integer as the set's key; alpha is left out, as
        // it is in the pixel comparison.
        for (int i = 0; i < image.Rgba.Length; i += 4) seen.Add(image.Rgba[i] << 16 | image.Rgba[i + 1] << 8 | image.Rgba[i + 2]);
        return seen.Count;
    }

    /// <summary>
    /// Takes over the image: the pixels are copied into a managed array before the finally block
    /// unloads it. Converting to four bytes a pixel first is what makes the length of width *
    /// height * 4 right.
    /// </summary>
    static (byte[] Rgba, int W, int H) Read(RlImage img)
    {
        try
        {
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            unsafe { return (new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4).ToArray(), img.Width, img.Height); }
        }
        finally { Raylib.UnloadImage(img); }
    }
}
