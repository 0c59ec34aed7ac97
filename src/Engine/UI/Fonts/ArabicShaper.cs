namespace Nightlatch.Engine.UI;

/// <summary>
/// Arabic contextual forms: each letter takes its isolated, final, initial or medial presentation
/// form by whether its neighbours join it, and lam-alef becomes one ligature. Works on logical order.
/// </summary>
public static class ArabicShaper
{
    // Isolated form of U+0621..U+064A; dual-joining letters have 4 consecutive forms
    // (isolated, final, initial, medial), right-joining ones 2 (isolated, final).
    static readonly (int isolated, int forms)[] Table = BuildTable();

    static (int, int)[] BuildTable()
    {
        var t = new (int, int)[0x64B - 0x621];
        void D(int cp, int iso) => t[cp - 0x621] = (iso, 4);
        void R(int cp, int iso) => t[cp - 0x621] = (iso, 2);
        t[0] = (0xFE80, 1); // hamza: never joins
        R(0x622, 0xFE81); R(0x623, 0xFE83); R(0x624, 0xFE85); R(0x625, 0xFE87);
        D(0x626, 0xFE89); R(0x627, 0xFE8D); D(0x628, 0xFE8F); R(0x629, 0xFE93);
        D(0x62A, 0xFE95); D(0x62B, 0xFE99); D(0x62C, 0xFE9D); D(0x62D, 0xFEA1); D(0x62E, 0xFEA5);
        R(0x62F, 0xFEA9); R(0x630, 0xFEAB); R(0x631, 0xFEAD); R(0x632, 0xFEAF);
        D(0x633, 0xFEB1); D(0x634, 0xFEB5); D(0x635, 0xFEB9); D(0x636, 0xFEBD);
        D(0x637, 0xFEC1); D(0x638, 0xFEC5); D(0x639, 0xFEC9); D(0x63A, 0xFECD);
        t[0x640 - 0x621] = (0x640, 0); // tatweel joins both sides, keeps its shape
        D(0x641, 0xFED1); D(0x642, 0xFED5); D(0x643, 0xFED9); D(0x644, 0xFEDD);
        D(0x645, 0xFEE1); D(0x646, 0xFEE5); D(0x647, 0xFEE9); R(0x648, 0xFEED);
        R(0x649, 0xFEEF); D(0x64A, 0xFEF1);
        return t;
    }

    static bool IsLetter(int cp) => cp is >= 0x621 and <= 0x64A && Table[cp - 0x621].isolated != 0;
    static bool IsMark(int cp) => cp is >= 0x64B and <= 0x65F or 0x670;
    static bool JoinsNext(int cp) => IsLetter(cp) && Table[cp - 0x621].forms is 4 or 0;
    static bool JoinsPrevious(int cp) => IsLetter(cp) && Table[cp - 0x621].forms is 4 or 2 or 0;

    public static bool HasArabic(string s)
    {
        foreach (char c in s)
            if (c is >= '\u0600' and <= '\u06FF') return true;
        return false;
    }

    /// <summary>The text with Arabic letters replaced by their presentation forms (logical order kept).</summary>
    public static string Shape(string s)
    {
        if (!HasArabic(s)) return s;
        var cps = s.EnumerateRunes().Select(r => r.Value).ToArray();
        var sb = new System.Text.StringBuilder(s.Length);
        for (int i = 0; i < cps.Length; i++)
        {
            int c = cps[i];
            if (!IsLetter(c)) { sb.Append(char.ConvertFromUtf32(c)); continue; }
            int prev = Neighbour(cps, i, -1), next = Neighbour(cps, i, +1);
            bool joinPrev = prev >= 0 && JoinsNext(prev) && JoinsPrevious(c);

            if (c == 0x644 && next is 0x622 or 0x623 or 0x625 or 0x627)
            {
                int lig = next switch { 0x622 => 0xFEF5, 0x623 => 0xFEF7, 0x625 => 0xFEF9, _ => 0xFEFB };
                sb.Append(char.ConvertFromUtf32(joinPrev ? lig + 1 : lig));
                // Skip marks between lam and alef, then the alef itself.
                int j = i + 1;
                while (j < cps.Length && IsMark(cps[j])) sb.Append(char.ConvertFromUtf32(cps[j++]));
                i = j;
                continue;
            }

            bool joinNext = next >= 0 && JoinsPrevious(next) && JoinsNext(c);
            var (iso, forms) = Table[c - 0x621];
            int form = forms switch
            {
                4 => joinPrev ? (joinNext ? iso + 3 : iso + 1) : (joinNext ? iso + 2 : iso),
                2 => joinPrev ? iso + 1 : iso,
                _ => iso,
            };
            sb.Append(char.ConvertFromUtf32(form));
        }
        return sb.ToString();
    }

    // The nearest non-mark character in a direction, or -1.
    static int Neighbour(int[] cps, int i, int dir)
    {
        for (int j = i + dir; j >= 0 && j < cps.Length; j += dir)
            if (!IsMark(cps[j])) return cps[j];
        return -1;
    }
}
