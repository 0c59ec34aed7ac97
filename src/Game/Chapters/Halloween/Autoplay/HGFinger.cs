namespace Nightlatch.Game.Chapters.Halloween.Autoplay;

/// <summary>The scripted player's finger on the world: a quick press and release where the crosshair is.</summary>
public sealed class HGFinger
{
    readonly InputState _sim;

    public HGFinger(InputState sim) => _sim = sim;

    /// <summary>A tap on whatever is under the crosshair: down for a frame, then up.</summary>
    public IEnumerator Tap()
    {
        _sim.PointerPosition = EngineContext.Current.System<UiSystem>().ScreenSize * 0.5f;
        yield return null;
        _sim.MouseButtons.Add(MouseButton.Left);
        yield return null;
        _sim.MouseButtons.Remove(MouseButton.Left);
        yield return null;
    }
}
