/*
 * Runs the real play scene and checks its toy list and the timed show that ShowToy starts. A show
 * activates an object parented to the camera, stops the avatar, and after roughly 2.6 seconds of
 * game time hides the object and lets the avatar move again. Tests advance that clock with Tick
 * and RunGameSeconds and then read the scene. Gifts are counted in the static
 * GameMaster.inventory, which the tests expect to be empty at the start, so the class sits in a
 * shared collection whose tests do not run in parallel.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Control;

/// <summary>The toy catalogue and the toy presentation of the real play scene.</summary>
[Collection(GameStateCollection.Name)]
public class ToyPresentationTests
{
    [Fact]
    public void ThePlaySceneHasADozenToysEachItsOwnModelAndPictureAndAStandBeforeTheCamera()
    {
        using var scene = new RealPlayScene().Start();
        var toys = scene.Game.toys;
        Assert.True(toys.Count >= 12, $"only {toys.Count} toys");
        Assert.Equal(toys.Count, toys.Select(t => t.toyMesh).Distinct().Count());
        Assert.All(toys, t => Assert.True(t.toyMesh!.TriangleCount > 0));
        // Compared in order, so the toy at index i must carry the picture id ToyId(i); reordering
        // the list without its pictures fails here.
        Assert.Equal(Enumerable.Range(0, toys.Count).Select(GamePictures.ToyId), toys.Select(t => t.toy2DImage!.Id));
        // Every picture the windows name is one the host renders.
        var pictures = GamePictures.Models(RealPlayScene.Content).Select(p => p.Id).ToHashSet();
        Assert.All(toys, t => Assert.Contains(t.toy2DImage!.Id, pictures));

        var show = scene.Game.toyShow!;
        // Being a child of the camera makes the local positions checked in the other tests
        // camera-relative.
        Assert.Same(scene.Camera.Transform, show.Transform.Parent);
        Assert.False(show.GameObject.ActiveSelf);
    }

    [Fact]
    public void AToyGiftIsPresentedAddedAndPutAwayWhileTheAvatarWaits()
    {
        using var scene = new RealPlayScene().Start();
        var show = scene.Game.toyShow!;
        scene.Game.ShowToy(false, true, 2);
        scene.Tick();

        Assert.True(show.GameObject.ActiveSelf);
        Assert.False(scene.Game.allowToMove);
        Assert.Same(scene.Game.toys[2].toyMesh, show.mesh!.Mesh);
        Assert.Equal(1, GameMaster.inventory[2]);
        Assert.Equal(1, scene.Starts("rainbow"));

        scene.RunGameSeconds(1.05f);
        Assert.Equal(new Vector3(0f, 0f, 13f), show.Transform.LocalPosition, new VectorComparer(0.01f));
        Assert.Equal(1f, show.Transform.LocalScale.X, 0.01f);
        // The total is now 2.55 s and the toy is still up; the next 0.1 s takes it to 2.65 s, so
        // the end is pinned between the two.
        scene.RunGameSeconds(1.5f);
        Assert.True(show.GameObject.ActiveSelf);
        scene.RunGameSeconds(0.1f);
        Assert.False(show.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(-2f, 3f, 13f), show.Transform.LocalPosition, new VectorComparer(0.01f));
        Assert.True(scene.Game.allowToMove);
    }

    [Fact]
    public void ASecondToyDuringAPresentationRestartsTheWait()
    {
        using var scene = new RealPlayScene().Start();
        var show = scene.Game.toyShow!;
        scene.Game.ShowToy(true, true, 0);
        scene.RunGameSeconds(2f);
        scene.Game.ShowToy(false, false, 1);
        // Three seconds after the first call, which alone would have ended by now, but only one
        // second into the second.
        scene.RunGameSeconds(1f);

        Assert.True(show.GameObject.ActiveSelf);
        Assert.Same(scene.Game.toys[1].toyMesh, show.mesh!.Mesh);
        // Only the first call passes true as its second argument, so a total of one shows that the
        // second toy was displayed without being added.
        Assert.Equal(1, GameMaster.inventory.Values.Sum());
        scene.RunGameSeconds(1.7f);
        Assert.False(show.GameObject.ActiveSelf);
    }

    [Fact]
    public void APresentationEndingUnderAnOpenLevelCompleteWindowLeavesTheAvatarStopped()
    {
        using var scene = new RealPlayScene().Start();
        scene.Game.ShowToy(false, true, 3);
        scene.RunGameSeconds(1f);
        scene.Windows.ShowByEnum(WindowName.levelComplete, null);
        // Three seconds in all, so the show ends while the window is open; the avatar stays
        // stopped until the collect tap below releases it.
        scene.RunGameSeconds(2f);

        Assert.False(scene.Game.toyShow!.GameObject.ActiveSelf);
        Assert.False(scene.Game.allowToMove);
        Assert.Equal(WindowName.levelComplete, scene.Windows.CurrentWindow);
        scene.Windows.levelCompletePanel.OnTapCollect();
        Assert.True(scene.Game.allowToMove);
    }

    [Fact]
    public void ARandomToyFromAnEmptyCatalogueShowsNothingAndLeavesTheAvatarFree()
    {
        using var scene = new RealPlayScene().Start();
        // Emptied after the scene has started, so both ways of asking for a random toy meet a list
        // with nothing to pick.
        scene.Game.toys.Clear();
        scene.Game.ShowToy(true, true, 0);
        scene.Game.toyShow!.ShowRandomToy();
        scene.Tick();

        Assert.False(scene.Game.toyShow.GameObject.ActiveSelf);
        Assert.True(scene.Game.allowToMove);
        Assert.Empty(GameMaster.inventory);
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash; a constant is
        /// the simple value that guarantees it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
