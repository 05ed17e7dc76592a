namespace Tarnwick.Engine;

/// <summary>The transform values a tween can move.</summary>
internal enum TransformProperty
{
    Position,
    LocalPosition,
    LocalScale,
    EulerAngles,
    LocalEulerAngles,
}
