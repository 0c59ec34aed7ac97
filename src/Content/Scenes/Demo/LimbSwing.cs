/*
 * Poses a JointedFigure from one sine wave: Start looks up the joints by name and Update sets
 * their angles afresh from the game time, so no error builds up. A joint that is not found is
 * skipped.
 */
namespace Nightlatch.Content.Scenes.Demo;

/// <summary>A slow, shambling walk in place: arms and legs swing opposite, the head lolls.</summary>
public sealed class LimbSwing : Behaviour
{
    public float Speed = 2.2f;
    Transform? _hips, _neck, _sl, _sr, _el, _er, _hl, _hr, _kl, _kr;

    public override void Start()
    {
        Transform? F(string n) => Transform.FindDeep(n);
        _hips = F("Hips"); _neck = F("Neck");
        _sl = F("ShoulderL"); _sr = F("ShoulderR"); _el = F("ElbowL"); _er = F("ElbowR");
        _hl = F("HipL"); _hr = F("HipR"); _kl = F("KneeL"); _kr = F("KneeR");
    }

    public override void Update()
    {
        float t = Time.GameTime * Speed;
        float s = MathF.Sin(t);
        Set(_sl, 30 * s - 10, 0, 0);
        Set(_sr, -30 * s - 10, 0, 0);
        // Max bends a joint in one half of the cycle: at s = 1 the left elbow is at -40 and the
        // right one rests at -25.
        Set(_el, -25 - 15 * MathF.Max(0, s), 0, 0);
        Set(_er, -25 - 15 * MathF.Max(0, -s), 0, 0);
        Set(_hl, -25 * s, 0, 0);
        Set(_hr, 25 * s, 0, 0);
        Set(_kl, 30 * MathF.Max(0, s), 0, 0);
        Set(_kr, 30 * MathF.Max(0, -s), 0, 0);
        Set(_neck, 12 + 6 * MathF.Sin(t * 0.5f), 0, 10 * MathF.Sin(t * 0.37f));
        // Lowest at full stride, where the cosine is 0.
        if (_hips is not null) _hips.LocalPosition = new Vector3(0, 0.95f + 0.03f * MathF.Abs(MathF.Cos(t)), 0);
    }

    static void Set(Transform? j, float x, float y, float z)
    {
        if (j is not null) j.LocalEulerAngles = new Vector3(x, y, z);
    }
}
