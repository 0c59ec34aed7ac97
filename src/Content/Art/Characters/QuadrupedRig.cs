/*
 * Assembles the dog as a tree of named bones, with boxes hung on them as its visible body. Build
 * works outward from the hips: spine, chest, neck, head and jaw, then the tail, then the legs,
 * whose parents are the chest and the hips. Every joint is placed relative to its parent, so
 * moving one carries all that hangs from it. The bone names have to agree with QuadrupedBones,
 * because QuadrupedClips finds its targets by those names.
 */
namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// Builds a four-legged animal facing +Z with its paws on y = 0: hips at the back, chest at the
/// front, neck, head with a jaw, a tail, and four legs of two parts and a paw.
/// </summary>
public static class QuadrupedRig
{
    public static GameObject Build(string name, QuadrupedProportions? proportions = null, Transform? parent = null)
    {
        var p = proportions ?? QuadrupedProportions.Dog;
        var root = new GameObject(name);
        if (parent is not null) root.Transform.SetParent(parent, false);
        // The floor of 0.3 keeps a zero or negative Bulk from collapsing or inverting the boxes.
        // Bulk scales thickness, not the lengths of body, neck, legs or tail.
        float k = MathF.Max(0.3f, p.Bulk);
        var dark = p.Dark ?? p.Fur;
        float leg = p.LegLength;
        // The lower leg has no fixed share here; it is worked out per leg in the loop below.
        float upper = leg * 0.5f, paw = leg * 0.08f;

        var hips = CharacterParts.Bone(QuadrupedBones.Hips, root.Transform, new Vector3(0, leg, -p.BodyLength * 0.5f));
        CharacterParts.Box(hips, new Vector3(p.BodyWidth * k, p.BodyDepth * 0.8f * k, 0.22f), new Vector3(0, 0.02f, 0.02f), p.Fur);
        var spine = CharacterParts.Bone(QuadrupedBones.Spine, hips, new Vector3(0, 0.02f, 0.1f));
        // The lean waist: narrower than hips and chest.
        CharacterParts.Box(spine, new Vector3(p.BodyWidth * 0.8f * k, p.BodyDepth * 0.65f * k, p.BodyLength * 0.55f), new Vector3(0, 0.02f, p.BodyLength * 0.25f), p.Fur);
        var chest = CharacterParts.Bone(QuadrupedBones.Chest, spine, new Vector3(0, 0.02f, p.BodyLength * 0.55f));
        CharacterParts.Box(chest, new Vector3(p.BodyWidth * 1.1f * k, p.BodyDepth * k, 0.3f), new Vector3(0, -0.02f, 0.05f), p.Fur);

        var neck = CharacterParts.Bone(QuadrupedBones.Neck, chest, new Vector3(0, 0.08f, 0.16f));
        neck.LocalRotation = MathEx.Euler(-40f, 0, 0);
        CharacterParts.Box(neck, new Vector3(0.13f * k, 0.14f * k, p.NeckLength), new Vector3(0, 0, p.NeckLength * 0.5f), p.Fur);
        var head = CharacterParts.Bone(QuadrupedBones.Head, neck, new Vector3(0, 0, p.NeckLength));
        // Cancels the neck's -40 degrees, so the head is level with the chest and its muzzle and
        // jaw can be laid out along plain Z.
        head.LocalRotation = MathEx.Euler(40f, 0, 0);
        CharacterParts.Box(head, new Vector3(0.16f * k, 0.15f * k, p.HeadLength * 0.5f), new Vector3(0, 0.02f, 0.02f), p.Fur);
        CharacterParts.Box(head, new Vector3(0.09f * k, 0.07f * k, p.HeadLength * 0.5f), new Vector3(0, 0.01f, p.HeadLength * 0.5f), dark);
        foreach (float x in new[] { -1f, 1f })
            CharacterParts.Box(head, new Vector3(0.04f, 0.09f, 0.05f), new Vector3(x * 0.055f * k, 0.12f * k, -0.02f), dark);
        var jaw = CharacterParts.Bone(QuadrupedBones.Jaw, head, new Vector3(0, -0.04f * k, p.HeadLength * 0.2f));
        CharacterParts.Box(jaw, new Vector3(0.08f * k, 0.03f, p.HeadLength * 0.45f), new Vector3(0, -0.015f, p.HeadLength * 0.22f), dark);

        var tail = CharacterParts.Bone(QuadrupedBones.Tail, hips, new Vector3(0, 0.08f, -0.1f));
        tail.LocalRotation = MathEx.Euler(-30f, 0, 0);
        CharacterParts.Box(tail, new Vector3(0.04f, 0.04f, p.TailLength), new Vector3(0, 0, -p.TailLength * 0.5f), p.Fur);

        foreach (var (front, side, x) in new[] { (true, "L", -1f), (true, "R", 1f), (false, "L", -1f), (false, "R", 1f) })
        {
            var parentBone = front ? chest : hips;
            string prefix = front ? "Front" : "Back";
            // The interpolated names must equal the QuadrupedBones constants, for example
            // FrontUpperLeg_L.
            var ul = CharacterParts.Bone($"{prefix}UpperLeg_{side}", parentBone, new Vector3(x * p.BodyWidth * 0.38f * k, -0.04f, front ? 0.06f : 0f));
            // The lower leg takes up what is left between this joint and the paw on the ground.
            float lower = MathF.Max(0.05f, ul.Position.Y - root.Transform.Position.Y - upper - paw);
            // The extra 0.04 runs the box 2 cm past each joint, which covers the gap when the leg
            // bends.
            CharacterParts.Box(ul, new Vector3(0.07f * k, upper + 0.04f, 0.09f * k), new Vector3(0, -upper * 0.5f, 0), p.Fur);
            var ll = CharacterParts.Bone($"{prefix}LowerLeg_{side}", ul, new Vector3(0, -upper, 0));
            CharacterParts.Box(ll, new Vector3(0.05f * k, lower + 0.02f, 0.05f * k), new Vector3(0, -lower * 0.5f, 0), p.Fur);
            var pw = CharacterParts.Bone($"{prefix}Paw_{side}", ll, new Vector3(0, -lower, 0));
            CharacterParts.Box(pw, new Vector3(0.07f * k, paw, 0.1f), new Vector3(0, -paw * 0.5f, 0.02f), dark);
        }
        return root;
    }
}
