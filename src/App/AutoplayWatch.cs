using System.Globalization;
using Nightlatch.Game.Core;

namespace Nightlatch;

/// <summary>
/// Ends a scripted run that can no longer win at once, with one line saying why, instead of letting it
/// idle to its time limit: the lives ran out, or the game went back to a menu.
/// </summary>
public sealed class AutoplayWatch : IDisposable
{
    /// <summary>Scenes a chapter only reaches when it is over or abandoned.</summary>
    static readonly HashSet<string> Menus = new(StringComparer.Ordinal) { "Main", "Chapters", "GameMode", "Policy" };

    readonly EngineContext _ctx;

    /// <summary>The line given when the run ended without a win, or null.</summary>
    public string? Reason { get; private set; }

    public AutoplayWatch(EngineContext ctx)
    {
        _ctx = ctx;
        SceneManager.SceneLoaded += OnLoaded;
    }

    void OnLoaded(string scene)
    {
        if (Reason is not null || !Menus.Contains(scene)) return;
        string why = VariblesGlobal.LIFE <= 0 ? "the lives ran out" : "the game left the chapter";
        Fail(string.Create(CultureInfo.InvariantCulture, $"{why} (the scene is now \"{scene}\" after {_ctx.Time.GameTime:0} s of game time)"));
    }

    /// <summary>Called when the run ended: past the time limit without a win or a line of the player's own.</summary>
    public void RunEnded()
    {
        if (Reason is null && !Application.QuitRequested)
            Fail(string.Create(CultureInfo.InvariantCulture, $"no win within {_ctx.Time.GameTime:0} s of game time (the scene is \"{SceneManager.ActiveSceneName}\")"));
    }

    void Fail(string why)
    {
        Reason = why;
        Console.Error.WriteLine("nightlatch: the scripted player cannot win: " + why);
        if (!Application.QuitRequested) Application.Quit(1);
    }

    public void Dispose() => SceneManager.SceneLoaded -= OnLoaded;
}
