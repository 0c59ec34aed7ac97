using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// One keypad button. The digits typed on all buttons are shared and only the last four count; when
/// they make the laptop's password the button opens "DoorCode" (in chapter 1 the code opens nothing).
/// </summary>
public sealed class G0CodeDoor : Behaviour, ITakeObject
{
    public string NameB = "";
    public bool ActivateCode;
    public GameObject? DoorCode;

    public const int CodeLength = 4;
    static readonly string[] Scenes = { "Game0", "Game1", "GameBonus" };
    static readonly string[] Opening = { "Game0", "GameBonus" };

    public override void Start()
    {
        VariblesGlobal.G0_Code_Door2_nout = "";
        if (Scenes.Contains(VariblesGlobal.sceneName)) DoorCode ??= GameObject.Find("DoorCode");
    }

    public void TakeObject()
    {
        if (!ActivateCode)
        {
            var typed = (VariblesGlobal.G0_Code_Door2_nout ?? "") + NameB;
            if (typed.Length > CodeLength) typed = typed[^CodeLength..];
            VariblesGlobal.G0_Code_Door2_nout = typed;
            if (typed.Length > 0 && typed == VariblesGlobal.G0_password_nout)
            {
                ActivateCode = true;
                if (Opening.Contains(VariblesGlobal.sceneName))
                {
                    var door = DoorCode?.GetComponent<Door>();
                    if (door is not null)
                    {
                        door.OpenDoor();
                        // Open now, the doorway no longer keeps anyone out.
                        var obstacle = door.GetComponent<NavMeshObstacle>() ?? door.GetComponentInChildren<NavMeshObstacle>();
                        if (obstacle is not null) obstacle.Enabled = false;
                    }
                    else Debug.LogWarning("G0CodeDoor: no \"DoorCode\" door to open");
                }
            }
        }
        Spawn.Sound("Sound/Beep", 1f, Transform.Position);
    }
}
