using Nightlatch.Engine.Core;
using Nightlatch.Engine.Input;

namespace Nightlatch.Engine.UI;

/// <summary>
/// A HUD button. A press (pointer, or any bound key or pad button) raises OnPress; its release
/// raises OnRelease, then OnClick when the pointer is still over the button (a key release always
/// clicks). Desktop keys press the same button a touch would: there is no second code path.
/// </summary>
public sealed class Button : Behaviour, IPointerHandler
{
    public bool Interactable = true;
    public readonly UiEvent OnClick = new();
    public readonly UiEvent OnPress = new();
    public readonly UiEvent OnRelease = new();
    /// <summary>Controls bound one by one; the bound actions' controls come from the controls table as they are now.</summary>
    public readonly List<InputBinding> Bindings = new();
    public readonly List<GameAction> Actions = new();

    /// <summary>The graphic tinted while pressed; the button's own graphic when unset.</summary>
    public Graphic? TargetGraphic;
    public Color PressedTint = new(0.7f, 0.7f, 0.7f, 1f);
    public Color DisabledTint = new(1f, 1f, 1f, 0.5f);

    bool _pointerHeld, _bindingHeld;

    public bool IsPressed => _pointerHeld || _bindingHeld;

    /// <summary>Held by the pointer (a touch or a mouse press on it), not by a key.</summary>
    public bool PointerHeld => _pointerHeld;

    /// <summary>Presses the button with the action's controls, following the table when the player rebinds them.</summary>
    public Button Bind(GameAction action)
    {
        if (!Actions.Contains(action)) Actions.Add(action);
        return this;
    }

    /// <summary>True when one of its controls is held this frame.</summary>
    internal bool AnyBindingDown(InputSystem input)
    {
        if (Bindings.Count > 0 && input.AnyDown(Bindings, input.Current)) return true;
        for (int i = 0; i < Actions.Count; i++)
            if (input.AnyDown(input.Controls.BindingsOf(Actions[i]), input.Current)) return true;
        return false;
    }

    public Button Bind(InputBinding binding)
    {
        if (!Bindings.Contains(binding)) Bindings.Add(binding);
        return this;
    }

    public bool AcceptsPointer => IsActiveAndEnabled;

    public void PointerDown(Vector2 screen)
    {
        if (!Interactable || _pointerHeld) return;
        bool was = IsPressed;
        _pointerHeld = true;
        if (!was) OnPress.Invoke();
    }

    public void PointerDrag(Vector2 screen) { }

    public void PointerUp(Vector2 screen)
    {
        if (!_pointerHeld) return;
        _pointerHeld = false;
        var rt = GetComponent<RectTransform>();
        bool over = rt is null || rt.ScreenRect.Contains(screen);
        if (!IsPressed) Release(click: over && Interactable);
    }

    /// <summary>Called each frame with whether any binding is held.</summary>
    internal void BindingState(bool down)
    {
        if (down == _bindingHeld) return;
        if (down)
        {
            if (!Interactable) return;
            bool was = IsPressed;
            _bindingHeld = true;
            if (!was) OnPress.Invoke();
        }
        else
        {
            _bindingHeld = false;
            if (!IsPressed) Release(click: Interactable);
        }
    }

    void Release(bool click)
    {
        OnRelease.Invoke();
        if (click) OnClick.Invoke();
    }

    public override void LateUpdate()
    {
        var g = TargetGraphic ?? GetComponent<Graphic>();
        if (g is not null) g.Tint = !Interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
    }

    public override void OnEnable() => Context.System<UiSystem>().AddButton(this);

    /// <summary>A held button that is hidden lets go (without a click), so hold actions stop.</summary>
    public override void OnDisable()
    {
        Context.System<UiSystem>().RemoveButton(this);
        bool was = IsPressed;
        _pointerHeld = _bindingHeld = false;
        if (was) OnRelease.Invoke();
        var g = TargetGraphic ?? GetComponent<Graphic>();
        if (g is not null) g.Tint = Color.White;
    }
}
