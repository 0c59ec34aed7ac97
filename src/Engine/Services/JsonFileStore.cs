using Nightlatch.Engine.Core;
using System.Text;
using System.Text.Json;

namespace Nightlatch.Engine.Services;

/// <summary>
/// A small store kept in one JSON file: read once when made, written whole and atomically.
/// A file that cannot be read or understood gives an empty store and is kept aside as FILE.bad;
/// a write that fails is logged, the values stay in memory and the next write carries them all.
/// With no path the store lives in memory only (a bare engine context in tests).
/// </summary>
public abstract class JsonFileStore
{
    // Far beyond anything the game writes; a bigger file is not ours.
    const long MaxFileBytes = 4 * 1024 * 1024;

    bool _failing;

    protected JsonFileStore(string? path, string what)
    {
        FilePath = path is null ? null : Path.GetFullPath(path);
        What = what;
    }

    /// <summary>The file behind the store, or null for a store in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Names the store in log lines ("settings", "save file").</summary>
    protected string What { get; }

    /// <summary>True while values changed since the last successful write.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>True when the last write failed; the values are still held in memory.</summary>
    public bool LastWriteFailed => _failing;

    protected abstract void ReadFrom(JsonElement root);
    protected abstract void WriteTo(Utf8JsonWriter writer);
    protected abstract void ClearValues();

    /// <summary>Reads the file; called once by the concrete store's constructor.</summary>
    protected void Load()
    {
        if (FilePath is null || !File.Exists(FilePath)) return;
        string? problem;
        try
        {
            var info = new FileInfo(FilePath);
            if (info.Length == 0) return;
            if (info.Length > MaxFileBytes) problem = $"it is {info.Length} bytes, too big to be ours";
            else
            {
                var bytes = File.ReadAllBytes(FilePath);
                using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
                ReadFrom(doc.RootElement);
                return;
            }
        }
        catch (JsonException e) { problem = "it is not valid JSON: " + e.Message; }
        catch (FormatException e) { problem = e.Message; }
        catch (InvalidOperationException e) { problem = e.Message; }
        catch (IOException e) { problem = "it cannot be read: " + e.Message; }
        catch (UnauthorizedAccessException e) { problem = "it cannot be read: " + e.Message; }

        ClearValues();
        string bad = FilePath + ".bad";
        try
        {
            File.Move(FilePath, bad, overwrite: true);
            Debug.LogWarning($"{What}: {FilePath} is unusable ({problem}); kept it as {bad} and started from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{What}: {FilePath} is unusable ({problem}) and could not be kept aside ({e.Message}); started from defaults");
        }
    }

    /// <summary>Writes the values if they changed. False (and a log line) when the write failed; play goes on.</summary>
    public bool Save()
    {
        if (!IsDirty) return true;
        if (FilePath is null)
        {
            IsDirty = false;
            return true;
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, Serialize());
            IsDirty = false;
            if (_failing) Debug.Log($"{What}: written to {FilePath} again");
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // Log the first failure of a run of them, not every later attempt.
            if (!_failing) Debug.LogError($"{What}: could not write {FilePath} ({e.Message}); keeping the values in memory");
            _failing = true;
            return false;
        }
    }

    string Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            WriteTo(w);
        return Encoding.UTF8.GetString(ms.ToArray()) + "\n";
    }

    protected static void RequireObject(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"{where} is {e.ValueKind}, not an object");
    }

    protected static bool ValidKey(string? key, string what)
    {
        if (!string.IsNullOrEmpty(key)) return true;
        Debug.LogWarning($"{what}: an empty key was used; ignored");
        return false;
    }
}
