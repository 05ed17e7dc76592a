using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Input;

/// <summary>
/// Timed pointer and steering steps that stand in for the mouse, touch and steering keys of a scripted run, so a
/// window test can play the game the way a player would. Frames no pointer step covers have the pointer up where it
/// last was; frames no steering step covers have the axis at rest. Keys still come from the keyboard, but the
/// steering the arrow keys and WASD make is the script's.
/// </summary>
internal sealed class InputScript
{
    private readonly InputScriptStep[] pointerSteps;
    private readonly InputScriptStep[] steeringSteps;
    private Vector2 lastPointer;

    /// <param name="steps">checked steps: on each channel (pointer, steering) no two share a frame</param>
    public InputScript(IReadOnlyList<InputScriptStep> steps)
    {
        pointerSteps = steps.Where(s => !s.IsSteering).OrderBy(s => s.From).ToArray();
        steeringSteps = steps.Where(s => s.IsSteering).OrderBy(s => s.From).ToArray();
    }

    public int StepCount => pointerSteps.Length + steeringSteps.Length;

    /// <summary>Writes frame <paramref name="frame"/>'s pointer and steering into the engine's input, over what the devices reported.</summary>
    public void Apply(int frame, InputState input, int screenHeight)
    {
        bool held = PointerAt(frame, out var position);
        input.SetPointer(held, new Vector2(position.X, screenHeight - position.Y));
        input.SetSteering(SteeringAt(frame));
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
