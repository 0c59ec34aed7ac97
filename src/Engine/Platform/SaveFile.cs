using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Platform;

/// <summary>The save-file store of the current engine context, for game code. Every change is written at once.</summary>
public static class SaveFile
{
    static SaveFileStore Store => EngineContext.Current.Service<SaveFileStore>();

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static bool Save() => Store.Save();
}
