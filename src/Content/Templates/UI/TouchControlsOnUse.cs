namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// On the desktop the on-screen walking stick and round buttons stay out of the picture until a touch or
/// the mouse uses them; then they show, and fade away again some seconds after the last use. They take
/// presses all the while (a tap where the stick is starts it at once). Keys never show them.
/// </summary>
public sealed class TouchControlsOnUse : Behaviour
{
    /// <summary>The controls it hides: each with everything drawn under it.</summary>
    public readonly List<GameObject> Controls = new();
    /// <summary>Seconds the controls stay after the last touch.</summary>
    public float Linger = 8f;

    readonly List<(Graphic Graphic, float Alpha)> _graphics = new();
    float _shown, _sinceUse = float.MaxValue;

    public override void Start()
    {
        foreach (var c in Controls)
            foreach (var g in c.GetComponentsInChildren<Graphic>(includeInactive: true)) _graphics.Add((g, g.Color.A));
        Apply(0f);
    }

    public override void LateUpdate()
    {
        if (Used()) _sinceUse = 0f;
        else if (_sinceUse < float.MaxValue) _sinceUse += Time.UnscaledDeltaTime;
        float target = _sinceUse <= Linger ? 1f : 0f;
        float next = MathF.Abs(target - _shown) < 0.01f ? target : _shown + (target - _shown) * Math.Clamp(Time.UnscaledDeltaTime * 6f, 0f, 1f);
        if (next != _shown) Apply(next);
    }

    bool Used()
    {
        if (EngineContext.Current.System<UiSystem>().PressIsOnUi) return true;
        foreach (var c in Controls)
            if (c.GetComponent<Joystick>() is { IsHeld: true }) return true;
        return false;
    }

    void Apply(float shown)
    {
        _shown = shown;
        foreach (var (g, alpha) in _graphics)
        {
            if (g.IsDestroyed) continue;
            var c = g.Color;
            g.Color = new Color(c.R, c.G, c.B, alpha * shown);
        }
    }
}
