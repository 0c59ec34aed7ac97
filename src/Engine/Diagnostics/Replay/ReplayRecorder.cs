using System.IO.Compression;
using Nightlatch.Engine.Core;
using Nightlatch.Engine.Input;

namespace Nightlatch.Engine.Diagnostics.Replay;

/// <summary>
/// Writes a replay of the run as it happens: each frame's time step and the devices as the game saw them,
/// and a state digest every <see cref="ReplayHeader.DigestEvery"/> frames. Stops writing frames (and says so
/// once) past <see cref="MaxBytes"/>, so a run of any length stays within its bound. Flushed now and then,
/// so a crash leaves a file that plays up to close to where it happened.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    public const int DefaultDigestEvery = 120;
    const int FlushEvery = 600;

    readonly FileStream _file;
    readonly GZipStream _zip;
    readonly BinaryWriter _w;
    readonly EngineContext _ctx;
    readonly InputSystem _input;
    readonly int _digestEvery;
    int _frames;
    bool _full, _closed;

    /// <summary>Largest file a recording grows to; past it frames are no longer written.</summary>
    public long MaxBytes { get; init; } = 64L * 1024 * 1024;

    public string Path { get; }

    ReplayRecorder(string path, FileStream file, EngineContext ctx, ReplayHeader header)
    {
        Path = path;
        _file = file;
        _ctx = ctx;
        _digestEvery = Math.Max(1, header.DigestEvery);
        _file.Write(ReplayFormat.Magic);
        _zip = new GZipStream(_file, CompressionLevel.Fastest, leaveOpen: true);
        _w = new BinaryWriter(_zip);
        _w.Write(header.ToJson());
        _input = ctx.System<InputSystem>();
        _input.Polled += OnPolled;
    }

    /// <summary>Starts recording to the file (folders made); null with a log line when it cannot be written.</summary>
    public static ReplayRecorder? Start(string path, EngineContext ctx, ReplayHeader header, long maxBytes = 64L * 1024 * 1024)
    {
        try
        {
            string full = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full) ?? ".");
            var file = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new ReplayRecorder(full, file, ctx, header) { MaxBytes = maxBytes };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Debug.LogWarning($"replay: cannot record to '{LogText.Shown(path)}' ({e.Message})");
            return null;
        }
    }

    void OnPolled()
    {
        if (_closed || _full) return;
        try
        {
            _w.Write(ReplayFormat.Frame);
            _w.Write(_ctx.Time.UnscaledDeltaTime);
            ReplayInput.Write(_w, _input.Raw);
            _frames++;
            if (_frames % _digestEvery == 0)
            {
                _w.Write(ReplayFormat.Digest);
                _w.Write(_frames);
                // The digest of the state reached at the end of the previous frame, as the replay sees it at the same moment.
                _w.Write(StateDigest.Current.Compute(_ctx));
            }
            if (_frames % FlushEvery == 0)
            {
                _w.Flush();
                _zip.Flush();
                _file.Flush();
                if (_file.Length > MaxBytes)
                {
                    _full = true;
                    Debug.LogWarning($"replay: '{Path}' reached {MaxBytes / (1024 * 1024)} MB; the rest of the run is not recorded");
                }
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _full = true;
            Debug.LogWarning($"replay: writing '{Path}' failed ({e.Message}); the rest of the run is not recorded");
        }
    }

    /// <summary>Writes the end record and closes the file.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _input.Polled -= OnPolled;
        try
        {
            if (!_full)
            {
                _w.Write(ReplayFormat.End);
                _w.Write(_frames);
                _w.Write(SceneManager.ActiveSceneName);
            }
            _w.Dispose();
            _zip.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        _file.Dispose();
    }
}
