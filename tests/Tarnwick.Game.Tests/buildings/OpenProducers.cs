using System.Globalization;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>
/// Island 1's real play scene with its producers already open from an earlier run: the recycler, the mine and the
/// well (the second stage) and, when asked, the workshop (the third). Nothing lies about, so only what a test puts
/// down or the worker's own field holds is there to vacuum.
/// </summary>
internal static class OpenProducers
{
    public static RealPlayScene Start(int island = 1, int mineLevel = 1, int waterLevel = 1, int laborLevel = 1, bool workshop = false)
    {
        // Island 1's layout at every island number: the figures scale by the number, the places stay.
        var scene = new RealPlayScene(content: RealPlayScene.IslandOneOnly);
        string n = island.ToString(CultureInfo.InvariantCulture);
        GameMaster.mainLevel = island;
        GameMaster.level_Mine = mineLevel;
        GameMaster.level_Water = waterLevel;
        GameMaster.level_Labor = laborLevel;
        GameMaster.worldLevel = workshop ? 2 : 1;
        GameMaster.buildings["Recycler_" + n] = 0;
        GameMaster.buildings["Mine_" + n] = 0;
        GameMaster.buildings["Well_" + n] = 0;
        if (workshop) GameMaster.buildings["Workshop_" + n] = 0;
        return StartWithFieldOnly(scene);
    }

    /// <summary>
    /// A shipped island in its own layout with every stage shown and every building but the harbour open, the areas
    /// other than the worker's field emptied: what a player who has finished the island has round the workshop.
    /// </summary>
    public static RealPlayScene Finished(int island, bool recordSound = true)
    {
        var scene = new RealPlayScene(recordSound: recordSound);
        var layout = Layouts[(island - 1) % Layouts.Count];
        string n = island.ToString(CultureInfo.InvariantCulture);
        GameMaster.mainLevel = island;
        GameMaster.worldLevel = layout.Stages!.Count - 1;
        foreach (var b in layout.Buildings!)
            if (b.Kind != BuildingKinds.Exit) GameMaster.buildings[b.Name + "_" + n] = 0;
        return StartWithFieldOnly(scene);
    }

    /// <summary>Starts the scene and empties every area but the worker's field, which then no longer fills by itself.</summary>
    private static RealPlayScene StartWithFieldOnly(RealPlayScene scene)
    {
        scene.Start();
        foreach (var area in scene.OnIsland<Tarnwick.Game.Levels.GarbageCreator>())
        {
            if (area.GameObject.Name == "Work Field") continue;
            area.spawnWithDistance = false;
            area.isDone = false;
            area.ClearAll();
        }
        scene.Leave();
        return scene;
    }

    public static IReadOnlyList<IslandLayout> Layouts { get; } = IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder);
}
