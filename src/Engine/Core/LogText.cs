namespace Nightlatch.Engine.Core;

/// <summary>Outside text (arguments, file contents, settings) as it may appear in a message.</summary>
public static class LogText
{
    /// <summary>Longest piece of outside text a message repeats.</summary>
    public const int MaxLength = 80;

    /// <summary>The text cut to <paramref name="max"/> characters with a note of the rest, control characters shown as '?'.</summary>
    public static string Shown(string? text, int max = MaxLength)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int keep = Math.Min(text.Length, max);
        var cut = string.Create(keep, text, (span, t) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = char.IsControl(t[i]) ? '?' : t[i];
        });
        return text.Length > max ? $"{cut}… ({text.Length - max} more characters)" : cut;
    }
}
