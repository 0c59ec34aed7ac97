/*
 * Turns the pointer's state in the current and previous frames into press, drag and release calls.
 * BeginPress picks one target, either a UI handler or a world object, and that target keeps the
 * press until EndPress, wherever the pointer goes. World objects hear only the press and the
 * release, while UI handlers also get drags.
 */
using Nightlatch.Engine.Core;
using Nightlatch.Engine.Input;

namespace Nightlatch.Engine.UI;

public sealed partial class UiSystem
{
    IPointerHandler? _held;
    GameObject? _heldWorld;
    /// <summary>
    /// Also true when the hit graphic has no handler, so a plain panel still keeps the press from
    /// the world.
    /// </summary>
    bool _pressOnUi;
    Vector2 _lastPointer;

    /// <summary>Whether the press in progress began on the UI.</summary>
    public bool PressIsOnUi => _pressOnUi;

    void RoutePointer(InputSystem input)
    {
        var now = input.Current;
        bool locked = input.PointerLocked;
        // A captured pointer has no position: presses go to the world under the crosshair.
        var pos = locked ? ScreenSize * 0.5f : now.PointerPosition;
        bool down = now.PointerDown, wasDown = input.Previous.PointerDown;

        // The branches exclude each other: a release that also moved the pointer sends PointerUp
        // at the new position with no drag before it.
        if (down && !wasDown) BeginPress(pos, locked, input);
        else if (down && _held is not null && pos != _lastPointer)
        {
            if (IsLive(_held)) _held.PointerDrag(pos);
            else _held = null;
        }
        else if (!down && wasDown) EndPress(pos);
        _lastPointer = pos;
    }

    void BeginPress(Vector2 pos, bool locked, InputSystem input)
    {
        _held = null;
        _heldWorld = null;
        _pressOnUi = false;
        // A locked pointer skips the hit test, so the press goes to the world even where a graphic
        // covers the centre.
        if (!locked)
        {
            var hit = HitTest(pos);
            if (hit is not null)
            {
                _pressOnUi = true;
                _held = HandlerOf(hit);
                _held?.PointerDown(pos);
                return;
            }
            // A press on the world takes the pointer back after Esc freed it.
            if (input.FreedByUser && input.LockWanted)
            {
                input.FreedByUser = false;
                input.ApplyLock();
            }
        }
        // The press that takes the pointer back also carries on to the world, at the position
        // where it was made.
        var obj = PickWorld(pos);
        if (obj is null) return;
        _heldWorld = obj;
        EngineContext.Current.SendToBehaviours(obj, static b => b.OnPointerDown(), "OnPointerDown");
    }

    void EndPress(Vector2 pos)
    {
        if (_held is not null && IsLive(_held)) _held.PointerUp(pos);
        _held = null;
        if (_heldWorld is not null && !_heldWorld.IsDestroyed)
            EngineContext.Current.SendToBehaviours(_heldWorld, static b => b.OnPointerUp(), "OnPointerUp");
        _heldWorld = null;
        _pressOnUi = false;
    }

    GameObject? PickWorld(Vector2 pos)
    {
        // With no picker, or one that throws, the press has no world target and its release sends
        // nothing.
        if (WorldPicker is null) return null;
        try { return WorldPicker(pos); }
        catch (Exception e)
        {
            Debug.LogError($"world press: picking failed: {e.Message}");
            return null;
        }
    }

    // The handler on the hit graphic's object or the nearest parent that takes presses.
    static IPointerHandler? HandlerOf(Graphic hit)
    {
        // A handler that declines is passed over and the climb goes on, ending with the first
        // object that has a Canvas, whose own handlers are still tried.
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.GetComponents<IPointerHandler>())
                if (c.AcceptsPointer) return c;
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    static bool IsLive(IPointerHandler h) => h is not EngineObject e || !e.IsDestroyed;
}
