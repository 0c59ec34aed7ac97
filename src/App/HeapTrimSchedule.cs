namespace Nightlatch;

/// <summary>What the window does with freed memory after a frame.</summary>
[Flags]
internal enum HeapWork
{
    None = 0,
    /// <summary>A collection of the young generation, so the frames' short-lived garbage never piles up into megabytes.</summary>
    CollectYoung = 1,
    /// <summary>The C heap's free pages and the shader compiler's code handed back as well.</summary>
    Trim = 2,
    /// <summary>A full collection: what the young collections promoted and what died since.</summary>
    CollectOld = 4,
    /// <summary>Only the shader compiler's code handed back (resident again if a shader was built since).</summary>
    CompilerCode = 8,
}

/// <summary>
/// When the window gives freed memory back: once a scene is built and before its first drawing (the
/// old scene and the building scratch are garbage then), after its first frame (the GL's first shader
/// compiles have just freed their scratch), then seldom as play goes on, so the process never holds
/// much more than it uses. Between those, the young generation is collected every second or so: left
/// to itself it grows by the frames' small allocations for thousands of frames before it is collected.
/// In a scene's first frames the shader compiler's code is handed back a few times more, but not the C
/// heap's free pages: once the first frame is past they are the drawing's own, taken again within a few
/// frames, and giving them back cost the next frame a page fault for every page (a few milliseconds).
/// </summary>
internal sealed class HeapTrimSchedule
{
    /// <summary>Frame into a scene (1 is its first drawn frame) that trims.</summary>
    const int FirstTrim = 1;

    /// <summary>Frames into a scene that hand back the compiler's code alone.</summary>
    static readonly int[] EarlyCode = { 30, 120, 600 };

    /// <summary>After the early ones, one trim every this many frames.</summary>
    public const int Every = 3600;

    /// <summary>One collection of the young generation every this many frames.</summary>
    public const int YoungEvery = 60;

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

    /// <summary>What to give back after the frame just drawn (a trim collects the young generation too).</summary>
    public HeapWork AfterFrame()
    {
        _frame++;
        // The young collections promote what is alive at that moment, and some of it dies soon after in
        // the old generation: a full collection with each late trim keeps that from piling up.
        if (_frame % Every == 0) return HeapWork.Trim | HeapWork.CollectYoung | HeapWork.CollectOld;
        if (_frame == FirstTrim) return HeapWork.Trim | HeapWork.CollectYoung;
        if (Array.IndexOf(EarlyCode, _frame) >= 0) return HeapWork.CompilerCode | HeapWork.CollectYoung;
        return _frame % YoungEvery == 0 ? HeapWork.CollectYoung : HeapWork.None;
    }
}
