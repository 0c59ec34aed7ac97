/*
 * Lays out a line-up of four characters that only animate: no agent or behaviour is added here, so
 * they stay where they are put. Build sets the air, floor and light, then passes each freshly
 * built figure to Show with one state name and that character's list of animator bools. The camera
 * comes last, and both settings are read once per build, so a change shows only after the scene is
 * built again.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Scenes.Demo;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Scenes.Enemy;

/// <summary>
/// The enemies and the boy side by side under one light, each in a state of its own (the setting
/// "EnemyGallery.Pose" picks the second row of states, "EnemyGallery.View" a close view): for looking at the characters.
/// </summary>
public sealed class EnemyGallery : SceneDefinition
{
    public override string Name => "EnemyGallery";
    public override string Description => "the dog, the son with his hook, the shotgun son and the boy Bill, animated";

    public override void Build()
    {
        RenderSettings.AmbientColor = new Color(0.32f, 0.3f, 0.3f);
        RenderSettings.SkyColor = new Color(0.03f, 0.02f, 0.03f);
        RenderSettings.FogColor = new Color(0.03f, 0.02f, 0.03f);
        RenderSettings.FogDensity = 0.04f;

        var world = new GameObject("World");
        // The slab is 0.1 thick and centred at -0.05, so its top lies at height 0, where the
        // figures stand.
        SceneKit.Box("Floor", world.Transform, new Vector3(14f, 0.1f, 10f), MaterialLibrary.Concrete, new Vector3(0, -0.05f, 0));
        var sun = new GameObject("Light");
        sun.Transform.Rotation = MathEx.Euler(35, -20, 0);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.9f, 0.8f);
        light.Intensity = 1.3f;

        // Any value but 1 gives the first row of states.
        bool second = Settings.GetInt("EnemyGallery.Pose", 0) == 1;
        Show(DogCharacter.Build("Dog"), new Vector3(-2.7f, 0, 1.0f), 115f, second ? "isAttacking" : "isWalking", DogCharacter.Bools);
        Show(SonCharacter.Build("Son"), new Vector3(-0.9f, 0, 1.6f), 180f, second ? "hook" : "walk", SonCharacter.Bools);
        Show(SonSquidCharacter.Build("SonSquid"), new Vector3(0.9f, 0, 1.6f), 180f, second ? "shoot" : "run", SonSquidCharacter.Bools);
        Show(BoyCharacter.Build("Bill"), new Vector3(2.5f, 0, 1.2f), 200f, second ? "hostage" : "run", BoyCharacter.Bools);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        // "EnemyGallery.View" 1 comes close to the two sons' faces and hands, 2 to the dog's head.
        int view = Settings.GetInt("EnemyGallery.View", 0);
        cam.Transform.Position = view switch { 1 => new Vector3(0f, 1.75f, 0.2f), 2 => new Vector3(-2.0f, 0.75f, -0.2f), _ => new Vector3(0f, 1.7f, -3.4f) };
        // Must come after the position, because the direction is worked out from where the camera
        // stands. The cases pair with those of the switch above, so a new view needs an entry in
        // both.
        cam.Transform.LookAt(view switch { 1 => new Vector3(0f, 1.45f, 1.6f), 2 => new Vector3(-2.6f, 0.55f, 1.0f), _ => new Vector3(0f, 0.95f, 1.4f) });
        cam.AddComponent<Camera>().FieldOfView = 62f;
    }

    /// <summary>
    /// The state has to be spelled as in bools; a name that is not in the list matches nothing and
    /// leaves the whole list false.
    /// </summary>
    static void Show(GameObject figure, Vector3 at, float yaw, string state, IReadOnlyList<string> bools)
    {
        figure.Transform.Position = at;
        figure.Transform.Rotation = MathEx.Euler(0, yaw, 0);
        var animator = figure.GetComponent<Animator>();
        if (animator is null) return;
        // Writes the whole list, not just the chosen bool, so no other state stays on: for "walk",
        // that one becomes true and the others false.
        foreach (var b in bools) animator.SetBool(b, b == state);
    }
}
