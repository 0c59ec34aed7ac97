using Nightlatch.Engine.Core;
using Nightlatch.Engine.Input;

namespace Nightlatch.Engine.UI;

/// <summary>
/// Keeps a key hint true to the controls: while the action has its default controls the hint reads as it
/// was written ("E / LMB"); once the player rebinds it, it names the keys now bound.
/// </summary>
public sealed class BindingHint : Behaviour
{
    public GameAction Action;
    public Text? Label;
    public string DefaultText = "";

    int _version = -1;

    public override void Update()
    {
        var controls = EngineContext.Current.System<InputSystem>().Controls;
        if (Label is null || controls.Version == _version) return;
        _version = controls.Version;
        Label.Value = IsDefault(controls) ? DefaultText : controls.Describe(Action, withPad: false);
    }

    bool IsDefault(ControlsTable controls)
    {
        var now = controls.BindingsOf(Action);
        var defaults = ControlsTable.DefaultsOf(Action);
        if (now.Count != defaults.Count) return false;
        for (int i = 0; i < now.Count; i++)
            if (now[i] != defaults[i]) return false;
        return true;
    }

    /// <summary>Adds a hint to the label that follows the action's controls.</summary>
    public static BindingHint Attach(Text label, GameAction action)
    {
        var hint = label.GameObject.AddComponent<BindingHint>();
        hint.Action = action;
        hint.Label = label;
        hint.DefaultText = label.Value;
        return hint;
    }
}
