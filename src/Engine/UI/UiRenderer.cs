using Nightlatch.Engine.Core;
using Nightlatch.Engine.Input;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using RRect = Raylib_cs.Rectangle;

namespace Nightlatch.Engine.UI;

/// <summary>
/// Draws the canvases into the window, after the world: call <see cref="Install"/> once the window
/// is open (it connects the window's devices and real glyph widths), <see cref="Draw"/> once per
/// frame between BeginDrawing and EndDrawing, and <see cref="Unload"/> before the window closes.
/// </summary>
public static class UiRenderer
{
    sealed class GpuCache
    {
        public FontAtlases? Atlases;
        public readonly Dictionary<UiTexture, (Raylib_cs.Texture2D tex, int version)> Textures = new();
        public bool Installed;
        // The frame's graphics in drawing order with their canvas's scale, kept between frames.
        public readonly List<(Graphic graphic, float scale)> Frame = new();
        public readonly List<Graphic> Scratch = new();
        public readonly UiVeils Veils = new();
    }

    /// <summary>The window's glyph atlases, or null before <see cref="Install"/>.</summary>
    public static FontAtlases? AtlasesOf(EngineContext ctx) => ctx.FindService<GpuCache>()?.Atlases;

    public static void Install(EngineContext ctx)
    {
        var cache = ctx.Service<GpuCache>();
        // Draw calls this every frame, so a repeat call has to end here instead of building new
        // atlases and a new input backend.
        if (cache.Installed) return;
        cache.Installed = true;
        ctx.System<InputSystem>().Backend = new RaylibInputBackend();
        var lib = ctx.Service<FontLibrary>();
        cache.Atlases = new FontAtlases(lib);
        // The atlases also become the measurer, so lines are broken and aligned with the widths of
        // the glyphs that get drawn.
        lib.Measurer = cache.Atlases;
        // Draw refreshes the size each frame; setting it here gives code that runs before the
        // first Draw the window's size.
        ctx.System<UiSystem>().ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    /// <summary>
    /// Takes this frame's full-window black veils out of the UI's drawing and returns the share of
    /// light they leave the world (see <see cref="Nightlatch.Engine.Rendering.IScreenOverlay.TakeWorldShade"/>);
    /// the frame's <see cref="Draw"/> then draws what lies under them darkened.
    /// </summary>
    public static float TakeWorldShade(EngineContext ctx)
    {
        Install(ctx);
        var cache = ctx.Service<GpuCache>();
        var ui = ctx.System<UiSystem>();
        ui.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        Collect(cache, ui);
        return cache.Veils.Take(cache.Frame, ui.ScreenSize);
    }

    public static void Draw(EngineContext ctx)
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Install(ctx);
        var cache = ctx.Service<GpuCache>();
        var ui = ctx.System<UiSystem>();
        // Taken veils keep the graphics gathered with them: nothing changes between the world and the UI.
        if (!cache.Veils.Taken)
        {
            ui.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
            Collect(cache, ui);
        }
        var frame = cache.Frame;

        // Gather the codepoints of every visible text first, so the atlases are rebuilt once.
        foreach (var (g, _) in frame)
            if (g is Text t && t.IsActiveAndEnabled && t.Value.Length > 0) cache.Atlases!.Require(TextShaper.ToVisual(t.Value));
        cache.Atlases!.Flush();

        float h = ui.ScreenSize.Y;
        int drawn = 0;
        for (int i = 0; i < frame.Count; i++)
        {
            var (g, scale) = frame[i];
            if (!g.IsActiveAndEnabled) continue;
            // A taken veil is not drawn, nor what lies under an opaque one: the world and all beneath it are black there.
            float shade = cache.Veils.ShadeAt(i);
            if (shade <= 0f) continue;
            drawn++;
            try
            {
                if (g is Image img) DrawImage(cache, img, h, shade);
                else if (g is Text t) DrawText(cache.Atlases!, t, scale, h, shade);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Debug.LogError($"UI: drawing '{g.GameObject.Name}' failed: {e.Message}");
            }
        }
        frame.Clear();
        cache.Veils.Clear();
        ui.GraphicsDrawn = drawn;
        ui.RecordDraw(t0);
    }

    /// <summary>The frame's graphics in drawing order with their canvas's scale.</summary>
    static void Collect(GpuCache cache, UiSystem ui)
    {
        var frame = cache.Frame;
        frame.Clear();
        foreach (var c in ui.CanvasesInOrder())
        {
            cache.Scratch.Clear();
            UiSystem.CollectGraphics(c, cache.Scratch);
            foreach (var g in cache.Scratch) frame.Add((g, c.ScaleFactor));
        }
        cache.Scratch.Clear();
    }

    /// <summary>A colour with its light scaled by a veil's darkening; its opacity stays.</summary>
    static Color Shaded(Color c, float shade) => shade >= 1f ? c : new Color(c.R * shade, c.G * shade, c.B * shade, c.A);

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest step: 0.5 gives 127.5 + 0.5 = 128. The
    /// clamp keeps components outside 0 to 1 from wrapping round in the byte.
    /// </summary>
    static RColor ToRl(Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));

    // Window pixels with Y up → raylib's rectangle with Y down.
    static RRect ToRl(UiRect r, float screenH) => new(r.X, screenH - r.Y - r.Height, r.Width, r.Height);

    static void DrawImage(GpuCache cache, Image img, float screenH, float shade)
    {
        var col = Shaded(img.DrawColor, shade);
        if (col.A <= 0.001f) return;
        var r = img.RectTransform.ScreenRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var rec = ToRl(r, screenH);
        var color = ToRl(col);
        var centre = new Vector2(rec.X + rec.Width * 0.5f, rec.Y + rec.Height * 0.5f);
        float radius = MathF.Min(rec.Width, rec.Height) * 0.5f;
        float fill = Math.Clamp(float.IsNaN(img.FillAmount) ? 1f : img.FillAmount, 0f, 1f);
        // Clockwise from the top, as raylib's angles turn clockwise on screen.
        float start = -90f, end = -90f + 360f * fill;
        switch (img.Shape)
        {
            case ImageShape.Rect when img.Texture is not null:
                var tex = TextureOf(cache, img.Texture);
                var src = new RRect(0, 0, img.Texture.Width, img.Texture.Height);
                if (img.Border == Vector4.Zero) RL.DrawTexturePro(tex, src, rec, Vector2.Zero, 0f, color);
                else
                {
                    var b = Vector4.Max(img.Border, Vector4.Zero);
                    var patch = new Raylib_cs.NPatchInfo
                    {
                        Source = src,
                        Left = (int)b.X, Bottom = (int)b.Y, Right = (int)b.Z, Top = (int)b.W,
                        Layout = Raylib_cs.NPatchLayout.NinePatch,
                    };
                    RL.DrawTextureNPatch(tex, patch, rec, Vector2.Zero, 0f, color);
                }
                break;
            case ImageShape.Rect:
                RL.DrawRectangleRec(rec, color);
                break;
            case ImageShape.RoundedRect:
                float scale = r.Width / MathF.Max(1e-3f, img.RectTransform.Rect.Width);
                float roundness = Math.Clamp(2f * img.CornerRadius * scale / MathF.Max(1f, MathF.Min(rec.Width, rec.Height)), 0f, 1f);
                RL.DrawRectangleRounded(rec, roundness, 8, color);
                break;
            case ImageShape.Circle:
                if (fill >= 1f) RL.DrawCircleV(centre, radius, color);
                else if (fill > 0f) RL.DrawCircleSector(centre, radius, start, end, 48, color);
                break;
            case ImageShape.Ring:
                float inner = radius * (1f - Math.Clamp(img.RingThickness, 0.01f, 1f));
                if (fill > 0f) RL.DrawRing(centre, inner, radius, start, end, 64, color);
                break;
        }
    }

    static Raylib_cs.Texture2D TextureOf(GpuCache cache, UiTexture t)
    {
        if (cache.Textures.TryGetValue(t, out var e) && e.version == t.Version) return e.tex;
        // The GPU texture is created once per UiTexture, and its size and filter are read only
        // then. A later version falls through to UpdateTexture, which replaces the pixels in the
        // same texture.
        if (!cache.Textures.ContainsKey(t))
        {
            var img = RL.GenImageColor(t.Width, t.Height, new RColor(0, 0, 0, 0));
            var tex = RL.LoadTextureFromImage(img);
            RL.UnloadImage(img);
            RL.SetTextureFilter(tex, t.Smooth ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
            e = (tex, -1);
        }
        RL.UpdateTexture(e.tex, t.Rgba);
        cache.Textures[t] = (e.tex, t.Version);
        return e.tex;
    }

    static void DrawText(FontAtlases atlases, Text t, float scale, float screenH, float shade)
    {
        if (t.Value.Length == 0 || t.DrawColor.A <= 0.001f) return;
        var layout = t.Layout();
        var color = ToRl(Shaded(t.DrawColor, shade));
        float size = layout.FontSize * scale;
        foreach (var line in layout.Lines)
        {
            if (line.Visual.Length == 0) continue;
            var topLeft = new Vector2(line.Origin.X * scale, screenH - line.Origin.Y * scale);
            atlases.Draw(line.Visual, topLeft, layout.LineHeight * scale, size, color);
        }
    }

    /// <summary>Frees fonts and textures; call before closing the window.</summary>
    public static void Unload(EngineContext ctx)
    {
        // FindService rather than Service, so unloading a context that has no cache does not
        // create one.
        var cache = ctx.FindService<GpuCache>();
        if (cache is null) return;
        foreach (var (tex, _) in cache.Textures.Values) RL.UnloadTexture(tex);
        cache.Textures.Clear();
        cache.Atlases?.Unload();
        var lib = ctx.Service<FontLibrary>();
        // Text may still be laid out after this, so measuring goes back to estimates instead of
        // the unloaded atlases.
        lib.Measurer = EstimatedTextMeasurer.Instance;
        cache.Installed = false;
        var input = ctx.System<InputSystem>();
        (input.Backend as IDisposable)?.Dispose();
        input.Backend = null;
    }
}
