/*
 * Keeps the level kit's shared materials in one dictionary keyed by name. The properties go
 * through Get, either directly or by way of Textured, which covers the common case of a texture
 * with an optional tint. The first request for a name builds the material and later ones return
 * the same object, so edits to it show wherever it is used. NewBulb bypasses the cache and returns
 * a fresh material per call.
 */
using Nightlatch.Content.Art.Textures;

namespace Nightlatch.Content.Art.Materials;

/// <summary>Shared materials of the level kit: one instance per surface, so static geometry merges per material.</summary>
public static class MaterialLibrary
{
    static readonly Dictionary<string, Material> Cache = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    /// <summary>
    /// The name alone decides the result: a second request under a used name gets the first
    /// material, and its own make is ignored. A new surface or tint therefore needs a new name.
    /// </summary>
    static Material Get(string name, Func<Material> make)
    {
        // Lookup and creation share one lock, so two threads asking at once cannot build the same
        // surface twice.
        lock (Gate)
        {
            // The entry is stored only after make returns; if make throws, nothing is cached and
            // the next read tries again.
            if (!Cache.TryGetValue(name, out var m)) Cache[name] = m = make();
            return m;
        }
    }

    /// <summary>
    /// Without a tint the colour is white. The texture argument is evaluated on each read, even
    /// when the material is already cached; only the material's construction is deferred.
    /// </summary>
    static Material Textured(string name, TextureData tex, Color? tint = null)
        => Get(name, () => new Material(name) { Texture = tex, Color = tint ?? Color.White });

    public static Material FloorBoards => Textured("FloorBoards", TextureLibrary.WoodPlanks);
    public static Material Furniture => Textured("Furniture", TextureLibrary.DarkWood);
    public static Material Wallpaper => Textured("Wallpaper", TextureLibrary.Wallpaper);
    public static Material Plaster => Textured("Plaster", TextureLibrary.Plaster);
    public static Material Brick => Textured("Brick", TextureLibrary.Brick);
    public static Material Tiles => Textured("Tiles", TextureLibrary.Tiles);
    public static Material Concrete => Textured("Concrete", TextureLibrary.Concrete);
    public static Material Grass => Textured("Grass", TextureLibrary.Grass);
    public static Material Dirt => Textured("Dirt", TextureLibrary.Dirt);
    public static Material Stone => Textured("Stone", TextureLibrary.Stone);
    public static Material Metal => Get("Metal", () => new Material("Metal") { Texture = TextureLibrary.Metal, Color = Color.White, Sheen = 0.5f });
    public static Material Rust => Textured("Rust", TextureLibrary.Rust);
    public static Material Fabric => Textured("Fabric", TextureLibrary.Fabric);
    public static Material Bedding => Textured("Bedding", TextureLibrary.Fabric, new Color(0.8f, 0.75f, 0.7f));
    public static Material Carpet => Textured("Carpet", TextureLibrary.Carpet);
    public static Material Skin => Get("Skin", () => new Material("Skin") { Color = new Color(0.45f, 0.36f, 0.3f) });
    public static Material Cloth => Textured("Cloth", TextureLibrary.Fabric, new Color(0.5f, 0.55f, 0.45f));
    public static Material Paper => Textured("Paper", TextureLibrary.Plaster, new Color(0.85f, 0.7f, 0.5f));
    public static Material Glass => Get("Glass", () => new Material("Glass") { Color = new Color(0.3f, 0.4f, 0.45f, 0.35f), Transparent = true });

    /// <summary>A light bulb's glass: glows by itself. Each bulb gets its own so it can flicker alone.</summary>
    public static Material NewBulb(Color glow) => new("Bulb") { Color = new Color(1f, 0.95f, 0.8f), Emission = glow, Unlit = true };
}
