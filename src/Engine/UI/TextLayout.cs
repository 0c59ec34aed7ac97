namespace Nightlatch.Engine.UI;

/// <summary>One laid-out line: the text in drawing order (right-to-left scripts already reversed) and where it starts.</summary>
public readonly record struct TextLine(string Visual, Vector2 Origin, float Width);

/// <summary>Lines, positions and the size chosen for a text in its rectangle (canvas units, Y up; Origin is a line's top-left).</summary>
public sealed class TextLayout
{
    public float FontSize { get; init; }
    public float LineHeight { get; init; }
    public IReadOnlyList<TextLine> Lines { get; init; } = Array.Empty<TextLine>();

    public const float LineHeightFactor = 1.2f;

    public static TextLayout Compute(Text t, UiRect rect, ITextMeasurer m)
    {
        float size = Sanitize(t.FontSize, 36f);
        List<string> lines;
        if (t.BestFit)
        {
            float max = Sanitize(t.MaxSize, size), min = Math.Min(Sanitize(t.MinSize, 1f), max);
            size = max;
            while (true)
            {
                lines = Break(t.Value, rect.Width, size, t.Wrap, m);
                if (Fits(lines, rect, size, t.LineSpacing, m) || size <= min) break;
                size = Math.Max(min, size - Math.Max(1f, size * 0.05f));
            }
        }
        else lines = Break(t.Value, rect.Width, size, t.Wrap, m);

        float lh = size * LineHeightFactor * (t.LineSpacing > 0 ? t.LineSpacing : 1f);
        float total = lh * lines.Count;
        int col = (int)t.ShownAlignment % 3, row = (int)t.ShownAlignment / 3;
        float top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height + total) * 0.5f,
            _ => rect.Y + total,
        };
        var result = new List<TextLine>(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            string visual = TextShaper.ToVisual(lines[i]);
            float w = m.Width(visual, size);
            float x = col switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - w) * 0.5f,
                _ => rect.X + rect.Width - w,
            };
            // Right-to-left lines keep their natural side when left-aligned.
            if (col == 0 && TextShaper.IsRightToLeft(lines[i])) x = rect.X + rect.Width - w;
            result.Add(new TextLine(visual, new Vector2(x, top - i * lh), w));
        }
        return new TextLayout { FontSize = size, LineHeight = lh, Lines = result };
    }

    static float Sanitize(float v, float fallback) => float.IsFinite(v) && v > 0 ? v : fallback;

    static bool Fits(List<string> lines, UiRect rect, float size, float spacing, ITextMeasurer m)
    {
        float lh = size * LineHeightFactor * (spacing > 0 ? spacing : 1f);
        if (lh * lines.Count > rect.Height + 0.01f) return false;
        foreach (var l in lines)
            if (m.Width(TextShaper.ToVisual(l), size) > rect.Width + 0.01f) return false;
        return true;
    }

    /// <summary>Splits at newlines, then (when wrapping) greedily at spaces and between CJK characters.</summary>
    public static List<string> Break(string text, float width, float size, bool wrap, ITextMeasurer m)
    {
        var result = new List<string>();
        foreach (var para in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || width <= 0 || m.Width(TextShaper.ToVisual(para), size) <= width)
            {
                result.Add(para);
                continue;
            }
            var line = new System.Text.StringBuilder();
            foreach (var token in Tokens(para))
            {
                string candidate = line.ToString() + token;
                if (line.Length > 0 && m.Width(TextShaper.ToVisual(candidate.TrimEnd()), size) > width)
                {
                    result.Add(line.ToString().TrimEnd());
                    line.Clear();
                    line.Append(token.TrimStart());
                }
                else line.Append(token);
            }
            result.Add(line.ToString().TrimEnd());
        }
        return result;
    }

    // Words with their trailing spaces; each CJK character is a word of its own, but closing brackets and
    // marks that may not begin a line (、。）」 and the small kana) stay with the character before them.
    static IEnumerable<string> Tokens(string s)
    {
        var tokens = new List<string>();
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (FontScripts.IsCjk(c))
            {
                if (sb.Length > 0) { tokens.Add(sb.ToString()); sb.Clear(); }
                if (NoLineStart.Contains(c) && tokens.Count > 0) tokens[^1] += c;
                else tokens.Add(c.ToString());
                continue;
            }
            if (c != ' ' && sb.Length > 0 && sb[^1] == ' ')
            {
                tokens.Add(sb.ToString());
                sb.Clear();
            }
            sb.Append(c);
        }
        if (sb.Length > 0) tokens.Add(sb.ToString());
        return tokens;
    }

    const string NoLineStart = "）」』】〕〉》〙〗、。，．！？：；ー・ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々";
}
