/*
 * Checks the lawn's grass on the live scene: where tufts are scattered, when they show and how
 * they bend. The area switches all its grass through one parent object by the avatar's distance,
 * while each tuft's GrassScript hides and turns its own grass object. The tests move the avatar or
 * a piece and then let frames pass, because the grass reacts only as the scene runs.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Levels;

/// <summary>The grass of island 1's lawn by the start.</summary>
[Collection(GameStateCollection.Name)]
public class GrassTests
{
    [Fact]
    public void GrassIsScatteredInTheAreaAndShownOnlyNearTheAvatar()
    {
        using var scene = new RealPlayScene().Start();
        var lawn = scene.Area("Leaf Lawn");
        var layout = RealPlayScene.IslandOne.Areas!.Single(a => a.Name == "Leaf Lawn");
        Assert.Equal(layout.GrassCount, lawn.grassList.Count);
        Assert.All(lawn.grassList, g =>
        {
            Assert.InRange(g.Transform.LocalPosition.X, -layout.HalfSize![0], layout.HalfSize[0]);
            Assert.InRange(g.Transform.LocalPosition.Z, -layout.HalfSize[1], layout.HalfSize[1]);
            Assert.Equal(0f, g.Transform.LocalPosition.Y);
        });
        Assert.True(lawn.inside!.ActiveSelf);

        // Half a unit past GrassDistance is enough to switch the parent off; the tufts themselves
        // stay in grassList.
        scene.PutAvatar(lawn.Transform.Position + new Vector3(0f, 0f, GarbageCreator.GrassDistance + 0.5f));
        scene.Tick();
        Assert.False(lawn.inside.ActiveSelf);
    }

    [Fact]
    public void ATuftStaysHiddenWhileGarbageLiesOnItAndShowsTheFrameAfterItGoes()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var lawn = scene.Area("Leaf Lawn");
        // The tuft furthest from the avatar, out of the nozzle's reach.
        var tuft = lawn.grassList.MaxBy(g => Vector3.Distance(g.Transform.Position, scene.Body.Position))!.GetComponent<GrassScript>()!;
        scene.RunGameSeconds(0.3f);
        Assert.True(tuft.grass.ActiveSelf);

        var piece = scene.PlacePiece(lawn, tuft.Transform.Position + new Vector3(0f, 0.1f, 0f));
        scene.Tick(2);
        Assert.False(tuft.grass.ActiveSelf);
        scene.RunGameSeconds(1f);
        Assert.False(tuft.grass.ActiveSelf);

        // Destroyed directly and not through RemoveGarbage, so the tuft has to find out by itself
        // that the piece is gone, and within one frame.
        GameObject.Destroy(piece);
        scene.Tick();
        Assert.True(tuft.grass.ActiveSelf);
    }

    [Fact]
    public void ATuftBendsTowardsTheAvatarAndStraightensWhenItLeaves()
    {
        using var scene = new RealPlayScene().Start();
        var tuft = scene.Area("Leaf Lawn").grassList[0].GetComponent<GrassScript>()!;
        scene.PutAvatar(tuft.Transform.Position - new Vector3(0.3f, 0f, 0f));
        scene.Tick(3);
        Assert.NotEqual(Quaternion.Identity, tuft.grass.Transform.LocalRotation);

        scene.PutAvatar(new Vector3(-8f, 0f, -3f));
        scene.RunGameSeconds(0.25f);
        // The absolute value is taken because a quaternion and its negative are the same rotation.
        // A dot product above 0.99999 leaves a tilt of at most about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, tuft.grass.Transform.LocalRotation)) > 0.99999f);
    }
}
