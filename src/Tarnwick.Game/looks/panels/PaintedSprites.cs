using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>Pictures the UI needs that no icon gives, painted by code: the goal pointer's chunky arrow.</summary>
public static class PaintedSprites
{
    private const int Size = 96;

    /// <summary>A fat yellow arrow pointing along +x, with a dark rim, on a clear background.</summary>
    public static Sprite Arrow()
    {
        var texture = new Texture2D("Pointer Arrow", Size, Size) { Repeat = false, Smooth = true };
        var fill = Color.FromHex("#FFD23F");
        var rim = Color.FromHex("#6B3A00");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                float d = Distance(p);
                var c = d < -0.045f ? fill : d < 0f ? rim : Color.Clear;
                // A soft edge, two texels wide.
                if (d >= 0f && d < 0.02f) c = rim.WithAlpha(1f - d / 0.02f);
                texture.SetPixel(x, y, c);
            }
        texture.Apply();
        return new Sprite(texture);
    }

    // Signed distance (negative inside) to an arrow: a shaft from x 0.08 to 0.55 and a head from 0.5 to 0.94.
    private static float Distance(Vector2 p)
    {
        float dy = MathF.Abs(p.Y - 0.5f);
        float shaft = MathF.Max(MathF.Max(0.08f - p.X, p.X - 0.56f), dy - 0.14f);
        // Head: the triangle (0.5, 0.08) (0.5, 0.92) (0.94, 0.5).
        float back = 0.5f - p.X;
        float edge = (dy * 0.44f + (p.X - 0.94f) * 0.42f) / MathF.Sqrt(0.44f * 0.44f + 0.42f * 0.42f);
        float head = MathF.Max(back, edge);
        return MathF.Min(shaft, head);
    }
}
