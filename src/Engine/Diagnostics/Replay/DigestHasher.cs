using Nightlatch.Engine.Physics;

namespace Nightlatch.Engine.Diagnostics.Replay;

/// <summary>A 64-bit FNV-1a hash over the values written into it.</summary>
public sealed class DigestHasher
{
    const ulong Offset = 14695981039346656037UL;
    const ulong Prime = 1099511628211UL;

    public ulong Value { get; private set; } = Offset;

    public void Add(long v)
    {
        for (int i = 0; i < 8; i++)
        {
            Value ^= (byte)(v >> (i * 8));
            Value *= Prime;
        }
    }

    public void Add(bool v) => Add(v ? 1L : 0L);

    /// <summary>Rounded to a thousandth, so the same play gives the same value.</summary>
    public void Add(float v) => Add(float.IsFinite(v) ? (long)MathF.Round(v * 1000f) : long.MinValue);

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(string? s)
    {
        if (s is null) { Add(-1L); return; }
        foreach (char c in s)
        {
            Value ^= c;
            Value *= Prime;
        }
        Add((long)s.Length);
    }
}
