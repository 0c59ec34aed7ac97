namespace Nightlatch.Engine.Input;

/// <summary>A source of device state: the window's devices, or nothing headless.</summary>
public interface IInputBackend
{
    /// <summary>Fills the state for this frame.</summary>
    void Poll(InputState into);

    /// <summary>Hides and captures the pointer (true) or frees it.</summary>
    void ApplyPointerLock(bool locked) { }
}
