using Nightlatch.Engine.Core;
using Nightlatch.Engine.Navigation;
using Nightlatch.Engine.Physics;

namespace Nightlatch.Engine.Diagnostics.Replay;

/// <summary>
/// A fingerprint of the state of play, taken every so many frames of a recorded run and checked on replay:
/// the frame, the scene, the game clock, every walker (the player's character, the agents) where it stands,
/// and whatever the game adds (its shared state, the backpack, the enemies' states). Loose bodies are left
/// out: their contacts are solved in an order that is not the same from run to run, so their last
/// millimetres differ although play does not. Positions are
/// rounded to a millimetre so the fingerprint speaks of the game, not of float noise it does not produce.
/// </summary>
public sealed class StateDigest
{
    /// <summary>The game's own part of the digest; it writes what it holds into the hasher.</summary>
    public Action<DigestHasher>? Extra { get; set; }

    public static StateDigest Current => EngineContext.Current.Service<StateDigest>();

    public ulong Compute(EngineContext ctx)
    {
        var h = new DigestHasher();
        h.Add(ctx.Time.FrameCount);
        h.Add(SceneManager.ActiveSceneName);
        h.Add((float)ctx.Time.GameTime);
        foreach (var c in GameObject.FindObjectsOfType<CharacterController>()) Mover(h, c.GameObject);
        foreach (var a in GameObject.FindObjectsOfType<NavMeshAgent>()) Mover(h, a.GameObject);
        try { Extra?.Invoke(h); }
        catch (Exception e) { Debug.LogError($"the game's part of the state digest failed: {e.Message}"); }
        return h.Value;
    }

    static void Mover(DigestHasher h, GameObject go)
    {
        h.Add(go.Name);
        h.Add(go.Transform.Position);
    }
}

/// <summary>A 64-bit FNV-1a hash over the values written into it.</summary>
public sealed class DigestHasher
{
    const ulong Offset = 14695981039346656037UL;
    const ulong Prime = 1099511628211UL;

    public ulong Value { get; private set; } = Offset;

    public void Add(long v)
    {
        for (int i = 0; i < 8; i++)
        {
            Value ^= (byte)(v >> (i * 8));
            Value *= Prime;
        }
    }

    public void Add(bool v) => Add(v ? 1L : 0L);

    /// <summary>Rounded to a thousandth, so the same play gives the same value.</summary>
    public void Add(float v) => Add(float.IsFinite(v) ? (long)MathF.Round(v * 1000f) : long.MinValue);

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(string? s)
    {
        if (s is null) { Add(-1L); return; }
        foreach (char c in s)
        {
            Value ^= c;
            Value *= Prime;
        }
        Add((long)s.Length);
    }
}
