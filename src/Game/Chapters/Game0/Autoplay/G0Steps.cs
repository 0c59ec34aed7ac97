using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Special;

namespace Nightlatch.Game.Chapters.Game0.Autoplay;

/// <summary>
/// Chapter 0's walkthrough, read from the house as a player reads it: the locked cellar door, the
/// laptop's screen, the chain on its hook, the way the statuettes face, which barrel took the valve,
/// the lamps of the lever board, whether Bill follows. The meat stays on the kitchen table: a dog that
/// comes after the player through the kitchen stops there to eat.
/// </summary>
public sealed class G0Steps
{
    readonly HashSet<string> _emptyBarrels = new();
    readonly List<string> _leverOrder = new();
    string _password = "";

    static string Held => Hands.Held;
    static GameObject? Find(string name) => GameObject.Find(name);
    static Door? DoorOf(string name) => Find(name)?.GetComponent<Door>();
    static bool Locked(string door) => DoorOf(door) is { Lock: true };
    static bool ChainCut => Find("Chain") is null;
    static bool CodeOpen => !Locked("DoorCode");
    static int LaptopStage => Find("Laptop")?.GetComponent<NoutBook>()?.State ?? 0;
    static G0Barrel? Fitted => Barrels().FirstOrDefault(b => b.State == 1);
    static bool PetrolIn => VariblesGlobal.G0_Engine_Benzin == 1;
    static bool CanFull => VariblesGlobal.G0_Benzin_Kanistra == 1;
    static Boy? Bill => Find("gm_boy")?.GetComponent<Boy>();

    /// <summary>Out of the cellar: up the stairs, or on the stairs' side of its door (east of it, by the landing).</summary>
    public static bool OutOfCellar(Hands h) => h.Pilot.Position.Y > -1.5f || h.Pilot.Position.X > CellarDoorX + 0.1f;

    /// <summary>Where the cellar door stands across the way to the stairs' landing.</summary>
    const float CellarDoorX = 6.5f;

    public IEnumerable<Goal> Goals(Hands h)
    {
        yield return Goal.To("cellar door").Until(() => OutOfCellar(h) || !Locked("doorPodval")).With(Door.PickName, "PickLock").On("doorPodval");
        yield return Goal.To("laptop cord").Until(() => ChainCut || CodeOpen || LaptopStage >= 1).With("NoutProvod", "LaptopCord").On("Laptop");
        yield return Goal.To("usb stick").Until(() => ChainCut || CodeOpen || LaptopStage >= 2).With("Flashka", "UsbStick").On("Laptop");
        yield return Goal.To("read the password").Until(() => ChainCut || CodeOpen || _password.Length > 0).Do(ReadPassword);
        yield return Goal.To("keypad").Until(() => ChainCut || CodeOpen).Do(TypeCode);
        // Everything of the house is done first, Bill freed last of it, and what the shed needs is gathered
        // on the way (the bolt cutter beside the keypad, the valve behind the statuettes' wall): the yard is
        // crossed once, Bill following, for the chain, the petrol and the starter. A death puts Bill back
        // in his room and the player in the cellar, so he is freed again before the shed.
        yield return Goal.To("bolt cutter").Until(() => ChainCut || Have("BoltCutter")).With("Boltorez", "BoltCutter");
        yield return Goal.To("statuettes").Until(() => Find("HideWallG0123") is null || ValveTaken || Fitted is not null || CanFull || PetrolIn).Do(Statues);
        yield return Goal.To("valve").Until(() => ValveTaken || Fitted is not null || CanFull || PetrolIn).With("VentilKran", "ValveTap");
        yield return Goal.To("levers").Until(() => !Locked("DoorBoy") || !Locked("doorRichagi")).Do(Levers);
        yield return Goal.To("closet door").Until(() => !Locked("DoorBoy") || DoorOf("doorRichagi") is not { Open: false }).On("doorRichagi");
        yield return Goal.To("boy's door").Until(() => !Locked("DoorBoy")).With("KeyRed", "KeyRed").On("DoorBoy");
        yield return Goal.To("open the boy's door").Until(() => DoorOf("DoorBoy") is not { Open: false } || Bill is { State: 1 }).On("DoorBoy");
        yield return Goal.To("free Bill").Until(() => Bill is not { } b || b.State == 1).On("gm_boy");
        yield return Goal.To("cut the chain").Until(() => ChainCut).With("Boltorez", "BoltCutter").On("Chain");
        yield return Goal.To("chain on the engine").Until(() => VariblesGlobal.G0_Engine_Cepp == 1).With("Cepp2", "Cepp2").On("Engine");
        yield return Goal.To("tap valve").Until(() => Fitted is not null || CanFull || PetrolIn).Do(TapValve);
        yield return Goal.To("fill the can").Until(() => CanFull || PetrolIn).With("Benzin", "Jerrycan").On(() => Fitted?.GameObject);
        yield return Goal.To("pour").Until(() => PetrolIn).With("Benzin", "Jerrycan").On("Engine");
        yield return Goal.To("starter").Until(() => VariblesGlobal.WinWin).On("StartEngine");
    }

    /// <summary>The item (by its scene object) is in the hand or in the backpack.</summary>
    static bool Have(string item) => Find(item) is { } go && (go == VariblesGlobal.SelectObject_gm || Hands.InBackpack(go));

    static bool ValveTaken => Have("ValveTap");

    /// <summary>
    /// Whether the held item (by its selection name) is still wanted: the player packs it rather than
    /// putting it down where a death would leave it (in the cellar, for the lock pick).
    /// </summary>
    public static bool StillNeeded(string held) => held switch
    {
        "Boltorez" => !ChainCut,
        "Cepp2" => VariblesGlobal.G0_Engine_Cepp == 0,
        "VentilKran" => Fitted is null && !CanFull && !PetrolIn,
        "Benzin" => !PetrolIn,
        "KeyRed" => Locked("DoorBoy"),
        "NoutProvod" => LaptopStage < 1,
        "Flashka" => LaptopStage < 2,
        _ => false,
    };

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

    static IEnumerable<G0Barrel> Barrels()
        => new[] { "Barrel1", "Barrel2", "Barrel3" }.Select(n => Find(n)?.GetComponent<G0Barrel>()).Where(b => b is not null).Select(b => b!);

    IEnumerator TapValve(Hands h)
    {
        if (Held != "VentilKran") { yield return h.Take(Find("ValveTap"), "VentilKran"); yield break; }
        var next = Barrels().FirstOrDefault(b => !_emptyBarrels.Contains(b.Name));
        if (next is null) { _emptyBarrels.Clear(); yield return h.Idle(); yield break; }
        yield return h.Act(next.GameObject);
        if (!h.Interrupted && next.State == 0 && Held == "VentilKran" && VariblesGlobal.infoboxText == Texts.VariblesGlobalText.Text3)
            _emptyBarrels.Add(next.Name);
    }

    IEnumerator Statues(Hands h)
    {
        for (int i = 1; i <= 3; i++)
        {
            var dog = Find("MonumentDog" + i)?.GetComponent<G0MonumentDog>();
            if (dog is null) continue;
            int turns = 0;
            while (dog.Angle != dog.AngleVedomii && turns++ < 4)
            {
                yield return h.Act(dog.GameObject, walk: turns == 1);
                if (h.Interrupted) yield break;
            }
            if (dog.Angle == dog.AngleVedomii && Flag(i) == 0) yield return h.Act(dog.GameObject, walk: false);
        }
    }

    static int Flag(int i) => i switch
    {
        1 => VariblesGlobal.G0_Code_Monuments1,
        2 => VariblesGlobal.G0_Code_Monuments2,
        _ => VariblesGlobal.G0_Code_Monuments3,
    };

    /// <summary>
    /// The lever code by trial, as a player finds it: the lamp of a right pull lights green, a wrong
    /// one lights red and the count starts again, so the order found so far is pulled again first.
    /// </summary>
    IEnumerator Levers(Hands h)
    {
        var levers = Enumerable.Range(1, 5).Select(i => Find("Richag" + i)).Where(g => g is not null).Select(g => g!).ToList();
        if (levers.Count < 5) yield break;
        yield return h.Walk(levers[2], 1.2f);
        if (h.Interrupted) yield break;
        var tried = new Dictionary<int, HashSet<string>>();
        for (int pulls = 0; VariblesGlobal.G0_Code_Podval < 5 && pulls < 40; pulls++)
        {
            int k = VariblesGlobal.G0_Code_Podval;
            GameObject? pick;
            if (k < _leverOrder.Count) pick = Find(_leverOrder[k]);
            else
            {
                if (!tried.TryGetValue(k, out var seen)) tried[k] = seen = new HashSet<string>();
                pick = levers.FirstOrDefault(l => !_leverOrder.Contains(l.Name) && !seen.Contains(l.Name));
                if (pick is null) { seen.Clear(); continue; }
                seen.Add(pick.Name);
            }
            yield return h.Act(pick, walk: false);
            if (h.Interrupted) yield break;
            if (k >= _leverOrder.Count && VariblesGlobal.G0_Code_Podval == k + 1) _leverOrder.Add(pick!.Name);
        }
    }
}
