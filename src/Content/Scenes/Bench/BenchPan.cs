namespace Nightlatch.Content.Scenes.Bench;

/// <summary>Turns the camera slowly from side to side, so the benchmark sees the room from changing angles.</summary>
public sealed class BenchPan : Behaviour
{
    public float Amplitude = 35f;
    public float Period = 10f;
    /// <summary>The heading the sweep is centred on, degrees.</summary>
    public float Yaw;

    public override void Update()
        => Transform.LocalEulerAngles = new Vector3(8f, Yaw + Amplitude * MathF.Sin(Time.GameTime * MathF.PI * 2f / Period), 0);
}
