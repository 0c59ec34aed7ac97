using System.Buffers.Binary;

namespace Nightlatch.Engine.UI;

/// <summary>Reads font files for the atlas; one face of a collection (.ttc) is copied out as a standalone font.</summary>
public static class FontCollection
{
    /// <summary>The bytes of a standalone font for the face, or null (with the reason) when the file is unreadable.</summary>
    public static byte[]? Load(FontFace face, out string? error)
    {
        error = null;
        byte[] data;
        try { data = File.ReadAllBytes(face.File); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
        if (data.Length < 12) { error = "file too short"; return null; }
        if (BinaryPrimitives.ReadUInt32BigEndian(data) != 0x74746366) return data; // not 'ttcf'
        try { return ExtractFace(data, face.Index); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or InvalidDataException)
        {
            error = "damaged font collection";
            return null;
        }
    }

    /// <summary>Copies face <paramref name="index"/> of a collection into a single-font file.</summary>
    public static byte[] ExtractFace(byte[] ttc, int index)
    {
        uint count = BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(8));
        if (index < 0 || index >= count) throw new InvalidDataException("no such face");
        int at = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12 + 4 * index));
        ushort tables = BinaryPrimitives.ReadUInt16BigEndian(ttc.AsSpan(at + 4));
        int headerLen = 12 + 16 * tables;
        var records = new (uint tag, uint sum, int off, int len)[tables];
        long total = headerLen;
        for (int i = 0; i < tables; i++)
        {
            var r = ttc.AsSpan(at + 12 + 16 * i);
            records[i] = (BinaryPrimitives.ReadUInt32BigEndian(r), BinaryPrimitives.ReadUInt32BigEndian(r[4..]),
                (int)BinaryPrimitives.ReadUInt32BigEndian(r[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(r[12..]));
            if (records[i].off < 0 || records[i].len < 0 || (long)records[i].off + records[i].len > ttc.Length) throw new InvalidDataException("table outside the file");
            total += (records[i].len + 3) & ~3;
        }
        var outp = new byte[total];
        ttc.AsSpan(at, 12).CopyTo(outp);
        int pos = headerLen;
        for (int i = 0; i < tables; i++)
        {
            var (tag, sum, off, len) = records[i];
            var r = outp.AsSpan(12 + 16 * i);
            BinaryPrimitives.WriteUInt32BigEndian(r, tag);
            BinaryPrimitives.WriteUInt32BigEndian(r[4..], sum);
            BinaryPrimitives.WriteUInt32BigEndian(r[8..], (uint)pos);
            BinaryPrimitives.WriteUInt32BigEndian(r[12..], (uint)len);
            ttc.AsSpan(off, len).CopyTo(outp.AsSpan(pos));
            pos += (len + 3) & ~3;
        }
        return outp;
    }

    /// <summary>
    /// The face's line height (ascender minus descender) in ems. The rasteriser sizes glyphs by line
    /// height; multiplying a size by this makes one em the size asked for, in every face alike.
    /// </summary>
    public static float LineHeightInEms(byte[] font)
    {
        try
        {
            int head = FindTable(font, 0x68656164), hhea = FindTable(font, 0x68686561); // 'head', 'hhea'
            if (head < 0 || hhea < 0) return 1f;
            int upm = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(head + 18));
            int asc = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
            int desc = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
            float k = upm > 0 ? (asc - desc) / (float)upm : 1f;
            return k is > 0.5f and < 3f ? k : 1f;
        }
        catch (ArgumentOutOfRangeException) { return 1f; }
    }

    static int FindTable(byte[] font, uint tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            var r = font.AsSpan(12 + 16 * i);
            if (BinaryPrimitives.ReadUInt32BigEndian(r) == tag) return (int)BinaryPrimitives.ReadUInt32BigEndian(r[8..]);
        }
        return -1;
    }
}
