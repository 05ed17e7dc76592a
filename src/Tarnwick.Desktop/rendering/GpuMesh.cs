using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// One engine mesh on the GPU: a vertex array with a single interleaved buffer (position, uv, normal, colour),
/// one vertex per triangle corner so no index limit applies. The winding is reversed on upload: the engine winds
/// clockwise, OpenGL's front faces are counter-clockwise. Big meshes go up in <see cref="Chunks"/> of nearby triangles
/// (see <see cref="MeshChunker"/>).
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const int FloatsPerVertex = 12;
    public const int Stride = FloatsPerVertex * sizeof(float);
    private const int GlFloat = 0x1406;

    private GpuMesh(uint vao, uint vbo, int vertexCount, int version, MeshChunk[] chunks, int opaqueLead)
    {
        OpaqueLeadVertices = opaqueLead;
        Vao = vao;
        Vbo = vbo;
        VertexCount = vertexCount;
        Version = version;
        Chunks = chunks;
    }

    /// <summary>Runs of the uploaded vertices that can be drawn on their own; empty for a mesh that went up whole.</summary>
    public MeshChunk[] Chunks { get; }

    /// <summary>
    /// How many of the uploaded vertices, from the first, belong to triangles whose every corner has full alpha: for
    /// water, the run that is evenly deep.
    /// </summary>
    public int OpaqueLeadVertices { get; }

    public uint Vao { get; }
    public uint Vbo { get; }
    public int VertexCount { get; }
    public int Version { get; }

    public static GpuMesh Upload(Engine.Mesh mesh)
    {
        var (order, chunks) = MeshChunker.Split(mesh);
        var data = Interleave(mesh, order);
        uint vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        uint vbo;
        fixed (float* p = data) vbo = Rlgl.LoadVertexBuffer(p, data.Length * sizeof(float), false);
        SetAttribute(ShaderAttributes.Position, 3, 0);
        SetAttribute(ShaderAttributes.TexCoord, 2, 3);
        SetAttribute(ShaderAttributes.Normal, 3, 5);
        SetAttribute(ShaderAttributes.Color, 4, 8);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        return new GpuMesh(vao, vbo, data.Length / FloatsPerVertex, mesh.Version, chunks, OpaqueLead(data));
    }

    /// <summary>The vertex stream the GPU gets: corners in reversed order, white where the mesh has no colours.</summary>
    internal static float[] Interleave(Engine.Mesh mesh) => Interleave(mesh, null);

    /// <summary>The same, with the triangles in <paramref name="order"/> (by triangle number) when given.</summary>
    internal static float[] Interleave(Engine.Mesh mesh, int[]? order)
    {
        var tris = mesh.Triangles;
        var data = new float[tris.Length * FloatsPerVertex];
        int o = 0;
        for (int n = 0; n < tris.Length; n += 3)
        {
            int t = order == null ? n : order[n / 3] * 3;
            // a, c, b: the same triangle, counter-clockwise.
            Write(mesh, tris[t], data, ref o);
            Write(mesh, tris[t + 2], data, ref o);
            Write(mesh, tris[t + 1], data, ref o);
        }
        return data;
    }

    private static void Write(Engine.Mesh mesh, int i, float[] d, ref int o)
    {
        var p = mesh.Vertices[i];
        var uv = mesh.Uvs[i];
        var n = mesh.Normals[i];
        var c = mesh.Colors != null ? mesh.Colors[i] : Engine.Color.White;
        d[o++] = p.X; d[o++] = p.Y; d[o++] = p.Z;
        d[o++] = uv.X; d[o++] = uv.Y;
        d[o++] = n.X; d[o++] = n.Y; d[o++] = n.Z;
        d[o++] = c.R; d[o++] = c.G; d[o++] = c.B; d[o++] = c.A;
    }

    /// <summary>The leading vertices of an interleaved stream whose triangles have full alpha at every corner.</summary>
    internal static int OpaqueLead(float[] data)
    {
        const int alpha = FloatsPerVertex - 1;
        int vertices = data.Length / FloatsPerVertex;
        int lead = 0;
        while (lead + 3 <= vertices &&
               data[lead * FloatsPerVertex + alpha] >= 1f &&
               data[(lead + 1) * FloatsPerVertex + alpha] >= 1f &&
               data[(lead + 2) * FloatsPerVertex + alpha] >= 1f)
            lead += 3;
        return lead;
    }

    private static void SetAttribute(uint location, int components, int floatOffset)
    {
        Rlgl.SetVertexAttribute(location, components, GlFloat, false, Stride, floatOffset * sizeof(float));
        Rlgl.EnableVertexAttribute(location);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(Vbo);
        Rlgl.UnloadVertexArray(Vao);
    }
}
