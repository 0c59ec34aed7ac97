/*
 * Hands out the materials of the games' course through static properties that build on first read.
 * A property that finds its backing field null creates the material and stores it, and later reads
 * return the stored object. Callers therefore share instances: changing one at run time changes
 * everything drawn with it, and making copies per object would undo the merging. Textures are
 * fetched inside the same initialiser, so a texture is asked for only when its material is first
 * built.
 */
using Nightlatch.Content.Art.Textures;

namespace Nightlatch.Content.Art.Materials;

/// <summary>The course of games' surfaces, one instance each so the static geometry merges per material.</summary>
public static class CourseMaterials
{
    /// <summary>
    /// Null means not built yet. Nothing here sets a field back to null, so a material stays in use
    /// once made.
    /// </summary>
    static Material? _wall, _sand, _banner, _tile, _concrete, _glass, _safe, _steel, _drum, _rim, _board, _rock, _led, _white, _lamp, _dot, _stripe;

    public static Material PaintedWall => _wall ??= new Material("CoursePaintedWall") { Texture = CourseTextures.PaintedWall };
    public static Material Sand => _sand ??= new Material("CourseSand") { Texture = CourseTextures.Sand };
    public static Material Banner => _banner ??= new Material("CourseBanner") { Texture = CourseTextures.Banner };
    public static Material Tile => _tile ??= new Material("CourseTile") { Texture = CourseTextures.Tile };
    public static Material Concrete => _concrete ??= new Material("CourseConcrete") { Texture = TextureLibrary.Concrete, Color = new Color(0.78f, 0.8f, 0.82f) };
    /// <summary>
    /// The ordinary pane differs from SafeGlass in opacity as well as tint: alpha 0.32 here against
    /// 0.6 there.
    /// </summary>
    public static Material Glass => _glass ??= new Material("BridgeGlass") { Color = new Color(0.4f, 0.68f, 0.85f, 0.32f), Transparent = true };
    /// <summary>A pane that is safe on this difficulty: frosted and tinted green.</summary>
    public static Material SafeGlass => _safe ??= new Material("BridgeGlassSafe") { Color = new Color(0.45f, 0.9f, 0.55f, 0.6f), Transparent = true };
    public static Material Steel => _steel ??= new Material("CourseSteel") { Texture = TextureLibrary.Metal, Color = new Color(0.55f, 0.57f, 0.6f) };
    public static Material Drum => _drum ??= new Material("CourseDrum") { Texture = TextureLibrary.Fabric, Color = new Color(0.62f, 0.1f, 0.12f) };
    public static Material Rim => _rim ??= new Material("CourseDrumRim") { Texture = TextureLibrary.Metal, Color = new Color(0.8f, 0.65f, 0.3f) };
    public static Material Board => _board ??= new Material("CourseBoard") { Color = new Color(0.03f, 0.03f, 0.035f) };
    public static Material Rock => _rock ??= new Material("CourseChasm") { Texture = TextureLibrary.Stone, Color = new Color(0.6f, 0.55f, 0.62f) };
    /// <summary>
    /// Led uses this as both colour and emission, so changing it here keeps the two equal.
    /// </summary>
    public static readonly Color LedColor = new(1f, 0.32f, 0.12f);
    public static Material White => _white ??= new Material("CourseLine") { Color = new Color(0.92f, 0.9f, 0.86f), Emission = new Color(0.15f, 0.15f, 0.14f) };
    public static Material Lamp => _lamp ??= new Material("CourseLamp") { Color = new Color(1f, 0.97f, 0.9f), Emission = new Color(1f, 0.95f, 0.85f), Unlit = true };
    public static Material LaserDot => _dot ??= new Material("LaserDot") { Color = new Color(1f, 0.1f, 0.08f), Emission = new Color(1f, 0.1f, 0.05f), Unlit = true };
    public static Material Stripe => _stripe ??= new Material("CourseHazard") { Color = new Color(0.85f, 0.7f, 0.15f), Texture = TextureLibrary.Metal };
    public static Material Led => _led ??= new Material("CourseLed") { Color = LedColor, Emission = LedColor, Unlit = true };
}
