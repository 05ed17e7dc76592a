/*
 * Builds two fixed tables that InputFeed walks each frame. It goes through All first, writing each
 * key as down or up, then Pad, which only sets keys down, so an idle pad button never releases a
 * key held on the keyboard.
 */
using Raylib_cs;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Input;

/// <summary>Which raylib key stands for each engine key, and which gamepad buttons stand for keys too.</summary>
internal static class KeyMap
{
    /// <summary>
    /// An engine key belongs here once: a second pair would overwrite the state the first had just
    /// written.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] All = Build();

    /// <summary>The pad moves through menus like the arrows; the lower face button confirms, the right one goes back.</summary>
    public static readonly (Key Key, GamepadButton Button)[] Pad =
    {
        (Key.Up, GamepadButton.LeftFaceUp),
        (Key.Down, GamepadButton.LeftFaceDown),
        (Key.Left, GamepadButton.LeftFaceLeft),
        (Key.Right, GamepadButton.LeftFaceRight),
        (Key.Enter, GamepadButton.RightFaceDown),
        (Key.Escape, GamepadButton.RightFaceRight),
    };

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Pairs by distance from the range's start, so both enums must number these keys
        // consecutively: Key.C is 2 past Key.A and gets KeyboardKey.A + 2, which is C.
        for (var k = Key.A; k <= Key.Z; k++) map.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) map.Add((k, KeyboardKey.Zero + (k - Key.Alpha0)));
        for (var k = Key.F1; k <= Key.F12; k++) map.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        // Keys outside the three runs are paired by name; one left out is not read from the
        // keyboard by InputFeed.
        map.Add((Key.Up, KeyboardKey.Up));
        map.Add((Key.Down, KeyboardKey.Down));
        map.Add((Key.Left, KeyboardKey.Left));
        map.Add((Key.Right, KeyboardKey.Right));
        map.Add((Key.Space, KeyboardKey.Space));
        map.Add((Key.Enter, KeyboardKey.Enter));
        map.Add((Key.Escape, KeyboardKey.Escape));
        map.Add((Key.Tab, KeyboardKey.Tab));
        map.Add((Key.Backspace, KeyboardKey.Backspace));
        map.Add((Key.LeftShift, KeyboardKey.LeftShift));
        map.Add((Key.RightShift, KeyboardKey.RightShift));
        map.Add((Key.LeftControl, KeyboardKey.LeftControl));
        map.Add((Key.RightControl, KeyboardKey.RightControl));
        return map.ToArray();
    }
}
