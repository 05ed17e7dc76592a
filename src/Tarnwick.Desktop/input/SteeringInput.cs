using System.Numerics;

namespace Tarnwick.Desktop.Input;

/// <summary>Combines the keyboard's steering keys and a gamepad stick into one axis of length at most 1.</summary>
internal static class SteeringInput
{
    public const float StickDeadZone = 0.2f;

    /// <param name="right">arrow right or D held</param>
    /// <param name="stick">the gamepad's left stick as raylib reports it (y down)</param>
    public static Vector2 Combine(bool left, bool right, bool up, bool down, Vector2 stick)
    {
        var keys = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
        var pad = new Vector2(stick.X, -stick.Y);
        float padLength = pad.Length();
        if (padLength < StickDeadZone) pad = Vector2.Zero;
        else pad *= (padLength - StickDeadZone) / (1f - StickDeadZone) / padLength;
        var axis = keys + pad;
        float length = axis.Length();
        return length > 1f ? axis / length : axis;
    }
}
