using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks;
using Tarnwick.Game.Looks.Ground;
using Tarnwick.Game.Looks.Models;
using Tarnwick.Game.Looks.Panels;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// Build index 2, the crossing between islands: the boat on open water in the next island's colours, that island's
/// number and name, and a route its little boat sails along, for a few seconds; then a fresh load of the play scene.
/// The island number was saved when the exit began, so a run closed here resumes on the next island.
/// </summary>
public static class NextIslandScene
{
    public const float CrossingSeconds = 3.5f;
    public const string Tip = "Everything is worth more on the next island.";

    public static void Build(Scene scene, GameContent content)
    {
        scene.Add(SceneLook.Sun(scene.World, fogStart: 30f, fogEnd: 80f));
        scene.Add(content.ThemeManagerObject());
        scene.Add(LoadingScene.Camera(Vector3.Zero));
        var sea = new GameObject("Sea");
        SceneParts.Model(sea, "Water", SeaTiles.OpenWater(70f, 8), content.Materials.Water, new Vector3(0, -0.5f, 0), shadow: false);
        var sway = sea.AddComponent<WaterOffset>();
        sway.waterMat = content.Materials.Water;
        sway.xSpeed = 0.9f;
        sway.ySpeed = 0.6f;
        sway.xMove = 0.08f;
        sway.yMove = 0.05f;
        scene.Add(sea);
        var boat = BoatTemplate.Create(content.Materials);
        boat.Transform.LocalEulerAngles = new Vector3(0, 250, 0);
        scene.Add(boat);
        var loader = new GameObject("Loading");
        loader.AddComponent<Loading>().delay = CrossingSeconds;
        scene.Add(loader);
        int island = GameMaster.mainLevel;
        string title = "Island " + island.ToString(CultureInfo.InvariantCulture);
        scene.Add(CrossingScreen.Build(title, content.IslandName(island), Tip, CrossingSeconds));
    }
}
