/*
 * Renders small scenes in a real window to check what WorldRenderer leaves out when an opaque
 * panel covers the first frame. The first test counts draw calls and built programs; the second
 * reads the screen back and compares pixels with and without the shortcut for graphics under a
 * fade. Each test resets the engine context, registers one of the scene builders below, loads it
 * and renders it several times with one renderer. Without a window the tests are skipped, not
 * failed.
 */
using Nightlatch.Engine.Rendering.Gpu;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Engine.Tests.UI;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;
using Material = Nightlatch.Engine.Rendering.Material;
using Image = Nightlatch.Engine.UI.Image;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>
/// A first frame hidden under a full-window panel (a loading screen) draws no world and builds none of
/// its programs; the world is drawn, and its programs built, once the frame is not a first one or nothing covers it.
/// </summary>
public class CoveredFrameTests
{
    [SkippableFact]
    public void A_covered_first_frame_builds_no_world_program_and_the_next_frames_draw_the_world()
    {
        using var window = TestWindow.Open(320, 180, "covered frame test", out var reason);
        Skip.If(window is null, reason);
        var ctx = EngineContext.Reset(5);
        // Declared after the window and so disposed before it, while the graphics context its
        // resources belong to still exists.
        using var renderer = new WorldRenderer();
        ctx.Scenes.Register("CoverFixture", Build);
        SceneManager.LoadSceneImmediate("CoverFixture");
        ctx.System<UiSystem>().ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Looked up while still active, because Find skips inactive objects; the reference is kept
        // so that later rows can switch it back on.
        var cover = GameObject.Find("cover")!;

        // The order matters: one renderer serves all the rows, and the skipping rows expect no
        // program built yet, so they come before any row that draws. The last two rows each drop
        // one of the two conditions, and either is enough to bring the world back.
        var rows = new (bool FirstFrame, bool Covered, bool Skips)[]
        {
            (true, true, true),
            (true, true, true),
            (false, true, false),
            (true, false, false),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            var (first, covered, skips) = rows[i];
            cover.SetActive(covered);
            renderer.SkipWhenCovered = first;
            Raylib.BeginDrawing();
            renderer.Render(ctx);
            Raylib.EndDrawing();
            Assert.Equal(skips, renderer.SkippedCovered);
            if (skips)
            {
                Assert.Equal(0, renderer.DrawCalls);
                Assert.Equal(0, renderer.ProgramsBuilt);
            }
            else
            {
                Assert.True(renderer.DrawCalls > 0, $"row {i}: nothing drawn");
                Assert.True(renderer.ProgramsBuilt > 0, $"row {i}: no program built");
            }
        }
    }

    [SkippableFact]
    public void A_first_frame_under_a_full_black_fade_draws_only_what_lies_over_the_fade_and_the_same_pixels_as_the_fade_drawn()
    {
        using var window = TestWindow.Open(320, 180, "covered fade test", out var reason);
        Skip.If(window is null, reason);
        var ctx = EngineContext.Reset(5);
        using var renderer = new WorldRenderer();
        ctx.Scenes.Register("FadeFixture", BuildUnderFade);
        SceneManager.LoadSceneImmediate("FadeFixture");
        var ui = ctx.System<UiSystem>();
        UiRenderer.Install(ctx);

        byte[]? first = null;
        // With darkening on, only the badge is drawn; with it off, all four graphics are: panel,
        // label, fade and badge. The world is skipped both times, so any difference in pixels
        // comes from the UI.
        foreach (var (darkenUnder, drawn) in new[] { (true, 1), (false, 4) })
        {
            renderer.DarkenUnderVeils = darkenUnder;
            renderer.SkipWhenCovered = true;
            Raylib.BeginDrawing();
            renderer.Render(ctx);
            WorldRenderer.DrawOverlays(ctx);
            // Has to come before EndDrawing, which swaps the buffers and ends the frame being
            // read.
            var rgba = Screen();
            Raylib.EndDrawing();
            Assert.True(renderer.SkippedCovered);
            Assert.Equal(drawn, ui.GraphicsDrawn);
            // Byte offsets of two pixels, four bytes each, rows counted from the top. At a width
            // of 320 the badge pixel (260, 60) is at (60 * 320 + 260) * 4 = 77840, and the one
            // under the fade (40, 150) at 192160.
            int badge = (60 * Raylib.GetScreenWidth() + 260) * 4, under = (150 * Raylib.GetScreenWidth() + 40) * 4;
            Assert.True(rgba[badge] > 200, $"the badge over the fade is not shown: red {rgba[badge]}");
            Assert.True(rgba[under] + rgba[under + 1] + rgba[under + 2] == 0, "the panel shows through the fade");
            // The first pass becomes the reference, and the second must match it byte for byte.
            if (first is null) first = rgba;
            else Assert.Equal(first, rgba);
        }
    }

    static byte[] Screen()
    {
        // Raylib batches its draws; without this flush the latest ones would be missing from the
        // image.
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try
        {
            // Copies the pixels into a managed array, since UnloadImage frees the native memory
            // straight afterwards.
            unsafe { return new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4).ToArray(); }
        }
        finally { Raylib.UnloadImage(img); }
    }

    /// <summary>The box, and a HUD panel with its text under a full black fade, a badge over it (in drawing order).</summary>
    static void BuildUnderFade()
    {
        BuildWorld();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        UiFixture.Element("panel", canvas.Transform, new(0.1f, 0.1f), Vector2.Zero, new(400, 300)).AddComponent<Image>().Color = new Color(0.2f, 0.9f, 0.3f);
        UiFixture.Element("label", canvas.Transform, new(0.5f, 0.5f), Vector2.Zero, new(600, 120)).AddComponent<Nightlatch.Engine.UI.Text>().Value = "Hold Space";
        var fade = new GameObject("fade");
        fade.Transform.SetParent(canvas.Transform, false);
        fade.AddComponent<RectTransform>().Stretch();
        fade.AddComponent<Image>().Color = Color.Black;
        // Made after the fade, so it is drawn over it and must stay visible.
        UiFixture.Element("badge", canvas.Transform, new(1f, 1f), new(-200, -200), new(300, 300)).AddComponent<Image>().Color = new Color(1f, 0.1f, 0.1f);
    }

    static void Build()
    {
        BuildWorld();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var cover = new GameObject("cover");
        cover.Transform.SetParent(canvas.Transform, false);
        cover.AddComponent<RectTransform>().Stretch();
        // Alpha 1 is what lets this panel hide the world; the colour need not be pure black.
        cover.AddComponent<Image>().Color = new Color(0.02f, 0.02f, 0.02f, 1f);
    }

    static void BuildWorld()
    {
        new GameObject("eye").AddComponent<Camera>();
        var box = new GameObject("box");
        // Four units along +Z, in front of the camera left at its default pose, so an uncovered
        // frame has something to draw.
        box.Transform.Position = new Vector3(0, 0, 4);
        var r = box.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMeshes.Box(1f, 1f, 1f);
        r.Material = new Material("wood") { Color = new Color(0.8f, 0.5f, 0.3f) };
    }
}
