namespace Nightlatch.Engine.Diagnostics.Replay;

/// <summary>
/// The replay file: "NLREPLAY1\n", then a gzip stream of records: the header (JSON), then per frame its
/// time step and devices, a state digest every so many frames, and an end record with the frame count.
/// A file cut short (a crash) simply has no end record.
/// </summary>
internal static class ReplayFormat
{
    public static readonly byte[] Magic = "NLREPLAY1\n"u8.ToArray();

    public const byte Frame = 1;
    public const byte Digest = 2;
    public const byte End = 3;

    /// <summary>Largest header a replay may carry (the stores are small).</summary>
    public const int MaxHeaderBytes = 8 * 1024 * 1024;
}
