using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Halloween.Autoplay;

/// <summary>
/// The Halloween chapter's walkthrough, read as a player reads the house: wait in the herb garden until
/// the axe falls out of a skeleton, fetch it, break the boards, burst the pumpkins in reach, mend the
/// two broken levers with the bones and pull them, pull the study's lever, step on the rotten floor,
/// press the cellar buttons, set off the spike traps with stones and walk out. With the axe in hand it
/// smashes the skeletons that come close.
/// </summary>
public sealed class HGSteps
{
    readonly Awareness _awareness;
    readonly HGFinger _finger;
    int _misses;
    float _noSmashUntil;

    /// <summary>Taps that left a figure standing before the player gives up on it for a while (the son is no skeleton).</summary>
    public const int MissesToGiveUp = 2;
    public const float GiveUpSeconds = 8f;

    public HGSteps(Awareness awareness, HGFinger finger)
    {
        _awareness = awareness;
        _finger = finger;
    }

    /// <summary>Where to wait in the herb garden, out of the skeletons' reach, with the gap in view.</summary>
    public static readonly Vector3 HerbGardenWait = new(-19.5f, 0f, 19.5f);

    static GameObject? Find(string name) => GameObject.Find(name);
    static string Held => Hands.Held;
    static Vector3 Me => GameObject.Find("FPSController")?.Transform.Position ?? Vector3.Zero;
    static bool InCellar => Me.Y < -1.5f;
    static bool InClosingScene => SceneManager.ActiveSceneName == HG_finish.NextScene;
    static bool AxeDropped => Find("gm_axe") is { } axe && axe.Transform.Position.Y > -20f;
    static HG_Lever2? Broken(string name) => Find(name)?.GetComponent<HG_Lever2>();
    static bool DoorShut(HG_Lever2? lever) => lever?._Door is { Lock: true };

    public IEnumerable<Goal> Goals(Hands hands)
    {
        yield return Goal.To("watch the ending").If(() => InClosingScene).Do(h => h.Idle(1f));
        yield return Goal.To("intro").If(() => Find("HGPromo") is not null).Do(h => h.Idle());
        yield return Goal.To("smash a skeleton").If(() => Held == "Axe" && Time.GameTime > _noSmashUntil && Near(InCellar ? 5f : 4f) is not null).Do(Smash);
        yield return Goal.To("wait for the axe").Until(() => AxeDropped).Do(WaitForAxe);
        foreach (var boards in new[] { "BoardsFront", "BoardsParlour" })
            yield return Goal.To("break " + boards).Until(() => Find(boards) is null).With("Axe", "gm_axe").On(boards);
        yield return Goal.To("burst a pumpkin").If(() => Held == "Axe" && !InCellar && NearestPumpkin(6f) is not null).On(() => NearestPumpkin(6f));
        foreach (var lever in new[] { "LeverHall", "LeverParlour" })
            yield return Goal.To("mend " + lever).Until(() => Broken(lever) is not { _State: 0 }).With(HG_Lever2.BoneName, NearestBone).On(lever);
        foreach (var lever in new[] { "LeverHall", "LeverParlour" })
            yield return Goal.To("pull " + lever).Until(() => Broken(lever) is not { _State: 1 }).On(lever);
        foreach (var lever in new[] { "LeverHall", "LeverParlour" })
            yield return Goal.To("open the door of " + lever).Until(() => !DoorShut(Broken(lever))).On(lever);
        yield return Goal.To("study lever").Until(() => Find("LeverStudy")?.GetComponent<HG_Lever>() is not { _State: 0 }).On("LeverStudy");
        yield return Goal.To("axe for the cellar").Until(() => InCellar || Held == "Axe" || !AxeDropped).With("Axe", "gm_axe").On("gm_axe");
        yield return Goal.To("rotten floor").Until(() => InCellar || InClosingScene).Do(h => Walk(h, Find("TriggerDropPodval")?.Transform.Position));
        for (int i = 1; i <= 3; i++)
        {
            string button = "ButtonPodval" + i;
            yield return Goal.To("press " + button).Until(() => Find(button)?.GetComponent<HG_ButtonPodaval>() is not { _State: 0 }).On(button);
        }
        foreach (var trap in new[] { "SpikeTrap1", "SpikeTrap2" })
            yield return Goal.To("set off " + trap).Until(() => Find(trap)?.GetComponent<HG_spikes>() is not { State: 0 }).Do(h => Disarm(h, trap));
        yield return Goal.To("the tunnel out").Until(() => InClosingScene).Do(h => Walk(h, Find("Finish")?.Transform.Position, 40f));
    }

    static IEnumerator Walk(Hands h, Vector3? goal, float seconds = 30f)
    {
        if (goal is not { } at) { yield return h.Idle(); yield break; }
        bool ok = false;
        yield return h.Pilot.WalkTo(at, 0.3f, r => ok = r, seconds);
    }

    static IEnumerator WaitForAxe(Hands h)
    {
        if (Pilot.Flat(HerbGardenWait - Me) > 1.5f) yield return Walk(h, HerbGardenWait);
        else yield return h.Idle(1f);
    }

    static GameObject? NearestBone()
        => new[] { "Bone1", "Bone2" }.Select(Find).Where(b => b is not null && VariblesGlobal.SelectObject_gm != b)
            .OrderBy(b => Vector3.Distance(b!.Transform.Position, Me)).FirstOrDefault();

    static GameObject? NearestPumpkin(float within)
        => GameObject.FindObjectsOfType<HG_pumpkin>().Select(p => p.GameObject)
            .Where(g => Pilot.SameFloor(g.Transform.Position, Me) && Pilot.Flat(g.Transform.Position - Me) < within)
            .OrderBy(g => Pilot.Flat(g.Transform.Position - Me)).FirstOrDefault();

    /// <summary>The nearest figure seen a moment ago within reach of a few steps, on this floor.</summary>
    Vector3? Near(float within)
        => _awareness.Recent(0.6f).Where(t => Pilot.SameFloor(t.Position, Me) && Pilot.Flat(t.Position - Me) < within)
            .OrderBy(t => Pilot.Flat(t.Position - Me)).Select(t => (Vector3?)t.Position).FirstOrDefault();

    /// <summary>Up to the skeleton, a step back if it is on top of the player, face it and a quick tap with the axe.</summary>
    IEnumerator Smash(Hands h)
    {
        if (Near(6f) is not { } at) yield break;
        bool ok = false;
        if (Pilot.Flat(at - Me) > 1.3f) yield return h.Pilot.WalkTo(at, 1.1f, r => ok = r, 1.5f);
        var off = Pilot.Flatten(Me - at);
        if (Pilot.Flat(Me - at) < 0.9f)
        {
            var away = off == Vector3.Zero ? -Pilot.Flatten(h.Pilot.Player?.Transform.Forward ?? Vector3.UnitZ) : off;
            yield return h.Pilot.WalkTo(Me + away * 1.4f, 0.3f, r => ok = r, 0.8f);
        }
        if (Near(2.5f) is not { } close) yield break;
        yield return h.Pilot.LookAt(close + new Vector3(0, 1.0f, 0), 1f);
        yield return _finger.Tap();
        for (int i = 0; i < 20; i++) yield return null;
        bool standing = _awareness.Recent(0.3f).Any(t => Pilot.Flat(t.Position - close) < 0.8f);
        _misses = standing ? _misses + 1 : 0;
        if (_misses >= MissesToGiveUp)
        {
            _misses = 0;
            _noSmashUntil = Time.GameTime + GiveUpSeconds;
        }
    }

    /// <summary>A stone into the trap from a step and a half short of it.</summary>
    static IEnumerator Disarm(Hands h, string trapName)
    {
        var trap = Find(trapName);
        if (trap is null) yield break;
        var centre = trap.Transform.Position;
        if (Held != "Stone")
        {
            var stone = GameObject.FindGameObjectsWithTag("Stone")
                .Where(s => VariblesGlobal.SelectObject_gm != s && s.Transform.Position.X < centre.X - 0.8f)
                .OrderBy(s => Vector3.Distance(s.Transform.Position, Me)).FirstOrDefault();
            yield return h.Take(stone, "Stone");
            yield break;
        }
        bool ok = false;
        yield return h.Pilot.WalkTo(new Vector3(centre.X - 1.9f, centre.Y, centre.Z), 0.3f, r => ok = r, 15f);
        if (h.Interrupted) yield break;
        yield return h.Pilot.LookAt(centre + new Vector3(0, 1.3f, 0));
        yield return h.Pilot.Press(GameAction.Throw);
        yield return new WaitForSeconds(1.5f);
    }
}
