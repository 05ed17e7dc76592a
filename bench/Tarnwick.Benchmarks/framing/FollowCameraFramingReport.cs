using System.Numerics;
using Tarnwick.Benchmarks.Game;
using Tarnwick.Engine;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Models;

namespace Tarnwick.Benchmarks.Framing;

/// <summary>
/// How much of island 1 the follow camera takes in, and what that costs the software renderer: the avatar is set
/// down at spots of the island (its areas filling round it as in play), and for each screen shape the objects and
/// triangles the renderer's culling would keep are counted, with how wide a strip of ground shows at the avatar's
/// feet and how high up the screen the avatar stands. Once with the first stage only (a new player), once with
/// every stage shown and every building open (the island finished). The budget for 120 fps here is about 500 objects and 15k triangles.
/// </summary>
public static class FollowCameraFramingReport
{
    private const float Frame = HeadlessPlayScene.Frame;

    private static readonly (string Name, float X, float Z)[] Spots =
    {
        ("start", 0f, -19f), ("recycler zone", 6.5f, -16f), ("hall yard", -5f, -18f), ("east shore", 12.5f, -13f),
        ("west shore", -16f, -4f), ("island middle", 0f, -4f), ("mine", 8f, 2f), ("workshop", -1f, 9f), ("harbour", -4f, 18f),
    };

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
            Measure(folder, allStages: false);
            Measure(folder, allStages: true);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(string folder, bool allStages)
    {
        var world = HeadlessPlayScene.Open(folder, warmFrames: 10);
        if (allStages)
        {
            foreach (var stage in LevelController._instance.levelToShow) stage.SetActive(true);
            // A frame first: buildings restore their locked looks on their first frame.
            world.Run(2, Frame);
            var buildings = new List<BuildingClass>();
            GameController._instance.mainGameObj.GetComponentsInChildren(buildings, includeInactive: true);
            foreach (var building in buildings)
            {
                building.onMode!.SetActive(true);
                building.offMode!.SetActive(false);
            }
        }
        var body = GameController._instance.mainChar.characterBody;
        var start = new Vector2(-19f);
        Console.WriteLine(allStages ? "every stage shown, every building open (the island finished):" : "first stage (a new player):");
        Console.WriteLine($"  {"spot",-14} {"screen",-16} {"objects",8} {"triangles",10} {"ground across",14} {"avatar up",10}");
        foreach (var (name, x, z) in Spots)
        {
            body.Position = new Vector3(x, 0f, z + 19f);
            // The areas fill and empty by the avatar's last walked position.
            GameController._instance.lastPos = body.Position;
            world.Run(180, Frame);
            foreach (var (screen, width, height) in Screens)
            {
                // The rig's own rule: tall screens take the camera further back.
                bool tall = (int)MathF.Floor(width / (float)height * 1000f) < CameraScript.TallBelow;
                var local = tall ? CameraRigTemplate.TallCameraPosition : CameraRigTemplate.CameraPosition;
                var (objects, triangles, across, up) = Look(world, body.Position, local, width / (float)height);
                Console.WriteLine($"  {name,-14} {screen,-16} {objects,8} {triangles,10} {across,12:0.0} u {up,9:0%}");
            }
        }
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
