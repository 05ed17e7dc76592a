using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Tests.Buildings.IslandOneBuildings;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>
/// The unlock zones of island 1's mine (coins) and recycler (garbage), at prices set through the stored remainder.
/// The order of the opening effects is watched on a recording building of its own, as no building of the game does
/// anything of its own on opening yet.
/// </summary>
[Collection(GameStateCollection.Name)]
public class UnlockZoneTests
{
    /// <summary>
    /// Ticks come after 0.4, 0.35, 0.3 … 0.05 s, each rounded up to whole 0.02 s steps as the single-precision sums
    /// of the step reach past them; the instalment doubles every 16 steps (the first sum past 0.3 s).
    /// </summary>
    private static readonly int[] TickSteps = { 20, 38, 54, 67, 78, 86, 92, 95, 98, 101, 104 };
    private static readonly int[] Instalments = { 2, 4, 8, 16, 16, 32, 32, 32, 64, 64, 64 };

    [Fact]
    public void InstalmentsStartAtTwoAndDoubleWhileTheTicksComeEverFaster()
    {
        using var scene = MineAt(10_000, coins: 10_000);
        var shop = scene.Building("Mine");

        var paid = PaymentsOverSteps(scene, shop, TickSteps[^1]);

        Assert.Equal(TickSteps, paid.Select(p => p.Step));
        Assert.Equal(Instalments, paid.Select(p => p.Amount));
        Assert.Equal(10_000 - Instalments.Sum(), shop.coinToOpen);
        Assert.Equal(shop.coinToOpen, scene.Game.coinCount);
        Assert.Equal(GameMaster.coin, scene.Game.coinCount);
    }

    [Theory]
    [InlineData(5, 1000, new[] { 2, 3 })]          // the second instalment is cut to what is owed, and the building opens
    [InlineData(1000, 5, new[] { 2, 3 })]          // the second is cut to the balance
    [InlineData(1000, 1, new[] { 1 })]
    [InlineData(20, 1000, new[] { 2, 4, 8, 6 })]
    public void EachInstalmentIsCappedByWhatIsOwedAndByTheBalance(int price, int balance, int[] expected)
    {
        using var scene = MineAt(price, coins: balance);
        var shop = scene.Building("Mine");

        var paid = PaymentsOverSteps(scene, shop, 120);

        Assert.Equal(expected, paid.Select(p => p.Amount));
        Assert.Equal(Math.Max(price - balance, 0), shop.coinToOpen);
        Assert.Equal(Math.Max(balance - price, 0), GameMaster.coin);
        Assert.Equal(shop.coinToOpen == 0, shop.onMode!.ActiveSelf);
    }

    [Fact]
    public void AnEmptyPursePaysNothingAndEveryTickStartsTheInstalmentOver()
    {
        using var scene = MineAt(100, coins: 0);
        var shop = scene.Building("Mine");
        var zone = UnlockZone(shop);

        scene.Enter(UnlockSpot(shop));
        scene.Step(19);
        Assert.Equal(2, zone.Multi); // doubled at 0.32 s, before the first tick
        scene.Step(1);               // the first tick finds nothing to pay
        Assert.Equal(1, zone.Multi);
        Assert.Equal(100, shop.coinToOpen);
        Assert.Equal(0, scene.Starts("coinClaim"));
        Assert.Equal(0, scene.Tokens(RealPlayScene.CoinToken));

        scene.Step(18);              // the next tick, after a doubling at step 32, again pays nothing
        Assert.Equal(1, zone.Multi);
        Assert.Equal(100, shop.coinToOpen);

        // Coins arrive: the next tick (step 54, a doubling having fallen at 48) pays 2.
        scene.Game.AddCoin(50, false);
        scene.Step(15);
        Assert.Equal(100, shop.coinToOpen);
        scene.Step(1);
        Assert.Equal(98, shop.coinToOpen);
        Assert.Equal(48, GameMaster.coin);
    }

    [Fact]
    public void ACoinPaymentFliesACoinTokenFromAboveTheAvatarToTheIconPunchesItAndPlaysTheCoinSound()
    {
        using var scene = MineAt(100, coins: 100);
        var shop = scene.Building("Mine");

        scene.Enter(UnlockSpot(shop));
        scene.Step(20);

        Assert.Equal(98, shop.coinToOpen);
        Assert.Equal("98", shop.countTxt!.Text);
        Assert.Equal(1, scene.Tokens(RealPlayScene.CoinToken));
        Assert.Equal(0, scene.Tokens(RealPlayScene.GarbageToken));
        Assert.Equal(1, scene.Starts("coinClaim"));
        Assert.Equal(0, scene.Starts("garbage"));
        AssertPitchVaried("coinClaim");
        var token = scene.TokenInFlight(RealPlayScene.CoinToken);
        var start = scene.Body.Position + Vector3.UnitY;
        Assert.True(Vector3.Distance(start, token.Transform.Position) < 0.6f, $"token at {token.Transform.Position}, avatar point {start}");
        Assert.NotEqual(Vector3.One, shop.matSprite!.Transform.LocalScale); // punching
        scene.Game.SpendCoin(GameMaster.coin); // no further payments, so the token in view is the first one
        scene.Step(19);
        Assert.True(Vector3.Distance(shop.matSprite.Transform.Position, token.Transform.Position) < 0.01f, $"token ends at {token.Transform.Position}");

        scene.Step(6); // put away 0.5 s after the throw
        Assert.False(token.ActiveSelf);
        scene.Step(40);
        Assert.Equal(Vector3.One, shop.matSprite.Transform.LocalScale);  // settled
    }

    [Fact]
    public void AGarbagePricedBuildingTakesGarbageWithTheGarbageTokenAndSound()
    {
        using var scene = new RealPlayScene();
        GameMaster.coin = 100;
        GameMaster.garbage = 45;
        // 40 left to pay, as an earlier run's save would have it, whatever the layout's full price.
        GameMaster.buildings["Recycler_1"] = 40;
        scene.Start();
        scene.EmptyTheAreas();
        var dump = scene.Building("Recycler");
        Assert.Equal(40, dump.garbageToOpen);

        var paid = PaymentsOverSteps(scene, dump, 20);

        Assert.Equal(new[] { 2 }, paid.Select(p => p.Amount));
        Assert.Equal(38, dump.garbageToOpen);
        Assert.Equal(43, GameMaster.garbage);
        Assert.Equal(100, GameMaster.coin);
        Assert.Equal(1, scene.Tokens(RealPlayScene.GarbageToken));
        Assert.Equal(0, scene.Tokens(RealPlayScene.CoinToken));
        Assert.Equal(1, scene.Starts("garbage"));
        Assert.Equal(0, scene.Starts("coinClaim"));
        AssertPitchVaried("garbage");

        scene.Step(120);
        Assert.Equal(0, dump.garbageToOpen);
        Assert.Equal(5, GameMaster.garbage);
        Assert.True(dump.onMode!.ActiveSelf);
    }

    [Fact]
    public void TheOpeningTickRunsItsEffectsInOrderThenSavesAndPlaysSuccess()
    {
        using var scene = new RealPlayScene();
        GameMaster.buildings["Recycler_1"] = 2;
        GameMaster.garbage = 10;
        scene.Start();
        scene.EmptyTheAreas();
        var events = new List<string>();
        var recycler = scene.Building("Recycler");
        // The recycler's own zone and looks, answering to a recorder that notes what happens and when.
        var shop = recycler.GameObject.AddComponent<RecordingBuilding>();
        shop.buildingName = "Recycler";
        shop.garbageToOpen = 2;
        shop.levelAdder = recycler.levelAdder;
        shop.onMode = recycler.onMode;
        shop.offMode = recycler.offMode;
        shop.matSprite = recycler.matSprite;
        shop.countTxt = recycler.countTxt;
        var burstTemplate = new GameObject(BurstName);
        burstTemplate.AddComponent<BurstProbe>().note = events.Add;
        shop.openParticle = burstTemplate;
        var shown = new GameObject("Shown");
        shown.Transform.SetParent(scene.Levels.levelToShow[0].Transform, false);
        shown.Transform.LocalPosition = new Vector3(-20f, 0f, 10f);
        shown.AddComponent<PresentationProbe>().Watch(events);
        shop.objToShow = shown;
        shop.Watch(events);
        UnlockZone(recycler).mainBuilding = shop;
        int successBefore = scene.Vibrations(RealPlayScene.SuccessPattern);

        scene.Enter(UnlockSpot(recycler));
        scene.Step(20);

        Assert.Equal(
            new[]
            {
                "open look shown, locked look hidden",   // the look first
                "OnOpenBuilding, stage not advanced",    // then the building's own opening
                "presented after the stage advance",     // NextLevel took the pointer away before ShowBuilding
                "burst",                                 // then the opening effect
            },
            events);
        Assert.True(UnlockZone(recycler).Done);
        Assert.Equal(0, GameMaster.buildings["Recycler_1"]);
        Assert.Equal(0, scene.ReadSave().buildings!["Recycler_1"]);
        Assert.Contains("New Building Open", scene.World.Log.Lines);
        Assert.Equal(successBefore + 1, scene.Vibrations(RealPlayScene.SuccessPattern));

        var burst = scene.World.Scenes.Active.RootObjects.Single(o => o.Name == BurstName);
        Assert.Equal(recycler.offMode!.Transform.Position, burst.Transform.Position);
        scene.RunGameSeconds(1.9f);
        Assert.False(burst.IsDestroyed);
        scene.RunGameSeconds(0.15f);
        Assert.True(burst.IsDestroyed);

        scene.RunGameSeconds(1.1f);
        Assert.Equal(1, GameMaster.worldLevel);
    }

    [Fact]
    public void TheArrowHidesWhileTheAvatarStandsInTheZoneAndComesBackWhenItLeaves()
    {
        using var scene = MineAt(100, coins: 0);
        var shop = scene.Building("Mine");
        var arrow = UnlockZone(shop).arrow!;

        Assert.True(arrow.ActiveSelf);
        scene.Enter(UnlockSpot(shop));
        Assert.False(arrow.ActiveSelf);
        scene.Step(10);
        Assert.False(arrow.ActiveSelf);
        scene.Leave();
        Assert.True(arrow.ActiveSelf);
    }

    [Fact]
    public void TheRemainingPriceIsWrittenToTheFileEveryThreeTenthsOfASecondInTheZone()
    {
        using var scene = MineAt(1000, coins: 1000);
        var shop = scene.Building("Mine");

        scene.Enter(UnlockSpot(shop));
        scene.Step(37);   // ticks at 20 (2) and the file written at 32
        Assert.Equal(998, scene.ReadSave().buildings!["Mine_1"]);
        scene.Step(10);   // a tick at 38 (4); no write until 48
        Assert.Equal(994, shop.coinToOpen);
        Assert.Equal(998, scene.ReadSave().buildings!["Mine_1"]);
        scene.Step(1);
        Assert.Equal(994, scene.ReadSave().buildings!["Mine_1"]);
    }

    [Fact]
    public void OnlyTheAvatarCountsInTheZone()
    {
        using var scene = MineAt(100, coins: 100);
        var shop = scene.Building("Mine");

        var stranger = new GameObject("Stranger") { Tag = "garbage" };
        stranger.AddComponent<SphereCollider>().Radius = 0.5f;
        stranger.AddComponent<Rigidbody>().UseGravity = false;
        stranger.Transform.Position = UnlockSpot(shop) + new Vector3(0f, 0.6f, 0f);
        scene.World.Scenes.Active.Add(stranger);
        scene.Step(60);

        Assert.Equal(100, shop.coinToOpen);
        Assert.True(UnlockZone(shop).arrow!.ActiveSelf);
    }

    /// <summary>Island 1 past its first stage, with the mine's price and the coin balance given; no garbage about.</summary>
    private static RealPlayScene MineAt(int price, int coins)
    {
        var scene = new RealPlayScene();
        SecondStage(minePrice: price);
        GameMaster.coin = coins;
        scene.Start();
        scene.EmptyTheAreas();
        return scene;
    }

    /// <summary>The payment sounds start with a random pitch from 0.9 to 1.2.</summary>
    private static void AssertPitchVaried(string clip)
    {
        var slot = clip == "coinClaim" ? AudioManager._Instance.coinClaim : AudioManager._Instance.garbage;
        Assert.InRange(slot.aSource.Pitch, 0.9f, 1.2f);
        Assert.NotEqual(1f, slot.aSource.Pitch);
    }

    /// <summary>Puts the avatar in the zone and notes, step by step from its first stay, what each payment took.</summary>
    private static List<(int Step, int Amount)> PaymentsOverSteps(RealPlayScene scene, BuildingClass building, int steps)
    {
        var paid = new List<(int, int)>();
        scene.Enter(UnlockSpot(building));
        int before = building.RemainingPrice;
        for (int step = 1; step <= steps; step++)
        {
            scene.Step();
            int now = building.RemainingPrice;
            if (now != before) paid.Add((step, before - now));
            before = now;
        }
        return paid;
    }

    private const string BurstName = "Opening burst";

    /// <summary>Notes its opening, and what the look and the stage were then.</summary>
    private sealed class RecordingBuilding : BuildingClass
    {
        private List<string>? events;

        public void Watch(List<string> e) => events = e;

        public override void OnOpenBuilding()
        {
            if (events == null) return;
            if (onMode!.ActiveSelf && !offMode!.ActiveSelf) events.Add("open look shown, locked look hidden");
            bool advancing = WindowManager._instance.pointer.target == null || !GameController._instance.allowToMove;
            events.Add(advancing ? "OnOpenBuilding, stage already advancing" : "OnOpenBuilding, stage not advanced");
        }
    }

    /// <summary>The object the camera presents hides first; notes whether the stage advance had begun by then.</summary>
    private sealed class PresentationProbe : Behaviour
    {
        private List<string>? events;

        public void Watch(List<string> e) => events = e;

        protected override void OnDisable()
        {
            if (events == null || events.Count == 0) return;
            events.Add(WindowManager._instance.pointer.target == null ? "presented after the stage advance" : "presented before the stage advance");
            events = null;
        }
    }

    /// <summary>Notes when an opening burst comes to life (a copy keeps the template's note, not a copy of its list).</summary>
    private sealed class BurstProbe : Behaviour
    {
        public Action<string> note = null!;

        protected override void Awake() => note("burst");
    }
}
