using System.Globalization;
using System.Text;
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Platform;

/// <summary>Sends the engine log to a file (--log): lines appended and flushed one by one.</summary>
public sealed class LogFile : IDisposable
{
    readonly StreamWriter _writer;
    readonly object _gate = new();
    bool _closed;

    LogFile(StreamWriter writer, string path)
    {
        _writer = writer;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Opens the file for appending and points the log at it; null with the reason when it cannot be opened.</summary>
    public static LogFile? Open(string path, string header, out string? error)
    {
        error = null;
        try
        {
            string full = System.IO.Path.GetFullPath(path);
            var dir = System.IO.Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var fs = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            var w = new StreamWriter(fs, new UTF8Encoding(false)) { AutoFlush = true };
            var log = new LogFile(w, full);
            log.Write(string.Create(CultureInfo.InvariantCulture, $"--- {header} {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss}Z"));
            Debug.SetSink(log.Write);
            return log;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    void Write(string line)
    {
        lock (_gate)
        {
            if (_closed) Console.Error.WriteLine(line);
            else _writer.WriteLine(line);
        }
    }

    /// <summary>Closes the file; the log goes back to standard error.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_closed) return;
            _closed = true;
            Debug.SetSink(line => Console.Error.WriteLine(line));
            try { _writer.Dispose(); } catch (IOException) { }
        }
    }
}
