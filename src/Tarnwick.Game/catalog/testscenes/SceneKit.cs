/*
 * Creates game objects and materials for the island scenes in one call each. Root makes an empty
 * object to group parts, and Part makes a drawn one, either under such a root or directly in the
 * scene. Call Root first when a prop needs a parent.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>Small helpers for building showcase scenes out of primitives.</summary>
internal sealed class SceneKit(Scene scene)
{
    public Scene Scene { get; } = scene;

    public GameObject Root(string name, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        Scene.Add(go);
        return go;
    }

    /// <summary>A drawn part: a mesh with a material, placed under <paramref name="parent"/> (or at the scene root).</summary>
    public GameObject Part(string name, Engine.Mesh mesh, Material material, Vector3 position, Transform? parent = null,
        Vector3? euler = null, Vector3? scale = null, bool shadow = true)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.CastShadow = shadow;
        go.Transform.LocalPosition = position;
        // A null rotation or scale leaves the new object's own default in place.
        if (euler.HasValue) go.Transform.LocalEulerAngles = euler.Value;
        if (scale.HasValue) go.Transform.LocalScale = scale.Value;
        // Keeping the local values makes position an offset from the parent. A parented part is
        // not added to the scene itself; it belongs there through its parent.
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        else Scene.Add(go);
        return go;
    }

    public static Material Lit(string name, string hex) => new(name) { Color = Color.FromHex(hex) };

    public static Material Unlit(string name, string hex, bool transparent = false) =>
        new(name, MaterialShader.Unlit) { Color = Color.FromHex(hex), Transparent = transparent };
}
