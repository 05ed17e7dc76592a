using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The toy catalogue's models: chunky low-poly toys about 1.2 units tall, standing on y = 0 with their face towards
/// +z (the side the thumbnail camera sees). The toy number is the index in <see cref="Create"/>'s list.
/// Animals and figures are in ToyModels.Figures.cs, things that go in ToyModels.Machines.cs.
/// </summary>
public static partial class ToyModels
{
    public sealed record Toy(string Name, Mesh Mesh);

    public static List<Toy> Create() => new()
    {
        new("Duck", Duck()),
        new("Robot", Robot()),
        new("Rocket", Rocket()),
        new("Teddy", Teddy()),
        new("Car", Car()),
        new("Spinning Top", SpinningTop()),
        new("Sailboat", Sailboat()),
        new("Train", Train()),
        new("Dino", Dino()),
        new("Plane", Plane()),
        new("Drum", Drum()),
        new("Penguin", Penguin()),
    };

    private static readonly Color Eye = Color.FromHex("#23262E");

    /// <summary>Two black dot eyes on a face at height <paramref name="y"/>, <paramref name="z"/> forward.</summary>
    private static void Eyes(MeshComposer c, float y, float z, float apart, float size = 0.06f)
    {
        foreach (float x in new[] { -1f, 1f }) c.Add(SphereMesh.Create(size, 0), new Vector3(x * apart, y, z), Eye);
    }

    /// <summary>A wheel centred at (x, y, z) that rolls along z: a dark tyre with a light hub on its outer face.</summary>
    private static void Wheel(MeshComposer c, float x, float y, float z, float radius, float width, Color hub)
    {
        // Turned +90 about z, a prism runs from its position towards -x.
        float side = MathF.Sign(x);
        c.Add(PrismMesh.Create(10, radius, width, bottomCap: true), new Vector3(x + width * 0.5f, y, z), Tint.Rubber, euler: new Vector3(0, 0, 90));
        c.Add(PrismMesh.Create(8, radius * 0.45f, width * 0.2f, bottomCap: true), new Vector3(x + side * width * 0.5f + width * 0.1f, y, z), hub,
            euler: new Vector3(0, 0, 90));
    }
}
