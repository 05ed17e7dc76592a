/*
 * Checks how MeshChunker.Split cuts a large mesh into chunks of nearby triangles, each with a
 * sphere around it. Split returns an order of triangles and the chunks, which are runs in the
 * vertex stream that GpuMesh.Interleave writes in that order. The tests use flat grids of 2n²
 * triangles: sides of 12 and 31 are split, while a side of 5, with 50 triangles, stays whole.
 */
using System.Numerics;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Tests.Rendering;

public class MeshChunkerTests
{
    /// <summary>A flat grid of n x n quads on the ground, two triangles each.</summary>
    private static Engine.Mesh Grid(int n)
    {
        var b = new MeshBuilder();
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                var p00 = new Vector3(x, 0, z);
                var p10 = new Vector3(x + 1, 0, z);
                var p01 = new Vector3(x, 0, z + 1);
                var p11 = new Vector3(x + 1, 0, z + 1);
                b.AddTriangle(p00, p01, p11, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Color.White, Color.White, Color.White);
                b.AddTriangle(p00, p11, p10, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Color.White, Color.White, Color.White);
            }
        return b.Build("grid");
    }

    [Theory]
    [InlineData(12)]
    [InlineData(31)]
    public void Chunks_take_every_triangle_once_and_their_spheres_hold_their_corners(int n)
    {
        var mesh = Grid(n);
        var (order, chunks) = MeshChunker.Split(mesh);
        // Sorted, the order must be 0, 1, 2 and so on, so no triangle is lost or taken twice.
        Assert.Equal(Enumerable.Range(0, mesh.TriangleCount), order.OrderBy(t => t));
        Assert.NotEmpty(chunks);

        int next = 0;
        foreach (var c in chunks)
        {
            // Each chunk starts where the one before ended, leaving no gap or overlap.
            Assert.Equal(next, c.FirstVertex);
            Assert.InRange(c.VertexCount / 3, 1, MeshChunker.TrianglesPerChunk);
            // Chunks count vertices, three to a triangle: a FirstVertex of 300 with a VertexCount
            // of 30 covers places 100 to 109 in the order.
            for (int v = c.FirstVertex / 3; v < (c.FirstVertex + c.VertexCount) / 3; v++)
                for (int k = 0; k < 3; k++)
                    Assert.True(Vector3.Distance(mesh.Vertices[mesh.Triangles[3 * order[v] + k]], c.Centre) <= c.Radius + 1e-4f);
            next += c.VertexCount;
        }
        Assert.Equal(mesh.TriangleCount * 3, next);
        // Nearby triangles go together: a chunk spans a small part of the grid, not a stripe across it.
        Assert.All(chunks, c => Assert.True(c.Radius < n / 3f, $"a chunk of radius {c.Radius} on a {n} grid"));
    }

    [Fact]
    public void Small_meshes_go_up_whole_in_their_own_order()
    {
        var mesh = Grid(5);
        var (order, chunks) = MeshChunker.Split(mesh);
        Assert.Empty(chunks);
        Assert.Equal(Enumerable.Range(0, mesh.TriangleCount), order);
    }

    [Fact]
    public void The_upload_stream_follows_the_chunk_order()
    {
        var mesh = Grid(12);
        var (order, _) = MeshChunker.Split(mesh);
        var data = GpuMesh.Interleave(mesh, order);
        // The first corner written is the first corner of the first triangle in the new order.
        var first = mesh.Vertices[mesh.Triangles[3 * order[0]]];
        // Interleave swaps only the second and third corners, so the first can be compared
        // directly.
        Assert.Equal(first, new Vector3(data[0], data[1], data[2]));
    }
}
