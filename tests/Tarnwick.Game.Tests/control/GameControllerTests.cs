/*
 * Drives the game controller through the real play scene and checks its balances, levels, saving,
 * map, gifts, store stage, toys and keys. Values in the static GameMaster are set after the scene
 * is constructed and before Start, because Start copies them into the controller and the HUD.
 * After that a test calls the controller or sends input, ticks where the effect needs a frame, and
 * compares GameMaster, the HUD and the save file read back from disk. The class shares a
 * collection with the other tests of that static state, so they do not run side by side.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Control;

/// <summary>
/// The game controller in island 1's play scene. The island cycle needs several layouts where the game ships one:
/// it runs on four renamed copies of island 1.
/// </summary>
[Collection(GameStateCollection.Name)]
public class GameControllerTests
{
    [Fact]
    public void StartingCopiesTheBalancesAndFillsTheHud()
    {
        using var scene = new RealPlayScene();
        GameMaster.coin = 12345;
        GameMaster.garbage = 40;
        GameMaster.characterLevel = 4;
        // Half of the 750 points that fill a level, hence the bar at 0.5 below.
        GameMaster.characterLevelAmount = 375;
        GameMaster.mainLevel = 2;
        scene.Start();

        Assert.Equal(12345, scene.Game.coinCount);
        Assert.Equal(40, scene.Game.garbageCount);
        Assert.Equal("12.3K", scene.Windows.coinTxt.Text);
        Assert.Equal("40", scene.Windows.garbageTxt.Text);
        Assert.Equal(0.5f, scene.Windows.levelBar.FillAmount, 4);
        Assert.Equal("4", scene.Windows.currentCharLevelTxt.Text);
        Assert.Equal("5", scene.Windows.nextCharLevelTxt.Text);
        Assert.Equal("Island 2", scene.Windows.islandTxt.Text);
        Assert.False(scene.Windows.backPackNotif.ActiveSelf);
        Assert.NotNull(scene.Avatar.vacuum);
    }

    [Fact]
    public void EveryGarbageCreditIsOneLevelPointWhateverTheAmount()
    {
        using var scene = new RealPlayScene().Start();
        scene.Game.AddGarbage(0);
        Assert.Equal(1, GameMaster.characterLevelAmount);
        Assert.Equal(0, GameMaster.garbage);

        // Starts at 1 because the credit of 0 above already gave a point, so the calls add up to
        // exactly LevelPoints. The amounts run from 0 to 6 to show that they play no part.
        for (int i = 1; i < GameController.LevelPoints; i++) scene.Game.AddGarbage(i % 7);
        Assert.Equal(2, GameMaster.characterLevel);
        Assert.Equal(0, GameMaster.characterLevelAmount);
    }

    [Fact]
    public void ThePointThatCompletesALevelOpensTheWindowAndShowsTheNewLevelsEmptyBar()
    {
        using var scene = new RealPlayScene();
        // One point short of the 750, so a single credit completes the level.
        GameMaster.characterLevelAmount = 749;
        scene.Start();
        Assert.Equal(749f / 750f, scene.Windows.levelBar.FillAmount, 4);

        // A credit of 5 garbage still gives one point, so the new level starts at 0 and not at 4.
        scene.Game.AddGarbage(5);

        Assert.Equal(WindowName.levelComplete, scene.Windows.CurrentWindow);
        Assert.True(scene.Windows.levelCompletePanel.GameObject.ActiveSelf);
        Assert.False(scene.Game.allowToMove);
        Assert.Equal(2, GameMaster.characterLevel);
        Assert.Equal(0, GameMaster.characterLevelAmount);
        Assert.Equal(0f, scene.Windows.levelBar.FillAmount);
        Assert.Equal("2", scene.Windows.currentCharLevelTxt.Text);
        Assert.Equal("3", scene.Windows.nextCharLevelTxt.Text);
        Assert.Contains("Show Level Complete", scene.World.Log.Lines);
        // No frame has run since the credit, so it is the level-up itself that wrote this save.
        var saved = scene.ReadSave();
        Assert.Equal(2, saved.characterLevel);
        Assert.Equal(0, saved.characterLevelAmount);

        scene.Game.AddGarbage(1);
        Assert.Equal(1f / 750f, scene.Windows.levelBar.FillAmount, 5);
    }

    /// <summary>
    /// A price equal to the balance is paid and leaves 0, a price of 0 succeeds and takes nothing,
    /// and a refused one leaves the balance whole. Coins and garbage follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true, 0)]
    [InlineData(50, 51, false, 50)]
    [InlineData(50, 0, true, 50)]
    [InlineData(0, 1, false, 0)]
    public void SpendingRefusesMoreThanTheBalance(int balance, int price, bool paid, int left)
    {
        using var scene = new RealPlayScene();
        GameMaster.coin = balance;
        GameMaster.garbage = balance;
        scene.Start();

        Assert.Equal(paid, scene.Game.SpendCoin(price));
        Assert.Equal(paid, scene.Game.SpendGarbage(price));

        // The controller's own count and the saved balance must move together, so both are read
        // after each purchase.
        Assert.Equal(left, scene.Game.coinCount);
        Assert.Equal(left, GameMaster.coin);
        Assert.Equal(left, scene.Game.garbageCount);
        Assert.Equal(left, GameMaster.garbage);
        Assert.Equal(left.ToString(CultureInfo.InvariantCulture), scene.Windows.coinTxt.Text);
    }

    /// <summary>
    /// The layout is picked by (island - 1) modulo the number of layouts. Island 12 of five gives
    /// 11 mod 5 = 1, the second layout, and island 5 of four gives 0, the first again.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "Island Layout 1")]
    [InlineData(4, 4, "Island Layout 4")]
    [InlineData(5, 4, "Island Layout 1")]
    [InlineData(6, 4, "Island Layout 2")]
    [InlineData(3, 1, "Island Meadow Isle")]
    [InlineData(3, 5, "Island Frost Isle")]
    [InlineData(5, 5, "Island Coral Atoll")]
    [InlineData(6, 5, "Island Meadow Isle")]
    [InlineData(12, 5, "Island Amber Woods")]
    public void TheIslandLayoutsRepeatInACycle(int island, int layouts, string created)
    {
        // Four copies of island 1 under other names, island 1 alone, and the five shipped islands.
        var content = layouts switch { 4 => RealPlayScene.FourIslands, 1 => RealPlayScene.IslandOneOnly, _ => RealPlayScene.Content };
        Assert.Equal(layouts, content.Islands.Count);
        using var scene = new RealPlayScene(content: content);
        GameMaster.mainLevel = island;
        scene.Start();

        var island_ = scene.IslandRoot.Transform;
        var names = new List<string>();
        for (int i = 0; i < island_.ChildCount; i++)
        {
            var name = island_.GetChild(i).GameObject.Name;
            if (name.StartsWith("Island ", StringComparison.Ordinal)) names.Add(name);
        }
        // Comparing the whole list also proves that just one layout was built under the island
        // root.
        Assert.Equal(new[] { created }, names);
    }

    /// <summary>
    /// Each level above the first adds 0.066 to the suction zone and 0.01 to the model, so level 11
    /// gives 1 + 10 x 0.066 = 1.66 and 1 + 10 x 0.01 = 1.1.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 1f)]
    [InlineData(2, 1.066f, 1.01f)]
    [InlineData(11, 1.66f, 1.1f)]
    public void TheVacuumLevelScalesTheSuctionZoneAndTheModel(int level, float suction, float model)
    {
        using var scene = new RealPlayScene();
        GameMaster.level_Showel = level;
        scene.Start();

        Assert.Equal(new Vector3(suction), scene.Player.vacSuction.LocalScale, new VectorComparer(1e-4f));
        Assert.Equal(new Vector3(model), scene.Avatar.vacuum!.vacuumScale.FirstChild!.LocalScale, new VectorComparer(1e-4f));
    }

    [Fact]
    public void UpgradingTheVacuumSavesAndWidensTheZone()
    {
        using var scene = new RealPlayScene().Start();
        scene.Game.UpgradeShowel();
        Assert.Equal(2, GameMaster.level_Showel);
        Assert.Equal(2, scene.ReadSave().level_Showel);
        Assert.Equal(1.066f, scene.Player.vacSuction.LocalScale.X, 4);
    }

    [Fact]
    public void TheAutosaveWritesTheFileEveryThreeSecondsOfGameTime()
    {
        using var scene = new RealPlayScene().Start();
        var writes = new List<double>();
        // Starts from what the file already holds, so that only a later write counts as a change.
        int lastSeen = scene.ReadSave().coin;
        double end = scene.World.Clock.TimeSinceStartPrecise + 9.6;
        for (int frame = 0; scene.World.Clock.TimeSinceStartPrecise < end; frame++)
        {
            // A new balance every frame, so each write shows in the file.
            GameMaster.coin = 1000 + frame;
            scene.Tick();
            int saved = scene.ReadSave().coin;
            if (saved != lastSeen) writes.Add(scene.World.Clock.TimeSinceStartPrecise);
            lastSeen = saved;
        }

        // 9.6 s of game time hold three writes, 3 s apart.
        Assert.Equal(3, writes.Count);
        // A write can only happen on a frame, so it may come a little after the 3 s are up; 0.025
        // s covers one frame of 1/60 s.
        for (int i = 1; i < writes.Count; i++) Assert.InRange(writes[i] - writes[i - 1], 3.0, 3.0 + 0.025);
    }

    [Fact]
    public void ClosingTheWindowSavesFirst()
    {
        using var scene = new RealPlayScene().Start();
        GameMaster.coin = 777;
        // Static, so whoever closes the window can call it without holding the controller.
        GameController.SaveBeforeClose();
        Assert.Equal(777, scene.ReadSave().coin);
    }

    [Fact]
    public void ATapOnOpenGroundClosesTheMapButATapOnAHudButtonDoesNot()
    {
        using var scene = new RealPlayScene().Start();
        scene.Game.ToggleMap();
        // The press on the map's close button is no tap on the island: only its click closes the map, once (a
        // ground tap as well would toggle it twice, back onto the map).
        scene.Press(scene.CentreOf("Map Close Button"));
        Assert.True(scene.Game.onMap);
        scene.Release();
        Assert.False(scene.Game.onMap);

        scene.Game.ToggleMap();
        scene.Press(RealPlayScene.OpenGround);
        // Checked before the release: a tap on the ground closes the map on the press, whereas the
        // HUD buttons answer on the release.
        Assert.False(scene.Game.onMap);
        scene.Release();

        // The map button itself toggles through its click.
        scene.Press(scene.CentreOf("Map Button"));
        scene.Release();
        Assert.True(scene.Game.onMap);
    }

    /// <summary>
    /// The same five keys are sent in each case. With the mode off, the starting values must
    /// survive untouched, whichever Ctrl key is held.
    /// </summary>
    [Theory]
    [InlineData(false, Key.LeftControl)]
    [InlineData(true, Key.LeftControl)]
    [InlineData(true, Key.RightControl)]
    public void TheDevelopmentKeysAnswerOnlyInDevelopmentMode(bool dev, Key control)
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas(); // no pickup of the avatar's own adds to the balances
        DevelopmentMode.Enabled = dev;
        string? screenshot = null;
        // Replaces the capture with one that only notes the name, so no picture is written.
        DevelopmentMode.CaptureScreenshot = name => screenshot = name;

        foreach (var key in new[] { Key.C, Key.G, Key.S, Key.M, Key.P }) scene.TapKeyWith(control, key);

        Assert.Equal(dev ? 100 : 0, GameMaster.coin);
        Assert.Equal(dev ? 100 : 0, GameMaster.characterLevelAmount);
        // The whole store is one of each for as many as there are vacuums.
        var all = Enumerable.Range(0, RealPlayScene.Content.Vacuums.Count).ToArray();
        Assert.Equal(dev ? all : new[] { 0 }, GameMaster.ownedVacuums);
        Assert.Equal(dev ? all : new[] { 0 }, GameMaster.ownedCharacters);
        Assert.Equal(dev ? 4 : 0, GameMaster.currentCharacter);
        Assert.Equal(RealPlayScene.Content.Vacuums[dev ? 3 : 0].Name, scene.Avatar.vacuum!.GameObject.Name);
        Assert.Equal(dev ? 3f : 1f, scene.Player.vacSuction.LocalScale.X);
        Assert.Equal(dev, screenshot != null && screenshot.EndsWith(".png", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sends the letters of the Ctrl shortcuts alone, E included, and expects every balance, item
    /// and level to stay at its starting value.
    /// </summary>
    [Fact]
    public void InDevelopmentModeThePlainLettersStayThePlayers()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        DevelopmentMode.Enabled = true;
        string? screenshot = null;
        DevelopmentMode.CaptureScreenshot = name => screenshot = name;

        // S steers down, and none of the letters may grant anything without Ctrl.
        foreach (var key in new[] { Key.C, Key.G, Key.S, Key.M, Key.P, Key.E }) scene.TapKey(key);

        Assert.Equal(0, GameMaster.coin);
        Assert.Equal(0, GameMaster.characterLevelAmount);
        Assert.Equal(new[] { 0 }, GameMaster.ownedVacuums);
        Assert.Equal(new[] { 0 }, GameMaster.ownedCharacters);
        Assert.Equal(0, GameMaster.currentCharacter);
        Assert.Equal(1f, scene.Player.vacSuction.LocalScale.X);
        Assert.Null(screenshot);
        Assert.Equal(1, GameMaster.mainLevel);
        Assert.True(scene.Game.allowToMove);
    }

    /// <summary>
    /// Kept apart from the other shortcuts, because it moves on to the next island and stops the
    /// avatar, which would upset their checks.
    /// </summary>
    [Fact]
    public void TheExitKeyLeavesTheIslandInDevelopmentMode()
    {
        using var scene = new RealPlayScene().Start();
        DevelopmentMode.Enabled = true;
        scene.TapKeyWith(Key.LeftControl, Key.E);
        Assert.Equal(2, GameMaster.mainLevel);
        Assert.Equal(2, scene.ReadSave().mainLevel);
        Assert.False(scene.Game.allowToMove);
    }

    [Fact]
    public void AGroundGiftDropsNearTheAvatarAfterMoreThanTwoHundredPickupsAndGoesWhenLeftBehind()
    {
        using var scene = new RealPlayScene().Start();
        // Exactly 200 is not enough; the drop needs more than that, so the single pickup added
        // next sets it off on the following tick.
        scene.Game.AddGiftCounter(200);
        scene.Tick();
        Assert.Null(scene.Game.CurrentGift);

        scene.Game.AddGiftCounter(1);
        scene.Tick();
        var gift = scene.Game.CurrentGift;
        Assert.NotNull(gift);
        // The drop uses up the count, so the next gift has to be earned from zero.
        Assert.Equal(0, scene.Game.GiftCounter);
        var offset = gift!.Transform.Position - scene.Body.Position;
        // The distance is measured along each axis on its own, 3 to 5 units either way.
        Assert.InRange(MathF.Abs(offset.X), 3f, 5f);
        Assert.InRange(MathF.Abs(offset.Z), 3f, 5f);

        // Pickups made while a gift lies there do not bring a second one: leaving the first behind
        // clears these 300 as well, and no new gift falls on that tick.
        scene.Game.AddGiftCounter(300);
        scene.PutAvatar(gift.Transform.Position + new Vector3(25.5f, 0f, 0f));
        scene.Tick();
        Assert.False(gift.ActiveInHierarchy);
        Assert.Null(scene.Game.CurrentGift);
        Assert.Equal(0, scene.Game.GiftCounter);
    }

    [Fact]
    public void AGiftRemovedByOtherMeansLetsTheNextOneDrop()
    {
        using var scene = new RealPlayScene().Start();
        scene.Game.AddGiftCounter(201);
        scene.Tick();
        var first = scene.Game.CurrentGift!;
        // Destroyed behind the controller's back; the next tick has to notice, or the dead gift
        // would block later ones.
        GameObject.Destroy(first);
        scene.Tick();
        Assert.Null(scene.Game.CurrentGift);

        scene.Game.AddGiftCounter(201);
        scene.Tick();
        Assert.NotNull(scene.Game.CurrentGift);
    }

    [Fact]
    public void NoGiftDropsWhereThereIsNoGround()
    {
        using var scene = new RealPlayScene().Start();
        Assert.False(scene.Game.ShowGift(new Vector3(500f, 0f, 500f)));
        Assert.Null(scene.Game.CurrentGift);
        // The same call succeeds over the island, so it was the missing ground that refused the
        // first.
        Assert.True(scene.Game.ShowGift(new Vector3(5f, 0f, 5f)));
    }

    /// <summary>
    /// With three keys held no more are dropped, and the chances of chest and bundle become one
    /// half each instead of 0.3 and 0.4.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3, 0.3, 0.4)]
    [InlineData(3, 0.0, 0.5, 0.5)]
    public void GiftKindsFollowTheKeysHeld(int keys, double key, double chest, double bundle)
    {
        using var scene = new RealPlayScene();
        GameMaster.keys = keys;
        scene.Start();
        string keyGift = RealPlayScene.Content.KeyGift.Name, chestGift = RealPlayScene.Content.ChestGift.Name, bundle_ = RealPlayScene.Content.GarbageGift.Name;
        var counts = new Dictionary<string, int> { [keyGift] = 0, [chestGift] = 0, [bundle_] = 0 };
        const int drops = 2000;
        for (int i = 0; i < drops; i++)
        {
            Assert.True(scene.Game.ShowGift(new Vector3(1f, 0f, 1f)));
            var gift = scene.Game.CurrentGift!;
            // Instances carry "(Clone)" after the name, which is cut off so that the name matches
            // the content's own.
            counts[gift.Name.Replace("(Clone)", "").Trim()]++;
            // Cleared away after each drop, so that the next ShowGift starts with no gift lying
            // there.
            scene.Game.DestroyGift();
        }
        // With 2000 drops a share strays by about 0.011 as its standard deviation at most, so a
        // margin of 0.04 leaves room for chance yet still tells 0.3 from 0.4.
        Assert.InRange(counts[keyGift] / (double)drops, key - 0.04, key + 0.04);
        Assert.InRange(counts[chestGift] / (double)drops, chest - 0.04, chest + 0.04);
        Assert.InRange(counts[bundle_] / (double)drops, bundle - 0.04, bundle + 0.04);
    }

    [Fact]
    public void TheStoreStageTakesTheAvatarAndGivesItBackWhereItStood()
    {
        using var scene = new RealPlayScene().Start();
        // Away from the starting point, so that coming back to the right place cannot happen by
        // accident.
        scene.PutAvatar(new Vector3(3f, 0f, 4f));
        var rigidbody = scene.Body.GameObject.GetComponent<Rigidbody>()!;

        scene.Game.ShowStore();
        Assert.True(scene.Game.inStore);
        Assert.False(scene.Game.allowToMove);
        Assert.False(scene.IslandRoot.ActiveSelf);
        Assert.True(scene.Game.storeObj.ActiveSelf);
        // The avatar is moved under the store object and made kinematic at its centre, so physics
        // cannot push it while it is on show.
        Assert.Same(scene.Game.storeObj.Transform, scene.Avatar.Transform.Parent);
        Assert.True(rigidbody.IsKinematic);
        Assert.Equal(Vector3.Zero, scene.Body.LocalPosition);
        Assert.Equal(new Vector3(3f, 0f, 4f), scene.Game.lastPos);
        Assert.Equal(scene.Player.vacPosition.Position, scene.Avatar.vacuum!.vacuumBody.Position);

        scene.Press(RealPlayScene.OpenGround);
        // A drag of 120 pixels held for 20 frames would steer on the island; here the avatar must
        // not stir.
        scene.HoldAt(RealPlayScene.OpenGround + new Vector2(120f, 0f), 20);
        Assert.Equal(Vector3.Zero, scene.Body.LocalPosition);
        scene.Release();

        scene.Game.CloseStore();
        Assert.False(scene.Game.inStore);
        Assert.True(scene.Game.allowToMove);
        Assert.True(scene.IslandRoot.ActiveSelf);
        Assert.False(scene.Game.storeObj.ActiveSelf);
        Assert.Same(scene.IslandRoot.Transform, scene.Avatar.Transform.Parent);
        Assert.False(rigidbody.IsKinematic);
        // The position kept in lastPos on the way in is what puts the avatar back, together with
        // its old parent and a body that moves again.
        Assert.Equal(new Vector3(3f, 0f, 4f), scene.Body.Position);
    }

    [Fact]
    public void ToysGoInAndOutOfTheBackpackAndTheNoticeFollows()
    {
        using var scene = new RealPlayScene().Start();
        scene.Game.AddToy(5);
        scene.Game.AddToy(5);
        Assert.Equal(2, GameMaster.inventory[5]);
        // The inventory counts toys by id, while ownedInventory lists an id once, however many
        // there are.
        Assert.Equal(new[] { 5 }, GameMaster.ownedInventory);
        Assert.True(scene.Windows.backPackNotif.ActiveSelf);

        scene.Game.RemoveToy(5);
        scene.Game.RemoveToy(5);
        // Taking out the last toy removes its entry and does not leave a count of 0. The list of
        // owned ids keeps it, so the two are not interchangeable.
        Assert.False(GameMaster.inventory.ContainsKey(5));
        Assert.Equal(new[] { 5 }, GameMaster.ownedInventory);
        Assert.False(scene.Windows.backPackNotif.ActiveSelf);

        // Removing a toy that is not there does nothing, so no entry with a negative count
        // appears.
        scene.Game.RemoveToy(9);
        Assert.Empty(GameMaster.inventory);
    }

    [Fact]
    public void KeysFillTheRowAndTheThirdOpensTheKeyChest()
    {
        using var scene = new RealPlayScene().Start();
        scene.Game.AddKey(1);
        scene.Game.AddKey(1);
        Assert.Equal(new[] { true, true, false }, scene.Windows.keys.Select(k => k.ActiveSelf));
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);

        // Two keys are added to the two held, yet the total stops at 3, and reaching 3 is what
        // opens the chest.
        scene.Game.AddKey(2);
        Assert.Equal(3, GameMaster.keys);
        Assert.Equal(WindowName.keyChest, scene.Windows.CurrentWindow);
        Assert.All(scene.Windows.keys, k => Assert.True(k.ActiveSelf));
    }

    /// <summary>
    /// Lets Assert.Equal compare vectors by distance, since scales worked out in floats rarely
    /// match to the last bit.
    /// </summary>
    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, and a constant
        /// is the simple way to guarantee it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
