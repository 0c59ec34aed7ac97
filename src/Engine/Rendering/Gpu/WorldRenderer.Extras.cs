using Nightlatch.Engine.Core;
using Raylib_cs;
using Color = Nightlatch.Engine.Core.Color;

namespace Nightlatch.Engine.Rendering.Gpu;

public sealed partial class WorldRenderer
{
    EngineContext? _ctx;
    readonly List<Light> _tintScratch = new();

    /// <summary>Lines, 3D text, sprites and particles, after the meshes of the pass, tinted and fogged.</summary>
    void DrawExtras(RenderWorld world, Camera cam, ViewVolume view, float shade)
    {
        if (world.Drawables.Count == 0) return;
        var cam3d = view.ToCamera3D();
        var extras = Extras;
        bool shaded = extras is not null;
        if (shaded) extras!.Begin(cam.Transform.Position, world.Settings, shade);
        foreach (var d in world.Drawables)
        {
            if (!d.IsVisible) continue;
            // Halos and other sprites out of the view cost a batch flush each for nothing.
            if (d is SpriteRenderer sp && !view.Sees(SpriteBounds(sp))) continue;
            if (shaded) extras!.Tint(ExtrasTint.For(d, world.Settings, world.Lights, _tintScratch));
            switch (d)
            {
                case LineRenderer line: DrawLine(line, view); break;
                case SpriteRenderer sprite: DrawSprite(sprite, cam3d); break;
                case ParticleBurst burst: DrawParticles(burst, shaded ? Color.White : ExtrasTint.For(burst, world.Settings, world.Lights, _tintScratch)); break;
                case TextMesh text: DrawText3D(text); break;
            }
            DrawCalls++;
        }
        if (shaded) extras!.End();
        else Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// The narrowest a line is drawn, as an angle seen from the eye (radians): a thin line far away
    /// (a laser sight across a yard) keeps about a pixel instead of breaking up into nothing.
    /// </summary>
    const float LineMinAngle = 0.004f;

    static void DrawLine(LineRenderer line, ViewVolume view)
    {
        var color = RaylibSpace.Color(line.Color);
        float half = MathF.Max(line.Width, 0.001f) * 0.5f;
        for (int i = 0; i + 1 < line.PositionCount; i++)
        {
            var a = line.WorldPoint(i);
            var b = line.WorldPoint(i + 1);
            // A ribbon turned towards the eye, two-sided.
            var side = Vector3.Cross(b - a, view.Position - a);
            if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(b - a, Vector3.UnitY);
            side = side.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(side);
            var sa = side * MathF.Max(half, Vector3.Distance(a, view.Position) * LineMinAngle * 0.5f);
            var sb = side * MathF.Max(half, Vector3.Distance(b, view.Position) * LineMinAngle * 0.5f);
            var p0 = RaylibSpace.Point(a - sa); var p1 = RaylibSpace.Point(a + sa);
            var p2 = RaylibSpace.Point(b + sb); var p3 = RaylibSpace.Point(b - sb);
            Raylib.DrawTriangle3D(p0, p1, p2, color); Raylib.DrawTriangle3D(p0, p2, p1, color);
            Raylib.DrawTriangle3D(p0, p2, p3, color); Raylib.DrawTriangle3D(p0, p3, p2, color);
        }
    }

    /// <summary>A box that holds the sprite however it is turned.</summary>
    static Bounds SpriteBounds(SpriteRenderer s)
    {
        var half = new Vector3(MathF.Max(s.Size.X, s.Size.Y) * 0.75f);
        var p = s.Transform.Position;
        return new Bounds(p - half, p + half);
    }

    void DrawSprite(SpriteRenderer s, Camera3D cam3d)
    {
        var tex = s.Texture is null ? _white : _gpu.Texture(s.Texture);
        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        var pos = RaylibSpace.Point(s.Transform.Position);
        var up = s.Billboard ? cam3d.Up : RaylibSpace.Direction(s.Transform.Up);
        Raylib.DrawBillboardPro(cam3d, tex, src, pos, up, s.Size, s.Size * 0.5f, 0f, RaylibSpace.Color(s.Color));
    }

    /// <summary>Unlit cubes; without the extras shader the room's tint is worked in here.</summary>
    static void DrawParticles(ParticleBurst burst, Color tint)
    {
        foreach (var p in burst.Live)
        {
            float fade = 1f - p.Age / p.Life;
            var c = new Color(burst.Color.R * tint.R, burst.Color.G * tint.G, burst.Color.B * tint.B, burst.Color.A * fade);
            float size = p.Size * (burst.Emissive ? fade : 1f);
            Raylib.DrawCube(RaylibSpace.Point(p.Position), size, size, size, RaylibSpace.Color(c));
        }
    }

    readonly List<float> _lineWidths = new();

    void DrawText3D(TextMesh t)
    {
        var font = _ctx?.FindService<IWorldFontSource>() ?? BuiltinWorldFont.Instance;
        const float pixels = 32f;
        var lines = t.Text.Split('\n');
        _lineWidths.Clear();
        float widest = 0;
        foreach (var line in lines)
        {
            float w = line.Length == 0 ? 0 : font.Width(line, pixels);
            _lineWidths.Add(w);
            widest = MathF.Max(widest, w);
        }
        var block = TextPlacement.BlockSize(widest, lines.Length, pixels);
        var m = RaylibSpace.FlatMatrix(TextPlacement.LayoutToWorld(block, pixels, t.CharacterSize, t.Anchor, t.Transform.LocalToWorld));
        var color = RaylibSpace.Color(t.Color);
        // Centred anchors centre each line too, as signs are lettered.
        bool centred = t.Anchor != TextAnchor3D.UpperLeft;
        Rlgl.DrawRenderBatchActive(); // starts the glyphs at rlgl's flat depth, which the matrix lifts away
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(m);
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            float x = centred ? (widest - _lineWidths[i]) * 0.5f : 0f;
            font.Draw(lines[i], new Vector2(x, i * pixels * TextPlacement.LineSpacing), pixels, color);
        }
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
    }
}
