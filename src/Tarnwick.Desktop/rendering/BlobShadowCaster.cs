using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Works out the soft round shadow that anchors an object to the ground: a disc on the ground plane under the
/// object's footprint that shrinks and fades as the object rises.
/// </summary>
internal static class BlobShadowCaster
{
    /// <summary>The height of the ground the blobs lie on; the island's walking surface is at y = 0.</summary>
    public const float GroundHeight = 0f;

    /// <summary>Lifted a little over the ground so the blob never fights it in depth.</summary>
    public const float Lift = 0.025f;

    /// <summary>Above this height an object casts no blob.</summary>
    public const float FadeHeight = 6f;

    /// <summary>
    /// The blob's instance matrix for a mesh placed by <paramref name="world"/>, or false when it casts none (its
    /// bottom is sunk into the ground, like the island itself, or it floats too high).
    /// </summary>
    public static bool TryPlace(Engine.Mesh mesh, in Matrix4x4 world, Vector3 lossyScale, float shadowScale, out Matrix4x4 blob, out float opacity)
    {
        blob = default;
        opacity = 0;
        var centre = Vector3.Transform(mesh.BoundsCenter, world);
        var extent = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f * Vector3.Abs(lossyScale);
        float bottom = centre.Y - extent.Y;
        float height = bottom - GroundHeight;
        if (height < -0.05f || height > FadeHeight) return false;
        float rise = Math.Clamp(height / FadeHeight, 0f, 1f);
        float radius = MathF.Max(extent.X, extent.Z) * 1.25f * shadowScale * (1f - 0.4f * rise);
        if (radius <= 0.001f) return false;
        opacity = 1f - rise;
        blob = Matrix4x4.CreateScale(radius, 1f, radius) *
               Matrix4x4.CreateTranslation(centre.X, GroundHeight + Lift, centre.Z);
        return true;
    }
}
