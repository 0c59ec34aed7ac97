namespace Nightlatch.Game.Shell;

/// <summary>Lightens a button's face while the free pointer is over it (the button itself darkens it on a press).</summary>
public sealed class ButtonHover : Behaviour
{
    public Graphic? Target;
    // The builders set both to their style's colours.
    public Color Normal = Color.White;
    public Color Hover = Color.White;

    public bool IsOver { get; private set; }

    /// <summary>Chosen with the keys or the pad in a menu: drawn as if the pointer were over it.</summary>
    public bool Focused;

    public override void LateUpdate()
    {
        if (Target is null) return;
        var rt = GetComponent<RectTransform>();
        IsOver = rt is not null && !Cursor.IsLocked && rt.ScreenRect.Contains(GameInput.MousePosition);
        Target.Color = IsOver || Focused ? Hover : Normal;
    }

    public override void OnDisable()
    {
        IsOver = false;
        if (Target is not null) Target.Color = Normal;
    }
}
