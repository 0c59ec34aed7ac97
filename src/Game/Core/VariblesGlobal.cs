using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Core;

/// <summary>
/// The run-time state every component shares: player condition, hand, button requests, backpack view,
/// chapter puzzle state and a few settings. Lives for the whole process and is never written to disk;
/// the load-game object resets its chapter part at every chapter start.
/// </summary>
public static class VariblesGlobal
{
    public static float Sensitivity;
    public static string SelectObject = "";
    public static string SelectObjectPRE = "";
    public static bool SelectObjectDrop;
    public static bool SelectObjectShoot;
    public static GameObject? SelectObject_gm;
    public static bool ActionDropDown;
    public static string infoboxText = "";
    public static string sceneName = "";
    public static int EnergyDrinks;
    public static bool EnergyClick;
    public static int ScrollBackPack;
    public static bool ShowBackPack;
    public static int GameMode;
    public static int GameModeEnemy;
    public static int _Save_Enemy1;
    public static bool GamePause;
    public static int LIFE;
    public static bool PlayerSit;
    public static bool PlayerDead;
    public static bool PlayerHide;
    public static int PistolBullet;
    public static string LoadScene = "";
    public static bool SonSee;
    public static bool DogSee;
    public static bool WinWin;
    public static int MainLoadCols;
    public static string SelectLanguage = "";
    public static int Money;
    public static GameObject? _Canvas;
    public static GameObject? _FlashLight;
    public static int LoadPoinstSon;
    public static int LoadPoinstSon2;

    /// <summary>The son's patrol points; one list for the whole process, emptied by the son when it appears.</summary>
    public static readonly List<Vector3> ArrayPoinstSon = new();

    public static bool Moved;
    public static bool IcoPunch;
    public static bool IcoPunchBackPack;
    public static bool IcoPunchDrop;
    public static int G0_Code_Podval;
    public static int G0_Code_Monuments1;
    public static int G0_Code_Monuments2;
    public static int G0_Code_Monuments3;
    public static int G0_Engine_Cepp;
    public static int G0_Engine_Benzin;
    public static int G0_Benzin_Kanistra;
    public static string G0_password_nout = "";
    public static string G0_Code_Door2_nout = "";
    public static int G0_deadposition;
    public static int G1_ColsVentil;
    public static int G2_promo_value;
    public static int G2_diod_black;
    public static int G2_diod_white;
    public static int G2_diod_red;
    public static int G2_diod_green;
    public static int G2_diod_blue;
    public static int G2_diod_yellow;
    public static string G2_password_alarm = "";
    public static bool G2_password_enter;
    public static string G2_CODEnumber = "";
    public static int AdmobNPA;
    public static bool _DEBUG;
    public static int AdmobInterShow;

    // Kept for the ad layer's bookkeeping; no behaviour hangs on them.
    public static int _StateInternet;
    public static int _AdsVersion2;
    public static int ShowADinterClosed;
    public static int ShowADrewadClosed;
    public static int PresentWaitADrewad;
    public static int HideBanner;
    public static int ADcounter;
    public static int ADrewadShowed;
    public static int _HandleRewardBasedVideoRewarded;

    static VariblesGlobal()
    {
        ResetForTests();
        // The text tables fill themselves in the panel's choice without knowing the shared state.
        TextLanguage.Selected = static () => SelectLanguage;
    }

    /// <summary>
    /// Puts every field back to its process-start value. The state is process-wide, so tests call this
    /// to start clean; the game itself never does.
    /// </summary>
    public static void ResetForTests()
    {
        Sensitivity = 0.7f;
        SelectObject = "";
        SelectObjectPRE = "";
        SelectObjectDrop = false;
        SelectObjectShoot = false;
        SelectObject_gm = null;
        ActionDropDown = false;
        infoboxText = "";
        sceneName = "";
        EnergyDrinks = 0;
        EnergyClick = false;
        ScrollBackPack = 0;
        ShowBackPack = false;
        GameMode = 0;
        GameModeEnemy = 0;
        _Save_Enemy1 = 0;
        GamePause = false;
        LIFE = 5;
        PlayerSit = false;
        PlayerDead = false;
        PlayerHide = false;
        PistolBullet = 1;
        LoadScene = "";
        SonSee = false;
        DogSee = false;
        WinWin = false;
        MainLoadCols = 0;
        SelectLanguage = "";
        Money = 0;
        _Canvas = null;
        _FlashLight = null;
        LoadPoinstSon = 0;
        LoadPoinstSon2 = 0;
        ArrayPoinstSon.Clear();
        Moved = false;
        IcoPunch = false;
        IcoPunchBackPack = false;
        IcoPunchDrop = false;
        G0_Code_Podval = 0;
        G0_Code_Monuments1 = 0;
        G0_Code_Monuments2 = 0;
        G0_Code_Monuments3 = 0;
        G0_Engine_Cepp = 0;
        G0_Engine_Benzin = 0;
        G0_Benzin_Kanistra = 0;
        G0_password_nout = "";
        G0_Code_Door2_nout = "";
        G0_deadposition = 0;
        G1_ColsVentil = 0;
        G2_promo_value = 0;
        G2_diod_black = 0;
        G2_diod_white = 0;
        G2_diod_red = 0;
        G2_diod_green = 0;
        G2_diod_blue = 0;
        G2_diod_yellow = 0;
        G2_password_alarm = "";
        G2_password_enter = false;
        G2_CODEnumber = "";
        AdmobNPA = 0;
        _DEBUG = false;
        AdmobInterShow = 0;
        _StateInternet = 0;
        _AdsVersion2 = 0;
        ShowADinterClosed = 0;
        ShowADrewadClosed = 0;
        PresentWaitADrewad = 0;
        HideBanner = 0;
        ADcounter = 0;
        ADrewadShowed = 0;
        _HandleRewardBasedVideoRewarded = 0;
    }
}
