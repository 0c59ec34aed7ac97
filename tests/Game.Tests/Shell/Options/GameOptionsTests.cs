/*
 * Checks how options travel between the settings store, GameOptions and the engine's systems. A
 * test either writes raw stored values and then constructs GameOptions to see what is read, or
 * sets options and looks at the audio, input and view objects they act on. Log lines are collected
 * from construction to Dispose, because a rejected value must also be reported.
 */
using Nightlatch.Game.Shell.Options;

namespace Nightlatch.Game.Tests.Shell.Options;

public class GameOptionsTests : PanelFixture
{
    readonly List<string> _log = new();

    public GameOptionsTests() => Debug.Logged += _log.Add;

    /// <summary>
    /// A value out of range gives the default, not the nearest end: a field of view of 59 or 500
    /// reads as 70, though the range runs from 60 to 110.
    /// </summary>
    [Theory]
    [InlineData("options.fov", 500f, 70f)]
    [InlineData("options.fov", 59f, 70f)]
    [InlineData("options.mouse_speed", -1f, 1f)]
    [InlineData("options.volume.music", 1.5f, 1f)]
    [InlineData("options.window_mode", 7f, 0f)]
    public void A_bad_stored_value_falls_back_to_its_default_with_a_log_line(string key, float stored, float expected)
    {
        Settings.SetFloat(key, stored);
        var option = OptionList.All.Single(s => s.Key == key);
        Assert.Equal(expected, new GameOptions()[option]);
        Assert.Contains(_log, l => l.Contains(key, StringComparison.Ordinal) && l.Contains("using", StringComparison.Ordinal));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_falls_back_and_a_whole_number_for_a_fraction_is_read()
    {
        Settings.SetString(OptionList.MouseSpeed.Key, "fast");
        // A stored int is accepted for a fractional option, so 2 reads as 2f, while the string
        // above cannot be read and gives the default 1.
        Settings.SetInt(OptionList.PadLook.Key, 2);
        var o = new GameOptions();
        Assert.Equal(1f, o[OptionList.MouseSpeed]);
        Assert.Equal(2f, o[OptionList.PadLook]);
    }

    [Fact]
    public void Stored_controls_are_read_and_bad_ones_keep_the_defaults()
    {
        Settings.SetString(GameOptions.ControlsKey(GameAction.Drop), "Key:K");
        Settings.SetString(GameOptions.ControlsKey(GameAction.Throw), "Key:Nonsense");
        // Constructing the options is what loads the stored bindings into the input system, so the
        // object itself is not needed.
        _ = new GameOptions();
        var controls = Context.System<InputSystem>().Controls;
        Assert.Equal([InputBinding.Of(Key.K)], controls.BindingsOf(GameAction.Drop));
        Assert.Equal(ControlsTable.DefaultsOf(GameAction.Throw), controls.BindingsOf(GameAction.Throw));
        Assert.Contains(_log, l => l.Contains("controls.Throw", StringComparison.Ordinal));
    }

    [Fact]
    public void Changes_apply_at_once_are_kept_and_survive_a_new_start()
    {
        var o = GameOptions.Current;
        o.Set(OptionList.VolumeMusic, 0.3f);
        o.Set(OptionList.VolumeMaster, 0.5f);
        o.Set(OptionList.MouseSpeed, 2.5f);
        o.Set(OptionList.InvertY, 1);
        o.Set(OptionList.ReduceFlicker, 1);
        o.Set(OptionList.Brightness, 1.2f);
        var audio = Context.System<AudioSystem>();
        var input = Context.System<InputSystem>();
        // Effects were never set and stay at 1, which shows that the master volume is kept apart
        // from the group volumes.
        Assert.Equal((0.3f, 0.5f, 1f), (audio.GroupVolume(AudioGroup.Music), audio.MasterVolume, audio.GroupVolume(AudioGroup.Effects)));
        Assert.Equal((2.5f, true), (input.MouseSpeed, input.InvertLookY));
        Assert.Equal((true, 1.2f), (ViewComfort.Current.ReduceFlicker, ViewComfort.Current.Brightness));

        // A second instance has only the store to read from, so matching values prove that Set
        // wrote them there.
        var again = new GameOptions();
        Assert.Equal((0.3f, 2.5f, 1.2f), (again[OptionList.VolumeMusic], again[OptionList.MouseSpeed], again[OptionList.Brightness]));
    }

    /// <summary>
    /// One step is 5 degrees, so 70 goes to 75, while 110 upwards and 60 downwards stay where they
    /// are.
    /// </summary>
    [Theory]
    [InlineData(70f, 1, 75f)]
    [InlineData(110f, 1, 110f)]
    [InlineData(60f, -1, 60f)]
    public void Numbers_step_and_stop_at_their_ends(float from, int direction, float expected)
        => Assert.Equal(expected, OptionList.FieldOfView.Stepped(from, direction));

    [Fact]
    public void Choices_wrap_round()
    {
        // With choices 0 to 2, one step up from 2 lands on 0 and one step down from 0 lands on 2.
        Assert.Equal(0f, OptionList.WindowMode.Stepped(2, +1));
        Assert.Equal(2f, OptionList.WindowMode.Stepped(0, -1));
        Assert.Equal("Borderless", OptionList.WindowMode.Show(1));
        Assert.Equal("80%", OptionList.VolumeMaster.Show(0.8f));
    }

    public override void Dispose()
    {
        // Delegates with the same target and method compare equal, so this removes the handler
        // added in the constructor.
        Debug.Logged -= _log.Add;
        base.Dispose();
    }
}
