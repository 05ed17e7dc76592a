using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.UI;

/// <summary>
/// The backpack in the real play scene, opened from the HUD button: the sell rows built from what is held, their
/// prices by island and toy, plain and video sales, the sales that must pay nothing, the collection tiles, and a long
/// list that scrolls.
/// </summary>
[Collection(GameStateCollection.Name)]
public class InventoryWindowTests
{
    private static RealPlayScene Opened(int island, Dictionary<int, int> held, params int[] everOwned)
    {
        var scene = new RealPlayScene();
        GameMaster.mainLevel = island;
        GameMaster.coin = 0;
        foreach (var (toy, count) in held) GameMaster.inventory[toy] = count;
        GameMaster.ownedInventory.AddRange(held.Keys);
        foreach (int toy in everOwned) if (!GameMaster.ownedInventory.Contains(toy)) GameMaster.ownedInventory.Add(toy);
        scene.Start();
        scene.Press(scene.CentreOf("Backpack Button"));
        scene.Release();
        Assert.Equal(WindowName.inventory, scene.Windows.CurrentWindow);
        // The card pops in; a tap lands where the player sees the button once it has settled.
        scene.Tick(30);
        return scene;
    }

    private static Window_Inventory Window(RealPlayScene scene) => scene.Windows.inventoryPanel;

    private static InventoryButton Row(RealPlayScene scene, int toy) =>
        Window(scene).buttons.Select(b => b.GetComponent<InventoryButton>()!).Single(r => r.num == toy);

    [Theory]
    [InlineData(3, 12, "+90", "+270")]
    [InlineData(1, 0, "+20", "+60")]
    [InlineData(1, 9, "+65", "+195")]
    [InlineData(2, 19, "+130", "+390")]
    public void ARowShowsTheToyItsCountAndBothPrices(int island, int toy, string plain, string video)
    {
        using var scene = Opened(island, new() { [toy % 12] = 2, [toy] = 2 });
        var row = Row(scene, toy);
        Assert.Equal("x2", row.countTxt!.Text);
        Assert.Equal(plain, row.collectMoneyTxt!.Text);
        Assert.Equal(video, row.rvMoneyTxt!.Text);
        // Past the catalogue's end (a toy only an old save can hold) the row still sells, without a picture.
        Assert.Equal(toy < scene.Game.toys.Count ? "toy-" + toy : null, row.img!.Sprite?.Id);
        Assert.True(Window(scene).holderParent!.ActiveSelf);
        Assert.True(Window(scene).sellObj!.ActiveSelf);
        Assert.False(Window(scene).ownedObj!.ActiveSelf);
        Assert.False(scene.Game.allowToMove);
    }

    [Fact]
    public void SalesLowerTheCountRemoveTheEmptiedRowAndTheLastSaleEmptiesTheBackpack()
    {
        using var scene = Opened(3, new() { [12] = 2, [3] = 1 });
        var window = Window(scene);
        Assert.Equal(2, window.buttons.Count);
        Assert.True(scene.Windows.backPackNotif.ActiveSelf);
        var twelve = Row(scene, 12);

        // The first sale by a real tap on the row's coin button.
        var sell = twelve.Transform.Find("Sell Button")!.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        scene.Press(sell);
        scene.Release();
        Assert.Equal(90, GameMaster.coin);
        Assert.Equal("x1", twelve.countTxt!.Text);
        Assert.Equal(2, window.buttons.Count);

        twelve.OnTapCollect();
        var three = Row(scene, 3);
        three.OnTapCollect();
        scene.Tick();
        Assert.Equal(90 + 90 + 105, GameMaster.coin);
        Assert.Empty(GameMaster.inventory);
        Assert.Empty(window.buttons);
        Assert.True(twelve.IsDestroyed && three.IsDestroyed);
        Assert.False(window.holderParent!.ActiveSelf);
        Assert.True(window.emptyTxt!.ActiveSelf);
        Assert.False(scene.Windows.backPackNotif.ActiveSelf);
        Assert.Equal(WindowName.inventory, scene.Windows.CurrentWindow);

        // A second tap on the row already sold out, and a reward arriving for it, pay nothing.
        twelve.OnTapCollect();
        window.Collect(true);
        Assert.Equal(285, GameMaster.coin);
    }

    [Fact]
    public void AVideoSaleSellsOneToyForThreeTimesThePriceOnlyWhenTheRewardArrives()
    {
        using var scene = Opened(3, new() { [12] = 1 });
        scene.Scripted.VideoAvailable = true;
        scene.Scripted.RaiseInitialized();
        scene.Tick(3);
        Assert.True(scene.AdManager.isReady);
        var row = Row(scene, 12);

        row.OnTapRV();
        scene.Tick();
        Assert.Equal(0, GameMaster.coin);
        Assert.Equal(1, GameMaster.inventory[12]);
        scene.Scripted.RaiseReward();
        scene.Scripted.RaiseRewardedVideoClosed();
        scene.Tick();
        Assert.Equal(270, GameMaster.coin);
        Assert.Empty(GameMaster.inventory);
        Assert.Empty(Window(scene).buttons);

        // A late second reward for the toy already sold pays nothing.
        Window(scene).Collect(true);
        Assert.Equal(270, GameMaster.coin);
    }

    [Fact]
    public void AnEmptyBackpackOpensWithNoRowsAndTheRowAreaHidden()
    {
        using var scene = Opened(1, new());
        var window = Window(scene);
        Assert.Empty(window.buttons);
        Assert.False(window.holderParent!.ActiveSelf);
        Assert.True(window.emptyTxt!.ActiveSelf);
        Assert.False(scene.Windows.backPackNotif.ActiveSelf);
    }

    [Fact]
    public void TheCollectionLightsEveryToyEverOwnedAndDimsTheRestEvenAfterTheSale()
    {
        using var scene = Opened(1, new() { [7] = 1 }, 2);
        var window = Window(scene);
        Row(scene, 7).OnTapCollect();
        scene.Press(scene.CentreOf("Collection Tab"));
        scene.Release();
        Assert.True(window.ownedObj!.ActiveSelf);
        Assert.False(window.sellObj!.ActiveSelf);

        Assert.Equal(scene.Game.toys.Count, window.owned.Count);
        for (int i = 0; i < window.owned.Count; i++)
        {
            var tile = window.owned[i];
            Assert.Equal(i, tile.num);
            Assert.Equal("toy-" + i, tile.sprite!.Sprite!.Id);
            Assert.Equal(i is 2 or 7, tile.IsLit);
            Assert.Equal(i is 2 or 7 ? Color.White : tile.disableColor, tile.sprite.Color);
        }

        // A toy won while the window was closed lights up the next time the tab is shown.
        scene.Game.AddToy(11);
        window.ShowSell();
        window.ShowOwned();
        Assert.True(window.owned[11].IsLit);
    }

    [Fact]
    public void ALongListShowsOnlyWholeRowsAndADragBringsTheLastIntoView()
    {
        var held = Enumerable.Range(0, 12).ToDictionary(i => i, _ => 1);
        using var scene = Opened(1, held);
        scene.Tick();
        var window = Window(scene);
        var rows = window.buttons;
        Assert.Equal(12, rows.Count);
        Assert.True(rows[0].ActiveSelf);
        Assert.False(rows[11].ActiveSelf);
        var list = window.holder!.GameObject.GetComponent<ScrollList>()!;
        Assert.True(list.MaxOffset > 0f);

        // Drag up from the middle of the list: the later rows come up.
        var middle = window.holder.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        scene.Press(middle);
        for (int i = 1; i <= 20; i++) scene.HoldAt(middle + new Vector2(0, i * 40f));
        scene.Release();
        Assert.True(rows[11].ActiveSelf);
        Assert.False(rows[0].ActiveSelf);
        Assert.Equal(list.MaxOffset, list.offset, 0.01f);

        // Each row still sells once in view.
        rows[11].GetComponent<InventoryButton>()!.OnTapCollect();
        Assert.Equal(20 + 5 * 1, GameMaster.coin);
    }

    private static (ScrollList List, float RowPitch, Vector2 Middle) TwelveRowList(RealPlayScene scene)
    {
        scene.Tick();
        var holder = Window(scene).holder!.GameObject;
        var list = holder.GetComponent<ScrollList>()!;
        return (list, list.cellSize.Y + list.spacing.Y, holder.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    [Theory]
    [InlineData(-1f, 1f)]        // towards the player: a row further down the list
    [InlineData(-3f, 3f)]
    [InlineData(-100f, 99f)]     // held at the list's end
    [InlineData(2f, 0f)]         // away from the player at the top: nowhere further up
    public void TheWheelOverTheListScrollsItARowANotch(float notches, float rows)
    {
        using var scene = Opened(1, Enumerable.Range(0, 12).ToDictionary(i => i, _ => 1));
        var (list, pitch, middle) = TwelveRowList(scene);
        scene.World.Input.SetPointer(false, middle);
        scene.World.Input.SetWheel(notches);
        scene.Tick();
        Assert.Equal(Math.Min(rows * pitch, list.MaxOffset), list.offset, 0.01f);

        // Rolling back up returns to the first row, and the turn is counted once, not again each frame.
        scene.Tick(5);
        Assert.Equal(Math.Min(rows * pitch, list.MaxOffset), list.offset, 0.01f);
        scene.World.Input.SetWheel(100f);
        scene.Tick();
        Assert.Equal(0f, list.offset);
        Assert.True(Window(scene).buttons[0].ActiveSelf);
    }

    [Fact]
    public void TheWheelAwayFromTheListLeavesItWhereItIs()
    {
        using var scene = Opened(1, Enumerable.Range(0, 12).ToDictionary(i => i, _ => 1));
        var (list, _, _) = TwelveRowList(scene);
        scene.World.Input.SetPointer(false, scene.CentreOf("Sell Tab"));
        scene.World.Input.SetWheel(-2f);
        scene.Tick();
        Assert.Equal(0f, list.offset);
    }

    [Theory]
    [InlineData(new[] { 200f, 0f }, false)]    // up the list and back: it ends where it began, on the button
    [InlineData(new[] { 150f }, false)]        // the row rides along under the pointer
    [InlineData(new[] { 10f, 0f }, true)]      // a finger's wobble is still a tap
    public void ADragThatScrollsTheListDoesNotSellTheRowItStartedOn(float[] path, bool sells)
    {
        using var scene = Opened(1, Enumerable.Range(0, 12).ToDictionary(i => i, _ => 1));
        var (list, _, _) = TwelveRowList(scene);
        var row = Row(scene, 1);
        var sell = row.Transform.Find("Sell Button")!.GameObject.GetComponent<RectTransform>()!;
        var start = sell.ScreenRect.Center;
        float perUnit = list.GetComponent<RectTransform>()!.ScreenScale.Y;

        scene.Press(start);
        foreach (float units in path) scene.HoldAt(start + new Vector2(0, units * perUnit), 3);
        Assert.True(sell.ScreenRect.Contains(scene.World.Input.PointerPosition));
        scene.Release();

        Assert.Equal(sells ? 25 : 0, GameMaster.coin);
        Assert.Equal(sells ? 0 : 1, GameMaster.inventory.GetValueOrDefault(1));
        // A scroll that let the button go leaves the next plain tap working.
        if (!sells)
        {
            var again = sell.ScreenRect.Center;
            scene.Press(again);
            scene.Release();
            Assert.Equal(25, GameMaster.coin);
        }
    }

    [Fact]
    public void TheTabOfTheShownPageIsInItsColourAndTheOtherIsMuted()
    {
        using var scene = Opened(1, new() { [3] = 1 });
        var sell = scene.Find("Sell Tab")!.GetComponent<TabButton>()!;
        var owned = scene.Find("Collection Tab")!.GetComponent<TabButton>()!;
        void AssertShown(TabButton shown, TabButton other)
        {
            Assert.True(shown.Selected);
            Assert.False(other.Selected);
            Assert.Equal(shown.selectedColor, shown.back!.Color);
            Assert.Equal(other.idleColor, other.back!.Color);
            Assert.NotEqual(other.selectedColor, other.back.Color);
        }
        AssertShown(sell, owned);

        scene.Press(scene.CentreOf("Collection Tab"));
        scene.Release();
        AssertShown(owned, sell);
        scene.Press(scene.CentreOf("Sell Tab"));
        scene.Release();
        AssertShown(sell, owned);

        // A reopening starts on the sell page, and its tab says so.
        scene.Press(scene.CentreOf("Collection Tab"));
        scene.Release();
        Window(scene).ClosePanel();
        scene.Tick(60);
        scene.Press(scene.CentreOf("Backpack Button"));
        scene.Release();
        scene.Tick(30);
        Assert.Equal(WindowName.inventory, scene.Windows.CurrentWindow);
        AssertShown(sell, owned);
    }

    [Fact]
    public void ARowsPictureCountAndButtonsSitSideBySideInsideTheRow()
    {
        using var scene = Opened(1, new() { [3] = 12 });
        var row = Row(scene, 3);
        UiRect RectOf(string name) => row.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var parts = new[] { RectOf("Picture Back"), RectOf("Count"), RectOf("Sell Button"), RectOf("Video Sell Button") };
        var whole = row.GetComponent<RectTransform>()!.ScreenRect;
        for (int i = 0; i < parts.Length; i++)
        {
            Assert.True(parts[i].XMin >= whole.XMin && parts[i].XMax <= whole.XMax, $"part {i} leaves the row");
            if (i > 0) Assert.True(parts[i - 1].XMax <= parts[i].XMin, $"part {i} overlaps the one before it");
        }
    }
}
