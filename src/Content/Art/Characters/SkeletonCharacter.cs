/*
 * Builds the skeleton enemy from primitive shapes hung on the humanoid bones. Build makes the
 * torso first, then all three heads, then arms and legs in one mirrored loop, and last the weapons
 * and tools, which need the finished hands and chest. It can then attach an animator that mixes
 * HumanoidClips with the two clips of SkeletonClips. The returned Parts gives direct access to the
 * interchangeable pieces, which are all built together. Materials are created on first use and
 * shared by every skeleton.
 */
using Nightlatch.Content.Art.Props;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// A skeleton: bone-white limbs on the humanoid bone names (so the humanoid clips drive it), a rib cage,
/// a pelvis, a skull with glowing sockets. Three heads to choose from (a bare skull, one in a carved
/// pumpkin, one under a witch's hat), two weapons (a notched sword, a bone club), and the axe and hammer
/// it may carry. Animator with idle, walk, run, attack, die (falls apart), yelling and trap.
/// </summary>
public static class SkeletonCharacter
{
    /// <summary>
    /// Filled by the properties below on first access. Since all skeletons share these objects,
    /// changing a colour on one changes it on all of them.
    /// </summary>
    static Material? _bone, _boneDark, _socket, _pumpkin, _hat, _rust;

    public static Material Bone => _bone ??= new Material("SkeletonBone") { Color = new Color(0.86f, 0.82f, 0.7f), Texture = Textures.TextureLibrary.Plaster };
    public static Material BoneDark => _boneDark ??= new Material("SkeletonBoneDark") { Color = new Color(0.55f, 0.5f, 0.4f) };
    public static Material Socket => _socket ??= new Material("SkeletonSocket") { Color = new Color(1f, 0.45f, 0.08f), Emission = new Color(0.9f, 0.35f, 0.05f) };
    public static Material Pumpkin => _pumpkin ??= new Material("SkeletonPumpkin") { Color = new Color(0.9f, 0.42f, 0.06f) };
    public static Material Hat => _hat ??= new Material("SkeletonHat") { Color = new Color(0.08f, 0.06f, 0.1f), Texture = Textures.TextureLibrary.Fabric };
    public static Material Rust => _rust ??= new Material("SkeletonRust") { Color = new Color(0.5f, 0.4f, 0.32f), Texture = Textures.TextureLibrary.Rust };

    /// <summary>
    /// The same seven names that Build passes to CharacterAnimator.Attach; keep the two lists in
    /// step when adding or renaming a state.
    /// </summary>
    public static readonly string[] Bools = { "walk", "die", "run", "attack", "idle", "yelling", "trap" };

    /// <summary>
    /// Stated separately, not computed from the lengths below. They put the head bone at 0.9 + 0.06
    /// + 0.22 + 0.34 + 0.08 = 1.6, and the bare skull adds about 0.2.
    /// </summary>
    public const float Height = 1.8f;
    /// <summary>
    /// Leg is the height of the hips, and the two leg parts must fit under it: 0.9 - 0.03 - 0.45 -
    /// 0.4 leaves the ankle at 0.02.
    /// </summary>
    const float Leg = 0.9f, UpperLeg = 0.45f, LowerLeg = 0.4f, Spine = 0.22f, Chest = 0.34f, Neck = 0.08f;
    const float UpperArm = 0.32f, LowerArm = 0.3f, Shoulder = 0.2f;

    /// <summary>
    /// Handles to the pieces that vary between skeletons. Build hides none of them itself, so
    /// choosing one head and one weapon is up to whoever holds this record.
    /// </summary>
    public sealed record Parts(GameObject Root, GameObject Head1, GameObject Head2, GameObject Head3,
        GameObject Weapon1, GameObject Weapon2, GameObject Axe, GameObject Hammer);

    /// <summary>
    /// Without the animator the result is the same hierarchy in its rest pose, with nothing
    /// attached to drive it.
    /// </summary>
    public static Parts Build(string name = "Skeleton", bool withAnimator = true)
    {
        var root = new GameObject(name);
        var r = root.Transform;
        var hips = CharacterParts.Bone(HumanoidBones.Hips, r, new Vector3(0, Leg, 0));
        CharacterParts.Box(hips, new Vector3(0.3f, 0.12f, 0.14f), new Vector3(0, 0, 0), Bone);
        CharacterParts.Box(hips, new Vector3(0.12f, 0.06f, 0.15f), new Vector3(0, -0.06f, 0.01f), BoneDark);

        var spine = CharacterParts.Bone(HumanoidBones.Spine, hips, new Vector3(0, 0.06f, 0));
        CharacterParts.Capsule(spine, 0.03f, Spine, new Vector3(0, Spine * 0.5f, -0.03f), Bone);
        var chest = CharacterParts.Bone(HumanoidBones.Chest, spine, new Vector3(0, Spine, 0));
        // A slight stoop; neck, heads, ribs and arms are children of the chest and lean with it.
        chest.LocalRotation = MathEx.Euler(8f, 0, 0);
        RibCage(chest);

        var neck = CharacterParts.Bone(HumanoidBones.Neck, chest, new Vector3(0, Chest, -0.02f));
        CharacterParts.Capsule(neck, 0.025f, Neck + 0.04f, new Vector3(0, Neck * 0.5f, 0), Bone);
        var head = CharacterParts.Bone(HumanoidBones.Head, neck, new Vector3(0, Neck, 0));
        var head1 = Skull(head, "Head1");
        var head2 = PumpkinHead(head);
        var head3 = HatHead(head);

        // The root is only a starting value to satisfy definite assignment; the loop replaces both
        // before they are read.
        Transform handR = r, handL = r;
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            var ua = CharacterParts.Bone(side == "L" ? HumanoidBones.UpperArmL : HumanoidBones.UpperArmR, chest, new Vector3(x * Shoulder, Chest * 0.9f, 0));
            CharacterParts.Sphere(ua, 0.04f, Vector3.Zero, Bone);
            // Centred half a length below the joint, so the bone hangs from it and ends where the
            // next joint is placed. The forearm, thigh and shin follow the same rule.
            CharacterParts.Capsule(ua, 0.025f, UpperArm, new Vector3(0, -UpperArm * 0.5f, 0), Bone);
            var la = CharacterParts.Bone(side == "L" ? HumanoidBones.LowerArmL : HumanoidBones.LowerArmR, ua, new Vector3(0, -UpperArm, 0));
            CharacterParts.Capsule(la, 0.02f, LowerArm, new Vector3(0, -LowerArm * 0.5f, 0), Bone);
            var hand = CharacterParts.Bone(side == "L" ? HumanoidBones.HandL : HumanoidBones.HandR, la, new Vector3(0, -LowerArm, 0));
            CharacterParts.Box(hand, new Vector3(0.06f, 0.04f, 0.07f), new Vector3(0, -0.02f, 0), Bone);
            CharacterParts.Box(hand, new Vector3(0.05f, 0.08f, 0.012f), new Vector3(0, -0.08f, 0.02f), Bone);
            if (side == "R") handR = hand; else handL = hand;

            var ul = CharacterParts.Bone(side == "L" ? HumanoidBones.UpperLegL : HumanoidBones.UpperLegR, hips, new Vector3(x * 0.1f, -0.03f, 0));
            CharacterParts.Sphere(ul, 0.045f, Vector3.Zero, Bone);
            CharacterParts.Capsule(ul, 0.032f, UpperLeg, new Vector3(0, -UpperLeg * 0.5f, 0), Bone);
            var ll = CharacterParts.Bone(side == "L" ? HumanoidBones.LowerLegL : HumanoidBones.LowerLegR, ul, new Vector3(0, -UpperLeg, 0));
            CharacterParts.Sphere(ll, 0.04f, Vector3.Zero, Bone);
            CharacterParts.Capsule(ll, 0.026f, LowerLeg, new Vector3(0, -LowerLeg * 0.5f, 0), Bone);
            var foot = CharacterParts.Bone(side == "L" ? HumanoidBones.FootL : HumanoidBones.FootR, ll, new Vector3(0, -LowerLeg, 0));
            CharacterParts.Box(foot, new Vector3(0.08f, 0.035f, 0.2f), new Vector3(0, -0.03f, 0.05f), Bone);
        }

        // Both weapons share the right hand and the same grip point, so they overlap until one is
        // hidden.
        var sword = Sword(handR);
        var club = Club(handR);
        var axe = Carried(handL, ToolModels.Axe(), "sAxe", new Vector3(0, -0.1f, 0.05f), new Vector3(0, 90, -90));
        // Hung on the chest at negative Z, behind the spine, so it rides on the back and leaves
        // both hands free.
        var hammer = Carried(chest, ToolModels.Hammer(), "sMolotok", new Vector3(0, 0.15f, -0.14f), new Vector3(0, 0, 35));

        // Comes after all the bones are in place, as the clips address them by name. The final
        // false for die agrees with the loop: false inside FallApart, which lets the collapse hold
        // its last pose.
        if (withAnimator)
            CharacterAnimator.Attach(root, "idle",
                ("idle", "idle", HumanoidClips.Idle(2.2f), true),
                ("walk", "walk", HumanoidClips.Walk(1.0f, 24f), true),
                ("run", "run", SkeletonClips.Shamble(), true),
                ("attack", "attack", HumanoidClips.Swing(1.0f, 0.8f), true),
                ("die", "die", SkeletonClips.FallApart(), false),
                ("yelling", "yelling", HumanoidClips.Yell(), true),
                ("trap", "trap", HumanoidClips.Trapped(), true));
        return new Parts(root, head1, head2, head3, sword, club, axe, hammer);
    }

    /// <summary>Four pairs of ribs curving round a breastbone, the shoulder girdle on top.</summary>
    static void RibCage(Transform chest)
    {
        CharacterParts.Box(chest, new Vector3(0.04f, Chest * 0.75f, 0.03f), new Vector3(0, Chest * 0.5f, 0.12f), Bone);
        CharacterParts.Capsule(chest, 0.028f, Chest, new Vector3(0, Chest * 0.5f, -0.08f), Bone);
        for (int i = 0; i < 4; i++)
        {
            float y = 0.07f + i * 0.07f;
            // Widths run 0.24, 0.27, 0.30, 0.27 from the bottom up, so the cage is broadest at the
            // third pair.
            float w = 0.3f - MathF.Abs(i - 2f) * 0.03f;
            foreach (float x in new[] { -1f, 1f })
            {
                var side = CharacterParts.Box(chest, new Vector3(0.02f, 0.022f, 0.2f), new Vector3(x * w * 0.5f, y, 0.02f), Bone);
                side.Transform.LocalRotation = MathEx.Euler(8f, 0, 0);
            }
            // The front bar takes the same width as its side ribs, so their ends meet; alternate
            // colours keep the rows apart to the eye.
            CharacterParts.Box(chest, new Vector3(w, 0.022f, 0.02f), new Vector3(0, y, 0.11f), i % 2 == 0 ? Bone : BoneDark);
        }
        // 0.44 wide, reaching 2 cm past each shoulder joint at 0.2, and nearly level with the arms
        // at 0.9 of the chest height.
        CharacterParts.Box(chest, new Vector3(Shoulder * 2f + 0.04f, 0.035f, 0.05f), new Vector3(0, Chest * 0.92f, 0.02f), Bone);
    }

    /// <summary>A bare skull: cranium, cheekbones, glowing sockets, a nose hole and a jaw of teeth.</summary>
    static GameObject Skull(Transform head, string name)
    {
        var g = CharacterAnimator.Point(name, head, Vector3.Zero);
        var t = g.Transform;
        CharacterParts.Box(t, new Vector3(0.2f, 0.19f, 0.22f), new Vector3(0, 0.12f, 0), Bone);
        CharacterParts.Box(t, new Vector3(0.18f, 0.05f, 0.16f), new Vector3(0, 0.015f, 0.03f), Bone);
        foreach (float x in new[] { -1f, 1f })
            CharacterParts.Box(t, new Vector3(0.055f, 0.05f, 0.02f), new Vector3(x * 0.05f, 0.1f, 0.11f), Socket);
        // The features sit at slightly different depths (0.11, 0.111, 0.112) around the cranium's
        // front face at 0.11, so that no two front faces coincide and flicker.
        CharacterParts.Box(t, new Vector3(0.03f, 0.035f, 0.02f), new Vector3(0, 0.055f, 0.111f), BoneDark);
        CharacterParts.Box(t, new Vector3(0.14f, 0.03f, 0.02f), new Vector3(0, 0.01f, 0.112f), BoneDark);
        // Five teeth from x = -0.05 to 0.05, set a little in front of the dark strip so it shows
        // between them.
        for (int i = 0; i < 5; i++)
            CharacterParts.Box(t, new Vector3(0.015f, 0.025f, 0.01f), new Vector3(-0.05f + i * 0.025f, 0.012f, 0.123f), Bone);
        return g;
    }

    /// <summary>A carved pumpkin jammed over the skull, its face glowing.</summary>
    static GameObject PumpkinHead(Transform head)
    {
        // Contains no skull of its own; showing Head1 as well would put one inside the pumpkin.
        var g = CharacterAnimator.Point("Head2", head, Vector3.Zero);
        var t = g.Transform;
        var body = CharacterParts.Sphere(t, 0.16f, new Vector3(0, 0.13f, 0), Pumpkin);
        // Flattens and widens the sphere. Its front moves from 0.16 to 0.168 along Z, and the eyes
        // and mouth are placed against that surface, so change them together.
        body.Transform.LocalScale = new Vector3(1.15f, 0.85f, 1.05f);
        CharacterParts.Capsule(t, 0.02f, 0.08f, new Vector3(0, 0.28f, 0), SkeletonCharacter.BoneDark);
        foreach (float x in new[] { -1f, 1f })
            CharacterParts.Box(t, new Vector3(0.05f, 0.04f, 0.02f), new Vector3(x * 0.06f, 0.16f, 0.165f), Socket);
        CharacterParts.Box(t, new Vector3(0.14f, 0.03f, 0.02f), new Vector3(0, 0.08f, 0.16f), Socket);
        return g;
    }

    /// <summary>The skull under a tall crooked witch's hat.</summary>
    static GameObject HatHead(Transform head)
    {
        var g = Skull(head, "Head3");
        var t = g.Transform;
        // The brim's underside is at 0.21 and the top of the cranium at 0.215, so the hat rests on
        // the skull with no gap.
        CharacterParts.Box(t, new Vector3(0.36f, 0.02f, 0.36f), new Vector3(0, 0.22f, 0), Hat);
        var cone = CharacterParts.Capsule(t, 0.07f, 0.3f, new Vector3(0.02f, 0.36f, -0.02f), Hat);
        cone.Transform.LocalRotation = MathEx.Euler(-12f, 0, 10f);
        return g;
    }

    /// <summary>
    /// Modelled upright along +Y from the grip: the guard at 0.06, then the blade from 0.075 to
    /// 0.625.
    /// </summary>
    static GameObject Sword(Transform hand)
    {
        var g = CharacterAnimator.Point("Weapon1", hand, new Vector3(0, -0.06f, 0.02f));
        // Turns the weapon's +Y onto the hand's +Z, so it points forward instead of lying along
        // the forearm.
        g.Transform.LocalRotation = MathEx.Euler(90f, 0, 0);
        CharacterParts.Box(g.Transform, new Vector3(0.03f, 0.1f, 0.03f), new Vector3(0, 0, 0), BoneDark);
        CharacterParts.Box(g.Transform, new Vector3(0.14f, 0.02f, 0.03f), new Vector3(0, 0.06f, 0), Rust);
        CharacterParts.Box(g.Transform, new Vector3(0.05f, 0.55f, 0.01f), new Vector3(0, 0.35f, 0), Rust);
        return g;
    }

    /// <summary>
    /// Uses the sword's mount and rotation, so either weapon fits the same grip. The shaft ends at
    /// 0.45, where two offset spheres form the knuckle of the bone.
    /// </summary>
    static GameObject Club(Transform hand)
    {
        var g = CharacterAnimator.Point("Weapon2", hand, new Vector3(0, -0.06f, 0.02f));
        g.Transform.LocalRotation = MathEx.Euler(90f, 0, 0);
        CharacterParts.Capsule(g.Transform, 0.025f, 0.5f, new Vector3(0, 0.2f, 0), Bone);
        CharacterParts.Sphere(g.Transform, 0.06f, new Vector3(0.02f, 0.45f, 0), Bone);
        CharacterParts.Sphere(g.Transform, 0.055f, new Vector3(-0.03f, 0.47f, 0), Bone);
        return g;
    }

    /// <summary>
    /// Mounts a finished model on a bone through a named pivot. The pivot takes the offset and the
    /// angles in degrees, so the model's own local transform stays as it was built.
    /// </summary>
    static GameObject Carried(Transform at, GameObject model, string name, Vector3 local, Vector3 euler)
    {
        var g = CharacterAnimator.Point(name, at, local);
        g.Transform.LocalRotation = MathEx.Euler(euler);
        // Reparents the object it is given, so the caller must pass a model that is not in use
        // elsewhere.
        model.Transform.SetParent(g.Transform, false);
        return g;
    }
}
