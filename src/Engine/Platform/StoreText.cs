using System.Text;

namespace Nightlatch.Engine.Platform;

/// <summary>
/// Turns a store file's bytes into text. Files written by other tools may start with a byte-order mark:
/// UTF-8, UTF-16 and UTF-32 marks are honoured; without one the bytes must be valid UTF-8.
/// </summary>
public static class StoreText
{
    /// <summary>The text of the file; a <see cref="FormatException"/> when the bytes are not text.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        var (encoding, skip) = Detect(bytes);
        try
        {
            return encoding.GetString(bytes[skip..]);
        }
        catch (DecoderFallbackException)
        {
            throw new FormatException($"it is not {encoding.WebName} text");
        }
    }

    static (Encoding, int) Detect(ReadOnlySpan<byte> b)
    {
        // UTF-32 LE starts like UTF-16 LE, so it is tested first.
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xFE && b[2] == 0 && b[3] == 0) return (new UTF32Encoding(false, false, true), 4);
        if (b.Length >= 4 && b[0] == 0 && b[1] == 0 && b[2] == 0xFE && b[3] == 0xFF) return (new UTF32Encoding(true, false, true), 4);
        if (b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF) return (Strict, 3);
        if (b.Length >= 2 && b[0] == 0xFF && b[1] == 0xFE) return (new UnicodeEncoding(false, false, true), 2);
        if (b.Length >= 2 && b[0] == 0xFE && b[1] == 0xFF) return (new UnicodeEncoding(true, false, true), 2);
        return (Strict, 0);
    }

    static readonly Encoding Strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
}
