namespace Nightlatch.Game.Shell.Options;

/// <summary>
/// The pause screen: game time and every sound stand still, the pointer is free and the game hears no keys
/// while it is up. Resume (the pause key again, Esc or pad B) gives all of it back as it was; Options opens
/// the options over it; Main menu and Quit to desktop leave.
/// </summary>
public sealed class PanelPause : Behaviour
{
    public const string Path = "UI/PanelPause";

    float _savedTimeScale = 1f;
    object? _previousHolder;
    bool _holding;

    public static bool IsOpen => Find() is not null;

    // Held from the moment it is made, so not one frame of play hears the keys.
    public override void Awake()
    {
        _savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        EngineContext.Current.System<AudioSystem>().PauseAll();
        var input = EngineContext.Current.System<InputSystem>();
        _previousHolder = input.KeysHeldBy;
        input.KeysHeldBy = this;
        _holding = true;
        Cursor.RequestPointer(this);
    }

    /// <summary>The open pause screen, or null.</summary>
    public static PanelPause? Find() => GameObject.FindObjectsOfType<PanelPause>().FirstOrDefault(p => p.IsActiveAndEnabled);

    public void Resume()
    {
        Release();
        GameObject.SetActive(false);
        Destroy(GameObject);
    }

    public void Options() => PanelOptions.Open();

    public void MainMenu()
    {
        Release();
        SceneManager.LoadScene("Main");
    }

    public void QuitToDesktop()
    {
        Release();
        Application.Quit(0);
    }

    void Release()
    {
        if (!_holding) return;
        _holding = false;
        if (Time.TimeScale == 0f) Time.TimeScale = _savedTimeScale;
        EngineContext.Current.System<AudioSystem>().ResumeAll();
        var input = EngineContext.Current.System<InputSystem>();
        if (ReferenceEquals(input.KeysHeldBy, this)) input.KeysHeldBy = _previousHolder;
        Cursor.ReleasePointer(this);
    }

    public override void OnDestroy() => Release();
}
