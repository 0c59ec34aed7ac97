/*
 * Checks the red light, green light game through GS_Doll, which owns the light timer, the game
 * timer and the kill state. The constructor links her to the player, a respawn point, the clock
 * text and the second dog, then runs one frame while she is still paused. Tests clear _Pause to
 * let time run, or set a timer close to zero to bring on the next event. Whether she sees, and how
 * many red lights there have been, are static values shared with the crowd and the dogs, so
 * Dispose has to reset the globals.
 */
using Nightlatch.Game.Chapters.GameSquid;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Chapters.GameSquid;

/// <summary>Red light, green light: the clock, the doll's look, the kill and its window, the light lengths.</summary>
public sealed class DollTests : IDisposable
{
    readonly SquidFixture _f;
    readonly GS_Doll _doll;
    readonly GS_Dog2 _dog;

    public DollTests()
    {
        _f = new SquidFixture();
        var head = _f.Point("DollHead", new Vector3(0, 6, -40));
        // She starts turned almost fully away. The player stands on her positive z side, which is
        // yaw 0, so 179 leaves nearly half a turn before she can see him.
        head.Transform.Rotation = MathEx.Euler(0, 179f, 0);
        _doll = head.AddComponent<GS_Doll>();
        _doll._FirstPersonController = _f.Player;
        _doll._PosRespawn = _f.Point("Respawn", new Vector3(0, 1, 10));
        _doll._GS_3DText = _f.Point("Clock", new Vector3(0, 10, -42)).AddComponent<GS_3DText>();
        _dog = _f.Point("Dog2", new Vector3(10, 0, -30)).AddComponent<GS_Dog2>();
        _doll._GS_Dog2 = _dog;
        _f.Frames();
    }

    public void Dispose() => VariblesGlobal.ResetForTests();

    /// <summary>
    /// Fractions of a second are cut off, not rounded: 9.5 reads 09 and 0.4 reads 00. Seconds are
    /// padded to two digits, minutes are not.
    /// </summary>
    [Theory]
    [InlineData(49.0f, "0 : 49")]
    [InlineData(9.5f, "0 : 09")]
    [InlineData(0.4f, "0 : 00")]
    [InlineData(65.2f, "1 : 05")]
    [InlineData(75f, "1 : 15")]
    public void The_clock_reads_minutes_and_seconds_left(float left, string shown)
        => Assert.Equal(shown, GS_3DText.Format(left));

    [Fact]
    public void The_clock_starts_at_49_and_counts_down_once_the_game_runs()
    {
        Assert.Equal(GS_3DText.StartText, _doll._GS_3DText!.m_text!.Text);
        _doll._Pause = false;
        _f.Frames();
        // One frame takes 49 down to about 48.98, and cutting the fraction already shows 48.
        Assert.Equal("0 : 48", _doll._GS_3DText.m_text.Text);
    }

    [Fact]
    public void Running_out_of_time_sends_the_dog()
    {
        _doll._Pause = false;
        // Less than one frame of 1/60 s, so the time runs out on the first step.
        _doll._TimerGame = 0.01f;
        _f.Frames(2);
        Assert.Equal(1, _doll._StateKillPlayer);
        Assert.True(_doll._Pause);
        Assert.NotEqual(0, _dog._State);
    }

    /// <summary>Starts a red light and steps until the doll sees; returns the head's yaw from the field at each frame before.</summary>
    List<float> TurnUntilSeeing()
    {
        _doll._Pause = false;
        // Shorter than a frame, so the light changes on the next step without waiting out the
        // green.
        _doll._SvetoforTimer = 0.001f;
        var yaws = new List<float>();
        // At most 120 frames, or 2 s. The callers have to check that she really sees, as the loop
        // can also end on this limit.
        for (int i = 0; i < 120 && !GS_Doll._DollSee; i++)
        {
            float y = _doll.Transform.EulerAngles.Y;
            // Folds the yaw into a distance from 0 on either side: 350 becomes 10, and 179 stays
            // 179.
            yaws.Add(y > 180 ? 360 - y : y);
            _f.Frames();
        }
        return yaws;
    }

    [Fact]
    public void The_doll_sees_only_once_her_head_is_within_20_degrees_of_the_field()
    {
        var before = TurnUntilSeeing();
        Assert.True(GS_Doll._DollSee);
        Assert.Equal(1, GS_Doll._DollSeeCols);
        Assert.True(before.Count > 3, "the first moments of a red light are safe");
        // The last reading was taken just before the frame in which she began to see, and may
        // already be inside the angle, so it is left out.
        Assert.All(before.Take(before.Count - 1), y => Assert.True(y >= GS_Doll.SeeYaw));
    }

    /// <summary>
    /// There is no tolerance: a shift of 0.00001 is enough to be killed, and only a shift of
    /// exactly 0 in these cases is spared.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1e-5f, true)]
    [InlineData(0.05f, true)]
    public void Under_red_light_any_move_kills_and_standing_still_is_safe(float move, bool killed)
    {
        TurnUntilSeeing();
        _f.Player.Transform.Position += new Vector3(move, 0, 0);
        _f.Frames();
        Assert.Equal(killed, _doll._StateKillPlayer == 1);
    }

    [Fact]
    public void A_second_kill_while_one_is_under_way_is_ignored_and_the_head_turns_back_after_2_seconds()
    {
        _doll._KillPlayer();
        // A marker value. A kill that is accepted sets this timer to 1, so finding 5 afterwards
        // proves that the second call did nothing.
        _doll._SvetoforTimer = 5f;
        _doll._KillPlayer();
        Assert.Equal(5f, _doll._SvetoforTimer);
        _f.Seconds(2.1f);
        Assert.Equal(0, _doll._StateKillPlayer);
        Assert.False(GS_Doll._DollSee);
    }

    [Fact]
    public void After_a_death_the_player_wakes_at_the_start_with_49_seconds_and_the_line_armed_again()
    {
        var start = _f.Trigger<GS_RedGreenStart>("Start", new Vector3(0, 1, 5), new Vector3(20, 2, 1));
        // Puts the start line in its already crossed state, so the later 0 shows that the teleport
        // armed it again.
        start._State = 1;
        _doll._GS_RedGreenStart = start;
        _doll._TimerGame = 3f;
        _doll._TeleportPlayer();
        Assert.Equal(new Vector3(0, 1, 10), _f.Player.Transform.Position);
        Assert.Equal(0, start._State);
        Assert.InRange(_doll._TimerGame, 48.9f, 49f);
        // The kill left the light green with 1 s to go: the first red comes 1 s after the line.
        _doll._KillPlayer();
        Assert.Equal(0, _doll._State);
        Assert.Equal(1f, _doll._SvetoforTimer);
    }

    /// <summary>
    /// Lights are whole seconds in half-open ranges, as every random choice of the game: red 2 to 7,
    /// green from 2 up to, not including, 3 — always 2.
    /// </summary>
    [Fact]
    public void Light_lengths_over_many_cycles_stay_in_their_ranges()
    {
        var reds = Enumerable.Range(0, 2000).Select(_ => GS_Doll.RedSeconds()).ToList();
        var greens = Enumerable.Range(0, 2000).Select(_ => GS_Doll.GreenSeconds()).ToList();
        // InRange includes both ends. The two Contains checks then show that 2 and 7 are really
        // drawn, so a range that is too narrow fails as well.
        Assert.All(reds, r => Assert.InRange(r, 2, 7));
        Assert.Contains(2, reds);
        Assert.Contains(7, reds);
        Assert.All(greens, g => Assert.Equal(2, g));
    }

    /// <summary>
    /// The mode number is not a scale of difficulty: mode 3 turns at 5, between mode 0 at 4 and
    /// mode 1 at 6.
    /// </summary>
    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 6f)]
    [InlineData(2, 9f)]
    [InlineData(3, 5f)]
    public void The_head_turns_faster_on_harder_games(int mode, float factor) => Assert.Equal(factor, GS_Doll.TurnFactor(mode));
}
