using System.IO.Compression;
using Nightlatch.Engine.Core;
using Nightlatch.Engine.Input;

namespace Nightlatch.Engine.Diagnostics.Replay;

/// <summary>
/// Plays a recorded run back: hands the loop each frame's time step and the game the devices as they were,
/// takes no live input, and checks the state digests as it goes, reporting the first frame where play
/// drifts from the recording.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    readonly Stream _file;
    readonly GZipStream _zip;
    readonly BinaryReader _r;
    readonly Dictionary<int, ulong> _expected = new();
    readonly InputState _pending = new();
    EngineContext? _ctx;
    InputSystem? _input;
    bool _havePending;
    float _pendingDt;
    int _fed;
    bool _ended;

    public ReplayHeader Header { get; }

    /// <summary>Frames the recording held, once its end was read (null for a recording cut short).</summary>
    public int? RecordedFrames { get; private set; }

    /// <summary>The scene the recording ended in, once its end was read.</summary>
    public string? RecordedEndScene { get; private set; }

    /// <summary>True when the file stopped before its end record (a crash, a copy cut short).</summary>
    public bool Truncated { get; private set; }

    /// <summary>The first frame whose state differed from the recording's, or null.</summary>
    public int? DivergedAt { get; private set; }

    /// <summary>Digests compared so far, and how many of them matched.</summary>
    public int DigestsChecked { get; private set; }

    ReplayPlayer(Stream file, GZipStream zip, BinaryReader r, ReplayHeader header)
    {
        _file = file;
        _zip = zip;
        _r = r;
        Header = header;
    }

    /// <summary>Opens a replay; a file that is not one, or is damaged in its header, throws <see cref="ReplayDamagedException"/>.</summary>
    public static ReplayPlayer Open(string path)
    {
        FileStream file;
        try { file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayDamagedException($"'{LogText.Shown(path)}' cannot be read ({e.Message})");
        }
        try
        {
            var magic = new byte[ReplayFormat.Magic.Length];
            if (file.Read(magic, 0, magic.Length) != magic.Length || !magic.AsSpan().SequenceEqual(ReplayFormat.Magic))
                throw new ReplayDamagedException($"'{LogText.Shown(path)}' is not a replay of this game");
            var zip = new GZipStream(file, CompressionMode.Decompress);
            var r = new BinaryReader(zip);
            string json = r.ReadString();
            if (json.Length > ReplayFormat.MaxHeaderBytes) throw new ReplayDamagedException("its header is too large");
            var player = new ReplayPlayer(file, zip, r, ReplayHeader.FromJson(json));
            player.ReadAhead();
            return player;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or System.Text.Json.JsonException or IOException or NotSupportedException)
        {
            file.Dispose();
            throw new ReplayDamagedException($"'{LogText.Shown(path)}' is damaged ({e.Message})");
        }
        catch (ReplayDamagedException)
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>From now on the game hears only the recording; digests are checked as the frames start.</summary>
    public void Attach(EngineContext ctx)
    {
        _ctx = ctx;
        _input = ctx.System<InputSystem>();
        _input.IgnoreDevices = true;
        _input.Polled += OnPolled;
    }

    /// <summary>The next frame's time step, with its devices put in place; false at the end of the recording.</summary>
    public bool TryNext(out float dt)
    {
        dt = 0;
        if (!_havePending) return false;
        dt = _pendingDt;
        _input?.Simulated.CopyFrom(_pending);
        _fed++;
        ReadAhead();
        return true;
    }

    void OnPolled()
    {
        if (_ctx is null || !_expected.Remove(_fed, out ulong want)) return;
        DigestsChecked++;
        ulong got = StateDigest.Current.Compute(_ctx);
        if (got == want || DivergedAt is not null) return;
        DivergedAt = _fed;
        Debug.LogWarning($"replay: play differs from the recording at frame {_fed} (state {got:x16}, recorded {want:x16})");
    }

    /// <summary>Reads records up to the next frame, keeping the digests met on the way.</summary>
    void ReadAhead()
    {
        _havePending = false;
        if (_ended) return;
        try
        {
            while (true)
            {
                byte type = _r.ReadByte();
                switch (type)
                {
                    case ReplayFormat.Frame:
                        _pendingDt = _r.ReadSingle();
                        if (!float.IsFinite(_pendingDt) || _pendingDt < 0 || _pendingDt > 10) throw new InvalidDataException($"a frame of {_pendingDt} s");
                        ReplayInput.Read(_r, _pending);
                        _havePending = true;
                        return;
                    case ReplayFormat.Digest:
                        _expected[_r.ReadInt32()] = _r.ReadUInt64();
                        break;
                    case ReplayFormat.End:
                        RecordedFrames = _r.ReadInt32();
                        RecordedEndScene = _r.ReadString();
                        _ended = true;
                        return;
                    default:
                        throw new InvalidDataException($"a record of kind {type}");
                }
            }
        }
        catch (EndOfStreamException)
        {
            Truncated = true;
            _ended = true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            // Damage past the header: what came before still plays; the rest is reported.
            Truncated = true;
            _ended = true;
            Debug.LogWarning($"replay: the recording is damaged after frame {_fed} ({e.Message}); playing what came before");
        }
    }

    public void Dispose()
    {
        if (_input is not null)
        {
            _input.Polled -= OnPolled;
            _input.IgnoreDevices = false;
        }
        _r.Dispose();
        _zip.Dispose();
        _file.Dispose();
    }
}
