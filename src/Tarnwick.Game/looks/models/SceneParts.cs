/*
 * Creates child objects and attaches renderers and box colliders to them. Model chains Child and
 * Draw, Zone builds on Solid, and the GameObject overloads forward to the Transform ones. Nothing
 * is kept between calls: each result belongs to the object passed in or to the new child.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>Small helpers for putting template objects together: children at a place, and mesh renderers on them.</summary>
public static class SceneParts
{
    /// <summary>
    /// Parents first without keeping the world position, then writes the local values, so the
    /// placement is relative to the parent wherever it stands. A null euler or scale leaves the new
    /// object's default.
    /// </summary>
    public static GameObject Child(Transform parent, string name, Vector3 localPosition, Vector3? euler = null, Vector3? scale = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        if (euler.HasValue) go.Transform.LocalEulerAngles = euler.Value;
        if (scale.HasValue) go.Transform.LocalScale = scale.Value;
        return go;
    }

    public static GameObject Child(GameObject parent, string name, Vector3 localPosition, Vector3? euler = null, Vector3? scale = null) =>
        Child(parent.Transform, name, localPosition, euler, scale);

    /// <summary>A child that draws <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static GameObject Model(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition,
        Vector3? euler = null, Vector3? scale = null, bool shadow = true, float shadowScale = 1f)
    {
        var go = Child(parent, name, localPosition, euler, scale);
        Draw(go, mesh, material, shadow, shadowScale);
        return go;
    }

    public static GameObject Model(GameObject parent, string name, Mesh mesh, Material material, Vector3 localPosition,
        Vector3? euler = null, Vector3? scale = null, bool shadow = true, float shadowScale = 1f) =>
        Model(parent.Transform, name, mesh, material, localPosition, euler, scale, shadow, shadowScale);

    /// <summary>
    /// Adds a new renderer on each call, so call it once per object. Mesh and material are assigned
    /// as given, letting many objects draw with the same ones.
    /// </summary>
    public static MeshRenderer Draw(GameObject go, Mesh mesh, Material material, bool shadow = true, float shadowScale = 1f)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.CastShadow = shadow;
        r.ShadowScale = shadowScale;
        return r;
    }

    /// <summary>A solid box that the avatar cannot walk through (walls of buildings, trunks, the shore).</summary>
    public static BoxCollider Solid(GameObject go, Vector3 size, Vector3 center)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>A trigger box (zones the avatar walks into).</summary>
    public static BoxCollider Zone(GameObject go, Vector3 size, Vector3 center)
    {
        // Starts as a solid box and becomes a trigger only through the flag set next; without it
        // the zone would block the avatar instead of letting it in.
        var box = Solid(go, size, center);
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// Takes the layout's two-number form, where the second number is z, not y: { 3, 5 } with y 0.2
    /// gives (3, 0.2, 5). The array needs at least two entries; further ones are ignored.
    /// </summary>
    public static Vector3 Ground(float[] xz, float y = 0f) => new(xz[0], y, xz[1]);
}
