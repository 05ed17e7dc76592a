using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Autoplay;

/// <summary>
/// Taps the screen as a finger does: down on one frame, up on the next at the same spot, then a short pause so the
/// window can answer before the next tap. Between taps the pointer is up.
/// </summary>
public sealed class PointerTaps
{
    /// <summary>Frames to wait after a tap, about a fifth of a second.</summary>
    public const int PauseFrames = 12;

    private Vector2 at;
    private int phase;
    private int pause;

    public bool Busy => phase > 0 || pause > 0;

    public bool TryTap(Vector2 spot)
    {
        if (Busy) return false;
        at = spot;
        phase = 1;
        return true;
    }

    public void Apply(InputState input)
    {
        switch (phase)
        {
            case 1:
                input.SetPointer(true, at);
                phase = 2;
                return;
            case 2:
                input.SetPointer(false, at);
                phase = 0;
                pause = PauseFrames;
                return;
            default:
                input.SetPointer(false, at);
                if (pause > 0) pause--;
                return;
        }
    }
}
