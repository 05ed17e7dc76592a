namespace Tarnwick.Engine;

/// <summary>
/// A tween of any value reached through a getter and a setter, keyed by the target object it belongs to. This is
/// how code outside the engine's own targets (image colours, fill amounts, volumes) gets its tweens.
/// </summary>
internal sealed class DelegateTweener<T, TMath> : ValueTweener<T, TMath>
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;

    public DelegateTweener(object target, Func<T> getter, Action<T> setter, T end, float duration)
        : base(target, end, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
    }

    protected override T Read() => getter();

    protected override void Write(T value) => setter(value);
}
