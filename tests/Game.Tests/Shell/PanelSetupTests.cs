/*
 * Exercises the settings panel: the sensitivity steps and their limits, the text shown for them,
 * the titles, the ways out of the panel and the graphics choice. Open builds a panel with its
 * labels and runs one frame, after which tests call the button methods directly. Sensitivity lives
 * in a static field that the tests set before opening, while the graphics choice is kept in the
 * settings store.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Shell;

public class PanelSetupTests : PanelFixture
{
    PanelSetup Open()
    {
        var p = Panel<PanelSetup>("PanelSetup");
        p.SensInfo = TextUnder(p.GameObject, "SensInfo");
        p.SetupTitileText = TextUnder(p.GameObject, "SetupTitileText");
        p.MainText = TextUnder(p.GameObject, "MainText");
        p.ContinueText = TextUnder(p.GameObject, "ContinueText");
        // The labels are assigned before this first frame because Start writes into them.
        Loop.Step(1f / 60);
        return p;
    }

    [Fact]
    public void From_9_98_one_step_up_gives_exactly_10_and_further_steps_keep_it()
    {
        VariblesGlobal.Sensitivity = 9.98f;
        var p = Open();
        // 9.98 + 0.05 would be 10.03, so the step is cut to the upper limit of 10.
        p.PlusPlus();
        Assert.Equal(10f, VariblesGlobal.Sensitivity);
        Assert.Equal("10", p.SensInfo!.Value);
        p.PlusPlus();
        p.PlusPlus();
        Assert.Equal(10f, VariblesGlobal.Sensitivity);
    }

    [Fact]
    public void From_0_1_one_step_down_gives_about_0_05_and_the_next_keeps_0_05()
    {
        VariblesGlobal.Sensitivity = 0.1f;
        var p = Open();
        p.MinusMinus();
        float first = VariblesGlobal.Sensitivity;
        Assert.Equal(0.1f - 0.05f, first);
        // 0.1f is exactly twice 0.05f, so the difference is 0.05f itself, about 0.0500000007 as a
        // double and thus just above 0.05.
        Assert.True((double)first > 0.05, "a value just above the double 0.05 is left as it is");
        Assert.Equal("0.05", p.SensInfo!.Value);
        // This step would reach 0, so the lower limit puts 0.05f back.
        p.MinusMinus();
        Assert.Equal(0.05f, VariblesGlobal.Sensitivity);
        for (int i = 0; i < 5; i++) p.MinusMinus();
        Assert.Equal(0.05f, VariblesGlobal.Sensitivity);
    }

    [Fact]
    public void Steps_are_single_precision_sums_of_0_05()
    {
        VariblesGlobal.Sensitivity = 0.7f;
        var p = Open();
        p.PlusPlus();
        // The expected value is the same float addition, so the comparison can be exact; only the
        // label is rounded.
        Assert.Equal(0.7f + 0.05f, VariblesGlobal.Sensitivity);
        Assert.Equal("0.75", p.SensInfo!.Value);
    }

    /// <summary>
    /// Trailing zeros are dropped, so 10 has no decimals. 0.125 and 0.375 are exact in binary and
    /// so are true ties, going to 0.12 and 0.38.
    /// </summary>
    [Theory]
    [InlineData(0.7f, "0.7")]
    [InlineData(10f, "10")]
    [InlineData(9.98f, "9.98")]
    [InlineData(0.125f, "0.12")]   // a tie goes to the even neighbour
    [InlineData(0.375f, "0.38")]
    [InlineData(2.3456f, "2.35")]
    [InlineData(0.05f, "0.05")]
    public void The_value_shows_at_most_two_decimals(float value, string shown)
        => Assert.Equal(shown, PanelSetup.FormatSensitivity(value));

    [Fact]
    public void Start_writes_the_titles_in_the_language_in_force_and_the_current_value()
    {
        VariblesGlobalText._Initialization("English");
        var p = Open();
        Assert.Equal("Settings", p.SetupTitileText!.Value);
        Assert.Equal("Main Menu", p.MainText!.Value);
        Assert.Equal("Continue", p.ContinueText!.Value);
        // The test sets no sensitivity, so 0.7 is the fresh-start value.
        Assert.Equal("0.7", p.SensInfo!.Value);
    }

    [Fact]
    public void Continue_removes_the_panel_and_the_game_was_never_paused()
    {
        var p = Open();
        Assert.Equal(1f, Context.Time.TimeScale);
        p.CloseClose();
        Loop.Step(1f / 60);
        Assert.True(p.GameObject.IsDestroyed);
    }

    [Fact]
    public void Main_menu_loads_the_main_scene_at_once()
    {
        var p = Open();
        p.MainMenu();
        Loop.Step(1f / 60);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.Null(GameObject.Find("PanelSetup"));
    }

    [Fact]
    public void The_settings_key_pressed_again_closes_the_open_panel_instead_of_stacking_a_second()
    {
        var first = Open();
        // Opening a second panel while the first is alive removes both within its first frame,
        // which makes the key act as a toggle.
        var second = Open();
        Assert.True(first.GameObject.IsDestroyed);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Empty(GameObject.FindObjectsOfType<PanelSetup>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_graphics_choice_is_stored_under_graphics_and_lights_its_button(int choice)
    {
        var p = Open();
        // The order low, normal, high must match the stored values 0, 1 and 2, since the choice is
        // used as an index here.
        var marks = new[] { new GameObject("l").AddComponent<Image>(), new GameObject("n").AddComponent<Image>(), new GameObject("h").AddComponent<Image>() };
        p.GraphicsChoices = marks;
        Action[] picks = { p.GraphicsLow, p.GraphicsNormal, p.GraphicsHigh };
        picks[choice]();
        // The fallback of -1 keeps a missing entry from passing as choice 0.
        Assert.Equal(choice, Settings.GetInt("graphics", -1));
        Assert.Equal(choice, PanelSetup.Graphics);
        for (int i = 0; i < 3; i++) Assert.Equal(i == choice ? p.ChoiceOn : p.ChoiceOff, marks[i].Color);
    }

    [Fact]
    public void A_stored_graphics_value_out_of_range_reads_as_normal()
    {
        // The valid choices are 0 to 2, so 7 reads as 1, the normal setting.
        Settings.SetInt("graphics", 7);
        Assert.Equal(1, PanelSetup.Graphics);
    }
}
