namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// Takes the HUD off the screen while a cut-scene camera (a camera driven by a playing timeline) is the
/// one the player sees, and puts it back when the view returns to him: no joystick over the intro.
/// </summary>
public sealed class HudHiddenInCutscenes : Behaviour
{
    Canvas? _canvas;

    public override void Start() => _canvas = GetComponent<Canvas>();

    public override void LateUpdate()
    {
        if (_canvas is null) return;
        var view = EngineContext.Current.System<AudioSystem>().Listener;
        bool cut = view is not null && view.GetComponent<Timeline>() is { IsPlaying: true };
        if (_canvas.Enabled == cut) _canvas.Enabled = !cut;
    }
}
