/*
 * Hands out the surface materials of the Halloween scene, each made on first use and then shared.
 * A property such as Boards goes through Tex, or straight to Get when it has no texture, and Get
 * looks its name up in one static cache under a lock. Because callers receive the shared object,
 * changing a returned material changes it wherever else it is used.
 */
using Nightlatch.Content.Art.Textures;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>
/// The Halloween house's own surfaces: grey-violet weathered boards, mouldering green wallpaper, mossy
/// stone, a blue-black lawn, dark hedges, bone and pumpkin, wax and flame.
/// </summary>
public static class HalloweenPalette
{
    /// <summary>
    /// Keyed by material name and compared by exact characters, so a name that differs only in case
    /// is another entry. Nothing here removes entries.
    /// </summary>
    static readonly Dictionary<string, Material> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The name alone decides what comes back: if two properties used one name, the second would
    /// receive the first one's material and its own make would not run.
    /// </summary>
    static Material Get(string name, Func<Material> make)
    {
        // Lookup and store share one lock, so two threads asking for a new name cannot each make
        // their own material.
        lock (Cache)
        {
            // The new material goes into both the cache and m, so the return below serves hits and
            // misses alike. If make throws, nothing is stored and the next request tries again.
            if (!Cache.TryGetValue(name, out var m)) Cache[name] = m = make();
            return m;
        }
    }

    /// <summary>
    /// The name serves as both cache key and material name. The texture argument is evaluated on
    /// each read of a property, even when the material is already cached.
    /// </summary>
    static Material Tex(string name, TextureData texture, Color tint) => Get(name, () => new Material(name) { Texture = texture, Color = tint });

    public static Material Boards => Tex("HwBoards", TextureLibrary.WoodPlanks, new Color(0.62f, 0.56f, 0.64f));
    public static Material DarkBoards => Tex("HwDarkBoards", TextureLibrary.DarkWood, new Color(0.55f, 0.5f, 0.58f));
    public static Material Wallpaper => Tex("HwWallpaper", TextureLibrary.Wallpaper, new Color(0.55f, 0.62f, 0.5f));
    public static Material Plaster => Tex("HwPlaster", TextureLibrary.Plaster, new Color(0.5f, 0.48f, 0.5f));
    public static Material Siding => Tex("HwSiding", TextureLibrary.WoodPlanks, new Color(0.42f, 0.4f, 0.5f));
    public static Material Stone => Tex("HwStone", TextureLibrary.Stone, new Color(0.55f, 0.62f, 0.55f));
    public static Material Brick => Tex("HwBrick", TextureLibrary.Brick, new Color(0.5f, 0.42f, 0.45f));
    public static Material Flags => Tex("HwFlags", TextureLibrary.Concrete, new Color(0.45f, 0.45f, 0.5f));
    public static Material Lawn => Tex("HwLawn", TextureLibrary.Grass, new Color(0.42f, 0.5f, 0.55f));
    public static Material Earth => Tex("HwEarth", TextureLibrary.Dirt, new Color(0.5f, 0.45f, 0.45f));
    public static Material Hedge => Tex("HwHedge", TextureLibrary.Grass, new Color(0.22f, 0.36f, 0.24f));
    public static Material Iron => Tex("HwIron", TextureLibrary.Metal, new Color(0.25f, 0.24f, 0.28f));
    public static Material Rust => Tex("HwRust", TextureLibrary.Rust, new Color(0.6f, 0.45f, 0.4f));
    public static Material Roof => Tex("HwRoof", TextureLibrary.DarkWood, new Color(0.3f, 0.27f, 0.35f));
    public static Material Cloth => Tex("HwCloth", TextureLibrary.Fabric, new Color(0.45f, 0.18f, 0.25f));
    public static Material Cobweb => Get("HwCobweb", () => new Material("HwCobweb") { Color = new Color(0.85f, 0.85f, 0.9f, 0.35f), Transparent = true });
    public static Material Pumpkin => Get("HwPumpkin", () => new Material("HwPumpkin") { Color = new Color(0.92f, 0.45f, 0.07f) });
    public static Material Stalk => Get("HwStalk", () => new Material("HwStalk") { Color = new Color(0.25f, 0.3f, 0.12f) });
    public static Material Wax => Get("HwWax", () => new Material("HwWax") { Color = new Color(0.92f, 0.88f, 0.75f) });
    public static Material Flame => Get("HwFlame", () => new Material("HwFlame") { Color = new Color(1f, 0.75f, 0.3f), Emission = new Color(1f, 0.55f, 0.1f), Unlit = true });
    public static Material Glow => Get("HwGlow", () => new Material("HwGlow") { Color = new Color(1f, 0.6f, 0.15f), Emission = new Color(0.95f, 0.45f, 0.05f), Unlit = true });
    public static Material Moon => Get("HwMoon", () => new Material("HwMoon") { Color = new Color(1f, 0.97f, 0.85f), Emission = new Color(1f, 0.95f, 0.8f), Unlit = true });
    public static Material LampRed => Get("HwLampRed", () => new Material("HwLampRed") { Color = new Color(0.9f, 0.1f, 0.05f), Emission = new Color(0.8f, 0.05f, 0.02f), Unlit = true });
    public static Material LampGreen => Get("HwLampGreen", () => new Material("HwLampGreen") { Color = new Color(0.2f, 0.95f, 0.3f), Emission = new Color(0.1f, 0.8f, 0.2f), Unlit = true });
    /// <summary>
    /// Uses the same Metal texture as Iron but has its own name, which keeps its lighter tint a
    /// separate material.
    /// </summary>
    public static Material Spikes => Tex("HwSpikes", TextureLibrary.Metal, new Color(0.55f, 0.55f, 0.6f));
}
