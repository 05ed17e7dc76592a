namespace Tarnwick.Engine;

/// <summary>
/// How a tween moves from its start to its end over its duration. Every ease except <see cref="Punch"/> goes
/// from 0 at the start to 1 at the end; Back and Elastic pass beyond that range on the way. <see cref="Punch"/>
/// starts and ends at 0 (see <see cref="PunchEasing"/>). <see cref="Custom"/> means the tween follows its
/// <see cref="AnimationCurve"/>.
/// </summary>
public enum Ease
{
    Linear,
    SineIn,
    SineOut,
    SineInOut,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    QuartIn,
    QuartOut,
    QuartInOut,
    QuintIn,
    QuintOut,
    QuintInOut,
    ExpoIn,
    ExpoOut,
    ExpoInOut,
    CircIn,
    CircOut,
    CircInOut,
    ElasticIn,
    ElasticOut,
    ElasticInOut,
    BackIn,
    BackOut,
    BackInOut,
    BounceIn,
    BounceOut,
    BounceInOut,
    Punch,
    Custom,
}
