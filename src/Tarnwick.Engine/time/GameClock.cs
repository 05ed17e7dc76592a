namespace Tarnwick.Engine;

/// <summary>
/// Game time for one world. The host (or a test) feeds real seconds per frame; game time is real time
/// times <see cref="TimeScale"/>. Nothing in the engine reads a system clock.
/// </summary>
public sealed class GameClock
{
    /// <summary>Game seconds per physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Most physics steps one frame may run; the rest of a long stall is dropped so it never spirals.</summary>
    public const int MaxStepsPerFrame = 10;

    private double fixedAccumulator;
    private double timeSinceStart;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds of the current frame (the physics step while physics steps run).</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeSinceStart => (float)timeSinceStart;
    public double TimeSinceStartPrecise => timeSinceStart;
    public double UnscaledTimeSinceStart { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host should aim for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Vertical blanks to wait per frame (0 off); the host reads it.</summary>
    public int VSyncCount { get; set; } = 1;

    internal bool InFixedStep { get; set; }

    /// <summary>Advances the clock by one frame and returns how many physics steps that frame owes.</summary>
    internal int BeginFrame(float realSeconds)
    {
        if (realSeconds < 0f || float.IsNaN(realSeconds)) realSeconds = 0f;
        UnscaledDeltaTime = realSeconds;
        UnscaledTimeSinceStart += realSeconds;
        FrameDeltaTime = realSeconds * Math.Max(0f, TimeScale);
        timeSinceStart += FrameDeltaTime;
        FrameCount++;

        fixedAccumulator += FrameDeltaTime;
        int steps = 0;
        // A small tolerance keeps 0.02 s frames at exactly one step despite float rounding.
        while (fixedAccumulator >= FixedStep - 1e-6)
        {
            fixedAccumulator -= FixedStep;
            steps++;
        }
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            fixedAccumulator = 0;
        }
        if (fixedAccumulator < 0) fixedAccumulator = 0;
        return steps;
    }
}
