/*
 * Tests three statuettes that turn a quarter per tap, and the wall that goes once they match their
 * targets. The constructor numbers them 1 to 3, and Flag maps such a number to its static match
 * flag. Start-up picks the target, so tests that need a known one overwrite AngleVedomii after the
 * constructor's frames.
 */
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Chapters.Game0;

public class StatuetteTests
{
    readonly Game0Fixture _g = new();
    readonly G0MonumentDog[] _dogs = new G0MonumentDog[3];
    /// <summary>
    /// The test hands the wall to no statuette, so its name is what links them.
    /// </summary>
    readonly GameObject _wall = new("HideWallG0123");

    public StatuetteTests()
    {
        for (int i = 0; i < 3; i++)
        {
            _dogs[i] = _g.Item<G0MonumentDog>("G0MonumentDog", "Dog" + (i + 1), new Vector3(i, 1, 2));
            _dogs[i].Number = i + 1;
            _dogs[i].Vedomii = new GameObject("Guide" + (i + 1));
        }
        _g.Frames();
    }

    static int Flag(int n) => n switch
    {
        1 => VariblesGlobal.G0_Code_Monuments1,
        2 => VariblesGlobal.G0_Code_Monuments2,
        _ => VariblesGlobal.G0_Code_Monuments3,
    };

    /// <summary>
    /// Angle starts at 0 and gains 90 a tap, so 270 takes 3 taps and a target of 0 takes a full
    /// turn of 4.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(90, 1)]
    [InlineData(270, 3)]
    public void A_statuette_matches_its_target_after_the_right_number_of_taps(int target, int taps)
    {
        var dog = _dogs[0];
        dog.AngleVedomii = target;
        for (int i = 1; i < taps; i++)
        {
            Game0Fixture.Tap(dog);
            Assert.Equal(0, Flag(1));
        }

        Game0Fixture.Tap(dog);

        Assert.Equal(1, Flag(1));
        Assert.Equal(target, dog.Angle);
        // Rounding and the remainder turn a float such as 359.99 into 0.
        Assert.Equal(target, (int)MathF.Round(dog.Transform.LocalEulerAngles.Y) % 360);
    }

    [Fact]
    public void Start_faces_the_statuette_backwards_and_the_guide_never_shows_180()
    {
        // The model starts at 180 while Angle is 0, so the first tap puts it at 90 instead of
        // adding to 180.
        Assert.Equal(180f, _dogs[0].Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(0, _dogs[0].Angle);
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            var g = new Game0Fixture(seed: seed);
            var d = new GameObject("D").AddComponent<G0MonumentDog>();
            g.Frames();
            seen.Add(d.AngleVedomii);
        }
        Assert.DoesNotContain(180, seen);
        // Subset lets one of the three angles be missing from the 40 seeds but rejects a different
        // one.
        Assert.Subset(new HashSet<int> { 0, 90, 270 }, seen);
    }

    [Fact]
    public void The_wall_goes_only_on_the_tap_that_makes_the_third_match_and_turning_away_clears_a_flag()
    {
        foreach (var d in _dogs) d.AngleVedomii = 90;
        Game0Fixture.Tap(_dogs[0]);
        Game0Fixture.Tap(_dogs[1]);
        Assert.Equal(1, Flag(2));
        // This turns the second statuette from 90 to 180 and clears its flag; three more taps pass
        // 270 and 0 and return to 90.
        Game0Fixture.Tap(_dogs[1]);
        Assert.Equal(0, Flag(2));
        for (int i = 0; i < 3; i++) Game0Fixture.Tap(_dogs[1]);
        Assert.Equal(1, Flag(2));
        Assert.True(_wall.ActiveSelf);

        Game0Fixture.Tap(_dogs[2]);

        Assert.False(_wall.ActiveSelf);
        Assert.Equal(1, _dogs[2].State);
        Assert.Equal(0, _dogs[0].State);
    }
}
