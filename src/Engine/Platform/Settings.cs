using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Platform;

/// <summary>The settings store of the current engine context, for game code.</summary>
public static class Settings
{
    static SettingsStore Store => EngineContext.Current.Service<SettingsStore>();

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Writes changed settings now; false when the write failed (logged, values kept).</summary>
    public static bool Save() => Store.Save();
}
