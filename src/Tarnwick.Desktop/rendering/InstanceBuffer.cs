using System.Numerics;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Every instance matrix of a frame in one GPU buffer, uploaded once per frame. Batches draw from their own range of
/// it, so the buffer is never rewritten while the software renderer may still be reading it.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int MatrixBytes = 64;
    private Matrix4x4[] staging = new Matrix4x4[4096];
    private uint vbo;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Appends a matrix and returns its index.</summary>
    public int Add(in Matrix4x4 m)
    {
        if (Count == staging.Length) Array.Resize(ref staging, staging.Length * 2);
        staging[Count] = m;
        return Count++;
    }

    /// <summary>Room for <paramref name="matrices"/> without growing mid-frame.</summary>
    public void Reserve(int matrices)
    {
        if (matrices > staging.Length) Array.Resize(ref staging, matrices);
    }

    public ref Matrix4x4 this[int index] => ref staging[index];

    public void Upload()
    {
        if (Count == 0) return;
        // A fresh buffer each frame: rewriting last frame's buffer would make the software renderer finish drawing
        // the previous frame first, and the CPU and the raster threads would stop overlapping.
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        fixed (Matrix4x4* p = staging) vbo = Rlgl.LoadVertexBuffer(p, Count * MatrixBytes, false);
    }

    /// <summary>Points the bound vertex array's instance attribute at matrices [first, first + count).</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(vbo);
        for (uint i = 0; i < 4; i++)
        {
            uint loc = ShaderAttributes.InstanceMatrix + i;
            Rlgl.SetVertexAttribute(loc, 4, GlFloat, false, MatrixBytes, first * MatrixBytes + (int)i * 16);
            Rlgl.EnableVertexAttribute(loc);
            Rlgl.SetVertexAttributeDivisor(loc, 1);
        }
    }

    public void Dispose()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        vbo = 0;
    }
}
