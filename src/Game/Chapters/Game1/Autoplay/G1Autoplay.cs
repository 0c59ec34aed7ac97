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

    public override void Start()
    {
        EngineObject.DontDestroyOnLoad(GameObject);
        base.Start();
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
