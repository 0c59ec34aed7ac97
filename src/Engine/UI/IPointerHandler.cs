namespace Nightlatch.Engine.UI;

/// <summary>A UI component that takes presses: buttons and joysticks. Positions are window pixels, origin bottom-left.</summary>
public interface IPointerHandler
{
    /// <summary>Whether it takes presses now (active, enabled).</summary>
    bool AcceptsPointer { get; }
    void PointerDown(Vector2 screen);
    /// <summary>Each frame the held pointer moved.</summary>
    void PointerDrag(Vector2 screen);
    void PointerUp(Vector2 screen);
}
