using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.LevelKit;

/// <summary>Makes a bulb stutter now and then: the light and the glass dim together for a few frames.</summary>
public sealed class LampFlicker : Behaviour
{
    public Light? Light;
    public Material? Bulb;
    /// <summary>The soft glow round the bulb, which dims with it.</summary>
    public SpriteRenderer? Halo;
    /// <summary>Mean seconds between stutters.</summary>
    public float MeanInterval = 4f;

    float _baseIntensity;
    Color _baseGlow;
    Color _baseHalo;
    float _untilNext;
    float _stutter;

    public override void Start()
    {
        _baseIntensity = Light?.Intensity ?? 0f;
        _baseGlow = Bulb?.Emission ?? Color.Black;
        _baseHalo = Halo?.Color ?? Color.Clear;
        _untilNext = Random.Range(0.5f, MeanInterval * 2f);
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        float level = 1f;
        if (ViewComfort.Current.ReduceFlicker) _stutter = 0f;
        else if (_stutter > 0f)
        {
            _stutter -= dt;
            level = Random.Value < 0.5f ? 0.15f : 0.8f;
        }
        else if ((_untilNext -= dt) <= 0f)
        {
            _stutter = Random.Range(0.08f, 0.5f);
            _untilNext = Random.Range(0.5f, MeanInterval * 2f);
        }
        if (Light is not null) Light.Intensity = _baseIntensity * level;
        if (Bulb is not null) Bulb.Emission = _baseGlow * level;
        if (Halo is not null) Halo.Color = new Color(_baseHalo.R, _baseHalo.G, _baseHalo.B, _baseHalo.A * level);
    }
}
