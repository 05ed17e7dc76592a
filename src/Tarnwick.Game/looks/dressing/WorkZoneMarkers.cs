using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Looks.Models;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// The zones where an open building works with the player: the recycler's hand-in zone (a green ring, with the
/// exchange rate "garbage → coins" standing over it, and the points where garbage flies in and coins fly out) and
/// the collect zone of the mine, the water tower and the workshop (an orange ring).
/// </summary>
public sealed class WorkZoneMarkers
{
    private static readonly Color HandInGreen = Color.FromHex("#6BE08A");
    private static readonly Color CollectOrange = Color.FromHex("#FFA64D");

    private readonly IslandMaterials materials;
    private readonly Mesh handInRing;
    private readonly Mesh handInFloor;
    private readonly Mesh collectRing;
    private readonly Mesh collectFloor;
    private readonly Mesh rateArrow;

    public WorkZoneMarkers(IslandMaterials materials)
    {
        this.materials = materials;
        const float r = ZoneMarkers.Radius;
        handInRing = new MeshComposer().Add(RingMesh.Create(32, r - 0.2f, r), Vector3.Zero, HandInGreen).Build("Hand-in Ring");
        handInFloor = new MeshComposer().Add(DiscMesh.Create(32, r - 0.2f), Vector3.Zero, new Color(0.7f, 1f, 0.75f, 0.45f)).Build("Hand-in Floor");
        collectRing = new MeshComposer().Add(RingMesh.Create(32, r - 0.2f, r), Vector3.Zero, CollectOrange).Build("Collect Ring");
        collectFloor = new MeshComposer().Add(DiscMesh.Create(32, r - 0.2f), Vector3.Zero, new Color(1f, 0.85f, 0.6f, 0.45f)).Build("Collect Floor");
        rateArrow = new MeshComposer()
            .Add(BevelBoxMesh.Create(new Vector3(0.34f, 0.1f, 0.06f), 0.02f), new Vector3(-0.08f, 0, 0), Color.White)
            .Add(ConeMesh.Create(3, 0.14f, 0.2f, bottomCap: true), new Vector3(0.14f, 0, 0), Color.White, euler: new Vector3(0, 0, -90))
            .Build("Rate Arrow");
    }

    /// <summary>Adds the zones an open building of <paramref name="kind"/> works through to its open look.</summary>
    public void Add(BuildingClass building, string kind, GameObject on, Vector3 localPosition)
    {
        switch (kind)
        {
            case BuildingKinds.Recycling:
                HandIn((Building_Conversion)building, on, localPosition);
                break;
            case BuildingKinds.Mine or BuildingKinds.Water or BuildingKinds.Labor:
                var zone = Ring(on, "Collect Zone", localPosition, collectFloor, collectRing);
                zone.AddComponent<Trigger_Material>().mainBuilding = building;
                break;
        }
    }

    private void HandIn(Building_Conversion recycler, GameObject on, Vector3 localPosition)
    {
        var zone = Ring(on, "Hand-in Zone", localPosition, handInFloor, handInRing);
        zone.AddComponent<Trigger_Conversion>().mainBuilding = recycler;

        // The rate over the zone: the garbage one batch takes, an arrow, the coins it pays.
        var rate = SceneParts.Child(zone, "Rate", new Vector3(0, 2.9f, 0));
        recycler.giveTxt = Label(rate, "Give", new Vector3(-0.95f, 0, 0));
        Icon(rate, "Give Icon", new Vector3(-0.95f, 0.75f, 0), BuildingFactory.GarbageIcon);
        SceneParts.Model(rate, "Arrow", rateArrow, materials.Glow, Vector3.Zero, shadow: false);
        recycler.getTxt = Label(rate, "Get", new Vector3(0.95f, 0, 0));
        Icon(rate, "Get Icon", new Vector3(0.95f, 0.75f, 0), BuildingFactory.CoinIcon);

        // Garbage drops into the hopper on the roof; coins come out of the shutter at the front.
        recycler.inputPos = SceneParts.Child(on, "Input", new Vector3(1f, 3.6f, 0.4f)).Transform;
        recycler.outputPos = SceneParts.Child(on, "Output", new Vector3(-0.6f, 1f, -2f)).Transform;
    }

    private GameObject Ring(GameObject on, string name, Vector3 localPosition, Mesh floor, Mesh ring)
    {
        var zone = SceneParts.Child(on, name, localPosition);
        SceneParts.Zone(zone, new Vector3(ZoneMarkers.Radius * 2f, 2f, ZoneMarkers.Radius * 2f), new Vector3(0, 1f, 0));
        SceneParts.Model(zone, "Floor", floor, materials.Decal, new Vector3(0, 0.02f, 0), shadow: false);
        SceneParts.Model(zone, "Ring", ring, materials.Glow, new Vector3(0, 0.03f, 0), shadow: false);
        return zone;
    }

    private static WorldText Label(GameObject parent, string name, Vector3 localPosition)
    {
        var label = SceneParts.Child(parent, name, localPosition).AddComponent<WorldText>();
        label.FontSize = 0.6f;
        label.Color = Color.White;
        label.OutlineColor = Color.FromHex("#143A22");
        label.OutlineWidth = 0.14f;
        return label;
    }

    private static void Icon(GameObject parent, string name, Vector3 localPosition, Sprite sprite)
    {
        var icon = SceneParts.Child(parent, name, localPosition).AddComponent<SpriteRenderer>();
        icon.Sprite = sprite;
        icon.Size = new Vector2(0.6f, 0.6f);
        icon.Billboard = true;
    }
}
