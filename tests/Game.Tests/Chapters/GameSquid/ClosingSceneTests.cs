/*
 * Plays the closing scene on a bare floor and checks its timetable against the game clock. The
 * constructor places the boy, Tarvok, two dogs, the music and the controller; from then on the
 * tests mostly just let time pass and look just before and just after each expected moment. Times
 * are measured from the clock reading at the start of the test, not from zero. The actors follow
 * their own timers, while Tarvok also tracks the boy's position.
 */
using Nightlatch.Game.Chapters.GameSquidWin;
using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Chapters.GameSquid;

/// <summary>The closing scene's timed sequence: the fade, Tarvok's two lines, the boy, the dogs, the music, the win panel.</summary>
public sealed class ClosingSceneTests : IDisposable
{
    readonly SquidFixture _f = new();
    readonly GSW_Tarvok _tarvok;
    readonly GSW_Boy _boy;
    readonly GSW_Dog _dog0, _dog5;
    readonly AudioSource _music;

    public ClosingSceneTests()
    {
        // The expected lines are read from VariblesGlobalText, so the texts are loaded before
        // anything is built or compared.
        VariblesGlobalText._Initialization();
        var boyGo = _f.Point("Boy", new Vector3(0, 0, 0));
        boyGo.AddComponent<NavMeshAgent>().AgentType = NavMeshAgentTypes.Small;
        _boy = boyGo.AddComponent<GSW_Boy>();
        _boy._NavMeshAgent = boyGo.GetComponent<NavMeshAgent>();
        _boy._PositionGo = _f.Point("BoyGo", new Vector3(0, 0, -40));
        _tarvok = _f.Point("Tarvok", new Vector3(6, 0, 0)).AddComponent<GSW_Tarvok>();
        _tarvok._Boy = boyGo;
        // The waits of 0 and 5 s are added to the common start at 13 s, so the dogs leave at 13
        // and 18 s. The wait also spaces them out, at x -2 and x 3.
        _dog0 = Dog("Dog0", 0f);
        _dog5 = Dog("Dog5", 5f);
        _music = _f.Point("Music", Vector3.Zero).AddComponent<AudioSource>();
        // A quiet start leaves room for the rise; the music test sets its own volume before the
        // first frame.
        _music.Volume = 0.2f;
        var controller = _f.Point("GSW_Controller", Vector3.Zero).AddComponent<GSW_Controller>();
        controller._Canvas = _f.Canvas;
        controller._Music = _music;
    }

    GSW_Dog Dog(string name, float wait)
    {
        var go = _f.Point(name, new Vector3(wait - 2, 0, 2));
        go.AddComponent<NavMeshAgent>().AgentType = NavMeshAgentTypes.Small;
        var dog = go.AddComponent<GSW_Dog>();
        dog._NavMeshAgent = go.GetComponent<NavMeshAgent>();
        dog._GoTo = _f.Point(name + "GoTo", new Vector3(0, 0, -40));
        dog._Wait = wait;
        return dog;
    }

    public void Dispose() => VariblesGlobal.ResetForTests();

    /// <summary>The newest message on the canvas.</summary>
    string Message() => _f.Canvas.Transform.Children
        .Where(c => c.GameObject.Name == "infobox" && !c.GameObject.IsDestroyed && c.GameObject.ActiveSelf)
        .Select(c => c.FindDeep(infoboxText.UsedTextChildName)?.GameObject.GetComponent<Text>()?.Value ?? "")
        .LastOrDefault() ?? "";

    [Fact]
    public void Tarvok_speaks_at_4_and_12_5_seconds_and_the_win_panel_comes_at_17()
    {
        float t0 = Time.GameTime;
        _f.Frames();
        Assert.True(_f.Has("PanelBlackWhite"));
        // RunTo stops on the first frame at or past the given time, so a margin of 0.1 s, about
        // six frames, keeps each check on its own side of the event.
        _f.RunTo(t0 + 3.9f);
        Assert.False(_f.Has("PanelBlackWhite"));
        Assert.Equal("", Message());
        _f.RunTo(t0 + 4.1f);
        Assert.Equal("TARVOK: " + VariblesGlobalText.Text115, Message());
        _f.RunTo(t0 + 12.4f);
        Assert.Equal("", Message()); // a message stays 5 s
        _f.RunTo(t0 + 12.6f);
        Assert.Equal("TARVOK: " + VariblesGlobalText.Text116, Message());
        _f.RunTo(t0 + 16.9f);
        Assert.False(_f.Has("PanelWin"));
        _f.RunTo(t0 + 17.1f);
        Assert.True(_f.Has("PanelWin"));
    }

    [Fact]
    public void The_boy_walks_at_7_and_hurries_at_5_from_10_seconds_and_the_dogs_set_out_at_13_plus_their_wait()
    {
        float t0 = Time.GameTime;
        _f.RunTo(t0 + 6.9f);
        Assert.Equal("idle", _boy.AnimT2);
        _f.RunTo(t0 + 7.1f);
        Assert.Equal("walk", _boy.AnimT2);
        // The goal is compared as well as the animation, since a walk animation alone would not
        // show that the agent was sent anywhere.
        Assert.Equal(new Vector3(0, 0, -40), _boy._NavMeshAgent!.Destination);
        _f.RunTo(t0 + 10.1f);
        Assert.Equal(5f, _boy._NavMeshAgent.Speed);
        _f.RunTo(t0 + 12.9f);
        Assert.Equal("isIdle", _dog0.AnimT2);
        _f.RunTo(t0 + 13.1f);
        Assert.Equal("isWalking", _dog0.AnimT2);
        // By now the first dog is moving while the second still waits, which shows that the wait
        // is applied per dog.
        Assert.Equal("isIdle", _dog5.AnimT2);
        _f.RunTo(t0 + 17.9f);
        Assert.Equal("isIdle", _dog5.AnimT2);
        _f.RunTo(t0 + 18.1f);
        Assert.Equal("isWalking", _dog5.AnimT2);
    }

    [Theory]
    [InlineData(0.2f, 0.9f)]
    [InlineData(1f, 1f)]
    public void The_music_rises_from_7_seconds_to_0_9_and_never_turns_a_louder_one_down(float start, float end)
    {
        _music.Volume = start;
        _f.Seconds(7.5f);
        // A start at 0.9 or above is exempt, as there is nothing left to rise to; the case of 1
        // must simply stay at 1.
        Assert.True(start >= 0.9f || _music.Volume > start, "rising");
        // This makes 11.5 s in all, enough for the rise to finish. The comparison below is to
        // three decimals.
        _f.Seconds(4f);
        Assert.Equal(end, _music.Volume, 3);
    }

    [Fact]
    public void Tarvok_turns_to_follow_the_boy_at_most_4_radians_a_second()
    {
        // Tarvok faces positive z while the boy stands on his negative x side, so he has a quarter
        // turn to make.
        _tarvok.Transform.Rotation = MathEx.Euler(0, 0, 0);
        _f.Frames();
        float turned = MathEx.Angle(Vector3.UnitZ, _tarvok.Transform.Forward);
        // The limit is in degrees: 4 radians a second for 1/60 s is about 3.8 degrees, and the
        // factor 2.1 allows for slightly more than two updates, about 8 degrees. The lower bound
        // of 1 proves that he has begun to turn.
        Assert.InRange(turned, 1f, 4f * SquidFixture.Dt * 57.3f * 2.1f);
        // A quarter turn at 4 radians a second takes about 0.4 s, so 2 s is ample, and the boy
        // does not walk before 7 s. A dot product above 0.99 means within about 8 degrees.
        _f.Seconds(2f);
        var toBoy = Vector3.Normalize(_boy.Transform.Position - _tarvok.Transform.Position);
        Assert.True(Vector3.Dot(_tarvok.Transform.Forward, toBoy) > 0.99f);
    }
}
