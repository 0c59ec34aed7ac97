namespace Nightlatch.Engine.Diagnostics;

/// <summary>A scene that measures something of its own under --bench (ray casts, path queries, ...).</summary>
public interface IBenchScene
{
    /// <summary>Called once after the run's frames, with the recorder the run prints.</summary>
    void Measure(BenchRecorder bench);
}
