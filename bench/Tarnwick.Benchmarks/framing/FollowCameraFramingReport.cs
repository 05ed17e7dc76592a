using System.Numerics;
using Tarnwick.Benchmarks.Game;
using Tarnwick.Engine;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Models;
using Tarnwick.Game.Progress;

namespace Tarnwick.Benchmarks.Framing;

/// <summary>
/// How much of each island the follow camera takes in, and what that costs the software renderer: the avatar is set
/// down at the island's start, at every building's unlock zone and in every garbage area (the areas filling round it
/// as in play), and for each screen shape the objects and triangles the renderer's culling would keep are counted,
/// with how wide a strip of ground shows at the avatar's feet and how high up the screen the avatar stands. Once with
/// the first stage only (a new player), once with every stage shown and every building open (the island finished),
/// then a summary of the heaviest view of each. The budget for 120 fps here is about 500 objects and 15k triangles.
/// </summary>
public static class FollowCameraFramingReport
{
    private const float Frame = HeadlessPlayScene.Frame;

    private static readonly (string Name, int Width, int Height)[] Screens =
    {
        ("9:16 720x1280", 720, 1280), ("tall 720x1560", 720, 1560), ("wide 1920x1080", 1920, 1080),
    };

    public static void Run()
    {
        string folder = Directory.CreateTempSubdirectory("tarnwick-framing-").FullName;
        try
        {
            Console.WriteLine($"camera {CameraRigTemplate.CameraPosition} (tall {CameraRigTemplate.TallCameraPosition}), " +
                $"pitch {CameraRigTemplate.Pitch}, field of view {CameraRigTemplate.FieldOfView}");
            var layouts = IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder);
            var summary = new List<string>();
            for (int island = 1; island <= layouts.Count; island++)
            {
                foreach (bool finished in new[] { false, true })
                    summary.Add(Measure(folder, island, layouts[island - 1], finished));
            }
            Console.WriteLine();
            Console.WriteLine("heaviest view of each island and state (objects / triangles):");
            Console.WriteLine($"  {"island",-24} {"state",-9} {Screens[0].Name,18} {Screens[1].Name,18} {Screens[2].Name,18}");
            foreach (var line in summary) Console.WriteLine(line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Measure(string folder, int island, IslandLayout layout, bool finished)
    {
        // A fresh save each time, so the island asked for is the one played.
        var save = Directory.CreateDirectory(Path.Combine(folder, $"island-{island}-{(finished ? "finished" : "start")}")).FullName;
        var world = HeadlessPlayScene.Open(save, warmFrames: 10, () => GameMaster.mainLevel = island);
        if (finished)
        {
            foreach (var stage in LevelController._instance.levelToShow) stage.SetActive(true);
            // A frame first: buildings restore their locked looks on their first frame.
            world.Run(2, Frame);
            var buildings = new List<BuildingClass>();
            GameController._instance.mainGameObj.GetComponentsInChildren(buildings, includeInactive: true);
            foreach (var building in buildings)
            {
                // The harbour stays locked: opened, it would sail off.
                if (building is Building_Exit) continue;
                building.onMode!.SetActive(true);
                building.offMode!.SetActive(false);
            }
        }
        var body = GameController._instance.mainChar.characterBody;
        Console.WriteLine($"island {island}, {layout.Name}: " + (finished ? "every stage shown, every building open (the island finished)" : "first stage (a new player)"));
        Console.WriteLine($"  {"spot",-22} {"screen",-16} {"objects",8} {"triangles",10} {"ground across",14} {"avatar up",10}");
        var worst = new (int Objects, int Triangles)[Screens.Length];
        foreach (var (name, at) in Spots(layout, finished))
        {
            body.Position = new Vector3(at.X - layout.Start![0], 0f, at.Y - layout.Start[1]);
            // The areas fill and empty by the avatar's last walked position.
            GameController._instance.lastPos = body.Position;
            world.Run(120, Frame);
            for (int s = 0; s < Screens.Length; s++)
            {
                var (screen, width, height) = Screens[s];
                // The rig's own rule: tall screens take the camera further back.
                bool tall = (int)MathF.Floor(width / (float)height * 1000f) < CameraScript.TallBelow;
                var local = tall ? CameraRigTemplate.TallCameraPosition : CameraRigTemplate.CameraPosition;
                var (objects, triangles, across, up) = Look(world, body.Position, local, width / (float)height);
                worst[s] = (Math.Max(worst[s].Objects, objects), Math.Max(worst[s].Triangles, triangles));
                Console.WriteLine($"  {name,-22} {screen,-16} {objects,8} {triangles,10} {across,12:0.0} u {up,9:0%}");
            }
        }
        string Cell(int s) => $"{worst[s].Objects} / {worst[s].Triangles}";
        return $"  {island + " " + layout.Name,-24} {(finished ? "finished" : "start"),-9} {Cell(0),18} {Cell(1),18} {Cell(2),18}";
    }

    /// <summary>The start, each building's unlock zone and each garbage area of the stages shown, in island space.</summary>
    private static IEnumerable<(string Name, Vector2 At)> Spots(IslandLayout layout, bool finished)
    {
        yield return ("start", new Vector2(layout.Start![0], layout.Start[1]));
        foreach (var b in layout.Buildings!)
            if (finished || b.Stage == 0) yield return (b.Name!, new Vector2(b.UnlockZone![0], b.UnlockZone[1]));
        foreach (var a in layout.Areas!)
            if (finished || a.Stage == 0) yield return (a.Name!, new Vector2(a.At![0], a.At[1]));
    }

    private static (int, int, float, float) Look(World world, Vector3 avatar, Vector3 local, float aspect)
    {
        var rot = CameraScript._Instance.rot;
        var position = Vector3.Transform(local, rot.LocalToWorld);
        var rotation = rot.Rotation;
        var camera = Camera.Main!;
        var volume = new ViewVolume(position, rotation, CameraRigTemplate.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        var (objects, triangles) = volume.Count(world.Rendering.Of<MeshRenderer>().Items);

        // The avatar's feet in the camera's own space give its height on screen and the width of ground seen there.
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out var view);
        var feet = Vector3.Transform(avatar, view);
        float tanHalf = MathF.Tan(CameraRigTemplate.FieldOfView * (MathF.PI / 360f));
        float across = 2f * feet.Z * tanHalf * aspect;
        float up = (feet.Y / (feet.Z * tanHalf) + 1f) * 0.5f;
        return (objects, triangles, across, up);
    }
}
