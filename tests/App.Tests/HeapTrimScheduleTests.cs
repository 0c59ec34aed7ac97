/*
 * Drives HeapTrimSchedule by hand, with no game running. BeforeDraw takes the number of the scene
 * load and says whether to collect; AfterFrame counts the frames since that load and says whether
 * to trim. The last test calls the real NativeHeap instead.
 */
namespace Nightlatch.App.Tests;

/// <summary>Freed memory is given back once per scene before its first drawing, on its first frames, then seldom.</summary>
public class HeapTrimScheduleTests
{
    [Fact]
    public void Each_scene_load_collects_once_before_its_first_drawing()
    {
        var s = new HeapTrimSchedule();
        Assert.True(s.BeforeDraw(1));
        Assert.False(s.BeforeDraw(1));
        s.AfterFrame();
        Assert.False(s.BeforeDraw(1));
        Assert.True(s.BeforeDraw(2));
        Assert.False(s.BeforeDraw(2));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(120, true)]
    [InlineData(600, true)]
    [InlineData(601, false)]
    [InlineData(HeapTrimSchedule.Every - 1, false)]
    [InlineData(HeapTrimSchedule.Every, true)]
    [InlineData(HeapTrimSchedule.Every * 3, true)]
    [InlineData(HeapTrimSchedule.Every * 3 + 1, false)]
    public void Frames_into_a_scene_that_trim(int frame, bool trims)
    {
        var s = new HeapTrimSchedule();
        s.BeforeDraw(1);
        bool last = false;
        // Only the final answer is kept: for 30, the first 29 answers are overwritten.
        for (int i = 0; i < frame; i++) last = s.AfterFrame();
        Assert.Equal(trims, last);
    }

    [Fact]
    public void A_new_scene_starts_the_count_again()
    {
        var s = new HeapTrimSchedule();
        s.BeforeDraw(1);
        for (int i = 0; i < 40; i++) s.AfterFrame();
        s.BeforeDraw(2);
        // Without the restart this would count as the 41st frame, not the first.
        Assert.True(s.AfterFrame()); // its first frame
        Assert.False(s.AfterFrame());
    }

    [Fact]
    public void The_C_library_call_is_found_on_linux()
    {
        // Both calls must also return without throwing on other systems, where Available is
        // expected to be false.
        NativeHeap.CollectAll();
        NativeHeap.Trim();
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeap.Available);
    }
}
