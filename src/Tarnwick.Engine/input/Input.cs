/*
 * Forwards every read to the current world's input state and stores nothing itself, so pressed and
 * released edges last until that state ends its frame.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>The running world's input, for game code.</summary>
public static class Input
{
    /// <summary>
    /// Looked up anew on each read, so a change of current world shows at once.
    /// </summary>
    private static InputState State => World.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerPressed => State.PointerPressed;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerReleased => State.PointerReleased;
    public static float WheelDelta => State.WheelDelta;
    public static Vector2 SteeringAxis => State.SteeringAxis;
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
}
