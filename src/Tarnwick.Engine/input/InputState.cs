using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Input for the current frame, filled by the host (or a test) before <see cref="World.Tick"/>. Edges (pressed
/// this frame, released this frame) are worked out against the previous frame, so the host only reports levels.
/// Pointer positions are screen pixels with the origin at the bottom left.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] keysBefore = new bool[KeyCount];
    private bool pointerHeld;
    private bool pointerHeldBefore;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Went down this frame.</summary>
    public bool PointerPressed => pointerHeld && !pointerHeldBefore;

    /// <summary>Is down (including the frame it went down).</summary>
    public bool PointerHeld => pointerHeld;

    /// <summary>Went up this frame.</summary>
    public bool PointerReleased => !pointerHeld && pointerHeldBefore;

    /// <summary>
    /// How far the mouse wheel turned this frame, in notches: positive rolled away from the player (up), negative
    /// towards. Back to 0 after each tick, so a turn is counted once.
    /// </summary>
    public float WheelDelta { get; private set; }

    /// <summary>Keyboard or gamepad steering, each axis in [-1, 1]; x right, y forward (up the screen).</summary>
    public Vector2 SteeringAxis { get; private set; }

    public void SetPointer(bool held, Vector2 position)
    {
        pointerHeld = held;
        PointerPosition = position;
    }

    public void SetWheel(float notches) => WheelDelta = notches;

    public void SetKey(Key key, bool down) => keys[(int)key] = down;

    public void SetSteering(Vector2 axis) =>
        SteeringAxis = new Vector2(Math.Clamp(axis.X, -1f, 1f), Math.Clamp(axis.Y, -1f, 1f));

    public bool GetKey(Key key) => keys[(int)key];

    public bool GetKeyDown(Key key) => keys[(int)key] && !keysBefore[(int)key];

    public bool GetKeyUp(Key key) => !keys[(int)key] && keysBefore[(int)key];

    /// <summary>Tapping a key for one frame: down now, up again after the next tick.</summary>
    public void TapKey(Key key)
    {
        keys[(int)key] = true;
        tapped.Add(key);
    }

    private readonly List<Key> tapped = new();

    internal void EndFrame()
    {
        pointerHeldBefore = pointerHeld;
        WheelDelta = 0f;
        Array.Copy(keys, keysBefore, keys.Length);
        foreach (var k in tapped) keys[(int)k] = false;
        tapped.Clear();
    }
}
