/*
 * Fills a world with random colliders and changes some of them on request, for tests that compare
 * a fast path with a plain one. The constructor creates the objects through PhysicsScene.Add, and
 * Stir later alters a share of them in place. Both draw from one seeded generator, as does any
 * caller of Range, so a seed repeats a scene only if the calls come in the same order.
 */
using System.Numerics;

namespace Tarnwick.Engine.Tests.Collision;

/// <summary>A seeded jumble of colliders of every kind, size, turn and scale, with and without bodies, and ways to stir it.</summary>
internal sealed class RandomPhysicsScene
{
    /// <summary>
    /// Adding, removing or reordering a draw changes every later value, and with it the scenes that
    /// existing seeds stand for.
    /// </summary>
    private readonly Random random;

    public RandomPhysicsScene(World world, int seed, int count, float spread)
    {
        random = new Random(seed);
        Spread = spread;
        // One object in forty is large, so a count of 200 gives five, at indexes 0, 40, 80, 120
        // and 160. The names are unique, which lets tests compare results by name.
        for (int i = 0; i < count; i++) Objects.Add(RandomObject(world, $"c{i}", large: i % 40 == 0));
    }

    public List<GameObject> Objects { get; } = new();
    public float Spread { get; }

    /// <summary>
    /// Evaluated anew on each enumeration, so it follows what Stir switched on or off. Objects
    /// without a collider are skipped.
    /// </summary>
    public IEnumerable<Collider> LiveColliders => Objects.Select(o => o.GetComponent<Collider>()).Where(c => c != null && c.IsLive)!;

    private GameObject RandomObject(World world, string name, bool large)
    {
        var position = new Vector3(Range(-Spread, Spread), Range(-1f, 3f), Range(-Spread, Spread));
        return PhysicsScene.Add(world, name, position, go =>
        {
            go.Transform.LocalEulerAngles = new Vector3(Range(0, 360), Range(0, 360), Range(0, 360));
            // Half the objects get one factor for all axes and half a separate factor for each.
            go.Transform.LocalScale = random.Next(2) == 0 ? new Vector3(Range(0.5f, 2f)) : new Vector3(Range(0.5f, 2f), Range(0.5f, 2f), Range(0.5f, 2f));
            float size = large ? Range(8f, 20f) : Range(0.2f, 1.5f);
            switch (random.Next(3))
            {
                case 0:
                    go.AddComponent<SphereCollider>().Radius = size * 0.5f;
                    break;
                case 1:
                    // A large box is stretched in z as well, to between 2 and 15, which makes it a
                    // broad slab and not a thin bar.
                    go.AddComponent<BoxCollider>().Size = new Vector3(size, Range(0.2f, 1.5f), Range(0.2f, 1.5f) * (large ? 10 : 1));
                    break;
                default:
                    var capsule = go.AddComponent<CapsuleCollider>();
                    capsule.Radius = Range(0.1f, 0.6f);
                    // Height is drawn apart from the radius and can be less than the diameter, for
                    // example 0.4 against 1.2.
                    capsule.Height = size * 2f;
                    capsule.Direction = (CapsuleAxis)random.Next(3);
                    break;
            }
            var collider = go.GetComponent<Collider>()!;
            collider.Center = new Vector3(Range(-0.3f, 0.3f), Range(-0.3f, 0.3f), Range(-0.3f, 0.3f));
            collider.IsTrigger = random.Next(2) == 0;
            var body = (BodyKind)random.Next(3);
            PhysicsScene.Finish(go, body, record: true);
            // The second draw happens only for dynamic bodies, because && stops at the first
            // false.
            if (body == BodyKind.Dynamic && random.Next(2) == 0)
            {
                go.Body().Velocity = new Vector3(Range(-3f, 3f), Range(-1f, 1f), Range(-3f, 3f));
            }
        });
    }

    /// <summary>Moves, turns, scales, switches and resizes a random share of the colliders.</summary>
    public void Stir()
    {
        foreach (var go in Objects)
        {
            var collider = go.GetComponent<Collider>();
            if (collider == null) continue;
            // One roll picks at most one change per object. The limits must rise from branch to
            // branch: 15 percent move, 3 turn, 2 scale, 3 toggle the collider, and 1 each toggle
            // the trigger, shift the centre or toggle the body. The other 74 percent stay as they
            // are.
            double roll = random.NextDouble();
            if (roll < 0.15)
            {
                var p = go.Transform.Position + new Vector3(Range(-1.5f, 1.5f), Range(-0.5f, 0.5f), Range(-1.5f, 1.5f));
                // The clamp keeps objects within the volume they were created in, however often
                // Stir is called.
                go.Transform.Position = Vector3.Clamp(p, new Vector3(-Spread, -1f, -Spread), new Vector3(Spread, 3f, Spread));
            }
            else if (roll < 0.18)
            {
                go.Transform.Rotate(new Vector3(Range(-40, 40), Range(-40, 40), Range(-40, 40)));
            }
            else if (roll < 0.20)
            {
                go.Transform.LocalScale *= Range(0.8f, 1.25f);
            }
            else if (roll < 0.23)
            {
                collider.Enabled = !collider.Enabled;
            }
            else if (roll < 0.24)
            {
                collider.IsTrigger = !collider.IsTrigger;
            }
            else if (roll < 0.25)
            {
                collider.Center += new Vector3(Range(-0.3f, 0.3f), 0, 0);
            }
            else if (roll < 0.26 && go.GetComponent<Rigidbody>() is { } body)
            {
                body.Enabled = !body.Enabled;
            }
        }
    }

    /// <summary>
    /// NextDouble is at least 0 and below 1, so a draw of 0.5 for Range(-1, 3) gives 1.
    /// </summary>
    public float Range(float low, float high) => low + (float)random.NextDouble() * (high - low);
}
