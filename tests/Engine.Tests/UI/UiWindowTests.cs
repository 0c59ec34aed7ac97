/*
 * Draws a panel with texts in four scripts and a ring through the real renderer, then counts the
 * pixels each one leaves on the screen. The test opens a display and a window, builds the scene in
 * a reset engine context, installs the renderer and draws three frames, reading back the third.
 * Count maps an element's rect to image pixels and applies a colour test. Without a display or
 * window the test is skipped.
 */
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;

namespace Nightlatch.Engine.Tests.UI;

/// <summary>Draws a panel in a real window (a private Xvfb when there is no display) and looks at the pixels.</summary>
public class UiWindowTests
{
    /// <summary>
    /// The order matters: the rows are built from this list by index and later paired with it again
    /// when their pixels are counted.
    /// </summary>
    static readonly (string name, string text)[] Samples =
    [
        ("en", "Start"),
        ("ru", "Начать"),
        ("ja", "スタート"),
        ("ar", "ابدأ"),
    ];

    [SkippableFact]
    public void Texts_in_every_script_and_shapes_leave_ink()
    {
        using var display = XvfbDisplay.Open(out var reason);
        Skip.If(display is null, reason);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(960, 540, "ui test");
        Skip.IfNot(Raylib.IsWindowReady(), "no window could be opened");
        var ctx = EngineContext.Reset(3);
        try
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var panel = UiFixture.Element("panel", canvas.Transform, new(0.5f, 0.5f), Vector2.Zero, new(1600, 900));
            var bg = panel.AddComponent<Nightlatch.Engine.UI.Image>();
            bg.Shape = ImageShape.RoundedRect;
            bg.Color = new Color(0.1f, 0.1f, 0.15f);
            var texts = new List<RectTransform>();
            for (int i = 0; i < Samples.Length; i++)
            {
                // Rows are 120 high and 150 apart, so their rects do not overlap and a text that
                // stays in its rect cannot add to another row's count.
                var go = UiFixture.Element(Samples[i].name, panel.Transform, new(0, 1), new(100, -100 - i * 150), new(800, 120));
                var t = go.AddComponent<Text>();
                t.Value = Samples[i].text;
                t.FontSize = 80;
                t.Color = Color.White;
                texts.Add(go.GetComponent<RectTransform>()!);
            }
            // Anchored at the bottom-right corner, the ring spans 1200 to 1400 across the
            // 1600-wide panel, clear of the text rows, which end at 900.
            var ring = UiFixture.Element("ring", panel.Transform, new(1, 0), new(-200, 200), new(200, 200));
            var ringImg = ring.AddComponent<Nightlatch.Engine.UI.Image>();
            ringImg.Shape = ImageShape.Ring;
            ringImg.Color = Color.Red;

            UiRenderer.Install(ctx);
            Fonts.Preload(["ラベル", "Закрыть"]);
            for (int frame = 0; frame < 3; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
                UiRenderer.Draw(ctx);
                // The frames before this one give an atlas rebuild on each frame the chance to
                // show up in the count checked after the loop.
                if (frame == 2)
                {
                    // Raylib queues its draw calls, so the batch is flushed before the pixels are
                    // read; otherwise shapes still in the queue would be missing from the image.
                    Rlgl.DrawRenderBatchActive();
                    var img = Raylib.LoadImageFromScreen();
                    try
                    {
                        int h = img.Height;
                        float k = img.Width / (float)Raylib.GetScreenWidth(); // high-DPI screens read back larger
                        foreach (var (rt, (name, _)) in texts.Zip(Samples))
                        {
                            var r = rt.ScreenRect;
                            // The panel's colour is about 26, 26, 38 in bytes, far below 128, so
                            // background pixels do not count as ink.
                            int ink = Count(img, r, h, k, c => c.R > 128 && c.G > 128 && c.B > 128);
                            Assert.True(ink > 50, $"{name} text left {ink} light pixels");
                        }
                        int red = Count(img, ring.GetComponent<RectTransform>()!.ScreenRect, h, k, c => c.R > 200 && c.G < 60);
                        Assert.True(red > 100, $"ring left {red} red pixels");
                    }
                    finally { Raylib.UnloadImage(img); }
                }
                Raylib.EndDrawing();
            }
            Assert.True(Fonts.CanDraw("Начать"));
            // One build per face for all texts and preloads, not one per text or per frame.
            var atlases = UiRenderer.AtlasesOf(ctx)!;
            // Scripts can share a face or have none, so the expected number of builds is that of
            // distinct face keys, not four.
            int faces = new[] { FontScript.Latin, FontScript.Cyrillic, FontScript.Han, FontScript.Arabic }
                .Select(Fonts.FaceFor).Where(f => f is not null).Select(f => f!.Key).Distinct().Count();
            Assert.Equal(faces, atlases.Rebuilds);
        }
        finally
        {
            // The renderer is unloaded first because closing the window destroys the graphics
            // context that its textures live in.
            UiRenderer.Unload(ctx);
            Raylib.CloseWindow();
        }
    }

    static int Count(Raylib_cs.Image img, UiRect r, int imgH, float k, Func<Raylib_cs.Color, bool> ink)
    {
        int n = 0;
        // UI rects are measured from the bottom, image rows from the top, so the rect's upper edge
        // gives the first row. With imgH 540, k 1, Y 100 and Height 50, rows 390 to 439 are read.
        // The loops clamp to the image, so parts of a rect outside it are skipped.
        int x0 = (int)(r.X * k), x1 = (int)((r.X + r.Width) * k);
        int y0 = (int)(imgH - (r.Y + r.Height) * k), y1 = (int)(imgH - r.Y * k);
        for (int y = Math.Max(0, y0); y < Math.Min(imgH, y1); y += 1)
            for (int x = Math.Max(0, x0); x < Math.Min(img.Width, x1); x += 1)
                if (ink(Raylib.GetImageColor(img, x, y))) n++;
        return n;
    }
}
