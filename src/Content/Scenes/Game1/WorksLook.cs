/*
 * Holds the materials, room styles, night settings and a few small builders shared by the works
 * and the wood. Most materials are properties that ask PropKit.Mat by name at each read, and the
 * room styles are put together from them. WorksNight and WoodNight write to the global
 * RenderSettings, so the last one called decides the look. Moon, Fence and Ambience create objects
 * under the parent they are given.
 */
using Nightlatch.Content.Art.Props;
using Nightlatch.Content.Art.Textures;
using Nightlatch.Content.LevelKit;

namespace Nightlatch.Content.Scenes.Game1;

/// <summary>
/// The second chapter's palette: soot-black brick, rust, oily concrete and verdigris green under sodium
/// bulbs in the works; wet moss, bark and cold moonlight in the wood.
/// </summary>
public static class WorksLook
{
    public static Material SootBrick => PropKit.Mat("WorksBrick", new Color(0.5f, 0.42f, 0.38f), TextureLibrary.Brick);
    public static Material OilyConcrete => PropKit.Mat("WorksFloor", new Color(0.55f, 0.55f, 0.5f), TextureLibrary.Concrete);
    public static Material GreenPaint => PropKit.Mat("WorksGreen", new Color(0.3f, 0.45f, 0.38f), TextureLibrary.Plaster);
    public static Material Rust => PropKit.Mat("WorksRust", new Color(0.85f, 0.6f, 0.45f), TextureLibrary.Rust);
    public static Material Iron => PropKit.Mat("WorksIron", new Color(0.3f, 0.3f, 0.32f), TextureLibrary.Metal);
    public static Material Copper => PropKit.Mat("WorksCopper", new Color(0.55f, 0.4f, 0.3f), TextureLibrary.Metal);
    /// <summary>
    /// Valve pipes start with this red on the gauge face and hand GaugeGreen to their G1VentilPar
    /// as the material to change to.
    /// </summary>
    public static Material Gauge => PropKit.Mat("WorksGauge", new Color(0.85f, 0.15f, 0.1f), TextureLibrary.Metal, new Color(0.35f, 0.03f, 0.02f));
    public static Material GaugeGreen => PropKit.Mat("WorksGaugeGreen", new Color(0.2f, 0.9f, 0.3f), TextureLibrary.Metal, new Color(0.05f, 0.6f, 0.1f));
    /// <summary>
    /// Made at the first read and kept in _steam, so all users share one material, and changing its
    /// colour or alpha changes every puff drawn with it.
    /// </summary>
    public static Material Steam => _steam ??= new Material("Steam") { Color = new Color(0.9f, 0.92f, 0.95f, 0.22f), Transparent = true, Emission = new Color(0.3f, 0.31f, 0.33f) };
    static Material? _steam;
    public static Material Fire => PropKit.Mat("WorksFire", new Color(1f, 0.45f, 0.1f), null, new Color(1f, 0.35f, 0.05f));
    public static Material CrossPaint => PropKit.Mat("CrossPaint", new Color(0.75f, 0.06f, 0.04f), TextureLibrary.Plaster, new Color(0.12f, 0f, 0f));

    public static Material Moss => PropKit.Mat("WoodMoss", new Color(0.35f, 0.45f, 0.3f), TextureLibrary.Grass);
    public static Material Mud => PropKit.Mat("WoodMud", new Color(0.55f, 0.5f, 0.45f), TextureLibrary.Dirt);
    public static Material Bark => PropKit.Mat("WoodBark", new Color(0.45f, 0.38f, 0.32f), TextureLibrary.DarkWood);
    public static Material Leaves => PropKit.Mat("WoodLeaves", new Color(0.16f, 0.26f, 0.18f), TextureLibrary.Grass);
    public static Material OldBoards => PropKit.Mat("WoodBoards", new Color(0.6f, 0.55f, 0.5f), TextureLibrary.WoodPlanks);
    public static Material Hay => PropKit.Mat("WoodHay", new Color(0.7f, 0.6f, 0.35f), TextureLibrary.Grass);
    /// <summary>
    /// Unlike Steam, this makes a new material at each read. Keep the result in a variable if
    /// several objects should share it.
    /// </summary>
    public static Material Water => new("Water") { Color = new Color(0.1f, 0.14f, 0.16f, 0.8f), Transparent = true, Emission = new Color(0.02f, 0.03f, 0.04f) };

    public static RoomStyle Hall => new(OilyConcrete, SootBrick, Iron);
    public static RoomStyle Workshop => new(OilyConcrete, GreenPaint, Iron);
    public static RoomStyle Shed => new(OldBoards, OldBoards, OldBoards);

    /// <summary>Works at night: dense warm haze indoors, a faint ambient so corners stay black.</summary>
    public static void WorksNight()
    {
        // Both night methods set the same four values, so neither leaves a trace of the other. A
        // setting added to one belongs in the other too, or it would carry over between scenes.
        RenderSettings.SkyColor = new Color(0.03f, 0.03f, 0.05f);
        RenderSettings.FogColor = new Color(0.08f, 0.07f, 0.06f);
        RenderSettings.FogDensity = 0.04f;
        RenderSettings.AmbientColor = new Color(0.2f, 0.18f, 0.17f);
    }

    /// <summary>The wood at night: blue-green fog that swallows the trees at twenty metres.</summary>
    public static void WoodNight()
    {
        RenderSettings.SkyColor = new Color(0.03f, 0.05f, 0.07f);
        RenderSettings.FogColor = new Color(0.04f, 0.06f, 0.07f);
        RenderSettings.FogDensity = 0.055f;
        RenderSettings.AmbientColor = new Color(0.22f, 0.25f, 0.28f);
    }

    /// <summary>A cold moon through the haze.</summary>
    public static void Moon(Transform world, float intensity)
    {
        // A directional light shines the same everywhere, so the height of 30 has no effect on the
        // lighting. The rotation alone sets where the moonlight comes from.
        var moon = Kit.Group("Moon", world, new Vector3(0, 30, 0));
        moon.Transform.LocalRotation = MathEx.Euler(35f, -30f, 0f);
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(0.5f, 0.6f, 0.8f);
        light.Intensity = intensity;
    }

    /// <summary>A plank fence whose collider is thick enough that the baked floor stops at it too.</summary>
    public static GameObject Fence(string name, Transform parent, Vector3 from, Vector3 to, float height, Material material)
    {
        var fence = Fences.Build(name, parent, from, to, height, material);
        var box = fence.GetComponent<BoxCollider>();
        // Length and height stay as Fences.Build made them; just the depth becomes 0.45. A thinner
        // box could let the baked floor run on through the fence, and walkers with it. A fence
        // without a box collider is returned as it is.
        if (box is not null) box.Size = new Vector3(box.Size.X, box.Size.Y, 0.45f);
        return fence;
    }

    /// <summary>A looping sound placed in the world.</summary>
    public static GameObject Ambience(string name, Transform parent, Vector3 at, string clip, float volume, float range, float spatial = 1f)
    {
        // Range and spatial go unchecked to MaxDistance and SpatialBlend. The default of 1 makes
        // the sound fully positional, while 0 would play it equally loud wherever the listener
        // stands.
        var go = Kit.Group(name, parent, at);
        var audio = go.AddComponent<AudioSource>();
        audio.Clip = Art.Sounds.SoundLibrary.Get(clip);
        audio.Loop = true;
        audio.Volume = volume;
        audio.SpatialBlend = spatial;
        audio.MaxDistance = range;
        audio.PlayOnAwake = true;
        return go;
    }
}
