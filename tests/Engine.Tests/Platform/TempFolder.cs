/*
 * Gives tests two helpers for use with using: a uniquely named folder on disk, and a listener that
 * holds log lines from its creation until it is disposed.
 */
using System.IO;

namespace Nightlatch.Engine.Tests.Platform;

/// <summary>A folder of its own for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor body, so Path is already set here.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "nightlatch-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // A file still held open must not fail the test, so the folder may stay behind; other
        // exceptions pass through.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Collects log lines while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<string> _lines = new();

    public LogCapture() => Debug.Logged += Add;

    public IReadOnlyList<string> Lines => _lines;

    public bool Has(string part) => _lines.Any(l => l.Contains(part, StringComparison.Ordinal));

    void Add(string line) => _lines.Add(line);

    public void Dispose() => Debug.Logged -= Add;
}
