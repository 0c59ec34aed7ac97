/*
 * Checks how AdSimSettings.From turns stored values and command-line entries into settings. An
 * entry is a section, ads or consent, then a colon and comma-separated key=value pairs; the store
 * uses the same words with a dot, as in ads.fill.
 */
namespace Nightlatch.Engine.Tests.Simulated;

public class AdSimSettingsTests
{
    public AdSimSettingsTests() => EngineContext.Reset(1);

    [Theory]
    [InlineData("ads:fill=0.25", "Fill", 0.25f)]
    [InlineData("ads:fill.rewarded=0", "FillRewarded", 0f)]
    [InlineData("ads:latency=2.5", "Latency", 2.5f)]
    [InlineData("ads:watch=1,rewardwatch=4", "RewardWatch", 4f)]
    [InlineData("ads:showfail=1", "ShowFail", 1f)]
    [InlineData("consent:latency=0", "ConsentLatency", 0f)]
    public void Command_line_values_set_their_knob(string entry, string field, float expected)
    {
        var s = AdSimSettings.From(null, new[] { entry });
        // The field is found by its name in the test data, so renaming it breaks this at run time
        // and not at compile time.
        var value = typeof(AdSimSettings).GetField(field)!.GetValue(s);
        Assert.Equal(expected, Convert.ToSingle(value));
    }

    [Theory]
    [InlineData("ads:fill=2")]
    [InlineData("ads:fill=-0.1")]
    [InlineData("ads:latency=soon")]
    [InlineData("ads:close=sometimes")]
    [InlineData("ads:colour=red")]
    [InlineData("ads:fill")]
    [InlineData("consent:required=maybe")]
    public void Bad_entries_are_logged_and_keep_the_defaults(string entry)
    {
        // The cases cover numbers outside 0 to 1, text for a number, an unknown choice, an unknown
        // key and a missing value.
        var lines = new List<string>();
        Debug.Logged += lines.Add;
        try
        {
            var s = AdSimSettings.From(null, new[] { entry });
            Assert.Equal(1f, s.Fill);
            Assert.Equal(0.5f, s.Latency);
            Assert.Equal(AdCloseMode.Manual, s.Close);
            Assert.True(s.ConsentRequired);
            Assert.NotEmpty(lines);
        }
        finally { Debug.Logged -= lines.Add; }
    }

    [Fact]
    public void The_settings_store_is_read_and_the_command_line_wins()
    {
        var store = new SettingsStore();
        store.SetFloat("ads.fill", 0.5f);
        store.SetString("ads.close", "auto");
        store.SetInt("consent.required", 0);
        store.SetFloat("ads.latency", 3f);
        // Latency is given in both places, 3 in the store and 1 here, and 1 must win; the other
        // stored values stay.
        var s = AdSimSettings.From(store, new[] { "ads:latency=1", "consent:refresh=error,answer=decline" });
        Assert.Equal(0.5f, s.Fill);
        Assert.Equal(AdCloseMode.Auto, s.Close);
        Assert.False(s.ConsentRequired);
        Assert.Equal(1f, s.Latency);
        Assert.True(s.ConsentRefreshError);
        Assert.Equal(ConsentAnswer.Decline, s.ConsentAnswer);
    }
}
