using System.Numerics;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Opaque screen rectangles drawn over the 3D view (the plain middles of UI panels), in pixels from the top left.
/// Whatever projects wholly inside one of them cannot be seen, so the scene need not send it to the GPU at all.
/// </summary>
internal sealed class ScreenOccluders
{
    // An open window's panels are a few dozen rectangles; room for them from the start, so the first window grows nothing.
    private readonly List<(float X0, float Y0, float X1, float Y1)> rects = new(64);

    public int Count => rects.Count;

    public void Clear() => rects.Clear();

    public void Add(float x0, float y0, float x1, float y1)
    {
        if (x1 > x0 && y1 > y0) rects.Add((x0, y0, x1, y1));
    }

    /// <summary>
    /// True when the box round a sphere, seen through <paramref name="viewProjection"/>, lands inside one rectangle.
    /// Any corner behind the camera counts as not hidden.
    /// </summary>
    public bool Hides(in Matrix4x4 viewProjection, Vector3 centre, float radius, int width, int height)
    {
        if (rects.Count == 0) return false;
        // Most things are nowhere near a panel: their middle alone rules them out.
        var mid = Vector4.Transform(new Vector4(centre, 1f), viewProjection);
        if (mid.W <= 1e-4f) return false;
        float mx = (mid.X / mid.W + 1f) * 0.5f * width, my = (1f - mid.Y / mid.W) * 0.5f * height;
        bool inAny = false;
        foreach (var r in rects)
        {
            if (mx > r.X0 && mx < r.X1 && my > r.Y0 && my < r.Y1)
            {
                inAny = true;
                break;
            }
        }
        if (!inAny) return false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? centre.X - radius : centre.X + radius,
                (i & 2) == 0 ? centre.Y - radius : centre.Y + radius,
                (i & 4) == 0 ? centre.Z - radius : centre.Z + radius);
            var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (clip.W <= 1e-4f) return false;
            float px = (clip.X / clip.W + 1f) * 0.5f * width;
            float py = (1f - clip.Y / clip.W) * 0.5f * height;
            x0 = MathF.Min(x0, px);
            x1 = MathF.Max(x1, px);
            y0 = MathF.Min(y0, py);
            y1 = MathF.Max(y1, py);
        }
        foreach (var r in rects)
        {
            if (x0 >= r.X0 && x1 <= r.X1 && y0 >= r.Y0 && y1 <= r.Y1) return true;
        }
        return false;
    }
}
