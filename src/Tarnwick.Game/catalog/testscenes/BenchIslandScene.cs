/*
 * Fills the active scene with a fixed, heavy load for measuring the renderer. Build makes one
 * palette, one prop builder and one IslandShape, lays the ground and sea, scatters pieces,
 * buildings and trees, then adds the touring camera and the HUD. A single Random with a fixed seed
 * feeds the fields, the pieces and the trees in turn, so an extra draw or a reordered loop moves
 * whatever is placed after it. IslandShape gives positions as Vector2, whose Y becomes the world's
 * Z.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Catalog;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>
/// The rendering benchmark's island: a large island with 3,000 pieces of 12 mesh kinds in 20 garbage fields,
/// 20 buildings and trees, all casting blob shadows, seen from the follow camera that tours the island, under a HUD
/// of 200 UI elements with 50 text labels.
/// </summary>
public sealed class BenchIslandScene : ICatalogScene
{
    public const string SceneName = "bench";
    public const int PieceCount = 3000;
    /// <summary>
    /// Must not exceed the number of meshes PieceMeshes returns, because i % PieceKinds indexes
    /// that array.
    /// </summary>
    public const int PieceKinds = 12;
    public const int BuildingCount = 20;
    public const int FieldCount = 20;

    public string Name => SceneName;

    /// <summary>
    /// The counts here are plain text, so a change to the constants has to be repeated by hand.
    /// </summary>
    public string Description => "the rendering benchmark's large island: 3,000 pieces, 20 buildings, a 200-element HUD";

    public void Build(World world, SceneHost host) => Build(world);

    public static void Build(World world)
    {
        var kit = new SceneKit(world.Scenes.Active);
        var palette = new IslandPalette();
        var props = new IslandProps(kit, palette);
        var island = new IslandShape(34f, 64, seed: 5);
        var env = world.Rendering.Environment;
        env.FogColor = Color.FromHex("#A6E3F7");
        env.FogStart = 30f;
        env.FogEnd = 85f;

        var sun = kit.Root("Sun", Vector3.Zero);
        sun.AddComponent<Light>().Intensity = 0.62f;
        sun.Transform.Rotation = Transform.LookRotation(-Vector3.Normalize(new Vector3(-0.35f, 0.9f, -0.55f)), Vector3.UnitY);

        kit.Part("Grass", OutlinePrismMesh.Create(island.Outline(), 0.6f), palette.Grass, new Vector3(0, -0.6f, 0), shadow: false);
        // The beach top under the grass is never seen: only its rim round the grass is drawn.
        kit.Part("Beach", OutlinePrismMesh.Create(island.Outline(1.3f), 1.55f, topScale: 1.05f / 1.3f, holeScale: 0.98f / 1.3f), palette.Sand, new Vector3(0, -1.8f, 0), shadow: false);
        kit.Part("Sea", WaterSurfaceMesh.Create(island, 1.082f, 10f, 0.07f), palette.Water, new Vector3(0, -0.45f, 0), shadow: false);

        // Made once before the loop, so all the pieces share these twelve meshes.
        var kinds = PieceMeshes();
        var random = new Random(3);
        var fields = new Vector2[FieldCount];
        for (int f = 0; f < FieldCount; f++)
        {
            float a = MathF.Tau * f / FieldCount + 0.3f * (float)random.NextDouble();
            // Even fields lie on an inner ring at 0.35 * 34 = 11.9, odd ones on an outer ring at
            // 0.68 * 34 = 23.1.
            float r = (f % 2 == 0 ? 0.35f : 0.68f) * island.Radius;
            fields[f] = IslandShape.Direction(a) * r;
        }
        for (int i = 0; i < PieceCount; i++)
        {
            var centre = fields[i % FieldCount];
            float a = (float)random.NextDouble() * MathF.Tau;
            // The square root spreads pieces evenly over a disc of radius 5.5; without it they
            // would crowd the centre.
            float r = MathF.Sqrt((float)random.NextDouble()) * 5.5f;
            var at = new Vector3(centre.X + MathF.Sin(a) * r, 0, centre.Y + MathF.Cos(a) * r);
            // Field and kind both cycle with i, so a field's 150 pieces come in three kinds: field
            // 0 gets i = 0, 20, 40, which are kinds 0, 8 and 4.
            int kind = i % PieceKinds;
            var go = kit.Part("Piece", kinds[kind], palette.Garbage[kind % palette.Garbage.Length], at + new Vector3(0, 0.12f, 0),
                euler: new Vector3(0, (float)random.NextDouble() * 360f, 0), scale: new Vector3(0.42f));
            go.Tag = "garbage";
        }
        for (int b = 0; b < BuildingCount; b++)
        {
            float a = MathF.Tau * (b + 0.5f) / BuildingCount;
            // Centres alternate between 17.7 and 28.6 from the middle, both inside the shore's
            // lower bound of 0.86 * 34 = 29.2.
            var at = IslandShape.Direction(a) * island.Radius * (b % 2 == 0 ? 0.52f : 0.84f);
            var roof = (b % 3) switch { 0 => palette.RoofCoral, 1 => palette.RoofTeal, _ => palette.RoofBlue };
            // The angle is in radians and yaw in degrees, hence the factor 57.3.
            props.Building("Building " + b, new Vector3(at.X, 0, at.Y), new Vector3(3.4f, 2.2f, 2.8f), roof, yaw: a * 57.3f);
        }
        for (int t = 0; t < 60; t++)
        {
            float a = (float)random.NextDouble() * MathF.Tau;
            // RadiusAt follows the wobbling shore, so a tree stands at 75 to 95 percent of the way
            // to it in any direction.
            var at = IslandShape.Direction(a) * island.RadiusAt(a) * (0.75f + 0.2f * (float)random.NextDouble());
            props.Tree(new Vector3(at.X, 0, at.Y), 0.8f + 0.4f * (float)random.NextDouble(), t % 2 == 0);
        }

        var camera = kit.Root("Main Camera", Vector3.Zero);
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 52f;
        // The camera's root can start at zero because IslandTour sets its position and pitch in
        // each LateUpdate.
        camera.AddComponent<IslandTour>().Radius = island.Radius * 0.5f;
        BenchHud.Build(world.Scenes.Active);
    }

    /// <summary>Twelve low-poly piece shapes, 5 to 44 triangles each.</summary>
    public static Engine.Mesh[] PieceMeshes() =>
    [
        CubeMesh.Create(1f),
        BevelBoxMesh.Create(Vector3.One, 0.15f),
        PrismMesh.Create(5, 0.5f, 0.8f, name: "Prism5"),
        PrismMesh.Create(6, 0.5f, 0.6f, name: "Prism6"),
        PrismMesh.Create(8, 0.35f, 1f, name: "Prism8"),
        PrismMesh.Create(6, 0.45f, 1.1f, topRadius: 0.2f, name: "Bottle"),
        ConeMesh.Create(6, 0.5f, 0.9f, name: "Cone6"),
        ConeMesh.Create(4, 0.55f, 0.5f, name: "Peel"),
        SphereMesh.Create(0.5f, 0, name: "Paper"),
        PrismMesh.Create(10, 0.5f, 0.25f, name: "Tyre"),
        PrismMesh.Create(4, 0.55f, 0.5f, topRadius: 0.35f, name: "Crate"),
        ConeMesh.Create(8, 0.45f, 0.7f, name: "Cone8"),
    ];

    public void OnQuit(World world) { }
}
