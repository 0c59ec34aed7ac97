using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell;

/// <summary>
/// The start-up screen: fills the texts, then settles advertising consent by the device language —
/// the game's own question on Russian devices, the consent SDK elsewhere — and goes on to "Main".
/// </summary>
public sealed class ControllerPolicy : Behaviour
{
    public GameObject? _PanelAndroidNotRu;
    public GameObject? _PanelAdnroid;
    public GameObject? _PanelWebGL;
    public GameObject? _AppTrackingTransparency;

    public override void Start()
    {
        if (VariblesGlobal._DEBUG) Debug.Log("Device ID: " + Application.DeviceUniqueIdentifier.ToUpperInvariant());
        Hide(_PanelWebGL);
        Hide(_PanelAdnroid);
        Hide(_PanelAndroidNotRu);
        Hide(_AppTrackingTransparency);
        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();

        if (Application.SystemLanguage == SystemLanguage.Russian)
        {
            ConsertController._StateAD = true;
            VariblesGlobal.AdmobNPA = ReadStoredAnswer();
            if (VariblesGlobal.AdmobNPA == -1)
            {
                Show(_PanelAdnroid);
                return;
            }
            StartCoroutine(GoToMenu());
        }
        else
        {
            // Ad events must arrive on the main thread; the simulated networks always deliver them there.
            Show(_PanelAndroidNotRu);
        }
    }

    /// <summary>The stored answer; absent or unreadable reads as not asked yet.</summary>
    public static int ReadStoredAnswer()
    {
        if (!Settings.HasKey(ShellPaths.StoredAdmobNPA)) return -1;
        int v = Settings.GetInt(ShellPaths.StoredAdmobNPA, -1);
        if (v is -1 or 0 or 1) return v;
        Debug.LogWarning($"stored \"{ShellPaths.StoredAdmobNPA}\" holds {v}; asking again");
        return -1;
    }

    public void _Yes()
    {
        VariblesGlobal.AdmobNPA = 0;
        StartCoroutine(GoToMenu());
        Spawn.Sound(ShellPaths.UiClick);
    }

    public void _No()
    {
        VariblesGlobal.AdmobNPA = 1;
        StartCoroutine(GoToMenu());
        Spawn.Sound(ShellPaths.UiClick);
    }

    public void _Link()
    {
        Links.Open(SetupGame._LinkPolicy);
        Spawn.Sound(ShellPaths.UiClick);
    }

    public void _WebGlPlay() => StartCoroutine(GoToMenu());

    IEnumerator GoToMenu()
    {
        Settings.SetInt(ShellPaths.StoredAdmobNPA, VariblesGlobal.AdmobNPA);
        Settings.Save();
        EngineObject.Instantiate(Resources.Load(ShellPaths.CanvasLoading));
        yield return new WaitForSeconds(1f);
        SceneManager.LoadScene("Main");
    }

    static void Hide(GameObject? go)
    {
        if (go) go!.SetActive(false);
    }

    static void Show(GameObject? go)
    {
        if (go) go!.SetActive(true);
    }
}
