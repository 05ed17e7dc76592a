using System.Numerics;
using Tarnwick.Desktop.UI;

namespace Tarnwick.Desktop.Tests.UI;

/// <summary>
/// The rim a radial fill fans out to: it must follow the image's own outline (not an ellipse inside it), reach sharp
/// corners, keep round corners round, and run from the fill's origin the right way round for the fill amount.
/// </summary>
public class RadialFillOutlineTests
{
    /// <summary>Signed distance from a rounded rect's outline: 0 on it.</summary>
    private static float Outside(Vector2 p, Vector2 half, float rho)
    {
        var q = Vector2.Abs(p) - (half - new Vector2(rho));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - rho;
    }

    /// <summary>The area of the fan from the middle to the rim, counter-clockwise positive.</summary>
    private static float FanArea(List<Vector2> rim)
    {
        float area = 0f;
        for (int i = 1; i < rim.Count; i++) area += (rim[i - 1].X * rim[i].Y - rim[i].X * rim[i - 1].Y) / 2f;
        return area;
    }

    private static List<Vector2> Rim(Vector2 half, float rho, float start, float sweep)
    {
        var rim = new List<Vector2>();
        RadialFillOutline.Build(half, rho, start, sweep, rim);
        return rim;
    }

    [Theory]
    [InlineData(50f, 50f, 0f, 90f, -360f)]
    [InlineData(450f, 620f, 28f, 270f, 200f)]
    [InlineData(160f, 33f, 33f, 0f, -137f)]
    [InlineData(66f, 66f, 66f, 180f, 360f)]
    [InlineData(450f, 620f, 28f, 37f, -360f)]
    public void Every_rim_point_lies_on_the_outline_and_no_rim_needs_more_room_than_kept(float hx, float hy, float rho, float start, float sweep)
    {
        var half = new Vector2(hx, hy);
        var rim = Rim(half, rho, start, sweep);
        Assert.InRange(rim.Count, 1, RadialFillOutline.MostPoints);
        foreach (var p in rim) Assert.InRange(Outside(p, half, rho), -0.01f * hx, 0.01f * hx);
    }

    [Fact]
    public void A_full_sweep_of_a_sharp_rect_fills_the_rect_corners_and_all()
    {
        var rim = Rim(new Vector2(80f, 30f), 0f, 90f, -360f);
        Assert.Equal(160f * 60f, MathF.Abs(FanArea(rim)), 1f);
        foreach (var corner in new[] { new Vector2(80, 30), new Vector2(-80, 30), new Vector2(-80, -30), new Vector2(80, -30) })
            Assert.Contains(rim, p => Vector2.Distance(p, corner) < 0.01f);
    }

    [Theory]
    [InlineData(450f, 620f, 28f)]
    [InlineData(410f, 52f, 52f)]
    [InlineData(60f, 60f, 60f)]
    public void A_full_sweep_of_a_rounded_panel_keeps_its_corners_round(float hx, float hy, float rho)
    {
        // The rounded rect's area: a plain rect less the four corner pieces outside their quarter circles.
        float expected = 4f * hx * hy - (4f - MathF.PI) * rho * rho;
        float area = FanArea(Rim(new Vector2(hx, hy), rho, 0f, 360f));
        Assert.InRange(area, expected - 0.05f * rho * rho, expected + 0.01f);
    }

    [Theory]
    [InlineData(90f, -90f, 0.25f, 0f, 1f, 1f, 0f)]   // from the top, clockwise, a quarter: ends at the right edge
    [InlineData(270f, 180f, 0.5f, 0f, -1f, 0f, 1f)]  // from the bottom, counter-clockwise, half: ends at the top
    [InlineData(0f, 45f, 0.125f, 1f, 0f, 1f, 1f)]    // from the right, an eighth of a square: ends at its corner
    public void The_rim_runs_from_the_origin_through_the_sweep(float start, float sweep, float share,
        float firstX, float firstY, float lastX, float lastY)
    {
        var half = new Vector2(40f, 40f);
        var rim = Rim(half, 0f, start, sweep);
        Assert.True(Vector2.Distance(new Vector2(firstX, firstY) * half, rim[0]) < 0.01f, $"starts at {rim[0]}");
        Assert.True(Vector2.Distance(new Vector2(lastX, lastY) * half, rim[^1]) < 0.01f, $"ends at {rim[^1]}");
        Assert.Equal(share * 80f * 80f, MathF.Abs(FanArea(rim)), 1f);
        // Clockwise sweeps turn clockwise all the way.
        Assert.Equal(MathF.Sign(sweep), MathF.Sign(FanArea(rim)));
    }

    [Fact]
    public void Nothing_to_fill_gives_no_rim()
    {
        Assert.Empty(Rim(new Vector2(40f, 40f), 10f, 90f, 0f));
        Assert.Empty(Rim(new Vector2(0f, 40f), 0f, 90f, 180f));
    }
}
