namespace Nightlatch.Game.Core.Hud;

/// <summary>
/// The backpack button of the HUD. It opens the backpack view (its camera, the scroll buttons, no
/// walking) and closes it again; the scroll position and the camera's place carry over between openings.
/// </summary>
public sealed class ClickBackPack : Behaviour
{
    public const string RightTemplate = "UI/ClickBackPackRight";
    public const string LeftTemplate = "UI/ClickBackPackLeft";

    public GameObject? CameraShop;
    public GameObject? linkLoadGame;
    public GameObject? ClickBackPackRight;
    public GameObject? ClickBackPackLeft;
    public GameObject? ClickActionBackPack;
    public bool State;

    LoadGame? Load => linkLoadGame ? linkLoadGame!.GetComponent<LoadGame>() : null;

    public override void Start()
    {
        VariblesGlobal.ScrollBackPack = 0;
        linkLoadGame = GameObject.Find("#LOADGAME");
        CameraShop = GameObject.Find("CameraShop");
        var load = Load;
        if (load is not null) load.linkCameraBackPack = CameraShop;
        if (CameraShop) CameraShop!.SetActive(false);
        else Debug.LogWarning("ClickBackPack: no \"CameraShop\" in the scene; the backpack view cannot open");

        ClickActionBackPack = GameObject.Find("ClickActionBackPack");
        if (load is not null) load.linkClickActionBackPack = ClickActionBackPack;
        if (ClickActionBackPack) ClickActionBackPack!.SetActive(false);
    }

    public void ClickClick()
    {
        if (!State && !CameraShop)
        {
            Debug.LogWarning("ClickBackPack: no backpack camera; the view stays closed");
            return;
        }
        State = !State;
        if (State) Open();
        else Close();
    }

    void Open()
    {
        VariblesGlobal.ShowBackPack = true;
        CameraShop!.SetActive(true);
        var joystick = Load?.linkFixedJoystick;
        if (joystick) joystick!.SetActive(false);
        var canvas = GameObject.Find("Canvas");
        ClickBackPackRight = Instantiate(Resources.Load(RightTemplate), canvas ? canvas!.Transform : null);
        ClickBackPackLeft = Instantiate(Resources.Load(LeftTemplate), canvas ? canvas!.Transform : null);
    }

    void Close()
    {
        VariblesGlobal.ShowBackPack = false;
        var joystick = Load?.linkFixedJoystick;
        if (joystick) joystick!.SetActive(true);
        if (ClickActionBackPack) ClickActionBackPack!.SetActive(true);
        // The camera's switch-off hides the action button again.
        if (CameraShop) CameraShop!.SetActive(false);
        Destroy(ClickBackPackRight);
        Destroy(ClickBackPackLeft);
        ClickBackPackRight = null;
        ClickBackPackLeft = null;
    }

    public override void OnDestroy()
    {
        // Leaving the scene with the view open must not carry a hidden world into the next chapter.
        if (State) VariblesGlobal.ShowBackPack = false;
    }
}
