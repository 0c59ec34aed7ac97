using Nightlatch.Engine.Rendering.Gpu;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>Draws a test window's world for some frames, reads the picture back and compares two of them.</summary>
internal static class WorldPictures
{
    /// <summary>Draws the given number of frames (with the overlays over the world when asked) and reads the last one back, with its draw calls.</summary>
    public static (byte[] Rgba, int DrawCalls) Draw(EngineContext ctx, WorldRenderer renderer, int frames, bool overlays = false)
    {
        byte[] rgba = [];
        for (int frame = 0; frame < frames; frame++)
        {
            Raylib.BeginDrawing();
            renderer.Render(ctx);
            if (overlays) WorldRenderer.DrawOverlays(ctx);
            if (frame == frames - 1)
            {
                Rlgl.DrawRenderBatchActive();
                var img = Raylib.LoadImageFromScreen();
                try
                {
                    unsafe { rgba = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4).ToArray(); }
                }
                finally { Raylib.UnloadImage(img); }
            }
            Raylib.EndDrawing();
        }
        return (rgba, renderer.DrawCalls);
    }

    /// <summary>
    /// Pixels of <paramref name="a"/> that show something other than the scene's sky, and pixels whose
    /// channels differ between the two pictures by more than <paramref name="tolerance"/>.
    /// </summary>
    public static (int Shown, int Differing) Compare(byte[] a, byte[] b, int tolerance)
    {
        var sky = RaylibSpace.Color(RenderSettings.SkyColor);
        int shown = 0, differing = 0;
        for (int i = 0; i < a.Length; i += 4)
        {
            if (Math.Abs(a[i] - sky.R) + Math.Abs(a[i + 1] - sky.G) + Math.Abs(a[i + 2] - sky.B) > 24) shown++;
            int d = Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2])));
            if (d > tolerance) differing++;
        }
        return (shown, differing);
    }

    /// <summary>An 8 by 8 checker of white and grey, so a texture placed wrong shows.</summary>
    public static TextureData Checker()
    {
        var checker = new TextureData("checker", 8, 8);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++) checker.SetPixel(x, y, (x + y) % 2 == 0 ? Color.White : new Color(0.6f, 0.6f, 0.6f));
        return checker;
    }
}
