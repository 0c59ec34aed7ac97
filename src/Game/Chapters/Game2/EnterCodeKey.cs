using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// One button of the alarm keypad. The digits of all buttons are shared and only the last four count;
/// when they make the year on the photo frame, the alarm goes off for good and a dropped grate lifts.
/// </summary>
public sealed class EnterCodeKey : Behaviour, ITakeObject
{
    public int NumberEnter;
    public GameObject? Door;

    public const int CodeLength = 4;
    public const float GrateUp = 5f;
    public const float GrateDownBelow = 3f;

    public void TakeObject()
    {
        if (!VariblesGlobal.G2_password_enter)
        {
            var typed = (VariblesGlobal.G2_CODEnumber ?? "") + NumberEnter;
            if (typed.Length > CodeLength) typed = typed[^CodeLength..];
            VariblesGlobal.G2_CODEnumber = typed;
            if (typed == VariblesGlobal.G2_password_alarm)
            {
                if (Door is not null && Door.Transform.Position.Y < GrateDownBelow)
                {
                    var p = Door.Transform.Position;
                    Door.Transform.Position = new Vector3(p.X, GrateUp, p.Z);
                }
                VariblesGlobal.G2_password_enter = true;
                Spawn.Sound("Sound/OpenCode", 0f, Transform.Position);
            }
        }
        Spawn.Sound("Sound/Beep", 1f, Transform.Position);
    }
}
