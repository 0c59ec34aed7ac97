namespace Nightlatch.Game.Shell;

/// <summary>
/// Lightens a button's face while the free pointer is over it (the button itself darkens it on a press).
/// A button chosen with the keys also shows its focus frame; a button that stands for the current choice
/// keeps its chosen fill, so the focus and the choice never look alike.
/// </summary>
public sealed class ButtonHover : Behaviour
{
    public Graphic? Target;
    // The builders set both to their style's colours.
    public Color Normal = Color.White;
    public Color Hover = Color.White;

    /// <summary>The frame drawn round the button while the keys have chosen it (may be null).</summary>
    public GameObject? FocusFrame;

    /// <summary>The face of the button that is the current choice, and the same under the pointer.</summary>
    public Color SelectedFill = Color.White;
    public Color SelectedHover = Color.White;

    public bool IsOver { get; private set; }

    /// <summary>Chosen with the keys or the pad in a menu: drawn lit, with its focus frame.</summary>
    public bool Focused;

    /// <summary>The button is the current choice of its screen (the enemy chosen, for one).</summary>
    public bool Selected;

    public override void LateUpdate()
    {
        if (FocusFrame && FocusFrame!.ActiveSelf != Focused) FocusFrame.SetActive(Focused);
        if (Target is null) return;
        var rt = GetComponent<RectTransform>();
        IsOver = rt is not null && !Cursor.IsLocked && rt.ScreenRect.Contains(GameInput.MousePosition);
        bool lit = IsOver || Focused;
        Target.Color = Selected ? (lit ? SelectedHover : SelectedFill) : lit ? Hover : Normal;
    }

    public override void OnDisable()
    {
        IsOver = false;
        if (Target is not null) Target.Color = Selected ? SelectedFill : Normal;
    }
}
