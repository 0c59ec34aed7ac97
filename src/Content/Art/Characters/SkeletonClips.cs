/*
 * Supplies the two skeleton clips that SkeletonCharacter.Build registers as run and die. Both pose
 * the humanoid bones by formula from t, the fraction of the clip. Shamble repeats and is built
 * from sines, while FallApart plays once and layers two overlapping Ease curves.
 */
using Nightlatch.Engine.Animation;
using static Nightlatch.Content.Art.Characters.HumanoidBones;

namespace Nightlatch.Content.Art.Characters;

/// <summary>The skeleton's own clips: a jerky, lurching run and the collapse when it falls apart.</summary>
public static class SkeletonClips
{
    const float Tau = MathF.PI * 2f;

    /// <summary>A lurching run: arms reaching forward, head lolling, a hitch in every stride.</summary>
    public static AnimationClip Shamble(float seconds = 0.72f)
    {
        var clip = new AnimationClip("shamble", seconds, (t, pose) =>
        {
            float phase = t * Tau;
            float swing = MathF.Sin(phase);
            float lift = MathF.Cos(phase);
            // Twice per cycle, up to 6 degrees, which jolts the spine and head on each step.
            float hitch = MathF.Sin(phase * 2f) * 6f;
            // The legs swing in opposition, and each knee bends by up to 78 degrees on its own
            // half of the cosine. The head's yaw runs at half rate, so it goes from 0 to 12 and
            // back, always to one side, and still meets itself at the loop.
            pose.Rotate(UpperLegL, -38f * swing, 0, 0)
                .Rotate(UpperLegR, 38f * swing, 0, 0)
                .Rotate(LowerLegL, 8f + 70f * MathF.Max(0f, lift), 0, 0)
                .Rotate(LowerLegR, 8f + 70f * MathF.Max(0f, -lift), 0, 0)
                .Rotate(UpperArmL, -70f + 12f * swing, 0, -8f)
                .Rotate(UpperArmR, -65f - 12f * swing, 0, 8f)
                .Rotate(LowerArmL, -20f, 0, 0)
                .Rotate(LowerArmR, -25f, 0, 0)
                .Rotate(Spine, 14f + hitch * 0.5f, 6f * swing, 0)
                .Rotate(Chest, 4f, -9f * swing, 3f * swing)
                .Rotate(Head, -10f + hitch, 12f * MathF.Sin(phase * 0.5f), 10f * MathF.Sin(phase + 1f))
                .Offset(Hips, new Vector3(0, -0.05f * MathF.Abs(swing), 0));
        });
        clip.AddEvent(0.25f, CharacterEvents.Footstep).AddEvent(0.75f, CharacterEvents.Footstep);
        return clip;
    }

    /// <summary>
    /// Smoothstep over a clamped range. The clamp matters because FallApart passes values outside 0
    /// to 1: at t = 0 the fold input is -0.25, which unclamped would give 0.22 and start the
    /// skeleton partly folded.
    /// </summary>
    static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>Falling apart where it stands: the knees go, the spine folds, the skull drops (holds).</summary>
    public static AnimationClip FallApart(float seconds = 0.9f)
        => new("fallapart", seconds, (t, pose) =>
        {
            // The knees finish at t = 0.35; the fold runs from 0.15 to 0.75, and the last quarter
            // is still.
            float knees = Ease(t / 0.35f);
            float fold = Ease((t - 0.15f) / 0.6f);
            // Both drops together lower the hips by 0.83, from 0.9 to 0.07.
            pose.Offset(Hips, new Vector3(0, -0.75f * fold - 0.08f * knees, 0.05f * fold))
                .Rotate(UpperLegL, -70f * knees, 0, -25f * fold).Rotate(UpperLegR, -60f * knees, 0, 30f * fold)
                .Rotate(LowerLegL, 110f * knees, 0, 0).Rotate(LowerLegR, 100f * knees, 0, 0)
                .Rotate(Spine, 40f * fold, 0, 15f * fold)
                .Rotate(Chest, 30f * fold, 20f * fold, 0)
                .Rotate(UpperArmL, 10f * fold, 0, -70f * fold).Rotate(UpperArmR, -20f * fold, 0, 80f * fold)
                .Rotate(Head, 50f * fold, 0, 40f * fold)
                .Offset(Head, new Vector3(0.12f * fold, -0.1f * fold, 0.1f * fold));
        }, loop: false);
}
