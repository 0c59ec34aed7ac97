using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.UI;

/// <summary>
/// Turns a logical line into drawing order: the bidirectional levels decide the order of its runs
/// (Arabic right to left, embedded Latin words and numbers left to right), and HarfBuzz shapes each
/// right-to-left run with the face the Arabic script is drawn in.
/// </summary>
public static class TextShaper
{
    static readonly object Gate = new();
    static readonly Dictionary<string, ShapingFont?> Opened = new(StringComparer.Ordinal);
    static readonly Dictionary<(string face, string line), string> Shaped = new();
    const int MaxCachedLines = 4096;

    /// <summary>Whether the line reads right to left (its first strong letter is).</summary>
    public static bool IsRightToLeft(string line) => Bidi.ParagraphLevel(Codepoints(line)) == 1;

    /// <summary>The line in drawing order, right-to-left runs shaped with the face the atlases draw Arabic in.</summary>
    public static string ToVisual(string line) => ToVisual(line, DrawingFace);

    /// <summary>The line in drawing order, right-to-left runs shaped with the given face (none: unshaped).</summary>
    public static string ToVisual(string line, FontFace? face) => ToVisual(line, () => face);

    static string ToVisual(string line, Func<FontFace?> faceOf)
    {
        if (string.IsNullOrEmpty(line)) return line ?? "";
        var cps = Codepoints(line);
        if (!Bidi.HasRightToLeft(cps)) return line;
        var face = faceOf();
        var key = (face?.Key ?? "", line);
        lock (Gate)
        {
            if (Shaped.TryGetValue(key, out var cached)) return cached;
            var font = face is null ? null : Open(face);
            var visual = Order(cps, font);
            if (Shaped.Count >= MaxCachedLines) Shaped.Clear();
            Shaped[key] = visual;
            return visual;
        }
    }

    static string Order(int[] cps, ShapingFont? font)
    {
        var sb = new System.Text.StringBuilder(cps.Length + 4);
        foreach (var run in Bidi.VisualRuns(cps, Bidi.ParagraphLevel(cps)))
        {
            if (!run.RightToLeft)
            {
                for (int i = run.Start; i < run.Start + run.Length; i++) sb.Append(char.ConvertFromUtf32(cps[i]));
                continue;
            }
            if (font is not null)
            {
                sb.Append(font.ShapeRightToLeft(cps, run.Start, run.Length));
                continue;
            }
            for (int i = run.Start + run.Length - 1; i >= run.Start; i--) sb.Append(char.ConvertFromUtf32(Bidi.Mirror(cps[i])));
        }
        return sb.ToString();
    }

    /// <summary>The face opened for shaping (null when it cannot be), kept for the run.</summary>
    public static ShapingFont? FontOf(FontFace face)
    {
        lock (Gate) return Open(face);
    }

    static ShapingFont? Open(FontFace face)
    {
        if (!Opened.TryGetValue(face.Key, out var font))
            Opened[face.Key] = font = File.Exists(face.File) ? ShapingFont.Open(face) : null;
        return font;
    }

    static FontFace? DrawingFace()
    {
        try { return EngineContext.Current.Service<FontLibrary>().FaceFor(FontScript.Arabic); }
        catch (InvalidOperationException) { return null; }
    }

    static int[] Codepoints(string s)
    {
        var list = new List<int>(s.Length);
        foreach (var r in s.EnumerateRunes()) list.Add(r.Value);
        return list.ToArray();
    }
}
