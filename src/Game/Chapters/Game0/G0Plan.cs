/*
 * Next looks at the scene and the shared flags afresh on each call and returns a coroutine for one
 * small task, so progress is held by the world and not by a position in a script. The stages run
 * cellar, chain, petrol, boy, starter, and each checks from its goal backwards to the first thing
 * still missing. Act and Take carry the tasks out by walking, looking and pressing keys through
 * the G0Pilot. Kept between calls are the password, the dry barrels and the lever order found so
 * far. Run each coroutine to its end before calling Next again.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Chapters.Game0.Autoplay;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// What the scripted player does next, read from the house as a player would read it: the locked
/// cellar door, the chain on its hook, the laptop's screen, the lamps of the lever board, the way the
/// statuettes face, which barrel took the valve, whether Bill follows.
/// </summary>
public sealed class G0Plan
{
    readonly G0Pilot _pilot;
    readonly G0Autoplay _owner;
    readonly HashSet<string> _emptyBarrels = new();
    /// <summary>
    /// Lever names by place in the order: index 0 is pulled first. Only levers proven right are
    /// added.
    /// </summary>
    readonly List<string> _leverOrder = new();
    /// <summary>
    /// Empty means not read yet, or refused by the door.
    /// </summary>
    string _password = "";

    public G0Plan(G0Pilot pilot, G0Autoplay owner)
    {
        _pilot = pilot;
        _owner = owner;
    }

    static string Held => VariblesGlobal.SelectObject ?? "";
    static GameObject? Find(string name) => GameObject.Find(name);
    static Door? DoorOf(string name) => Find(name)?.GetComponent<Door>();

    /// <summary>
    /// False without a player as well, so a locked cellar door is then handled first.
    /// </summary>
    public bool OutOfCellar => _pilot.Player is { } p && p.Transform.Position.Y > -1.5f;

    /// <summary>One step of the plan (one action, a take or a walk).</summary>
    public IEnumerator Next()
    {
        // Next has no yield of its own, so the choice is made when it is called, not when the
        // result is first resumed.
        var cellar = DoorOf("doorPodval");
        if (!OutOfCellar && cellar is not null && cellar.Lock)
        {
            _owner.Step = "cellar door";
            if (Held != Door.PickName) return Take(Find("PickLock"), Door.PickName);
            return Act(cellar.GameObject);
        }
        if (VariblesGlobal.G0_Engine_Cepp == 0) return Chain();
        if (VariblesGlobal.G0_Engine_Benzin == 0) return Petrol();
        var boy = Find("gm_boy")?.GetComponent<Boy>();
        if (boy is not null && boy.State != 1) return Bill(boy);
        _owner.Step = "starter";
        return Act(Find("StartEngine"));
    }

    IEnumerator Chain()
    {
        if (Held == "Cepp2") { _owner.Step = "chain on the engine"; return Act(Find("Engine")); }
        // Cutting removes the hanging chain, so when it cannot be found the loose one is there to
        // be taken.
        var hanging = Find("Chain");
        if (hanging is null) { _owner.Step = "loose chain"; return Take(Find("Cepp2"), "Cepp2"); }
        if (Held == "Boltorez") { _owner.Step = "cut the chain"; return Act(hanging); }
        var codeDoor = DoorOf("DoorCode");
        if (codeDoor is not null && codeDoor.Lock) return Keypad();
        _owner.Step = "bolt cutter";
        return Take(Find("BoltCutter"), "Boltorez");
    }

    IEnumerator Keypad()
    {
        var laptop = Find("Laptop")?.GetComponent<NoutBook>();
        if (laptop is null) return Idle();
        if (laptop.State == 0)
        {
            _owner.Step = "laptop cord";
            return Held == "NoutProvod" ? Act(laptop.GameObject) : Take(Find("LaptopCord"), "NoutProvod");
        }
        if (laptop.State == 1)
        {
            _owner.Step = "usb stick";
            return Held == "Flashka" ? Act(laptop.GameObject) : Take(Find("UsbStick"), "Flashka");
        }
        if (_password.Length == 0) return ReadPassword(laptop.GameObject);
        return TypeCode();
    }

    IEnumerator ReadPassword(GameObject laptop)
    {
        _owner.Step = "read the password";
        yield return Act(laptop);
        var text = VariblesGlobal.infoboxText ?? "";
        // Takes the run of digits at the end of the text: "abc 4071" gives "4071". Without digits
        // at the end the password stays empty and the next step reads again.
        var digits = new string(text.Reverse().TakeWhile(char.IsDigit).Reverse().ToArray());
        if (digits.Length > 0) _password = digits;
    }

    IEnumerator TypeCode()
    {
        _owner.Step = "keypad";
        // Nothing has to be cleared first, since the keypad keeps only the last four digits typed.
        foreach (var c in _password)
        {
            yield return Act(Find("Key" + c), walk: c == _password[0]);
        }
        var door = DoorOf("DoorCode");
        // A door still locked means the code was wrong or a key was missed, so the password is
        // read anew.
        if (door is not null && door.Lock) _password = "";
    }

    IEnumerator Petrol()
    {
        var barrels = new[] { "Barrel1", "Barrel2", "Barrel3" }.Select(n => Find(n)?.GetComponent<G0Barrel>()).Where(b => b is not null).ToList();
        var fitted = barrels.FirstOrDefault(b => b!.State == 1);
        // Both tests are needed: the flag stays 1 even when the can is not in the hand.
        if (VariblesGlobal.G0_Benzin_Kanistra == 1 && Held == "Benzin") { _owner.Step = "pour"; return Act(Find("Engine")); }
        if (fitted is null)
        {
            if (Held != "VentilKran")
            {
                if (Find("HideWallG0123") is not null) return Statues();
                _owner.Step = "tap valve";
                return Take(Find("ValveTap"), "VentilKran");
            }
            var next = barrels.FirstOrDefault(b => !_emptyBarrels.Contains(b!.Name));
            // With every barrel crossed off, the list is emptied so that a later step can try them
            // all again.
            if (next is null) { _emptyBarrels.Clear(); return Idle(); }
            _owner.Step = "try " + next.Name;
            return TryBarrel(next);
        }
        if (Held != "Benzin") { _owner.Step = "jerrycan"; return Take(Find("Jerrycan"), "Benzin"); }
        _owner.Step = "fill";
        return Act(fitted.GameObject);
    }

    IEnumerator TryBarrel(G0Barrel barrel)
    {
        yield return Act(barrel.GameObject);
        // Crossed off only on the barrel's own dry answer with the valve still held; a tap that
        // missed should not rule it out.
        if (barrel.State == 0 && Held == "VentilKran" && VariblesGlobal.infoboxText == Texts.VariblesGlobalText.Text3)
            _emptyBarrels.Add(barrel.Name);
    }

    IEnumerator Statues()
    {
        _owner.Step = "statuettes";
        for (int i = 1; i <= 3; i++)
        {
            var dog = Find("MonumentDog" + i)?.GetComponent<G0MonumentDog>();
            if (dog is null) continue;
            int turns = 0;
            // Angle steps 0, 90, 180, 270, 0, so a target of 270 takes three taps from 0. Four
            // taps are a full circle, which bounds the loop. The counter is already 1 at the first
            // tap, the only one that walks.
            while (dog.Angle != dog.AngleVedomii && turns++ < 4)
                yield return Act(dog.GameObject, walk: turns == 1);
            // A statuette writes its flag only when tapped, so one that began at its target angle
            // still has 0. This tap turns it away, say from 0 to 90; the next call brings it round
            // in three taps and sets the flag.
            if (dog.Angle == dog.AngleVedomii && Flag(i) == 0) yield return Act(dog.GameObject, walk: false);
        }
    }

    static int Flag(int i) => i switch
    {
        1 => VariblesGlobal.G0_Code_Monuments1,
        2 => VariblesGlobal.G0_Code_Monuments2,
        _ => VariblesGlobal.G0_Code_Monuments3,
    };

    IEnumerator Bill(Boy boy)
    {
        var door = DoorOf("DoorBoy");
        if (door is not null && door.Lock)
        {
            if (Held == "KeyRed") { _owner.Step = "boy's door"; return Act(door.GameObject); }
            var closet = DoorOf("doorRichagi");
            // The red key is sought only once the closet is unlocked and open.
            if (closet is not null && closet.Lock) return Levers();
            if (closet is not null && !closet.Open) { _owner.Step = "closet door"; return Act(closet.GameObject); }
            _owner.Step = "red key";
            return Take(Find("KeyRed"), "KeyRed");
        }
        if (door is not null && !door.Open) { _owner.Step = "open the boy's door"; return Act(door.GameObject); }
        _owner.Step = "free Bill";
        return Act(boy.GameObject);
    }

    /// <summary>
    /// The lever code by trial, as a player finds it: the lamp of a right pull lights green, a wrong
    /// one lights red and the count starts again, so the order found so far is pulled again first.
    /// </summary>
    IEnumerator Levers()
    {
        _owner.Step = "levers";
        var levers = Enumerable.Range(1, 5).Select(i => Find("Richag" + i)).Where(g => g is not null).Select(g => g!).ToList();
        if (levers.Count < 5) yield break;
        // Standing at the middle lever lets the pulls below skip their walk.
        yield return Walk(levers[2], 1.2f);
        // For each place, the levers already pulled there in this call.
        var tried = new Dictionary<int, HashSet<string>>();
        // If every pull lands, the worst case is 5 + 7 + 7 + 5 + 1 = 25 pulls, counting the
        // replays after each miss, so 40 leaves room for missed presses.
        for (int pulls = 0; VariblesGlobal.G0_Code_Podval < 5 && pulls < 40; pulls++)
        {
            int k = VariblesGlobal.G0_Code_Podval;
            GameObject? pick;
            if (k < _leverOrder.Count) pick = Find(_leverOrder[k]);
            else
            {
                if (!tried.TryGetValue(k, out var seen)) tried[k] = seen = new HashSet<string>();
                pick = levers.FirstOrDefault(l => !_leverOrder.Contains(l.Name) && !seen.Contains(l.Name));
                // Every candidate was tried and none counted, so some press must have missed:
                // forget them and go round again. This also uses up one of the 40.
                if (pick is null) { seen.Clear(); continue; }
                seen.Add(pick.Name);
            }
            yield return Act(pick, walk: false);
            // A right pull moves the count from k to k + 1, while a wrong one leaves it at 0, so
            // only a proven lever is stored.
            if (k >= _leverOrder.Count && VariblesGlobal.G0_Code_Podval == k + 1) _leverOrder.Add(pick!.Name);
        }
    }

    /// <summary>Goes for the enemy in sight to be caught once.</summary>
    public IEnumerator SeekEnemy()
    {
        _owner.Step = "meet the son";
        var son = Find("Son") ?? Find("SonSquid");
        // With no enemy to meet, the request is withdrawn so that it is not repeated.
        if (son is null) { _owner.SeekCatch = false; yield break; }
        bool ok = false;
        yield return _pilot.WalkTo(son.Transform.Position, 0.8f, r => ok = r, 6f);
    }

    IEnumerator Idle() { yield return new WaitForSeconds(0.5f); }

    IEnumerator Drop()
    {
        if (Held.Length == 0) yield break;
        yield return _pilot.Press(Key.Q);
        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>Empties the hand if need be, then takes the item into it.</summary>
    IEnumerator Take(GameObject? item, string selection)
    {
        if (item is null) { yield return Idle(); yield break; }
        if (Held.Length > 0 && Held != selection) yield return Drop();
        yield return Act(item);
        // Waits up to two seconds for the item to arrive, because the next step reads the hand.
        for (float t = 0; t < 2f && Carrying(); t += Time.DeltaTime) yield return null;
    }

    static bool Carrying() => GameObject.Find("MoveToPlayerHand")?.GetComponent<MoveToPlayerHand>() is { TransformObj: true };

    IEnumerator Walk(GameObject target, float within)
    {
        var goal = Standpoint(target);
        bool ok = false;
        yield return _pilot.WalkTo(goal, within, r => ok = r);
    }

    /// <summary>Walks up to the object, looks at it and presses the action key once it is in view.</summary>
    IEnumerator Act(GameObject? target, bool walk = true)
    {
        if (target is null) { yield return Idle(); yield break; }
        var aim = Centre(target);
        if (walk) yield return Walk(target, 0.5f);
        // After three failed looks the key is pressed all the same. No result is returned; callers
        // judge by what changed in the world.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            yield return _pilot.LookAt(aim);
            if (Sees(target)) break;
            // Blocked or too far: step a little closer and look again.
            bool ok = false;
            // Keeps the player's own height, so the goal lies on his level and not up at the
            // object.
            yield return _pilot.WalkTo(new Vector3(aim.X, _pilot.Player?.Transform.Position.Y ?? aim.Y, aim.Z), 0.7f, r => ok = r, 1.0f);
        }
        // Tap handlers such as G0Barrel ignore a press while an item is in flight.
        for (float t = 0; t < 2f && Carrying(); t += Time.DeltaTime) yield return null;
        yield return _pilot.Press(Key.E);
        yield return new WaitForSeconds(0.25f);
    }

    bool Sees(GameObject target) => _pilot.InView() is { } hit && IsPart(hit, target);

    static Vector3 Centre(GameObject target)
    {
        var box = target.GetComponent<BoxCollider>();
        // The box centre is in local space and has to be turned into a world position.
        return box is null ? target.Transform.Position : target.Transform.TransformPoint(box.Center);
    }

    /// <summary>
    /// A place to stand about a metre from the object from which it can be seen: points round it on the
    /// walkable floor, those with a clear view first, the nearest to the player first.
    /// </summary>
    Vector3 Standpoint(GameObject target)
    {
        var at = Centre(target);
        var from = _pilot.Player?.Transform.Position ?? at;
        // Returned as it is when no floor point passes the tests.
        var best = at;
        float bestScore = float.MaxValue;
        int mask = LayerMask.AllBut(LayerMask.FPS, LayerMask.IgnoreRaycast);
        foreach (var range in new[] { 1.5f, 3.5f })
        {
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6f;
                // The lowered points look for floor beneath objects that sit high up.
                foreach (var (reach, drop) in new[] { (0.9f, 0f), (1.4f, 0f), (0.9f, 1.2f), (1.4f, 1.2f) })
                {
                    var p = at + new Vector3(MathF.Sin(a), -drop, MathF.Cos(a)) * 1f;
                    p = new Vector3(at.X + MathF.Sin(a) * reach, at.Y - drop, at.Z + MathF.Cos(a) * reach);
                    if (!NavMesh.SamplePosition(p, out var hit, range)) continue;
                    var stand = hit.Position;
                    // Sampling may move a point away from where it was asked for, so the result is
                    // checked again: at most 1.8 from the object on the flat, 2.9 below it or 0.25
                    // above it.
                    if (G0Pilot.Flat(stand - at) > 1.8f || at.Y - stand.Y > 2.9f || stand.Y - at.Y > 0.25f) continue;
                    var eye = stand + new Vector3(0, 1.55f, 0);
                    var d = at - eye;
                    // A ray that first meets the target or one of its children counts as clear.
                    bool clear = !Physics.Raycast(eye, Vector3.Normalize(d), out var block, d.Length(), mask) || IsPart(block.GameObject, target);
                    // The lowest score wins. A clear spot 6 away and 1.4 out scores 6.4; a blocked
                    // one 2 away and 1.0 out scores 102.
                    float score = Vector3.Distance(stand, from) + (clear ? 0f : 100f) + MathF.Abs(G0Pilot.Flat(stand - at) - 1.0f);
                    if (score < bestScore) { bestScore = score; best = stand; }
                }
            }
            // Blocked spots score at least 100, so a lower score proves a clear one was found and
            // the wider search can be skipped.
            if (bestScore < 100f) break;
        }
        return best;
    }

    static bool IsPart(GameObject hit, GameObject target)
    {
        // Climbs the parents, so a hit on a child collider counts as the target.
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }
}
