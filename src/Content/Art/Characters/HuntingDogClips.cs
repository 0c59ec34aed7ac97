using Nightlatch.Engine.Animation;
using static Nightlatch.Content.Art.Characters.QuadrupedBones;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// The hunting dog's own clips: it never stands easy. Idle is a crouched, head-low watch with a
/// twitching lip; walk2 a slow stalk, shoulders rolling; walk a flat-out, low gallop; the attack a
/// savage lunge and head shake; eat a greedy tearing; die a shudder and collapse.
/// </summary>
public static class HuntingDogClips
{
    const float Tau = MathF.PI * 2f;

    static void Leg(Pose pose, string upper, string lower, string paw, float phase, float stride, float lift)
    {
        float swing = MathF.Sin(phase * Tau);
        float raise = MathF.Max(0f, MathF.Cos(phase * Tau));
        pose.Rotate(upper, -stride * swing, 0, 0)
            .Rotate(lower, lift * raise, 0, 0)
            .Rotate(paw, -lift * 0.6f * raise, 0, 0);
    }

    /// <summary>Crouched and watching: head low and swinging slowly, hackles up, a snarl that comes and goes.</summary>
    public static AnimationClip Idle(float seconds = 3f)
        => new("idle", seconds, (t, pose) =>
        {
            float breath = MathF.Sin(t * Tau * 4f);
            float snarl = MathF.Max(0f, MathF.Sin(t * Tau * 1.5f));
            pose.Rotate(Chest, 2f * breath, 0, 0)
                .Rotate(Neck, 28f, 0, 0)
                .Rotate(Head, -18f, 25f * MathF.Sin(t * Tau), 0)
                .Rotate(Jaw, 4f + 14f * snarl * snarl, 0, 0)
                .Rotate(Tail, 10f, 6f * MathF.Sin(t * Tau * 3f), 0)
                .Rotate(FrontUpperL, 8f, 0, 0).Rotate(FrontUpperR, 8f, 0, 0)
                .Rotate(BackUpperL, -12f, 0, 0).Rotate(BackUpperR, -12f, 0, 0)
                .Offset(Hips, new Vector3(0, -0.05f, 0));
        });

    /// <summary>The stalk: long slow strides, head held level with the back, shoulders rolling.</summary>
    public static AnimationClip Stalk(float cycleSeconds = 1.1f, float strideDegrees = 26f)
    {
        var clip = new AnimationClip("walk2", cycleSeconds, (t, pose) =>
        {
            Leg(pose, FrontUpperL, FrontLowerL, FrontPawL, t, strideDegrees, 45f);
            Leg(pose, BackUpperL, BackLowerL, BackPawL, t + 0.25f, strideDegrees, 40f);
            Leg(pose, FrontUpperR, FrontLowerR, FrontPawR, t + 0.5f, strideDegrees, 45f);
            Leg(pose, BackUpperR, BackLowerR, BackPawR, t + 0.75f, strideDegrees, 40f);
            float s = MathF.Sin(t * Tau);
            pose.Rotate(Spine, 0, 5f * s, 3f * s)
                .Rotate(Chest, 0, 0, -4f * s)
                .Rotate(Neck, 32f, 0, 0)
                .Rotate(Head, -22f, -6f * s, 0)
                .Rotate(Jaw, 6f, 0, 0)
                .Rotate(Tail, 15f, 8f * s, 0)
                .Offset(Hips, new Vector3(0, -0.06f - 0.01f * MathF.Abs(MathF.Cos(t * Tau)), 0));
        });
        clip.AddEvent(0.25f, CharacterEvents.Footstep).AddEvent(0.75f, CharacterEvents.Footstep);
        return clip;
    }

    /// <summary>The chase: a low, stretched gallop, ears back, jaws open.</summary>
    public static AnimationClip Run(float cycleSeconds = 0.38f, float strideDegrees = 55f)
    {
        var clip = new AnimationClip("walk", cycleSeconds, (t, pose) =>
        {
            Leg(pose, FrontUpperL, FrontLowerL, FrontPawL, t, strideDegrees, 80f);
            Leg(pose, FrontUpperR, FrontLowerR, FrontPawR, t + 0.08f, strideDegrees, 80f);
            Leg(pose, BackUpperL, BackLowerL, BackPawL, t + 0.5f, strideDegrees, 70f);
            Leg(pose, BackUpperR, BackLowerR, BackPawR, t + 0.58f, strideDegrees, 70f);
            float flex = MathF.Sin(t * Tau);
            pose.Rotate(Spine, 14f * flex, 0, 0)
                .Rotate(Chest, -9f * flex, 0, 0)
                .Rotate(Neck, 35f, 0, 0)
                .Rotate(Head, -25f - 5f * flex, 0, 0)
                .Rotate(Jaw, 22f, 0, 0)
                .Rotate(Tail, 40f + 8f * flex, 0, 0)
                .Offset(Hips, new Vector3(0, -0.04f + 0.06f * MathF.Sin(t * Tau + 1f), 0));
        });
        clip.AddEvent(0.25f, CharacterEvents.Footstep).AddEvent(0.75f, CharacterEvents.Footstep);
        return clip;
    }

    /// <summary>Rearing into the lunge, jaws wide, then shaking the catch from side to side.</summary>
    public static AnimationClip Attack(float seconds = 0.9f)
    {
        var clip = new AnimationClip("attack", seconds, (t, pose) =>
        {
            float lunge = MathF.Max(0f, MathF.Sin(t * Tau));
            float shake = MathF.Sin(t * Tau * 5f);
            pose.Rotate(Chest, -14f * lunge, 0, 0)
                .Rotate(Neck, 10f + 20f * lunge, 18f * shake * (1f - lunge), 0)
                .Rotate(Head, -12f * lunge, 0, 22f * shake)
                .Rotate(Jaw, 45f * (1f - MathF.Abs(MathF.Sin(t * Tau * 2f))), 0, 0)
                .Rotate(FrontUpperL, -40f * lunge, 0, 0)
                .Rotate(FrontUpperR, -40f * lunge, 0, 0)
                .Rotate(BackUpperL, 20f * lunge, 0, 0)
                .Rotate(BackUpperR, 20f * lunge, 0, 0)
                .Rotate(Tail, 30f, 0, 0)
                .Offset(Chest, new Vector3(0, 0.08f * lunge, 0.1f * lunge));
        });
        clip.AddEvent(0.3f, CharacterEvents.Hit).AddEvent(0.7f, CharacterEvents.Hit);
        return clip;
    }

    /// <summary>Forelegs braced, head down, tearing at the meat with jerks of the neck.</summary>
    public static AnimationClip Eat(float seconds = 1f)
        => new("eat", seconds, (t, pose) =>
        {
            float tear = MathF.Max(0f, MathF.Sin(t * Tau * 2f));
            pose.Rotate(Neck, 80f - 15f * tear, 0, 0)
                .Rotate(Head, 15f, 12f * MathF.Sin(t * Tau * 2f), 0)
                .Rotate(Jaw, 30f * (1f - tear), 0, 0)
                .Rotate(FrontUpperL, -18f, 0, 0)
                .Rotate(FrontUpperR, -18f, 0, 0)
                .Rotate(BackUpperL, -8f, 0, 0)
                .Rotate(BackUpperR, -8f, 0, 0)
                .Rotate(Tail, 20f, 0, 0);
        });

    /// <summary>A shudder, the legs folding, and the long body down on its side (holds the last pose).</summary>
    public static AnimationClip Die(float seconds = 1.4f)
        => new("die", seconds, (t, pose) =>
        {
            float fall = MathF.Max(0f, (t - 0.25f) / 0.75f);
            fall = fall * fall * (3f - 2f * fall);
            float shudder = t < 0.3f ? MathF.Sin(t * Tau * 12f) * (0.3f - t) * 20f : 0f;
            pose.Rotate(Hips, 0, shudder, 88f * fall)
                .Offset(Hips, new Vector3(0, -0.45f * fall, 0))
                .Rotate(Neck, 30f - 40f * fall, 0, 0)
                .Rotate(Jaw, 25f * fall, 0, 0)
                .Rotate(FrontUpperL, -30f * fall, 0, 0)
                .Rotate(FrontUpperR, -45f * fall, 0, 0)
                .Rotate(BackUpperL, 30f * fall, 0, 0)
                .Rotate(BackUpperR, 15f * fall, 0, 0)
                .Rotate(Tail, 35f * fall, 0, 0);
        }, loop: false);
}
