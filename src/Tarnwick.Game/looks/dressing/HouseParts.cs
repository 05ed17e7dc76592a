using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Looks.Models;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>Pieces buildings are made of, baked into a composer: walls, gable roofs, doors, windows, signs and steps.</summary>
public static class HouseParts
{
    /// <summary>Walls of <paramref name="size"/> standing on the ground, centred on x and z.</summary>
    public static void Walls(MeshComposer c, Vector3 size, Color color, Vector3 at = default) =>
        c.Add(BevelBoxMesh.Create(size, 0.08f), at + new Vector3(0, size.Y / 2f, 0), color);

    /// <summary>A gable roof over walls of width x and depth z, its ridge along x, with eaves overhanging.</summary>
    public static void Roof(MeshComposer c, float width, float depth, float height, float baseY, Color color, Vector3 at = default)
    {
        float half = depth / 2f + 0.35f;
        c.Add(ShapeKit.Wedge("Roof", new Vector2(-half, 0), new Vector2(half, 0), new Vector2(0, height), width + 0.5f, color, Tint.Mix(color, Tint.Charcoal, 0.2f)),
            at + new Vector3(0, baseY, 0), Color.White, euler: new Vector3(0, 90, 0));
        c.Add(BevelBoxMesh.Create(new Vector3(width + 0.6f, 0.12f, 0.2f), 0.03f), at + new Vector3(0, baseY + height, 0), Tint.Mix(color, Tint.Charcoal, 0.35f));
    }

    /// <summary>A door in the front wall (the wall facing -z at <paramref name="frontZ"/>).</summary>
    public static void Door(MeshComposer c, float x, float frontZ, Color color, float width = 0.9f, float height = 1.4f)
    {
        c.Add(BevelBoxMesh.Create(new Vector3(width + 0.2f, height + 0.1f, 0.1f), 0.03f), new Vector3(x, (height + 0.1f) / 2f, frontZ - 0.03f), Tint.White);
        c.Add(BevelBoxMesh.Create(new Vector3(width, height, 0.12f), 0.03f), new Vector3(x, height / 2f, frontZ - 0.06f), color);
        c.Add(SphereMesh.Create(0.06f, 0), new Vector3(x + width * 0.3f, height * 0.5f, frontZ - 0.13f), Tint.Gold);
    }

    /// <summary>A window with a white frame and a cross of bars, in the front wall.</summary>
    public static void Window(MeshComposer c, float x, float y, float frontZ, float size = 0.7f)
    {
        c.Add(BevelBoxMesh.Create(new Vector3(size + 0.16f, size + 0.16f, 0.1f), 0.03f), new Vector3(x, y, frontZ - 0.03f), Tint.White);
        c.Add(CubeMesh.Create(new Vector3(size, size, 0.1f)), new Vector3(x, y, frontZ - 0.05f), Color.FromHex("#8FD3F4"));
        c.Add(CubeMesh.Create(new Vector3(size, 0.06f, 0.04f)), new Vector3(x, y, frontZ - 0.11f), Tint.White);
        c.Add(CubeMesh.Create(new Vector3(0.06f, size, 0.04f)), new Vector3(x, y, frontZ - 0.11f), Tint.White);
    }

    /// <summary>A round sign on the front, facing -z.</summary>
    public static void Disc(MeshComposer c, Vector3 at, float radius, Color color, float thickness = 0.08f) =>
        c.Add(PrismMesh.Create(12, radius, thickness, bottomCap: true), at, color, euler: new Vector3(-90, 0, 0));

    /// <summary>Steps in front of a door.</summary>
    public static void Step(MeshComposer c, float x, float frontZ, float width) =>
        c.Add(BevelBoxMesh.Create(new Vector3(width, 0.14f, 0.5f), 0.04f), new Vector3(x, 0.07f, frontZ - 0.25f), Tint.Stone);

    /// <summary>The three chasing arrows of recycling, on a plate facing -z.</summary>
    public static void RecycleSign(MeshComposer c, Vector3 at, float size, Color color)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            var along = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var pos = at + new Vector3(-MathF.Sin(a), MathF.Cos(a), 0) * size * 0.45f;
            float deg = a * 180f / MathF.PI;
            c.Add(BevelBoxMesh.Create(new Vector3(size * 0.62f, size * 0.14f, 0.08f), 0.02f), pos, color, euler: new Vector3(0, 0, deg));
            c.Add(ShapeKit.Wedge("Arrow Head", new Vector2(0, -size * 0.16f), new Vector2(0, size * 0.16f), new Vector2(size * 0.22f, 0), 0.08f, color, color),
                pos + along * size * 0.32f, Color.White, euler: new Vector3(0, 0, deg));
        }
    }

    /// <summary>A cog: a ring with teeth, standing in the x-y plane facing -z.</summary>
    public static void Gear(MeshComposer c, Vector3 at, float radius, Color color)
    {
        c.Add(ShapeKit.Tube("Gear", 10, radius, radius * 0.4f, 0.12f, color, Tint.Mix(color, Tint.Charcoal, 0.25f)), at, Color.White, euler: new Vector3(-90, 0, 0));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            c.Add(CubeMesh.Create(new Vector3(radius * 0.36f, radius * 0.36f, 0.12f)), at + dir * radius + new Vector3(0, 0, -0.06f), color,
                euler: new Vector3(0, 0, a * 180f / MathF.PI));
        }
    }
}
