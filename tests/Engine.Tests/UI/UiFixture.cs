/*
 * Builds a UI scene in a newly reset engine context and drives it with simulated pointer input.
 * The constructor resets the context before it fetches the systems, sets the screen size and
 * creates the root canvas. Tests add elements with Element or NewButton; the pointer helpers write
 * to the simulated input state and then step the loop, so the very next frame sees the change.
 */
namespace Nightlatch.Engine.Tests.UI;

/// <summary>A fresh context with a canvas, simulated input and a loop to step.</summary>
public sealed class UiFixture
{
    public UiFixture(float width = 1920, float height = 1080)
    {
        Context = EngineContext.Reset(7);
        Loop = new GameLoop(Context);
        Ui = Context.System<UiSystem>();
        InputSys = Context.System<InputSystem>();
        Ui.ScreenSize = new Vector2(width, height);
        Canvas = NewCanvas("Canvas", 0);
    }

    public EngineContext Context { get; }
    public GameLoop Loop { get; }
    public UiSystem Ui { get; }
    public InputSystem InputSys { get; }
    public InputState Sim => InputSys.Simulated;
    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortOrder)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An element with a fixed size at a point of its parent (anchor = pivot = the given fraction).</summary>
    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        // Anchor and pivot are the same fraction, so the position is the offset between matching
        // points. With (0, 1) and (100, -100), the element's top-left corner lies 100 right of and
        // 100 below the parent's.
        rt.Anchor(anchor);
        rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    public Button NewButton(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var go = Element(name, parent ?? Canvas.Transform, new Vector2(0, 0), Vector2.Zero, size);
        // Element left the pivot at the bottom-left corner. Moving it to the middle makes the
        // position set next the button's centre, measured from the parent's bottom-left corner.
        go.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        go.GetComponent<RectTransform>()!.AnchoredPosition = centre;
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    public void Step(int frames = 1) => Loop.Run(frames);

    /// <summary>Presses at a window point (pixels, origin bottom-left) for one frame.</summary>
    public void PressAt(Vector2 p)
    {
        // The position is set before the step, so the press lands on this point in its first
        // frame. The pointer stays down afterwards until Release is called.
        Sim.PointerPosition = p;
        Sim.PointerDown = true;
        Step();
    }

    public void MoveTo(Vector2 p)
    {
        Sim.PointerPosition = p;
        Step();
    }

    public void Release()
    {
        Sim.PointerDown = false;
        Step();
    }

    public void Tap(Vector2 p)
    {
        PressAt(p);
        Release();
    }
}
