using System.Globalization;
using System.Numerics;
using System.Text;
using Tarnwick.Game.Islands;

namespace Tarnwick.Benchmarks.Frames;

/// <summary>
/// A fixed walk over an island as an input script of steering steps: from the landing point past every garbage
/// area and up to every building in layout order, then back, again and again. It steers blind (a step's length is
/// the distance at running speed), so a wall or a building may stop the avatar short; the walk is the same every run.
/// </summary>
internal static class IslandWalk
{
    /// <summary>The avatar's running speed in units per second, a little under, since vacuuming slows it.</summary>
    private const float UnitsPerSecond = 6f;

    /// <summary>Frames of the loading screen and the island's first moments before the walk sets off.</summary>
    public const int FirstStepFrame = 200;

    /// <summary>How far short of a building's centre the walk turns: in front of it, not into its walls or ring.</summary>
    private const float BuildingClearance = 4.5f;

    public static string Script(IslandLayout layout, int lastFrame)
    {
        var points = Waypoints(layout);
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        var at = Start(layout);
        int frame = FirstStepFrame;
        int next = 0;
        while (frame < lastFrame)
        {
            var target = points[next];
            next = (next + 1) % points.Count;
            var way = target - at;
            float length = way.Length();
            if (length < 0.5f) continue;
            int frames = Math.Max(1, (int)(length / UnitsPerSecond * 60f));
            int end = Math.Min(lastFrame, frame + frames - 1);
            var d = way / length;
            // The screen's up is the island's +z: the camera looks north.
            text.Append(inv, $"{frame}-{end} steer {d.X:0.000} {d.Y:0.000}\n");
            frame = end + 1;
            at = target;
        }
        return text.ToString();
    }

    private static Vector2 Start(IslandLayout layout) => new(layout.Start![0], layout.Start[1]);

    private static List<Vector2> Waypoints(IslandLayout layout)
    {
        var start = Start(layout);
        var points = new List<Vector2>();
        foreach (var area in layout.Areas!) points.Add(new Vector2(area.At![0], area.At[1]));
        foreach (var b in layout.Buildings!)
        {
            if (b.Kind == FinishedIslandSave.ExitKind) continue;
            var at = new Vector2(b.At![0], b.At[1]);
            var toStart = start - at;
            float d = toStart.Length();
            points.Add(d <= BuildingClearance ? at : at + toStart / d * BuildingClearance);
        }
        // Nearest next from the landing point, so the walk goes round rather than back and forth.
        var ordered = new List<Vector2>();
        var from = start;
        while (points.Count > 0)
        {
            int best = 0;
            for (int i = 1; i < points.Count; i++)
                if (Vector2.DistanceSquared(points[i], from) < Vector2.DistanceSquared(points[best], from)) best = i;
            from = points[best];
            ordered.Add(from);
            points.RemoveAt(best);
        }
        ordered.Add(start);
        return ordered;
    }
}
