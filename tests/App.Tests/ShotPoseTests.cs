/*
 * Checks the text form of a camera pose, its effect on the parsed options, and the list of shots
 * that uses poses. Poses are tried both through ShotPose.Parse and through the --pose option.
 */
namespace Nightlatch.App.Tests;

public class ShotPoseTests
{
    [Theory]
    [InlineData("1,2,3,90,-5", 1f, 2f, 3f, 90f, -5f)]
    [InlineData("-2.5,0.5,7,0,10", -2.5f, 0.5f, 7f, 0f, 10f)]
    public void A_pose_is_five_numbers(string text, float x, float y, float z, float yaw, float pitch)
    {
        var p = ShotPose.Parse(text);
        Assert.Equal(new ShotPose(new Vector3(x, y, z), yaw, pitch), p);
        // The pose written as text must parse back to an equal one.
        Assert.Equal(p, ShotPose.Parse(p!.ToString()));
    }

    /// <summary>
    /// Float parsing in .NET accepts "NaN", so refusing that case takes more than a failed parse.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,4")]
    [InlineData("1,2,3,4,5,6")]
    [InlineData("a,2,3,4,5")]
    [InlineData("1,2,NaN,4,5")]
    [InlineData("")]
    public void Anything_else_is_refused_with_the_usage(string text)
    {
        Assert.Null(CommandLine.Parse(new[] { "--pose", text }, out var error));
        Assert.NotNull(error);
    }

    [Fact]
    public void A_pose_holds_the_view_still_with_a_fixed_step()
    {
        var o = CommandLine.Parse(new[] { "--pose", "0,1,0,45,0" }, out _)!;
        // The pose alone turns the fixed step on, without --fixed-step.
        Assert.True(o.FixedStep);
        Assert.True(CommandLine.Parse(new[] { "--fixed-step" }, out _)!.FixedStep);
        Assert.False(CommandLine.Parse(Array.Empty<string>(), out _)!.FixedStep);
    }

    [Fact]
    public void The_shot_list_covers_every_scene_and_names_each_picture_once()
    {
        var scenes = new[] { "Main", "Game0", "Policy" };
        var shots = ShotList.All(scenes).ToList();
        // A scene counts as covered only by a shot without a pose.
        Assert.All(scenes, s => Assert.Contains(shots, x => x.Scene == s && x.Pose is null));
        Assert.Equal(shots.Count, shots.Select(s => s.Name).Distinct().Count());
        // The view lists hold names only, so each must lead to a shot through Find.
        Assert.All(ShotList.InteriorViews.Concat(ShotList.YardViews).Concat(ShotList.DarkestViews), n => Assert.NotNull(ShotList.Find(n)));
    }
}
