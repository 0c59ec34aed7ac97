using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Enemies;

/// <summary>
/// The death panel: takes a life, shows the lives left (never below 0), offers one more for a
/// rewarded advert, and on close goes on from the respawn point or, with none left, to "Main".
/// </summary>
public sealed class PanelDead : Behaviour
{
    public Text? Text;

    public override void Start()
    {
        VariblesGlobal.PlayerDead = true;
        VariblesGlobal.PlayerHide = true;
        VariblesGlobal.GamePause = true;
        VariblesGlobal.LIFE -= 1;
        Show();
    }

    // Refreshed every frame, so a life won while the panel is open shows at once.
    public override void Update() => Show();

    void Show()
    {
        if (Text is null) return;
        Text.Value = Labels.Message(15) + ": " + Math.Max(0, VariblesGlobal.LIFE);
    }

    public void CloseClose()
    {
        VariblesGlobal.PlayerDead = false;
        VariblesGlobal.PlayerHide = false;
        VariblesGlobal.GamePause = false;
        if (VariblesGlobal.LIFE <= 0)
        {
            SceneManager.LoadScene("Main");
            return;
        }
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
    }

    public void PlusLife()
    {
        if (ADSBrontevix.Current is { } ads) ads._ShowReward();
    }
}
