using System.Numerics;
using Tarnwick.Game.Islands;

namespace Tarnwick.Game.Looks.Ground;

/// <summary>The land of an island as the union of its outlines: where the grass is, and how far any point is from it.</summary>
public sealed class LandMap
{
    public LandMap(IReadOnlyList<LandOutline> outlines, float shoreWidth)
    {
        if (outlines.Count == 0) throw new ArgumentException("An island needs land.", nameof(outlines));
        Outlines = outlines;
        ShoreWidth = shoreWidth;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var o in outlines)
        {
            foreach (var p in o.Points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        Min = min;
        Max = max;
    }

    public static LandMap From(GroundLayout ground) =>
        new(ground.Land!.Select(LandOutline.From).ToList(), ground.ShoreWidth);

    public IReadOnlyList<LandOutline> Outlines { get; }
    public float ShoreWidth { get; }

    /// <summary>Corners of the box around the grass.</summary>
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public Vector2 Centre => (Min + Max) * 0.5f;

    /// <summary>Distance to the grass's edge: negative on the grass, positive beyond it.</summary>
    public float SignedDistance(Vector2 point)
    {
        float best = float.MaxValue;
        // By index: a foreach over the read-only list boxes its enumerator, and every piece a fill lays asks this.
        for (int i = 0; i < Outlines.Count; i++) best = MathF.Min(best, Outlines[i].SignedDistance(point));
        return best;
    }

    public bool OnGrass(Vector2 point) => SignedDistance(point) < 0f;

    /// <summary>On the grass or its sand shore: somewhere one can stand.</summary>
    public bool OnLand(Vector2 point) => SignedDistance(point) < ShoreWidth;
}
