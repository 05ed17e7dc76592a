using System.Numerics;
using static Tarnwick.Engine.Tests.Collision.PhysicsScene;

namespace Tarnwick.Engine.Tests.Collision;

/// <summary>
/// The first step in which a crowd forms (the nozzle in a full field, a field's pieces heaped in one spot, the avatar
/// walking in among them, pieces scattering over ground nothing stood on before) allocates nothing: the physics'
/// working lists have room for a full field from the start, and the grid's spare cell lists are made again ahead.
/// Each case steps once with everyone apart, gathers them, and counts the bytes of the step that finds the crowd.
/// </summary>
public class CrowdAllocationTests
{
    public static TheoryData<string> Crowds => new()
    {
        "a trigger zone touching a dozen colliders",
        "forty colliders in one grid cell",
        "a moving body among twenty solids",
        "sixty pieces scattering into cells never used, on an island that took every spare cell list",
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void The_step_that_finds_a_crowd_allocates_nothing(string crowd)
    {
        var world = NewWorld();
        var (gather, settled) = Build(world, crowd);
        world.Run(3, 0.02f);

        gather();
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(1, 0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The crowd really formed in that step.
        Assert.True(settled(), crowd);
        Assert.Equal(0, allocated);
    }

    private static (Action Gather, Func<bool> Formed) Build(World world, string crowd)
    {
        switch (crowd)
        {
            case "a trigger zone touching a dozen colliders":
            {
                var zone = Sphere(world, "zone", new Vector3(60f, 1f, 60f), 2f, trigger: true, body: BodyKind.Kinematic, record: false);
                for (int i = 0; i < 12; i++)
                {
                    float angle = i * MathF.Tau / 12f;
                    Sphere(world, "piece " + i, new Vector3(MathF.Cos(angle), 1f, MathF.Sin(angle)), 0.2f, record: false);
                }
                return (() => zone.Body().MovePosition(new Vector3(0f, 1f, 0f)), () => world.Physics.TriggerPairCount == 12);
            }
            case "forty colliders in one grid cell":
            {
                var pieces = new GameObject[40];
                for (int i = 0; i < pieces.Length; i++)
                {
                    pieces[i] = Sphere(world, "piece " + i, new Vector3(i * 5f, 1f, 0f), 0.05f, body: BodyKind.Kinematic, record: false);
                }
                return (() =>
                {
                    for (int i = 0; i < pieces.Length; i++) pieces[i].Body().MovePosition(new Vector3(0.5f + i * 0.02f, 1f, 0.5f));
                }, () => Vector3.Distance(pieces[^1].Transform.Position, new Vector3(1.28f, 1f, 0.5f)) < 1e-4f);
            }
            case "a moving body among twenty solids":
            {
                for (int i = 0; i < 20; i++) Box(world, "rock " + i, new Vector3(0.2f + i * 0.08f, 3f, 1.8f), new Vector3(0.05f), record: false);
                var walker = Sphere(world, "walker", new Vector3(60f, 0.5f, 60f), 0.4f, body: BodyKind.Dynamic, record: false);
                var start = new Vector3(1f, 0.5f, 1f);
                return (() =>
                {
                    walker.Transform.Position = start;
                    walker.Body().Velocity = new Vector3(1f, 0f, 0f);
                }, () => walker.Transform.Position.X > start.X);
            }
            case "sixty pieces scattering into cells never used, on an island that took every spare cell list":
            {
                // The island's own colliders, one to a cell, more of them than the grid starts with spare lists.
                for (int i = 0; i < ColliderGrid.SpareCellsReady + 72; i++)
                {
                    Sphere(world, "bush " + i, new Vector3((i % 20) * 4f + 1f, 1f, (i / 20) * 4f + 1f), 0.2f, record: false);
                }
                var pieces = new GameObject[60];
                for (int i = 0; i < pieces.Length; i++)
                {
                    pieces[i] = Sphere(world, "piece " + i, new Vector3(201f, 1f, 201f), 0.05f, body: BodyKind.Kinematic, record: false);
                }
                return (() =>
                {
                    for (int i = 0; i < pieces.Length; i++) pieces[i].Body().MovePosition(new Vector3((i % 10) * 4f + 101f, 1f, (i / 10) * 4f + 101f));
                }, () => Vector3.Distance(pieces[^1].Transform.Position, new Vector3(137f, 1f, 121f)) < 1e-4f);
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(crowd), crowd, "No such crowd.");
        }
    }
}
