/*
 * Builds the gift objects that lie on the ground, each as a fresh GameObject that the caller
 * places. Every public method composes a vertex-coloured mesh and passes it to Gift, which wraps
 * it in the common shell of trigger, glow, spin and bob. The method then adds the one script that
 * sets this gift apart: a GroundPickupObject for the key and toy box, or a BonusInGame, through
 * Opens, for the chest and garbage bundle. The class holds no state; the gifts share only the
 * materials handed in.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Looks.Models.Lathe;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The three ground gifts that drop near the avatar now and then: a golden key, a treasure chest and a fat bundle of
/// garbage. Each floats and turns over a soft glow, on a trigger: the key's pickup puts it in the key row, the chest's
/// and the bundle's bonus zone open their gift window.
/// </summary>
public static class GiftTemplates
{
    public static GameObject Key(IslandMaterials materials)
    {
        // Both teeth are offset by half their width (0.14 for 0.28, 0.11 for 0.22), so they start
        // at the shaft's centre line and stick out on one side only.
        var c = new MeshComposer()
            .Add(ShapeKit.Tube("Key Bow", 10, 0.34f, 0.18f, 0.12f, Tint.Gold, Tint.GoldDeep), new Vector3(0, 0, 0), Color.White, euler: new Vector3(-90, 0, 0))
            .Add(BevelBoxMesh.Create(new Vector3(0.12f, 0.9f, 0.12f), 0.03f), new Vector3(0, -0.75f, -0.06f), Tint.Gold)
            .Add(BevelBoxMesh.Create(new Vector3(0.28f, 0.12f, 0.12f), 0.03f), new Vector3(0.14f, -1.05f, -0.06f), Tint.Gold)
            .Add(BevelBoxMesh.Create(new Vector3(0.22f, 0.12f, 0.12f), 0.03f), new Vector3(0.11f, -0.85f, -0.06f), Tint.Gold);
        var key = Gift("Key Gift", c.Build("Key"), materials, 1.4f);
        key.AddComponent<GroundPickupObject>().groundObj = GroundObject.key;
        return key;
    }

    public static GameObject Chest(IslandMaterials materials)
    {
        // The lid is an eight-sided drum, 1.2 long like the body, laid along x by the 90 degree
        // turn. Its axis sits at 0.15, the body's top edge (-0.2 + 0.35), so the lower half is
        // hidden inside the chest. The gold bands are 0.86 deep against the body's 0.8, which
        // keeps them proud of the wood.
        var c = new MeshComposer()
            .Add(BevelBoxMesh.Create(new Vector3(1.2f, 0.7f, 0.8f), 0.06f), new Vector3(0, -0.2f, 0), Tint.Wood)
            .Add(Lathe.Create("Lid", 8, new Ring(0.42f, -0.6f, Tint.DarkWood), new Ring(0.42f, 0.6f, Tint.DarkWood)), new Vector3(0, 0.15f, 0), Color.White,
                euler: new Vector3(0, 0, 90), scale: new Vector3(1f, 1f, 0.95f))
            .Add(BevelBoxMesh.Create(new Vector3(0.14f, 0.95f, 0.86f), 0.03f), new Vector3(-0.35f, 0f, 0), Tint.Gold)
            .Add(BevelBoxMesh.Create(new Vector3(0.14f, 0.95f, 0.86f), 0.03f), new Vector3(0.35f, 0f, 0), Tint.Gold)
            .Add(BevelBoxMesh.Create(new Vector3(0.24f, 0.3f, 0.1f), 0.03f), new Vector3(0, 0.05f, -0.44f), Tint.GoldLight);
        return Opens(Gift("Chest Gift", c.Build("Chest"), materials, 1.2f), WindowName.gift_Chest);
    }

    public static GameObject GarbageBundle(IslandMaterials materials)
    {
        // The upper cone is turned upside down, so the bundle's neck flares out again above the
        // yellow tie.
        var c = new MeshComposer()
            .Add(ShapeKit.Crumpled(SphereMesh.Create(0.6f, 1), 0.18f, 41, "Bundle"), Vector3.Zero, Color.FromHex("#3E6B8A"), scale: new Vector3(1f, 0.9f, 1f))
            .Add(ConeMesh.Create(6, 0.18f, 0.3f), new Vector3(0, 0.5f, 0), Tint.Yellow)
            .Add(ConeMesh.Create(6, 0.2f, 0.25f), new Vector3(0, 0.75f, 0), Color.FromHex("#3E6B8A"), euler: new Vector3(180, 0, 0));
        return Opens(Gift("Garbage Gift", c.Build("Garbage Bundle"), materials, 1.2f), WindowName.gift_Recycle);
    }

    /// <summary>The toy maker's gift box, in the colours of the box on its roof; touching it plays a toy into the backpack.</summary>
    public static GameObject ToyBox(IslandMaterials materials)
    {
        // The ribbons are slightly larger than the box (0.84 against 0.8, 0.66 against 0.64), so
        // their faces don't coincide with its sides and flicker.
        var c = new MeshComposer()
            .Add(BevelBoxMesh.Create(new Vector3(0.8f, 0.64f, 0.8f), 0.05f), Vector3.Zero, Tint.Teal)
            .Add(CubeMesh.Create(new Vector3(0.84f, 0.66f, 0.18f)), Vector3.Zero, Tint.Yellow)
            .Add(CubeMesh.Create(new Vector3(0.18f, 0.66f, 0.84f)), Vector3.Zero, Tint.Yellow);
        // One number sets both tilt and offset: -35 gives x of about -0.21 and 35 gives 0.21, so
        // the bow's loops mirror each other.
        foreach (float a in new[] { -35f, 35f })
            c.Add(SphereMesh.Create(0.18f, 0), new Vector3(a / 170f, 0.4f, 0), Tint.Yellow, scale: new Vector3(1.2f, 0.6f, 0.5f), euler: new Vector3(0, 0, a));
        var box = Gift("Toy Gift", c.Build("Toy Box"), materials, 1.2f);
        box.AddComponent<GroundPickupObject>().groundObj = GroundObject.gift;
        return box;
    }

    /// <summary>Touching the gift opens its window, which pays and takes the gift away.</summary>
    private static GameObject Opens(GameObject gift, WindowName window)
    {
        gift.AddComponent<BonusInGame>().mode = window;
        return gift;
    }

    /// <summary>
    /// The returned root has a trigger but nothing that reacts to it; the caller must add that
    /// script to this same root.
    /// </summary>
    private static GameObject Gift(string name, Mesh mesh, IslandMaterials materials, float scale)
    {
        var root = new GameObject(name);
        var zone = root.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 1.1f;
        zone.Center = new Vector3(0, 0.8f, 0);
        var glow = new MeshComposer().Add(DiscMesh.Create(24, 1.2f, fadeToEdge: true), Vector3.Zero, new Color(1f, 0.9f, 0.45f, 0.7f)).Build("Gift Glow");
        SceneParts.Model(root, "Glow", glow, materials.Decal, new Vector3(0, 0.03f, 0), shadow: false);
        // Spin goes on the model and bob on a parent between it and the root, so each script
        // drives its own transform. Glow and trigger hang on the root and stay still.
        var model = SceneParts.Model(root, "Model", mesh, materials.Props, new Vector3(0, 1.1f, 0), scale: new Vector3(scale));
        var spin = model.AddComponent<Rotator>();
        spin.axis = Vector3.UnitY;
        spin.speed = 90f;
        var bob = SceneParts.Child(root, "Bob", Vector3.Zero);
        model.Transform.SetParent(bob.Transform, true);
        var move = bob.AddComponent<SineMovement>();
        move.posAxis = new Vector3(0, 0.25f, 0);
        move.posSpeed = new Vector3(0, 2.5f, 0);
        return root;
    }
}
