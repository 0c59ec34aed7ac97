using Nightlatch.Game.Shell.Options;

namespace Nightlatch.Game.Tests.Shell.Options;

/// <summary>The options acting in a small scene: a player with his camera, a death view, sounds, a cut-scene, the pause screen.</summary>
public class OptionsInPlayTests : PanelFixture
{
    const float Dt = 1f / 60f;

    GameObject Overlay()
    {
        var overlay = EngineObject.Instantiate(Resources.Load("UI/DesktopOverlay"))!;
        // One frame lets the overlay's behaviours start before the test acts on them.
        Loop.Step(Dt);
        return overlay;
    }

    static (GameObject player, Camera own) Player()
    {
        var player = new GameObject("FPSController");
        var head = new GameObject("FirstPersonCharacter");
        head.Transform.SetParent(player.Transform, false);
        var cam = head.AddComponent<Camera>();
        cam.FieldOfView = 70f;
        return (player, cam);
    }

    [Fact]
    public void The_field_of_view_changes_the_players_camera_only()
    {
        var (_, own) = Player();
        // The second camera starts at 68, neither the old 70 nor the new 95, so a change to it
        // cannot go unnoticed.
        var deathView = new GameObject("CameraDead").AddComponent<Camera>();
        deathView.FieldOfView = 68f;
        Overlay();
        GameOptions.Current.Set(OptionList.FieldOfView, 95);
        Loop.Step(Dt);
        Assert.Equal(95f, own.FieldOfView);
        Assert.Equal(68f, deathView.FieldOfView);
    }

    static AudioSource Sound(string clip, Vector3 at)
    {
        var s = new GameObject("Dog").AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        s.SpatialBlend = 1f;
        s.Transform.Position = at;
        // The clip's name is what decides the caption: the object is called Dog for each sound,
        // yet a clip named click gives no line.
        s.Clip = AudioClip.FromSamples(clip, new float[2205]);
        return s;
    }

    [Fact]
    public void Captions_show_a_growl_with_its_side_and_stay_off_when_disabled()
    {
        var listener = new GameObject("Ears").AddComponent<Camera>();
        var overlay = Overlay();
        var captions = overlay.GetComponent<Captions>()!;

        // Captions are off until they are switched on below, so this growl must leave no line.
        Sound("dog_growl", new Vector3(-5, 0, 0)).Play();
        Loop.Step(Dt);
        Assert.Empty(captions.Lines);

        GameOptions.Current.Set(OptionList.Captions, 1);
        Sound("dog_growl", new Vector3(-5, 0, 0)).Play();
        Sound("click", new Vector3(0, 0, 2)).Play();
        Loop.Step(Dt);
        // The growl lies at x = -5, left of the camera at the origin, hence the left arrow; the
        // click adds nothing.
        Assert.Equal(["◀ [a dog growls]"], captions.Lines);
        Assert.Contains("[a dog growls]", captions.Label!.Value);

        // A line stays for Captions.Seconds, and the extra tenth carries the clock past that end.
        Loop.RunSeconds(Captions.Seconds + 0.1f);
        Assert.Empty(captions.Lines);
        Assert.True(listener.IsActiveAndEnabled);
    }

    [Fact]
    public void A_held_skip_jumps_a_cut_scene_to_its_end_and_its_events_still_fire()
    {
        Overlay();
        var promo = new GameObject("Promo");
        promo.AddComponent<Camera>();
        var line = promo.AddComponent<Timeline>();
        var fired = new List<string>();
        // Two events at different times show that a skip fires those it jumps over, in order, and
        // not just the last.
        line.AddEventTrack().At(5f, "Middle").At(20f, "End");
        line.Bind("Middle", () => fired.Add("Middle"));
        line.Bind("End", () => fired.Add("End"));
        bool finished = false;
        line.Finished += () => finished = true;
        Loop.RunSeconds(0.5f);

        var sim = Context.System<InputSystem>().Simulated;
        sim.SetKey(Key.Space, true);
        // The hold runs slightly past the threshold, so the skip happens while the key is still
        // down.
        Loop.RunSeconds(CutsceneSkipper.HoldSeconds + 0.1f);
        sim.SetKey(Key.Space, false);

        Assert.Equal(["Middle", "End"], fired);
        Assert.True(finished);
        // The End event lies at 20 s, so a game time under 3 s proves that the timeline jumped
        // instead of playing through.
        Assert.True(Context.Time.GameTime < 3f);
    }

    [Fact]
    public void A_short_press_does_not_skip()
    {
        Overlay();
        var promo = new GameObject("Promo");
        promo.AddComponent<Camera>();
        var line = promo.AddComponent<Timeline>();
        line.AddEventTrack().At(20f, "End");
        Loop.RunSeconds(0.5f);
        var sim = Context.System<InputSystem>().Simulated;
        sim.SetKey(Key.Space, true);
        Loop.RunSeconds(0.5f);
        sim.SetKey(Key.Space, false);
        // The extra second would expose a skip that came late, and the 2 s played in all are far
        // short of the event at 20 s.
        Loop.RunSeconds(1f);
        Assert.True(line.IsPlaying);
    }

    void Press(Key key)
    {
        var sim = Context.System<InputSystem>().Simulated;
        sim.SetKey(key, true);
        Loop.Step(Dt);
        sim.SetKey(key, false);
        Loop.Step(Dt);
    }

    [Fact]
    public void The_pause_key_stops_time_and_sound_and_resumes_them_as_they_were()
    {
        Player();
        Overlay();
        var radio = Sound("radio_music", Vector3.Zero);
        // Looping keeps the short clip from running out, so only the pause can stop it and it can
        // still be playing after the resume.
        radio.Loop = true;
        radio.Play();
        Loop.Step(Dt);

        Press(Key.P);
        Assert.NotNull(PanelPause.Find());
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(radio.IsPlaying);
        double at = Context.Time.GameTime;
        // The loop still runs its frames with the time scale at 0, but game time must not move at
        // all, hence the exact comparison.
        Loop.RunSeconds(1f);
        Assert.Equal(at, Context.Time.GameTime);
        // The game underneath hears no keys.
        Context.System<InputSystem>().Simulated.SetKey(Key.E, true);
        Loop.Step(Dt);
        Assert.False(GameInput.IsDown(GameAction.Action));
        Context.System<InputSystem>().Simulated.SetKey(Key.E, false);
        Loop.Step(Dt);

        Press(Key.P);
        Assert.Null(PanelPause.Find());
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(radio.IsPlaying);
        // Closing the pause screen must also give up its hold on the keys, or the game would stay
        // deaf to them.
        Assert.Null(Context.System<InputSystem>().KeysHeldBy);
    }

    [Fact]
    public void There_is_no_pause_over_the_death_panel_or_where_no_one_plays()
    {
        Overlay();
        // No player exists yet, so the key has nothing to pause.
        Press(Key.P);
        Assert.Null(PanelPause.Find());

        Player();
        // An empty object with this name is enough to block the pause, even with a player in the
        // scene.
        new GameObject("PanelDead");
        Press(Key.P);
        Assert.Null(PanelPause.Find());
    }

    [Fact]
    public void A_lost_focus_pauses_and_the_pause_screen_opens_the_options()
    {
        Player();
        Overlay();
        Application.SetPaused(true);
        Loop.Step(Dt);
        // Focus comes back before the check, so the pause screen must stay open until the player
        // closes it.
        Application.SetPaused(false);
        var pause = PanelPause.Find();
        Assert.NotNull(pause);
        pause!.Options();
        Loop.Step(Dt);
        Assert.True(PanelOptions.IsOpen);
        // The pause key does not close the pause screen under the options.
        Press(Key.P);
        Assert.NotNull(PanelPause.Find());
    }

    [Fact]
    public void A_key_rebound_on_the_options_screen_is_kept_and_drives_the_action()
    {
        var panel = PanelOptions.Open()!;
        Loop.Step(Dt);
        panel.BeginRebind(GameAction.Drop);
        Loop.Step(Dt);
        Press(Key.K);
        Assert.False(panel.Capturing);
        // Only the key part of the binding is replaced; the pad button stays in the stored list.
        Assert.Equal("Key:K,Pad:B", Settings.GetString(GameOptions.ControlsKey(GameAction.Drop)));
        panel.Close();
        Loop.Step(Dt);

        var sim = Context.System<InputSystem>().Simulated;
        sim.SetKey(Key.K, true);
        Loop.Step(Dt);
        Assert.True(GameInput.IsDown(GameAction.Drop));
        sim.SetKey(Key.K, false);
        // K goes up as Q goes down before the same step, so Drop could only be down here if Q
        // still drove it.
        sim.SetKey(Key.Q, true);
        Loop.Step(Dt);
        Assert.False(GameInput.IsDown(GameAction.Drop));
    }

    [Fact]
    public void Escape_cancels_a_rebind()
    {
        var panel = PanelOptions.Open()!;
        Loop.Step(Dt);
        panel.BeginRebind(GameAction.Drop);
        Loop.Step(Dt);
        Press(Key.Escape);
        // Escape ends the capture without becoming the new binding and without closing the options
        // panel.
        Assert.False(panel.Capturing);
        Assert.Equal(ControlsTable.DefaultsOf(GameAction.Drop), Context.System<InputSystem>().Controls.BindingsOf(GameAction.Drop));
        Assert.True(PanelOptions.IsOpen);
    }

    [Fact]
    public void A_colour_symbol_shows_the_shape_of_the_colour_in_force_while_the_option_is_on()
    {
        string colour = "Red";
        var holder = new GameObject("Sign");
        var symbol = Nightlatch.Content.Art.Props.ColourSymbols.Build(holder.Transform, Vector3.Zero, 0.1f, "Red", "Green");
        // The symbol asks this delegate for the colour, so changing the local variable is enough
        // to change the shape on the next frame.
        symbol.ColourNow = () => colour;
        // Joins the names of the active children, so two shapes at once would read as "Red,Green"
        // and fail, and none gives an empty string.
        string Shown() => string.Join(",", symbol.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));

        Loop.Step(Dt);
        Assert.Equal("Red", Shown());
        colour = "Green";
        Loop.Step(Dt);
        Assert.Equal("Green", Shown());
        GameOptions.Current.Set(OptionList.ColourSymbols, 0);
        Loop.Step(Dt);
        Assert.Equal("", Shown());
    }
}
