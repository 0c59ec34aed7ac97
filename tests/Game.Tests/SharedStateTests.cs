/*
 * Fills a set of the game's static fields with values play could leave, calls
 * SharedState.ResetForTests once, and checks each field against its fresh-start value. xUnit calls
 * Dispose after the test, so the same reset runs even when an assertion fails.
 */
using Nightlatch.Game.Ads;
using Nightlatch.Game.Chapters.GameSquid;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies.Skeletons;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests;

/// <summary>One call puts every process-wide record of the game back as a fresh start has it.</summary>
public sealed class SharedStateTests : IDisposable
{
    public void Dispose() => SharedState.ResetForTests();

    [Fact]
    public void The_reset_clears_what_play_left_in_every_shared_record()
    {
        EngineContext.Reset(1);
        // Each value assigned from here on differs from the one asserted after the reset, such as
        // LIFE 1 against 5, so a field the reset skipped fails its own assertion.
        VariblesGlobal.LIFE = 1;
        VariblesGlobal.SelectLanguage = "Russian";
        VariblesGlobalText._Initialization();
        ConsertController._StateAD = true;
        ADSBrontevix._StateInternet = false;
        ADSBrontevix.instance = new GameObject("ADSBrontevix").AddComponent<ADSBrontevix>();
        LoadGame._CanvasStatic = new GameObject("Canvas");
        HalloweenGlobal.ZombiesCol = 4;
        GS_Doll._DollSee = true;
        GS_Controller._GameSquidDeath = 2;

        SharedState.ResetForTests();

        Assert.Equal(5, VariblesGlobal.LIFE);
        Assert.Equal("", VariblesGlobal.SelectLanguage);
        Assert.Equal("", VariblesGlobalText.Text1);
        Assert.False(ConsertController._StateAD);
        Assert.True(ADSBrontevix._StateInternet);
        Assert.Null(ADSBrontevix.instance);
        Assert.Null(LoadGame._CanvasStatic);
        Assert.Equal(0, HalloweenGlobal.ZombiesCol);
        Assert.False(GS_Doll._DollSee);
        Assert.Equal(0, GS_Controller._GameSquidDeath);
    }
}
