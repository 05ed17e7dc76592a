using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Tests.Control;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Levels;

[Collection(GameStateCollection.Name)]
public class GrassTests
{
    [Fact]
    public void GrassIsScatteredInTheAreaAndShownOnlyNearTheAvatar()
    {
        using var scene = new TestPlayScene().Start();
        var area = scene.AddArea(new Vector3(20f, 0f, 0f), pieces: 0, grassCount: 12, halfSize: 3f);
        scene.Tick();
        Assert.Equal(12, area.grassList.Count);
        Assert.All(area.grassList, g =>
        {
            Assert.InRange(g.Transform.LocalPosition.X, -3f, 3f);
            Assert.InRange(g.Transform.LocalPosition.Z, -3f, 3f);
            Assert.Equal(0f, g.Transform.LocalPosition.Y);
        });
        Assert.True(area.inside!.ActiveSelf);

        scene.PutAvatar(new Vector3(45f, 0f, 0f));
        scene.Tick();
        Assert.False(area.inside.ActiveSelf);
    }

    [Fact]
    public void ATuftStaysHiddenWhileGarbageLiesOnItAndShowsTheFrameAfterItGoes()
    {
        using var scene = new TestPlayScene().Start();
        var area = scene.AddArea(new Vector3(8f, 0f, 0f), pieces: 0, grassCount: 1, halfSize: 0f);
        scene.Tick();
        var tuft = area.grassList[0].GetComponent<GrassScript>()!;
        scene.RunGameSeconds(0.3f);
        Assert.True(tuft.grass.ActiveSelf);

        var piece = scene.PlacePiece(area, new Vector3(8f, 0.25f, 0f));
        scene.Tick(2);
        Assert.False(tuft.grass.ActiveSelf);
        scene.RunGameSeconds(1f);
        Assert.False(tuft.grass.ActiveSelf);

        GameObject.Destroy(piece);
        scene.Tick();
        Assert.True(tuft.grass.ActiveSelf);
    }

    [Fact]
    public void ATuftBendsTowardsTheAvatarAndStraightensWhenItLeaves()
    {
        using var scene = new TestPlayScene().Start();
        var area = scene.AddArea(new Vector3(0.3f, 0f, 0f), pieces: 0, grassCount: 1, halfSize: 0f);
        scene.Tick(3);
        var tuft = area.grassList[0].GetComponent<GrassScript>()!;
        Assert.NotEqual(Quaternion.Identity, tuft.grass.Transform.LocalRotation);

        scene.PutAvatar(new Vector3(-20f, 0f, 0f));
        scene.RunGameSeconds(0.25f);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, tuft.grass.Transform.LocalRotation)) > 0.99999f);
    }
}
