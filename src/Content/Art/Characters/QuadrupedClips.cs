/*
 * Builds the dog's animation clips from sine formulas instead of stored keyframes. Each factory
 * returns an AnimationClip whose callback receives t, treated as the fraction of the clip from 0
 * to 1, and writes bone rotations in degrees and offsets into the pose. Walk and Run send all four
 * legs through Leg with different phases, then add body motion and footstep events; Attack adds
 * hit events. The repeating clips use whole numbers of sine cycles, so the pose at t = 1 meets the
 * pose at t = 0.
 */
using Nightlatch.Engine.Animation;
using static Nightlatch.Content.Art.Characters.QuadrupedBones;

namespace Nightlatch.Content.Art.Characters;

/// <summary>Procedural clips for the four-legged rig: idle, walk, run (a gallop), attack, eat, die.</summary>
public static class QuadrupedClips
{
    const float Tau = MathF.PI * 2f;

    /// <summary>
    /// Poses one leg from its place in the stride. At phase 0 the upper leg is centred and the
    /// lower leg is bent by the full lift; at 0.25 the upper leg is at -stride and the lower leg is
    /// straight again. Phases above 1 need no wrapping, since sine and cosine repeat.
    /// </summary>
    static void Leg(Pose pose, string upper, string lower, string paw, float phase, float stride, float lift)
    {
        float swing = MathF.Sin(phase * Tau);
        float raise = MathF.Max(0f, MathF.Cos(phase * Tau)); // while the leg travels forward
        // The paw turns back by half the knee's bend, so with lift 40 the lower leg gets 40 and
        // the paw -20.
        pose.Rotate(upper, -stride * swing, 0, 0)
            .Rotate(lower, lift * raise, 0, 0)
            .Rotate(paw, -lift * 0.5f * raise, 0, 0);
    }

    /// <summary>Standing, panting, the tail wagging slowly and the head looking about.</summary>
    public static AnimationClip Idle(float seconds = 2.4f)
        => new("idle", seconds, (t, pose) =>
        {
            // Three breaths per clip, 0.8 s each at the default length; the jaw opens from 8 to 14
            // degrees on the positive half only.
            float breath = MathF.Sin(t * Tau * 3f);
            pose.Rotate(Chest, 1.5f * breath, 0, 0)
                .Rotate(Neck, 3f * MathF.Sin(t * Tau), 0, 0)
                .Rotate(Head, 0, 20f * MathF.Sin(t * Tau), 0)
                .Rotate(Jaw, 8f + 6f * MathF.Max(0f, breath), 0, 0)
                .Rotate(Tail, 0, 20f * MathF.Sin(t * Tau * 2f), 0);
        });

    /// <summary>A walk: diagonal legs move together.</summary>
    public static AnimationClip Walk(float cycleSeconds = 0.8f, float strideDegrees = 22f)
    {
        var clip = new AnimationClip("walk", cycleSeconds, (t, pose) =>
        {
            Leg(pose, FrontUpperL, FrontLowerL, FrontPawL, t, strideDegrees, 40f);
            Leg(pose, BackUpperR, BackLowerR, BackPawR, t, strideDegrees, 40f);
            // Half a cycle behind the first pair, so one diagonal pair is lifted while the other
            // bears on the ground.
            Leg(pose, FrontUpperR, FrontLowerR, FrontPawR, t + 0.5f, strideDegrees, 40f);
            Leg(pose, BackUpperL, BackLowerL, BackPawL, t + 0.5f, strideDegrees, 40f);
            float s = MathF.Sin(t * Tau);
            pose.Rotate(Spine, 0, 4f * s, 0)
                .Rotate(Head, 3f * MathF.Sin(t * Tau * 2f), -3f * s, 0)
                .Rotate(Tail, 0, 15f * s, 0)
                .Offset(Hips, new Vector3(0, -0.015f * MathF.Abs(MathF.Cos(t * Tau)), 0));
        });
        // At 0.25 the first diagonal pair reaches the end of its swing with straight lower legs,
        // and at 0.75 the second pair does, so one event stands for two paws.
        clip.AddEvent(0.25f, CharacterEvents.Footstep).AddEvent(0.75f, CharacterEvents.Footstep);
        return clip;
    }

    /// <summary>A gallop: front legs then hind legs nearly together, the back flexing, head low and forward.</summary>
    public static AnimationClip Run(float cycleSeconds = 0.45f, float strideDegrees = 45f)
    {
        var clip = new AnimationClip("run", cycleSeconds, (t, pose) =>
        {
            // The 0.1 lag within a pair keeps its two legs from moving as one, and the 0.5 between
            // front and hind makes the gallop.
            Leg(pose, FrontUpperL, FrontLowerL, FrontPawL, t, strideDegrees, 70f);
            Leg(pose, FrontUpperR, FrontLowerR, FrontPawR, t + 0.1f, strideDegrees, 70f);
            Leg(pose, BackUpperL, BackLowerL, BackPawL, t + 0.5f, strideDegrees, 60f);
            Leg(pose, BackUpperR, BackLowerR, BackPawR, t + 0.6f, strideDegrees, 60f);
            float flex = MathF.Sin(t * Tau);
            pose.Rotate(Spine, 10f * flex, 0, 0)
                .Rotate(Chest, -6f * flex, 0, 0)
                .Rotate(Neck, 20f, 0, 0)
                .Rotate(Head, -12f - 4f * flex, 0, 0)
                .Rotate(Jaw, 12f, 0, 0)
                .Rotate(Tail, 25f + 10f * flex, 0, 0)
                .Offset(Hips, new Vector3(0, 0.05f * MathF.Sin(t * Tau + 1f), 0));
        });
        // The left front leg ends its swing at 0.25 and the left hind leg at 0.75, so each event
        // covers a pair.
        clip.AddEvent(0.25f, CharacterEvents.Footstep).AddEvent(0.75f, CharacterEvents.Footstep);
        return clip;
    }

    /// <summary>Lunging and snapping; the bites land at a quarter and three quarters.</summary>
    public static AnimationClip Attack(float seconds = 0.7f)
    {
        var clip = new AnimationClip("attack", seconds, (t, pose) =>
        {
            // Two lunges per clip, peaking at t = 0.125 and 0.625; the clamp holds the body at
            // rest between them, from 0.25 to 0.5.
            float lunge = MathF.Max(0f, MathF.Sin(t * Tau * 2f));
            float snap = MathF.Abs(MathF.Sin(t * Tau * 2f));
            pose.Rotate(Chest, -8f * lunge, 0, 0)
                .Rotate(Neck, 25f * lunge, 0, 0)
                .Rotate(Head, -10f * lunge, 6f * MathF.Sin(t * Tau * 3f), 0)
                .Rotate(Jaw, 35f * (1f - snap), 0, 0)
                .Rotate(FrontUpperL, -25f * lunge, 0, 0)
                .Rotate(FrontUpperR, -25f * lunge, 0, 0)
                .Rotate(BackUpperL, 15f * lunge, 0, 0)
                .Rotate(BackUpperR, 15f * lunge, 0, 0)
                .Offset(Chest, new Vector3(0, -0.03f * lunge, 0.06f * lunge));
        });
        clip.AddEvent(0.25f, CharacterEvents.Hit).AddEvent(0.75f, CharacterEvents.Hit);
        return clip;
    }

    /// <summary>Head down to the ground, chewing.</summary>
    public static AnimationClip Eat(float seconds = 1.2f)
        => new("eat", seconds, (t, pose) =>
        {
            // Three chews per clip; the clamp keeps the jaw shut for half of each one.
            float chew = MathF.Max(0f, MathF.Sin(t * Tau * 3f));
            pose.Rotate(Neck, 75f, 0, 0)
                .Rotate(Head, 20f + 5f * chew, 8f * MathF.Sin(t * Tau), 0)
                .Rotate(Jaw, 25f * chew, 0, 0)
                .Rotate(FrontUpperL, -10f, 0, 0)
                .Rotate(FrontUpperR, -10f, 0, 0)
                .Rotate(Tail, 0, 25f * MathF.Sin(t * Tau * 2f), 0);
        });

    /// <summary>Collapsing onto its side and lying still (holds its last pose).</summary>
    public static AnimationClip Die(float seconds = 1f)
        => new("die", seconds, (t, pose) =>
        {
            // Smoothstep: starts and ends with no speed, so the body settles without a jolt. At t
            // = 0.25 it gives 0.156, about 13 of the 85 degrees of roll.
            float fall = t * t * (3f - 2f * t);
            // The drop is a fixed distance: hips that start at the default leg length of 0.5 end
            // at 0.18.
            pose.Rotate(Hips, 0, 0, 85f * fall)
                .Offset(Hips, new Vector3(0, -0.32f * fall, 0))
                .Rotate(Neck, -10f * fall, 0, 0)
                .Rotate(Jaw, 20f * fall, 0, 0)
                .Rotate(FrontUpperL, -20f * fall, 0, 0)
                .Rotate(FrontUpperR, -35f * fall, 0, 0)
                .Rotate(BackUpperL, 25f * fall, 0, 0)
                .Rotate(BackUpperR, 10f * fall, 0, 0)
                .Rotate(Tail, 30f * fall, 0, 0);
        }, loop: false);
}
