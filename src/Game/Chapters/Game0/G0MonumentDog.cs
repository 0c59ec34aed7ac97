using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// One of three statuettes. Each tap turns it a quarter; when all three face the way their guide
/// statuettes show, the false wall "HideWallG0123" disappears.
/// </summary>
public sealed class G0MonumentDog : Behaviour, ITakeObject
{
    public int Number;
    public GameObject? Vedomii;
    public int Angle;
    public int AngleVedomii;
    public GameObject? HideWallG0123;
    public int State;

    /// <summary>The guide's angle by a draw of 0..3: 270 half the time, never 180.</summary>
    public static readonly int[] Targets = { 0, 90, 270, 270 };

    public override void Start()
    {
        HideWallG0123 ??= GameObject.Find("HideWallG0123");
        Angle = 0;
        VariblesGlobal.G0_Code_Monuments1 = 0;
        VariblesGlobal.G0_Code_Monuments2 = 0;
        VariblesGlobal.G0_Code_Monuments3 = 0;
        AngleVedomii = Targets[Random.Range(0, Targets.Length)];
        if (Vedomii) Vedomii!.Transform.LocalRotation = MathEx.Euler(0, AngleVedomii, 0);
        Transform.LocalRotation = MathEx.Euler(0, 180, 0);
    }

    public void TakeObject()
    {
        Angle = Angle == 270 ? 0 : Angle + 90;
        Transform.LocalRotation = MathEx.Euler(0, Angle, 0);
        int match = Angle == AngleVedomii ? 1 : 0;
        switch (Number)
        {
            case 1: VariblesGlobal.G0_Code_Monuments1 = match; break;
            case 2: VariblesGlobal.G0_Code_Monuments2 = match; break;
            case 3: VariblesGlobal.G0_Code_Monuments3 = match; break;
        }
        bool all = VariblesGlobal.G0_Code_Monuments1 == 1 && VariblesGlobal.G0_Code_Monuments2 == 1
            && VariblesGlobal.G0_Code_Monuments3 == 1;
        if (!all || State != 0) return;
        State = 1;
        Spawn.Sound("Sound/Secret", 2f, Transform.Position);
        G0Hand.Remove(HideWallG0123);
    }
}
