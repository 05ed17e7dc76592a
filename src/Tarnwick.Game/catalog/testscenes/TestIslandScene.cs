/*
 * Assembles the small test island and hands its avatar to the host for thumbnails. The static
 * Build does the scene work in order: look and camera, ground, buildings, scattered props, avatar,
 * dressing, then the HUD. The instance Build wraps it, first keeping the host's data folder and
 * afterwards looking up the finished avatar by name. OnQuit later uses that folder to write a
 * marker file.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Catalog;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>
/// The built-in test scene: a bright low-poly island made only of primitives (ground, beach, water with foam,
/// buildings, trees, garbage, coins, the avatar) seen from the follow camera. The window tests look for its
/// objects on screen by the names below.
/// </summary>
public sealed class TestIslandScene : ICatalogScene
{
    public const string SceneName = "test";
    public const string CameraName = "Main Camera";
    /// <summary>
    /// IslandProps.Avatar sets the same name from its own literal, so the two must change together
    /// or the lookup in Build fails.
    /// </summary>
    public const string AvatarName = "Avatar";
    public const string RecyclingName = "Recycling";
    public const string MainBuildingName = "Main Building";

    /// <summary>
    /// The positions are fields because the camera, the props and WorldDressing have to agree on
    /// them.
    /// </summary>
    public static readonly Vector3 AvatarPosition = new(0, 0, -2.5f);
    public static readonly Vector3 RecyclingPosition = new(-4.6f, 0, 3.2f);
    public static readonly Vector3 MinePosition = new(4.6f, 0, 6.2f);
    public static readonly Vector3 LockedPlotPosition = new(4.4f, 0, -4.6f);

    public string Name => SceneName;

    public string Description => "a primitive island under a test HUD, which the window tests look for on screen";

    /// <summary>Written into the data folder by the quit path, where the game will save.</summary>
    public const string QuitMarkerFile = "test-scene-quit.txt";

    /// <summary>
    /// Null until the instance Build runs; OnQuit then writes nothing.
    /// </summary>
    private string? dataDirectory;

    public void Build(World world, SceneHost host)
    {
        dataDirectory = host.DataDirectory;
        Build(world);
        // Only works after the static Build has added the avatar to the active scene.
        var avatar = world.Scenes.Active.Find(AvatarName)!;
        host.AddThumbnail(TestHud.CharacterPicture, avatar);
        // The search starts at the avatar because the water tower also has a part called "Tank".
        host.AddThumbnail(TestHud.VacuumPicture, avatar.Transform.Find("Tank")!.GameObject);
    }

    public static void Build(World world)
    {
        var kit = new SceneKit(world.Scenes.Active);
        var palette = new IslandPalette();
        var props = new IslandProps(kit, palette);
        var island = new IslandShape(10.5f, 36, seed: 3);

        SetUpLookAndCamera(world, kit);
        // An otherwise empty object carries the behaviour so that its Update runs in this scene.
        kit.Root("Development Keys", Vector3.Zero).AddComponent<DevScreenshotKey>();
        BuildGround(kit, palette, island);

        props.Building(RecyclingName, RecyclingPosition, new Vector3(3.2f, 2.1f, 2.6f), palette.RoofTeal, yaw: 12f);
        props.Building(MainBuildingName, new Vector3(0.6f, 0, 7.2f), new Vector3(4.2f, 2.6f, 3f), palette.RoofCoral);
        props.Tower("Water Tower", new Vector3(5.2f, 0, 1.2f), palette.RoofBlue);
        props.Mine("Mine", MinePosition);
        props.LockedPlot("Locked Plot", LockedPlotPosition);

        foreach (var (x, z, s, pine) in Trees) props.Tree(new Vector3(x, 0, z), s, pine);
        foreach (var (x, z, s) in Rocks) props.RockAt(new Vector3(x, 0, z), s);

        // The fixed seed repeats the same layout on each run, with three draws per piece: angle,
        // distance and yaw.
        var random = new Random(11);
        for (int i = 0; i < 46; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau;
            // Distances run from 1.4 to 5.6 and are not square-rooted, so the garbage gets denser
            // toward the middle. The factors 0.9 and 0.7 below flatten the ring to at most 5.04
            // along X and 3.92 along Z.
            float r = 1.4f + (float)random.NextDouble() * 4.2f;
            var at = new Vector3(-1.2f + MathF.Sin(a) * r * 0.9f, 0, -1.4f + MathF.Cos(a) * r * 0.7f);
            // With 46 pieces, kinds 0 to 5 appear six times and kinds 6 and 7 five times.
            props.Garbage(i % 8, at, (float)random.NextDouble() * 360f);
        }
        foreach (var (x, z) in Coins) props.CoinAt(new Vector3(x, 0, z));

        props.Avatar(AvatarPosition, yaw: 20f);
        WorldDressing.Build(kit, AvatarPosition, LockedPlotPosition, MinePosition, RecyclingPosition);
        TestHud.Build(world.Scenes.Active);
    }

    private static void SetUpLookAndCamera(World world, SceneKit kit)
    {
        var env = world.Rendering.Environment;
        env.AmbientSky = new Color(0.6f, 0.66f, 0.78f);
        env.AmbientGround = new Color(0.46f, 0.42f, 0.36f);
        env.FogColor = Color.FromHex("#A6E3F7");
        // The camera is about 26.4 from the avatar, so fog starts just beyond it and the avatar
        // keeps its full colour.
        env.FogStart = 30f;
        env.FogEnd = 85f;

        var sun = kit.Root("Sun", Vector3.Zero);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.62f;
        // From above and behind the camera, a little from the left.
        sun.Transform.Rotation = Transform.LookRotation(-Vector3.Normalize(new Vector3(-0.35f, 0.9f, -0.55f)), Vector3.UnitY);

        var camera = kit.Root(CameraName, AvatarPosition + FollowOffset);
        camera.Tag = Camera.MainCameraTag;
        // From 21 up, a 48 degree pitch meets the ground 18.9 ahead, which is 2.9 past the avatar,
        // so the avatar shows below the centre. IslandTour repeats this angle for the benchmark.
        camera.Transform.LocalEulerAngles = new Vector3(48, 0, 0);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 52f;
        // Matches the fog, so distant water fades into the background without a visible edge.
        cam.BackgroundColor = env.FogColor;
    }

    /// <summary>The follow camera sits behind and above the avatar, pitched 48 degrees; the avatar shows a little below the centre.</summary>
    public static readonly Vector3 FollowOffset = new(0, 21f, -16f);

    private static void BuildGround(SceneKit kit, IslandPalette palette, IslandShape island)
    {
        // The drop of 0.6 equals the slab's height, which puts the grass surface at y = 0, where
        // the props stand.
        kit.Part("Grass", OutlinePrismMesh.Create(island.Outline(), 0.6f, name: "GrassTop"), palette.Grass, new Vector3(0, -0.6f, 0), shadow: false);
        // The beach top under the grass is never seen: only its rim round the grass is drawn.
        kit.Part("Beach", OutlinePrismMesh.Create(island.Outline(1.3f), 1.55f, topScale: 1.05f / 1.3f, name: "Beach", holeScale: 0.98f / 1.3f), palette.Sand,
            new Vector3(0, -1.8f, 0), shadow: false);
        // The beach narrows from scale 1.3 at y = -1.8 to 1.05 at y = -0.25. At the sea's -0.45
        // that gives 1.05 + 0.25 * 0.2 / 1.55 = 1.082, so shoreScale must be worked out again if a
        // height or scale of the beach or sea changes.
        kit.Part("Sea", WaterSurfaceMesh.Create(island, shoreScale: 1.082f, openWaterDistance: 10f, uvScale: 0.11f), palette.Water,
            new Vector3(0, -0.45f, 0), shadow: false);

        // A sandy path from the dock up to the main building.
        var stone = PrismMesh.Create(10, 0.5f, 1f, name: "PathStone");
        // Ten overlapping slabs run from z = -9.4 to 5.45, just short of the main building's front
        // at 5.7; the sine bends the line by up to 0.6 to each side.
        for (int i = 0; i < 10; i++)
        {
            float z = -9.4f + i * 1.65f;
            float x = MathF.Sin(i * 0.7f) * 0.6f;
            kit.Part("Path", stone, palette.Path, new Vector3(x, 0f, z), euler: new Vector3(0, i * 17f, 0),
                scale: new Vector3(2.1f, 0.05f, 1.8f), shadow: false);
        }
        // The dock reaching out into the water.
        for (int i = 0; i < 7; i++)
            kit.Part("Plank", CubeMesh.Create(), palette.Wood, new Vector3(0.2f, -0.12f, -10.6f - i * 0.62f), scale: new Vector3(2.2f, 0.14f, 0.52f), shadow: false);
        // The posts stand 1 to each side of the planks' centre at x = 0.2, within their width of
        // 2.2, and rise to 0.2, above the planks' top at -0.05.
        foreach (float z in new[] { -11f, -13.4f })
            foreach (float x in new[] { -0.8f, 1.2f })
                kit.Part("Post", PrismMesh.Create(6, 0.5f, 1f), palette.DarkWood, new Vector3(x, -1f, z), scale: new Vector3(0.25f, 1.2f, 0.25f), shadow: false);
    }

    /// <summary>
    /// X and Z are ground positions; Build adds y = 0.
    /// </summary>
    private static readonly (float X, float Z, float Size, bool Pine)[] Trees =
    {
        (-8f, 4f, 1.1f, false), (-7.2f, 6.8f, 0.9f, true), (-5.6f, 8.4f, 1f, false), (-2.8f, 9.2f, 0.85f, true),
        (3.6f, 9.4f, 0.95f, false), (7.6f, 4.8f, 1.05f, true), (8.4f, 1.6f, 0.9f, false), (7.8f, -2.6f, 1f, true),
        (-8.6f, 0.4f, 0.95f, true), (-7.9f, -2.4f, 0.8f, false), (6.6f, -6.2f, 0.85f, false), (-6.8f, -6.6f, 0.9f, true),
    };

    private static readonly (float X, float Z, float Size)[] Rocks =
    {
        (-2.6f, 5.2f, 0.9f), (6.8f, 8.0f, 1.3f), (-8.9f, -4.6f, 1.1f), (4.6f, -7.6f, 0.8f), (8.2f, -0.4f, 0.7f), (-1.8f, -7.8f, 0.7f),
    };

    private static readonly (float X, float Z)[] Coins = { (-1.6f, -0.6f), (-2.4f, -1.8f), (3.2f, 0.6f), (-0.4f, 1.8f), (2.2f, -5.6f), (-3f, 0.8f) };

    public void OnQuit(World world)
    {
        // The folder must already exist, and a marker from an earlier run is overwritten.
        if (dataDirectory != null)
            File.WriteAllText(Path.Combine(dataDirectory, QuitMarkerFile), $"quit after {world.Clock.FrameCount} frames\n");
    }
}
