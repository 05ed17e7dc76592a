using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Looks.Models;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// A building's place on an island: a <see cref="BuildingClass"/> with its name, price in one currency, window and
/// stage flags, its open look (<c>onMode</c>, with the window zone when it has a window) and its locked look
/// (<c>offMode</c>, with the unlock zone, the price label and the currency icon). A building priced 0 starts open.
/// The recycler's hand-in zone and the producers' collect zones stand at the layout's work zone, or where the unlock
/// zone was when it names none. The mine, the well and the workshop carry their producing parts (ProducerParts), the toy maker its bar, animation and gift spot (ToyMakerParts);
/// the workshop's worker waits at the layout's home spot.
/// </summary>
public sealed class BuildingFactory
{
    public static readonly Sprite CoinIcon = new("coin");
    public static readonly Sprite GarbageIcon = new("garbage");

    private readonly BuildingLooks looks;
    private readonly LockedLook locked;
    private readonly ZoneMarkers zones;
    private readonly WorkZoneMarkers workZones;
    private readonly ProducerParts producers;
    private readonly ToyMakerParts toyMakers;
    private readonly GameObject openBurst;

    /// <summary>How far past its back wall a building hides the avatar from the camera above and south of it.</summary>
    private const float HiddenPastTheBackWall = 3.6f;

    /// <summary>Room beyond the side walls, where the avatar's own width still disappears behind the corner.</summary>
    private const float SeeThroughSideRoom = 0.4f;

    public BuildingFactory(IslandMaterials materials, GameObject openBurst)
    {
        looks = new BuildingLooks(materials);
        locked = new LockedLook(materials);
        zones = new ZoneMarkers(materials);
        workZones = new WorkZoneMarkers(materials);
        producers = new ProducerParts(materials);
        toyMakers = new ToyMakerParts(materials);
        this.openBurst = openBurst;
    }

    public BuildingClass Create(BuildingLayout b)
    {
        var root = new GameObject(b.Name!);
        root.Transform.LocalPosition = SceneParts.Ground(b.At!);
        root.Transform.LocalEulerAngles = new Vector3(0, b.Rotation, 0);
        var building = AddBuilding(root, b.Kind!);
        building.buildingName = b.Name!;
        building.windowToShow = Enum.Parse<WindowName>(b.Window!);
        bool coins = b.Currency == BuildingLayout.CoinCurrency;
        building.coinToOpen = coins ? b.Price : 0;
        building.garbageToOpen = coins ? 0 : b.Price;
        building.levelAdder = b.LevelAdder;
        building.openParticle = openBurst;

        // The zone is laid out in island space; as a child it needs the building's own axes.
        var zoneAt = Local(root.Transform, SceneParts.Ground(b.UnlockZone!));

        var on = looks.Create(b.Kind!);
        SeeThrough(on, BuildingLooks.HalfFootprint(b.Kind!), b.Rotation);
        on.Transform.SetParent(root.Transform, false);
        if (building.windowToShow != WindowName.none)
        {
            var window = zones.Window(zoneAt);
            window.Transform.SetParent(on.Transform, false);
            window.AddComponent<Trigger_Window>().mainBuilding = building;
        }
        workZones.Add(building, b.Kind!, on, b.WorkZone != null ? Local(root.Transform, SceneParts.Ground(b.WorkZone)) : zoneAt);
        producers.Dress(building, on, b.Home != null ? Local(root.Transform, SceneParts.Ground(b.Home)) : ProducerParts.DefaultHome(b.Kind!));
        if (building is Building_ToyMaker toyMaker) toyMakers.Dress(toyMaker, on, zoneAt, b.Rotation, BuildingLooks.HalfFootprint(b.Kind!));
        building.onMode = on;
        BuildingMoods.Wire(building, on);

        var off = locked.Create(BuildingLooks.HalfFootprint(b.Kind!));
        off.Transform.SetParent(root.Transform, false);
        var zone = zones.Unlock(zoneAt, b.Price.ToString(CultureInfo.InvariantCulture), coins ? CoinIcon : GarbageIcon, out var icon, out var label, out var arrow);
        zone.Transform.SetParent(off.Transform, false);
        var unlock = zone.AddComponent<Trigger_Open>();
        unlock.mainBuilding = building;
        unlock.arrow = arrow;
        building.countTxt = label;
        building.offMode = off;
        building.matSprite = icon;

        bool open = b.Price == 0;
        on.SetActive(open);
        off.SetActive(!open);
        return building;
    }

    /// <summary>The building behaviour of each kind; the kinds without rules of their own yet are plain buildings.</summary>
    private static BuildingClass AddBuilding(GameObject root, string kind) => kind switch
    {
        BuildingKinds.Recycling => root.AddComponent<Building_Conversion>(),
        BuildingKinds.Mine => root.AddComponent<Building_Mine>(),
        BuildingKinds.Water => root.AddComponent<Building_Water>(),
        BuildingKinds.Labor => root.AddComponent<Building_Labor>(),
        BuildingKinds.Main => root.AddComponent<Building_Main>(),
        BuildingKinds.Exit => root.AddComponent<Building_Exit>(),
        BuildingKinds.ToyMaker => root.AddComponent<Building_ToyMaker>(),
        _ => root.AddComponent<BuildingClass>(),
    };

    /// <summary>
    /// The open building's own walls and roof (not the zones and props dressed onto it later) turn see-through while
    /// the avatar is behind it: from its middle to a little past its back wall, across its turned footprint. The
    /// locked look is a knee-high plot and hides nothing.
    /// </summary>
    private static void SeeThrough(GameObject on, Vector2 half, float rotation)
    {
        float turn = rotation * MathF.PI / 180f;
        float cos = MathF.Abs(MathF.Cos(turn));
        float sin = MathF.Abs(MathF.Sin(turn));
        var see = on.AddComponent<SeeThroughWhenBehind>();
        see.nearEdge = 0f;
        see.halfWidth = cos * half.X + sin * half.Y + SeeThroughSideRoom;
        see.reach = sin * half.X + cos * half.Y + HiddenPastTheBackWall;
        on.GetComponentsInChildren(see.renderers, includeInactive: true);
        see.renderers.RemoveAll(r => r.SharedMaterial == null);
    }

    private static Vector3 Local(Transform parent, Vector3 world) =>
        Vector3.Transform(world - parent.LocalPosition, Quaternion.Inverse(parent.LocalRotation));
}
