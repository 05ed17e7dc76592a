using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Looks.Models;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// The marks on the ground where the player stands to do something: the unlock zone (a glowing gold ring with the
/// price and its currency over it and an arrow bobbing above) and the window zone of an open building (a calm
/// white ring). Each carries a trigger box for the zone code.
/// </summary>
public sealed class ZoneMarkers
{
    public const float Radius = 1.45f;

    /// <summary>How far from the ring's centre towards its building the price and its icon stand.</summary>
    public const float SignOffset = 1.2f;

    /// <summary>The price's height: with <see cref="SignOffset"/> its lower edge clears the head (1.7) from the 48-degree camera.</summary>
    public const float PriceHeight = 1.15f;

    public const float IconHeight = 2.25f;

    /// <summary>The bobbing arrow over the ring's centre, above the icon as the camera sees it.</summary>
    public const float ArrowHeight = 4f;

    private static readonly Color UnlockGold = Color.FromHex("#FFD23F");
    private static readonly Color WindowBlue = Color.FromHex("#BDEBFF");

    private readonly IslandMaterials materials;
    private readonly Mesh unlockRing;
    private readonly Mesh unlockFloor;
    private readonly Mesh windowRing;
    private readonly Mesh windowFloor;
    private readonly Mesh arrow;

    public ZoneMarkers(IslandMaterials materials)
    {
        this.materials = materials;
        unlockRing = new MeshComposer().Add(RingMesh.Create(24, Radius - 0.2f, Radius), Vector3.Zero, UnlockGold).Build("Unlock Ring");
        unlockFloor = new MeshComposer().Add(DiscMesh.Create(24, Radius - 0.2f, fadeToEdge: false), Vector3.Zero, new Color(1f, 0.93f, 0.6f, 0.5f)).Build("Unlock Floor");
        windowRing = new MeshComposer().Add(RingMesh.Create(24, Radius - 0.16f, Radius), Vector3.Zero, WindowBlue).Build("Window Ring");
        windowFloor = new MeshComposer().Add(DiscMesh.Create(24, Radius - 0.16f, fadeToEdge: false), Vector3.Zero, new Color(0.85f, 0.95f, 1f, 0.35f)).Build("Window Floor");
        arrow = new MeshComposer()
            .Add(ConeMesh.Create(4, 0.34f, 0.5f, bottomCap: true), new Vector3(0, 0.5f, 0), UnlockGold, euler: new Vector3(180, 45, 0))
            .Add(BevelBoxMesh.Create(new Vector3(0.24f, 0.45f, 0.24f), 0.04f), new Vector3(0, 0.72f, 0), UnlockGold, euler: new Vector3(0, 45, 0))
            .Build("Zone Arrow");
    }

    /// <summary>The unlock zone with its price label (<paramref name="price"/>) and currency icon.</summary>
    public GameObject Unlock(Vector3 localPosition, string price, Sprite currency, out SpriteRenderer icon, out WorldText label, out GameObject arrowObject)
    {
        var zone = new GameObject("Unlock Zone");
        zone.Transform.LocalPosition = localPosition;
        SceneParts.Zone(zone, new Vector3(Radius * 2f, 2f, Radius * 2f), new Vector3(0, 1f, 0));
        SceneParts.Model(zone, "Floor", unlockFloor, materials.Decal, new Vector3(0, 0.02f, 0), shadow: false);
        var ring = SceneParts.Model(zone, "Ring", unlockRing, materials.Glow, new Vector3(0, 0.03f, 0), shadow: false);
        var pulse = ring.AddComponent<SineScale>();
        pulse.startSize = Vector3.One;
        pulse.size = new Vector3(0.05f, 0f, 0.05f);
        pulse.speed = new Vector3(3f, 0f, 3f);

        // The price stands on the building's side of the ring, low: from the camera it shows above the head of an
        // avatar standing in the ring, never behind it, and the payment visibly flies towards the building.
        var toBuilding = new Vector2(-localPosition.X, -localPosition.Z);
        toBuilding = toBuilding.LengthSquared() > 1e-6f ? Vector2.Normalize(toBuilding) * SignOffset : new Vector2(0f, SignOffset);
        var iconObject = SceneParts.Child(zone, "Icon", new Vector3(toBuilding.X, IconHeight, toBuilding.Y));
        icon = iconObject.AddComponent<SpriteRenderer>();
        icon.Sprite = currency;
        icon.Size = new Vector2(0.95f, 0.95f);
        icon.Billboard = true;

        var text = SceneParts.Child(zone, "Price", new Vector3(toBuilding.X, PriceHeight, toBuilding.Y));
        label = text.AddComponent<WorldText>();
        label.Text = price;
        label.FontSize = 0.85f;
        label.Color = Color.White;
        label.OutlineColor = Color.FromHex("#3A2A00");
        label.OutlineWidth = 0.14f;
        var fade = text.AddComponent<FadeUnderHud>();
        fade.label = label;
        fade.icon = icon;

        arrowObject = SceneParts.Model(zone, "Arrow", arrow, materials.Glow, new Vector3(0, ArrowHeight, 0), shadow: false);
        var bob = arrowObject.AddComponent<SineMovement>();
        bob.startPos = new Vector3(0, ArrowHeight, 0);
        bob.posAxis = new Vector3(0, 0.3f, 0);
        bob.posSpeed = new Vector3(0, 4f, 0);
        bob.isABS = true;
        return zone;
    }

    public GameObject Window(Vector3 localPosition)
    {
        var zone = new GameObject("Window Zone");
        zone.Transform.LocalPosition = localPosition;
        SceneParts.Zone(zone, new Vector3(Radius * 2f, 2f, Radius * 2f), new Vector3(0, 1f, 0));
        SceneParts.Model(zone, "Floor", windowFloor, materials.Decal, new Vector3(0, 0.02f, 0), shadow: false);
        SceneParts.Model(zone, "Ring", windowRing, materials.Glow, new Vector3(0, 0.03f, 0), shadow: false);
        return zone;
    }
}
