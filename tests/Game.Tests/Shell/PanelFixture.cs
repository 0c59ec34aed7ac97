using Nightlatch.Tests.Shared;

namespace Nightlatch.Game.Tests.Shell;

/// <summary>A fresh engine with a canvas and a "Main" scene to leave for; shared state and texts start clean.</summary>
public abstract class PanelFixture : IDisposable
{
    // The stand-in "Main" goes back to the game's own after the test.
    readonly RegistrySnapshot _registrations = SharedRegistrations.Take();

    protected PanelFixture()
    {
        _world = TestWorld.Empty(11);
        Context.Scenes.Register("Main", () => new GameObject("MainMenuMarker"));
        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    readonly TestWorld _world;
    protected EngineContext Context => _world.Context;
    protected GameLoop Loop => _world.Loop;
    protected GameObject Canvas { get; }

    /// <summary>A panel object under the canvas with the behaviour T and a full-screen image.</summary>
    protected T Panel<T>(string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Canvas.Transform, false);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Image>().Color = Color.Black;
        return go.AddComponent<T>();
    }

    protected Text TextUnder(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go.AddComponent<Text>();
    }

    protected void Seconds(float s) => Loop.RunSeconds(s);

    public virtual void Dispose()
    {
        _world.Dispose();
        _registrations.Dispose();
    }
}
