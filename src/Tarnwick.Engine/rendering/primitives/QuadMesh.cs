using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A flat rectangle in the x-y plane centred on the origin, facing -z (towards a camera at rest), with uv (0,0)
/// at the bottom left: the shape of sprites, billboards and world text.
/// </summary>
public static class QuadMesh
{
    public static Mesh Create(float width = 1f, float height = 1f, string name = "Quad")
    {
        float hx = width * 0.5f, hy = height * 0.5f;
        var b = new MeshBuilder();
        b.AddQuad(new(-hx, -hy, 0), new(-hx, hy, 0), new(hx, hy, 0), new(hx, -hy, 0),
            new(0, 0), new(0, 1), new(1, 1), new(1, 0));
        return b.Build(name);
    }
}
