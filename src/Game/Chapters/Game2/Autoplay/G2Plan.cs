using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items.Diods;

namespace Nightlatch.Game.Chapters.Game2.Autoplay;

/// <summary>
/// What the prison's scripted player does next, read from what a player sees: the lamps of the door
/// buttons, the empty lever, the sockets and the fuses in them, the cell doors, Bill, the red wire,
/// the reader's lamp, the year on the photo frame, the grate, and at last the car and the fence.
/// </summary>
public sealed class G2Plan
{
    readonly G0Pilot _pilot;
    readonly G2Autoplay _owner;
    readonly G2Hands _hands;
    string _code = "";

    public G2Plan(G0Pilot pilot, G2Autoplay owner)
    {
        _pilot = pilot;
        _owner = owner;
        _hands = new G2Hands(pilot);
    }

    static string Held => VariblesGlobal.SelectObject ?? "";
    static GameObject? Find(string name) => GameObject.Find(name);

    public bool PastIntro => Find("G2PromoGame") is null && !VariblesGlobal.GamePause;

    /// <summary>The son can reach the player once the corridor door is open.</summary>
    public bool SonLoose => PastIntro && Find("ButtonCorridor")?.GetComponent<G2OpenDoor2>() is { State: 1 };

    static readonly string[] Colours = { "Black", "White", "Red", "Green", "Blue", "Yellow" };

    public IEnumerator Next()
    {
        if (!PastIntro) { _owner.Step = "intro"; return _hands.Idle(); }
        if (Find("CarPolicy")?.GetComponent<G2PoliceCar>() is { Driving: true } car) return Drive(car);
        if (Find("ButtonSwitchRoom")?.GetComponent<G2OpenDoor1>() is { State: 0 } b1) { _owner.Step = "switch room button"; return _hands.Act(b1.GameObject); }
        if (Find("ButtonCorridor")?.GetComponent<G2OpenDoor2>() is { State: 0 } b2) { _owner.Step = "corridor button"; return _hands.Act(b2.GameObject); }
        var lever = Find("RichagElectrical")?.GetComponent<G2RichagElectrical>();
        if (lever is not null && !lever.ON)
        {
            _owner.Step = "lever handle";
            return Held == G2RichagElectrical.Handle ? _hands.Act(lever.GameObject) : _hands.Take(Find("LeverHandle"), G2RichagElectrical.Handle);
        }
        foreach (var colour in Colours)
        {
            var socket = Find("Block" + colour)?.GetComponent<G2Block>();
            if (socket is null || SocketRight(colour)) continue;
            _owner.Step = $"fuse {colour} at {Find("Diod" + colour)?.Transform.Position}";
            return Held == "Diod" + colour ? _hands.Act(socket.GameObject) : _hands.Take(Find("Diod" + colour), "Diod" + colour);
        }
        if (lever is not null && CellsShut())
        {
            _owner.Step = "pull the lever";
            return Pull(lever);
        }
        var boy = Find("gm_boy")?.GetComponent<Boy>();
        if (boy is not null && boy.State != 1) { _owner.Step = "free Bill"; return _hands.Act(boy.GameObject); }
        if (Find("RedCabel") is { } wire)
        {
            _owner.Step = "red wire";
            return Held == G2RedCabel.Nippers ? _hands.Act(wire) : _hands.Take(Find("Nippers"), G2RedCabel.Nippers);
        }
        var access = Find("DoorAccess")?.GetComponent<Door>();
        if (access is not null && access.Lock)
        {
            _owner.Step = "card reader";
            return Held == EnterAccess.Card ? _hands.Act(Find("EnterAccess")) : _hands.Take(Find("KeyCard"), EnterAccess.Card);
        }
        if (access is not null && !access.Open) { _owner.Step = "card door"; return _hands.Act(access.GameObject); }
        if (!VariblesGlobal.G2_password_enter)
        {
            if (_code.Length == 0) return ReadFrame();
            return TypeCode();
        }
        if (Held != G2PoliceCar.Keys) { _owner.Step = "car keys"; return _hands.Take(Find("CarKeys"), G2PoliceCar.Keys); }
        _owner.Step = "get in the car";
        return _hands.Act(Find("CarPolicy"));
    }

    static bool SocketRight(string colour) => colour switch
    {
        "Black" => VariblesGlobal.G2_diod_black == 1,
        "White" => VariblesGlobal.G2_diod_white == 1,
        "Red" => VariblesGlobal.G2_diod_red == 1,
        "Green" => VariblesGlobal.G2_diod_green == 1,
        "Blue" => VariblesGlobal.G2_diod_blue == 1,
        _ => VariblesGlobal.G2_diod_yellow == 1,
    };

    static bool CellsShut() => Enumerable.Range(1, 8).Any(i => Find("CellDoor" + i)?.GetComponent<Door>() is { Lock: true });

    IEnumerator Pull(G2RichagElectrical lever)
    {
        yield return _hands.Act(lever.GameObject);
        // The handle springs back after a moment; a pull before then does nothing.
        yield return new WaitForSeconds(G2RichagElectrical.SpringBack + 0.2f);
    }

    IEnumerator ReadFrame()
    {
        _owner.Step = "photo frame";
        var frame = Find("PhotoFrame");
        if (frame is null) { yield return _hands.Idle(); yield break; }
        if (Held.Length > 0) yield return _hands.Drop();
        yield return _hands.Act(frame);
        var text = VariblesGlobal.infoboxText ?? "";
        var digits = new string(text.Reverse().TakeWhile(char.IsDigit).Reverse().ToArray());
        if (digits.Length > 0) _code = digits;
    }

    IEnumerator TypeCode()
    {
        _owner.Step = "alarm keypad";
        foreach (var c in _code)
            yield return _hands.Act(Find("CodeKey" + c), walk: c == _code[0]);
    }

    /// <summary>
    /// At the wheel: the pedal until the fence stops the car, then reverse to the stop behind, drive
    /// again, three times over, and on to the exit.
    /// </summary>
    IEnumerator Drive(G2PoliceCar car)
    {
        _owner.Step = "drive";
        var panel = Find("PanelCar")?.GetComponent<CarControll>();
        if (panel is null) { yield return _hands.Idle(); yield break; }
        if (panel._skorost != 1) yield return _pilot.Press(Key.D);
        _pilot.Hold(Key.W, true);
        for (float t = 0; t < 8f && car.Stop != 1; t += Time.DeltaTime) yield return null;
        _pilot.Hold(Key.W, false);
        if (car.Stop != 1) yield break;
        _owner.Step = "reverse";
        yield return _pilot.Press(Key.S);
        _pilot.Hold(Key.W, true);
        for (float t = 0; t < 8f && car.Stop != 2; t += Time.DeltaTime) yield return null;
        _pilot.Hold(Key.W, false);
        yield return _pilot.Press(Key.D);
    }

    /// <summary>Goes for the son to be caught once.</summary>
    public IEnumerator SeekEnemy()
    {
        _owner.Step = "meet the son";
        var son = Find("Son") ?? Find("SonSquid");
        if (son is null) { _owner.SeekCatch = false; yield break; }
        // In front of him, where he looks: standing at his back he would only turn on the spot.
        var t = son.Transform;
        yield return _pilot.WalkTo(t.Position + t.Forward * 2f, 0.5f, _ => { }, 4f);
        if (_pilot.Eye is not null) yield return _pilot.LookAt(t.Position + new Vector3(0, 1.6f, 0), 1f);
    }
}
