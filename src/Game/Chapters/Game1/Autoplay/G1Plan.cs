using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game1.Autoplay;

/// <summary>
/// The walkthrough of chapter 1, read from what a player sees: in the works, while steam fills the way
/// out, fetch the nearest valve and fit it to a bare pipe, then out through the corridor; in the wood,
/// make for the road out, one door of each pair; in the closing, watch.
/// </summary>
public sealed class G1Plan
{
    readonly Hands _hands;
    readonly G1Doors _doors;
    string _scene = "";

    public G1Plan(Hands hands)
    {
        _hands = hands;
        _doors = new G1Doors(hands);
    }

    static GameObject? Find(string name) => GameObject.Find(name);
    Vector3 Me => _hands.Pilot.Position;
    static string Scene => SceneManager.ActiveSceneName;

    public IEnumerable<Goal> Goals() => new[]
    {
        Goal.To("intro").If(() => Scene == "Game1" && Find("G1Promo") is not null).Do(h => h.Idle()),
        Goal.To("fetch a valve").If(() => Scene == "Game1" && Find(G1VentilPar.SteamName) is not null && Hands.Held != G1VentilPar.ValveName).Do(_ => Fetch()),
        Goal.To("fit a valve").If(() => Scene == "Game1" && Find(G1VentilPar.SteamName) is not null).Do(_ => Fit()),
        Goal.To("out of the works").If(() => Scene == "Game1").Do(_ => Leave("G1TriggerGame1after")),
        Goal.To("take the firecracker").If(() => Scene == "Game1after" && VariblesGlobal.GameMode != 0 && LyingFirecracker() is not null)
            .Do(_ => _doors.Take(LyingFirecracker(), Firecracker)),
        Goal.To("to the road out").If(() => Scene == "Game1after").Do(_ => Leave("G11Trigger")),
        Goal.To("watch the closing").Do(h => h.Idle()),
    };

    public const string Firecracker = "Pitarda";

    /// <summary>The firecracker where it lies, if it still can be taken.</summary>
    static GameObject? LyingFirecracker()
        => Find("Firecracker") is { } f && f.GetComponent<gObject>() is { Enabled: true, InBackPack: false } && f != VariblesGlobal.SelectObject_gm ? f : null;

    IEnumerator Fetch()
    {
        NewScene();
        var valve = Nearest(Enumerable.Range(1, 4).Select(i => Find("gm_ventilbig" + i))
            .Where(v => v is not null && v.ActiveInHierarchy && v != VariblesGlobal.SelectObject_gm).Select(v => v!));
        return _doors.Take(valve, G1VentilPar.ValveName);
    }

    IEnumerator Fit() => _doors.Act(Nearest(GameObject.FindObjectsOfType<G1VentilPar>().Where(p => p.State == 0).Select(p => p.GameObject)));

    IEnumerator Leave(string trigger)
    {
        NewScene();
        return _doors.GoTo(Find(trigger)?.Transform.Position ?? Me, 0.4f);
    }

    void NewScene()
    {
        if (Scene == _scene) return;
        _scene = Scene;
        _doors.Forget();
    }

    GameObject? Nearest(IEnumerable<GameObject> candidates)
        => candidates.OrderBy(c => Vector3.Distance(c.Transform.Position, Me)).FirstOrDefault();
}
