using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Shell;

/// <summary>
/// The consent-SDK road: refreshes the consent information, shows the form when it is required and
/// settles whether ads may be requested. In the start-up scene it then goes on to the main menu;
/// anywhere else it restarts the scene's ad manager and removes itself.
/// </summary>
public sealed class ConsertController : Behaviour
{
    public static bool _StateAD;
    public static bool _StateInternet;
    public static PrivacyOptionsRequirementStatus _PrivacyOptionsRequirementStatus;

    public bool _StateLoadScene;
    public bool _LoadingScene;

    /// <summary>Hashed ids of the test phones that get the debug geography.</summary>
    public static readonly IReadOnlyList<string> TestDeviceHashedIds =
        ["5E5C2A1B9F0D4C7E8A3B6D1F2C9E0A47", "B07D3E9C1A5F28D64E0C7B3A9F1D6E25"];

    /// <summary>Answers the consent SDK's can-request-ads query.</summary>
    public bool CanRequestAds => ConsentSdk.Current.CanRequestAds();

    public override void Start()
    {
        if (VariblesGlobal._DEBUG) Debug.Log("#### SHOW ConsertController");
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            _StateInternet = false;
            _StateAD = false;
            _PrivacyOptionsRequirementStatus = default;
            _StateLoadScene = true;
            return;
        }
        _StateInternet = true;
        var sdk = ConsentSdk.Current;
        sdk.SetEmptyRequestConfiguration();
        var request = VariblesGlobal._DEBUG
            ? new ConsentRequestParameters(true, true, TestDeviceHashedIds)
            : ConsentRequestParameters.Plain;
        sdk.Update(request, OnConsentInfoUpdated);
    }

    void OnConsentInfoUpdated(string? error)
    {
        if (error is not null)
        {
            if (VariblesGlobal._DEBUG) Debug.Log("##### consentError");
            _StateAD = false;
            _StateLoadScene = true;
            return;
        }
        var sdk = ConsentSdk.Current;
        if (!sdk.CanRequestAds())
        {
            sdk.LoadAndShowConsentFormIfRequired(OnFormClosed);
            return;
        }
        if (VariblesGlobal._DEBUG) Debug.Log("#### AD READY! NotRequired");
        _PrivacyOptionsRequirementStatus = sdk.PrivacyOptionsRequirementStatus;
        _StateAD = true;
        _StateLoadScene = true;
    }

    void OnFormClosed(string? error)
    {
        if (error is not null)
        {
            _StateAD = false;
            _StateLoadScene = true;
            return;
        }
        // A form that closes without an answer that allows ads would leave the player waiting
        // forever; go on with ads off instead.
        _StateAD = ConsentSdk.Current.CanRequestAds();
        if (!_StateAD && VariblesGlobal._DEBUG) Debug.Log("#### consent form closed, ads still not allowed");
        _StateLoadScene = true;
    }

    public override void Update()
    {
        var manager = ADSBrontevix.Current;
        if (manager is null)
        {
            if (_StateLoadScene && !_LoadingScene)
            {
                _LoadingScene = true;
                StartCoroutine(LoadMain());
            }
            return;
        }
        if (!_StateLoadScene) return;
        manager._StartUp();
        GameObject.SetActive(false);
        Destroy(GameObject);
    }

    IEnumerator LoadMain()
    {
        EngineObject.Instantiate(Resources.Load(ShellPaths.CanvasLoading));
        yield return new WaitForSeconds(1f);
        SceneManager.LoadScene("Main");
    }

    /// <summary>Clears the consent SDK's stored consent.</summary>
    public void ResetConsentInformation() => ConsentSdk.Current.Reset();

    public override void OnDestroy()
    {
        if (VariblesGlobal._DEBUG) Debug.Log("#### CLOSE ConsertController");
    }

    /// <summary>Back to the program-start values (tests).</summary>
    public static void ResetForTests()
    {
        _StateAD = false;
        _StateInternet = false;
        _PrivacyOptionsRequirementStatus = default;
    }
}
