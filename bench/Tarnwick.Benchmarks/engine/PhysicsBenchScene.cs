using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Engine;

/// <summary>
/// An island for the physics benchmark: a ground collider tagged "ground", 3,000 garbage pieces in 10 areas of 8 x 8
/// units, 25 trigger zones each beside a solid building, and an avatar (kinematic body, solid capsule tagged
/// "character", suction trigger in front) that walks a loop through every area and zone at 6 units per second.
/// The zones are spread evenly round the loop, so about half of them lie inside areas: with resting bodies as pieces,
/// some 470 piece-zone pairs then send a stay every step, as garbage lying in grass tufts would in the game.
/// </summary>
internal sealed class PhysicsBenchScene
{
    public const int Areas = 10;
    public const int PiecesPerArea = 300;
    public const int Zones = 25;

    private readonly List<PhysicsBenchZone> zones = new();

    public PhysicsBenchScene(PhysicsBenchPieces pieces, int seed = 7)
    {
        World = new World(new WorldOptions { Seed = seed });
        var random = new Random(seed);
        var scene = World.Scenes.Active;

        var ground = new GameObject("island") { Tag = "ground" };
        ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(130, 1, 50);
        scene.Add(ground);

        // Two rows of five areas; the loop runs along both rows.
        for (int a = 0; a < Areas; a++)
        {
            var centre = new Vector3(-40 + 20 * (a % 5), 0, a < 5 ? 10 : -10);
            for (int i = 0; i < PiecesPerArea; i++)
            {
                var piece = new GameObject("garbage") { Tag = "garbage" };
                var sphere = piece.AddComponent<SphereCollider>();
                sphere.Radius = 0.2f;
                if (pieces == PhysicsBenchPieces.StaticTriggers) sphere.IsTrigger = true;
                else piece.AddComponent<Rigidbody>();
                piece.Transform.LocalPosition = centre + new Vector3((float)random.NextDouble() * 8 - 4, 0.2f, (float)random.NextDouble() * 8 - 4);
                scene.Add(piece);
            }
        }

        var path = new[] { new Vector3(-46, 0, 10), new Vector3(46, 0, 10), new Vector3(46, 0, -10), new Vector3(-46, 0, -10) };
        for (int z = 0; z < Zones; z++) AddZoneAndBuilding(scene, PointOnLoop(path, (z + 0.5f) / Zones, out var outward), outward);

        var avatar = new GameObject("avatar") { Tag = "character" };
        avatar.Transform.LocalPosition = path[0];
        var body = avatar.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var capsule = avatar.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        Walker = avatar.AddComponent<PhysicsBenchWalker>();
        Walker.Path = path;
        var suction = new GameObject("nozzle");
        suction.Transform.LocalPosition = new Vector3(0, 0.5f, 1f);
        var nozzleSphere = suction.AddComponent<SphereCollider>();
        nozzleSphere.IsTrigger = true;
        nozzleSphere.Radius = 1f;
        Nozzle = suction.AddComponent<PhysicsBenchNozzle>();
        suction.Transform.SetParent(avatar.Transform, false);
        scene.Add(avatar);
    }

    public World World { get; }
    public PhysicsBenchWalker Walker { get; }
    public PhysicsBenchNozzle Nozzle { get; }

    public int ZoneStays
    {
        get
        {
            int sum = 0;
            foreach (var z in zones) sum += z.Stays;
            return sum;
        }
    }

    /// <summary>Frames until the pieces sleep and the avatar has walked the loop once, so every pool and cell exists.</summary>
    public void WarmUp(int frames = 2000)
    {
        World.MakeCurrent();
        World.Run(frames, GameClock.FixedStep);
    }

    /// <summary>One physics step as a frame runs it: the avatar's physics-step move, then the physics world's step.</summary>
    public void Step()
    {
        Walker.Advance();
        World.Physics.Step(GameClock.FixedStep);
    }

    private void AddZoneAndBuilding(Scene scene, Vector3 point, Vector3 outward)
    {
        var zone = new GameObject("zone");
        zone.Transform.LocalPosition = point + new Vector3(0, 0.5f, 0);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3, 1, 3);
        zones.Add(zone.AddComponent<PhysicsBenchZone>());
        scene.Add(zone);

        var building = new GameObject("building");
        building.Transform.LocalPosition = point + outward * 4f + new Vector3(0, 1.5f, 0);
        building.AddComponent<BoxCollider>().Size = new Vector3(3, 3, 3);
        scene.Add(building);
    }

    /// <summary>The point at share <paramref name="t"/> of the way round the closed path, and the direction away from its middle.</summary>
    private static Vector3 PointOnLoop(Vector3[] path, float t, out Vector3 outward)
    {
        float total = 0;
        for (int i = 0; i < path.Length; i++) total += Vector3.Distance(path[i], path[(i + 1) % path.Length]);
        float along = t * total;
        for (int i = 0; i < path.Length; i++)
        {
            var a = path[i];
            var b = path[(i + 1) % path.Length];
            float length = Vector3.Distance(a, b);
            if (along <= length)
            {
                var point = a + (b - a) * (along / length);
                var side = new Vector3(point.X * 0.1f, 0, point.Z);
                outward = side.LengthSquared() > 0 ? Vector3.Normalize(side) : Vector3.UnitZ;
                return point;
            }
            along -= length;
        }
        outward = Vector3.UnitZ;
        return path[0];
    }
}
