using System.Globalization;
using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Engine.Diagnostics;
using Nightlatch.Game.Autoplay;

namespace Nightlatch;

/// <summary>
/// --through-menus: the game starts on its start-up screen as a player starts it, and a walker presses
/// through the menus with the keys to the chapter named, so --bench measures the chapter's load as the
/// player meets it (its sounds made while the menus stood, the menus' code already run).
/// </summary>
public static class ThroughMenus
{
    /// <summary>Frames a headless walk may take: the walker's own time limit with room to spare.</summary>
    public const int HeadlessFrames = 60 * 150;

    /// <summary>The chapter of that name the menus lead to (whatever its case), or null.</summary>
    public static string? Chapter(string name)
        => MenuRoute.Reachable.FirstOrDefault(c => string.Equals(c, name, StringComparison.OrdinalIgnoreCase));

    public static string Unknown(string name)
        => $"--through-menus: the menus lead to no chapter '{LogText.Shown(name)}' (they lead to {string.Join(", ", MenuRoute.Reachable)})";

    /// <summary>Puts the walker into the start-up scene, kept across the loads that follow.</summary>
    public static MenuWalk Start(string chapter, int? difficulty)
    {
        var walk = new GameObject("MenuWalk").AddComponent<MenuWalk>();
        walk.Chapter = chapter;
        walk.ButtonsOn = MenuRoute.To(chapter, difficulty)!;
        return walk;
    }

    /// <summary>"bench through_menus chapter=Game0 reached=yes screens=Policy,Main,... seconds=21.4 load_ms=143".</summary>
    public static string Line(MenuWalk walk, IReadOnlyList<SceneLoadTime> loads)
    {
        var load = walk.Reached ? loads.LastOrDefault(l => l.Scene == walk.Chapter) : null;
        string ms = load is null ? "" : string.Create(CultureInfo.InvariantCulture, $" load_ms={load.TotalMs:0}");
        return string.Create(CultureInfo.InvariantCulture,
            $"bench through_menus chapter={walk.Chapter} reached={(walk.Reached ? "yes" : "no")} screens={string.Join(",", walk.Screens)} seconds={walk.Elapsed:0.0}{ms}");
    }
}
