namespace Nightlatch.Content.Scenes.Demo;

/// <summary>A failing bulb: its light and glow dip at random moments and now and then cut out.</summary>
public sealed class FlickeringBulb : Behaviour
{
    Light? _light;
    MeshRenderer? _renderer;
    Color _glow;
    float _base;
    float _next;
    float _level = 1f;

    public override void Start()
    {
        _light = GetComponent<Light>();
        _renderer = GetComponent<MeshRenderer>();
        _base = _light?.Intensity ?? 1f;
        _glow = _renderer?.Material?.Emission ?? Color.White;
    }

    public override void Update()
    {
        _next -= Time.DeltaTime;
        if (_next <= 0)
        {
            float r = Random.Value;
            _level = r < 0.08f ? 0.05f : r < 0.3f ? 0.55f + Random.Value * 0.3f : 1f;
            // Calmer lamps for those who asked: no dips at all.
            if (Engine.Rendering.ViewComfort.Current.ReduceFlicker) _level = 1f;
            _next = _level < 1f ? 0.04f + Random.Value * 0.1f : 0.3f + Random.Value * 1.5f;
        }
        if (_light is not null) _light.Intensity = _base * _level;
        if (_renderer?.Material is { } m) m.Emission = _glow * _level;
    }
}
