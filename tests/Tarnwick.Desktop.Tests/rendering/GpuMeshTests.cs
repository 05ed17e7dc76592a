/*
 * Checks the float stream that GpuMesh.Interleave builds for upload: position, uv, normal and
 * colour for each vertex, with the winding of each triangle turned and white standing in for
 * missing colours.
 */
using System.Numerics;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Tests.Rendering;

public class GpuMeshTests
{
    [Fact]
    public void Upload_stream_turns_each_triangle_counter_clockwise_and_keeps_its_data()
    {
        var mesh = new Engine.Mesh("tri",
            new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0) },
            new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ },
            new[] { 0, 1, 2 },
            new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1) },
            new[] { Color.Red, Color.Green, Color.Blue });
        var data = GpuMesh.Interleave(mesh);
        Assert.Equal(3 * GpuMesh.FloatsPerVertex, data.Length);
        // A vertex takes 12 floats, so vertex 1 starts at 12. The literal 12s in these tests must
        // change together with FloatsPerVertex.
        Vector3 Pos(int v) => new(data[v * 12], data[v * 12 + 1], data[v * 12 + 2]);
        Assert.Equal(mesh.Vertices[0], Pos(0));
        // Corners 0, 1, 2 are written as 0, 2, 1, which turns the triangle round and leaves its
        // first corner in place.
        Assert.Equal(mesh.Vertices[2], Pos(1));
        Assert.Equal(mesh.Vertices[1], Pos(2));
        // Second corner written is the mesh's third: its uv, normal and colour travel with it.
        Assert.Equal(new[] { 1f, 1f }, data[(12 + 3)..(12 + 5)]);
        Assert.Equal(new[] { 0f, 0f, -1f }, data[(12 + 5)..(12 + 8)]);
        Assert.Equal(new[] { 0f, 0f, 1f, 1f }, data[(12 + 8)..(12 + 12)]);
    }

    [Fact]
    public void A_mesh_without_colours_goes_up_white()
    {
        var data = GpuMesh.Interleave(CubeMesh.Create());
        for (int v = 0; v < data.Length / GpuMesh.FloatsPerVertex; v++)
            Assert.Equal(new[] { 1f, 1f, 1f, 1f }, data[(v * 12 + 8)..(v * 12 + 12)]);
    }
}
