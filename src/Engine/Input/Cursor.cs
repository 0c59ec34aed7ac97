using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Input;

/// <summary>
/// Pointer capture. The game sets <see cref="Locked"/> while playing; Esc frees the pointer, and
/// any panel that needs it calls <see cref="RequestPointer"/> (and <see cref="ReleasePointer"/>
/// when it closes; a destroyed owner releases by itself). The pointer is captured only while it
/// is wanted and nobody asks for it.
/// </summary>
public static class Cursor
{
    static InputSystem S => EngineContext.Current.System<InputSystem>();

    /// <summary>The game's wish to capture the pointer (true while walking around).</summary>
    public static bool Locked
    {
        get => S.LockWanted;
        set
        {
            S.LockWanted = value;
            if (value) S.FreedByUser = false;
            S.ApplyLock();
        }
    }

    /// <summary>Whether the pointer is captured right now.</summary>
    public static bool IsLocked => S.PointerLocked;

    public static void RequestPointer(object owner)
    {
        S.RequestPointer(owner);
        S.ApplyLock();
    }

    public static void ReleasePointer(object owner)
    {
        S.ReleasePointer(owner);
        S.ApplyLock();
    }

    /// <summary>Frees the pointer as Esc does, until the player presses on the world again.</summary>
    public static void Free()
    {
        S.FreedByUser = true;
        S.ApplyLock();
    }
}
