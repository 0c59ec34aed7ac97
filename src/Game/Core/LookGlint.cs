using Nightlatch.Engine.Rendering;

namespace Nightlatch.Game.Core;

/// <summary>
/// The faint glint of the thing the player looks at: while the look ray rests on a small interactable
/// (an item, a switch, a fuse; not a door or a wardrobe), a small sparkle breathes on its near top edge
/// and its surfaces take a copy of their material with a dim rim and a touch of glow, so it can be found
/// in a dark room. Looking away gives the materials back.
/// </summary>
public sealed class LookGlint : Behaviour
{
    /// <summary>Things larger than this on any side read well enough without help.</summary>
    public const float MaxSize = 1.2f;
    /// <summary>The rim's colour at its brightest: a warm, dim edge, not a highlight.</summary>
    public static readonly Color RimColor = new(0.5f, 0.45f, 0.34f);
    /// <summary>Share of the surface's own colour it gives off while looked at.</summary>
    public const float Glow = 0.09f;
    /// <summary>Breaths of the glint per second.</summary>
    public const float PulseRate = 0.8f;
    /// <summary>The sparkle's size in metres and its strongest alpha.</summary>
    public const float SparkleSize = 0.11f;
    public const float SparkleAlpha = 0.7f;

    static readonly Dictionary<Material, Material> Copies = new();

    /// <summary>A small sparkle that sits on the glinting thing (set by the player's template).</summary>
    public SpriteRenderer? Sparkle;

    readonly List<MeshRenderer> _renderers = new();
    readonly List<(MeshRenderer Renderer, Material Original)> _lit = new();
    GameObject? _target, _passed;
    MeshRenderer? _focus;
    MePlayer? _player;
    Transform? _eye;

    /// <summary>The object glinting now, or null.</summary>
    public GameObject? Target => _target;

    public override void Start()
    {
        _player = GetComponent<MePlayer>();
        _eye = GetComponentInChildren<Camera>()?.Transform ?? Transform;
    }

    public override void LateUpdate()
    {
        Follow(_player ? _player!.Looked?.GameObject : null);
        Breathe(Time.GameTime);
    }

    public override void OnDisable()
    {
        Follow(null);
        if (Sparkle is { } s) Hide(s);
    }

    /// <summary>Moves the glint to the object (null: none), if it is small enough to need one.</summary>
    public void Follow(GameObject? looked)
    {
        if (looked == _target || (looked is not null && looked == _passed)) return;
        Restore();
        _target = null;
        _passed = null;
        if (looked is null) return;
        _renderers.AddRange(looked.GetComponentsInChildren<MeshRenderer>());
        if (!Glints(_renderers))
        {
            _passed = looked;
            _renderers.Clear();
            return;
        }
        _target = looked;
        _focus = FocusOf(_renderers);
        foreach (var r in _renderers)
        {
            if (r.Material is not { } m || m.Unlit || m.Transparent || m.RenderTarget is not null) continue;
            _lit.Add((r, m));
            r.Material = CopyOf(m);
        }
    }

    /// <summary>Sets the rim and the sparkle for this moment.</summary>
    void Breathe(float time)
    {
        float wave = MathF.Sin(time * PulseRate * 2f * MathF.PI);
        if (Sparkle is { } s) PlaceSparkle(s, wave);
        float k = 0.7f + 0.3f * wave;
        foreach (var (r, _) in _lit)
            if (r.Material is { } m) m.Rim = RimColor * k;
    }

    /// <summary>On the top of the thing, on the side towards the eye, a little in front so the thing does not hide it.</summary>
    void PlaceSparkle(SpriteRenderer s, float wave)
    {
        if (_target is null || _target.IsDestroyed || _focus is null || _focus.IsDestroyed || !_focus.IsVisible || _eye is null)
        {
            Hide(s);
            return;
        }
        var b = _focus.WorldBounds;
        var at = new Vector3(b.Center.X, b.Max.Y, b.Center.Z);
        at += Vector3.Normalize(_eye.Position - at) * 0.04f;
        s.Transform.Position = at;
        float k = 0.5f + 0.5f * wave;
        s.Size = new Vector2(SparkleSize * (0.75f + 0.25f * k));
        var c = s.Color;
        s.Color = new Color(c.R, c.G, c.B, SparkleAlpha * (0.35f + 0.65f * k));
    }

    static void Hide(SpriteRenderer s)
    {
        var c = s.Color;
        if (c.A != 0f) s.Color = new Color(c.R, c.G, c.B, 0f);
    }

    void Restore()
    {
        foreach (var (r, original) in _lit)
            if (!r.IsDestroyed && r.Material is { } m && Copies.TryGetValue(original, out var copy) && m == copy) r.Material = original;
        _lit.Clear();
        _renderers.Clear();
        _focus = null;
    }

    /// <summary>The part the sparkle sits on: bare metal first (that is what glints), else the biggest part.</summary>
    static MeshRenderer? FocusOf(List<MeshRenderer> renderers)
    {
        MeshRenderer? best = null;
        float bestSheen = -1f, bestSize = -1f;
        foreach (var r in renderers)
        {
            if (!r.IsVisible) continue;
            var size = r.WorldBounds.Max - r.WorldBounds.Min;
            float volume = (size.X + 0.01f) * (size.Y + 0.01f) * (size.Z + 0.01f);
            float sheen = r.Material!.Sheen > 0f ? 1f : 0f;
            if (sheen < bestSheen || (sheen == bestSheen && volume <= bestSize)) continue;
            best = r;
            bestSheen = sheen;
            bestSize = volume;
        }
        return best;
    }

    /// <summary>True for renderers small enough to glint: the visible ones together fit in MaxSize.</summary>
    public static bool Glints(IReadOnlyList<MeshRenderer> renderers)
    {
        if (!Box(renderers, out var min, out var max)) return false;
        var size = max - min;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z)) <= MaxSize;
    }

    /// <summary>The box round the visible renderers; false when none shows.</summary>
    static bool Box(IReadOnlyList<MeshRenderer> renderers, out Vector3 min, out Vector3 max)
    {
        bool any = false;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            if (r.IsDestroyed || !r.IsVisible) continue;
            var b = r.WorldBounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
            any = true;
        }
        return any;
    }

    /// <summary>The glinting copy of a material, made once and kept.</summary>
    public static Material CopyOf(Material m)
    {
        lock (Copies)
        {
            if (Copies.TryGetValue(m, out var copy)) return copy;
            // Dark things (black rubber, a dark key) glow as if they were a little lighter, or not at all.
            var c = new Color(MathF.Max(m.Color.R, 0.3f), MathF.Max(m.Color.G, 0.3f), MathF.Max(m.Color.B, 0.3f));
            Copies[m] = copy = new Material(m.Name + "Glint")
            {
                Color = m.Color,
                Texture = m.Texture,
                Sheen = m.Sheen,
                Emission = new Color(m.Emission.R + c.R * Glow, m.Emission.G + c.G * Glow, m.Emission.B + c.B * Glow),
                Rim = RimColor,
            };
            return copy;
        }
    }
}
