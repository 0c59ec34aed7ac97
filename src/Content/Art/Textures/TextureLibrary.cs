using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Textures;

/// <summary>
/// The game's procedural textures: small, dark, limited palettes, each painted once and shared.
/// One texture covers one metre of surface (meshes' uvs run in metres).
/// </summary>
public static partial class TextureLibrary
{
    static readonly Dictionary<string, TextureData> Cache = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    /// <summary>Every texture by name, for tools and tests.</summary>
    public static readonly IReadOnlyDictionary<string, Func<TextureData>> All = new Dictionary<string, Func<TextureData>>(StringComparer.Ordinal)
    {
        ["WoodPlanks"] = () => WoodPlanks,
        ["Brick"] = () => Brick,
        ["Plaster"] = () => Plaster,
        ["Wallpaper"] = () => Wallpaper,
        ["Tiles"] = () => Tiles,
        ["Concrete"] = () => Concrete,
        ["Grass"] = () => Grass,
        ["Dirt"] = () => Dirt,
        ["Metal"] = () => Metal,
        ["Rust"] = () => Rust,
        ["Fabric"] = () => Fabric,
        ["Carpet"] = () => Carpet,
        ["Stone"] = () => Stone,
        ["DarkWood"] = () => DarkWood,
    };

    /// <summary>The named texture, or null (logged) when there is none.</summary>
    public static TextureData? Find(string name)
    {
        if (All.TryGetValue(name ?? "", out var get)) return get();
        Debug.LogWarning($"no texture '{name}'");
        return null;
    }

    static TextureData Cached(string name, Func<TextureData> paint)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(name, out var t)) Cache[name] = t = paint();
            return t;
        }
    }
}
