using System.Text.Json;
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Platform;

/// <summary>
/// The game's saved facts: integers by key in one JSON file. Every change is written at once,
/// because the game records a fact at the moment it happens.
/// </summary>
public sealed class SaveFileStore : JsonFileStore
{
    readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);

    /// <summary>A store in memory only.</summary>
    public SaveFileStore() : this(null) { }

    public SaveFileStore(string? path) : base(path, "save file") => Load();

    public int GetInt(string key, int defaultValue = 0)
        => key is not null && _ints.TryGetValue(key, out int v) ? v : defaultValue;

    public bool HasKey(string key) => key is not null && _ints.ContainsKey(key);

    /// <summary>Sets the value and writes the file; a failed write is logged and retried on the next one.</summary>
    public void SetInt(string key, int value)
    {
        if (!ValidKey(key, What)) return;
        if (!_ints.TryGetValue(key, out int old) || old != value)
        {
            _ints[key] = value;
            IsDirty = true;
        }
        Save();
    }

    public void DeleteKey(string key)
    {
        if (key is null || !_ints.Remove(key)) return;
        IsDirty = true;
        Save();
    }

    protected override void ClearValues() => _ints.Clear();

    protected override void ReadFrom(JsonElement root, List<string> dropped)
    {
        RequireObject(root, "the file");
        foreach (var p in root.EnumerateObject())
        {
            if (p.Name.Length == 0) dropped.Add("a value with an empty key");
            else if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int i))
                dropped.Add($"'{Shown(p.Name)}' (not a whole number in range)");
            else _ints[p.Name] = i;
        }
    }

    protected override void WriteTo(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        foreach (var (k, v) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
        w.WriteEndObject();
    }
}
