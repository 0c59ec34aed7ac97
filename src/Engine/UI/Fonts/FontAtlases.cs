using Nightlatch.Engine.Core;
using RL = Raylib_cs.Raylib;
using RFont = Raylib_cs.Font;

namespace Nightlatch.Engine.UI;

/// <summary>
/// The glyph atlases of the window: one raylib font per face, holding the codepoints the texts
/// have used. New codepoints are gathered and the atlases rebuilt together at most once a frame
/// (<see cref="Flush"/>), not per text. Characters without a face draw with raylib's built-in font.
/// Needs a window.
/// </summary>
public sealed class FontAtlases : ITextMeasurer
{
    /// <summary>Glyph size in the atlas; drawn sizes scale from it.</summary>
    public const int BaseSize = 64;

    sealed class Atlas
    {
        public required FontFace Face;
        public byte[]? Data;
        public readonly HashSet<int> Codepoints = new();
        public RFont Font;
        public float EmScale = 1f;
        public bool Loaded, Dirty, Failed;
    }

    readonly FontLibrary _library;
    readonly Dictionary<string, Atlas> _byFace = new();
    readonly Dictionary<int, Atlas?> _byCodepoint = new();
    RFont? _builtin;

    public FontAtlases(FontLibrary library)
    {
        _library = library;
        // Every Latin atlas starts with printable ASCII and the typographic quotes.
        Require(" !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~‘’“”…–—");
    }

    RFont Builtin => _builtin ??= RL.GetFontDefault();

    /// <summary>Rebuilds counted since start, for the log and tests.</summary>
    public int Rebuilds { get; private set; }

    public int Generation => Rebuilds;

    Atlas? AtlasFor(int cp)
    {
        if (_byCodepoint.TryGetValue(cp, out var a)) return a;
        var script = FontScripts.Of(cp) ?? FontScript.Latin;
        var face = _library.FaceFor(script) ?? _library.FaceFor(FontScript.Latin);
        if (face is not null && !_byFace.TryGetValue(face.Key, out a))
        {
            a = new Atlas { Face = face };
            _byFace[face.Key] = a;
        }
        _byCodepoint[cp] = a;
        return a;
    }

    /// <summary>Notes the codepoints of a text for the next rebuild.</summary>
    public void Require(string visual)
    {
        foreach (var r in visual.EnumerateRunes())
        {
            if (r.Value < 32) continue;
            var a = AtlasFor(r.Value);
            if (a is not null && !a.Failed && a.Codepoints.Add(r.Value)) a.Dirty = true;
        }
    }

    /// <summary>Rebuilds the atlases that gained codepoints.</summary>
    public void Flush()
    {
        foreach (var t in _library.TakePreloads()) Require(TextShaper.ToVisual(t));
        foreach (var a in _byFace.Values)
        {
            if (!a.Dirty || a.Failed) continue;
            a.Dirty = false;
            Build(a);
            _runs.Clear();
        }
    }

    void Build(Atlas a)
    {
        if (a.Data is null)
        {
            a.Data = FontCollection.Load(a.Face, out var error);
            if (a.Data is null)
            {
                a.Failed = true;
                Debug.LogWarning($"fonts: cannot read {a.Face.File} ({error}); using the built-in font for its characters");
                return;
            }
            a.EmScale = FontCollection.LineHeightInEms(a.Data);
        }
        // Printable ASCII rides along in every atlas: it is in every face, and a handful of large
        // glyphs alone can overflow raylib's small first atlas guess. An atlas whose glyphs were
        // packed outside its texture is rebuilt with more filler.
        var cps = a.Codepoints.Union(Enumerable.Range(32, 95)).OrderBy(c => c).ToList();
        RFont font = default;
        for (int attempt = 0; ; attempt++)
        {
            font = RL.LoadFontFromMemory(".ttf", a.Data, BaseSize, cps.ToArray(), cps.Count);
            if (font.GlyphCount <= 0 || font.Texture.Id == 0)
            {
                a.Failed = true;
                Debug.LogWarning($"fonts: {a.Face.Family} ({a.Face.File}) could not be loaded; using the built-in font for its characters");
                return;
            }
            if (PackedInside(font)) break;
            RL.UnloadFont(font);
            if (attempt == 2)
            {
                a.Failed = true;
                Debug.LogWarning($"fonts: the glyph atlas of {a.Face.Family} would not pack; using the built-in font for its characters");
                return;
            }
            cps = cps.Union(Enumerable.Range(0xA1, 95 * (attempt + 1))).OrderBy(c => c).ToList();
        }
        RL.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        if (a.Loaded) RL.UnloadFont(a.Font);
        a.Font = font;
        a.Loaded = true;
        Rebuilds++;
    }

    static unsafe bool PackedInside(RFont font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            if (r.X < 0 || r.Y < 0 || r.X + r.Width > font.Texture.Width || r.Y + r.Height > font.Texture.Height) return false;
        }
        return true;
    }

    RFont FontOf(Atlas? a) => a is { Loaded: true, Failed: false } ? a.Font : Builtin;
    static float ScaleOf(Atlas? a) => a is { Loaded: true, Failed: false } ? a.EmScale : 1f;

    /// <summary>Runs of characters that share a font, in drawing order.</summary>
    // A line's runs, found once: the HUD draws the same lines every frame. Forgotten when an atlas is
    // rebuilt (its font changes) and when too many lines have come and gone.
    readonly Dictionary<string, (RFont font, float em, string run)[]> _runs = new(StringComparer.Ordinal);
    const int MaxCachedLines = 4096;

    (RFont font, float em, string run)[] RunsOf(string visual)
    {
        if (_runs.TryGetValue(visual, out var cached)) return cached;
        if (_runs.Count >= MaxCachedLines) _runs.Clear();
        return _runs[visual] = Runs(visual).ToArray();
    }

    IEnumerable<(RFont font, float em, string run)> Runs(string visual)
    {
        var sb = new System.Text.StringBuilder();
        RFont? current = null;
        float em = 1f;
        Atlas? currentAtlas = null;
        bool first = true;
        foreach (var r in visual.EnumerateRunes())
        {
            var a = AtlasFor(r.Value);
            if (!first && a != currentAtlas)
            {
                yield return (current!.Value, em, sb.ToString());
                sb.Clear();
            }
            if (first || a != currentAtlas)
            {
                currentAtlas = a;
                current = FontOf(a);
                em = ScaleOf(a);
                first = false;
            }
            sb.Append(r.ToString());
        }
        if (sb.Length > 0) yield return (current!.Value, em, sb.ToString());
    }

    public float Width(string visual, float fontSize)
    {
        Require(visual);
        float w = 0;
        foreach (var (font, em, run) in RunsOf(visual)) w += RunWidth(font, run, fontSize * em, Spacing(font, fontSize));
        return w;
    }

    // Combining marks take no room: raylib would give a zero-advance glyph its own width.
    static float RunWidth(RFont font, string run, float size, float spacing)
    {
        if (!HasMark(run)) return RL.MeasureTextEx(font, run, size, spacing).X;
        float w = 0;
        foreach (var r in run.EnumerateRunes())
            if (!TextShaper.IsMark(r.Value)) w += Advance(font, r.Value, size) + spacing;
        return w;
    }

    static bool HasMark(string run)
    {
        foreach (var r in run.EnumerateRunes())
            if (TextShaper.IsMark(r.Value)) return true;
        return false;
    }

    static float Advance(RFont font, int cp, float size)
    {
        float scale = size / font.BaseSize;
        var glyph = RL.GetGlyphInfo(font, cp);
        return glyph.AdvanceX != 0 ? glyph.AdvanceX * scale : RL.GetGlyphAtlasRec(font, cp).Width * scale;
    }

    // A run with marks goes glyph by glyph: each mark is centred over the glyph before it.
    static void DrawWithMarks(RFont font, string run, Vector2 at, float size, float spacing, Raylib_cs.Color color)
    {
        float scale = size / font.BaseSize, x = at.X, lastX = at.X, lastWidth = 0;
        foreach (var r in run.EnumerateRunes())
        {
            if (TextShaper.IsMark(r.Value))
            {
                var glyph = RL.GetGlyphInfo(font, r.Value);
                float markWidth = RL.GetGlyphAtlasRec(font, r.Value).Width * scale;
                RL.DrawTextCodepoint(font, r.Value, new Vector2(lastX + (lastWidth - markWidth) * 0.5f - glyph.OffsetX * scale, at.Y), size, color);
                continue;
            }
            RL.DrawTextCodepoint(font, r.Value, new Vector2(x, at.Y), size, color);
            lastX = x;
            lastWidth = Advance(font, r.Value, size);
            x += lastWidth + spacing;
        }
    }

    /// <summary>Draws one line in its line box, whose top-left corner is a window pixel (Y down, raylib's way).</summary>
    public void Draw(string visual, Vector2 boxTopLeft, float lineHeightPx, float sizePx, Raylib_cs.Color color)
    {
        float x = boxTopLeft.X;
        foreach (var (font, em, run) in RunsOf(visual))
        {
            float spacing = Spacing(font, sizePx);
            float size = sizePx * em;
            // Each face's glyph box sits in the middle of the line box.
            var at = new Vector2(x, boxTopLeft.Y + (lineHeightPx - size) * 0.5f);
            if (HasMark(run)) DrawWithMarks(font, run, at, size, spacing, color);
            else RL.DrawTextEx(font, run, at, size, spacing, color);
            x += RunWidth(font, run, size, spacing);
        }
    }

    // The built-in bitmap font needs a little space between letters; outline fonts have it in their advances.
    float Spacing(RFont font, float size) => _builtin is { } b && font.Texture.Id == b.Texture.Id ? size / 10f : 0f;

    /// <summary>Frees the atlases (before the window closes).</summary>
    public void Unload()
    {
        foreach (var a in _byFace.Values)
            if (a.Loaded) RL.UnloadFont(a.Font);
        _byFace.Clear();
        _byCodepoint.Clear();
        _runs.Clear();
    }
}
