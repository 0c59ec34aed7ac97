/*
 * Makes the acting and held-pose clips, each as a function that works out the whole pose from the
 * normalised time t. Nothing is remembered between calls, so a clip can be sampled at any t in any
 * order. Ease and Tau come from the other part of this class. Poses that lower the body take the
 * figure's proportions, because angles suit any size but the drop of the hips is a length in
 * metres.
 */
using Nightlatch.Engine.Animation;
using static Nightlatch.Content.Art.Characters.HumanoidBones;

namespace Nightlatch.Content.Art.Characters;

/// <summary>Actions and held poses: shooting, sitting, hiding, kneeling bound, struggling, yelling, searching, dying.</summary>
public static partial class HumanoidClips
{
    /// <summary>
    /// Shouldering a long gun, firing, and working the pump. The shot and the reload are events
    /// (named as the walker's behaviour answers them) at the given normalised times.
    /// </summary>
    public static AnimationClip Shoot(float seconds = 1.5f, float shotAt = 0.4f, float reloadAt = 0.7f,
        string shotEvent = "Shot", string reloadEvent = "Reload")
    {
        var clip = new AnimationClip("shoot", seconds, (t, pose) =>
        {
            // The gun comes up over the first quarter of the clip and stays up, since Ease clamps
            // its input at 1. A shotAt below 0.25 would fire before the aim is complete.
            float aim = Ease(t / 0.25f);
            // Recoil jumps to full just after the shot and dies away fast: 0.04 later it is down
            // to about 0.37, which is 0.06 s in a 1.5 s clip.
            float kick = t > shotAt ? MathF.Exp(-(t - shotAt) * 25f) : 0f;
            // One half-sine stroke, 0.15 of the clip long. With reloadAt at 0.7 it peaks at 0.775
            // and is back to zero by 0.85.
            float pump = t > reloadAt && t < reloadAt + 0.15f ? MathF.Sin((t - reloadAt) / 0.15f * MathF.PI) : 0f;
            // Negative X raises the arms forward and the kick adds to that: the right upper arm
            // holds at -80 degrees, jumps to about -65 at the shot, then settles back.
            pose.Rotate(UpperArmR, -80f * aim + 15f * kick, 0, 0)
                .Rotate(LowerArmR, -20f * aim, 0, 0)
                .Rotate(UpperArmL, -75f * aim + 10f * kick + 12f * pump, 0, 20f * aim)
                .Rotate(LowerArmL, -25f * aim - 15f * pump, 0, 0)
                .Rotate(Spine, -6f * kick, 20f * aim, 0)
                .Rotate(Chest, -4f * kick, 10f * aim, 0)
                .Rotate(Head, 6f * aim, -25f * aim, 0)
                .Rotate(UpperLegL, -12f * aim, 0, 0)
                .Rotate(UpperLegR, 8f * aim, 0, 0);
        }, loop: false);
        // The events use the same times as the kick and the pump, so whatever answers them stays
        // in step with the motion.
        clip.AddEvent(shotAt, shotEvent).AddEvent(reloadAt, reloadEvent);
        return clip;
    }

    /// <summary>Sitting on a chair or the floor edge, breathing (holds).</summary>
    public static AnimationClip Sit(HumanoidProportions? p = null, float seconds = 3f)
    {
        // For the default adult this is 0.9 × 0.45 = 0.405 m, a little less than the 0.45 m thigh.
        // Pass the proportions the rig was built with, or the feet will float or sink.
        float drop = (p ?? HumanoidProportions.Adult).LegLength * 0.45f;
        return new AnimationClip("sit", seconds, (t, pose) =>
        {
            // One breath per clip. The head turn runs at half that rate, so it goes to one side
            // only and is back at zero when t reaches 1, leaving no jump where the clip repeats.
            float breath = MathF.Sin(t * Tau);
            // The thighs swing 88 degrees forward and the knees bend 88 back, so the shins hang
            // upright.
            pose.Offset(Hips, new Vector3(0, -drop, 0))
                .Rotate(UpperLegL, -88f, 0, -4f).Rotate(UpperLegR, -88f, 0, 4f)
                .Rotate(LowerLegL, 88f, 0, 0).Rotate(LowerLegR, 88f, 0, 0)
                .Rotate(UpperArmL, -30f, 0, -5f).Rotate(UpperArmR, -30f, 0, 5f)
                .Rotate(LowerArmL, -30f, 0, 0).Rotate(LowerArmR, -30f, 0, 0)
                .Rotate(Spine, 8f + 1.5f * breath, 0, 0)
                .Rotate(Head, 10f, 8f * MathF.Sin(t * Tau * 0.5f), 0);
        });
    }

    /// <summary>Crouched low, arms round the knees, trembling (hiding).</summary>
    public static AnimationClip Hide(HumanoidProportions? p = null, float seconds = 1f)
    {
        float drop = (p ?? HumanoidProportions.Adult).LegLength * 0.55f;
        return new AnimationClip("hide", seconds, (t, pose) =>
        {
            float shiver = 1.5f * MathF.Sin(t * Tau * 6f);
            // Hip, knee and ankle turns add up to zero (-120 + 140 - 20), which keeps the soles
            // level with the floor. Change one and the others must make up for it.
            pose.Offset(Hips, new Vector3(0, -drop, -0.1f))
                .Rotate(UpperLegL, -120f, 0, -8f).Rotate(UpperLegR, -120f, 0, 8f)
                .Rotate(LowerLegL, 140f, 0, 0).Rotate(LowerLegR, 140f, 0, 0)
                .Rotate(FootL, -20f, 0, 0).Rotate(FootR, -20f, 0, 0)
                .Rotate(Spine, 35f, 0, 0).Rotate(Chest, 15f + shiver, 0, 0)
                .Rotate(UpperArmL, -70f, 0, -20f).Rotate(UpperArmR, -70f, 0, 20f)
                .Rotate(LowerArmL, -60f, 0, 0).Rotate(LowerArmR, -60f, 0, 0)
                .Rotate(Head, 20f, 0, 0);
        });
    }

    /// <summary>Kneeling with the hands bound behind, head hanging, now and then pulling at the ropes.</summary>
    public static AnimationClip Hostage(HumanoidProportions? p = null, float seconds = 4f)
    {
        // The default adult's hips sink 0.432 m to 0.468 m, just above the length of the nearly
        // upright thigh, so the knees come close to the floor.
        float drop = (p ?? HumanoidProportions.Adult).LegLength * 0.48f;
        return new AnimationClip("hostage", seconds, (t, pose) =>
        {
            // Two tugs per clip: a weak one (0.3) in the first quarter and a full one from 0.5 to
            // 0.75. The strength switches at t = 0.5, where the sine is zero, so it doesn't show.
            float pull = MathF.Max(0f, MathF.Sin(t * Tau * 2f)) * (t > 0.5f ? 1f : 0.3f);
            // The spine's twist at t * 17 is not a whole number of turns, but it is multiplied by
            // pull, which is zero at both ends, so the clip still joins up.
            pose.Offset(Hips, new Vector3(0, -drop, 0))
                .Rotate(UpperLegL, -10f, 0, -4f).Rotate(UpperLegR, -10f, 0, 4f)
                .Rotate(LowerLegL, 95f, 0, 0).Rotate(LowerLegR, 95f, 0, 0)
                .Rotate(FootL, 40f, 0, 0).Rotate(FootR, 40f, 0, 0)
                .Rotate(UpperArmL, 35f, 0, -10f + 6f * pull).Rotate(UpperArmR, 35f, 0, 10f - 6f * pull)
                .Rotate(LowerArmL, -70f, 30f, 0).Rotate(LowerArmR, -70f, -30f, 0)
                .Rotate(Spine, 10f - 6f * pull, 8f * pull * MathF.Sin(t * 17f), 0)
                .Rotate(Head, 30f - 20f * pull, 10f * MathF.Sin(t * Tau), 0);
        });
    }

    /// <summary>Caught: pulling at something holding the legs, arms flailing.</summary>
    public static AnimationClip Trapped(float seconds = 1.2f)
        => new("trap", seconds, (t, pose) =>
        {
            // The arms take this with opposite signs, each swinging between -20 and -100 degrees
            // while the other does the reverse.
            float s = MathF.Sin(t * Tau * 2f);
            pose.Rotate(Spine, 20f + 8f * s, 10f * MathF.Sin(t * Tau), 0)
                .Rotate(UpperArmL, -60f + 40f * s, 0, -20f).Rotate(UpperArmR, -60f - 40f * s, 0, 20f)
                .Rotate(LowerArmL, -40f, 0, 0).Rotate(LowerArmR, -40f, 0, 0)
                .Rotate(UpperLegL, -10f * s, 0, 0).Rotate(UpperLegR, 10f * s, 0, 0)
                .Rotate(Head, -15f + 10f * s, 0, 0);
        });

    /// <summary>A roar: chest out, head back, arms spread.</summary>
    public static AnimationClip Yell(float seconds = 1.6f)
        => new("yell", seconds, (t, pose) =>
        {
            // Rises over the first fifth, holds, and falls over the last fifth; at t = 0.9 it is
            // 0.5. Each angle is scaled by it, so the clip starts and ends at rest.
            float up = Ease(t / 0.2f) * (1f - Ease((t - 0.8f) / 0.2f));
            float shake = 2f * MathF.Sin(t * Tau * 9f) * up;
            pose.Rotate(Spine, -10f * up, 0, 0).Rotate(Chest, -10f * up + shake, 0, 0)
                .Rotate(Head, -30f * up, shake, 0)
                .Rotate(UpperArmL, -20f * up, 0, -60f * up).Rotate(UpperArmR, -20f * up, 0, 60f * up)
                .Rotate(LowerArmL, -40f * up, 0, 0).Rotate(LowerArmR, -40f * up, 0, 0);
        }, loop: false);

    /// <summary>Standing and looking about: the head and chest turn one way, then the other.</summary>
    public static AnimationClip Search(float seconds = 4f)
        => new("search", seconds, (t, pose) =>
        {
            float look = MathF.Sin(t * Tau);
            // Head and chest turns add up along the bones, so at t = 0.25 the face looks about 70
            // degrees to one side, and at 0.75 as far to the other.
            pose.Rotate(Head, 5f, 50f * look, 0).Rotate(Chest, 0, 20f * look, 0)
                .Rotate(Spine, 4f, 0, 0)
                .Rotate(UpperArmL, 0, 0, -6f).Rotate(UpperArmR, 0, 0, 6f)
                .Rotate(LowerArmL, -15f, 0, 0).Rotate(LowerArmR, -15f, 0, 0);
        });

    /// <summary>Falling backwards to lie on the floor (holds).</summary>
    public static AnimationClip Die(HumanoidProportions? p = null, float seconds = 1.2f)
    {
        var pr = p ?? HumanoidProportions.Adult;
        float drop = pr.LegLength * 0.85f;
        return new AnimationClip("die", seconds, (t, pose) =>
        {
            float knees = Ease(t / 0.4f);
            // Overlaps the buckling of the knees, which runs from 0 to 0.4: the fall starts at 0.2
            // and is done by 0.9, leaving the last tenth still.
            float fall = Ease((t - 0.2f) / 0.7f);
            // The default adult's hips end 0.865 m down, 0.035 m above the floor. The knee bends
            // are multiplied by (1 - fall), so they fade out as the body goes over.
            pose.Offset(Hips, new Vector3(0, -drop * fall - 0.1f * knees, -0.3f * fall))
                .Rotate(Hips, -85f * fall, 0, 0)
                .Rotate(UpperLegL, -40f * knees * (1f - fall) + 80f * fall, 0, -8f).Rotate(UpperLegR, -30f * knees * (1f - fall) + 85f * fall, 0, 8f)
                .Rotate(LowerLegL, 60f * knees * (1f - fall) + 10f * fall, 0, 0).Rotate(LowerLegR, 50f * knees * (1f - fall), 0, 0)
                .Rotate(UpperArmL, -20f * fall, 0, -50f * fall).Rotate(UpperArmR, -10f * fall, 0, 60f * fall)
                .Rotate(Head, -20f * fall, 25f * fall, 0);
        }, loop: false);
    }
}
