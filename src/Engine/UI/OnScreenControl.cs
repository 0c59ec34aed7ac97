using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.UI;

/// <summary>
/// Marks a touch control (a stick or a round button). It fades its own graphics in and out as
/// <see cref="OnScreenControls"/> says, leaving the key chip under it (named "Keys") in view for keyboard
/// players. Hidden in auto mode it still takes presses, so the first touch brings the controls back; in
/// never mode it takes none.
/// </summary>
public sealed class OnScreenControl : Behaviour
{
    readonly List<(Graphic g, bool raycast)> _graphics = new();
    Button? _button;
    Joystick? _stick;
    float _fade = -1f;

    public override void Start()
    {
        _button = GetComponent<Button>();
        _stick = GetComponent<Joystick>();
        foreach (var g in GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
            if (!UnderKeyChip(g.Transform)) _graphics.Add((g, g.RaycastTarget));
    }

    bool UnderKeyChip(Transform t)
    {
        for (var p = t; p is not null && p != Transform; p = p.Parent)
            if (p.GameObject.Name == "Keys") return true;
        return false;
    }

    public override void Update()
    {
        var controls = OnScreenControls.Current;
        double now = EngineContext.Current.Time.UnscaledTime;
        if (_button?.PointerHeld == true || _stick?.IsHeld == true) controls.LastUsed = now;
        float target = controls.Showing(now) ? 1f : 0f;
        // A quick fade, so controls that come back do not pop.
        float fade = _fade < 0f ? target : MoveTowards(_fade, target, EngineContext.Current.Time.UnscaledDeltaTime * 4f);
        bool never = controls.Mode == OnScreenControlsMode.Never;
        if (fade == _fade && never == _wasNever) return;
        _fade = fade;
        _wasNever = never;
        foreach (var (g, raycast) in _graphics)
        {
            g.Fade = fade;
            g.RaycastTarget = raycast && !never;
        }
    }

    bool _wasNever;

    static float MoveTowards(float from, float to, float step) => from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);
}
