using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Breakables;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Chapters.GameBonus.Autoplay;

/// <summary>
/// The bonus chapter's walkthrough, read from the school as a player reads it: break the storeroom's
/// crates with the axe until the crowbar lies among them, open the office's vent cabinet with it, cut
/// the red wire with the nippers from inside, read the code off the laptop, type it on the exit door's
/// keypad and walk out into the yard.
/// </summary>
public sealed class GBSteps
{
    string _password = "";

    static GameObject? Find(string name) => GameObject.Find(name);
    static string Held => Hands.Held;
    static bool Locked(string door) => Find(door)?.GetComponent<Door>() is { Lock: true };
    static bool CrowbarOut => Find("gm_crowbar") is { } bar && bar.Transform.Position.Y > -20f;
    static bool GrateOpen => Find("Reshetka")?.GetComponent<reshetka>() is not { State: 0 };
    static bool WireCut => Find("RedCabel") is null;
    static bool CodeOpen => !Locked("DoorCode");
    static bool Out => VariblesGlobal.PlayerDead && Find("GBPromoFinal") is not null;

    /// <summary>The middle of the gym, where the son walks, open to the exit hall: no step of the win goes there.</summary>
    static readonly Vector3 Gym = new(-6.1f, 0, 11.3f);
    bool _gymSeen;

    /// <param name="tour">On a tour (the route mode) the player also looks round the gym from the exit hall before he leaves.</param>
    public IEnumerable<Goal> Goals(Hands h, Func<bool>? tour = null)
    {
        yield return Goal.To("intro").If(() => Find("GBPromo") is not null).Do(x => x.Idle());
        yield return Goal.To("ending").If(() => Out).Do(x => x.Idle());
        yield return Goal.To("break the crates").Until(() => CrowbarOut || GrateOpen).With("Axe", "gm_axe").On(() => NearestCrate(h));
        yield return Goal.To("open the vent cabinet").Until(() => GrateOpen).With("Crowbar", "gm_crowbar").On("Reshetka");
        yield return Goal.To("cut the red wire").Until(() => WireCut).With("Kusachki", "gm_nippers").On("RedCabel");
        yield return Goal.To("read the code").Until(() => CodeOpen || _password.Length > 0).Do(ReadPassword);
        yield return Goal.To("keypad").Until(() => CodeOpen).Do(TypeCode);
        yield return Goal.To("look round the gym").If(() => tour?.Invoke() == true && CodeOpen).Until(() => _gymSeen).Do(LookRoundGym);
        yield return Goal.To("out into the yard").Until(() => Out).Do(x => WalkTo(x, Find("TriggerFinal")?.Transform.Position));
    }

    static GameObject? NearestCrate(Hands h)
        => GameObject.FindObjectsOfType<CrateGameBonus>().Where(c => c.GameObject.ActiveInHierarchy).Select(c => c.GameObject)
            .OrderBy(c => Vector3.Distance(c.Transform.Position, h.Pilot.Position)).FirstOrDefault();

    static IEnumerator WalkTo(Hands h, Vector3? goal)
    {
        if (goal is not { } at) { yield return h.Idle(); yield break; }
        bool ok = false;
        yield return h.Pilot.WalkTo(at, 0.4f, r => ok = r);
    }

    IEnumerator LookRoundGym(Hands h)
    {
        bool ok = false;
        yield return h.Pilot.WalkTo(Gym, 1.5f, r => ok = r);
        if (!h.Interrupted) _gymSeen = true;
    }

    IEnumerator ReadPassword(Hands h)
    {
        yield return h.Act(Find("Laptop"));
        if (h.Interrupted) yield break;
        var text = VariblesGlobal.infoboxText ?? "";
        var digits = new string(text.Reverse().TakeWhile(char.IsDigit).Reverse().ToArray());
        if (digits.Length > 0) _password = digits;
    }

    IEnumerator TypeCode(Hands h)
    {
        foreach (var c in _password)
        {
            yield return h.Act(Find("Key" + c), walk: c == _password[0]);
            if (h.Interrupted) yield break;
        }
        if (Locked("DoorCode")) _password = "";
    }
}
