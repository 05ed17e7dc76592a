namespace Tarnwick.Engine;

/// <summary>The arithmetic a tween needs on its value type, resolved at compile time so updates never box.</summary>
internal interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);

    static abstract T Add(T a, T b);
}
