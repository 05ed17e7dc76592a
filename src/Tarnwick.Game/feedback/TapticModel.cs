namespace Tarnwick.Game.Feedback;

/// <summary>The kinds of haptic feedback callers ask <see cref="VibrationManager"/> for.</summary>
public enum TapticModel
{
    heavy = 0,
    medium = 1,
    light = 2,
    success = 3,
    warning = 4,
    error = 5,
}
