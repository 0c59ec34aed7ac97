/*
 * Builds a night-road scene in code and leaves its playing to components. Build creates the light,
 * the car, the stop trigger, the grandmother and two cameras, while the helpers hang road, cottage
 * and vehicle under one World transform. Time runs through the first camera's timeline, which
 * moves that camera and calls methods of the G2_A_Camera on the same object at fixed seconds. The
 * car has no track there: it carries its own G2_A_Car and meets the trigger at StopAtZ. Positions,
 * walking speed and event times are separate literals that have to agree, so changing one means
 * checking the others.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Art.Props;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Game2After;

namespace Nightlatch.Content.Scenes.Game2After;

/// <summary>
/// The prison chapter's epilogue: the police car rolls along a night road between dead fields and pulls
/// up by a lone cottage; a second camera watches the grandmother come out, walk up to the car and
/// laugh; then the final panel. Nobody steers: the first camera's timeline sends the events.
/// </summary>
public sealed class Game2After : SceneDefinition
{
    public override string Name => "Game2After";
    public override string Description => "the prison chapter's epilogue: the police car on a night road, the cottage and the grandmother";

    /// <summary>
    /// The trigger box is one metre deep and centred here, so it covers z 39.5 to 40.5. The car's
    /// origin starts at z -6 and its collider reaches half a car length ahead of that, so contact
    /// comes before the origin has covered the full 46 metres.
    /// </summary>
    public const float StopAtZ = 40f;
    /// <summary>
    /// Floor-level centre of the room. The grandmother, porch lamp, fences and tree clearing are
    /// offsets from it, but the walking points, the cottage ground and both cameras use absolute
    /// numbers and stay behind if it moves.
    /// </summary>
    public static readonly Vector3 Cottage = new(10f, 0, 50f);

    public override void Build()
    {
        Game.Texts.VariblesGlobalText._Initialization();
        Game.Texts.VariblesGlobalTextConst._Initialization();
        RenderSettings.SkyColor = new Color(0.025f, 0.035f, 0.06f);
        RenderSettings.FogColor = new Color(0.035f, 0.045f, 0.06f);
        RenderSettings.FogDensity = 0.04f;
        RenderSettings.AmbientColor = new Color(0.12f, 0.13f, 0.17f);

        var world = new GameObject("World");
        var w = world.Transform;
        var moon = Kit.Group("Moon", w, new Vector3(0, 40, 0));
        moon.Transform.LocalRotation = MathEx.Euler(35f, 150f, 0f);
        var moonLight = moon.AddComponent<Light>();
        moonLight.Type = LightType.Directional;
        moonLight.Color = new Color(0.5f, 0.58f, 0.8f);
        moonLight.Intensity = 0.4f;

        Road(w);
        LevelKit.PlaceBeds.NightRoad(w);
        CottageAt(w);
        new GameObject("Canvas").AddComponent<Canvas>();

        Car(w);
        var stop = Kit.Group("G2_A_Trigger", w, new Vector3(0, 1f, StopAtZ));
        // The box spans x -4 to 4, wider than the six-metre asphalt, so the car cannot pass beside
        // it; this layer keeps it out of ordinary raycasts.
        stop.Layer = LayerMask.IgnoreRaycast;
        var box = stop.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 3f, 1f);
        box.IsTrigger = true;
        stop.AddComponent<G2_A_Trigger>();

        var granny = GrannyCharacter.Build("Granny");
        // This puts her at x 8.4, z 50.6, inside the west wall at x 7.5, and the yaw of -90 turns
        // her towards the road.
        granny.Transform.Position = Cottage + new Vector3(-1.6f, 0, 0.6f);
        granny.Transform.Rotation = MathEx.Euler(0, -90f, 0);
        var agent = granny.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        // In straight lines, the legs from her start through the three points are about 1.8, 3.9
        // and 2.8 metres, or 1.7, 3.5 and 2.6 seconds at this speed. The timeline's events are 3,
        // 4 and 3 seconds apart, so a slower walk or longer legs can outlast those gaps.
        agent.Speed = 1.1f;
        agent.StoppingDistance = 0.2f;
        var walker = granny.AddComponent<G2_A_Granny>();
        walker.navMeshAgent = agent;
        walker._Animator = granny.GetComponent<Animator>();
        // Empty markers, told apart by name: just outside the door, beyond the fence line, and on
        // the near edge of the asphalt. Keep them within CottageGround (x -4 to 16, z 36 to 60),
        // because the fields give the navigation bake no floor.
        foreach (var (name, at) in new[] { ("PointGo", new Vector3(7.2f, 0, 49.2f)), ("PointGo2", new Vector3(3.6f, 0, 47.8f)), ("PointGo3", new Vector3(2.5f, 0, 45.2f)) })
            Kit.Group(name, w, at);

        CameraTwo(w);
        FirstCamera(w);
    }

    static void Road(Transform w)
    {
        // The fog swallows everything past about fifty metres; the fields end a little beyond that.
        var fields = Kit.Span("Fields", w, new Vector3(-32f, -0.2f, -26f), new Vector3(32f, 0f, 82f), MaterialLibrary.Grass);
        // Only the grandmother walks, and only by the cottage: the rest is left out of the navigation bake.
        fields.AddComponent<NavMeshModifier>().Mode = NavMeshModifierMode.Ignore;
        // Carries no ignore modifier, so it is the floor she can walk on. Its top lies 4 mm under
        // the top of the fields, which keeps the two grass faces from being coplanar and
        // flickering.
        Kit.Span("CottageGround", w, new Vector3(-4f, -0.3f, 36f), new Vector3(16f, -0.004f, 60f), MaterialLibrary.Grass);
        Kit.Span("Asphalt", w, new Vector3(-3f, 0f, -26f), new Vector3(3f, 0.02f, 82f), new Material("NightAsphalt") { Texture = MaterialLibrary.Stone.Texture, Color = new Color(0.22f, 0.22f, 0.24f) }, solid: false);
        var paint = new Material("RoadPaint") { Color = new Color(0.75f, 0.72f, 0.6f), Emission = new Color(0.12f, 0.12f, 0.1f) };
        // Two-metre dashes every five metres, centred from z -24 to 76, so the first and last stay
        // within the asphalt's ends at -26 and 82.
        for (int i = 0; i < 21; i++) Kit.Block("Dash", w, new Vector3(0, 0.025f, -24f + i * 5f), new Vector3(0.15f, 0.01f, 2f), paint, solid: false);
        var bark = new Material("DeadBark") { Texture = MaterialLibrary.Rust.Texture, Color = new Color(0.28f, 0.24f, 0.2f) };
        // The fixed seed repeats the same trees on each build. The order and number of draws
        // matter: one extra NextDouble call shifts every tree after it.
        var rng = new System.Random(12);
        for (int i = 0; i < 16; i++)
        {
            // Even trees go left and odd ones right, 7 to 25 metres from the centre line, which
            // keeps trunks well off the road. Each step moves 6.5 metres along z plus up to 3 of
            // scatter.
            float side = i % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * (7f + (float)rng.NextDouble() * 18f), 0, -30f + i * 6.5f + (float)rng.NextDouble() * 3f);
            // A tree too close to the cottage is dropped after two draws instead of four, so
            // moving Cottage can also rearrange the trees that follow.
            if (Vector3.Distance(at, Cottage) < 7f) continue;
            var tree = Kit.Group("DeadTree", w, at, (float)rng.NextDouble() * 360f).Transform;
            float h = 3.5f + (float)rng.NextDouble() * 3f;
            // The cylinder is placed by its middle, so half the height puts its foot on the
            // ground; the branches are set at fractions of h and follow trees of 3.5 to 6.5
            // metres.
            Kit.Part("Trunk", tree, PrimitiveMeshes.Cylinder(0.16f, h, 7), bark, new Vector3(0, h * 0.5f, 0));
            var b1 = Kit.Part("Branch", tree, PrimitiveMeshes.Cylinder(0.06f, 1.8f, 5), bark, new Vector3(0.5f, h * 0.7f, 0));
            b1.Transform.LocalRotation = MathEx.Euler(0, 0, -50);
            var b2 = Kit.Part("Branch", tree, PrimitiveMeshes.Cylinder(0.05f, 1.4f, 5), bark, new Vector3(-0.4f, h * 0.85f, 0.1f));
            b2.Transform.LocalRotation = MathEx.Euler(20, 0, 45);
        }
        for (int i = 0; i < 8; i++)
        {
            var post = Kit.Group("Post", w, new Vector3(-3.8f, 0, -20f + i * 12f)).Transform;
            Kit.Block("Pole", post, new Vector3(0, 0.5f, 0), new Vector3(0.1f, 1f, 0.1f), Roadside.White, solid: false);
            Kit.Block("Reflector", post, new Vector3(0, 0.85f, 0.06f), new Vector3(0.06f, 0.12f, 0.01f), Roadside.Reflector, solid: false);
        }
    }

    static void CottageAt(Transform w)
    {
        // The room's west wall faces the road at x 7.5. Its door is centred 0.6 metres towards -z,
        // at z 49.4, and the porch bulb below uses the same -0.6 to hang in front of it.
        var room = Rooms.Build(w, new RoomSpec("Cottage", Cottage, new Vector3(5f, 2.6f, 4f), RoomStyle.Living)
        {
            West = new[] { WallOpening.Door(-0.6f, 1f, 2.1f), WallOpening.Window(1.2f, 0.9f) },
            Exterior = MaterialLibrary.FloorBoards,
        });
        var t = room.Transform;
        Kit.Block("Roof", t, new Vector3(0, 3.1f, 0), new Vector3(6f, 0.3f, 5f), MaterialLibrary.Rust, solid: false);
        Kit.Block("Chimney", t, new Vector3(1.5f, 3.7f, 1f), new Vector3(0.5f, 1.2f, 0.5f), MaterialLibrary.Brick, solid: false);
        Lamps.Hanging("CottageBulb", t, new Vector3(0, 2.6f, 0), 0.4f, 1.8f, 7f, flicker: true);
        // Sits just outside the west wall at the window's own offset of 1.2, and at 0.85 is
        // slightly narrower than the 0.9 opening; move the two together.
        Kit.Block("WindowGlow", t, new Vector3(-2.61f, 1.5f, 1.2f), new Vector3(0.02f, 1.1f, 0.85f), new Material("CottageWindow") { Color = new Color(0.9f, 0.6f, 0.3f, 0.6f), Emission = new Color(0.6f, 0.35f, 0.12f), Transparent = true }, solid: false);
        // A bare bulb over the door lights her path to the road.
        Lamps.Hanging("PorchBulb", w, Cottage + new Vector3(-3.1f, 2.5f, -0.6f), 0.25f, 2.4f, 9f);
        Furniture.Table("CottageTable", t, new Vector3(0.8f, 0, -0.6f));
        Furniture.Chair("CottageChair", t, new Vector3(0.2f, 0, -0.6f), 90f);
        // The two runs stop at -1.2 and start again at 2.2, leaving a 3.4 metre gap (z 48.8 to
        // 52.2) that takes in the doorway at z 49.4.
        Fences.Build("CottageFence", w, Cottage + new Vector3(-4.5f, 0, -4f), Cottage + new Vector3(-4.5f, 0, -1.2f), 1.1f);
        Fences.Build("CottageFence2", w, Cottage + new Vector3(-4.5f, 0, 2.2f), Cottage + new Vector3(-4.5f, 0, 5f), 1.1f);
    }

    static void Car(Transform w)
    {
        var root = Kit.Group("CarPolicy", w, new Vector3(0.9f, 0, -6f));
        // Passing false keeps the model's local pose, so it sits at the root's origin and moves
        // with the body, collider, sound and beam.
        VehicleModels.PoliceCar().Transform.SetParent(root.Transform, false);
        var body = root.AddComponent<Rigidbody>();
        // A kinematic body is not pushed by forces, so the car moves only as code moves it, yet it
        // can still take part in trigger contact.
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(VehicleModels.CarWidth, 1.5f, VehicleModels.CarLength);
        box.Center = new Vector3(0, 0.75f, 0);
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = SoundLibrary.Get(SoundNames.EngineIdle);
        engine.Loop = true;
        engine.PlayOnAwake = true;
        engine.SpatialBlend = 0.3f;
        engine.Volume = 0.55f;
        // Both headlamps as one beam from between them: the cones overlap a metre out, and each cone
        // is lit per pixel over everything it reaches.
        var beam = Kit.Group("HeadBeam", root.Transform, new Vector3(0f, 0.75f, 2.4f)).AddComponent<Light>();
        beam.Type = LightType.Spot;
        beam.Color = new Color(1f, 0.95f, 0.8f);
        beam.Intensity = 4.6f;
        beam.Range = 28f;
        beam.SpotAngle = 54f;
        var car = root.AddComponent<G2_A_Car>();
        car._AudioSource = engine;
    }

    /// <summary>
    /// From here the three walking points lie at bearings of about 107, 124 and 141 degrees, so a
    /// yaw of 128 keeps her whole path near the middle of the picture. Recheck it when the points
    /// move.
    /// </summary>
    static void CameraTwo(Transform w)
    {
        var two = Kit.Group("CameraTwo", w, new Vector3(-3.5f, 1.5f, 52.5f));
        two.Transform.LocalRotation = MathEx.Euler(6f, 128f, 0f);
        var cam = two.AddComponent<Camera>();
        cam.Depth = 25f;
        cam.FieldOfView = 50f;
    }

    /// <summary>The first camera chases the car along the road, then walks up behind it; its events run the scene.</summary>
    static void FirstCamera(Transform w)
    {
        var first = Kit.Group("G2_A_Camera", w, new Vector3(-3.5f, 1.9f, -10f));
        var cam = first.AddComponent<Camera>();
        cam.Depth = 20f;
        cam.FieldOfView = 60f;
        var audio = first.AddComponent<AudioSource>();
        audio.Volume = 0.6f;
        var line = first.AddComponent<Timeline>();
        // The middle keys cover 28 metres between 3 and 6 seconds, a driving pace; from 7 to 10
        // seconds the camera moves only 4, a walking one. The key at 0 seconds also replaces the
        // position given to the group above.
        line.AddTransformTrack(first.Transform, Interpolation.Smooth)
            .Key(0f, new Vector3(-3.5f, 1.9f, -12f), new Vector3(6, 20, 0))
            .Key(3f, new Vector3(-4f, 2.2f, 6f), new Vector3(8, 12, 0))
            .Key(6f, new Vector3(-4.2f, 2f, 34f), new Vector3(6, 15, 0))
            .Key(7f, new Vector3(-4f, 1.7f, 38f), new Vector3(4, 20, 0))
            .Key(10f, new Vector3(-3.6f, 1.7f, 42f), new Vector3(4, 35, 0))
            .Key(20f, new Vector3(-3.4f, 1.7f, 43f), new Vector3(4, 40, 0));
        // The timeline finds these methods by name, and nameof makes a rename fail at compile time
        // instead of silently missing the event. The camera track runs to 20 seconds, so the view
        // is still drifting when the panel is called at 18.
        var events = line.AddEventTrack();
        events.At(8f, nameof(G2_A_Camera._ActivateGranny));
        events.At(11f, nameof(G2_A_Camera._ActivateGrannyPoint2));
        events.At(15f, nameof(G2_A_Camera._ActivateGrannyPoint3));
        events.At(18f, nameof(G2_A_Camera._CanvasPanel));
        var walker = first.AddComponent<G2_A_Camera>();
        walker.m_AudioSource = audio;
        // A sound the library cannot supply is dropped, so the array holds no nulls but may have
        // fewer than two entries, or none.
        walker.m_FootstepSounds = new[] { SoundNames.FootstepGround1, SoundNames.FootstepGround2 }
            .Select(n => SoundLibrary.Get(n)).Where(c => c is not null).Select(c => c!).ToArray();
    }

    /// <summary>Roadside materials.</summary>
    static class Roadside
    {
        public static readonly Material White = new("RoadPostWhite") { Color = new Color(0.75f, 0.75f, 0.72f) };
        public static readonly Material Reflector = new("RoadReflector") { Color = new Color(0.9f, 0.3f, 0.1f), Emission = new Color(0.5f, 0.15f, 0.05f), Unlit = true };
    }
}
