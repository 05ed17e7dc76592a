namespace Tarnwick.Engine;

/// <summary>A tween of one value of type <typeparamref name="T"/>, read and written by the subclass.</summary>
internal abstract class ValueTweener<T, TMath> : Tweener
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private T endSetting;
    private T from;
    private T to;

    protected ValueTweener(object target, T end, float duration)
        : base(target, duration)
    {
        endSetting = end;
    }

    private protected void ResetValue(object target, T end, float duration)
    {
        ResetTweener(target, duration);
        endSetting = end;
        from = default;
        to = default;
    }

    protected abstract T Read();

    protected abstract void Write(T value);

    /// <summary>Lets a subclass pick, among equivalent start values, the one that makes the shortest way to the end.</summary>
    protected virtual T StartTowards(T current, T end) => current;

    private protected override void OnBegin()
    {
        var current = Read();
        if (IsRelative)
        {
            from = current;
            to = TMath.Add(current, endSetting);
        }
        else
        {
            to = endSetting;
            from = StartTowards(current, to);
        }
    }

    private protected override void ApplyEased(float eased)
    {
        // The ends are written as they are, so a finished tween holds its end (or, for a punch, its start) exactly.
        if (eased == 1f) Write(to);
        else if (eased == 0f) Write(from);
        else Write(TMath.Lerp(from, to, eased));
    }
}
