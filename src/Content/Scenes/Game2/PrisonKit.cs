/*
 * Builds prison fixtures out of simple blocks and supplies the materials they share. Tube, Bunk,
 * Toilet and Locker each open a group at the given place and yaw, then lay their parts out in that
 * group's local space, so one placement turns the whole piece; BarGrid adds its parts straight to
 * the parent it is given. The material properties create their material on first read and hand out
 * the same instance afterwards, while Glow and a flickering Tube make a new one per call. No
 * method has to be called before another.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>
/// The prison's own pieces: cold fluorescent tubes, bars, bunks, steel toilets and the materials of
/// painted concrete and chipped green enamel.
/// </summary>
public static class PrisonKit
{
    /// <summary>
    /// Null until the matching property is first read, then kept. Every user of a property holds
    /// the same object, so changing its colour at run time recolours all the pieces made with it.
    /// </summary>
    static Material? _wall, _floor, _ceiling, _bars, _enamel, _steel, _mattress, _tube;

    /// <summary>
    /// Colours only the light that is cast; the look of the tube itself comes from TubeGlass, so a
    /// change of tint has to be made in both.
    /// </summary>
    public static readonly Color TubeLight = new(0.72f, 1f, 0.8f);

    public static Material Wall => _wall ??= new Material("PrisonWall") { Texture = MaterialLibrary.Concrete.Texture, Color = new Color(0.6f, 0.7f, 0.62f) };
    public static Material Floor => _floor ??= new Material("PrisonFloor") { Texture = MaterialLibrary.Tiles.Texture, Color = new Color(0.42f, 0.46f, 0.42f) };
    public static Material Ceiling => _ceiling ??= new Material("PrisonCeiling") { Texture = MaterialLibrary.Concrete.Texture, Color = new Color(0.4f, 0.44f, 0.42f) };
    public static Material Bars => _bars ??= new Material("PrisonBars") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.42f, 0.48f, 0.45f) };
    public static Material Enamel => _enamel ??= new Material("PrisonEnamel") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.25f, 0.42f, 0.32f) };
    public static Material Steel => _steel ??= new Material("PrisonSteel") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.7f, 0.72f, 0.72f) };
    public static Material Mattress => _mattress ??= new Material("PrisonMattress") { Texture = MaterialLibrary.Fabric.Texture, Color = new Color(0.45f, 0.47f, 0.38f) };
    public static Material TubeGlass => _tube ??= new Material("FluorescentTube") { Color = new Color(0.85f, 1f, 0.9f), Emission = new Color(0.7f, 0.95f, 0.78f), Unlit = true };

    /// <summary>
    /// A new RoomStyle on each read, but always over the same cached materials.
    /// </summary>
    public static RoomStyle Style => new(Floor, Wall, Ceiling);
    /// <summary>
    /// Differs from Style only in its ground, which is the library's own concrete, untinted and
    /// shared beyond the prison.
    /// </summary>
    public static RoomStyle Yard => new(MaterialLibrary.Concrete, Wall, Ceiling);

    /// <summary>A ceiling fluorescent fitting: a housing, the glowing tube and a cold point light; some stutter, all hum.</summary>
    public static GameObject Tube(string name, Transform parent, Vector3 ceilingPoint, float yaw = 0f, float intensity = 1.5f, float range = 8f,
        bool flicker = false, bool hum = true)
    {
        var g = Kit.Group(name, parent, ceilingPoint, yaw);
        var t = g.Transform;
        Kit.Block("Housing", t, new Vector3(0, -0.05f, 0), new Vector3(1.3f, 0.08f, 0.22f), Steel, solid: false);
        // A flickering tube gets its own copy of the glass, because LampFlicker is handed this
        // material as its bulb: with the shared TubeGlass, a change made to one bulb would show on
        // every steady tube too.
        var glow = flicker ? new Material("FluorescentTubeFlicker") { Color = TubeGlass.Color, Emission = TubeGlass.Emission, Unlit = true } : TubeGlass;
        var tube = Kit.Block("Tube", t, new Vector3(0, -0.12f, 0), new Vector3(1.2f, 0.05f, 0.06f), glow, solid: false, isStatic: !flicker);
        // Light, flicker and hum all sit on the tube block, not on the returned group, so a caller
        // that wants the Light must look below the group.
        var light = tube.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = TubeLight;
        light.Intensity = intensity;
        light.Range = range;
        if (flicker)
        {
            var f = tube.AddComponent<LampFlicker>();
            f.Light = light;
            f.Bulb = glow;
            f.MeanInterval = 2.5f;
        }
        if (hum)
        {
            var source = tube.AddComponent<AudioSource>();
            source.Clip = SoundLibrary.Get(SoundNames.LightHum);
            source.Loop = true;
            source.PlayOnAwake = true;
            source.SpatialBlend = 1f;
            source.Volume = 0.2f;
            source.MaxDistance = 7f;
        }
        return g;
    }

    /// <summary>A flat grid of vertical bars with top and bottom rails (local x across, centred), drawn only.</summary>
    public static void BarGrid(Transform parent, Vector3 centre, float width, float height, float spacing = 0.14f, Material? m = null)
    {
        m ??= Bars;
        // Counts the gaps, not the bars: width 1 at spacing 0.14 gives 7 gaps and 8 bars, about
        // 0.143 apart. Rounding down means the real gap is normally no narrower than asked, except
        // on narrow grids, where the minimum of 2 gaps forces three bars.
        int n = Math.Max(2, (int)(width / spacing));
        // Each bar ends a centimetre inside the top and bottom rails, where its ends never show: open tubes.
        var bar = PrimitiveMeshes.Tube(0.018f, height - 0.02f, 6);
        for (int i = 0; i <= n; i++)
        {
            // Runs from -width/2 at i = 0 to +width/2 at i = n, so a bar stands on both edges.
            float x = -width * 0.5f + width * i / n;
            Kit.Part("Bar", parent, bar, m, centre + new Vector3(x, 0, 0), isStatic: false);
        }
        // The rail reaches from 0.075 to 0.005 below the grid's top edge and so covers the bar
        // ends at 0.01; RailLow mirrors it. Changing the rail's offset or thickness can expose the
        // open tubes.
        Kit.Block("RailTop", parent, centre + new Vector3(0, height * 0.5f - 0.04f, 0), new Vector3(width + 0.06f, 0.07f, 0.06f), m, solid: false, isStatic: false);
        Kit.Block("RailMid", parent, centre + new Vector3(0, -height * 0.1f, 0), new Vector3(width + 0.06f, 0.05f, 0.05f), m, solid: false, isStatic: false);
        Kit.Block("RailLow", parent, centre + new Vector3(0, -height * 0.5f + 0.04f, 0), new Vector3(width + 0.06f, 0.07f, 0.06f), m, solid: false, isStatic: false);
    }

    /// <summary>A steel bunk bolted to the wall, with a thin mattress (local +z faces the room).</summary>
    public static void Bunk(string name, Transform parent, Vector3 at, float yaw, bool upper = true)
    {
        var g = Kit.Group(name, parent, at, yaw).Transform;
        foreach (var y in upper ? new[] { 0.45f, 1.45f } : new[] { 0.45f })
        {
            Kit.Block("Frame", g, new Vector3(0, y, 0), new Vector3(1.95f, 0.06f, 0.8f), Enamel);
            // The underside lies at y + 0.025, just inside the frame's top at y + 0.03, so no gap
            // shows between them.
            Kit.Block("Mattress", g, new Vector3(0, y + 0.07f, 0), new Vector3(1.85f, 0.09f, 0.72f), Mattress, solid: false);
        }
        // Legs stand only on the room side, just within the frame's front edge at z 0.4; the wall
        // side has none.
        Kit.Block("Leg", g, new Vector3(-0.95f, (upper ? 0.95f : 0.45f) * 0.5f + 0.2f, 0.36f), new Vector3(0.05f, upper ? 1.45f : 0.5f, 0.05f), Enamel, solid: false);
        Kit.Block("Leg", g, new Vector3(0.95f, (upper ? 0.95f : 0.45f) * 0.5f + 0.2f, 0.36f), new Vector3(0.05f, upper ? 1.45f : 0.5f, 0.05f), Enamel, solid: false);
    }

    /// <summary>The steel toilet and the small sink above it.</summary>
    public static void Toilet(string name, Transform parent, Vector3 at, float yaw)
    {
        var g = Kit.Group(name, parent, at, yaw).Transform;
        Kit.Block("Bowl", g, new Vector3(0, 0.22f, 0.1f), new Vector3(0.42f, 0.44f, 0.5f), Steel);
        Kit.Block("Tank", g, new Vector3(0, 0.55f, -0.12f), new Vector3(0.42f, 0.3f, 0.16f), Steel, solid: false);
        // Set off to local +x, reaching x 0.75, so the wall needs more free width on that side
        // than the bowl takes.
        Kit.Block("Sink", g, new Vector3(0.55f, 0.85f, 0.02f), new Vector3(0.4f, 0.12f, 0.3f), Steel, solid: false);
    }

    /// <summary>A squat metal cabinet or locker.</summary>
    public static void Locker(string name, Transform parent, Vector3 at, float yaw, float width = 0.5f, float height = 1.9f)
    {
        var g = Kit.Group(name, parent, at, yaw).Transform;
        Kit.Block("Body", g, new Vector3(0, height * 0.5f, 0), new Vector3(width, height, 0.5f), Enamel);
        // Its back lies flush with the body's front face at z 0.25. The body's depth is fixed, so
        // width and height can vary freely, but a new depth means moving the vents and handle as
        // well.
        Kit.Block("Vents", g, new Vector3(0, height * 0.8f, 0.255f), new Vector3(width * 0.6f, 0.2f, 0.01f), Bars, solid: false);
        Kit.Block("Handle", g, new Vector3(width * 0.3f, height * 0.5f, 0.26f), new Vector3(0.03f, 0.15f, 0.03f), Steel, solid: false);
    }

    /// <summary>A glowing lamp dot (a button's lamp, a reader's light).</summary>
    public static Material Glow(string name, Color c) => new(name) { Color = c, Emission = c * 0.9f, Unlit = true };
}
