namespace Nightlatch.Game.Core.Hud;

/// <summary>Both scroll buttons of the backpack view: move the backpack camera one slot along the row.</summary>
public sealed class ClickBackPackRight : Behaviour
{
    /// <summary>The lowest scroll position: two steps past the last slot.</summary>
    public const int Leftmost = -23;

    public GameObject? linkLoadGame;
    public GameObject? tmpObj;

    public override void Awake() => linkLoadGame = GameObject.Find("#LOADGAME");

    public void ClickLeft()
    {
        if (VariblesGlobal.ScrollBackPack < Leftmost + 1) return;
        if (!FindCamera()) return;
        VariblesGlobal.ScrollBackPack -= 1;
        tmpObj!.Transform.Position += new Vector3(-1, 0, 0);
    }

    public void ClickRight()
    {
        if (VariblesGlobal.ScrollBackPack >= 0) return;
        if (!FindCamera()) return;
        VariblesGlobal.ScrollBackPack += 1;
        tmpObj!.Transform.Position += new Vector3(1, 0, 0);
    }

    bool FindCamera()
    {
        tmpObj = linkLoadGame ? linkLoadGame!.GetComponent<LoadGame>()?.linkCameraBackPack : null;
        if (tmpObj) return true;
        Debug.LogWarning("ClickBackPackRight: no backpack camera linked on \"#LOADGAME\"; the view stays");
        return false;
    }
}
