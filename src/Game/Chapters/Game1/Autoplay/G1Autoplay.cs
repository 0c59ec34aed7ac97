using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game1.Autoplay;

/// <summary>
/// The scripted player of chapter 1: the shared player with the chapter's walkthrough (<see cref="G1Plan"/>),
/// over three scenes, the works, the wood and the closing; the meat as bait for the hunting dog in the
/// works. It goes with the player from scene to scene.
/// </summary>
public sealed class G1Autoplay : Autoplayer
{
    G1Plan? _plan;

    /// <summary>The scenes it has played in, in order.</summary>
    public readonly List<string> Scenes = new();

    /// <summary>How near the hunting dog may come before the firecracker in the hand is thrown.</summary>
    public const float ThrowWithin = 15f;

    public override void Start()
    {
        EngineObject.DontDestroyOnLoad(GameObject);
        base.Start();
        StartCoroutine(FirecrackerWatch());
    }

    /// <summary>With the firecracker in the hand, it is thrown as soon as the dog is noticed coming: the bang sends it home.</summary>
    IEnumerator FirecrackerWatch()
    {
        while (!Won && !Failed)
        {
            if (Hands.Held == G1Plan.Firecracker && !VariblesGlobal.PlayerDead
                && Awareness.Recent(1f).Any(t => t.Kind == ContactKind.Beast && Vector3.Distance(t.Position, Pilot.Position) < ThrowWithin))
                yield return Pilot.Press(GameAction.Throw);
            yield return new WaitForSeconds(0.1f);
        }
    }

    public override void Update()
    {
        var scene = SceneManager.ActiveSceneName;
        if (Scenes.Count == 0 || Scenes[^1] != scene) Scenes.Add(scene);
        base.Update();
    }

    protected override IEnumerable<Goal> Goals() => (_plan ??= new G1Plan(Hands)).Goals();

    protected override void Prepare(Evasion evasion)
    {
        evasion.Bait = "Meat";
        evasion.BaitAt = () => GameObject.Find("gm_meat") is { } meat && meat.GetComponent<gObject>() is { InBackPack: false }
            && Hands.Held != evasion.Bait ? meat.Transform.Position : null;
    }
}
