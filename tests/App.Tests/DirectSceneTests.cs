/*
 * Starts single scenes through Program.Main, headless and for three frames, and judges them by the
 * printed summary or by the game's static texts.
 */
using System.IO;

namespace Nightlatch.App.Tests;

/// <summary>A scene opened straight from the command line starts as if reached through the menus.</summary>
public class DirectSceneTests
{
    /// <summary>
    /// The name is new on each call, so no run reads settings that another one saved.
    /// </summary>
    static string Profile() => Path.Combine(Path.GetTempPath(), "nightlatch-direct-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("game0", "Game0")]
    [InlineData("GAME0", "Game0")]
    [InlineData("itemsscene", "ItemsScene")]
    public void Scene_names_match_whatever_their_case(string given, string scene)
    {
        using var console = new ConsoleCapture();
        Assert.Equal(0, Program.Main(new[] { "--headless", "--scene", given, "--frames", "3", "--profile", Profile() }));
        // The summary must show the registered spelling, not the typed one: "GAME0" comes out as
        // "scene=Game0".
        Assert.Contains($"scene={scene} frames=3", console.Out);
    }

    [Theory]
    [InlineData("English", "Attempts left")]
    [InlineData("Russian", "Осталось попыток")]
    public void A_chapter_opened_straight_has_its_texts_in_the_language_given(string lang, string lives)
    {
        // The texts are static and outlive a run, so one language's case could otherwise pass or
        // fail on the other's leftovers.
        Nightlatch.Game.Texts.VariblesGlobalText.ResetForTests();
        using var console = new ConsoleCapture();
        Program.Main(new[] { "--headless", "--scene", "Game0", "--frames", "3", "--lang", lang, "--profile", Profile() });
        Assert.StartsWith(lives, Nightlatch.Game.Texts.VariblesGlobalText.Text15, StringComparison.OrdinalIgnoreCase);
    }
}
