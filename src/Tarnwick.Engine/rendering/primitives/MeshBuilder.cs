using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Collects faceted (flat-shaded) triangles for the primitive meshes. Every triangle gets its own three vertices
/// and its face normal, which is what gives low-poly shapes their crisp look. Triangles are passed in clockwise
/// order as seen from outside (left-handed space): cross(b - a, c - a) points out of the shape.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();
    private bool hasColors;

    public int VertexCount => vertices.Count;

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        AddTriangle(a, b, c, uvA, uvB, uvC, n, n, n, Color.White, Color.White, Color.White);
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c) =>
        AddTriangle(a, b, c, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), new Vector2(c.X, c.Z));

    /// <summary>A triangle with its own normals and colours per corner (smooth shading, vertex tints).</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC,
        Vector3 nA, Vector3 nB, Vector3 nC, Color cA, Color cB, Color cC)
    {
        int start = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        normals.Add(nA);
        normals.Add(nB);
        normals.Add(nC);
        uvs.Add(uvA);
        uvs.Add(uvB);
        uvs.Add(uvC);
        colors.Add(cA);
        colors.Add(cB);
        colors.Add(cC);
        if (cA != Color.White || cB != Color.White || cC != Color.White) hasColors = true;
        triangles.Add(start);
        triangles.Add(start + 1);
        triangles.Add(start + 2);
    }

    /// <summary>A flat quad a-b-c-d, clockwise seen from outside.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d,
        Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        AddTriangle(a, b, c, uvA, uvB, uvC);
        AddTriangle(a, c, d, uvA, uvC, uvD);
    }

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        AddQuad(a, b, c, d, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0));

    public Mesh Build(string name) =>
        new(name, vertices.ToArray(), normals.ToArray(), triangles.ToArray(), uvs.ToArray(), hasColors ? colors.ToArray() : null);
}
