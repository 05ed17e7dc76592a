namespace Tarnwick.Engine;

/// <summary>
/// One tween: a value of <see cref="Target"/> moving from the value it has when the tween starts (after its delay)
/// to an end value, absolute or relative to that start, over <see cref="Duration"/> seconds of game time along an
/// ease. Set it up right after making it, with the fluent setters. It ends by itself, without its completion
/// callback, when its target (a component or a scene object) is destroyed.
/// </summary>
public abstract class Tweener : TweenBase
{
    private Component? linkedComponent;
    private GameObject? linkedObject;
    private AnimationCurve? curve;
    private bool relative;

    private protected Tweener(object target, float duration) => Link(target, duration);

    /// <summary>What it animates, and the key by which <see cref="TweenEngine.StopAll"/> finds it.</summary>
    public object Target { get; private set; } = null!;

    public float Duration { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>The curve it follows when <see cref="Ease"/> is <see cref="Ease.Custom"/>.</summary>
    public AnimationCurve? Curve => curve;

    /// <summary>Whether the end value is an offset added to the start value.</summary>
    public bool IsRelative => relative;

    /// <summary>Where it sits in its chain, from the chain's start.</summary>
    internal double ChainOffset { get; set; }

    internal bool IsTargetGone => linkedComponent != null ? linkedComponent.IsDestroyed : linkedObject?.IsDestroyed == true;

    public Tweener SetEase(Ease ease)
    {
        if (ease == Ease.Custom && curve == null)
        {
            throw new ArgumentException("A custom ease needs its curve: use SetEase(AnimationCurve).", nameof(ease));
        }
        Ease = ease;
        if (ease != Ease.Custom) curve = null;
        return this;
    }

    public Tweener SetEase(AnimationCurve easeCurve)
    {
        ArgumentNullException.ThrowIfNull(easeCurve);
        curve = easeCurve;
        Ease = Ease.Custom;
        return this;
    }

    public Tweener SetDelay(float seconds)
    {
        ThrowIfBegun(nameof(SetDelay));
        SetDelayCore(seconds);
        return this;
    }

    /// <summary>Makes the end value an offset from the start value (read when the tween starts).</summary>
    public Tweener SetRelative(bool isRelative = true)
    {
        ThrowIfBegun(nameof(SetRelative));
        relative = isRelative;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> once it reaches its end (not when stopped in place or orphaned).</summary>
    public Tweener OnComplete(Action? callback)
    {
        SetCompletionCore(callback);
        return this;
    }

    internal override bool Advance(double time)
    {
        if (State != TweenState.Running) return true;
        if (IsTargetGone)
        {
            Finish(completed: false);
            return true;
        }
        double start = StartTime;
        if (time < start - TimeTolerance) return false;
        BeginOnce();
        if (time >= start + Duration - TimeTolerance)
        {
            ApplyEased(EaseAt(1f));
            Finish(completed: true);
            return true;
        }
        ApplyEased(EaseAt((float)((time - start) / Duration)));
        return false;
    }

    internal override void CompleteNow()
    {
        if (State != TweenState.Running) return;
        if (IsTargetGone)
        {
            Finish(completed: false);
            return;
        }
        BeginOnce();
        ApplyEased(EaseAt(1f));
        Finish(completed: true);
    }

    internal override bool AppliesTo(object target) =>
        ReferenceEquals(Target, target) || (linkedComponent != null && ReferenceEquals(linkedObject, target));

    /// <summary>Makes a pooled tween a new one, of <paramref name="target"/> over <paramref name="duration"/>.</summary>
    private protected void ResetTweener(object target, float duration)
    {
        ResetBase();
        curve = null;
        relative = false;
        Ease = default;
        ChainOffset = 0;
        Link(target, duration);
    }

    /// <summary>
    /// Lets go of its target and callback, for a pooled tween put back once it has ended: a pooled tween outlives the
    /// scene it ran in, and holding one transform of it would keep the whole destroyed scene reachable.
    /// </summary>
    private protected void ReleaseTweener()
    {
        ReleaseBase();
        Target = null!;
        linkedComponent = null;
        linkedObject = null;
        curve = null;
    }

    private void Link(object target, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        Duration = duration > 0f && float.IsFinite(duration) ? duration : 0f;
        linkedComponent = null;
        linkedObject = null;
        if (target is Component component)
        {
            linkedComponent = component;
            linkedObject = OwnerOf(component);
        }
        else if (target is GameObject go)
        {
            linkedObject = go;
        }
    }

    /// <summary>Writes the value at this eased fraction of the way from start to end.</summary>
    private protected abstract void ApplyEased(float eased);

    private float EaseAt(float t)
    {
        if (curve == null) return Easing.Evaluate(Ease, t);
        return curve.Evaluate(Math.Clamp(t, 0f, 1f));
    }

    private void ThrowIfBegun(string setting)
    {
        if (HasBegun) throw new InvalidOperationException($"{setting} must come before the tween starts.");
    }

    // A component made with new and never added to an object has no owner; it is then keyed by itself alone.
    private static GameObject? OwnerOf(Component component)
    {
        try
        {
            return component.GameObject;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
