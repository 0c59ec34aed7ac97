namespace Nightlatch.Content.Scenes.Game1;

/// <summary>A puff of the steam jet: it swells and shrinks and wavers where it hangs, so the jet seethes.</summary>
public sealed class SteamDrift : Behaviour
{
    public float Phase;

    Vector3 _home;
    float _t;

    public override void Start() => _home = Transform.LocalPosition;

    public override void Update()
    {
        _t += Time.DeltaTime;
        float a = _t * 3.1f + Phase;
        Transform.LocalPosition = _home + new Vector3(MathF.Sin(a) * 0.12f, MathF.Sin(a * 1.7f) * 0.2f, MathF.Cos(a * 1.3f) * 0.1f);
        float s = 1f + 0.18f * MathF.Sin(a * 2.3f);
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
