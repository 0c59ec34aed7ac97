/*
 * TakeObject compares this lever's Code with the shared count G0_Code_Podval, which is the place
 * expected next. A match raises the count, and a miss sends it back to 0 through the board's
 * ResetAll. G0AllRichag.Start must have dealt the codes 0..4 before the first pull, or the count
 * cannot reach 5.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// One lever of the five-lever code. Pulled in the secret order, each lights green; all five open
/// "doorRichagi" and slide the two blocks aside. A wrong pull resets the board and lights red.
/// </summary>
public sealed class G0CodeRichag : Behaviour, ITakeObject
{
    public int Code;
    public GameObject? Lamp;
    public G0AllRichag? AllRichag;
    public Material? Green;
    public Material? Red;
    public int State;
    public GameObject? Richag1block;
    public GameObject? Richag2block;
    public GameObject? doorRichagi;

    public static readonly Vector3 LeverDown = new(70, 0, 0);
    public const float BlockShift = 1.23f;

    public override void Start()
    {
        Richag1block ??= GameObject.Find("Richag1block");
        Richag2block ??= GameObject.Find("Richag2block");
        doorRichagi ??= GameObject.Find("doorRichagi");
    }

    public void TakeObject()
    {
        Transform.LocalRotation = MathEx.Euler(LeverDown);
        Spawn.Sound("Sound/Action", 1f, Transform.Position);
        if (Code == VariblesGlobal.G0_Code_Podval)
        {
            // Must come before the green paint: if this lever was red from an earlier miss,
            // TestTest would otherwise blacken its lamp again.
            AllRichag?.TestTest();
            G0Hand.Paint(Lamp, Green);
            VariblesGlobal.G0_Code_Podval++;
            // The fifth right pull takes the count from 4 to 5.
            if (VariblesGlobal.G0_Code_Podval > 4) Solved();
            return;
        }
        // The reset comes first because it blackens this lamp too. State 1 then marks the lamp for
        // TestTest.
        AllRichag?.ResetAll();
        G0Hand.Paint(Lamp, Red);
        State = 1;
    }

    void Solved()
    {
        var door = doorRichagi?.GetComponent<Door>();
        if (door is not null)
        {
            // This only unlocks the door; it still has to be opened.
            door.Lock = false;
            door.LockNameKey = "";
        }
        else Debug.LogWarning("G0CodeRichag: no \"doorRichagi\" door to unlock");
        foreach (var block in new[] { Richag1block, Richag2block })
            if (block) block!.Transform.Position += new Vector3(BlockShift, 0, 0);
        Spawn.Sound("Sound/Secret", 2f, Transform.Position);
    }
}
