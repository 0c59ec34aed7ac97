using Nightlatch.Game.Core;

namespace Nightlatch.Game.Ads;

/// <summary>
/// The consent-SDK road: refreshes the consent information, shows the form when it is required and
/// settles whether ads may be requested. In the start-up scene it then goes on to the main menu;
/// anywhere else it restarts the scene's ad manager and removes itself.
/// </summary>
public sealed class ConsertController : Behaviour
{
    /// <summary>The loading screen put up while the main menu loads.</summary>
    public const string CanvasLoading = "E/UI/CanvasLoading";

    public static bool _StateAD;
    public static bool _StateInternet;
    public static PrivacyOptionsRequirementStatus _PrivacyOptionsRequirementStatus;

    public bool _StateLoadScene;
    public bool _LoadingScene;

    /// <summary>Hashed ids of the test phones that get the debug geography.</summary>
    public static readonly IReadOnlyList<string> TestDeviceHashedIds =
        ["5E5C2A1B9F0D4C7E8A3B6D1F2C9E0A47", "B07D3E9C1A5F28D64E0C7B3A9F1D6E25"];

    static ConsentFlow Sdk => AdsSimulator.Current.Consent;

    /// <summary>Answers the consent SDK's can-request-ads query.</summary>
    public bool CanRequestAds => Sdk.CanRequestAds;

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
        // The ad SDK gets an empty request configuration: the simulated one takes none.
        var request = new ConsentRequestParameters();
        if (VariblesGlobal._DEBUG)
            request.ConsentDebugSettings = new ConsentDebugSettings
            {
                DebugGeography = DebugGeography.EEA,
                TestDeviceHashedIds = TestDeviceHashedIds.ToList(),
            };
        Sdk.Update(request, OnConsentInfoUpdated);
    }

    void OnConsentInfoUpdated(AdError? error)
    {
        if (error is not null)
        {
            if (VariblesGlobal._DEBUG) Debug.Log("##### consentError");
            _StateAD = false;
            _StateLoadScene = true;
            return;
        }
        var sdk = Sdk;
        if (!sdk.CanRequestAds)
        {
            sdk.LoadAndShowConsentFormIfRequired(OnFormClosed);
            return;
        }
        if (VariblesGlobal._DEBUG) Debug.Log("#### AD READY! NotRequired");
        _PrivacyOptionsRequirementStatus = sdk.PrivacyOptionsRequirementStatus;
        _StateAD = true;
        _StateLoadScene = true;
    }

    void OnFormClosed(AdError? error)
    {
        if (error is not null)
        {
            _StateAD = false;
            _StateLoadScene = true;
            return;
        }
        // A form declined (now or on an earlier run) still cannot request ads; waiting for it
        // would hold the player on the loading screen for good, so go on with ads off.
        _StateAD = Sdk.CanRequestAds;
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
        EngineObject.Instantiate(Resources.Load(CanvasLoading));
        yield return new WaitForSeconds(1f);
        SceneManager.LoadScene("Main");
    }

    /// <summary>Clears the consent SDK's stored consent.</summary>
    public void ResetConsentInformation() => Sdk.Reset();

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
