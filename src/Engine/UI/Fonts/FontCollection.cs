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
}
