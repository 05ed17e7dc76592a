using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A solid raised over any star-shaped outline (island grounds, beaches, plazas): side walls from y = 0 to
/// y = height and a flat top, the top outline optionally scaled (below 1 for a slope, like a beach running into
/// the water). The outline is given as (x, z) points running clockwise seen from above (+z towards +x).
/// <para>
/// Where something else covers the middle of the top (the grass over a beach or a band of earth), that middle
/// can be left out: the software renderer pays for every pixel drawn, hidden or not. The top is then a ring from
/// the outline scaled by <c>holeScale</c> out to the top outline; a hole as large as the top leaves no top at all.
/// </para>
/// </summary>
public static class OutlinePrismMesh
{
    public static Mesh Create(IReadOnlyList<Vector2> outline, float height, float topScale = 1f, string name = "OutlinePrism",
        float holeScale = 0f)
    {
        if (outline.Count < 3) throw new ArgumentException("An outline needs at least 3 points.", nameof(outline));
        if (holeScale < 0f || holeScale > topScale) throw new ArgumentOutOfRangeException(nameof(holeScale), "The hole must lie within the top.");
        var b = new MeshBuilder();
        var top = new Vector3(0, height, 0);
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var c = outline[(i + 1) % outline.Count];
            var lo0 = new Vector3(a.X, 0, a.Y);
            var lo1 = new Vector3(c.X, 0, c.Y);
            var hi0 = new Vector3(a.X * topScale, height, a.Y * topScale);
            var hi1 = new Vector3(c.X * topScale, height, c.Y * topScale);
            float u0 = i / (float)outline.Count, u1 = (i + 1) / (float)outline.Count;
            b.AddQuad(lo0, lo1, hi1, hi0, new(u0, 0), new(u1, 0), new(u1, 1), new(u0, 1));
            if (holeScale == 0f)
            {
                b.AddTriangle(top, hi0, hi1, new(0, 0), new(hi0.X, hi0.Z), new(hi1.X, hi1.Z));
            }
            else if (holeScale < topScale)
            {
                var in0 = new Vector3(a.X * holeScale, height, a.Y * holeScale);
                var in1 = new Vector3(c.X * holeScale, height, c.Y * holeScale);
                b.AddQuad(in0, hi0, hi1, in1, new(in0.X, in0.Z), new(hi0.X, hi0.Z), new(hi1.X, hi1.Z), new(in1.X, in1.Z));
            }
        }
        return b.Build(name);
    }
}
