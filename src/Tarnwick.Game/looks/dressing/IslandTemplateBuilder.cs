/*
 * Assembles one island from its layout in an order set by the links between its pieces. Build
 * makes the root, ground and empty stages first, then fills the stages with scenery, buildings and
 * garbage areas, and finally hands stages, goals and boat to the LevelController. Names in the
 * layout become object references through two dictionaries, one for buildings and one for areas.
 * Area needs the finished building dictionary, and labour buildings need the finished areas.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Ground;
using Tarnwick.Game.Looks.Models;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// Turns a checked layout into an island template, which the game controller copies when the island starts:
/// <code>
/// Island (LevelController)        placed so the layout's start point lies at the world's origin
///   Ground                        land, beach, sea, paths, floor and shore fence
///   Stage 0 … Stage n             levelToShow: the buildings, garbage areas and scenery of each stage
///   Boat                          endObj, sailing to endPos
/// </code>
/// The stages' goal buildings are the level controller's objectsToShow.
/// </summary>
public sealed class IslandTemplateBuilder
{
    private readonly IslandMaterials materials;
    private readonly DecorationFactory decorations;
    private readonly BuildingFactory buildings;
    private readonly GameObject grass;

    /// <summary>
    /// Creating the DecorationFactory builds its meshes, so reuse one builder for several islands
    /// of the same materials.
    /// </summary>
    public IslandTemplateBuilder(IslandMaterials materials, GameObject openBurst, GameObject grassTemplate)
    {
        this.materials = materials;
        decorations = new DecorationFactory(materials);
        buildings = new BuildingFactory(materials, openBurst);
        grass = grassTemplate;
    }

    /// <summary>
    /// Decorations may be null, but Ground, Start, Stages, Buildings, Areas and Exit must be filled
    /// in; the null-forgiving marks check nothing.
    /// </summary>
    public GameObject Build(IslandLayout layout)
    {
        var land = LandMap.From(layout.Ground!);
        var root = new GameObject("Island " + layout.Name);
        root.Transform.LocalPosition = -SceneParts.Ground(layout.Start!);
        var controller = root.AddComponent<LevelController>();

        GroundBuilder.Build(layout, land, materials).Transform.SetParent(root.Transform, false);

        var stages = new List<GameObject>();
        // All stages must exist before anything is attached, because the Stage numbers below index
        // this list and one outside it throws.
        for (int i = 0; i < layout.Stages!.Count; i++) stages.Add(SceneParts.Child(root, "Stage " + i, Vector3.Zero));

        var decorationList = layout.Decorations ?? new List<DecorationLayout>();
        for (int i = 0; i < decorationList.Count; i++)
        {
            decorations.Create(decorationList[i], i).Transform.SetParent(stages[decorationList[i].Stage].Transform, false);
        }

        // Names are case-sensitive. A repeated name replaces the earlier entry, so links would
        // then reach the later building.
        var byName = new Dictionary<string, BuildingClass>(StringComparer.Ordinal);
        foreach (var b in layout.Buildings!)
        {
            var building = buildings.Create(b);
            building.Transform.SetParent(stages[b.Stage].Transform, false);
            byName[b.Name!] = building;
        }
        // A second pass, since a building may point to one listed after it. An unknown name throws
        // here.
        foreach (var b in layout.Buildings)
        {
            if (b.ObjToShow != null) byName[b.Name!].objToShow = byName[b.ObjToShow].GameObject;
        }

        var areas = new Dictionary<string, GarbageCreator>(StringComparer.Ordinal);
        // One instance is shared by all the areas, as they lie on the same land.
        var pieceGround = new PieceGround(land);
        foreach (var a in layout.Areas!)
        {
            var area = Area(a, byName);
            area.pieceGround = pieceGround;
            area.islandRoot = root.Transform;
            area.Transform.SetParent(stages[a.Stage].Transform, false);
            areas[a.Name!] = area;
        }
        foreach (var b in layout.Buildings)
        {
            // Has to wait until the areas exist; other kinds of building are skipped.
            if (byName[b.Name!] is Building_Labor labor) labor.gc = areas[b.Area!];
        }

        var boat = BoatTemplate.Create(materials);
        boat.Transform.SetParent(root.Transform, false);
        boat.Transform.LocalPosition = new Vector3(layout.Exit!.At![0], layout.Exit.At[1], layout.Exit.At[2]);
        boat.Transform.LocalEulerAngles = new Vector3(0, layout.Exit.Rotation, 0);

        controller.levelToShow = stages;
        // Goals are taken in stage order, so entry i belongs to stage i of levelToShow. Each stage
        // needs a goal that names a known building.
        controller.objectsToShow = layout.Stages.Select(s => byName[s.Goal!].GameObject).ToList();
        controller.endObj = boat;
        controller.endPos = new Vector3(layout.Exit.EndPos![0], layout.Exit.EndPos[1], layout.Exit.EndPos[2]);
        return root;
    }

    private GarbageCreator Area(GarbageAreaLayout a, Dictionary<string, BuildingClass> byName)
    {
        var go = new GameObject(a.Name!);
        go.Transform.LocalPosition = SceneParts.Ground(a.At!);
        go.Transform.LocalEulerAngles = new Vector3(0, a.Rotation, 0);
        var area = go.AddComponent<GarbageCreator>();
        // Matches the enum name with its exact case and throws on an unknown one.
        area.garbageMod = Enum.Parse<GarbageModel>(a.Kind!);
        area.grassCount = a.GrassCount;
        area.grassPrefab = grass;
        area.coinChance = a.CoinChance;
        area.count = a.Count;
        area.distance = a.Distance;
        // HalfSize holds x first, then z.
        area.xAxis = a.HalfSize![0];
        area.zAxis = a.HalfSize[1];
        area.spawnWithDistance = a.SpawnWithDistance;
        // A missing list means the area reports to no building.
        foreach (var name in a.ReportsTo ?? new List<string>()) area.buildings.Add(byName[name]);
        area.inside = SceneParts.Child(go, "Inside", Vector3.Zero);
        return area;
    }
}
