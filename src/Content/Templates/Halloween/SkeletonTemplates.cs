/*
 * Builds the skeleton enemy, the loose bones that replace a destroyed one and the light that marks
 * a dropped tool. Register ties each builder to its path. BuildSkeleton takes a finished character
 * and adds agent, audio and press box before wiring them into the Skeleton component. BuildCrash
 * makes its bones through Piece, which gives each a collider and a body, and decorates them
 * through Kit and Eyes. Only the marker carries its own timer here.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Enemies.Skeletons;

namespace Nightlatch.Content.Templates.Halloween;

/// <summary>
/// "Skeleton", the swarm enemy with its agent, footsteps, press box and looks; "SkeletCrash", the seven
/// loose bones a destroyed one leaves; "LineLine", the glowing marker where a tool fell out of one.
/// </summary>
public static class SkeletonTemplates
{
    public const string MarkerPath = "LineLine";
    public const float MarkerSeconds = 40f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(Skeleton.TemplatePath, BuildSkeleton);
        templates.Register("SkeletCrash", BuildCrash);
        templates.Register(MarkerPath, BuildMarker);
    }

    public static GameObject BuildSkeleton()
    {
        var parts = SkeletonCharacter.Build("Skeleton");
        var root = parts.Root;
        // The tag is set on the root, the same object that holds the agent, press box and Skeleton
        // component, so a search by tag finds all of them.
        root.Tag = "Bot";
        var agent = root.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Large;
        agent.Acceleration = 24f;
        agent.AngularSpeed = 540f;
        agent.StoppingDistance = 0.3f;
        var audio = root.AddComponent<AudioSource>();
        // The source is only a carrier for sounds played later, so it must not start by itself;
        // the full spatial blend below places them at the skeleton.
        audio.PlayOnAwake = false;
        audio.SpatialBlend = 1f;
        audio.MaxDistance = 18f;
        // The box a press lands on (a trigger, so walkers and the baked mesh ignore it).
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 1.8f, 0.5f);
        // Half of the 1.8 height, so the box reaches from the feet at 0 to the top of the skull at
        // 1.8. Change both together.
        box.Center = new Vector3(0, 0.9f, 0);
        box.IsTrigger = true;

        var s = root.AddComponent<Skeleton>();
        s.navMeshAgent = agent;
        s.m_AudioSource = audio;
        // The looks come from the same build result, so these fields point at parts under this
        // root and not at copies.
        s.Head1 = parts.Head1;
        s.Head2 = parts.Head2;
        s.Head3 = parts.Head3;
        s.Weapon1 = parts.Weapon1;
        s.Weapon2 = parts.Weapon2;
        s.sAxe = parts.Axe;
        s.sMolotok = parts.Hammer;
        // Clips the library does not have are dropped, so the array holds no nulls but may be
        // shorter than three, or even empty.
        s.m_FootstepSounds = new[] { SoundNames.BoneStep1, SoundNames.BoneStep2, SoundNames.BoneStep3 }
            .Select(SoundLibrary.Get).Where(c => c is not null).Select(c => c!).ToArray();
        return root;
    }

    /// <summary>Skull, rib cage, pelvis, two arms and two legs, each a loose body where the skeleton stood.</summary>
    public static GameObject BuildCrash()
    {
        var root = new GameObject("SkeletCrash");
        var t = root.Transform;
        var bone = SkeletonCharacter.Bone;
        var crash = root.AddComponent<SkeletCrash>();
        // Piece gets the collider size and the mesh separately. For the skull they match; for the
        // limbs the box is a little larger than the capsule, for example 0.07 wide around a radius
        // of 0.03. The masses add up to 9.7, with the rib cage the heaviest at 3.
        crash._Head = Piece("Head", t, new Vector3(0, 1.62f, 0.02f), new Vector3(0.2f, 0.2f, 0.22f), PrimitiveMeshes.Box(0.2f, 0.2f, 0.22f), bone, 1.5f);
        Eyes(crash._Head.GameObject.Transform);
        crash._Body = Piece("Body", t, new Vector3(0, 1.2f, 0), new Vector3(0.34f, 0.36f, 0.22f), PrimitiveMeshes.Box(0.34f, 0.36f, 0.22f), bone, 3f);
        // Four ribs at heights -0.12, -0.04, 0.04 and 0.12 on the cage. Their centre at 0.115 and
        // depth of 0.01 set them exactly on its front face at 0.11. As children without colliders
        // they move with the cage.
        for (int i = 0; i < 4; i++)
            Kit(crash._Body.GameObject.Transform, new Vector3(0, -0.12f + i * 0.08f, 0.115f), new Vector3(0.3f, 0.02f, 0.01f), SkeletonCharacter.BoneDark);
        crash._BodyDown = Piece("BodyDown", t, new Vector3(0, 0.9f, 0), new Vector3(0.3f, 0.14f, 0.16f), PrimitiveMeshes.Box(0.3f, 0.14f, 0.16f), bone, 2f);
        crash._HandLeft = Piece("HandLeft", t, new Vector3(-0.26f, 1.1f, 0), new Vector3(0.07f, 0.6f, 0.07f), PrimitiveMeshes.Capsule(0.03f, 0.6f, 6), bone, 0.6f);
        crash._HandRight = Piece("HandRight", t, new Vector3(0.26f, 1.1f, 0), new Vector3(0.07f, 0.6f, 0.07f), PrimitiveMeshes.Capsule(0.03f, 0.6f, 6), bone, 0.6f);
        crash._LegLeft = Piece("LegLeft", t, new Vector3(-0.1f, 0.42f, 0), new Vector3(0.08f, 0.82f, 0.08f), PrimitiveMeshes.Capsule(0.035f, 0.82f, 6), bone, 1f);
        crash._LegRight = Piece("LegRight", t, new Vector3(0.1f, 0.42f, 0), new Vector3(0.08f, 0.82f, 0.08f), PrimitiveMeshes.Capsule(0.035f, 0.82f, 6), bone, 1f);
        return root;
    }

    /// <summary>
    /// Returns the body, not the object, because SkeletCrash holds its bones as rigidbodies. The
    /// layer keeps rays that respect IgnoreRaycast from stopping at the scattered bones.
    /// </summary>
    static Rigidbody Piece(string name, Transform parent, Vector3 at, Vector3 box, Mesh mesh, Material material, float mass)
    {
        var go = LevelKit.Kit.Part(name, parent, mesh, material, at, isStatic: false);
        go.Layer = LayerMask.IgnoreRaycast;
        go.AddComponent<BoxCollider>().Size = box;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// This method hides the Kit class of the same name inside this type, which is why the class is
    /// written as LevelKit.Kit throughout.
    /// </summary>
    static void Kit(Transform parent, Vector3 at, Vector3 size, Material material)
        => LevelKit.Kit.Block("Rib", parent, at, size, material, solid: false, isStatic: false);

    /// <summary>
    /// The sockets sit 0.05 to either side. The head's front face is at 0.11 and they span 0.107 to
    /// 0.117, so they stand out just enough to be seen.
    /// </summary>
    static void Eyes(Transform head)
    {
        foreach (float x in new[] { -1f, 1f })
            Kit(head, new Vector3(x * 0.05f, 0.01f, 0.112f), new Vector3(0.05f, 0.045f, 0.01f), SkeletonCharacter.Socket);
    }

    /// <summary>A thin pillar of orange light with a glow at its foot, over the place a tool fell.</summary>
    public static GameObject BuildMarker()
    {
        var root = new GameObject("LineLine");
        // Unlit and emissive, so the marker looks the same in dark rooms; the beam and ring share
        // this one material, made anew for each marker.
        var glow = new Material("MarkerGlow") { Color = new Color(1f, 0.7f, 0.3f, 0.55f), Emission = new Color(1f, 0.55f, 0.15f), Unlit = true, Transparent = true };
        // Raised by half its height of 6, so that the beam starts at the floor.
        LevelKit.Kit.Part("Beam", root.Transform, PrimitiveMeshes.Cylinder(0.06f, 6f, 8), glow, new Vector3(0, 3f, 0), isStatic: false);
        LevelKit.Kit.Part("Ring", root.Transform, PrimitiveMeshes.Cylinder(0.45f, 0.02f, 16), glow, new Vector3(0, 0.02f, 0), isStatic: false);
        var light = LevelKit.Kit.Group("Light", root.Transform, new Vector3(0, 0.8f, 0)).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.6f, 0.25f);
        light.Intensity = 1.6f;
        light.Range = 5f;
        // The timer sits on the root, so beam, ring and light go together.
        root.AddComponent<mDestroy>().TimeLeft = MarkerSeconds;
        return root;
    }
}
