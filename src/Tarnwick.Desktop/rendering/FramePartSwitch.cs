namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Leaves one part of the drawing out in every other run of <see cref="BlockFrames"/> frames. A shared machine's speed
/// drifts over seconds; frames with and without the part, taken turn about in one run, drift alike, so their medians'
/// difference is what the part costs even where two separate runs would differ by more.
/// </summary>
internal sealed class FramePartSwitch(FramePart part)
{
    public const int BlockFrames = 30;

    /// <summary>Frames at the start of a block left out of both sides: the change may still show in them.</summary>
    public const int SettlingFrames = 2;

    private int frame = -1;

    public FramePart Part { get; } = part;

    /// <summary>Whether this frame leaves the part out.</summary>
    public bool Leaving { get; private set; }

    /// <summary>Whether this frame counts for either side.</summary>
    public bool Settled { get; private set; }

    /// <summary>Moves to the next frame; call once before each frame is drawn.</summary>
    public void NextFrame()
    {
        frame++;
        Leaving = frame / BlockFrames % 2 == 1;
        Settled = frame % BlockFrames >= SettlingFrames;
    }

    /// <summary>True when this frame draws <paramref name="candidate"/>.</summary>
    public bool Draws(FramePart candidate) => candidate != Part || !Leaving;
}
