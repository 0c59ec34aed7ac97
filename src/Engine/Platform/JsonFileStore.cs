using Nightlatch.Engine.Core;
using System.Text;
using System.Text.Json;

namespace Nightlatch.Engine.Platform;

/// <summary>
/// A small store kept in one JSON file: read once when made, written whole and atomically.
/// A value the store cannot use costs only that value: it is dropped and logged, the rest loads, and the
/// original file is copied aside (FILE.bad, FILE.bad.1, ...) before it is ever written over. A file that
/// is not JSON text at all gives an empty store and is moved aside whole. When a file cannot be kept
/// aside, the store never writes over it: its values stay in memory and the log says so.
/// A write that fails is logged, the values stay in memory and the next write carries them all.
/// With no path the store lives in memory only (a bare engine context in tests).
/// </summary>
public abstract class JsonFileStore
{
    // Far beyond anything the game writes; a bigger file is not ours.
    const long MaxFileBytes = 4 * 1024 * 1024;

    // Log lines for dropped values are capped so a huge hostile file cannot flood the log.
    const int MaxDropLines = 10;

    bool _failing;
    bool _heldLogged;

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

    /// <summary>
    /// True when the file on disk held something unusable that could not be kept aside: the store then
    /// never writes over it, so nothing of the player's is lost, and keeps its values in memory.
    /// </summary>
    public bool HoldsFile { get; private set; }

    /// <summary>Reads the values it can use; structural faults throw <see cref="FormatException"/>, single bad values go to <paramref name="dropped"/>.</summary>
    protected abstract void ReadFrom(JsonElement root, List<string> dropped);
    protected abstract void WriteTo(Utf8JsonWriter writer);
    protected abstract void ClearValues();

    /// <summary>Reads the file; called once by the concrete store's constructor.</summary>
    protected void Load()
    {
        if (FilePath is null) return;
        // A writer killed in the middle of a write leaves its temporary file; the live file is whole.
        AtomicFile.RemoveStale(FilePath);
        if (!File.Exists(FilePath)) return;
        string? problem;
        try
        {
            var info = new FileInfo(FilePath);
            if (info.Length == 0) return;
            if (info.Length > MaxFileBytes) problem = $"it is {info.Length} bytes, too big to be ours";
            else
            {
                string text = StoreText.Decode(File.ReadAllBytes(FilePath));
                using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
                var dropped = new List<string>();
                ReadFrom(doc.RootElement, dropped);
                if (dropped.Count > 0) KeepOriginalOfPartialLoad(dropped);
                return;
            }
        }
        catch (JsonException e) { problem = "it is not valid JSON: " + e.Message; }
        catch (FormatException e) { problem = e.Message; }
        catch (InvalidOperationException e) { problem = e.Message; }
        catch (IOException e) { problem = "it cannot be read: " + e.Message; }
        catch (UnauthorizedAccessException e) { problem = "it cannot be read: " + e.Message; }

        ClearValues();
        try
        {
            string aside = AsideFiles.KeepAside(FilePath, copy: false);
            Debug.LogWarning($"{What}: {FilePath} is unusable ({problem}); kept it as {aside} and started from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HoldsFile = true;
            Debug.LogWarning($"{What}: {FilePath} is unusable ({problem}) and could not be kept aside ({e.Message}); started from defaults and will not write over it");
        }
    }

    void KeepOriginalOfPartialLoad(List<string> dropped)
    {
        foreach (string d in dropped.Take(MaxDropLines)) Debug.LogWarning($"{What}: dropped {d}");
        if (dropped.Count > MaxDropLines) Debug.LogWarning($"{What}: dropped {dropped.Count - MaxDropLines} more values");
        try
        {
            string aside = AsideFiles.KeepAside(FilePath!, copy: true);
            // The next write leaves only the sound values in the live file; the original stays aside.
            IsDirty = true;
            Debug.LogWarning($"{What}: loaded the other values of {FilePath}; kept the original as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HoldsFile = true;
            Debug.LogWarning($"{What}: loaded the other values of {FilePath}, but could not keep the original aside ({e.Message}); will not write over it and keeps changes in memory");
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
        if (HoldsFile)
        {
            if (!_heldLogged) Debug.LogWarning($"{What}: not writing {FilePath}, which holds values that could not be kept aside; changes stay in memory");
            _heldLogged = true;
            return false;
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

    /// <summary>The values as the file would hold them (a replay keeps them in its header).</summary>
    public string ToJson() => Serialize();

    /// <summary>Replaces the values with those of <paramref name="json"/> (as <see cref="ToJson"/> wrote it); nothing is written to disk by this.</summary>
    public void LoadJson(string json)
    {
        ClearValues();
        if (string.IsNullOrWhiteSpace(json)) return;
        try
        {
            using var doc = JsonDocument.Parse(json);
            var dropped = new List<string>();
            ReadFrom(doc.RootElement, dropped);
            foreach (string d in dropped.Take(MaxDropLines)) Debug.LogWarning($"{What}: dropped {d}");
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            ClearValues();
            Debug.LogWarning($"{What}: the values handed over are unusable ({e.Message}); starting from defaults");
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

    protected static string Shown(string key) => LogText.Shown(key);

    protected static bool ValidKey(string? key, string what)
    {
        if (!string.IsNullOrEmpty(key)) return true;
        Debug.LogWarning($"{what}: an empty key was used; ignored");
        return false;
    }
}
