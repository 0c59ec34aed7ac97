namespace Nightlatch.Game.Texts;

/// <summary>
/// Menu lines of our own that the message set does not carry (what each difficulty means, a chapter not
/// in this build), in the language the screens are in (the translations are in <see cref="Labels"/>).
/// </summary>
public static class MenuTexts
{
    public static string NotReady => Labels.Of("This chapter is still being built.");

    /// <summary>One line on what a difficulty (Ghost 0, Classic 1, Hard 2, Easy 3) does to the game.</summary>
    public static string Difficulty(int mode) => Labels.Of(mode switch
    {
        0 => "The enemies never hunt you: learn the place in peace.",
        2 => "Faster enemies, quicker to turn and to strike.",
        3 => "Slower enemies and fewer tasks on the way out.",
        _ => "The game as it is meant to be played.",
    });
}
