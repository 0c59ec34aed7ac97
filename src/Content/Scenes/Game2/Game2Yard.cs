/*
 * Builds the yard from the outside in: ground and road, walls, floodlights, tower and props, then
 * the parts that play a role. The car comes before the fence and the rear stop because both
 * triggers hold a reference to it. The fence is one trigger plus four looks, two upright panels
 * and three leaning stages that start hidden, all handed to the trigger's component. Build returns
 * the car and the yard camera, which the wing's monitor needs. Trigger is the shared helper for
 * invisible volumes that carry a behaviour.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Art.Props;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Game2;
using Nightlatch.Game.Core;
using L = Nightlatch.Content.Scenes.Game2.Game2Layout;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>
/// The exercise yard behind the alarm corridor: high concrete walls under floodlights, a guard tower,
/// the police car facing the wire fence that closes the gap in the east wall, the stop behind the car
/// and the road out to the exit.
/// </summary>
public static class Game2Yard
{
    /// <summary>
    /// What other builders need from the finished yard; everything else is reached through the
    /// hierarchy.
    /// </summary>
    public sealed record Set(G2PoliceCar Car, GameObject YardCamera);

    const float WallHeight = 5f;

    /// <summary>
    /// The order matters for the car only: Fence and the rear stop take its object, so it has to be
    /// built before them.
    /// </summary>
    public static Set Build(Transform world)
    {
        var yard = Kit.Group("Yard", world, Vector3.Zero).Transform;
        // The ground slabs are 0.2 thick with their tops at y 0, the level on which all the yard's
        // props stand.
        Kit.Span("YardGround", yard, new Vector3(L.YardMinX, -0.2f, L.YardMinZ), new Vector3(L.YardMaxX, 0f, L.YardMaxZ), MaterialLibrary.Concrete);
        Kit.Span("RoadOut", yard, new Vector3(L.YardMaxX, -0.2f, -30f), new Vector3(120f, 0f, 30f), MaterialLibrary.Dirt);
        // Lies 2 cm above the dirt so the two surfaces don't flicker, and isn't solid, so that lip
        // can't catch anything that crosses it.
        Kit.Span("Road", yard, new Vector3(L.YardMaxX, 0f, L.CarZ - 3f), new Vector3(120f, 0.02f, L.CarZ + 3f), new Material("Asphalt") { Texture = MaterialLibrary.Stone.Texture, Color = new Color(0.25f, 0.26f, 0.26f) }, solid: false);
        Walls(yard);
        Lights(yard);
        Tower(yard, new Vector3(66f, 0, 10f));
        Props.Crate("YardCrate1", yard, new Vector3(42f, 0, 10f), 0.9f, 12f);
        Props.Crate("YardCrate2", yard, new Vector3(43.1f, 0, 10.3f), 0.7f, -20f);
        for (int i = 0; i < 3; i++)
            Kit.Part("Drum" + i, yard, PrimitiveMeshes.Cylinder(0.3f, 0.9f, 10), MaterialLibrary.Rust, new Vector3(40f + i * 0.7f, 0.45f, -17.5f));
        Kit.Block("Hoop", yard, new Vector3(56f, 2.8f, 13.7f), new Vector3(1.2f, 0.8f, 0.05f), PrisonKit.Bars, solid: false);
        Kit.Block("HoopPost", yard, new Vector3(56f, 1.5f, 13.85f), new Vector3(0.12f, 3f, 0.12f), PrisonKit.Bars);

        var car = Car(yard);
        Fence(yard, car.GameObject);
        // The lookup can't come back null, since Trigger has just added that component. The volume
        // is 6 wide across the car's path and only 1 long, so it works as a line the car reaches
        // when it backs up.
        Trigger<G2TriggerCarTwo>("RearStop", yard, new Vector3(L.RearStopX, 1f, L.CarZ), new Vector3(1f, 2f, 6f)).GetComponent<G2TriggerCarTwo>()!._car = car.GameObject;
        // Stands on the road outside the gap. At 8 across it is wider than the 6 of asphalt, so
        // driving along the edge still counts.
        Trigger<G2TriggerWin>("TriggerWin", yard, new Vector3(L.ExitX, 1.5f, L.CarZ), new Vector3(2f, 3f, 8f));

        var camera = Kit.Group("YardCamera", yard, new Vector3(66f, 5.5f, 4f));
        // Tilted 11° down and turned to look south-west, from near the tower back across the yard.
        camera.Transform.LocalRotation = MathEx.Euler(11f, -124f, 0f);
        var cam = camera.AddComponent<Camera>();
        // Cameras with a higher depth draw later, so the car's view at 15 covers this one at 12 if
        // both are on.
        cam.Depth = 12f;
        cam.FieldOfView = 55f;
        // Set up and back from the lens, opposite to where it looks, so the housing stays out of
        // its own picture.
        Kit.Block("CameraHousing", yard, new Vector3(66.3f, 5.6f, 4.3f), new Vector3(0.25f, 0.2f, 0.45f), PrisonKit.Steel, solid: false);
        return new Set(car, camera);
    }

    /// <summary>
    /// Inside this class the name Walls means this method, so the wall builder has to be called
    /// through its namespace as LevelKit.Walls.
    /// </summary>
    static void Walls(Transform yard)
    {
        // The middle and span of each axis are worked out once, because the walls and the wires on
        // top of them must agree on both.
        float midZ = (L.YardMinZ + L.YardMaxZ) * 0.5f, spanZ = L.YardMaxZ - L.YardMinZ;
        float midX = (L.YardMinX + L.YardMaxX) * 0.5f, spanX = L.YardMaxX - L.YardMinX;
        // Along z, a wall turned by 90° runs its local x towards -z: an opening at world z sits at local midZ - z.
        LevelKit.Walls.Build("YardWallW", yard, new Vector3(L.YardWestX + 0.1f, 0, midZ), spanZ, WallHeight, 0.25f, PrisonKit.Wall, 90f, WallOpening.Door(midZ - 0f, 2f, 2.6f));
        // The gap is as high as the wall, so nothing is left above it, and as wide as the two
        // fence panels together. An opening 3 north of the middle, at midZ + 3, would be passed as
        // -3.
        LevelKit.Walls.Build("YardWallE", yard, new Vector3(L.YardMaxX, 0, midZ), spanZ, WallHeight, 0.25f, PrisonKit.Wall, 90f, WallOpening.Door(midZ - L.CarZ, 2 * L.FenceHalfWidth, WallHeight));
        LevelKit.Walls.Build("YardWallN", yard, new Vector3(midX, 0, L.YardMaxZ), spanX, WallHeight, 0.25f, PrisonKit.Wall);
        LevelKit.Walls.Build("YardWallS", yard, new Vector3(midX, 0, L.YardMinZ), spanX, WallHeight, 0.25f, PrisonKit.Wall);
        var wire = PrisonKit.Bars;
        Kit.Block("WireN", yard, new Vector3(midX, WallHeight + 0.25f, L.YardMaxZ), new Vector3(spanX, 0.08f, 0.08f), wire, solid: false);
        Kit.Block("WireS", yard, new Vector3(midX, WallHeight + 0.25f, L.YardMinZ), new Vector3(spanX, 0.08f, 0.08f), wire, solid: false);
        Kit.Block("WireE", yard, new Vector3(L.YardMaxX, WallHeight + 0.25f, midZ), new Vector3(0.08f, 0.08f, spanZ), wire, solid: false);
        // Twelve posts per side at equal steps, the first 1.5 in from the west end. With a span of
        // 36 they would stand 3 apart and end 1.5 short of the east end. Each foot sinks slightly
        // into the wall top, from y 4.975.
        for (int i = 0; i < 12; i++)
        {
            float x = L.YardMinX + 1.5f + i * spanX / 12f;
            Kit.Block("WirePostN", yard, new Vector3(x, WallHeight + 0.2f, L.YardMaxZ), new Vector3(0.05f, 0.45f, 0.05f), wire, solid: false);
            Kit.Block("WirePostS", yard, new Vector3(x, WallHeight + 0.2f, L.YardMinZ), new Vector3(0.05f, 0.45f, 0.05f), wire, solid: false);
        }
        // The painted lines of the yard, and the car's bay.
        var paint = PrisonKit.Glow("YardPaint", new Color(0.45f, 0.42f, 0.2f));
        // The lines run along x because the car faces east, 1.4 to each side of its centre. Their
        // undersides are at y 0.007, clear of the ground, so they don't flicker against it.
        Kit.Block("BayLine1", yard, new Vector3(L.CarStartX, 0.012f, L.CarZ - 1.4f), new Vector3(6f, 0.01f, 0.1f), paint, solid: false);
        Kit.Block("BayLine2", yard, new Vector3(L.CarStartX, 0.012f, L.CarZ + 1.4f), new Vector3(6f, 0.01f, 0.1f), paint, solid: false);
        // Just west of the rear stop's middle, so a reversing car touches the trigger before it
        // gets to the kerb.
        Kit.Block("Kerb", yard, new Vector3(L.RearStopX - 0.6f, 0.1f, L.CarZ), new Vector3(0.3f, 0.2f, 3f), PrisonKit.Steel);
    }

    static void Lights(Transform yard)
    {
        // Each entry gives the foot of a pole and whether its lamp stutters; only the second one
        // does.
        foreach (var (at, flicker) in new[]
        {
            (new Vector3(46f, 0, 12.8f), false), (new Vector3(62f, 0, 12.8f), true), (new Vector3(54f, 0, -18.8f), false),
            (new Vector3(69f, 0, -13f), false), (new Vector3(44f, 0, -12.5f), false), (new Vector3(70.5f, 0, -2.5f), false),
        })
        {
            var pole = Kit.Group("Floodlight", yard, at).Transform;
            Kit.Block("Pole", pole, new Vector3(0, 3.5f, 0), new Vector3(0.18f, 7f, 0.18f), PrisonKit.Bars);
            Kit.Block("Head", pole, new Vector3(0, 7.05f, 0), new Vector3(0.9f, 0.35f, 0.5f), PrisonKit.Steel, solid: false);
            // Made anew for every pole. The flicker component is given this material, so one
            // shared glass would make all the poles stutter together.
            var glass = PrisonKit.Glow("FloodGlass", new Color(0.8f, 1f, 0.85f));
            // Only a steady lens is static; the flickering one changes at run time. The light is
            // attached to the lens and so shines from just under the head.
            var lens = Kit.Block("Lens", pole, new Vector3(0, 6.87f, 0), new Vector3(0.8f, 0.02f, 0.42f), glass, solid: false, isStatic: !flicker);
            var light = lens.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = new Color(0.7f, 1f, 0.78f);
            light.Intensity = 3f;
            light.Range = 24f;
            if (flicker)
            {
                var f = lens.AddComponent<LampFlicker>();
                f.Light = light;
                f.Bulb = glass;
                f.MeanInterval = 5f;
            }
        }
        // A spatial blend of 0.4 leaves most of the sound unplaced, so the alarm stays faintly
        // audible all over the yard although its source is far outside the wall.
        var alarm = Kit.Group("DistantAlarm", yard, new Vector3(90f, 8f, 20f));
        var source = alarm.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get(SoundNames.Alarm);
        source.Loop = true;
        source.PlayOnAwake = true;
        source.Volume = 0.12f;
        source.SpatialBlend = 0.4f;
        source.MaxDistance = 120f;
    }

    /// <summary>
    /// The position is the foot of the tower. The pieces are stacked by hand: cabin from 6.1 to
    /// 7.1, glass to 7.8, roof to 8. Changing one height means shifting all those above it. Only
    /// the legs are solid, as nothing else is within reach from the ground.
    /// </summary>
    static void Tower(Transform yard, Vector3 at)
    {
        var t = Kit.Group("GuardTower", yard, at).Transform;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Kit.Block("Leg", t, new Vector3(x, 3f, z), new Vector3(0.2f, 6f, 0.2f), PrisonKit.Bars);
        Kit.Block("Deck", t, new Vector3(0, 6.05f, 0), new Vector3(2.8f, 0.15f, 2.8f), PrisonKit.Wall, solid: false);
        Kit.Block("Cabin", t, new Vector3(0, 6.6f, 0), new Vector3(2.6f, 1f, 2.6f), PrisonKit.Wall, solid: false);
        Kit.Block("Glass", t, new Vector3(0, 7.45f, 0), new Vector3(2.5f, 0.7f, 2.5f), PrisonKit.Glow("TowerGlass", new Color(0.1f, 0.16f, 0.14f)), solid: false);
        Kit.Block("Roof", t, new Vector3(0, 7.9f, 0), new Vector3(3.2f, 0.2f, 3.2f), PrisonKit.Enamel, solid: false);
        // Just outside the south face of the glass, which ends at z -1.25, so the light comes from
        // the side that looks over the yard.
        var search = Kit.Group("Searchlight", t, new Vector3(0, 7.4f, -1.3f)).AddComponent<Light>();
        search.Type = LightType.Point;
        search.Color = new Color(0.75f, 1f, 0.8f);
        search.Intensity = 1.2f;
        search.Range = 14f;
    }

    static G2PoliceCar Car(Transform yard)
    {
        // A yaw of 90 turns the car's local +z, its front, to world +x, towards the fence.
        // Everything parented to the root is therefore placed in car terms: +z ahead, y up.
        var root = Kit.Group("CarPolicy", yard, new Vector3(L.CarStartX, 0, L.CarZ), 90f);
        // Passing false keeps the model's local pose, so it takes on the root's place and heading.
        VehicleModels.PoliceCar().Transform.SetParent(root.Transform, false);
        // Kinematic and without gravity: the car goes exactly where code puts it, and neither
        // forces nor collisions can push it.
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(VehicleModels.CarWidth, 1.5f, VehicleModels.CarLength);
        // Raised by half its height of 1.5, so the box rests on the ground like the model.
        box.Center = new Vector3(0, 0.75f, 0);
        WorldObjects.Marker(root, "G2PoliceCar", "Police car");
        // Silent at first, with volume 0, and not placed in space, so the engine is equally loud
        // from any camera.
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = SoundLibrary.Get(SoundNames.EngineIdle);
        engine.Loop = true;
        engine.SpatialBlend = 0f;
        engine.Volume = 0f;

        // Over the roof and a little behind: the bonnet, the push bar and the fence ahead all in view.
        var view = Kit.Group("CarCamera", root.Transform, new Vector3(0f, 2.3f, -3.6f));
        view.Transform.LocalRotation = MathEx.Euler(9f, 0f, 0f);
        var cam = view.AddComponent<Camera>();
        cam.Depth = 15f;
        cam.FieldOfView = 70f;
        cam.Near = 0.05f;
        // Off until the car is driven; otherwise its higher depth would cover the other cameras
        // from the start.
        view.SetActive(false);
        // One switch for all the car's lights: the headlamp beam and the roof flash are children
        // of this group, so turning it on or off handles both.
        var lights = Kit.Group("CarLights", root.Transform, new Vector3(0, 0.75f, 2.4f));
        // Both headlamps as one beam from between them: the cones overlap a metre out, and each cone
        // is lit per pixel over everything it reaches.
        var beam = Kit.Group("HeadBeam", lights.Transform, Vector3.Zero).AddComponent<Light>();
        beam.Type = LightType.Spot;
        beam.Color = new Color(1f, 0.95f, 0.8f);
        beam.Intensity = 4.6f;
        beam.Range = 25f;
        beam.SpotAngle = 54f;
        // Offsets add up: 0.75 + 0.9 puts the flash at y 1.65, and 2.4 - 2.6 puts it 0.2 behind
        // the car's middle, over the roof.
        var bar = Kit.Group("BarFlash", lights.Transform, new Vector3(0, 0.9f, -2.6f)).AddComponent<Light>();
        bar.Type = LightType.Point;
        bar.Color = new Color(0.4f, 0.3f, 1f);
        bar.Intensity = 1.2f;
        bar.Range = 8f;
        lights.SetActive(false);

        var car = root.AddComponent<G2PoliceCar>();
        car._CameraCar = view;
        car._Lights = lights;
        car._AudioSource = engine;
        return car;
    }

    /// <summary>
    /// The trigger, not the panels, notices the car. It is 1.4 thick and fills the gap from the
    /// ground to y 3, while the panels are kept in a group of their own at floor level.
    /// </summary>
    static void Fence(Transform yard, GameObject car)
    {
        var fence = Trigger<G2TriggerCarOne>("Zabor", yard, new Vector3(L.FenceX, 1.5f, L.CarZ), new Vector3(1.4f, 3f, 2 * L.FenceHalfWidth));
        var f = fence.GetComponent<G2TriggerCarOne>()!;
        f._car = car;
        var panels = Kit.Group("ZaborPanels", yard, new Vector3(L.FenceX, 0, L.CarZ)).Transform;
        // The unbroken fence is two separate upright panels, each filling half of the gap; they
        // are the only ones visible at the start.
        f._Zabor0_1 = Panel("Zabor0_1", panels, -L.FenceHalfWidth * 0.5f, 0f, true);
        f._Zabor0_2 = Panel("Zabor0_2", panels, L.FenceHalfWidth * 0.5f, 0f, true);
        // The three stages lean further each time, 14°, 38° and 84°. The first two keep their
        // colliders, and the last has none, so the way out is open to a player on foot once it is
        // the one shown.
        f._Zabor1 = Stage("Zabor1", panels, 14f, true);
        f._Zabor2 = Stage("Zabor2", panels, 38f, true);
        f._Zabor3 = Stage("Zabor3", panels, 84f, false);
    }

    /// <summary>A wire-mesh panel across the car's way (local z across the gap), leaning by the angle.</summary>
    static GameObject Panel(string name, Transform parent, float z, float lean, bool solid)
    {
        // The pivot is the panel's foot, so leaning tips it over its lower edge. The negative
        // angle sends the top towards +x, the way the car drives: at 84° a 3 high post ends only
        // about 0.3 above the ground.
        var panel = Kit.Group(name, parent, new Vector3(0, 0, z));
        panel.Transform.LocalRotation = MathEx.Euler(0, 0, -lean);
        var t = panel.Transform;
        // BarGrid runs along local x, so this child is turned to lie across the gap. The grid is
        // 2.8 high and centred at 1.4, which puts its lower edge on the ground.
        var mesh = Kit.Group("Mesh", t, new Vector3(0, 1.4f, 0), 90f);
        PrisonKit.BarGrid(mesh.Transform, Vector3.Zero, L.FenceHalfWidth - 0.1f, 2.8f, 0.2f);
        // Fourteen level wires from y 0.2 to 2.8, which cross the upright bars to make the mesh.
        for (int i = 0; i < 14; i++)
            Kit.Block("Wire", t, new Vector3(0, 0.2f + i * 0.2f, 0), new Vector3(0.02f, 0.015f, L.FenceHalfWidth - 0.1f), PrisonKit.Bars, solid: false, isStatic: false);
        // One post per panel, at its -z edge. For the pair that means one at the edge of the gap
        // and one in the middle, where the halves meet.
        Kit.Block("Post", t, new Vector3(0, 1.5f, -L.FenceHalfWidth * 0.5f), new Vector3(0.1f, 3f, 0.1f), PrisonKit.Steel, solid: false, isStatic: false);
        Kit.Block("Barbs", t, new Vector3(0, 2.95f, 0), new Vector3(0.12f, 0.12f, L.FenceHalfWidth), PrisonKit.Bars, solid: false, isStatic: false);
        if (solid)
        {
            // Keeps a player on foot in the yard; the car is moved, not pushed, and passes.
            var box = panel.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.2f, 3f, L.FenceHalfWidth);
            box.Center = new Vector3(0, 1.5f, 0);
        }
        return panel;
    }

    /// <summary>
    /// Both halves go under one parent that starts inactive, so a single switch shows or hides the
    /// stage together with its colliders. The right half leans by 0.8 of the angle, 30.4° for 38°,
    /// so the wreck doesn't look like one stiff sheet.
    /// </summary>
    static GameObject Stage(string name, Transform parent, float lean, bool solid)
    {
        var stage = Kit.Group(name, parent, Vector3.Zero);
        Panel("Left", stage.Transform, -L.FenceHalfWidth * 0.5f, lean, solid);
        Panel("Right", stage.Transform, L.FenceHalfWidth * 0.5f, lean * 0.8f, solid);
        stage.SetActive(false);
        return stage;
    }

    /// <summary>
    /// The box is invisible, lets bodies pass and is skipped by aiming rays. Callers that need
    /// fields set on T fetch it from the returned object afterwards, so T can't rely on them while
    /// being added.
    /// </summary>
    static GameObject Trigger<T>(string name, Transform parent, Vector3 at, Vector3 size) where T : Behaviour, new()
    {
        var go = Kit.Group(name, parent, at);
        go.Layer = LayerMask.IgnoreRaycast;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        go.AddComponent<T>();
        return go;
    }
}
