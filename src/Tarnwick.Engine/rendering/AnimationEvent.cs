namespace Tarnwick.Engine;

/// <summary>
/// A call an animation state makes at a point of its cycle: at <see cref="NormalizedTime"/> (0 start, 1 end) the
/// animator calls the method <see cref="FunctionName"/>() on every behaviour of its object that has one.
/// </summary>
public readonly record struct AnimationEvent(float NormalizedTime, string FunctionName);
