using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Core.Hud;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Objects.Special;

/// <summary>The wardrobe: the player hides inside and looks out through its camera, unless an enemy sees him.</summary>
public sealed class Shkaff : Behaviour, ITakeObject
{
    /// <summary>The camera object inside the wardrobe.</summary>
    public GameObject? Cam;

    public const string LeaveButtonPath = "UI/ClickHide";

    public override void Start()
    {
        if (Cam is not null) Cam.SetActive(false);
    }

    public void TakeObject()
    {
        if (VariblesGlobal.SonSee || VariblesGlobal.DogSee)
        {
            infoboxText.Show(VariblesGlobalText.Text26);
            return;
        }
        var button = Spawn.UnderCanvas(LeaveButtonPath, GameObject.Find("Canvas"));
        var leave = button?.GetComponent<ClickHide>();
        if (leave is not null) leave.Camera = Cam;
        VariblesGlobal.PlayerHide = true;
        if (Cam is not null) Cam.SetActive(true);
        Spawn.Sound("Sound/Cabinet", 1f, Transform.Position);
    }
}
