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
