using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes;

/// <summary>
/// Every chapter opens on a fully covered screen (its fade-in at full black, an intro's too), so the
/// window shows the chapter's first frame without waiting for the world's shaders behind it.
/// </summary>
public sealed class ChapterOpeningTests
{
    public static TheoryData<string> Chapters => new()
    {
        "Game0", "Game1", "Game1after", "Game2", "Game2After", "GameBonus", "GameSquid", "GameSquidWin", "halloween",
    };

    [Theory]
    [MemberData(nameof(Chapters))]
    public void A_chapter_opened_straight_away_covers_the_screen_on_its_first_frame(string scene)
    {
        using var world = TestWorld.Load(scene, 5);
        var ui = world.Context.System<UiSystem>();
        ui.ScreenSize = new Vector2(1280, 720);
        world.Run(1);
        Assert.True(ui.CoversScreen(), $"{scene} shows its world on its first frame");
    }
}
