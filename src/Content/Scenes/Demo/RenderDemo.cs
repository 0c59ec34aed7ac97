/*
 * Builds a bedroom centred on the origin, with the floor at Y = 0, from code alone. Build makes
 * the shell with BuildRoom, furnishes it through DemoFurniture, and adds lamps, moonlight, a
 * JointedFigure and the main camera with its torch. BuildExtras then adds objects that use other
 * parts of the renderer, such as a render target, a line, world text, a sprite and particles, and
 * DemoPanel lays the UI on top. Positions are written out by hand to fit one another, so moving
 * one piece often means moving its neighbours.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Scenes.Demo;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Scenes.Demo;

/// <summary>A lit, textured, fogged bedroom with furniture, a flickering bulb and a swaying figure; the window smoke test draws it.</summary>
public sealed class RenderDemo : SceneDefinition
{
    public override string Name => "RenderDemo";
    public override string Description => "a dim bedroom: furniture, a flickering bulb, a swaying figure and a three-language panel";

    /// <summary>
    /// BuildRoom derives the shell from these, but the furniture positions are plain numbers and do
    /// not follow a change.
    /// </summary>
    public const float Width = 5f, Depth = 6f, Height = 2.7f;

    public override void Build()
    {
        RenderSettings.AmbientColor = new Color(0.07f, 0.07f, 0.09f);
        RenderSettings.SkyColor = new Color(0.02f, 0.02f, 0.03f);
        RenderSettings.FogColor = new Color(0.03f, 0.03f, 0.04f);
        RenderSettings.FogDensity = 0.16f;

        var world = new GameObject("World");
        // Stays at the origin without rotation, so the offsets passed to its children are also
        // room coordinates.
        var w = world.Transform;
        BuildRoom(w);

        DemoFurniture.Bed(w, new Vector3(-1.35f, 0, 1.7f), 0);
        // The quarter turn lays the long side along Z, so the top covers X 0.9 to 1.7 and Z -0.1
        // to 1.3. The bottle, bowl, candle and monitor are placed within that area.
        DemoFurniture.Table(w, new Vector3(1.3f, 0, 0.6f), 90);
        DemoFurniture.Chair(w, new Vector3(0.75f, 0, 0.4f), -80);
        DemoFurniture.Chair(w, new Vector3(1.9f, 0, 1.3f), 150);
        DemoFurniture.Shelf(w, new Vector3(1.8f, 0, 2.75f), 0);
        SceneKit.Box("Rug", w, new Vector3(1.8f, 0.01f, 1.2f), MaterialLibrary.Carpet, new Vector3(-0.2f, 0.005f, 0.1f));
        SceneKit.Box("Crate", w, new Vector3(0.5f, 0.5f, 0.5f), MaterialLibrary.FloorBoards, new Vector3(-2.05f, 0.25f, -0.6f), new Vector3(0, 20, 0));
        SceneKit.Part("Bucket", w, PrimitiveMeshes.Cylinder(0.16f, 0.3f, 10), MaterialLibrary.Rust, new Vector3(-1.8f, 0.15f, -1.3f));
        // The table top is at 0.79, and half the bottle's height of 0.26 is added to stand it
        // there.
        SceneKit.Part("Bottle", w, PrimitiveMeshes.Cylinder(0.04f, 0.26f, 8), MaterialLibrary.Glass, new Vector3(1.25f, 0.92f, 0.85f));
        SceneKit.Part("Bowl", w, PrimitiveMeshes.Sphere(0.1f, 8), MaterialLibrary.Metal, new Vector3(1.4f, 0.82f, 0.35f));
        SceneKit.Part("Candle", w, PrimitiveMeshes.Cone(0.03f, 0.2f, 6), MaterialLibrary.Paper, new Vector3(1.1f, 0.89f, 0.35f));

        // The bulb hangs 0.6 below the point given, so its light is at Y = 2.1.
        var bulb = DemoFurniture.HangingBulb(w, new Vector3(0.2f, Height, 0.9f), new Color(1f, 0.78f, 0.5f), 6.5f, 1.6f);
        bulb.AddComponent<FlickeringBulb>();
        var lamp = DemoFurniture.HangingBulb(w, new Vector3(1.8f, 1.9f, 2.6f), new Color(0.5f, 0.6f, 1f), 3f, 0.9f);
        // HangingBulb returns the bulb, and its parent is the lamp's group, so the parent exists
        // and is what gets the new name.
        lamp.Transform.Parent!.Name = "ShelfLamp";

        var moon = new GameObject("Moonlight");
        moon.Transform.Rotation = MathEx.Euler(50, -30, 0);
        var ml = moon.AddComponent<Light>();
        ml.Type = LightType.Directional;
        ml.Color = new Color(0.25f, 0.3f, 0.45f);
        ml.Intensity = 0.35f;

        // A yaw of 200 turns the figure's front, its +Z side, towards the camera end of the room.
        JointedFigure.Build(w, new Vector3(-0.3f, 0, 2.2f), 200);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(-0.4f, 1.6f, -2.6f);
        cam.Transform.LookAt(new Vector3(0.2f, 0.9f, 1.6f));
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = 65f;

        // The player's torch: a narrow cone from just below the eye.
        var torch = new GameObject("Flashlight");
        // As a child of the camera, the torch moves and turns with it; the offset and angles below
        // are relative to the view.
        torch.Transform.SetParent(cam.Transform, false);
        torch.Transform.LocalPosition = new Vector3(0.25f, -0.3f, 0f);
        torch.Transform.LocalRotation = MathEx.Euler(4, -6, 0);
        var beam = torch.AddComponent<Light>();
        beam.Type = LightType.Spot;
        beam.Color = new Color(1f, 0.95f, 0.8f);
        beam.Intensity = 2.2f;
        beam.Range = 10f;
        beam.SpotAngle = 40f;

        BuildExtras(w);
        DemoPanel.Build();
    }

    /// <summary>A security monitor fed by a second camera, a laser sight, a painted sign, a moth and dust.</summary>
    static void BuildExtras(Transform w)
    {
        // Links two objects: the security camera draws into it and the monitor's screen material
        // shows it, so both must be given this same target.
        var feed = new RenderTarget(160, 120);
        var eye = new GameObject("SecurityCamera");
        eye.Transform.SetParent(w, false);
        eye.Transform.Position = new Vector3(-2.3f, 2.4f, 2.8f);
        eye.Transform.LookAt(new Vector3(0.5f, 0.5f, -1f));
        var cctv = eye.AddComponent<Camera>();
        cctv.TargetTexture = feed;
        cctv.FieldOfView = 75f;
        // Hung on the camera object with no offset, so the body sits around the lens and takes its
        // direction.
        SceneKit.Box("CameraBody", eye.Transform, new Vector3(0.12f, 0.1f, 0.22f), MaterialLibrary.Metal, Vector3.Zero, isStatic: false);

        var monitor = SceneKit.Group("Monitor", w, new Vector3(1.45f, 0.79f, 1.0f), 28);
        SceneKit.Box("Case", monitor.Transform, new Vector3(0.42f, 0.34f, 0.3f), MaterialLibrary.Concrete, new Vector3(0, 0.17f, 0.02f));
        // Unlit, so the picture keeps its brightness in the dim room; the colour tints it slightly
        // green.
        var screen = new Material("MonitorScreen") { RenderTarget = feed, Unlit = true, Color = new Color(0.75f, 0.95f, 0.8f) };
        // The case front is at Z = 0.02 - 0.15 = -0.13 and the screen spans -0.14 to -0.13, so it
        // lies on the case and is not buried in it.
        SceneKit.Box("Screen", monitor.Transform, new Vector3(0.34f, 0.26f, 0.01f), screen, new Vector3(0, 0.18f, -0.135f), isStatic: false);

        var laser = new GameObject("LaserSight");
        laser.Transform.SetParent(w, false);
        var line = laser.AddComponent<LineRenderer>();
        line.Color = new Color(1f, 0.1f, 0.05f);
        line.Width = 0.008f;
        // Ends at the figure, which stands at X = -0.3 and Z = 2.2, at the height of its torso.
        line.SetPositions(new Vector3(2.4f, 1.2f, -1.5f), new Vector3(-0.1f, 1.35f, 2.2f));

        var sign = new GameObject("Sign");
        sign.Transform.SetParent(w, false);
        // Keeps the text 0.03 in front of the back wall's inner face, as lettering in the same
        // plane would flicker or vanish.
        sign.Transform.Position = new Vector3(-0.6f, 2.1f, RenderDemo.Depth / 2 - 0.03f);
        var text = sign.AddComponent<TextMesh>();
        text.Text = "GET OUT";
        text.CharacterSize = 0.22f;
        text.Color = new Color(0.45f, 0.05f, 0.04f);

        var moth = new GameObject("Moth");
        moth.Transform.SetParent(w, false);
        // About 0.14 from the bulb of the ceiling lamp at (0.2, 2.1, 0.9), so it has to move along
        // with that lamp.
        moth.Transform.Position = new Vector3(0.32f, 2.05f, 0.85f);
        var sprite = moth.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.6f, 0.55f, 0.45f);
        sprite.Size = new Vector2(0.04f, 0.03f);

        var dust = new GameObject("Dust");
        dust.Transform.SetParent(w, false);
        // Just above the floor near the figure's feet; the quarter turn below stands the emitter
        // upright.
        dust.Transform.Position = new Vector3(-0.3f, 0.05f, 1.9f);
        dust.Transform.Rotation = MathEx.Euler(-90, 0, 0);
        var burst = dust.AddComponent<ParticleBurst>();
        burst.Color = new Color(0.45f, 0.4f, 0.33f);
        burst.Count = 40;
        burst.Speed = 1.2f;
        burst.Spread = 50f;
        burst.Gravity = 1.5f;
        burst.Lifetime = 2.5f;
        burst.Size = 0.025f;
    }

    static void BuildRoom(Transform w)
    {
        // Half sizes mark the inner faces. Walls, floor and ceiling are 0.1 thick and pushed out
        // by 0.05, so the free space is exactly Width by Depth by Height.
        float hw = Width / 2, hd = Depth / 2;
        SceneKit.Box("Floor", w, new Vector3(Width, 0.1f, Depth), MaterialLibrary.FloorBoards, new Vector3(0, -0.05f, 0));
        SceneKit.Box("Ceiling", w, new Vector3(Width, 0.1f, Depth), MaterialLibrary.Plaster, new Vector3(0, Height + 0.05f, 0));
        SceneKit.Box("WallBack", w, new Vector3(Width, Height, 0.1f), MaterialLibrary.Wallpaper, new Vector3(0, Height / 2, hd + 0.05f));
        SceneKit.Box("WallFront", w, new Vector3(Width, Height, 0.1f), MaterialLibrary.Wallpaper, new Vector3(0, Height / 2, -hd - 0.05f));
        SceneKit.Box("WallLeft", w, new Vector3(0.1f, Height, Depth), MaterialLibrary.Wallpaper, new Vector3(-hw - 0.05f, Height / 2, 0));
        // The right wall is brick where the plaster has fallen away.
        SceneKit.Box("WallRight", w, new Vector3(0.1f, Height, Depth), MaterialLibrary.Brick, new Vector3(hw + 0.05f, Height / 2, 0));
        // Moved in by half its thickness, so its back touches the wall and its whole depth shows.
        SceneKit.Box("Skirting", w, new Vector3(Width, 0.12f, 0.03f), MaterialLibrary.Furniture, new Vector3(0, 0.06f, hd - 0.015f));
        // A glowing box and not an opening: the wall behind it is whole. It is 0.05 thick and
        // centred 0.01 inside the wall face, so 0.035 of it stands out into the room.
        SceneKit.Box("Window", w, new Vector3(0.05f, 0.9f, 0.8f), new Material("Night") { Color = new Color(0.05f, 0.07f, 0.12f), Emission = new Color(0.03f, 0.05f, 0.1f), Unlit = true }, new Vector3(-hw + 0.01f, 1.5f, -0.5f));
    }
}
