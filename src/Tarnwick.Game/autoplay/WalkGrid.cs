using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Autoplay;

/// <summary>
/// The island as ground to walk on, in half-metre cells: land where a ray looking down finds the island's floor, and
/// no wall, fence, building or rock standing there, with the avatar's girth kept clear of them. Paths are found on it
/// with A*, so the player walks round a building instead of into it, and a spot with no path is one it cannot reach.
/// It only casts rays; it changes nothing.
/// </summary>
public sealed class WalkGrid
{
    public const float Cell = 0.5f;

    /// <summary>Half the side of the square looked at, round the island's middle.</summary>
    public const float HalfSide = 64f;

    /// <summary>Solids whose bottom is higher than this pass over the avatar's head.</summary>
    private const float HeadHeight = 1.2f;

    private const string GroundTag = "ground";

    /// <summary>The height the rays along the ground look at, about the avatar's knee.</summary>
    private const float KneeHeight = 0.4f;

    /// <summary>
    /// Cells round a solid kept clear. None: the avatar slides along what it touches, and a margin would close the
    /// narrow ways between a building, a rock and the shore that the avatar does get through.
    /// </summary>
    private const int Girth = 0;

    private const int MostSearched = 40000;

    private static readonly (int X, int Z, float Cost)[] Steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, 1.4142f), (1, -1, 1.4142f), (-1, 1, 1.4142f), (-1, -1, 1.4142f),
    ];

    private readonly int side;
    private readonly bool[] walkable;
    private readonly bool[] land;
    private readonly bool[] solid;
    private int surveyRow = -1;
    private readonly List<RaycastHit> hits = new();
    private readonly PriorityQueue<int, float> open = new();
    private readonly Dictionary<int, int> cameFrom = new();
    private readonly Dictionary<int, float> cost = new();

    public WalkGrid()
    {
        side = (int)(HalfSide * 2 / Cell);
        walkable = new bool[side * side];
        land = new bool[side * side];
        solid = new bool[side * side];
    }

    /// <summary>Looks at the island as it stands now (buildings open and close, stages show), all in one go.</summary>
    public void Survey(PhysicsWorld physics)
    {
        BeginSurvey(forgetOld: false);
        while (!SurveyRows(physics, side)) { }
    }

    /// <summary>
    /// Starts looking the island over again, a few rows a frame (<see cref="SurveyRows"/>): a whole survey casts some
    /// 200,000 rays, a hitch of a tenth of a second in one frame. Until it ends, paths keep to the ground as it was, or
    /// with <paramref name="forgetOld"/> (a new island) there is no ground known and walks go straight.
    /// </summary>
    public void BeginSurvey(bool forgetOld)
    {
        Array.Clear(land);
        Array.Clear(solid);
        surveyRow = 0;
        if (forgetOld) Surveyed = false;
    }

    /// <summary>True while a survey begun is not finished.</summary>
    public bool Surveying => surveyRow >= 0;

    /// <summary>Goes on with the survey for up to <paramref name="rows"/> rows of each pass; true when this call finished it.</summary>
    public bool SurveyRows(PhysicsWorld physics, int rows)
    {
        if (surveyRow < 0) return false;
        // Rays looking down, then rays along the ground, each a row at a time; the ground is taken over at the end.
        for (int n = 0; n < rows && surveyRow < 2 * side - 1; n++, surveyRow++)
        {
            if (surveyRow < side) LookDown(physics, surveyRow);
            else LookAlong(physics, surveyRow - side);
        }
        hits.Clear();
        if (surveyRow < 2 * side - 1) return false;
        TakeOver();
        surveyRow = -1;
        Surveyed = true;
        return true;
    }

    private void LookDown(PhysicsWorld physics, int z)
    {
        for (int x = 0; x < side; x++)
        {
            var c = CentreOf(x, z);
            physics.RaycastAll(new Ray(new Vector3(c.X, 20f, c.Y), -Vector3.UnitY), 40f, hits, includeTriggers: false);
            foreach (var hit in hits)
            {
                var collider = hit.Collider;
                if (collider.CompareTag(GroundTag)) land[z * side + x] = true;
                else if (collider.AttachedRigidbody == null && collider.Bounds.Min.Y < HeadHeight) solid[z * side + x] = true;
            }
        }
    }

    /// <summary>A fence or a thin wall can stand between two rays looking down: rays along the ground to the next cells find it.</summary>
    private void LookAlong(PhysicsWorld physics, int z)
    {
        for (int x = 0; x < side - 1; x++)
        {
            if (!land[z * side + x]) continue;
            var c = CentreOf(x, z);
            var from = new Vector3(c.X, KneeHeight, c.Y);
            if (HitsSolid(physics, new Ray(from, Vector3.UnitX))) solid[z * side + x] = solid[z * side + x + 1] = true;
            if (HitsSolid(physics, new Ray(from, Vector3.UnitZ))) solid[z * side + x] = solid[(z + 1) * side + x] = true;
        }
    }

    private void TakeOver()
    {
        for (int z = 0; z < side; z++)
        {
            for (int x = 0; x < side; x++)
            {
                bool free = land[z * side + x];
                for (int dz = -Girth; dz <= Girth && free; dz++)
                {
                    for (int dx = -Girth; dx <= Girth && free; dx++)
                    {
                        int nx = x + dx, nz = z + dz;
                        if (nx >= 0 && nz >= 0 && nx < side && nz < side && solid[nz * side + nx]) free = false;
                    }
                }
                walkable[z * side + x] = free;
            }
        }
    }

    public bool Surveyed { get; private set; }

    private bool HitsSolid(PhysicsWorld physics, Ray ray)
    {
        physics.RaycastAll(ray, Cell, hits, includeTriggers: false);
        foreach (var hit in hits)
        {
            if (!hit.Collider.CompareTag(GroundTag) && hit.Collider.AttachedRigidbody == null) return true;
        }
        return false;
    }

    public bool Walkable(Vector3 p) => Index(p) is { } i && walkable[i];

    /// <summary>
    /// Waypoints from <paramref name="from"/> to the walkable cell nearest <paramref name="to"/> (within a metre and a
    /// half), the last one <paramref name="to"/> itself when it is walkable; null when no path leads there.
    /// </summary>
    public List<Vector3>? Path(Vector3 from, Vector3 to)
    {
        int? start = NearestWalkable(from, 3);
        int? goal = NearestWalkable(to, 3);
        if (start is not { } s || goal is not { } g) return null;
        if (s == g || Clear(s, g)) return [to];

        open.Clear();
        cameFrom.Clear();
        cost.Clear();
        cost[s] = 0f;
        open.Enqueue(s, Heuristic(s, g));
        int searched = 0;
        while (open.TryDequeue(out int at, out _))
        {
            if (at == g) return Smooth(s, g, to);
            if (++searched > MostSearched) return null;
            int ax = at % side, az = at / side;
            float here = cost[at];
            foreach (var (dx, dz, step) in Steps)
            {
                int nx = ax + dx, nz = az + dz;
                if (nx < 0 || nz < 0 || nx >= side || nz >= side) continue;
                int next = nz * side + nx;
                if (!walkable[next]) continue;
                // No cutting a corner between two blocked cells.
                if (dx != 0 && dz != 0 && (!walkable[az * side + nx] || !walkable[nz * side + ax])) continue;
                float through = here + step;
                if (cost.TryGetValue(next, out float known) && known <= through) continue;
                cost[next] = through;
                cameFrom[next] = at;
                open.Enqueue(next, through + Heuristic(next, g));
            }
        }
        return null;
    }

    /// <summary>The cells of the path, with every waypoint dropped that a straight walk can skip.</summary>
    private List<Vector3> Smooth(int start, int goal, Vector3 to)
    {
        var cells = new List<int> { goal };
        for (int at = goal; at != start;)
        {
            at = cameFrom[at];
            cells.Add(at);
        }
        cells.Reverse();
        var path = new List<Vector3>();
        int anchor = 0;
        for (int i = 2; i < cells.Count; i++)
        {
            if (Clear(cells[anchor], cells[i])) continue;
            anchor = i - 1;
            path.Add(Point(cells[anchor]));
        }
        path.Add(walkable[goal] && Index(to) == goal ? to : Point(goal));
        return path;
    }

    /// <summary>Every cell along the straight line between two cells is walkable.</summary>
    private bool Clear(int a, int b)
    {
        var pa = CentreOf(a % side, a / side);
        var pb = CentreOf(b % side, b / side);
        int samples = (int)MathF.Ceiling(Vector2.Distance(pa, pb) / (Cell * 0.5f));
        for (int i = 1; i < samples; i++)
        {
            var p = Vector2.Lerp(pa, pb, i / (float)samples);
            if (Index(new Vector3(p.X, 0f, p.Y)) is not { } c || !walkable[c]) return false;
        }
        return true;
    }

    private int? NearestWalkable(Vector3 p, int reach)
    {
        if (Index(p) is not { } centre) return null;
        if (walkable[centre]) return centre;
        int cx = centre % side, cz = centre / side;
        int? best = null;
        int bestD = int.MaxValue;
        for (int dz = -reach; dz <= reach; dz++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                int nx = cx + dx, nz = cz + dz;
                if (nx < 0 || nz < 0 || nx >= side || nz >= side || !walkable[nz * side + nx]) continue;
                int d = dx * dx + dz * dz;
                if (d < bestD)
                {
                    bestD = d;
                    best = nz * side + nx;
                }
            }
        }
        return best;
    }

    private float Heuristic(int a, int b) => Vector2.Distance(CentreOf(a % side, a / side), CentreOf(b % side, b / side)) / Cell;

    private int? Index(Vector3 p)
    {
        int x = (int)MathF.Floor((p.X + HalfSide) / Cell);
        int z = (int)MathF.Floor((p.Z + HalfSide) / Cell);
        return x < 0 || z < 0 || x >= side || z >= side ? null : z * side + x;
    }

    private Vector2 CentreOf(int x, int z) => new(-HalfSide + (x + 0.5f) * Cell, -HalfSide + (z + 0.5f) * Cell);

    private Vector3 Point(int cell)
    {
        var c = CentreOf(cell % side, cell / side);
        return new Vector3(c.X, 0f, c.Y);
    }
}
