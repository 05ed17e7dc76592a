/*
 * Describes a collider as plain data, so a test table can hold it and a test can later place it in
 * a world of its own. The static factories pack the sizes into the one Size vector, and Build
 * unpacks them according to Kind, so both sides must agree on which component holds what. The same
 * spec can be built repeatedly, because Build only reads it.
 */
using System.Numerics;

namespace Tarnwick.Engine.Tests.Collision;

/// <summary>A collider to place in a test: kind, sizes, pose and scale.</summary>
public sealed record ShapeSpec(string Kind, Vector3 Size, Vector3 Position, Vector3 Euler = default, Vector3? Scale = null, CapsuleAxis Axis = CapsuleAxis.Y)
{
    public static ShapeSpec Sphere(float radius, float x, float y = 0, float z = 0, float scale = 1) =>
        new("sphere", new Vector3(radius), new Vector3(x, y, z), Scale: new Vector3(scale));

    public static ShapeSpec Box(float sx, float sy, float sz, float x, float y = 0, float z = 0, Vector3 euler = default, Vector3? scale = null) =>
        new("box", new Vector3(sx, sy, sz), new Vector3(x, y, z), euler, scale);

    /// <summary>
    /// Radius goes into Size.X and height into Size.Y. The zero in Z is filler that Build does not
    /// read for a capsule.
    /// </summary>
    public static ShapeSpec Capsule(float radius, float height, CapsuleAxis axis, float x, float y = 0, float z = 0, Vector3 euler = default) =>
        new("capsule", new Vector3(radius, height, 0), new Vector3(x, y, z), euler, Axis: axis);

    /// <summary>
    /// Pose, scale and sizes are set inside the callback, before PhysicsScene.Finish is called with
    /// the wanted body.
    /// </summary>
    public GameObject Build(World world, string name, bool trigger, BodyKind body) =>
        PhysicsScene.Add(world, name, Position, go =>
        {
            go.Transform.LocalEulerAngles = Euler;
            go.Transform.LocalScale = Scale ?? Vector3.One;
            Collider c;
            switch (Kind)
            {
                case "sphere":
                    c = go.AddComponent<SphereCollider>();
                    ((SphereCollider)c).Radius = Size.X;
                    break;
                case "box":
                    c = go.AddComponent<BoxCollider>();
                    ((BoxCollider)c).Size = Size;
                    break;
                // Any Kind other than "sphere" or "box" lands here and is built as a capsule.
                default:
                    var capsule = go.AddComponent<CapsuleCollider>();
                    capsule.Radius = Size.X;
                    capsule.Height = Size.Y;
                    capsule.Direction = Axis;
                    c = capsule;
                    break;
            }
            c.IsTrigger = trigger;
            PhysicsScene.Finish(go, body, record: true);
        });

    public override string ToString() => $"{Kind} {Size} at {Position} turned {Euler} scaled {Scale ?? Vector3.One}";
}
