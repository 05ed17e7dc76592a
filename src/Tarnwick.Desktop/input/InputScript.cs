using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Input;

/// <summary>
/// Timed pointer and steering steps that stand in for the mouse, touch and steering keys of a scripted run, so a
/// window test can play the game the way a player would. Frames no pointer step covers have the pointer up where it
/// last was; frames no steering step covers have the axis at rest. Keys come from the keyboard and, on top, from the
/// script's key steps; the steering the arrow keys and WASD make is the script's. Resize steps resize the window.
/// </summary>
internal sealed class InputScript
{
    private readonly InputScriptStep[] pointerSteps;
    private readonly InputScriptStep[] steeringSteps;
    private readonly InputScriptStep[] keySteps;
    private readonly InputScriptStep[] resizeSteps;
    private Vector2 lastPointer;

    /// <param name="steps">checked steps: on each channel (pointer, steering) no two share a frame</param>
    public InputScript(IReadOnlyList<InputScriptStep> steps)
    {
        pointerSteps = steps.Where(s => s.Channel == "pointer").OrderBy(s => s.From).ToArray();
        steeringSteps = steps.Where(s => s.IsSteering).OrderBy(s => s.From).ToArray();
        keySteps = steps.Where(s => s.Action == InputScriptAction.Key).ToArray();
        resizeSteps = steps.Where(s => s.Action == InputScriptAction.Resize).ToArray();
    }

    public int StepCount => pointerSteps.Length + steeringSteps.Length + keySteps.Length + resizeSteps.Length;

    /// <summary>Writes frame <paramref name="frame"/>'s pointer and steering into the engine's input, over what the devices reported.</summary>
    public void Apply(int frame, InputState input, int screenHeight)
    {
        bool held = PointerAt(frame, out var position);
        input.SetPointer(held, new Vector2(position.X, screenHeight - position.Y));
        input.SetSteering(SteeringAt(frame));
        // Held keys come on top of the keyboard's: a key the script does not hold is the device's.
        foreach (var step in keySteps)
        {
            if (step.Covers(frame)) input.SetKey(step.Key, true);
        }
    }

    /// <summary>The window size a resize step asks for on <paramref name="frame"/>, if one does.</summary>
    public bool ResizeAt(int frame, out (int Width, int Height) size)
    {
        foreach (var step in resizeSteps)
        {
            if (!step.Covers(frame)) continue;
            size = ((int)step.Start.X, (int)step.Start.Y);
            return true;
        }
        size = default;
        return false;
    }

    /// <summary>
    /// Whether the pointer is held on <paramref name="frame"/>, and where (window pixels from the top left); an up
    /// pointer stays where it was last held.
    /// </summary>
    public bool PointerAt(int frame, out Vector2 position)
    {
        foreach (var step in pointerSteps)
        {
            if (!step.Covers(frame)) continue;
            if (step.Action == InputScriptAction.Release) break;
            lastPointer = step.PointerAt(frame);
            position = lastPointer;
            return true;
        }
        position = lastPointer;
        return false;
    }

    public Vector2 SteeringAt(int frame)
    {
        foreach (var step in steeringSteps)
        {
            if (step.Covers(frame)) return step.Start;
        }
        return Vector2.Zero;
    }
}
