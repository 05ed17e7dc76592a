using System.Numerics;

namespace Tarnwick.Game.Autoplay;

/// <summary>
/// Steers the avatar to a spot on the ground as the keys would: along a path round what stands in the way when it
/// knows the ground (<see cref="Grid"/>), else straight at it; when the avatar stops getting closer all the same it
/// sidesteps, one side then the other, for longer each time, until it gets through or gives up.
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
    private List<Vector3>? path;

    private bool pathWanted;

    /// <summary>The ground to find paths on; without it the walker heads straight for the goal.</summary>
    public WalkGrid? Grid { get; set; }

    /// <summary>The camera is away from the avatar (showing a building, the stage's new goal): the avatar cannot walk now.</summary>
    public bool Held { get; set; }

    /// <summary>The survey of the ground showed no way to the goal; the walker heads straight for it instead.</summary>
    public bool NoPath { get; private set; }

    /// <summary>A waypoint this close is passed.</summary>
    private const float WaypointWithin = 0.4f;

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
        NoPath = false;
        path = null;
        pathWanted = true;
    }

    public void Stop()
    {
        goal = null;
        Arrived = false;
        GaveUp = false;
        NoPath = false;
        path = null;
    }

    /// <summary>The ground changed (a building opened, a stage showed): the way is looked for again.</summary>
    public void Replan() => pathWanted = goal != null;

    /// <summary>The steering axis for this frame (x right, y forward), given where the avatar is and the game time passed.</summary>
    public Vector2 Steer(Vector3 avatar, float seconds)
    {
        if (goal is not { } target || GaveUp) return Vector2.Zero;
        float distance = Flat(target - avatar).Length();
        Arrived = distance <= arriveWithin;
        if (Arrived) return Vector2.Zero;
        if (pathWanted && Grid is { Surveyed: true } grid)
        {
            pathWanted = false;
            path = grid.Path(avatar, target);
            // No way on the survey: try straight at it all the same, sidestepping as need be, and only then give up.
            NoPath = path == null;
        }
        var waypoint = target;
        if (path != null)
        {
            while (path.Count > 1 && Flat(path[0] - avatar).Length() < WaypointWithin) path.RemoveAt(0);
            if (path.Count > 0) waypoint = path[0];
        }
        var toGoal = Flat(waypoint - avatar);
        float toWaypoint = toGoal.Length();
        if (toWaypoint < 1e-4f) return Vector2.Zero;

        if (distance < bestDistance - Progress)
        {
            bestDistance = distance;
            sinceProgress = 0f;
        }
        else sinceProgress += seconds;

        var straight = toGoal / toWaypoint;
        if (Held)
        {
            // The game holds the avatar while the camera is away: standing still then is no obstacle, and a sidestep
            // begun now would carry it off once it is let go.
            sinceProgress = 0f;
            detourLeft = 0f;
            return straight;
        }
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
            // After the sidestep the way is looked for again from wherever it ended.
            pathWanted = true;
            return detourAxis;
        }
        // Slow down at the end so the avatar stops inside a small ring rather than running through it.
        float pace = path is { Count: > 1 } ? 1f : Math.Clamp(distance / 1.5f, 0.35f, 1f);
        return straight * pace;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
