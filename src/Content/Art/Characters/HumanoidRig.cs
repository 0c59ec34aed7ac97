/*
 * Turns a set of proportions into a posable figure. Build first splits the height into segment
 * lengths, then creates bones from the hips outwards, each placed relative to its parent, and
 * hangs the visible pieces on them as it goes. Arms hang from the chest and legs from the hips, so
 * a stoop moves the arms and head but leaves the legs alone. Lengths come from the height, while
 * thickness comes mainly from the bulk.
 */
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// Builds a humanoid: a root at the feet facing +Z, a bone hierarchy named as <see cref="HumanoidBones"/>,
/// and chunky primitive pieces on the bones. Limbs hang straight down from their joints at rest.
/// </summary>
public static class HumanoidRig
{
    public static GameObject Build(string name, HumanoidProportions? proportions = null, Transform? parent = null)
    {
        var p = proportions ?? HumanoidProportions.Adult;
        var root = new GameObject(name);
        if (parent is not null) root.Transform.SetParent(parent, false);
        var r = root.Transform;
        // Thickness never falls below 0.3, so a zero or negative Bulk still gives solid pieces and
        // the square roots below stay valid.
        float k = MathF.Max(0.3f, p.Bulk);

        float leg = p.LegLength;
        // The shares add up to 1, so the soles land at the root's height. The default adult's 0.9
        // m leg splits into 0.45, 0.396 and 0.054.
        float upperLeg = leg * 0.5f, lowerLeg = leg * 0.44f, foot = leg * 0.06f;
        float torso = p.TorsoLength;
        const float waist = 0.06f; // hips joint to the spine's base
        // Waist, spine and chest together make exactly the torso length, which keeps the crown at
        // the asked height when there is no stoop. For the default adult that is 0.06 + 0.207 +
        // 0.327 = 0.594 m. A torso under about 0.133 m would make the spine negative.
        float spine = torso * 0.45f - waist, chest = torso * 0.55f;
        float arm = p.ArmLength;
        float upperArm = arm * 0.52f, lowerArm = arm * 0.48f;
        float head = p.HeadSize;

        var hips = CharacterParts.Bone(HumanoidBones.Hips, r, new Vector3(0, leg, 0));
        CharacterParts.Box(hips, new Vector3(p.HipWidth + 0.04f * k, 0.16f * k, 0.2f * k), new Vector3(0, 0.02f, 0), p.Trousers);

        var sp = CharacterParts.Bone(HumanoidBones.Spine, hips, new Vector3(0, waist, 0));
        if (!p.Plain) CharacterParts.Box(sp, new Vector3(p.ShoulderWidth * 0.8f, spine, 0.22f * k), new Vector3(0, spine * 0.5f, 0), p.Shirt);
        var ch = CharacterParts.Bone(HumanoidBones.Chest, sp, new Vector3(0, spine, 0));
        // Turning the bone rather than its box carries the neck, head and arms along with the
        // stoop.
        ch.LocalRotation = MathEx.Euler(p.Stoop, 0, 0);
        // A plain figure's chest reaches down over its spine: one piece for the whole torso.
        if (p.Plain) CharacterParts.Box(ch, new Vector3(p.ShoulderWidth, chest + spine, 0.26f * k), new Vector3(0, (chest - spine) * 0.5f, 0), p.Shirt);
        else CharacterParts.Box(ch, new Vector3(p.ShoulderWidth, chest, 0.26f * k), new Vector3(0, chest * 0.5f, 0), p.Shirt);

        var neck = CharacterParts.Bone(HumanoidBones.Neck, ch, new Vector3(0, chest, 0));
        // The extra 0.06 m makes the neck run into the chest and head, so no gap opens when they
        // turn.
        if (!p.Plain) CharacterParts.Capsule(neck, 0.05f * k, p.NeckLength + 0.06f, new Vector3(0, p.NeckLength * 0.5f, 0), p.Skin);
        var hd = CharacterParts.Bone(HumanoidBones.Head, neck, new Vector3(0, p.NeckLength, 0));
        // The square root lets the head widen more slowly than the body: a bulk of 1.65 makes it
        // about 1.28 times as wide, not 1.65.
        float headW = head * 0.78f * MathF.Sqrt(k), headD = head * 0.85f * MathF.Sqrt(k);
        // A face with a brow, sockets, nose, cheekbones, jaw and ears, so which way it looks (and how) reads at a glance.
        if (p.Plain) CharacterParts.Box(hd, new Vector3(headW, head, headD), new Vector3(0, head * 0.5f, 0.01f), p.Skin);
        else CharacterParts.Shape(hd, FaceMesh.Head(headW, head, headD), Vector3.Zero, p.Skin);
        if (p.Eyes is not null)
        {
            foreach (float x in new[] { -1f, 1f })
                CharacterParts.Box(hd, new Vector3(head * 0.12f, head * 0.07f, head * 0.03f), new Vector3(x * headW * 0.22f, head * 0.54f, 0.01f + headD * 0.5f), p.Eyes);
            // Eyes that shine in the dark carry further than the face round them.
            var shine = p.Eyes.Emission;
            // Only eyes whose emission adds up to more than 0.05 get a glow. It sits 0.03 m in
            // front of the eye boxes, and its colour is 2.5 times the emission, capped at 1: (0.5,
            // 0.45, 0.1) becomes (1, 1, 0.25).
            if (shine.R + shine.G + shine.B > 0.05f)
                LevelKit.Glow.Eyes(hd, new[] { -1f, 1f }.Select(x => new Vector3(x * headW * 0.22f, head * 0.54f, 0.04f + headD * 0.5f)),
                    new Color(MathF.Min(1f, shine.R * 2.5f), MathF.Min(1f, shine.G * 2.5f), MathF.Min(1f, shine.B * 2.5f), 0.75f), head * 0.7f);
        }

        float limbR = 0.055f * k;
        // The sign x mirrors each sideways offset, so one loop body builds both sides.
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            // The shoulder joint sits just outside the chest box: 0.23 + 0.033 = 0.263 m from the
            // middle for the default adult.
            var ua = CharacterParts.Bone(side == "L" ? HumanoidBones.UpperArmL : HumanoidBones.UpperArmR, ch,
                new Vector3(x * (p.ShoulderWidth * 0.5f + limbR * 0.6f), chest * 0.9f, 0));
            CharacterParts.Capsule(ua, limbR, upperArm, new Vector3(0, -upperArm * 0.5f, 0), p.Shirt);
            var la = CharacterParts.Bone(side == "L" ? HumanoidBones.LowerArmL : HumanoidBones.LowerArmR, ua, new Vector3(0, -upperArm, 0));
            CharacterParts.Capsule(la, limbR * 0.85f, lowerArm, new Vector3(0, -lowerArm * 0.5f, 0), p.Skin);
            var hand = CharacterParts.Bone(side == "L" ? HumanoidBones.HandL : HumanoidBones.HandR, la, new Vector3(0, -lowerArm, 0));
            // Only the piece is left out for a plain figure; the bone is still made, so lookups by
            // name and clips keep working.
            if (!p.Plain) CharacterParts.Shape(hand, FaceMesh.Hand(new Vector3(0.07f, 0.1f, 0.09f) * MathF.Sqrt(k), x), Vector3.Zero, p.Skin);

            var ul = CharacterParts.Bone(side == "L" ? HumanoidBones.UpperLegL : HumanoidBones.UpperLegR, hips, new Vector3(x * p.HipWidth * 0.3f, 0, 0));
            CharacterParts.Capsule(ul, limbR * 1.3f, upperLeg, new Vector3(0, -upperLeg * 0.5f, 0), p.Trousers);
            var ll = CharacterParts.Bone(side == "L" ? HumanoidBones.LowerLegL : HumanoidBones.LowerLegR, ul, new Vector3(0, -upperLeg, 0));
            CharacterParts.Capsule(ll, limbR * 1.1f, lowerLeg, new Vector3(0, -lowerLeg * 0.5f, 0), p.Trousers);
            var ft = CharacterParts.Bone(side == "L" ? HumanoidBones.FootL : HumanoidBones.FootR, ll, new Vector3(0, -lowerLeg, 0));
            // The bone is at the ankle, so the box is lowered by half its height to bring its
            // underside to the ground, and pushed forward to form the toes.
            if (!p.Plain) CharacterParts.Box(ft, new Vector3(0.11f * k, foot, 0.26f * MathF.Sqrt(k)), new Vector3(0, -foot * 0.5f, 0.06f), p.Shoes ?? p.Trousers);
        }
        // Sized from the shoulders but never under 0.25: the default adult gets 0.391.
        LevelKit.BlobShadow.Under(root, MathF.Max(0.25f, p.ShoulderWidth * 0.85f));
        return root;
    }
}
