/*
 * Checks the two ways a Terror scout ends: near its target it disappears and leaves a message, and
 * out of time it disappears silently. Scout spawns the prefab with a target, and Messages reads
 * the live info boxes off the fixture's canvas.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Enemies;

public sealed class TerrorTests
{
    static Terror Scout(EnemyFixture f, Vector3 from, Vector3 target)
    {
        var go = EngineObject.Instantiate(Resources.Load("Objects/Terror"), from, Quaternion.Identity)!;
        var scout = go.GetComponent<Terror>()!;
        scout.TargetPlayer = target;
        return scout;
    }

    /// <summary>
    /// Destroyed boxes are skipped, while a box without text still counts as an empty string, so
    /// Assert.Empty also catches a blank message.
    /// </summary>
    static List<string> Messages(EnemyFixture f) => f.Canvas.Transform.Children
        .Where(c => c.GameObject.Name == "infobox" && !c.GameObject.IsDestroyed)
        .Select(c => c.FindDeep(infoboxText.UsedTextChildName)?.GameObject.GetComponent<Text>()?.Value ?? "").ToList();

    [Fact]
    public void A_scout_that_gets_within_five_of_the_player_has_Bill_warn_him()
    {
        var f = new EnemyFixture();
        // Twelve units apart with a radius of five leaves seven to walk within three seconds.
        var scout = Scout(f, new Vector3(0, 0, 0), new Vector3(0, 0, 12));
        f.Seconds(3f);
        Assert.True(scout.GameObject.IsDestroyed);
        Assert.Equal(VariblesGlobalText.Text60, Assert.Single(Messages(f)));
    }

    [Fact]
    public void A_scout_that_cannot_get_near_in_five_seconds_goes_without_a_word()
    {
        var f = new EnemyFixture();
        // Seventy units cannot be covered in time, so only the five-second limit, bracketed by 4.8
        // s and 5.2 s, can end this scout.
        var scout = Scout(f, new Vector3(0, 0, -35), new Vector3(0, 0, 35));
        f.Seconds(4.8f);
        Assert.False(scout.GameObject.IsDestroyed);
        f.Seconds(0.4f);
        Assert.True(scout.GameObject.IsDestroyed);
        Assert.Empty(Messages(f));
    }
}
