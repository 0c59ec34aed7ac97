using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// The air of a place by where the eye is: outside, the scene's own ambient light, moon and fog; inside
/// a zone (a house, a shed, a cellar), that zone's darker ambient, a weaker moon (only what falls through
/// the windows) and thicker fog, eased over half a second as the view crosses a doorway. Lets a scene be
/// lit for fear indoors (pools of light round the bulbs, dark corners) without darkening the yard.
/// </summary>
public sealed class Atmosphere : Behaviour
{
    /// <summary>One indoor place: a box in world space and the air inside it.</summary>
    public sealed record Zone(string Name, Vector3 Min, Vector3 Max, Color Ambient, Color Fog, float FogDensity, float MoonShare)
    {
        public bool Contains(Vector3 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;
    }

    public readonly List<Zone> Zones = new();
    /// <summary>The moon (or sun) that indoor zones weaken.</summary>
    public Light? Moon;
    /// <summary>Seconds to ease from one air to the next.</summary>
    public float Ease = 0.5f;

    /// <summary>How far indoors the view is now: 0 outside, 1 inside a zone (eased).</summary>
    public float Indoors { get; private set; }

    /// <summary>The zone the view is in, or null outside.</summary>
    public Zone? Current { get; private set; }

    Color _outAmbient, _outFog, _ambient, _fog;
    float _outDensity, _density, _moonBase, _moonShare = 1f;
    bool _started;

    /// <summary>Puts the atmosphere object into the scene with the scene's current settings as "outside".</summary>
    public static Atmosphere Create(Transform parent, Light? moon)
    {
        var g = Kit.Group("Atmosphere", parent, Vector3.Zero);
        var a = g.AddComponent<Atmosphere>();
        a.Moon = moon;
        return a;
    }

    public override void Start()
    {
        _outAmbient = _ambient = RenderSettings.AmbientColor;
        _outFog = _fog = RenderSettings.FogColor;
        _outDensity = _density = RenderSettings.FogDensity;
        _moonBase = Moon?.Intensity ?? 0f;
        _started = true;
        Step(1f);
    }

    public override void LateUpdate()
    {
        if (!_started) return;
        Step(Ease <= 0f ? 1f : Math.Clamp(Time.UnscaledDeltaTime / Ease, 0f, 1f));
    }

    void Step(float k)
    {
        var eye = EngineContext.Current.System<Engine.Audio.AudioSystem>().Listener?.Transform.Position;
        Zone? z = null;
        if (eye is { } at)
            foreach (var zone in Zones)
                if (zone.Contains(at)) { z = zone; break; }
        Current = z;
        _ambient = Blend(_ambient, z?.Ambient ?? _outAmbient, k);
        _fog = Blend(_fog, z?.Fog ?? _outFog, k);
        _density += ((z?.FogDensity ?? _outDensity) - _density) * k;
        _moonShare += ((z?.MoonShare ?? 1f) - _moonShare) * k;
        Indoors += ((z is null ? 0f : 1f) - Indoors) * k;
        RenderSettings.AmbientColor = _ambient;
        RenderSettings.FogColor = _fog;
        RenderSettings.FogDensity = _density;
        if (Moon is not null) Moon.Intensity = _moonBase * _moonShare;
    }

    static Color Blend(Color a, Color b, float k) => new(a.R + (b.R - a.R) * k, a.G + (b.G - a.G) * k, a.B + (b.B - a.B) * k, 1f);
}
