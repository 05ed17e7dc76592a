using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Triangle geometry as plain data. Triangles wind clockwise when seen from outside (left-handed space); the host
/// converts. Meshes are shared between renderers; the host uploads each once and again only when
/// <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] triangles, Vector2[]? uvs = null, Color[]? colors = null)
    {
        if (normals.Length != vertices.Length) throw new ArgumentException($"Mesh {name}: {normals.Length} normals for {vertices.Length} vertices.");
        if (triangles.Length % 3 != 0) throw new ArgumentException($"Mesh {name}: {triangles.Length} indices is not whole triangles.");
        if (uvs != null && uvs.Length != vertices.Length) throw new ArgumentException($"Mesh {name}: uv count differs from vertex count.");
        if (colors != null && colors.Length != vertices.Length) throw new ArgumentException($"Mesh {name}: colour count differs from vertex count.");
        foreach (int i in triangles)
        {
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Mesh {name}: index {i} is out of range.");
        }
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Triangles = triangles;
        Uvs = uvs ?? new Vector2[vertices.Length];
        Colors = colors;
        RecalculateBounds();
    }

    public string Name { get; }
    public Vector3[] Vertices { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Vector2[] Uvs { get; private set; }
    /// <summary>Per-vertex tint multiplied with the material colour; null for plain white.</summary>
    public Color[]? Colors { get; private set; }
    public int[] Triangles { get; private set; }
    public int TriangleCount => Triangles.Length / 3;

    /// <summary>Centre and radius of a sphere around every vertex, in the mesh's own space (for culling).</summary>
    public Vector3 BoundsCenter { get; private set; }
    public float BoundsRadius { get; private set; }
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    public int Version { get; private set; }

    /// <summary>
    /// A coarser stand-in with the same outline and colours, drawn instead of this mesh where it covers only a few
    /// pixels; null when the mesh has none.
    /// </summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>Replaces the geometry in one go (keeps arrays consistent), and tells the host to upload again.</summary>
    public void SetGeometry(Vector3[] vertices, Vector3[] normals, int[] triangles, Vector2[]? uvs = null, Color[]? colors = null)
    {
        var check = new Mesh(Name, vertices, normals, triangles, uvs, colors);
        Vertices = check.Vertices;
        Normals = check.Normals;
        Triangles = check.Triangles;
        Uvs = check.Uvs;
        Colors = check.Colors;
        RecalculateBounds();
        Version++;
    }

    private void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsMin = BoundsMax = BoundsCenter = Vector3.Zero;
            BoundsRadius = 0;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
        BoundsCenter = (min + max) * 0.5f;
        float r2 = 0;
        foreach (var v in Vertices) r2 = MathF.Max(r2, Vector3.DistanceSquared(v, BoundsCenter));
        BoundsRadius = MathF.Sqrt(r2);
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
