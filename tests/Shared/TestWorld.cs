using Nightlatch.Content;
using Nightlatch.Game;

namespace Nightlatch.Tests.Shared;

/// <summary>
/// A scene loaded headless with its loop, for tests that play: a fresh context and shared state, the
/// loop at a fixed step, simulated input, and named steps that wait until something holds and say
/// which step failed. Disposing it clears the input, removes the advert managers a chapter leaves behind
/// and clears the shared state again.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float Dt = 1f / 60f;

    TestWorld(EngineContext context)
    {
        Context = context;
        Loop = new GameLoop(context);
    }

    public EngineContext Context { get; }
    public GameLoop Loop { get; }

    /// <summary>The input the next frames see, as a player's keys, pointer and pad would give it.</summary>
    public InputState Input => Context.System<InputSystem>().Simulated;

    /// <summary>Resets the shared state, lets the caller set it up (difficulty, enemy), then loads the scene.</summary>
    public static TestWorld Load(string scene, int seed = 7, Action? setUp = null)
    {
        var world = Empty(seed, setUp);
        Assert.True(SceneManager.LoadSceneImmediate(scene), $"no scene '{scene}'");
        return world;
    }

    /// <summary>The same start with no scene, for fixtures that build their own few objects.</summary>
    public static TestWorld Empty(int seed = 7, Action? setUp = null)
    {
        SharedState.ResetForTests();
        setUp?.Invoke();
        var ctx = EngineContext.Reset(seed);
        ContentRegistry.RegisterAll();
        return new TestWorld(ctx);
    }

    public TestWorld Run(int frames)
    {
        Loop.Run(frames, Dt);
        return this;
    }

    public TestWorld RunSeconds(float seconds)
    {
        Loop.RunSeconds(seconds, Dt);
        return this;
    }

    /// <summary>Steps frames until the condition holds; false when the seconds of game time ran out first.</summary>
    public bool Until(Func<bool> condition, float seconds)
    {
        int frames = (int)(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Loop.Step(Dt);
        }
        return condition();
    }

    /// <summary>A named step: does the action, then waits until the condition holds; a step that never gets there fails by name.</summary>
    public TestWorld Step(string name, Action act, Func<bool> done, float seconds = 5f)
    {
        act();
        Assert.True(Until(done, seconds), $"step '{name}' did not finish within {seconds} s of game time");
        return this;
    }

    /// <summary>Objects a scene keeps across loads that would answer for the next test's scene.</summary>
    static readonly string[] LeftBehind = { "ADS", "ADSBrontevix" };

    public void Dispose()
    {
        Input.Clear();
        if (ReferenceEquals(EngineContext.Current, Context))
            foreach (var name in LeftBehind)
            {
                if (GameObject.Find(name) is not { } left) continue;
                EngineObject.Destroy(left);
                Loop.Step(Dt);
            }
        SharedState.ResetForTests();
    }
}
