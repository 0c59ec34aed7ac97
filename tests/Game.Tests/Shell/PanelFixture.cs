using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Shell;

/// <summary>A fresh engine with a canvas and a "Main" scene to leave for; shared state and texts start clean.</summary>
public abstract class PanelFixture : IDisposable
{
    // The stand-in "Main" goes back to the game's own after the test.
    readonly RegistrySnapshot _registrations = SharedRegistrations.Take();

    protected PanelFixture()
    {
        VariblesGlobal.ResetForTests();
        VariblesGlobalText.ResetForTests();
        VariblesGlobalTextConst.ResetForTests();
        Context = EngineContext.Reset(11);
        Loop = new GameLoop(Context);
        Context.Scenes.Register("Main", () => new GameObject("MainMenuMarker"));
        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    protected EngineContext Context { get; }
    protected GameLoop Loop { get; }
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
        _registrations.Dispose();
        VariblesGlobal.ResetForTests();
        VariblesGlobalText.ResetForTests();
        VariblesGlobalTextConst.ResetForTests();
    }
}
