/*
 * Tests the enemy choice controller on its own, with bare canvas elements in place of the real
 * scene. Screen builds and starts it with the second enemy locked or unlocked, and the tests call
 * its select methods directly. The result shows in GameModeEnemy, in the position of the check
 * mark and in any message put on the canvas.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Chapters.Game0.EnemySelect;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Chapters.Game0;

public class EnemySelectTests
{
    readonly Game0Fixture _g = new();

    /// <summary>
    /// The saved unlock value is written before the controller's first frame, since the padlock's
    /// visibility is already settled when this returns. The mark and padlock are handed out because
    /// the tests follow them.
    /// </summary>
    Game0Enemy_Controller Screen(int unlocked, out GameObject mark, out GameObject padlock)
    {
        VariblesGlobal._Save_Enemy1 = unlocked;
        GameObject El(string name, Vector2 at)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(_g.F.Canvas.Transform, false);
            go.AddComponent<RectTransform>().AnchoredPosition = at;
            return go;
        }
        var c = new GameObject("Controller").AddComponent<Game0Enemy_Controller>();
        c._Canvas = _g.F.Canvas;
        c._Image1 = El("Image1", new Vector2(-400, 0));
        c._Image2 = El("Image2", new Vector2(400, 0));
        c._CheckImage = mark = El("Check", new Vector2(0, 0));
        c._Lock = padlock = El("Lock", new Vector2(400, 0));
        c._TextSchoose = El("Title", Vector2.Zero);
        c._TextSchoose.AddComponent<Text>();
        _g.Frames();
        return c;
    }

    [Fact]
    public void Without_the_document_the_second_enemy_stays_locked_and_the_son_stays_chosen()
    {
        var c = Screen(0, out var mark, out var padlock);
        Assert.Equal(VariblesGlobalText.Text117, c._TextSchoose!.GetComponent<Text>()!.Value);

        c._SelectSonSquid();

        Assert.Equal(0, VariblesGlobal.GameModeEnemy);
        // The mark was built at x 0, so -400 proves that the controller placed it on the first
        // image; a refused choice must not move it to 400.
        Assert.Equal(new Vector2(-400, 0), mark.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.True(padlock.ActiveSelf);
        Assert.Equal("Find the secret document in Chapter 1 to unlock a new enemy.", _g.Messages().Single());
    }

    [Fact]
    public void With_the_document_the_shotgun_son_can_be_chosen_and_back()
    {
        var c = Screen(1, out var mark, out var padlock);
        Assert.False(padlock.ActiveSelf);

        c._SelectSonSquid();
        Assert.Equal(1, VariblesGlobal.GameModeEnemy);
        Assert.Equal(new Vector2(400, 0), mark.GetComponent<RectTransform>()!.AnchoredPosition);

        c._SelectSonMain();
        Assert.Equal(0, VariblesGlobal.GameModeEnemy);
        // Neither choice may bring up the hint about the document once the enemy is unlocked.
        Assert.Empty(_g.Messages());
    }
}
