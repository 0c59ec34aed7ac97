using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items.Diods;

namespace Nightlatch.Game.Chapters.Game2.Autoplay;

/// <summary>
/// The prison's walkthrough, read from what a player sees: the lamps of the door buttons, the empty
/// lever, the sockets and the fuses in them, the cell doors, Bill, the red wire, the reader's lamp, the
/// year on the photo frame, the grate, and at last the car and the fence. Each fuse and tool is fetched
/// into the hand just before it is used.
/// </summary>
public sealed class G2Steps
{
    string _code = "";

    static GameObject? Find(string name) => GameObject.Find(name);
    static bool InPrison => SceneManager.ActiveSceneName == "Game2";
    static bool PastIntro => Find("G2PromoGame") is null && !VariblesGlobal.GamePause;
    static G2PoliceCar? Car => Find("CarPolicy")?.GetComponent<G2PoliceCar>();
    static G2RichagElectrical? Lever => Find("RichagElectrical")?.GetComponent<G2RichagElectrical>();
    static Door? Access => Find("DoorAccess")?.GetComponent<Door>();

    static readonly string[] Colours = { "Black", "White", "Red", "Green", "Blue", "Yellow" };

    public IEnumerable<Goal> Goals()
    {
        yield return Goal.To("epilogue").If(() => !InPrison).Do(h => h.Idle());
        yield return Goal.To("intro").If(() => !PastIntro).Do(h => h.Idle());
        yield return Goal.To("drive").If(() => Car is { Driving: true }).Do(h => h.Idle());
        yield return Goal.To("switch room button").Until(() => Find("ButtonSwitchRoom")?.GetComponent<G2OpenDoor1>() is not { State: 0 }).On("ButtonSwitchRoom");
        yield return Goal.To("corridor button").Until(() => Find("ButtonCorridor")?.GetComponent<G2OpenDoor2>() is not { State: 0 }).On("ButtonCorridor");
        yield return Goal.To("lever handle").Until(() => Lever is not { ON: false }).With(G2RichagElectrical.Handle, "LeverHandle").On("RichagElectrical");
        foreach (var colour in Colours)
            yield return Goal.To("fuse " + colour).Until(() => SocketRight(colour)).With("Diod" + colour, "Diod" + colour).On("Block" + colour);
        yield return Goal.To("pull the lever").Until(() => !CellsShut()).Do(Pull);
        yield return Goal.To("free Bill").Until(() => Find("gm_boy")?.GetComponent<Boy>() is not { } boy || boy.State == 1).On("gm_boy");
        yield return Goal.To("red wire").Until(() => Find("RedCabel") is null).With(G2RedCabel.Nippers, "Nippers").On("RedCabel");
        yield return Goal.To("card reader").Until(() => Access is not { Lock: true }).With(EnterAccess.Card, "KeyCard").On("EnterAccess");
        yield return Goal.To("card door").Until(() => Access is not { Open: false }).On("DoorAccess");
        yield return Goal.To("photo frame").Until(() => _code.Length > 0 || VariblesGlobal.G2_password_enter).Do(ReadFrame);
        yield return Goal.To("alarm keypad").Until(() => VariblesGlobal.G2_password_enter).Do(TypeCode);
        yield return Goal.To("get in the car").Until(() => Car is not { Driving: false }).With(G2PoliceCar.Keys, "CarKeys").On("CarPolicy");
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

    static IEnumerator Pull(Hands h)
    {
        yield return h.Act(Lever?.GameObject);
        if (h.Interrupted) yield break;
        // The handle springs back after a moment; a pull before then does nothing.
        yield return new WaitForSeconds(G2RichagElectrical.SpringBack + 0.2f);
    }

    IEnumerator ReadFrame(Hands h)
    {
        var frame = Find("PhotoFrame");
        if (frame is null) { yield return h.Idle(); yield break; }
        if (Hands.Held.Length > 0) yield return h.Drop();
        yield return h.Act(frame);
        var text = VariblesGlobal.infoboxText ?? "";
        var digits = new string(text.Reverse().TakeWhile(char.IsDigit).Reverse().ToArray());
        if (digits.Length > 0) _code = digits;
    }

    IEnumerator TypeCode(Hands h)
    {
        foreach (var c in _code)
        {
            yield return h.Act(Find("CodeKey" + c), walk: c == _code[0]);
            if (h.Interrupted) yield break;
        }
    }

    /// <summary>
    /// At the wheel: the pedal until the fence stops the car, then reverse to the stop behind, and drive
    /// again; three times over, and on to the exit.
    /// </summary>
    public static IEnumerator DriveOut(Pilot pilot)
    {
        while (InPrison)
        {
            var car = Car;
            var panel = Find("PanelCar")?.GetComponent<CarControll>();
            if (car is null || panel is null) { yield return null; continue; }
            yield return Run(pilot, car, panel);
        }
    }

    static IEnumerator Run(Pilot pilot, G2PoliceCar car, CarControll panel)
    {
        if (panel._skorost != 1) yield return pilot.Press(Key.D);
        pilot.Hold(Key.W, true);
        for (float t = 0; t < 8f && car.Stop != 1; t += Time.DeltaTime) yield return null;
        pilot.Hold(Key.W, false);
        if (car.Stop != 1) yield break;
        yield return pilot.Press(Key.S);
        pilot.Hold(Key.W, true);
        for (float t = 0; t < 8f && car.Stop != 2; t += Time.DeltaTime) yield return null;
        pilot.Hold(Key.W, false);
        yield return pilot.Press(Key.D);
    }
}
