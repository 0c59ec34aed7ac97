using Nightlatch.Engine.Core;
using Random = Nightlatch.Engine.Core.Random;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// A short burst of small particles (blood, a muzzle flash, dust): thrown out once when it starts
/// (so a builder can set it up first),
/// falling and fading over their lifetime; the object removes itself when all are gone if asked.
/// </summary>
public sealed class ParticleBurst : Behaviour, IWorldDrawable
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    readonly List<Particle> _live = new();

    public int Count { get; set; } = 16;
    public Color Color { get; set; } = new(0.5f, 0f, 0f);
    public float Speed { get; set; } = 2f;
    /// <summary>Spread around the object's forward, degrees (180 throws in every direction).</summary>
    public float Spread { get; set; } = 60f;
    public float Lifetime { get; set; } = 0.6f;
    public float Size { get; set; } = 0.04f;
    public float Gravity { get; set; } = 9.81f;
    /// <summary>Glowing (muzzle flash) rather than lit.</summary>
    public bool Emissive { get; set; }
    public bool DestroyWhenDone { get; set; } = true;

    public IReadOnlyList<Particle> Live => _live;

    public bool IsVisible => IsActiveAndEnabled && _live.Count > 0;

    public override void OnEnable() => Context.System<RenderWorld>().Drawables.Add(this);

    public override void Start() => Emit();

    public override void OnDisable() => Context.System<RenderWorld>().Drawables.Remove(this);

    /// <summary>Throws out a new burst from the object's position.</summary>
    public void Emit()
    {
        var origin = Transform.Position;
        var rot = Transform.Rotation;
        int n = Math.Clamp(Count, 0, 512);
        float spread = Math.Clamp(Spread, 0f, 180f) * MathEx.Deg2Rad;
        for (int i = 0; i < n; i++)
        {
            // A direction inside the cone around forward.
            float cosT = 1f - Random.Value * (1f - MathF.Cos(spread));
            float sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
            float phi = Random.Value * MathF.PI * 2f;
            var local = new Vector3(sinT * MathF.Cos(phi), sinT * MathF.Sin(phi), cosT);
            var dir = Vector3.Transform(local, rot);
            _live.Add(new Particle
            {
                Position = origin,
                Velocity = dir * Speed * (0.5f + 0.5f * Random.Value),
                Life = MathF.Max(0.01f, Lifetime * (0.6f + 0.4f * Random.Value)),
                Size = Size * (0.6f + 0.8f * Random.Value),
            });
        }
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            var p = _live[i];
            p.Age += dt;
            if (p.Age >= p.Life) { _live.RemoveAt(i); continue; }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            _live[i] = p;
        }
        if (_live.Count == 0 && DestroyWhenDone) Destroy(GameObject);
    }
}
