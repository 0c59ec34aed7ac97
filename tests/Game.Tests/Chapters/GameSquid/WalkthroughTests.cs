using Nightlatch.Game.Chapters.GameSquid;
using Nightlatch.Game.Chapters.GameSquid.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Chapters.GameSquid;

/// <summary>
/// The scripted player takes the whole course with the controls — the field, the bridge, the guard's
/// run, the card and the exit — and watches the closing scene to its win panel, on Ghost and on Classic.
/// </summary>
public sealed class WalkthroughTests : WalkthroughFixture<GSAutoplay>
{
    const int MaxFrames = 60 * 400;

    GSAutoplay Start(int seed, int mode) => Start("GameSquid", seed, mode);

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void The_scripted_player_wins_the_course_and_sees_the_closing_scene(int seed, int mode)
    {
        var player = Start(seed, mode);
        bool crossedField = false, bridgeArmed = false, cardTaken = false, finishPanel = false;
        for (int i = 0; i < MaxFrames && !player.Won && !player.Failed; i++)
        {
            Loop!.Step(Dt);
            if (SceneManager.ActiveSceneName != "GameSquid") continue;
            crossedField |= GameObject.Find("GS_TriggerRedFinish")?.GetComponent<GS_TriggerRedFinish>()?._State == 1;
            bridgeArmed |= GameObject.Find("GS_TriggerGlas")?.GetComponent<GS_TriggerGlas>()?._State == 1;
            cardTaken |= VariblesGlobal.SelectObject == GS_GetCard.Card;
            finishPanel |= GameObject.Find("PanelSquidGame") is not null;
        }

        Assert.True(player.Won, $"stuck at step '{player.Step}'");
        Assert.True(crossedField && bridgeArmed && cardTaken && finishPanel);
        Assert.Equal("GameSquidWin", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find("PanelWin"));
        Assert.Equal(player.Deaths, GS_Controller._GameSquidDeath);
    }
}
