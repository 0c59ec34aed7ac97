namespace Nightlatch.Engine.Core;

/// <summary>Game time of the current context, with the usual engine meaning.</summary>
public static class Time
{
    static TimeState S => EngineContext.Current.Time;

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate), capped.</summary>
    public static float DeltaTime => S.InFixedStep ? S.FixedDeltaTime * S.TimeScale : S.DeltaTime;

    /// <summary>Unscaled seconds of this frame, capped.</summary>
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the run began.</summary>
    public static float GameTime => (float)S.GameTime;

    /// <summary>Unscaled seconds of frames since the run began.</summary>
    public static float UnscaledTime => (float)S.UnscaledTime;

    /// <summary>Wall-clock seconds since start (uncapped).</summary>
    public static float RealtimeSinceStartup => (float)S.RealtimeSinceStartup;

    public static float TimeScale
    {
        get => S.TimeScale;
        set => S.TimeScale = value < 0 ? 0 : value;
    }

    public static int FrameCount => S.FrameCount;

    public static float FixedDeltaTime
    {
        get => S.FixedDeltaTime;
        set => S.FixedDeltaTime = value > 0.0001f ? value : 0.0001f;
    }
}
