/*
 * Builds two separate pieces of touch UI from plain circles and a pill, and leaves showing them to
 * the caller. Build returns the joystick's root together with the knob's RectTransform, so the
 * knob can be moved on its own inside the ring. Hint makes a still picture of the same control
 * with a line of text, under whichever parent it is given.
 */
using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The floating joystick (a ring, its first child, and the knob) that appears under the finger, and the hint that
/// invites a new player to drag. Both start hidden; the window manager shows them.
/// </summary>
public static class JoystickTemplate
{
    public static (GameObject Joystick, RectTransform Stick) Build(Transform canvas)
    {
        // Anchored to the canvas's bottom left corner, so its position is an offset from that
        // corner.
        var joystick = Rect("Joystick", canvas, new Vector2(0f, 0f), Vector2.Zero, new Vector2(320, 320));
        Image("Ring", joystick.Transform, Centre, Vector2.Zero, new Vector2(320, 320), Icon("circle"), new Color(0.1f, 0.14f, 0.32f, 0.32f));
        Image("Ring Edge", joystick.Transform, Centre, Vector2.Zero, new Vector2(300, 300), Icon("circle"), new Color(1f, 1f, 1f, 0.18f));
        var stick = Image("Stick", joystick.Transform, Centre, Vector2.Zero, new Vector2(150, 150), Icon("circle"), new Color(1f, 1f, 1f, 0.92f));
        // A child of the knob, so it travels with it.
        Image("Stick Dot", stick.Transform, Centre, Vector2.Zero, new Vector2(70, 70), Icon("circle"), new Color(0.5f, 0.8f, 1f, 0.9f));
        joystick.SetActive(false);
        return (joystick, stick.RectTransform);
    }

    public static GameObject Hint(Transform canvas)
    {
        var hint = Rect("Joystick Hint", canvas, Bottom, new Vector2(0, 330), new Vector2(600, 240));
        var ring = Image("Hint Ring", hint.Transform, Top, new Vector2(0, -60), new Vector2(130, 130), Icon("circle"), new Color(1f, 1f, 1f, 0.35f));
        // Set 30 off centre to look dragged: 30 + 32 of radius stays inside the ring's 65.
        Image("Hint Knob", ring.Transform, Centre, new Vector2(30, 0), new Vector2(64, 64), Icon("circle"), Color.White);
        var pill = Image("Hint Back", hint.Transform, Bottom, new Vector2(0, 30), new Vector2(560, 92), Pill, new Color(0.09f, 0.13f, 0.3f, 0.55f));
        Label("Hint Text", pill.Transform, Centre, new Vector2(0, 3), new Vector2(540, 84), "Drag to move", 50);
        hint.SetActive(false);
        return hint;
    }
}
