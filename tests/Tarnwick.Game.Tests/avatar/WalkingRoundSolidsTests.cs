using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Avatar;

/// <summary>
/// The avatar walks round every solid of island 1 as a player steering by keys would, and never gets stuck: wherever a
/// leg from one spot of a solid's outline to the next ends (there, or held up by another solid), the avatar can walk
/// back to where the leg began, and it never ends inside a solid. Gaps narrower than the avatar, where it would be
/// drawn in and held, are checked along the recycler's wall, where a player met one.
/// </summary>
[Collection(GameStateCollection.Name)]
public class WalkingRoundSolidsTests
{
    private const float AvatarRadius = 0.38f;

    /// <summary>How far outside a solid's faces the walk goes: the avatar's radius and a little room.</summary>
    private const float Clearance = AvatarRadius + 0.12f;

    private const float Arrived = 0.2f;
    private const int StepsPerLeg = 60;

    [Fact]
    public void FromTheNorthWestAlongTheRecyclersLeftWallTheAvatarReachesTheRing()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var recycler = RealPlayScene.OnIslandOne(new[] { 5.6f, -11f });
        var ring = RealPlayScene.OnIslandOne(new[] { 4.3f, -15.2f });
        scene.PutAvatar(recycler + new Vector3(-3.4f, 0f, 3.5f));

        bool reached = WalkTo(scene, ring, 200);

        Assert.True(reached, $"stopped at {scene.Body.Position}, short of the ring at {ring}");
    }

    [Fact]
    public void TheAvatarWalksRoundEverySolidOfIslandOneWithoutGettingStuck()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var solids = Solids(scene);
        Assert.True(solids.Count > 20, $"only {solids.Count} solids found");
        var stuck = new List<string>();

        foreach (var solid in solids)
        {
            var outline = Outline(solid);
            Vector3? from = null;
            for (int i = 0; i <= outline.Count; i++)
            {
                var spot = outline[i % outline.Count];
                if (!Fits(scene, spot)) continue;
                if (from == null)
                {
                    scene.PutAvatar(spot);
                    from = spot;
                    continue;
                }
                if (!WalkTo(scene, spot, StepsPerLeg))
                {
                    var held = scene.Body.Position;
                    Assert.True(Fits(scene, held), $"inside a solid at {held} near {solid.GameObject.Name}");
                    if (!WalkTo(scene, from.Value, StepsPerLeg))
                    {
                        stuck.Add(string.Create(CultureInfo.InvariantCulture,
                            $"{solid.GameObject.Name} at {solid.Transform.Position}: held at {held} on the way to {spot}, and cannot go back to {from}"));
                    }
                }
                scene.PutAvatar(spot);
                from = spot;
            }
        }

        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }

    /// <summary>Steers by the keys towards <paramref name="target"/>, re-aiming each step, until there or out of steps.</summary>
    private static bool WalkTo(RealPlayScene scene, Vector3 target, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            var to = target - scene.Body.Position;
            to.Y = 0f;
            if (to.Length() <= Arrived) break;
            var axis = Vector2.Normalize(new Vector2(to.X, to.Z));
            scene.World.Input.SetSteering(to.Length() < 0.6f ? axis * 0.4f : axis);
            scene.Step();
        }
        scene.World.Input.SetSteering(Vector2.Zero);
        scene.Step();
        var left = target - scene.Body.Position;
        left.Y = 0f;
        return left.Length() <= Arrived + 0.15f;
    }

    /// <summary>Whether the avatar standing at <paramref name="spot"/> is clear of every solid.</summary>
    private static bool Fits(RealPlayScene scene, Vector3 spot)
    {
        var body = scene.Body.GameObject.GetComponent<Rigidbody>()!;
        var was = scene.Body.Position;
        scene.Body.Position = spot with { Y = 0f };
        var pushed = scene.World.Physics.ResolveMove(body, spot with { Y = 0f });
        scene.Body.Position = was;
        return Vector3.Distance(pushed, spot with { Y = 0f }) < 1e-3f;
    }

    /// <summary>The static solid boxes on the island that stand on the land: buildings, locked plots, scenery.</summary>
    private static List<BoxCollider> Solids(RealPlayScene scene)
    {
        var all = new List<BoxCollider>();
        var found = new List<BoxCollider>();
        foreach (var root in scene.World.Scenes.Active.RootObjects)
        {
            root.GetComponentsInChildren(found, includeInactive: false);
            all.AddRange(found);
        }
        return all.Where(c => !c.IsTrigger && c.GetComponent<Rigidbody>() == null && c.Size.Y > 0.3f
            && !InPart(c.Transform, "Shore Fence") && !InPart(c.Transform, "Ground Floor")).ToList();
    }

    private static bool InPart(Transform t, string name)
    {
        for (var at = t; at != null; at = at.Parent) if (at.GameObject.Name == name) return true;
        return false;
    }

    /// <summary>Spots round the box's footprint at the walk's clearance, a spot every half metre, corners rounded.</summary>
    private static List<Vector3> Outline(BoxCollider box)
    {
        var t = box.Transform;
        var centre = t.TransformPoint(box.Center);
        var axisX = Vector3.Normalize(t.TransformDirection(Vector3.UnitX) with { Y = 0f });
        var axisZ = Vector3.Normalize(t.TransformDirection(Vector3.UnitZ) with { Y = 0f });
        var scale = t.LossyScale;
        float hx = box.Size.X * MathF.Abs(scale.X) / 2f, hz = box.Size.Z * MathF.Abs(scale.Z) / 2f;
        var spots = new List<Vector3>();
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) };
        for (int k = 0; k < 4; k++)
        {
            var a = corners[k] * new Vector2(hx, hz);
            var b = corners[(k + 1) % 4] * new Vector2(hx, hz);
            var outward = Vector2.Normalize((a + b) / 2f);
            int pieces = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / 0.5f));
            for (int p = 0; p < pieces; p++)
            {
                var on = Vector2.Lerp(a, b, p / (float)pieces) + outward * Clearance;
                spots.Add(centre + axisX * on.X + axisZ * on.Y);
            }
            // Round the corner at b.
            var cornerOut = Vector2.Normalize(corners[(k + 1) % 4]) * Clearance;
            spots.Add(centre + axisX * (b.X + cornerOut.X) + axisZ * (b.Y + cornerOut.Y));
        }
        return spots.Select(s => s with { Y = 0f }).ToList();
    }
}
