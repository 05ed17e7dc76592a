using System.Numerics;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// The rim of a radial fill: the image's own outline, its rectangle or the rounded panel it is drawn as, walked from
/// the start angle through the sweep. A pie fanned from the middle to these points fills exactly the image's shape;
/// a picture's transparent corners (a round icon) then shape it further through its texture. The points where a
/// straight edge meets a corner are points of their own, so a sharp corner is reached and a round one is not cut.
/// </summary>
internal static class RadialFillOutline
{
    private const float StepDegrees = 6f;
    private const float ArcStepDegrees = 15f;
    private const int ArcSteps = 6;
    private const int MaxKeys = 4 * (ArcSteps + 1);

    /// <summary>The most points a rim has: a full turn in steps, and every corner's key points.</summary>
    public const int MostPoints = 1 + (int)(360f / StepDegrees) + MaxKeys;

    /// <summary>
    /// Fills <paramref name="rim"/> with offsets from the middle of a rect of half size <paramref name="half"/> whose
    /// corners are rounded by <paramref name="cornerRadius"/>, the first at <paramref name="startDegrees"/>
    /// (counter-clockwise from +x) and the last <paramref name="sweepDegrees"/> further on (negative: clockwise).
    /// </summary>
    public static void Build(Vector2 half, float cornerRadius, float startDegrees, float sweepDegrees, List<Vector2> rim)
    {
        rim.Clear();
        if (half.X <= 0f || half.Y <= 0f || sweepDegrees == 0f) return;
        float rho = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
        Span<float> keys = stackalloc float[MaxKeys];
        int keyCount = KeyAngles(half, rho, keys);

        float sweep = Math.Clamp(sweepDegrees, -360f, 360f);
        int segments = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / StepDegrees));
        float direction = MathF.Sign(sweep);
        rim.Add(OnRim(half, rho, startDegrees));
        for (int i = 1; i <= segments; i++)
        {
            // Travelled distance along the sweep, always growing, so key angles in between go in order.
            float from = MathF.Abs(sweep) * (i - 1) / segments, to = MathF.Abs(sweep) * i / segments;
            AddKeysBetween(half, rho, startDegrees, direction, from, to, keys[..keyCount], rim);
            rim.Add(OnRim(half, rho, startDegrees + direction * to));
        }
    }

    /// <summary>
    /// The angles, seen from the middle, of the points a corner needs: a sharp corner itself; along a round one, its
    /// ends where the straight edges meet it and points every <see cref="ArcStepDegrees"/> of its own arc between.
    /// </summary>
    private static int KeyAngles(Vector2 half, float rho, Span<float> keys)
    {
        int n = 0;
        Span<Vector2> quadrants = stackalloc Vector2[] { new(1, 1), new(-1, 1), new(-1, -1), new(1, -1) };
        foreach (var q in quadrants)
        {
            if (rho <= 0f)
            {
                keys[n++] = Degrees(half * q);
                continue;
            }
            var centre = half - new Vector2(rho);
            for (int step = 0; step <= ArcSteps; step++)
            {
                float a = step * ArcStepDegrees * (MathF.PI / 180f);
                keys[n++] = Degrees((centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rho) * q);
            }
        }
        return n;
    }

    private static void AddKeysBetween(Vector2 half, float rho, float start, float direction, float from, float to,
        ReadOnlySpan<float> keys, List<Vector2> rim)
    {
        // A step holds a few keys at most: inserting each by its distance keeps them in sweep order.
        int first = rim.Count;
        foreach (float key in keys)
        {
            float travelled = Wrap((key - start) * direction);
            if (travelled <= from + 1e-3f || travelled >= to - 1e-3f) continue;
            int at = rim.Count;
            while (at > first && Wrap((Degrees(rim[at - 1]) - start) * direction) > travelled) at--;
            rim.Insert(at, OnRim(half, rho, start + direction * travelled));
        }
    }

    /// <summary>Where the ray from the middle at <paramref name="degrees"/> leaves the rounded rect.</summary>
    public static Vector2 OnRim(Vector2 half, float cornerRadius, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.PositiveInfinity;
        float ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.PositiveInfinity;
        var p = d * MathF.Min(tx, ty);
        float rho = cornerRadius;
        if (rho <= 0f || MathF.Abs(p.X) <= half.X - rho || MathF.Abs(p.Y) <= half.Y - rho) return p;
        // In a corner's square: the ray meets the corner's circle, from inside it.
        var c = new Vector2(MathF.CopySign(half.X - rho, d.X), MathF.CopySign(half.Y - rho, d.Y));
        float dc = Vector2.Dot(d, c);
        float t = dc + MathF.Sqrt(MathF.Max(0f, dc * dc - c.LengthSquared() + rho * rho));
        return d * t;
    }

    private static float Degrees(Vector2 p) => MathF.Atan2(p.Y, p.X) * (180f / MathF.PI);

    private static float Wrap(float degrees)
    {
        float w = degrees % 360f;
        return w < 0f ? w + 360f : w;
    }
}
