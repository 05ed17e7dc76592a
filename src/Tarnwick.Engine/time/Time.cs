namespace Tarnwick.Engine;

/// <summary>The running world's clock, for game code.</summary>
public static class Time
{
    private static GameClock Clock => World.Current.Clock;

    /// <summary>Game seconds of this frame; inside a physics step, the physics step.</summary>
    public static float DeltaTime => Clock.DeltaTime;
    public static float FixedDeltaTime => GameClock.FixedStep;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>Game seconds since the world started.</summary>
    public static float TimeSinceStart => Clock.TimeSinceStart;
    /// <summary>Game seconds since the world started, as the engine keeps them (timed removals count by these).</summary>
    public static double TimeSinceStartPrecise => Clock.TimeSinceStartPrecise;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }

    public static int VSyncCount
    {
        get => Clock.VSyncCount;
        set => Clock.VSyncCount = value;
    }
}
