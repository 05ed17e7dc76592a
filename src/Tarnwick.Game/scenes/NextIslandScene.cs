using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks;
using Tarnwick.Game.Looks.Models;
using Tarnwick.Game.Looks.Panels;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// Build index 2, the crossing between islands: the boat on open water and the name of the island ahead, for a
/// moment, then a fresh load of the play scene.
/// </summary>
public static class NextIslandScene
{
    public const float CrossingSeconds = 2f;

    public static void Build(Scene scene, GameContent content)
    {
        scene.Add(SceneLook.Sun(scene.World, fogStart: 30f, fogEnd: 80f));
        scene.Add(LoadingScene.Camera(Vector3.Zero));
        var sea = new GameObject("Sea");
        SceneParts.Model(sea, "Water", PrismMesh.Create(24, 60f, 0.01f), content.Materials.Water, new Vector3(0, -0.5f, 0), shadow: false);
        scene.Add(sea);
        var boat = BoatTemplate.Create(content.Materials);
        boat.Transform.LocalEulerAngles = new Vector3(0, 250, 0);
        scene.Add(boat);
        var loader = new GameObject("Loading");
        loader.AddComponent<Loading>().delay = CrossingSeconds;
        scene.Add(loader);
        string island = "Island " + GameMaster.mainLevel.ToString(CultureInfo.InvariantCulture);
        scene.Add(LoadingScreen.Build(island, "Sailing on...", "Everything is worth more on the next island.", CrossingSeconds));
    }
}
