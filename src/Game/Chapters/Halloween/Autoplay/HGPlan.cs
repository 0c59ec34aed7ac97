using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies.Skeletons;

namespace Nightlatch.Game.Chapters.Halloween.Autoplay;

/// <summary>
/// What the scripted player does next in the Halloween house, read as a player reads it: wait in the
/// herb garden while the son smashes skeletons, fetch the axe where it fell, break the boards, burst the
/// pumpkins in reach, mend and pull the broken levers with the bones, pull the study's lever, step on the
/// rotten floor, press the cellar buttons, set off the spike traps with stones and walk out. With the
/// axe in hand it smashes every skeleton that comes close.
/// </summary>
public sealed partial class HGPlan
{
    readonly G0Pilot _pilot;
    readonly HGHands _hands;
    readonly HGAutoplay _owner;

    public HGPlan(G0Pilot pilot, HGHands hands, HGAutoplay owner)
    {
        _pilot = pilot;
        _hands = hands;
        _owner = owner;
    }

    static string Held => VariblesGlobal.SelectObject ?? "";
    static GameObject? Find(string name) => GameObject.Find(name);

    /// <summary>Where to wait in the herb garden, out of the skeletons' reach, with the gap in view.</summary>
    public static readonly Vector3 HerbGardenWait = new(-19.5f, 0f, 19.5f);

    Vector3 Me => _pilot.Player?.Transform.Position ?? Vector3.Zero;
    bool InCellar => Me.Y < -1.5f;
    bool AxeDropped => Find("gm_axe") is { } axe && axe.Transform.Position.Y > -20f;

    public IEnumerator Next()
    {
        if (SceneManager.ActiveSceneName == HG_finish.NextScene) { _owner.Step = "closing scene"; return Idle(); }
        if (Find("HGPromo") is not null) { _owner.Step = "intro"; return Idle(); }
        if (Held == "Axe" && NearestSkeleton(InCellar ? 5f : 4f) is { } skeleton) return Smash(skeleton);
        if (!AxeDropped) return WaitForAxe();
        if (!InCellar) return House();
        return Cellar();
    }

    IEnumerator House()
    {
        foreach (var name in new[] { "BoardsFront", "BoardsParlour" })
            if (Find(name) is { } boards) return WithAxe(boards, "boards " + name);
        if (Held == "Axe" && NearestPumpkin(6f) is { } pumpkin) { _owner.Step = "pumpkin " + pumpkin.Name; return Act(pumpkin); }

        var broken = new[] { "LeverHall", "LeverParlour" }.Select(n => Find(n)?.GetComponent<HG_Lever2>()).Where(l => l is not null).Select(l => l!).ToList();
        foreach (var lever in broken.Where(l => l._State == 0))
        {
            _owner.Step = "mend " + lever.Name;
            if (Held == HG_Lever2.BoneName) return Act(lever.GameObject);
            var bone = new[] { "Bone1", "Bone2" }.Select(Find).Where(b => b is not null && !InHand(b!)).OrderBy(b => Vector3.Distance(b!.Transform.Position, Me)).FirstOrDefault();
            return bone is null ? Idle() : Take(bone, HG_Lever2.BoneName);
        }
        // Both handles pulled first; then a tap on a lever whose door stayed shut opens it.
        foreach (var lever in broken.Where(l => l._State == 1).Concat(broken.Where(l => l._State == 2 && l._Door is { Lock: true })))
        {
            _owner.Step = "pull " + lever.Name;
            return Act(lever.GameObject);
        }
        if (Find("LeverStudy")?.GetComponent<HG_Lever>() is { _State: 0 } plain) { _owner.Step = "study lever"; return Act(plain.GameObject); }
        if (Held != "Axe" && Find("gm_axe") is { } axe && !InHand(axe)) { _owner.Step = "axe for the cellar"; return Take(axe, "Axe"); }
        _owner.Step = "rotten floor";
        return Walk(Find("TriggerDropPodval")?.Transform.Position ?? Me, 0.3f);
    }

    IEnumerator Cellar()
    {
        var button = Enumerable.Range(1, 3).Select(i => Find("ButtonPodval" + i)?.GetComponent<HG_ButtonPodaval>()).FirstOrDefault(b => b is { _State: 0 });
        if (button is not null) { _owner.Step = "button " + button.Name; return Act(button.GameObject); }
        var trap = GameObject.FindObjectsOfType<HG_spikes>().Where(t => t.State == 0).OrderBy(t => t.Transform.Position.X).FirstOrDefault();
        if (trap is not null) return Disarm(trap);
        if (Held.Length == 0 && Find("gm_axe") is { } axe && axe.Transform.Position.Y < -1.5f && Vector3.Distance(axe.Transform.Position, Me) < 12f)
        {
            _owner.Step = "axe again";
            return Take(axe, "Axe");
        }
        _owner.Step = "the tunnel out";
        return Walk(Find("Finish")?.Transform.Position ?? Me, 0.3f, 40f);
    }

    IEnumerator WaitForAxe()
    {
        _owner.Step = $"wait for the axe ({HalloweenGlobal.ZombiesCol} destroyed)";
        if (G0Pilot.Flat(HerbGardenWait - Me) > 1.5f) return Walk(HerbGardenWait, 0.8f);
        return Idle(1f);
    }

    IEnumerator WithAxe(GameObject target, string step)
    {
        _owner.Step = step;
        if (Held != "Axe" && Find("gm_axe") is { } axe) return Take(axe, "Axe");
        return Act(target);
    }

    /// <summary>A stone into the trap from a step and a half short of it.</summary>
    IEnumerator Disarm(HG_spikes trap)
    {
        _owner.Step = "spikes " + trap.Name;
        if (Held != "Stone")
        {
            var stone = GameObject.FindGameObjectsWithTag("Stone").Where(s => !InHand(s) && s.Transform.Position.X < trap.Transform.Position.X - 0.8f)
                .OrderBy(s => Vector3.Distance(s.Transform.Position, Me)).FirstOrDefault();
            if (stone is null) return Idle();
            return Take(stone, "Stone");
        }
        return Throw(trap);
    }

    IEnumerator Throw(HG_spikes trap)
    {
        var centre = trap.Transform.Position;
        var stand = new Vector3(centre.X - 1.9f, centre.Y, centre.Z);
        bool ok = false;
        yield return _pilot.WalkTo(stand, 0.3f, r => ok = r, 15f);
        yield return _pilot.LookAt(centre + new Vector3(0, 1.3f, 0));
        yield return _pilot.Press(Key.G);
        yield return new WaitForSeconds(1.5f);
    }

    /// <summary>Goes out among the skeletons in the garden to be caught once.</summary>
    public IEnumerator SeekCatch()
    {
        _owner.Step = "meet the skeletons";
        var target = NearestSkeleton(60f)?.Transform.Position ?? new Vector3(-10f, 0, -6f);
        bool ok = false;
        yield return _pilot.WalkTo(target, 0.8f, r => ok = r, 6f);
    }

    GameObject? NearestSkeleton(float within)
        => GameObject.FindObjectsOfType<Skeleton>().Where(s => s.GameObject.ActiveInHierarchy && s.State != Skeleton.Waiting)
            .Select(s => s.GameObject).Where(g => MathF.Abs(g.Transform.Position.Y - (Me.Y - 0.9f)) < 1.5f && G0Pilot.Flat(g.Transform.Position - Me) < within)
            .OrderBy(g => G0Pilot.Flat(g.Transform.Position - Me)).FirstOrDefault();

    GameObject? NearestPumpkin(float within)
        => GameObject.FindObjectsOfType<HG_pumpkin>().Select(p => p.GameObject)
            .Where(g => MathF.Abs(g.Transform.Position.Y - (Me.Y - 0.9f)) < 1.5f && G0Pilot.Flat(g.Transform.Position - Me) < within)
            .OrderBy(g => G0Pilot.Flat(g.Transform.Position - Me)).FirstOrDefault();

    /// <summary>Up to the skeleton, face it, and a quick tap with the axe.</summary>
    IEnumerator Smash(GameObject skeleton)
    {
        _owner.Step = "smash a skeleton";
        for (int attempt = 0; attempt < 3 && !skeleton.IsDestroyed && skeleton.ActiveInHierarchy; attempt++)
        {
            if (G0Pilot.Flat(skeleton.Transform.Position - Me) > 1.3f)
            {
                bool ok = false;
                yield return _pilot.WalkTo(skeleton.Transform.Position, 1.1f, r => ok = r, 1.5f);
            }
            if (skeleton.IsDestroyed) yield break;
            // Too close to face it: a step back first.
            var off = Me - skeleton.Transform.Position;
            off.Y = 0;
            if (off.Length() < 0.9f)
            {
                var away = off.LengthSquared() > 1e-4f ? Vector3.Normalize(off) : -(_pilot.Player?.Transform.Forward ?? Vector3.UnitZ);
                bool ok = false;
                yield return _pilot.WalkTo(Me + away * 1.4f, 0.3f, r => ok = r, 0.8f);
            }
            yield return _pilot.LookAt(skeleton.Transform.Position + new Vector3(0, 1.0f, 0), 1f);
            if (_owner.Trace) Debug.Log($"HGPlan: tap at a skeleton at {skeleton.Transform.Position} state {skeleton.GetComponent<Skeleton>()?.State}, looking at '{_pilot.InView()?.Name}'");
            yield return _hands.Tap();
        }
    }
}
