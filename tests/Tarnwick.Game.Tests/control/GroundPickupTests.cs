/*
 * Drives the real play scene through gift pickups: a test drops a gift, walks the avatar onto it
 * with Enter, and reads the outcome from GameMaster, the current window and the gift object. Drop
 * supplies a gift of a wanted kind by repeating ShowGift, since that call takes a spot but no
 * kind. Stray keys and toy boxes are placed by hand instead. GameMaster's progress is static, so
 * the class joins the game state collection and each test starts a scene of its own.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Control;

/// <summary>The gifts the play scene drops, touched by the avatar: keys go to the key row, chests and bundles open their window.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GroundPickupTests
{
    private static readonly Vector3 Spot = new(2f, 0f, 2f);

    [Fact]
    public void TouchingAKeyPutsItInTheKeyRowWithItsPopAndTakesItAway()
    {
        using var scene = new RealPlayScene().Start();
        var key = Drop(scene, RealPlayScene.Content.KeyGift.Name);
        // Counted before the touch, so the check below measures one further start whatever has
        // played already.
        int rainbows = scene.Starts("rainbow");

        scene.Enter(key.Transform.Position);
        scene.Tick();

        Assert.Equal(1, GameMaster.keys);
        Assert.False(key.ActiveInHierarchy);
        Assert.Null(scene.Game.CurrentGift);
        Assert.Equal(rainbows + 1, scene.Starts("rainbow"));
        Assert.Equal(new[] { true, false, false }, scene.Windows.keys.Select(k => k.ActiveSelf));
        // The newest key pops up large before it drops into its slot.
        scene.RunGameSeconds(0.5f);
        Assert.True(scene.Windows.keys[0].Transform.LocalScale.X > 2f);
        // With the half second above, 1.7 game seconds have passed since the touch frame, by which
        // time the scale must have settled at 1.
        scene.RunGameSeconds(1.2f);
        Assert.Equal(1f, scene.Windows.keys[0].Transform.LocalScale.X, 0.01f);
        // The row itself never goes: it shows the keys held.
        Assert.True(scene.Windows.keys[0].Transform.Parent!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheThirdKeyOpensTheKeyChestAtOnce()
    {
        using var scene = new RealPlayScene();
        // Two keys are already held when the scene starts, so the single touch below brings the
        // count to three and no further frame is run before the window is checked.
        GameMaster.keys = 2;
        scene.Start();
        var key = Drop(scene, RealPlayScene.Content.KeyGift.Name);
        scene.Enter(key.Transform.Position);

        Assert.Equal(3, GameMaster.keys);
        Assert.Equal(WindowName.keyChest, scene.Windows.CurrentWindow);
        Assert.False(scene.Game.allowToMove);
    }

    [Fact]
    public void AKeyThatIsNotTheCurrentGiftStillGoesSoItIsNeverGrantedTwice()
    {
        using var scene = new RealPlayScene().Start();
        // Instantiated directly instead of through ShowGift, so the key lies in the world while
        // CurrentGift stays null.
        var stray = GameObject.Instantiate(scene.Game.keyPrefab!, Spot, Quaternion.Identity);
        Assert.Null(scene.Game.CurrentGift);

        scene.Enter(stray.Transform.Position);
        scene.Leave();
        // The second visit to the same spot would raise the count to 2 if the stray key were still
        // there to touch.
        scene.Enter(Spot);

        Assert.True(stray.IsDestroyed);
        Assert.Equal(1, GameMaster.keys);
    }

    [Theory]
    [InlineData(false, WindowName.gift_Chest)]
    [InlineData(true, WindowName.gift_Recycle)]
    public void TouchingAChestOrABundleOpensItsWindowOverTheStoppedAvatar(bool bundle, WindowName window)
    {
        using var scene = new RealPlayScene().Start();
        var gift = Drop(scene, bundle ? RealPlayScene.Content.GarbageGift.Name : RealPlayScene.Content.ChestGift.Name);
        scene.Enter(gift.Transform.Position);

        Assert.Equal(window, scene.Windows.CurrentWindow);
        Assert.False(scene.Game.allowToMove);
        // Touching only opens the window. The gift stays in place until its reward is collected,
        // which is what lets a replaced window open again in the next test.
        Assert.True(gift.ActiveInHierarchy);
    }

    [Fact]
    public void ABundleWhoseWindowTheLevelWindowReplacedOpensAgainOnceThatIsTakenAndPays()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var gift = Drop(scene, RealPlayScene.Content.GarbageGift.Name);
        scene.Enter(gift.Transform.Position);
        Assert.Equal(WindowName.gift_Recycle, scene.Windows.CurrentWindow);

        // The piece vacuumed in the same step fills the level bar: its window takes the gift's place untaken.
        scene.Windows.ShowByEnum(WindowName.levelComplete, null);
        scene.Step(5);
        Assert.Equal(WindowName.levelComplete, scene.Windows.CurrentWindow);
        scene.Windows.levelCompletePanel.OnTapCollect();
        scene.Step(2);

        Assert.Equal(WindowName.gift_Recycle, scene.Windows.CurrentWindow);
        // Read just before the collect, so the increase is measured from this point and not from
        // the start of the scene.
        int garbage = scene.Game.garbageCount;
        scene.Windows.recycleGiftPanel.OnTapCollect();
        scene.Tick();
        Assert.False(gift.ActiveInHierarchy);
        Assert.True(scene.Game.garbageCount > garbage);
        scene.Step(10);
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
    }

    [Fact]
    public void ATouchedToyGiftPresentsARandomToyFromWhereItLayAndGoes()
    {
        using var scene = new RealPlayScene().Start();
        // Built by hand because Drop is used here for keys, chests and bundles. The trigger zone
        // lets the avatar touch the box, and groundObj decides what the touch gives.
        var box = new GameObject("Toy Box");
        var zone = box.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 1f;
        box.AddComponent<GroundPickupObject>().groundObj = GroundObject.gift;
        box.Transform.Position = Spot;
        scene.World.Scenes.Active.Add(box);

        scene.Enter(Spot);

        Assert.True(box.IsDestroyed);
        Assert.True(scene.Game.toyShow!.GameObject.ActiveSelf);
        // The counts over the whole inventory add up to 1, so exactly one toy was given, whichever
        // kind the draw chose.
        Assert.Equal(1, GameMaster.inventory.Values.Sum());
        Assert.Single(GameMaster.ownedInventory);
        Assert.False(scene.Game.allowToMove);
    }

    /// <summary>Drops gifts at <see cref="Spot"/> until one of the named template lies there.</summary>
    [Fact]
    public void A_kind_of_gift_dropped_again_is_its_first_copy_at_the_new_spot_made_without_allocating_and_taken_as_before()
    {
        using var scene = new RealPlayScene().Start();
        var first = Drop(scene, RealPlayScene.Content.KeyGift.Name);
        scene.Enter(first.Transform.Position);
        scene.Leave();
        Assert.Equal(1, GameMaster.keys);
        Assert.False(first.ActiveInHierarchy);
        // Every kind has dropped and gone once: the copies exist.
        Drop(scene, RealPlayScene.Content.ChestGift.Name);
        scene.Game.DestroyGift();
        Drop(scene, RealPlayScene.Content.GarbageGift.Name);
        scene.Game.DestroyGift();

        // Works out to (6, 0, -1), far enough from Spot to show that the reused copy was really
        // moved.
        var elsewhere = Spot + new Vector3(4f, 0f, -3f);
        GameObject? again = null;
        // The kind that drops is not chosen here, so the loop clears and drops again until the
        // first key object itself returns. After 100 tries it gives up, and the Same check below
        // fails.
        for (int i = 0; i < 100 && !ReferenceEquals(again, first); i++)
        {
            scene.Game.DestroyGift();
            // The counter is read right before ShowGift and again as an argument of Assert.Equal,
            // before that method runs, so the assertion's own allocations stay out of the
            // comparison. Every kind that turns up in the loop has to pass, not just the key.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(scene.Game.ShowGift(elsewhere));
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
            again = scene.Game.CurrentGift!;
        }

        Assert.Same(first, again);
        Assert.True(again!.ActiveInHierarchy);
        Assert.Equal(elsewhere.X, again.Transform.Position.X, 0.001f);
        Assert.Equal(elsewhere.Z, again.Transform.Position.Z, 0.001f);
        scene.Enter(again.Transform.Position);
        // The first copy gave one key earlier, so 2 shows that the reused object pays again.
        Assert.Equal(2, GameMaster.keys);
        Assert.False(again.ActiveInHierarchy);
        Assert.Null(scene.Game.CurrentGift);
    }

    /// <summary>
    /// Each try drops a gift and compares the start of its name with the template's, so a copy with
    /// something added to its name still matches. A wrong kind is destroyed before the next try.
    /// After 200 tries the method throws, so a kind that never comes up ends the test instead of
    /// hanging it.
    /// </summary>
    private static GameObject Drop(RealPlayScene scene, string template)
    {
        for (int i = 0; i < 200; i++)
        {
            Assert.True(scene.Game.ShowGift(Spot));
            var gift = scene.Game.CurrentGift!;
            if (gift.Name.StartsWith(template, StringComparison.Ordinal)) return gift;
            scene.Game.DestroyGift();
        }
        throw new InvalidOperationException("no " + template + " dropped");
    }
}
