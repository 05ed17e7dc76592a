using System.Numerics;
using Raylib_cs;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Input;

/// <summary>
/// Reads raylib's input once per frame into the engine's input state: the left mouse button or the first touch as
/// the primary pointer (pixels from the bottom left), the mouse wheel, the mapped keys (and the gamepad buttons that stand for keys),
/// and the steering axis.
/// </summary>
internal sealed class InputFeed
{
    private const int Gamepad = 0;

    public void Feed(InputState input, int screenHeight)
    {
        bool touching = Raylib.GetTouchPointCount() > 0;
        var raw = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        bool held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SetPointer(held, new Vector2(raw.X, screenHeight - raw.Y));
        input.SetWheel(Raylib.GetMouseWheelMove());

        foreach (var (key, rl) in KeyMap.All) input.SetKey(key, Raylib.IsKeyDown(rl));
        bool pad = Raylib.IsGamepadAvailable(Gamepad);
        if (pad)
        {
            foreach (var (key, button) in KeyMap.Pad)
            {
                if (Raylib.IsGamepadButtonDown(Gamepad, button)) input.SetKey(key, true);
            }
        }

        var stick = pad
            ? new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY))
            : Vector2.Zero;
        // With Ctrl held a letter is a shortcut (Ctrl+S grants the store with --dev), not a step.
        bool letters = !Raylib.IsKeyDown(KeyboardKey.LeftControl) && !Raylib.IsKeyDown(KeyboardKey.RightControl);
        input.SetSteering(SteeringInput.Combine(
            Raylib.IsKeyDown(KeyboardKey.Left) || (letters && Raylib.IsKeyDown(KeyboardKey.A)),
            Raylib.IsKeyDown(KeyboardKey.Right) || (letters && Raylib.IsKeyDown(KeyboardKey.D)),
            Raylib.IsKeyDown(KeyboardKey.Up) || (letters && Raylib.IsKeyDown(KeyboardKey.W)),
            Raylib.IsKeyDown(KeyboardKey.Down) || (letters && Raylib.IsKeyDown(KeyboardKey.S)),
            stick));
    }
}
