using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks;
using Tarnwick.Game.Looks.Models;
using Tarnwick.Game.Looks.Panels;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// Build index 0, where the game starts: the game's name over a little turning island, and a bar that fills while
/// <see cref="Loading"/> waits its 3 s before it loads the play scene.
/// </summary>
public static class LoadingScene
{
    public const string Title = "Tarnwick";

    public static void Build(Scene scene, GameContent content)
    {
        scene.Add(SceneLook.Sun(scene.World, fogStart: 30f, fogEnd: 70f));
        scene.Add(Camera(new Vector3(0, 0, 0)));
        scene.Add(LoadingDiorama.Create(content, new Vector3(0, 0, 0)));
        var loader = new GameObject("Loading");
        var loading = loader.AddComponent<Loading>();
        scene.Add(loader);
        scene.Add(LoadingScreen.Build(Title, "Clean up the islands!", "Walk over garbage to vacuum it up.", loading.delay));
    }

    /// <summary>A camera looking down at <paramref name="focus"/> from the front, with the focus a little low on screen.</summary>
    public static GameObject Camera(Vector3 focus)
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        var camera = go.AddComponent<Engine.Camera>();
        camera.FieldOfView = 42f;
        camera.BackgroundColor = SceneLook.Sky;
        var pitch = new Vector3(30f, 0, 0);
        go.Transform.LocalEulerAngles = pitch;
        var forward = Vector3.Transform(Vector3.UnitZ, EulerAngles3.ToQuaternion(pitch));
        go.Transform.LocalPosition = focus + new Vector3(0, 1.6f, 0) - forward * 17f;
        return go;
    }
}
