/*
 * Keeps three dictionaries, one per kind of value, and turns them into a JSON object with the
 * sections "ints", "floats" and "strings" and back. Setters and deletes change memory and raise
 * IsDirty; they write nothing themselves. A key lives in at most one dictionary, because setters
 * and the section readers call Forget before they store. ReadFrom and WriteTo must agree on the
 * section names, or saved values are dropped on the next load.
 */
using System.Text.Json;
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Platform;

/// <summary>
/// The player's settings: ints, floats and strings by key, in one JSON file. A key holds one kind of
/// value at a time; reading it as another kind gives the default. Written on <see cref="JsonFileStore.Save"/>
/// and when the app quits.
/// </summary>
public sealed class SettingsStore : JsonFileStore
{
    readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    /// <summary>A store in memory only.</summary>
    public SettingsStore() : this(null) { }

    public SettingsStore(string? path) : base(path, "settings") => Load();

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key; here null just
    /// gives the default.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
        => key is not null && _ints.TryGetValue(key, out int v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => key is not null && _floats.TryGetValue(key, out float v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => key is not null && _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key)
        => key is not null && (_ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key));

    public void SetInt(string key, int value)
    {
        if (!ValidKey(key, What)) return;
        Forget(key);
        _ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        // Both checks come before Forget, so a refused call leaves the key's present value in
        // place, even one of another kind. NaN and infinities have no JSON number form and would
        // make WriteNumber throw.
        if (!ValidKey(key, What)) return;
        if (!float.IsFinite(value))
        {
            Debug.LogWarning($"{What}: '{key}' cannot hold {value}; kept the old value");
            return;
        }
        Forget(key);
        _floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string? value)
    {
        if (!ValidKey(key, What)) return;
        Forget(key);
        // Null is stored as an empty string, so the key still exists afterwards and HasKey returns
        // true.
        _strings[key] = value ?? "";
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (key is not null && Forget(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_ints.Count + _floats.Count + _strings.Count == 0) return;
        ClearValues();
        IsDirty = true;
    }

    /// <summary>
    /// The single | runs all three removals; || would stop at the first hit. IsDirty is left to the
    /// callers, so loading can use this without marking a change.
    /// </summary>
    bool Forget(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    protected override void ClearValues()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }

    /// <summary>
    /// Bad entries are described in dropped and skipped one by one, so the good ones around them
    /// still load.
    /// </summary>
    protected override void ReadFrom(JsonElement root, List<string> dropped)
    {
        RequireObject(root, "the file");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not ("ints" or "floats" or "strings"))
            {
                dropped.Add($"the unknown section \"{Shown(section.Name)}\"");
                continue;
            }
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                dropped.Add($"the section \"{section.Name}\", which is {section.Value.ValueKind}, not an object");
                continue;
            }
            foreach (var p in section.Value.EnumerateObject())
            {
                if (p.Name.Length == 0)
                {
                    dropped.Add($"a value with an empty key in \"{section.Name}\"");
                    continue;
                }
                string? fault = section.Name switch
                {
                    "ints" => ReadInt(p),
                    "floats" => ReadFloat(p),
                    _ => ReadString(p),
                };
                // The slice cuts the plural s: a bad entry in "ints" is reported as int 'key'
                // (reason).
                if (fault is not null) dropped.Add($"{section.Name[..^1]} '{Shown(p.Name)}' ({fault})");
            }
        }
    }

    string? ReadInt(JsonProperty p)
    {
        // The kind is tested first because TryGetInt32 throws on a non-number; 1.5 and 3000000000
        // are refused. Forget runs only after that, so the last valid entry for a repeated key
        // wins, across sections too.
        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int i)) return "not a whole number in range";
        Forget(p.Name);
        _ints[p.Name] = i;
        return null;
    }

    string? ReadFloat(JsonProperty p)
    {
        // A huge number such as 1e99 can parse as infinity, hence the finite test.
        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetSingle(out float f) || !float.IsFinite(f)) return "not a number in range";
        Forget(p.Name);
        _floats[p.Name] = f;
        return null;
    }

    string? ReadString(JsonProperty p)
    {
        if (p.Value.ValueKind != JsonValueKind.String) return "not a string";
        Forget(p.Name);
        _strings[p.Name] = p.Value.GetString() ?? "";
        return null;
    }

    protected override void WriteTo(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteStartObject("ints");
        // Ordinal sorting makes the output independent of the order in which keys were set.
        foreach (var (k, v) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var (k, v) in _floats.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject("strings");
        foreach (var (k, v) in _strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
        w.WriteEndObject();
        w.WriteEndObject();
    }
}
