namespace Nightlatch.App.Tests;

/// <summary>
/// Freed memory is given back once per scene before its first drawing, after its first frame, then seldom;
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
    [InlineData(1, true, false, true)]
    [InlineData(2, false, false, false)]
    [InlineData(29, false, false, false)]
    // After the first frame the heap's free pages are the drawing's own: only the compiler's code goes.
    [InlineData(30, false, true, true)]
    [InlineData(HeapTrimSchedule.YoungEvery, false, false, true)]
    [InlineData(HeapTrimSchedule.YoungEvery + 1, false, false, false)]
    [InlineData(120, false, true, true)]
    [InlineData(HeapTrimSchedule.YoungEvery * 7, false, false, true)]
    [InlineData(600, false, true, true)]
    [InlineData(601, false, false, false)]
    [InlineData(HeapTrimSchedule.Every - 1, false, false, false)]
    [InlineData(HeapTrimSchedule.Every, true, false, true)]
    [InlineData(HeapTrimSchedule.Every + HeapTrimSchedule.YoungEvery, false, false, true)]
    [InlineData(HeapTrimSchedule.Every * 3, true, false, true)]
    [InlineData(HeapTrimSchedule.Every * 3 + 1, false, false, false)]
    public void What_a_frame_into_a_scene_gives_back(int frame, bool trims, bool compilerCodeOnly, bool collectsYoung)
    {
        bool collectsOld = frame % HeapTrimSchedule.Every == 0;
        var s = new HeapTrimSchedule();
        s.BeforeDraw(1);
        var last = HeapWork.None;
        for (int i = 0; i < frame; i++) last = s.AfterFrame();
        Assert.Equal(trims, last.HasFlag(HeapWork.Trim));
        Assert.Equal(compilerCodeOnly, last.HasFlag(HeapWork.CompilerCode));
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
        NativeHeap.Apply(HeapWork.CompilerCode);
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeap.Available);
    }
}
