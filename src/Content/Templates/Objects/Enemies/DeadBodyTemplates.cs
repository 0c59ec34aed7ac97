/*
 * Registers the dead dog and three fallen sons, each a root with the game's behaviour and a
 * character body below it. The bodies are built without their usual animator, and the builders add
 * one that knows only the "die" clip. BuildDog also gives its body physics, which the sons do not
 * get here.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Content.Templates.Objects.Enemies;

/// <summary>
/// The fallen enemies: "Objects/DogDead" (a body that tips over, `DogKick`), "Objects/SonDeadMeat",
/// "Objects/SonDeadPolice" and "Objects/SonSquidDead" (a son lying still until he gets up).
/// </summary>
public static class DeadBodyTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register("Objects/DogDead", BuildDog);
        // This son and the police one have the same body; only the path and the root's name
        // differ.
        templates.Register("Objects/SonDeadMeat", () => BuildSon("SonDeadMeat", SonCharacter.Build("Body", withAnimator: false)));
        templates.Register("Objects/SonDeadPolice", () => BuildSon("SonDeadPolice", SonCharacter.Build("Body", withAnimator: false)));
        templates.Register("Objects/SonSquidDead", () => BuildSon("SonSquidDead", SonSquidCharacter.Build("Body", withAnimator: false)));
    }

    static GameObject BuildDog()
    {
        var root = new GameObject("DogDead");
        root.AddComponent<DogDeadPrefab>();
        var dead = root.AddComponent<DogDead>();

        var body = DogCharacter.Build("DogKick", withAnimator: false);
        body.Transform.SetParent(root.Transform, false);
        body.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        // The clip does not loop, so the dog falls once and does not start over.
        body.AddComponent<Animator>().AddState("die", QuadrupedClips.Die(), loop: false);
        var box = body.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.4f, 0.5f, 1.0f);
        box.Center = new Vector3(0, 0.4f, 0.1f);
        var rb = body.AddComponent<Rigidbody>();
        rb.Mass = 25f;
        // DogDead needs the body with the collider and rigidbody, not the root.
        dead.DogKick = body;
        return root;
    }

    static GameObject BuildSon(string name, GameObject body)
    {
        var root = new GameObject(name);
        root.AddComponent<SonDead>();
        body.Transform.SetParent(root.Transform, false);
        // The clip is made for SonCharacter.Shape, also for the squid son, so a body passed in
        // must fit that shape.
        body.AddComponent<Animator>().AddState("die", HumanoidClips.Die(SonCharacter.Shape), loop: false);
        return root;
    }
}
