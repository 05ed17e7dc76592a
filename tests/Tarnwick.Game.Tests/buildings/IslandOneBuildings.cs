using System.Numerics;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>Where the zones of island 1's real buildings stand, and the progress that brings a building into play.</summary>
internal static class IslandOneBuildings
{
    /// <summary>
    /// Sets up the progress of a run past the first stage, before the first load: the recycler open and the second
    /// stage shown, so the mine (coins), the well (garbage) and their areas are in play. A given price is the
    /// mine's stored remainder, which wins over its price in the layout.
    /// </summary>
    public static void SecondStage(int? minePrice = null)
    {
        GameMaster.worldLevel = 1;
        GameMaster.buildings["Recycler_1"] = 0;
        if (minePrice is int price) GameMaster.buildings["Mine_1"] = price;
    }

    public static Trigger_Open UnlockZone(BuildingClass building) => building.offMode!.GetComponentInChildren<Trigger_Open>(includeInactive: true)!;

    public static Vector3 UnlockSpot(BuildingClass building) => UnlockZone(building).Transform.Position;

    public static Trigger_Window WindowZone(BuildingClass building) => building.onMode!.GetComponentInChildren<Trigger_Window>(includeInactive: true)!;

    public static Vector3 WindowSpot(BuildingClass building) => WindowZone(building).Transform.Position;

    /// <summary>The recycler's hand-in zone or a producer's collect zone.</summary>
    public static Vector3 WorkSpot(BuildingClass building)
    {
        var handIn = building.onMode!.GetComponentInChildren<Trigger_Conversion>(includeInactive: true);
        return handIn != null ? handIn.Transform.Position : building.onMode.GetComponentInChildren<Trigger_Material>(includeInactive: true)!.Transform.Position;
    }
}
