namespace Nightlatch.App.Tests;

/// <summary>
/// Freed memory is given back once per scene before its first drawing, on its first frames, then seldom;
/// the young generation is collected every second or so in between.
/// </summary>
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

    const HeapWork Both = HeapWork.Trim | HeapWork.CollectYoung;

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, false, false)]
    [InlineData(29, false, false)]
    [InlineData(30, true, true)]
    [InlineData(HeapTrimSchedule.YoungEvery, false, true)]
    [InlineData(HeapTrimSchedule.YoungEvery + 1, false, false)]
    [InlineData(120, true, true)]
    [InlineData(HeapTrimSchedule.YoungEvery * 7, false, true)]
    [InlineData(600, true, true)]
    [InlineData(601, false, false)]
    [InlineData(HeapTrimSchedule.Every - 1, false, false)]
    [InlineData(HeapTrimSchedule.Every, true, true)]
    [InlineData(HeapTrimSchedule.Every + HeapTrimSchedule.YoungEvery, false, true)]
    [InlineData(HeapTrimSchedule.Every * 3, true, true)]
    [InlineData(HeapTrimSchedule.Every * 3 + 1, false, false)]
    public void What_a_frame_into_a_scene_gives_back(int frame, bool trims, bool collectsYoung)
    {
        bool collectsOld = frame % HeapTrimSchedule.Every == 0;
        var s = new HeapTrimSchedule();
        s.BeforeDraw(1);
        var last = HeapWork.None;
        for (int i = 0; i < frame; i++) last = s.AfterFrame();
        Assert.Equal(trims, last.HasFlag(HeapWork.Trim));
        Assert.Equal(collectsYoung, last.HasFlag(HeapWork.CollectYoung));
        Assert.Equal(collectsOld, last.HasFlag(HeapWork.CollectOld)); // the late trims only: a scene's start has had its own
    }

    [Fact]
    public void A_new_scene_starts_the_count_again()
    {
        var s = new HeapTrimSchedule();
        s.BeforeDraw(1);
        for (int i = 0; i < 40; i++) s.AfterFrame();
        s.BeforeDraw(2);
        Assert.Equal(Both, s.AfterFrame()); // its first frame, no full collection (the load had one)
        Assert.Equal(HeapWork.None, s.AfterFrame());
    }

    [Fact]
    public void The_C_library_call_is_found_on_linux()
    {
        NativeHeap.CollectAll();
        NativeHeap.Apply(Both | HeapWork.CollectOld);
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeap.Available);
    }
}
