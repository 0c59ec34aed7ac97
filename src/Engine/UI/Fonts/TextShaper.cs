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
    public static bool IsRightToLeft(string line) => MayHoldRightToLeft(line) && Bidi.ParagraphLevel(Codepoints(line)) == 1;

    // Every frame asks about every line on screen: most hold no right-to-left letter, found without allocating.
    static bool MayHoldRightToLeft(string line)
    {
        foreach (char c in line)
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE' or '\u200F') return true;
        return false;
    }

    /// <summary>The line in drawing order, right-to-left runs shaped with the face the atlases draw Arabic in.</summary>
    public static string ToVisual(string line) => ToVisual(line, DrawingFace);

    /// <summary>The line in drawing order, right-to-left runs shaped with the given face (none: unshaped).</summary>
    public static string ToVisual(string line, FontFace? face) => ToVisual(line, () => face);

    static string ToVisual(string line, Func<FontFace?> faceOf)
    {
        if (string.IsNullOrEmpty(line) || !MayHoldRightToLeft(line)) return line ?? "";
        var face = faceOf();
        var key = (face?.Key ?? "", line);
        lock (Gate)
        {
            if (Shaped.TryGetValue(key, out var cached)) return cached;
            var cps = Codepoints(line);
            var visual = Bidi.HasRightToLeft(cps) ? Order(cps, face is null ? null : Open(face)) : line;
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
                sb.Append(MarksAfterTheirLetters(font.ShapeRightToLeft(cps, run.Start, run.Length)));
                continue;
            }
            var reversed = new System.Text.StringBuilder(run.Length);
            for (int i = run.Start + run.Length - 1; i >= run.Start; i--) reversed.Append(char.ConvertFromUtf32(Bidi.Mirror(cps[i])));
            sb.Append(MarksAfterTheirLetters(reversed.ToString()));
        }
        return sb.ToString();
    }

    /// <summary>
    /// Right to left, a vowel mark ends up before its letter in drawing order; the atlases draw a mark over
    /// the glyph before it, so each run of marks moves to just after the letter it belongs to.
    /// </summary>
    static string MarksAfterTheirLetters(string visual)
    {
        var cps = Codepoints(visual);
        if (!cps.Any(IsMark)) return visual;
        var sb = new System.Text.StringBuilder(visual.Length);
        for (int i = 0; i < cps.Length;)
        {
            int j = i;
            while (j < cps.Length && IsMark(cps[j])) j++;
            if (j < cps.Length) sb.Append(char.ConvertFromUtf32(cps[j]));
            for (int k = i; k < j; k++) sb.Append(char.ConvertFromUtf32(cps[k]));
            i = j + 1;
        }
        return sb.ToString();
    }

    /// <summary>A combining mark: drawn over the glyph before it, taking no room of its own.</summary>
    public static bool IsMark(int cp) => Bidi.TypeOf(cp) == BidiType.NSM;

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
