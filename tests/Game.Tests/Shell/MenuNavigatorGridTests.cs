/*
 * Builds six buttons under the fixture's canvas, hands them to a MenuNavigator and drives it with
 * simulated key presses. Each button adds its name to a list when clicked, so pressing Enter after
 * the arrows reveals which one was selected.
 */
using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Tests.Shell;

/// <summary>The chapter grid and every menu: the arrows move to the nearest button that way on screen.</summary>
public class MenuNavigatorGridTests : PanelFixture
{
    const float Dt = 1f / 60f;

    // A 3 × 2 grid: a b c on top, d e f below.
    (MenuNavigator nav, List<string> clicked) Grid()
    {
        var nav = Canvas.AddComponent<MenuNavigator>();
        var clicked = new List<string>();
        string[] names = { "a", "b", "c", "d", "e", "f" };
        for (int i = 0; i < names.Length; i++)
        {
            var go = new GameObject(names[i]);
            go.Transform.SetParent(Canvas.Transform, false);
            var rt = go.AddComponent<RectTransform>();
            rt.Anchor(new Vector2(0.5f, 0.5f));
            rt.SizeDelta = new Vector2(200, 120);
            rt.AnchoredPosition = new Vector2((i % 3 - 1) * 300, i < 3 ? 150 : -150);
            go.AddComponent<Image>();
            var b = go.AddComponent<Button>();
            // The handler captures this per-pass copy; names[i] inside it would be read after the
            // loop, when i is 6 and out of range.
            string n = names[i];
            b.OnClick.AddListener(() => clicked.Add(n));
            nav.Buttons.Add(b);
        }
        Loop.Step(Dt);
        return (nav, clicked);
    }

    void Press(Key key)
    {
        var sim = Context.System<InputSystem>().Simulated;
        // Down and up each get a frame, so two presses of the same key in a row count as two.
        sim.SetKey(key, true);
        Loop.Step(Dt);
        sim.SetKey(key, false);
        Loop.Step(Dt);
    }

    /// <summary>
    /// The first arrow only selects a, as nothing is selected before it. Right runs on past a row's
    /// end, so four presses give a, b, c, d, and Left from a wraps back to f.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, "a")]
    [InlineData(new[] { Key.Right, Key.Right }, "b")]
    [InlineData(new[] { Key.Right, Key.Down }, "d")]
    [InlineData(new[] { Key.Right, Key.Right, Key.Down, Key.Right }, "f")]
    [InlineData(new[] { Key.Right, Key.Down, Key.Right, Key.Up }, "b")]
    [InlineData(new[] { Key.Right, Key.Right, Key.Right, Key.Right }, "d")]
    [InlineData(new[] { Key.Right, Key.Left }, "f")]
    public void The_four_arrows_move_across_a_grid(Key[] keys, string chosen)
    {
        var (_, clicked) = Grid();
        foreach (var k in keys) Press(k);
        Press(Key.Enter);
        Assert.Equal([chosen], clicked);
    }
}
