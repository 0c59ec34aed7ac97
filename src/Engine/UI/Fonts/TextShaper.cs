namespace Nightlatch.Engine.UI;

/// <summary>Turns a logical line into drawing order: Arabic shaped and laid right to left, embedded Latin words and numbers left to right.</summary>
public static class TextShaper
{
    public static bool IsRightToLeft(string line) => ArabicShaper.HasArabic(line);

    public static string ToVisual(string line)
    {
        if (!IsRightToLeft(line)) return line;
        var shaped = ArabicShaper.Shape(line).EnumerateRunes().Select(r => r.Value).ToList();
        // Runs: right-to-left letters, left-to-right words (Latin, digits), neutrals between.
        var runs = new List<(bool ltr, List<int> cps)>();
        foreach (int cp in shaped)
        {
            bool ltr = IsLtr(cp);
            if (runs.Count > 0 && runs[^1].ltr == ltr)
                runs[^1].cps.Add(cp);
            else runs.Add((ltr, new List<int> { cp }));
        }
        var sb = new System.Text.StringBuilder(line.Length);
        for (int i = runs.Count - 1; i >= 0; i--)
        {
            var (ltr, cps) = runs[i];
            if (ltr) foreach (int cp in cps) sb.Append(char.ConvertFromUtf32(cp));
            else for (int j = cps.Count - 1; j >= 0; j--) sb.Append(char.ConvertFromUtf32(Mirror(cps[j])));
        }
        return sb.ToString();
    }

    // Spaces and punctuation follow the line's right-to-left direction.
    static bool IsLtr(int cp) => cp < 0x80 ? char.IsAsciiLetterOrDigit((char)cp) : cp is >= 0xC0 and < 0x600 or >= 0x660 and <= 0x669;

    static int Mirror(int cp) => cp switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<', '«' => '»', '»' => '«',
        _ => cp,
    };
}
