namespace Nightlatch.Engine.UI;

/// <summary>
/// Unicode bidirectional ordering for one line without explicit embeddings: the paragraph direction from
/// its first strong letter, weak types (numbers and their separators), neutrals between runs, then the
/// embedding levels; <see cref="VisualRuns"/> gives the level runs in the order they are drawn.
/// </summary>
public static class Bidi
{
    public static BidiType TypeOf(int cp)
    {
        if (cp < 0x80)
        {
            if (cp is >= '0' and <= '9') return BidiType.EN;
            if (char.IsAsciiLetter((char)cp)) return BidiType.L;
            return cp switch
            {
                '+' or '-' => BidiType.ES,
                '#' or '$' or '%' => BidiType.ET,
                ',' or '.' or '/' or ':' => BidiType.CS,
                '\t' or 0x1F => BidiType.S,
                '\n' or '\r' or 0x1C or 0x1D or 0x1E => BidiType.B,
                ' ' or 0x0C => BidiType.WS,
                < 0x20 or 0x7F => BidiType.BN,
                _ => BidiType.ON,
            };
        }
        switch (cp)
        {
            case 0xA0: return BidiType.CS;
            case 0x85 or 0x2029: return BidiType.B;
            case 0x2028 or (>= 0x2000 and <= 0x200A): return BidiType.WS;
            case 0x200E: return BidiType.L;
            case 0x200F: return BidiType.R;
            case 0x061C: return BidiType.AL;
            case (>= 0x200B and <= 0x200D) or 0x2060 or 0xFEFF or 0xAD: return BidiType.BN;
            case 0xB0 or 0xB1 or (>= 0xA2 and <= 0xA5) or 0x066A or (>= 0x2030 and <= 0x2034) or (>= 0x20A0 and <= 0x20CF): return BidiType.ET;
            case 0x060C: return BidiType.CS;
            case (>= 0x0600 and <= 0x0605) or (>= 0x0660 and <= 0x0669) or 0x066B or 0x066C or 0x06DD: return BidiType.AN;
            case >= 0x06F0 and <= 0x06F9: return BidiType.EN;
        }
        if (cp is >= 0x0300 and <= 0x036F || cp is >= 0x0610 and <= 0x061A || cp is >= 0x064B and <= 0x065F || cp == 0x0670
            || cp is >= 0x06D6 and <= 0x06DC || cp is >= 0x06DF and <= 0x06E4 || cp is 0x06E7 or 0x06E8 || cp is >= 0x06EA and <= 0x06ED
            || cp is >= 0x0591 and <= 0x05BD || cp is 0x05BF or 0x05C1 or 0x05C2 or 0x05C4 or 0x05C5 or 0x05C7 || cp is >= 0x20D0 and <= 0x20FF
            || cp is >= 0xFE00 and <= 0xFE0F || cp is >= 0xFE20 and <= 0xFE2F)
            return BidiType.NSM;
        if (cp is >= 0x0590 and <= 0x05FF || cp is >= 0x07C0 and <= 0x085F || cp is >= 0xFB1D and <= 0xFB4F) return BidiType.R;
        if (cp is >= 0x0600 and <= 0x07BF || cp is >= 0x0860 and <= 0x08FF || cp is >= 0xFB50 and <= 0xFDFF || cp is >= 0xFE70 and <= 0xFEFE) return BidiType.AL;
        if (cp is >= 0xA1 and <= 0xBF && cp is not (0xAA or 0xB5 or 0xBA)) return BidiType.ON;
        if (cp is 0xD7 or 0xF7 || cp is >= 0x2010 and <= 0x2027 || cp is >= 0x2035 and <= 0x205E || cp is >= 0x2190 and <= 0x2BFF
            || cp is >= 0x3001 and <= 0x3004 || cp is >= 0x3008 and <= 0x3020 || cp is 0x30FB || cp is >= 0xFE50 and <= 0xFE6F
            || cp is >= 0xFF01 and <= 0xFF0F || cp is >= 0xFF1A and <= 0xFF20 || cp is >= 0xFF3B and <= 0xFF40 || cp is >= 0xFF5B and <= 0xFF65)
            return BidiType.ON;
        return BidiType.L;
    }

    static bool IsStrongRtl(BidiType t) => t is BidiType.R or BidiType.AL;

    /// <summary>Whether any character of the text is written right to left.</summary>
    public static bool HasRightToLeft(ReadOnlySpan<int> cps)
    {
        foreach (var cp in cps)
            if (IsStrongRtl(TypeOf(cp))) return true;
        return false;
    }

    /// <summary>0 for a left-to-right line, 1 for right-to-left: the direction of its first strong letter.</summary>
    public static int ParagraphLevel(ReadOnlySpan<int> cps)
    {
        foreach (var cp in cps)
        {
            var t = TypeOf(cp);
            if (t == BidiType.L) return 0;
            if (IsStrongRtl(t)) return 1;
        }
        return 0;
    }

    /// <summary>The resolved embedding level of every character of one line.</summary>
    public static int[] Levels(ReadOnlySpan<int> cps, int paragraphLevel)
    {
        int n = cps.Length;
        var types = new BidiType[n];
        for (int i = 0; i < n; i++) types[i] = TypeOf(cps[i]);
        var original = (BidiType[])types.Clone();
        var sos = paragraphLevel % 2 == 0 ? BidiType.L : BidiType.R;

        // W1: a mark takes the type of what it sits on; boundary-neutral characters ride along.
        for (int i = 0; i < n; i++)
            if (types[i] is BidiType.NSM or BidiType.BN) types[i] = i == 0 ? sos : types[i - 1];
        // W2, W3: European digits after Arabic letters are Arabic numbers; Arabic letters are right to left.
        var lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            if (types[i] is BidiType.L or BidiType.R or BidiType.AL) lastStrong = types[i];
            else if (types[i] == BidiType.EN && lastStrong == BidiType.AL) types[i] = BidiType.AN;
        }
        for (int i = 0; i < n; i++)
            if (types[i] == BidiType.AL) types[i] = BidiType.R;
        // W4: one separator between two numbers of a kind joins them.
        for (int i = 1; i < n - 1; i++)
        {
            if (types[i] == BidiType.ES && types[i - 1] == BidiType.EN && types[i + 1] == BidiType.EN) types[i] = BidiType.EN;
            else if (types[i] == BidiType.CS && types[i - 1] == types[i + 1] && types[i - 1] is BidiType.EN or BidiType.AN) types[i] = types[i - 1];
        }
        // W5: terminators (%, $, °) next to European digits join them.
        for (int i = 0; i < n; i++)
        {
            if (types[i] != BidiType.ET) continue;
            int end = i;
            while (end < n && types[end] == BidiType.ET) end++;
            bool nearNumber = (i > 0 && types[i - 1] == BidiType.EN) || (end < n && types[end] == BidiType.EN);
            for (int j = i; j < end; j++) types[j] = nearNumber ? BidiType.EN : BidiType.ON;
            i = end - 1;
        }
        // W6, W7: leftover separators are neutral; European digits after left-to-right text are left to right.
        for (int i = 0; i < n; i++)
            if (types[i] is BidiType.ES or BidiType.ET or BidiType.CS) types[i] = BidiType.ON;
        lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            if (types[i] is BidiType.L or BidiType.R) lastStrong = types[i];
            else if (types[i] == BidiType.EN && lastStrong == BidiType.L) types[i] = BidiType.L;
        }
        // N1, N2: neutrals between two runs of one direction take it, the others take the line's.
        var eos = sos;
        for (int i = 0; i < n; i++)
        {
            if (!IsNeutral(types[i])) continue;
            int end = i;
            while (end < n && IsNeutral(types[end])) end++;
            var before = i == 0 ? sos : StrongOf(types[i - 1]);
            var after = end == n ? eos : StrongOf(types[end]);
            var resolved = before == after ? before : sos;
            for (int j = i; j < end; j++) types[j] = resolved;
            i = end - 1;
        }
        // I1, I2: implicit levels.
        var levels = new int[n];
        for (int i = 0; i < n; i++)
        {
            int level = paragraphLevel;
            if (level % 2 == 0) level += types[i] == BidiType.R ? 1 : types[i] is BidiType.AN or BidiType.EN ? 2 : 0;
            else level += types[i] is BidiType.L or BidiType.EN or BidiType.AN ? 1 : 0;
            levels[i] = level;
        }
        // L1: separators, and the white space before them and at the end of the line, go back to the line's level.
        for (int i = n - 1, trailing = 1; i >= 0; i--)
        {
            var t = original[i];
            if (t is BidiType.S or BidiType.B) { levels[i] = paragraphLevel; trailing = 1; }
            else if (t is BidiType.WS or BidiType.BN && trailing == 1) levels[i] = paragraphLevel;
            else trailing = 0;
        }
        return levels;
    }

    static bool IsNeutral(BidiType t) => t is BidiType.B or BidiType.S or BidiType.WS or BidiType.ON;

    // European and Arabic numbers count as right to left next to neutrals.
    static BidiType StrongOf(BidiType t) => t == BidiType.L ? BidiType.L : BidiType.R;

    /// <summary>A stretch of characters at one level: start and length in the logical text.</summary>
    public readonly record struct Run(int Start, int Length, int Level)
    {
        public bool RightToLeft => Level % 2 == 1;
    }

    /// <summary>The line's level runs in drawing order, left to right (each run's own characters still logical).</summary>
    public static List<Run> VisualRuns(ReadOnlySpan<int> cps, int paragraphLevel)
    {
        var levels = Levels(cps, paragraphLevel);
        var runs = new List<Run>();
        for (int i = 0; i < levels.Length;)
        {
            int j = i;
            while (j < levels.Length && levels[j] == levels[i]) j++;
            runs.Add(new Run(i, j - i, levels[i]));
            i = j;
        }
        // L2: from the highest level down to 1, reverse every sequence of runs at that level or above.
        int max = runs.Count == 0 ? 0 : runs.Max(r => r.Level);
        for (int k = max; k >= 1; k--)
        {
            for (int i = 0; i < runs.Count; i++)
            {
                if (runs[i].Level < k) continue;
                int j = i;
                while (j < runs.Count && runs[j].Level >= k) j++;
                runs.Reverse(i, j - i);
                i = j;
            }
        }
        return runs;
    }

    /// <summary>The mirrored form of a bracket drawn right to left.</summary>
    public static int Mirror(int cp) => cp switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<',
        '«' => '»', '»' => '«', '‹' => '›', '›' => '‹', '\u2045' => '\u2046', '\u2046' => '\u2045',
        '\u3008' => '\u3009', '\u3009' => '\u3008', '\u300A' => '\u300B', '\u300B' => '\u300A',
        '\u300C' => '\u300D', '\u300D' => '\u300C', '\uFF08' => '\uFF09', '\uFF09' => '\uFF08',
        _ => cp,
    };
}
