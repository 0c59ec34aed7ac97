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
        using var renderer = new WorldRenderer();
        ctx.Scenes.Register("CoverFixture", Build);
        SceneManager.LoadSceneImmediate("CoverFixture");
        ctx.System<UiSystem>().ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var cover = GameObject.Find("cover")!;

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

    static void Build()
    {
        new GameObject("eye").AddComponent<Camera>();
        var box = new GameObject("box");
        box.Transform.Position = new Vector3(0, 0, 4);
        var r = box.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMeshes.Box(1f, 1f, 1f);
        r.Material = new Material("wood") { Color = new Color(0.8f, 0.5f, 0.3f) };

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var cover = new GameObject("cover");
        cover.Transform.SetParent(canvas.Transform, false);
        cover.AddComponent<RectTransform>().Stretch();
        cover.AddComponent<Image>().Color = new Color(0.02f, 0.02f, 0.02f, 1f);
    }
}
