using Nightlatch.Game.Chapters.Menus;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>
/// The way a player goes from the main menu to a chapter: the buttons pressed on each screen. The chapter
/// menu offers six chapters (and the first two ask for the enemy first); the main menu's "Continue" goes
/// on into the wood of chapter 1 after the cellar.
/// </summary>
public static class MenuRoute
{
    public const string Continue = "Game1after";

    /// <summary>Every chapter the menus lead to.</summary>
    public static IEnumerable<string> Reachable => Chapters.Offered.Append(Continue);

    /// <summary>
    /// The buttons to press on each screen on the way to the chapter, at the given difficulty (null: the one
    /// the screen marks); null when the menus do not lead to that scene.
    /// </summary>
    public static Func<string, IReadOnlyList<string>?>? To(string chapter, int? difficulty = null)
    {
        string? pick = chapter == Continue ? null : Chapters.ButtonFor(chapter);
        if (pick is null && chapter != Continue) return null;
        string[] mode = difficulty is int d ? [ModeButton(d), "StartButton"] : ["StartButton"];
        return screen => screen switch
        {
            "Main" => [chapter == Continue ? "GoGo4" : "StartButton"],
            "Chapters" => pick is null ? null : [pick],
            "Game0EnemySelect" or "Game1EnemySelect" => ["StartButton"],
            "GameMode" => mode,
            _ => null,
        };
    }

    static string ModeButton(int mode) => mode switch
    {
        GameModeScene.Ghost => "Ghost",
        GameModeScene.Easy => "Easy",
        GameModeScene.Hard => "Hard",
        _ => "Classic",
    };
}
