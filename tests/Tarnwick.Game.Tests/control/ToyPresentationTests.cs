using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Control;

[Collection(GameStateCollection.Name)]
public class ToyPresentationTests
{
    [Fact]
    public void AToyGiftIsPresentedAddedAndPutAwayWhileTheAvatarWaits()
    {
        using var scene = new TestPlayScene().Start();
        var show = scene.Game.toyShow!;
        scene.Game.ShowToy(false, true, 2);
        scene.Tick();

        Assert.True(show.GameObject.ActiveSelf);
        Assert.False(scene.Game.allowToMove);
        Assert.Same(scene.Game.toys[2].toyMesh, show.mesh!.Mesh);
        Assert.Equal(1, GameMaster.inventory[2]);
        Assert.Equal(1, scene.Starts("rainbow"));

        scene.RunGameSeconds(2.55f);
        Assert.True(show.GameObject.ActiveSelf);
        scene.RunGameSeconds(0.1f);
        Assert.False(show.GameObject.ActiveSelf);
        Assert.True(scene.Game.allowToMove);
    }

    [Fact]
    public void ASecondToyDuringAPresentationRestartsTheWait()
    {
        using var scene = new TestPlayScene().Start();
        var show = scene.Game.toyShow!;
        scene.Game.ShowToy(true, true, 0);
        scene.RunGameSeconds(2f);
        scene.Game.ShowToy(false, false, 1);
        scene.RunGameSeconds(1f);

        Assert.True(show.GameObject.ActiveSelf);
        Assert.Same(scene.Game.toys[1].toyMesh, show.mesh!.Mesh);
        Assert.Equal(1, GameMaster.inventory.Values.Sum());
        scene.RunGameSeconds(1.7f);
        Assert.False(show.GameObject.ActiveSelf);
    }
}
