namespace Tarnwick.Engine;

/// <summary>
/// What the tween engine runs: a single <see cref="Tweener"/> or a <see cref="TweenChain"/>. Each is a function of
/// the tween clock: it holds absolute times and is advanced by <see cref="Advance"/> with the clock's current
/// time, so a long frame lands exactly where the time says, and chained steps follow each other without drift.
/// A timed sequence can yield it (or <see cref="WaitForCompletion"/>) to wait until it has completed or stopped.
/// </summary>
public abstract class TweenBase : IWaitCondition
{
    /// <summary>Frames of 0.02 s add up to a hair less than a round second; this lets them count as one.</summary>
    internal const double TimeTolerance = 1e-5;

    private Action? onComplete;
    private float delay;

    private protected TweenBase()
    {
    }

    public TweenState State { get; private set; }

    public bool IsRunning => State == TweenState.Running;

    public bool IsComplete => State == TweenState.Completed;

    /// <summary>Seconds of game time before it starts moving (and reads its start value).</summary>
    public float Delay => delay;

    /// <summary>When its delay began: the tween clock when it was started, or its place in a chain.</summary>
    internal double BaseTime { get; set; }

    internal double StartTime => BaseTime + delay;

    /// <summary>The chain that drives it, if it is a step of one; the engine then leaves it to the chain.</summary>
    internal TweenChain? Chain { get; set; }

    /// <summary>Made by <see cref="PooledTweens"/>: no caller holds it, so the engine takes it back once it has ended.</summary>
    internal bool Pooled { get; set; }

    internal bool HasBegun { get; private set; }

    bool IWaitCondition.IsDone => State != TweenState.Running;

    void IWaitCondition.Begin()
    {
    }

    /// <summary>For a timed sequence: <c>yield return tween.WaitForCompletion();</c> resumes once it has ended.</summary>
    public IWaitCondition WaitForCompletion() => this;

    /// <summary>Ends it now: left where it stands, or with <paramref name="complete"/> moved to its end (callback included).</summary>
    public void Stop(bool complete = false)
    {
        if (State != TweenState.Running) return;
        if (complete) CompleteNow();
        else Finish(completed: false);
    }

    /// <summary>Moves it to its end values in one go and completes it.</summary>
    internal abstract void CompleteNow();

    /// <summary>Brings it to <paramref name="time"/> on the tween clock. Returns true once it has ended.</summary>
    internal abstract bool Advance(double time);

    /// <summary>Whether stopping the tweens of <paramref name="target"/> should end this one.</summary>
    internal abstract bool AppliesTo(object target);

    /// <summary>Back to the state of a tween just made, for a pooled tween about to run again.</summary>
    private protected void ResetBase()
    {
        State = TweenState.Running;
        delay = 0f;
        onComplete = null;
        HasBegun = false;
        BaseTime = 0;
        Chain = null;
    }

    /// <summary>Lets go of the callback, for a pooled tween put back once it has ended.</summary>
    private protected void ReleaseBase()
    {
        onComplete = null;
        Chain = null;
    }

    private protected void SetDelayCore(float seconds) => delay = seconds > 0f ? seconds : 0f; // NaN too

    private protected void SetCompletionCore(Action? callback) => onComplete = callback;

    /// <summary>Runs the one-time start (reading start values) if it has not run yet.</summary>
    private protected void BeginOnce()
    {
        if (HasBegun) return;
        HasBegun = true;
        OnBegin();
    }

    private protected abstract void OnBegin();

    /// <summary>Marks it ended before running the callback, so the callback may start or stop tweens freely.</summary>
    private protected void Finish(bool completed)
    {
        if (State != TweenState.Running) return;
        State = completed ? TweenState.Completed : TweenState.Stopped;
        OnEnded();
        if (completed) onComplete?.Invoke();
    }

    /// <summary>Called once when it ends, however it ends, before any completion callback.</summary>
    private protected virtual void OnEnded()
    {
    }
}
