/*
 * Lays out a small stage on which rigs play one animation state apiece, so that clips can be
 * judged side by side. Build sets the light and shared materials, then passes the people to
 * Figure, which builds a rig, places it and gives it an Animator holding a single clip. The dog
 * follows the same steps by hand, because it comes from a different rig builder. A radio and a
 * fixed camera complete the scene.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.Scenes.Demo;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Scenes.Demo;

/// <summary>The character rigs in motion on a lit floor, with a radio playing: for looking at and listening to.</summary>
public sealed class CharacterDemo : SceneDefinition
{
    public override string Name => "CharacterDemo";
    public override string Description => "the humanoid and dog rigs walking, running, swinging and idling, a radio playing";

    public override void Build()
    {
        RenderSettings.AmbientColor = new Color(0.18f, 0.18f, 0.2f);
        RenderSettings.SkyColor = new Color(0.03f, 0.03f, 0.05f);
        // Same colour as the sky, so what the fog swallows fades into the background.
        RenderSettings.FogColor = new Color(0.03f, 0.03f, 0.05f);
        RenderSettings.FogDensity = 0.05f;

        var world = new GameObject("World");
        // Half the thickness below zero puts the top of the floor at Y = 0, the height at which
        // the figures are placed.
        SceneKit.Box("Floor", world.Transform, new Vector3(12f, 0.1f, 12f), MaterialLibrary.FloorBoards, new Vector3(0, -0.05f, 0));

        var sun = new GameObject("Light");
        sun.Transform.Rotation = MathEx.Euler(45, -35, 0);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.92f, 0.8f);
        light.Intensity = 0.9f;

        // These materials are shared between figures, and boots also serves as the dog's dark
        // parts, so editing one recolours several rigs.
        var overalls = new Material("Overalls") { Color = new Color(0.25f, 0.28f, 0.35f) };
        var shirt = new Material("Shirt") { Color = new Color(0.45f, 0.3f, 0.25f) };
        var boots = new Material("Boots") { Color = new Color(0.12f, 0.1f, 0.08f) };
        var eyes = new Material("Eyes") { Color = new Color(0.9f, 0.85f, 0.7f), Emission = new Color(0.3f, 0.25f, 0.1f) };
        // The with expression changes a copy, so the Hulking preset itself stays as it was. Parts
        // not named here keep the preset's values, as with the Walker, who is given no eyes.
        Figure("Son", HumanoidProportions.Hulking with { Skin = MaterialLibrary.Skin, Shirt = shirt, Trousers = overalls, Shoes = boots, Eyes = eyes },
            new Vector3(-1.6f, 0, 1f), "swing", HumanoidClips.Swing(), loop: true);
        Figure("Walker", HumanoidProportions.Adult with { Skin = MaterialLibrary.Skin, Shirt = MaterialLibrary.Cloth, Trousers = overalls, Shoes = boots },
            new Vector3(0f, 0, 1.4f), "walk", HumanoidClips.Walk());
        Figure("Boy", HumanoidProportions.Child with { Skin = MaterialLibrary.Skin, Shirt = new Material("BoyShirt") { Color = new Color(0.6f, 0.55f, 0.3f) }, Trousers = overalls },
            new Vector3(1.3f, 0, 1.0f), "idle", HumanoidClips.Idle());

        // A second row holds the actions and poses.
        var plain = HumanoidProportions.Adult with { Skin = MaterialLibrary.Skin, Shirt = shirt, Trousers = overalls, Shoes = boots, Eyes = eyes };
        // The poses that take plain must get the proportions their figure is built with, so both
        // come from this one variable. The state string also ends the object's name, as in
        // Pose_sit.
        var row = new (string state, Engine.Animation.AnimationClip clip)[]
        {
            ("shoot", HumanoidClips.Shoot()), ("sit", HumanoidClips.Sit(plain)), ("hide", HumanoidClips.Hide(plain)),
            ("hostage", HumanoidClips.Hostage(plain)), ("yell", HumanoidClips.Yell()), ("die", HumanoidClips.Die(plain)),
        };
        // Six figures 1.25 apart run from X = -3.1 to 3.15, behind the front row as seen from the
        // camera. They are added without looping, unlike the front row.
        for (int i = 0; i < row.Length; i++)
            Figure("Pose_" + row[i].state, plain, new Vector3(-3.1f + i * 1.25f, 0, 3.6f), row[i].state, row[i].clip, loop: false);

        var fur = new Material("Fur") { Color = new Color(0.3f, 0.22f, 0.15f) };
        var dog = QuadrupedRig.Build("Dog", QuadrupedProportions.Dog with { Fur = fur, Dark = boots });
        dog.Transform.Position = new Vector3(0.6f, 0, -0.6f);
        dog.Transform.Rotation = MathEx.Euler(0, -70, 0);
        var da = dog.AddComponent<Animator>();
        da.AddState("run", QuadrupedClips.Run());

        var radio = new GameObject("Radio");
        // About 6.9 from the camera, well inside the MaxDistance of 15 set below.
        radio.Transform.Position = new Vector3(2.5f, 0.5f, 2f);
        var music = radio.AddComponent<AudioSource>();
        music.Clip = SoundLibrary.Get(SoundNames.RadioMusic);
        music.Loop = true;
        music.SpatialBlend = 1f;
        music.MaxDistance = 15f;

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 2.2f, -4.2f);
        // Needs the position set first, as the direction is worked out from where the camera
        // stands.
        cam.Transform.LookAt(new Vector3(0f, 0.7f, 1.6f));
        cam.AddComponent<Camera>().FieldOfView = 60f;
    }

    static void Figure(string name, HumanoidProportions p, Vector3 at, string state, Engine.Animation.AnimationClip clip, bool loop = true)
    {
        var rig = HumanoidRig.Build(name, p);
        rig.Transform.Position = at;
        // One yaw for all the people, 20 degrees past a half turn.
        rig.Transform.Rotation = MathEx.Euler(0, 200, 0);
        rig.AddComponent<Animator>().AddState(state, clip, loop);
    }
}
