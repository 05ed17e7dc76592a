/*
 * Builds the worlds and objects that the physics tests share. Sphere, Box and Capsule each pass a
 * callback to Add, which creates the object, lets the callback attach and set up the collider, and
 * only then puts it under a parent or into the active scene. The callback ends in Finish, which
 * adds the optional body and recorder. Recorder, Body and Collider fetch those parts back later.
 */
using System.Numerics;

namespace Tarnwick.Engine.Tests.Collision;

public enum BodyKind
{
    /// <summary>
    /// RandomPhysicsScene casts the numbers 0 to 2 to this enum, so a new or moved value changes
    /// its random scenes.
    /// </summary>
    None,
    Kinematic,
    Dynamic,
}

/// <summary>Small builders for physics test scenes: live objects in the active scene of a fresh world.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// The fixed seed gives every test world the same starting seed.
    /// </summary>
    public static World NewWorld(bool groundPlane = true)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        world.Physics.HasGroundPlane = groundPlane;
        return world;
    }

    /// <summary>An object with its parts added before it goes live, as a scene builder would.</summary>
    public static GameObject Add(World world, string name, Vector3 position, Action<GameObject> build, GameObject? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        build(go);
        // A child is attached to its parent and not added to the scene itself. Its position was
        // written as a local one, so it is an offset from the parent.
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        else world.Scenes.Active.Add(go);
        return go;
    }

    public static GameObject Sphere(World world, string name, Vector3 position, float radius, bool trigger = false,
        BodyKind body = BodyKind.None, bool record = true) =>
        Add(world, name, position, go =>
        {
            var c = go.AddComponent<SphereCollider>();
            c.Radius = radius;
            c.IsTrigger = trigger;
            Finish(go, body, record);
        });

    public static GameObject Box(World world, string name, Vector3 position, Vector3 size, bool trigger = false,
        BodyKind body = BodyKind.None, bool record = true, Vector3? euler = null) =>
        Add(world, name, position, go =>
        {
            if (euler.HasValue) go.Transform.LocalEulerAngles = euler.Value;
            var c = go.AddComponent<BoxCollider>();
            c.Size = size;
            c.IsTrigger = trigger;
            Finish(go, body, record);
        });

    public static GameObject Capsule(World world, string name, Vector3 position, float radius, float height, CapsuleAxis axis = CapsuleAxis.Y,
        bool trigger = false, BodyKind body = BodyKind.None, bool record = true) =>
        Add(world, name, position, go =>
        {
            var c = go.AddComponent<CapsuleCollider>();
            c.Radius = radius;
            c.Height = height;
            c.Direction = axis;
            c.IsTrigger = trigger;
            Finish(go, body, record);
        });

    public static void Finish(GameObject go, BodyKind body, bool record)
    {
        // With None no Rigidbody is added, so Body() has nothing to return for such an object.
        if (body != BodyKind.None)
        {
            var rb = go.AddComponent<Rigidbody>();
            rb.IsKinematic = body == BodyKind.Kinematic;
            // Gravity stays off unless a test turns it on, so dynamic bodies in other tests keep
            // their height.
            rb.UseGravity = false;
        }
        if (record) go.AddComponent<TriggerRecorder>();
    }

    /// <summary>
    /// The ! in these three only silences the compiler. An object built with record false has no
    /// recorder, and using the result fails there.
    /// </summary>
    public static TriggerRecorder Recorder(this GameObject go) => go.GetComponent<TriggerRecorder>()!;
    public static Rigidbody Body(this GameObject go) => go.GetComponent<Rigidbody>()!;
    public static Collider Collider(this GameObject go) => go.GetComponent<Collider>()!;

    public static string[] Repeat(string item, int count) => Enumerable.Repeat(item, count).ToArray();
}
