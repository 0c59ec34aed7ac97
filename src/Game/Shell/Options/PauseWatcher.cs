namespace Nightlatch.Game.Shell.Options;

/// <summary>
/// Opens the pause screen when the player asks for it (P, Pause, pad Start) or the window loses focus, and
/// closes it on the same key,
/// during play only: not over a menu, an advert, the death panel or another screen that holds the keys.
/// </summary>
public sealed class PauseWatcher : Behaviour
{
    bool _wantFromFocus;

    public override void OnEnable() => Application.PauseChanged += OnPauseChanged;
    public override void OnDisable() => Application.PauseChanged -= OnPauseChanged;

    void OnPauseChanged(bool paused)
    {
        // An advert pauses the app as well; it holds the keys while it does, and keeps its own rules.
        if (paused && EngineContext.Current.System<InputSystem>().KeysHeldBy is null) _wantFromFocus = true;
    }

    public override void Update()
    {
        var input = EngineContext.Current.System<InputSystem>();
        bool key = input.RawWentDown(GameAction.Pause);
        bool focus = _wantFromFocus;
        _wantFromFocus = false;
        // The pause key again resumes, unless the options are open over the pause screen.
        if (key && PanelPause.Find() is { } open)
        {
            if (!PanelOptions.IsOpen) open.Resume();
            return;
        }
        if ((key || focus) && CanPause()) Open();
    }

    /// <summary>True in play: a player in the scene, nothing else in front.</summary>
    public static bool CanPause()
    {
        if (PanelPause.IsOpen) return false;
        var input = EngineContext.Current.System<InputSystem>();
        if (input.KeysHeldBy is not null) return false;
        if (AdsSimulator.Current.Showing is not null || AdsSimulator.Current.Consent.FormShowing) return false;
        if (GameObject.Find("PanelDead") is not null) return false;
        return GameObject.Find("FPSController") is not null;
    }

    public static void Open()
    {
        var template = Resources.Load(PanelPause.Path);
        if (template is null) return;
        EngineObject.Instantiate(template);
    }
}
