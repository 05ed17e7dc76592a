using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Control;

/// <summary>
/// The toy presentation in the play scene. The game's play scene has no toy stand or toy catalogue yet, so each
/// test gives the real controller a small one of its own.
/// </summary>
[Collection(GameStateCollection.Name)]
public class ToyPresentationTests
{
    [Fact]
    public void AToyGiftIsPresentedAddedAndPutAwayWhileTheAvatarWaits()
    {
        using var scene = new RealPlayScene().Start();
        var show = GiveToyStand(scene);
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
        using var scene = new RealPlayScene().Start();
        var show = GiveToyStand(scene);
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

    /// <summary>A hidden presentation object and three toys, handed to the live controller.</summary>
    private static ToyScript GiveToyStand(RealPlayScene scene)
    {
        var stand = new GameObject("Toy presentation");
        var show = stand.AddComponent<ToyScript>();
        show.mesh = stand.AddComponent<MeshRenderer>();
        stand.SetActive(false);
        scene.World.Scenes.Active.Add(stand);
        scene.Game.toyShow = show;
        for (int i = 0; i < 3; i++) scene.Game.toys.Add(new ToysClass { toyMesh = new Mesh("toy" + i, Array.Empty<Vector3>(), Array.Empty<Vector3>(), Array.Empty<int>()) });
        return show;
    }
}
