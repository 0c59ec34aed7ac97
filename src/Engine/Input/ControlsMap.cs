using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Input;

/// <summary>The desktop controls of the current context: which keys, mouse and pad buttons press each HUD action.</summary>
public static class ControlsMap
{
    static ControlsTable Table => EngineContext.Current.System<InputSystem>().Controls;

    /// <summary>The bindings of an action (empty for an unknown one).</summary>
    public static IReadOnlyList<InputBinding> BindingsOf(GameAction action) => Table.BindingsOf(action);

    /// <summary>Walking from the walk actions' bindings: forward and back, left and right.</summary>
    public static Vector2 WalkKeys(InputState s, ControlsTable table)
    {
        float x = 0, y = 0;
        if (Any(table.BindingsOf(GameAction.WalkRight), s)) x += 1;
        if (Any(table.BindingsOf(GameAction.WalkLeft), s)) x -= 1;
        if (Any(table.BindingsOf(GameAction.WalkForward), s)) y += 1;
        if (Any(table.BindingsOf(GameAction.WalkBack), s)) y -= 1;
        return new Vector2(x, y);
    }

    // Walking is the keyboard's and the pad's; mouse buttons do not walk.
    static bool Any(IReadOnlyList<InputBinding> bindings, InputState s)
    {
        for (int i = 0; i < bindings.Count; i++)
            if (bindings[i].Kind != BindingKind.Mouse && bindings[i].IsDown(s, false)) return true;
        return false;
    }
}
