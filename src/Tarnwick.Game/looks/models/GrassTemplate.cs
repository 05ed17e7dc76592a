using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// A grass tuft for the garbage areas: a few blades in the shared grass material, leaning a little forward so that
/// when the tuft turns to face the passing avatar it bends towards the vacuum, on a trigger that feels garbage and
/// the avatar.
/// </summary>
public static class GrassTemplate
{
    public static GameObject Create(IslandMaterials materials)
    {
        var root = new GameObject("Grass Tuft");
        var zone = root.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 0.45f;
        zone.Center = new Vector3(0, 0.2f, 0);
        var grass = SceneParts.Model(root, "Grass", TuftMesh(), materials.Grass, Vector3.Zero, shadow: false);
        var script = root.AddComponent<GrassScript>();
        script.grass = grass;
        return root;
    }

    private static Mesh TuftMesh()
    {
        var blade = ConeMesh.Create(3, 0.07f, 0.55f);
        var c = new MeshComposer();
        (float X, float Z, float Yaw, float Lean, float Height)[] blades =
        {
            (0f, 0f, 0f, 12f, 1f), (0.1f, -0.05f, 70f, 22f, 0.8f), (-0.09f, 0.03f, 160f, 18f, 0.85f),
            (0.03f, 0.1f, 240f, 25f, 0.7f), (-0.05f, -0.09f, 300f, 20f, 0.75f),
        };
        foreach (var (x, z, yaw, lean, h) in blades)
        {
            // Lean forward (+z) more than sideways: the tuft's facing is the way it bends.
            c.Add(blade, new Vector3(x, 0, z), Color.White, euler: new Vector3(lean, yaw * 0.15f, 0), scale: new Vector3(1, h, 1));
        }
        return c.Build("Grass Tuft");
    }
}
