using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Shell;

/// <summary>A menu's privacy-settings button: forgets the consent answer and asks again on the start-up screen.</summary>
public sealed class PolicyButton : Behaviour
{
    public override void Start()
    {
        if (!ConsertController._StateAD) GameObject.SetActive(false);
    }

    public void _Click()
    {
        VariblesGlobal.AdmobNPA = -1;
        Settings.SetInt(ShellPaths.StoredAdmobNPA, -1);
        Settings.Save();
        StartCoroutine(AskAgain());
    }

    IEnumerator AskAgain()
    {
        AdsSimulator.Current.Consent.Reset();
        EngineObject.Instantiate(Resources.Load(ShellPaths.CanvasLoading));
        yield return new WaitForSeconds(1f);
        SceneManager.LoadScene("Policy");
    }
}
