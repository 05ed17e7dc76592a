using Raylib_cs;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// A frame's UI triangles on the GPU: one vertex buffer uploaded once per frame, drawn in ranges that share a texture.
/// </summary>
internal sealed unsafe class UiMesh : IDisposable
{
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    private readonly uint vao = Rlgl.LoadVertexArray();
    private uint vbo;

    /// <summary>Uploads <paramref name="first"/> then <paramref name="second"/>; <see cref="Draw"/> indexes the two as one.</summary>
    public void Upload(ReadOnlySpan<UiVertex> first, ReadOnlySpan<UiVertex> second)
    {
        // A fresh buffer each frame: rewriting one the software renderer may still read from would make it finish
        // the frame so far first.
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        vbo = 0;
        int count = first.Length + second.Length;
        if (count == 0) return;
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, count * UiVertex.Bytes, false);
        fixed (UiVertex* p = first) if (!first.IsEmpty) Rlgl.UpdateVertexBuffer(vbo, p, first.Length * UiVertex.Bytes, 0);
        fixed (UiVertex* p = second) if (!second.IsEmpty) Rlgl.UpdateVertexBuffer(vbo, p, second.Length * UiVertex.Bytes, first.Length * UiVertex.Bytes);
        Attribute(0, 3, GlFloat, false, 0);
        Attribute(1, 2, GlFloat, false, 12);
        Attribute(3, 4, GlUnsignedByte, true, 20);
        Attribute(4, 4, GlUnsignedByte, true, 24);
        Attribute(5, 1, GlFloat, false, 28);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Draws vertices [first, first + count) with <paramref name="textureId"/>; the program must be bound.</summary>
    public void Draw(uint textureId, int first, int count)
    {
        if (vbo == 0 || count <= 0) return;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textureId);
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(first, count);
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(uint location, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(location, size, type, normalized, UiVertex.Bytes, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    public void Dispose()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        vbo = 0;
        Rlgl.UnloadVertexArray(vao);
    }
}
