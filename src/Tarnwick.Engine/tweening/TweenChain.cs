namespace Tarnwick.Engine;

/// <summary>
/// Tweens laid out one after another on a timeline: <see cref="Append"/> starts a step when everything before it
/// has ended, <see cref="AppendInterval"/> adds a pause, <see cref="Join"/> starts a step together with the last
/// appended one. A step's own delay shifts it within its place. Each step reads its start value when its turn
/// comes, so a step continues from where the one before left the value.
/// <para>
/// The chain is keyed by every target of its steps: stopping the tweens of any of them stops the whole chain,
/// and it ends by itself (without its callback) when a step's target is destroyed.
/// </para>
/// </summary>
public sealed class TweenChain : TweenBase
{
    private readonly List<Tweener> steps = new(4);
    private double length;
    private double lastAppendOffset;

    internal TweenChain()
    {
    }

    /// <summary>Seconds from the chain's start (after its delay) to its end.</summary>
    public float Duration => (float)length;

    public int StepCount => steps.Count;

    /// <summary>Adds a step that starts once every step and pause before it has ended.</summary>
    public TweenChain Append(Tweener step)
    {
        Adopt(step, length);
        lastAppendOffset = length;
        length += step.Delay + step.Duration;
        return this;
    }

    /// <summary>Adds a step that starts together with the last appended step (at the start if there is none).</summary>
    public TweenChain Join(Tweener step)
    {
        Adopt(step, lastAppendOffset);
        length = Math.Max(length, lastAppendOffset + step.Delay + step.Duration);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> of game time after everything so far.</summary>
    public TweenChain AppendInterval(float seconds)
    {
        ThrowIfEnded();
        if (seconds > 0f && float.IsFinite(seconds)) length += seconds;
        return this;
    }

    public TweenChain SetDelay(float seconds)
    {
        if (HasBegun) throw new InvalidOperationException("SetDelay must come before the chain starts.");
        SetDelayCore(seconds);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> once the last step and pause have ended.</summary>
    public TweenChain OnComplete(Action? callback)
    {
        SetCompletionCore(callback);
        return this;
    }

    internal override bool Advance(double time)
    {
        if (State != TweenState.Running) return true;
        if (AnyTargetGone())
        {
            Finish(completed: false);
            return true;
        }
        if (time < StartTime - TimeTolerance) return false;
        BeginOnce();
        // In order, so that after a long frame a step ends before the next one reads its start value.
        bool allEnded = true;
        for (int i = 0; i < steps.Count; i++)
        {
            if (!steps[i].Advance(time)) allEnded = false;
        }
        if (allEnded && time >= StartTime + length - TimeTolerance)
        {
            Finish(completed: true);
            return true;
        }
        return false;
    }

    internal override void CompleteNow()
    {
        if (State != TweenState.Running) return;
        BeginOnce();
        for (int i = 0; i < steps.Count; i++) steps[i].CompleteNow();
        Finish(completed: true);
    }

    internal override bool AppliesTo(object target)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i].AppliesTo(target)) return true;
        }
        return false;
    }

    private protected override void OnBegin()
    {
        for (int i = 0; i < steps.Count; i++) steps[i].BaseTime = StartTime + steps[i].ChainOffset;
    }

    private void Adopt(Tweener step, double offset)
    {
        ArgumentNullException.ThrowIfNull(step);
        ThrowIfEnded();
        if (step.Chain != null) throw new InvalidOperationException("This tween is already a step of a chain.");
        if (step.HasBegun || !step.IsRunning)
        {
            throw new InvalidOperationException("Only a tween that has not started yet can become a step of a chain.");
        }
        step.Chain = this; // the engine stops running it on its own
        step.ChainOffset = offset;
        if (HasBegun) step.BaseTime = StartTime + offset;
        steps.Add(step);
    }

    private bool AnyTargetGone()
    {
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i].IsTargetGone) return true;
        }
        return false;
    }

    private void ThrowIfEnded()
    {
        if (!IsRunning) throw new InvalidOperationException("This chain has already ended.");
    }
}
