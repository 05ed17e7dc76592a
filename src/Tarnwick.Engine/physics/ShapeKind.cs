namespace Tarnwick.Engine;

/// <summary>The three collider forms the physics world knows.</summary>
internal enum ShapeKind : byte
{
    Sphere,
    Box,
    Capsule,
}
