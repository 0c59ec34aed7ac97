using Nightlatch.Engine.Animation;
using static Nightlatch.Content.Art.Characters.HumanoidBones;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// Procedural clips for the humanoid rig. Angles are in degrees; a positive X turn swings a
/// hanging limb backwards. Walk and run carry a footstep event at each heel strike.
/// </summary>
public static partial class HumanoidClips
{
    const float Tau = MathF.PI * 2f;

    static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>Standing: slow breathing, a little sway, the head drifting.</summary>
    public static AnimationClip Idle(float seconds = 3f)
        => new("idle", seconds, (t, pose) =>
        {
            float breath = MathF.Sin(t * Tau);
            pose.Rotate(Spine, 1.5f * breath, 0, 0)
                .Rotate(Chest, -2f * breath, 0, 0)
                .Rotate(Head, 2f * MathF.Sin(t * Tau + 1f), 6f * MathF.Sin(t * Tau * 0.5f + 0.3f), 0)
                .Rotate(UpperArmL, 2f * breath, 0, -4f)
                .Rotate(UpperArmR, 2f * breath, 0, 4f)
                .Rotate(LowerArmL, -8f, 0, 0)
                .Rotate(LowerArmR, -8f, 0, 0)
                .Offset(Hips, new Vector3(0.008f * MathF.Sin(t * Tau * 0.5f), 0.006f * breath, 0));
        });

    /// <summary>A walking cycle (two steps). Stride is the leg swing either way from upright.</summary>
    public static AnimationClip Walk(float cycleSeconds = 1.1f, float strideDegrees = 26f)
        => Gait("walk", cycleSeconds, strideDegrees, armSwing: 0.7f, elbow: 15f, lean: 2f, bob: 0.025f, knee: 45f);

    /// <summary>A running cycle (two strides): longer swing, bent arms, leaning in.</summary>
    public static AnimationClip Run(float cycleSeconds = 0.66f, float strideDegrees = 42f)
        => Gait("run", cycleSeconds, strideDegrees, armSwing: 0.9f, elbow: 75f, lean: 12f, bob: 0.05f, knee: 85f);

    static AnimationClip Gait(string name, float seconds, float stride, float armSwing, float elbow, float lean, float bob, float knee)
    {
        var clip = new AnimationClip(name, seconds, (t, pose) =>
        {
            float phase = t * Tau;
            float swing = MathF.Sin(phase);          // left leg forward at 0.25, right at 0.75
            float lift = MathF.Cos(phase);           // > 0 while the left leg is travelling forward
            pose.Rotate(UpperLegL, -stride * swing, 0, 0)
                .Rotate(UpperLegR, stride * swing, 0, 0)
                .Rotate(LowerLegL, 5f + knee * MathF.Max(0f, lift), 0, 0)
                .Rotate(LowerLegR, 5f + knee * MathF.Max(0f, -lift), 0, 0)
                .Rotate(FootL, -8f * MathF.Max(0f, lift), 0, 0)
                .Rotate(FootR, -8f * MathF.Max(0f, -lift), 0, 0)
                .Rotate(UpperArmL, stride * armSwing * swing, 0, -5f)
                .Rotate(UpperArmR, -stride * armSwing * swing, 0, 5f)
                .Rotate(LowerArmL, -elbow, 0, 0)
                .Rotate(LowerArmR, -elbow, 0, 0)
                .Rotate(Spine, lean, 4f * swing, 0)
                .Rotate(Chest, 0, -7f * swing, 0)
                .Rotate(Head, -lean * 0.6f, 3f * swing, 0)
                // Lowest as a heel strikes (legs apart), highest as the legs pass.
                .Offset(Hips, new Vector3(0, -bob * MathF.Abs(swing), 0));
        });
        clip.AddEvent(0.25f, CharacterEvents.Footstep).AddEvent(0.75f, CharacterEvents.Footstep);
        return clip;
    }

    /// <summary>An overhead swing with the right arm (the hook); the blow lands at <paramref name="hitAt"/>.</summary>
    public static AnimationClip Swing(float seconds = 1.2f, float hitAt = 0.55f)
    {
        var clip = new AnimationClip("swing", seconds, (t, pose) =>
        {
            // Wind up over the first part, strike fast, recover.
            float raise = t < hitAt - 0.15f ? Ease(t / (hitAt - 0.15f)) : 1f;
            float strike = t < hitAt - 0.15f ? 0f : t < hitAt ? (t - (hitAt - 0.15f)) / 0.15f : 1f;
            float recover = t > hitAt + 0.1f ? Ease((t - hitAt - 0.1f) / (1f - hitAt - 0.1f)) : 0f;
            float arm = (-160f * raise + 150f * strike) * (1f - recover);
            pose.Rotate(UpperArmR, arm, 0, 10f)
                .Rotate(LowerArmR, -30f * raise * (1f - strike * 0.7f) * (1f - recover), 0, 0)
                .Rotate(Spine, (-6f * raise + 16f * strike) * (1f - recover), -15f * raise * (1f - recover), 0)
                .Rotate(Chest, 0, -10f * raise * (1f - strike) * (1f - recover), 0)
                .Rotate(UpperLegR, 10f * raise * (1f - recover), 0, 0)
                .Rotate(UpperLegL, -12f * strike * (1f - recover), 0, 0);
        }, loop: false);
        clip.AddEvent(hitAt, CharacterEvents.Hit);
        return clip;
    }
}
