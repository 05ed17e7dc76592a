namespace Tarnwick.Engine;

/// <summary>
/// Waits seconds of game time, counted from the frame after the sequence yields it. Time scale 0 holds it.
/// Make a new one for every wait; a wait is never shared between sequences.
/// </summary>
public sealed class WaitForSeconds : IWaitCondition
{
    private double elapsed;

    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public void Begin() => elapsed = 0;

    internal void Advance(float deltaTime) => elapsed += deltaTime;

    // A hair of tolerance so that 50 frames of 0.02 s count as one second despite float sums.
    public bool IsDone => elapsed >= Seconds - 1e-5;
}
