using System.Numerics;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// UI triangles in the order they are drawn, split into runs that share a texture (with the atlas, most HUDs are one
/// run). Reused from frame to frame so steady drawing allocates nothing.
/// </summary>
internal sealed class UiBatch
{
    private UiVertex[] vertices = new UiVertex[4096];
    // A frame draws from a few textures (the atlas, thumbnails, the icons); room for them all from the start.
    private readonly List<(uint Texture, int First, int Count)> runs = new(64);

    public int Count { get; private set; }
    public ReadOnlySpan<UiVertex> Vertices => new(vertices, 0, Count);
    public int RunCount => runs.Count;

    /// <summary>Run <paramref name="index"/>: a texture and the range of vertices drawn with it.</summary>
    public (uint Texture, int First, int Count) Run(int index) => runs[index];

    public void Clear()
    {
        Count = 0;
        runs.Clear();
    }

    /// <summary>A quad a-b-c-d (corners in turn, screen pixels from the top left) with their texture coordinates.</summary>
    public void Quad(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td,
        float z, uint color, uint second, float mode)
    {
        Reserve(texture, 6);
        Put(a, ta, z, color, second, mode);
        Put(b, tb, z, color, second, mode);
        Put(c, tc, z, color, second, mode);
        Put(a, ta, z, color, second, mode);
        Put(c, tc, z, color, second, mode);
        Put(d, td, z, color, second, mode);
    }

    public void Triangle(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 ta, Vector2 tb, Vector2 tc, float z, uint color, uint second, float mode)
    {
        Reserve(texture, 3);
        Put(a, ta, z, color, second, mode);
        Put(b, tb, z, color, second, mode);
        Put(c, tc, z, color, second, mode);
    }

    /// <summary>
    /// Turns the order of the quads round (a batch of quads only, in one texture), so that what would be drawn last,
    /// the nearest, is drawn first.
    /// </summary>
    public void ReverseQuads()
    {
        if (runs.Count > 1) throw new InvalidOperationException("Only a batch of one texture can be turned round.");
        for (int a = 0, b = Count - 6; a < b; a += 6, b -= 6)
        {
            for (int k = 0; k < 6; k++) (vertices[a + k], vertices[b + k]) = (vertices[b + k], vertices[a + k]);
        }
    }

    private void Reserve(uint texture, int n)
    {
        if (Count + n > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, Count + n));
        if (runs.Count > 0 && runs[^1].Texture == texture)
        {
            var last = runs[^1];
            runs[^1] = (texture, last.First, last.Count + n);
        }
        else
        {
            runs.Add((texture, Count, n));
        }
    }

    private void Put(Vector2 p, Vector2 t, float z, uint color, uint second, float mode)
    {
        ref var v = ref vertices[Count++];
        v.X = p.X;
        v.Y = p.Y;
        v.Z = z;
        v.U = t.X;
        v.V = t.Y;
        v.Color = color;
        v.Second = second;
        v.Mode = mode;
    }
}
