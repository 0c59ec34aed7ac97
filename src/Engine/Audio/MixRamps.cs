namespace Nightlatch.Engine.Audio;

/// <summary>Per-sample ramp rates of the mix, from the output rate.</summary>
internal readonly struct MixRamps
{
    public readonly float Rise, Fall, Glide, TailFrames;

    public MixRamps(int outputRate)
    {
        Rise = 1f / (0.003f * outputRate);       // 3 ms in: no click, no softened attack
        Fall = 1f / (0.012f * outputRate);       // 12 ms out
        Glide = 1f - MathF.Exp(-1f / (0.015f * outputRate)); // gain and pan follow within ~15 ms
        TailFrames = 0.004f * outputRate;
    }
}
