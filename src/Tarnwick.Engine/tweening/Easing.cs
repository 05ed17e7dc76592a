namespace Tarnwick.Engine;

/// <summary>
/// The ease functions: progress t in [0, 1] to an eased fraction. Values of t outside [0, 1] are clamped, and the
/// ends are exact (0 and 1, or 0 and 0 for the punch), so a finished tween lands precisely on its end value.
/// </summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) return 0f; // also catches NaN
        if (t >= 1f) return ease == Ease.Punch ? 0f : 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.SineIn => SineEasing.In(t),
            Ease.SineOut => SineEasing.Out(t),
            Ease.SineInOut => SineEasing.InOut(t),
            Ease.QuadIn => PowerEasing.In(t, 2),
            Ease.QuadOut => PowerEasing.Out(t, 2),
            Ease.QuadInOut => PowerEasing.InOut(t, 2),
            Ease.CubicIn => PowerEasing.In(t, 3),
            Ease.CubicOut => PowerEasing.Out(t, 3),
            Ease.CubicInOut => PowerEasing.InOut(t, 3),
            Ease.QuartIn => PowerEasing.In(t, 4),
            Ease.QuartOut => PowerEasing.Out(t, 4),
            Ease.QuartInOut => PowerEasing.InOut(t, 4),
            Ease.QuintIn => PowerEasing.In(t, 5),
            Ease.QuintOut => PowerEasing.Out(t, 5),
            Ease.QuintInOut => PowerEasing.InOut(t, 5),
            Ease.ExpoIn => ExpoEasing.In(t),
            Ease.ExpoOut => ExpoEasing.Out(t),
            Ease.ExpoInOut => ExpoEasing.InOut(t),
            Ease.CircIn => CircEasing.In(t),
            Ease.CircOut => CircEasing.Out(t),
            Ease.CircInOut => CircEasing.InOut(t),
            Ease.ElasticIn => ElasticEasing.In(t),
            Ease.ElasticOut => ElasticEasing.Out(t),
            Ease.ElasticInOut => ElasticEasing.InOut(t),
            Ease.BackIn => BackEasing.In(t),
            Ease.BackOut => BackEasing.Out(t),
            Ease.BackInOut => BackEasing.InOut(t),
            Ease.BounceIn => BounceEasing.In(t),
            Ease.BounceOut => BounceEasing.Out(t),
            Ease.BounceInOut => BounceEasing.InOut(t),
            Ease.Punch => PunchEasing.Evaluate(t),
            // A custom ease needs its curve; a tween holds it. Without one it moves evenly.
            _ => t,
        };
    }
}
