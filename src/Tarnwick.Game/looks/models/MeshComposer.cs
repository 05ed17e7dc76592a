using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// Bakes several primitive meshes, each placed, turned, scaled and tinted, into one mesh with vertex colours. A
/// model made this way is one renderer and one instance to draw instead of one per part, which is what keeps a
/// field of a hundred pieces of garbage inside the frame budget.
/// </summary>
public sealed class MeshComposer
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();

    public int TriangleCount => triangles.Count / 3;

    /// <summary>Adds <paramref name="mesh"/> at a place, Euler turn (degrees), scale and tint.</summary>
    public MeshComposer Add(Mesh mesh, Vector3 position, Color tint, Vector3? euler = null, Vector3? scale = null, Vector2? uv = null) =>
        Add(mesh, Place(position, euler, scale), tint, uv);

    public static Matrix4x4 Place(Vector3 position, Vector3? euler = null, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(EulerAngles3.ToQuaternion(euler ?? Vector3.Zero))
        * Matrix4x4.CreateTranslation(position);

    /// <summary>
    /// Adds <paramref name="mesh"/> through <paramref name="transform"/>, its colours multiplied by <paramref name="tint"/>;
    /// with <paramref name="uv"/> every corner of it reads that one point of the material's texture (a palette texel).
    /// </summary>
    public MeshComposer Add(Mesh mesh, Matrix4x4 transform, Color tint, Vector2? uv = null)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring transform turns the faces inside out; swapping two corners puts them right again.
        bool mirrored = transform.GetDeterminant() < 0f;
        int start = vertices.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices.Add(Vector3.Transform(mesh.Vertices[i], transform));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            uvs.Add(uv ?? mesh.Uvs[i]);
            colors.Add(mesh.Colors != null ? mesh.Colors[i] * tint : tint);
        }
        var tris = mesh.Triangles;
        for (int i = 0; i < tris.Length; i += 3)
        {
            triangles.Add(start + tris[i]);
            triangles.Add(start + (mirrored ? tris[i + 2] : tris[i + 1]));
            triangles.Add(start + (mirrored ? tris[i + 1] : tris[i + 2]));
        }
        return this;
    }

    public Mesh Build(string name) =>
        new(name, vertices.ToArray(), normals.ToArray(), triangles.ToArray(), uvs.ToArray(), colors.ToArray());

    /// <summary>The mesh moved so its bounding box centre sits on the origin (pieces that tumble about their middle).</summary>
    public Mesh BuildCentred(string name)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var shift = -(min + max) * 0.5f;
        var moved = new Vector3[vertices.Count];
        for (int i = 0; i < moved.Length; i++) moved[i] = vertices[i] + shift;
        return new Mesh(name, moved, normals.ToArray(), triangles.ToArray(), uvs.ToArray(), colors.ToArray());
    }
}
