/*
 * Assembles the boat as a two-level object: an outer node that is returned to the caller, and a
 * hull child that holds the model and its wave motion. All shapes are gathered in one composer and
 * built into a single mesh, so a new part must be added before the build and shares the one props
 * material. Shape positions are in the hull's space, with the cabin set back towards -z and the
 * flag pole towards +z.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using static Tarnwick.Game.Looks.Models.Lathe;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The boat that carries the player off the island. The level flow moves the boat's own object; the hull under it
/// bobs and rocks on the waves by itself, so the two never fight over one transform.
/// </summary>
public static class BoatTemplate
{
    public static GameObject Create(IslandMaterials materials)
    {
        var boat = new GameObject("Boat");
        var hull = SceneParts.Child(boat, "Hull", Vector3.Zero);
        var c = new MeshComposer();
        // Stretching z by 2.1 makes the round lathe a long hull: the 1.2 rim reaches about 2.5
        // along z.
        c.Add(Lathe.Create("Hull", 8, new Ring(0.5f, -0.3f, Tint.Red), new Ring(1.1f, 0.1f, Tint.Red), new Ring(1.2f, 0.4f, Tint.White),
            new Ring(1.2f, 0.55f, Tint.Wood)), Vector3.Zero, Color.White, scale: new Vector3(1f, 1f, 2.1f));
        c.Add(BevelBoxMesh.Create(new Vector3(1.3f, 1f, 1.2f), 0.08f), new Vector3(0, 1.05f, -0.4f), Tint.White);
        // The cabin ends at 1.05 + 0.5 = 1.55 and the roof starts at 1.6 - 0.07 = 1.53, so they
        // overlap and leave no gap.
        c.Add(BevelBoxMesh.Create(new Vector3(1.5f, 0.14f, 1.4f), 0.04f), new Vector3(0, 1.6f, -0.4f), Tint.Navy);
        // The cabin's rear wall is at -0.4 - 0.6 = -1.0, so z = -1.02 keeps both discs just
        // outside it, at x = -0.35 and 0.35.
        for (int i = 0; i < 2; i++) c.Add(PrismMesh.Create(8, 0.18f, 0.06f, bottomCap: true), new Vector3(-0.35f + i * 0.7f, 1.1f, -1.02f), Color.FromHex("#8FD3F4"), euler: new Vector3(-90, 0, 0));
        c.Add(PrismMesh.Create(7, 0.14f, 0.9f), new Vector3(0.35f, 1.6f, -0.65f), Tint.Yellow);
        // Starts at 2.45, below the funnel's end at 2.5, and is slightly wider, so it encloses the
        // tip.
        c.Add(PrismMesh.Create(7, 0.15f, 0.15f), new Vector3(0.35f, 2.45f, -0.65f), Tint.Charcoal);
        c.Add(PrismMesh.Create(5, 0.04f, 1.8f), new Vector3(0, 0.5f, 1.4f), Tint.DarkWood);
        // The flag's top edge, 1.75 + 0.5 = 2.25, stays under the pole's end at 2.3.
        c.Add(ShapeKit.Wedge("Flag", new Vector2(0, 0), new Vector2(0, 0.5f), new Vector2(0.7f, 0.25f), 0.03f, Tint.Yellow, Tint.Yellow), new Vector3(0, 1.75f, 1.4f), Color.White);
        SceneParts.Model(hull, "Model", c.Build("Boat"), materials.Props, Vector3.Zero, shadow: false);
        var bob = hull.AddComponent<SineMovement>();
        bob.posAxis = new Vector3(0, 0.12f, 0);
        bob.posSpeed = new Vector3(0, 1.6f, 0);
        // Its speeds differ from each other and from the bob's, so the motions do not run in step.
        var rock = hull.AddComponent<SineRotate>();
        rock.rotAxis = new Vector3(2f, 0, 4f);
        rock.rotSpeed = new Vector3(1.1f, 0, 1.4f);
        return boat;
    }
}
