namespace Nightlatch;

/// <summary>
/// When the window gives freed memory back: once a scene is built and before its first drawing (the
/// old scene and the building scratch are garbage then), on its first frames (the GL's first shader
/// compiles have just freed their scratch), then seldom as play goes on, so the process never holds
/// much more than it uses.
/// </summary>
internal sealed class HeapTrimSchedule
{
    /// <summary>Frames into a scene (1 is its first drawn frame) that trim.</summary>
    static readonly int[] Early = { 1, 30, 120, 600 };

    /// <summary>After the early ones, one trim every this many frames.</summary>
    public const int Every = 3600;

    int _loads = int.MinValue;
    int _frame;

    /// <summary>True once for each scene load, after its building and before its first frame is drawn.</summary>
    public bool BeforeDraw(int sceneLoadCount)
    {
        if (sceneLoadCount == _loads) return false;
        _loads = sceneLoadCount;
        _frame = 0;
        return true;
    }

    /// <summary>True when the frame just drawn should trim.</summary>
    public bool AfterFrame()
    {
        _frame++;
        return Array.IndexOf(Early, _frame) >= 0 || _frame % Every == 0;
    }
}
