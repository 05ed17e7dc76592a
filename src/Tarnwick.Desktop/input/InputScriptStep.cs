using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Input;

/// <summary>
/// One line of an input script: an action held from frame <see cref="From"/> to frame <see cref="To"/>, both
/// counted from 1 and included. Pointer positions are window pixels from the top left; for
/// <see cref="InputScriptAction.Steer"/>, <see cref="Start"/> is the axis; for <see cref="InputScriptAction.Resize"/>
/// it is the new size of the window's drawing area; <see cref="InputScriptAction.Key"/> holds <see cref="Key"/>.
/// </summary>
internal readonly record struct InputScriptStep(int Line, int From, int To, InputScriptAction Action, Vector2 Start, Vector2 End, Key Key = Key.None)
{
    public bool IsSteering => Action == InputScriptAction.Steer;

    /// <summary>Steps of one channel may not share a frame: the pointer, the steering axis, the window's size, or one key.</summary>
    public string Channel => Action switch
    {
        InputScriptAction.Steer => "steering",
        InputScriptAction.Resize => "window",
        InputScriptAction.Key => "key " + Key.ToString(),
        _ => "pointer",
    };

    public bool Covers(int frame) => frame >= From && frame <= To;

    /// <summary>Where a pointer step puts the pointer on <paramref name="frame"/>: a drag moves evenly, reaching its end on its last frame.</summary>
    public Vector2 PointerAt(int frame)
    {
        if (Action != InputScriptAction.Drag || To == From) return Action == InputScriptAction.Drag ? End : Start;
        float t = (frame - From) / (float)(To - From);
        return Vector2.Lerp(Start, End, Math.Clamp(t, 0f, 1f));
    }
}
