using HarfBuzzSharp;
using Nightlatch.Engine.Core;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Nightlatch.Engine.UI;

/// <summary>
/// One face opened for HarfBuzz: shapes a right-to-left run (contextual forms, ligatures, marks) and turns
/// the glyphs back into the characters that name them in the face, so the codepoint atlases draw exactly
/// the shaped glyphs. A glyph no character names falls back to the characters it came from.
/// </summary>
public sealed class ShapingFont : IDisposable
{
    readonly Blob _blob;
    readonly Face _face;
    readonly HbFont _font;
    readonly Dictionary<uint, int> _characterOf = new();

    // The characters whose glyphs shaped text can come back as: the base letters first, so a glyph both
    // a letter and its presentation form name reads as the letter.
    static readonly (int from, int to)[] Named =
    [
        (0x20, 0x7E), (0xA0, 0x24F), (0x300, 0x36F), (0x590, 0x5FF), (0x600, 0x6FF), (0x750, 0x77F),
        (0x2000, 0x206F), (0x20A0, 0x20CF), (0x2190, 0x21FF), (0x25A0, 0x25FF),
        (0xFB1D, 0xFB4F), (0xFB50, 0xFDFF), (0xFE70, 0xFEFC),
    ];

    ShapingFont(byte[] data)
    {
        // HarfBuzz keeps reading the font's bytes for as long as the face lives: they go to memory of its
        // own, which the blob frees when it is let go.
        var native = System.Runtime.InteropServices.Marshal.AllocHGlobal(data.Length);
        System.Runtime.InteropServices.Marshal.Copy(data, 0, native, data.Length);
        _blob = new Blob(native, data.Length, MemoryMode.ReadOnly, () => System.Runtime.InteropServices.Marshal.FreeHGlobal(native));
        _face = new Face(_blob, 0);
        _font = new HbFont(_face);
        _font.SetFunctionsOpenType();
        foreach (var (from, to) in Named)
            for (int cp = from; cp <= to; cp++)
                if (_font.TryGetGlyph((uint)cp, out var g) && g != 0) _characterOf.TryAdd(g, cp);
    }

    /// <summary>The face opened for shaping, or null (logged) when it cannot be read or HarfBuzz is missing.</summary>
    public static ShapingFont? Open(FontFace face)
    {
        var data = FontCollection.Load(face, out var error);
        if (data is null)
        {
            Debug.LogWarning($"fonts: cannot read {face.File} for shaping ({error}); right-to-left text is drawn unshaped");
            return null;
        }
        try { return new ShapingFont(data); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException or BadImageFormatException)
        {
            Debug.LogWarning($"fonts: the text shaper could not start ({e.GetType().Name}); right-to-left text is drawn unshaped");
            return null;
        }
    }

    /// <summary>Whether the face has a glyph of its own for the character.</summary>
    public bool Covers(int cp) => _font.TryGetGlyph((uint)cp, out var g) && g != 0;

    /// <summary>
    /// Shapes <paramref name="length"/> characters of the line from <paramref name="start"/> as one
    /// right-to-left run (the rest of the line is context) and returns them in drawing order, left to right.
    /// </summary>
    public string ShapeRightToLeft(int[] line, int start, int length)
    {
        using var buffer = new HbBuffer();
        buffer.AddUtf32(line.Select(c => (uint)c).ToArray(), start, length);
        buffer.Direction = Direction.RightToLeft;
        buffer.Script = Script.Arabic;
        buffer.Language = new Language("ar");
        buffer.ClusterLevel = ClusterLevel.MonotoneCharacters;
        _font.Shape(buffer);
        var glyphs = buffer.GetGlyphInfoSpan();
        var sb = new System.Text.StringBuilder(length + 4);
        // Glyphs come out left to right; a cluster's characters end at the next higher cluster.
        for (int i = 0; i < glyphs.Length; i++)
        {
            uint g = glyphs[i].Codepoint;
            if (g != 0 && _characterOf.TryGetValue(g, out var cp))
            {
                sb.Append(char.ConvertFromUtf32(cp));
                continue;
            }
            int cluster = (int)glyphs[i].Cluster;
            int next = start + length;
            foreach (var other in glyphs)
                if ((int)other.Cluster > cluster && (int)other.Cluster < next) next = (int)other.Cluster;
            for (int c = next - 1; c >= cluster; c--) sb.Append(char.ConvertFromUtf32(Bidi.Mirror(line[c])));
            // The other glyphs of that cluster are covered now.
            while (i + 1 < glyphs.Length && glyphs[i + 1].Cluster == glyphs[i].Cluster) i++;
        }
        return sb.ToString();
    }

    public void Dispose()
    {
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}
