using System.Numerics;

namespace Tarnwick.Game.Autoplay;

/// <summary>
/// Steers the avatar to a spot on the ground as the keys would: straight at it, and when the avatar stops getting
/// closer (a wall, a building, a rock in the way) it sidesteps, one side then the other, for longer each time, until
/// it gets through or gives up.
/// </summary>
public sealed class Walker
{
    /// <summary>Game seconds without getting closer that count as stuck.</summary>
    public const float StuckAfter = 1.2f;

    /// <summary>Getting this much closer (metres) counts as progress.</summary>
    private const float Progress = 0.25f;

    private const float DetourSeconds = 0.6f;

    /// <summary>Sidesteps tried before the spot counts as out of reach.</summary>
    public const int MostDetours = 8;

    /// <summary>A new goal this close to the old one is the same goal (a piece settling, a ring read again).</summary>
    private const float SameGoal = 0.6f;

    private Vector3? goal;
    private float arriveWithin;
    private float bestDistance;
    private float sinceProgress;
    private float detourLeft;
    private int detours;
    private int side = 1;
    private Vector2 detourAxis;

    public Vector3? Goal => goal;

    /// <summary>The avatar stands within reach of the goal.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Every sidestep failed: the goal cannot be reached from here.</summary>
    public bool GaveUp { get; private set; }

    public void GoTo(Vector3 spot, float within)
    {
        arriveWithin = within;
        if (goal is { } old && Flat(old - spot).Length() < SameGoal)
        {
            goal = spot;
            return;
        }
        goal = spot;
        bestDistance = float.MaxValue;
        sinceProgress = 0f;
        detourLeft = 0f;
        detours = 0;
        Arrived = false;
        GaveUp = false;
    }

    public void Stop()
    {
        goal = null;
        Arrived = false;
        GaveUp = false;
    }

    /// <summary>The steering axis for this frame (x right, y forward), given where the avatar is and the game time passed.</summary>
    public Vector2 Steer(Vector3 avatar, float seconds)
    {
        if (goal is not { } target || GaveUp) return Vector2.Zero;
        var toGoal = Flat(target - avatar);
        float distance = toGoal.Length();
        Arrived = distance <= arriveWithin;
        if (Arrived) return Vector2.Zero;

        if (distance < bestDistance - Progress)
        {
            bestDistance = distance;
            sinceProgress = 0f;
        }
        else sinceProgress += seconds;

        var straight = toGoal / distance;
        if (detourLeft > 0f)
        {
            detourLeft -= seconds;
            return detourAxis;
        }
        if (sinceProgress > StuckAfter)
        {
            if (detours >= MostDetours)
            {
                GaveUp = true;
                return Vector2.Zero;
            }
            detours++;
            side = -side;
            // Half sideways, half back: slides along the obstacle's face and off its corner.
            detourAxis = Vector2.Normalize(new Vector2(-straight.Y, straight.X) * side - straight * 0.35f);
            detourLeft = DetourSeconds * (1 + detours / 2);
            sinceProgress = 0f;
            bestDistance = float.MaxValue;
            return detourAxis;
        }
        // Slow down at the end so the avatar stops inside a small ring rather than running through it.
        float pace = Math.Clamp(distance / 1.5f, 0.35f, 1f);
        return straight * pace;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
