using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Control;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Buildings;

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
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: 10_000);
        GameMaster.coin = 10_000;
        scene.Start();
        var shop = scene.Live("Shop");

        var paid = PaymentsOverSteps(scene, shop, TickSteps[^1]);

        Assert.Equal(TickSteps, paid.Select(p => p.Step));
        Assert.Equal(Instalments, paid.Select(p => p.Amount));
        Assert.Equal(10_000 - Instalments.Sum(), shop.coinToOpen);
        Assert.Equal(shop.coinToOpen, scene.Play.Game.coinCount);
        Assert.Equal(GameMaster.coin, scene.Play.Game.coinCount);
    }

    [Theory]
    [InlineData(5, 1000, new[] { 2, 3 })]          // the second instalment is cut to what is owed, and the building opens
    [InlineData(1000, 5, new[] { 2, 3 })]          // the second is cut to the balance
    [InlineData(1000, 1, new[] { 1 })]
    [InlineData(20, 1000, new[] { 2, 4, 8, 6 })]
    public void EachInstalmentIsCappedByWhatIsOwedAndByTheBalance(int price, int balance, int[] expected)
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: price);
        GameMaster.coin = balance;
        scene.Start();
        var shop = scene.Live("Shop");

        var paid = PaymentsOverSteps(scene, shop, 120);

        Assert.Equal(expected, paid.Select(p => p.Amount));
        Assert.Equal(Math.Max(price - balance, 0), shop.coinToOpen);
        Assert.Equal(Math.Max(balance - price, 0), GameMaster.coin);
        Assert.Equal(shop.coinToOpen == 0, shop.onMode!.ActiveSelf);
    }

    [Fact]
    public void AnEmptyPursePaysNothingAndEveryTickStartsTheInstalmentOver()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: 100);
        scene.Start();
        var shop = scene.Live("Shop");
        var zone = BuildingScene.UnlockZone(shop);

        scene.Enter(BuildingScene.UnlockSpot(shop));
        scene.Step(19);
        Assert.Equal(2, zone.Multi); // doubled at 0.32 s, before the first tick
        scene.Step(1);               // the first tick finds nothing to pay
        Assert.Equal(1, zone.Multi);
        Assert.Equal(100, shop.coinToOpen);
        Assert.Equal(0, scene.Play.Starts("coinClaim"));
        Assert.Equal(0, scene.Tokens("coin token"));

        scene.Step(18);              // the next tick, after a doubling at step 32, again pays nothing
        Assert.Equal(1, zone.Multi);
        Assert.Equal(100, shop.coinToOpen);

        // Coins arrive: the next tick (step 54, a doubling having fallen at 48) pays 2.
        scene.Play.Game.AddCoin(50, false);
        scene.Step(15);
        Assert.Equal(100, shop.coinToOpen);
        scene.Step(1);
        Assert.Equal(98, shop.coinToOpen);
        Assert.Equal(48, GameMaster.coin);
    }

    [Fact]
    public void ACoinPaymentFliesACoinTokenFromAboveTheAvatarToTheIconPunchesItAndPlaysTheCoinSound()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: 100);
        GameMaster.coin = 100;
        scene.Start();
        var shop = scene.Live("Shop");

        scene.Enter(BuildingScene.UnlockSpot(shop));
        scene.Step(20);

        Assert.Equal(98, shop.coinToOpen);
        Assert.Equal("98", shop.countTxt!.Text);
        Assert.Equal(1, scene.Tokens("coin token"));
        Assert.Equal(0, scene.Tokens("garbage token"));
        Assert.Equal(1, scene.Play.Starts("coinClaim"));
        Assert.Equal(0, scene.Play.Starts("garbage"));
        AssertPitchVaried(scene.Play, "coinClaim");
        var token = scene.Play.World.Scenes.Active.RootObjects.Single(o => o.Name == "coin token");
        var start = scene.Play.Body.Position + Vector3.UnitY;
        Assert.True(Vector3.Distance(start, token.Transform.Position) < 0.6f, $"token at {token.Transform.Position}, avatar point {start}");
        Assert.NotEqual(Vector3.One, shop.matSprite!.Transform.LocalScale); // punching
        scene.Play.Game.SpendCoin(GameMaster.coin); // no further payments, so the token in view is the first one
        scene.Step(19);
        Assert.True(Vector3.Distance(shop.matSprite.Transform.Position, token.Transform.Position) < 0.01f, $"token ends at {token.Transform.Position}");

        scene.Step(6); // gone 0.5 s after the throw
        Assert.True(token.IsDestroyed);
        scene.Step(40);
        Assert.Equal(Vector3.One, shop.matSprite.Transform.LocalScale);  // settled
    }

    [Fact]
    public void AGarbagePricedBuildingTakesGarbageWithTheGarbageTokenAndSound()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Dump", garbage: 40);
        GameMaster.coin = 100;
        GameMaster.garbage = 45;
        scene.Start();
        var dump = scene.Live("Dump");

        var paid = PaymentsOverSteps(scene, dump, 20);

        Assert.Equal(new[] { 2 }, paid.Select(p => p.Amount));
        Assert.Equal(38, dump.garbageToOpen);
        Assert.Equal(43, GameMaster.garbage);
        Assert.Equal(100, GameMaster.coin);
        Assert.Equal(1, scene.Tokens("garbage token"));
        Assert.Equal(0, scene.Tokens("coin token"));
        Assert.Equal(1, scene.Play.Starts("garbage"));
        Assert.Equal(0, scene.Play.Starts("coinClaim"));
        AssertPitchVaried(scene.Play, "garbage");

        scene.Step(120);
        Assert.Equal(0, dump.garbageToOpen);
        Assert.Equal(5, GameMaster.garbage);
        Assert.True(dump.onMode!.ActiveSelf);
    }

    [Fact]
    public void TheOpeningTickRunsItsEffectsInOrderThenSavesAndPlaysSuccess()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<RecordingBuilding>("Shop", coins: 2, levelAdder: true);
        var shown = new GameObject("Shown");
        shown.Transform.SetParent(scene.Play.Layouts[0].Transform.Find("Stage 0"), false);
        shown.Transform.LocalPosition = new Vector3(-20f, 0f, 10f);
        shown.AddComponent<PresentationProbe>();
        GameMaster.coin = 10;
        scene.Start();
        var shop = scene.Live<RecordingBuilding>("Shop");
        var probe = scene.Play.IslandRoot.GetComponentInChildren<PresentationProbe>()!;
        shop.objToShow = probe.GameObject;
        shop.Watch(scene);
        probe.Watch(scene);
        int successBefore = scene.Play.Vibrations(TestPlayScene.SuccessPattern);

        scene.Enter(BuildingScene.UnlockSpot(shop));
        scene.Step(20);

        Assert.Equal(
            new[]
            {
                "open look shown, locked look hidden",   // the look first
                "OnOpenBuilding, stage not advanced",    // then the building's own opening
                "presented after the stage advance",     // NextLevel took the pointer away before ShowBuilding
                "burst",                                 // then the opening effect
            },
            scene.Events);
        Assert.True(BuildingScene.UnlockZone(shop).Done);
        Assert.Equal(0, GameMaster.buildings["Shop_1"]);
        Assert.Equal(0, scene.Play.ReadSave().buildings!["Shop_1"]);
        Assert.Contains("New Building Open", scene.Play.World.Log.Lines);
        Assert.Equal(successBefore + 1, scene.Play.Vibrations(TestPlayScene.SuccessPattern));

        var burst = scene.Play.World.Scenes.Active.RootObjects.Single(o => o.Name == BuildingScene.BurstName);
        Assert.Equal(shop.offMode!.Transform.Position, burst.Transform.Position);
        scene.Play.RunGameSeconds(1.9f);
        Assert.False(burst.IsDestroyed);
        scene.Play.RunGameSeconds(0.15f);
        Assert.True(burst.IsDestroyed);

        scene.Play.RunGameSeconds(1.1f);
        Assert.Equal(1, GameMaster.worldLevel);
    }

    [Fact]
    public void TheArrowHidesWhileTheAvatarStandsInTheZoneAndComesBackWhenItLeaves()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: 100);
        scene.Start();
        var shop = scene.Live("Shop");
        var arrow = BuildingScene.UnlockZone(shop).arrow!;

        Assert.True(arrow.ActiveSelf);
        scene.Enter(BuildingScene.UnlockSpot(shop));
        Assert.False(arrow.ActiveSelf);
        scene.Step(10);
        Assert.False(arrow.ActiveSelf);
        scene.Leave();
        Assert.True(arrow.ActiveSelf);
    }

    [Fact]
    public void TheRemainingPriceIsWrittenToTheFileEveryThreeTenthsOfASecondInTheZone()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: 1000);
        GameMaster.coin = 1000;
        scene.Start();
        var shop = scene.Live("Shop");

        scene.Enter(BuildingScene.UnlockSpot(shop));
        scene.Step(37);   // ticks at 20 (2) and the file written at 32
        Assert.Equal(998, scene.Play.ReadSave().buildings!["Shop_1"]);
        scene.Step(10);   // a tick at 38 (4); no write until 48
        Assert.Equal(994, shop.coinToOpen);
        Assert.Equal(998, scene.Play.ReadSave().buildings!["Shop_1"]);
        scene.Step(1);
        Assert.Equal(994, scene.Play.ReadSave().buildings!["Shop_1"]);
    }

    [Fact]
    public void OnlyTheAvatarCountsInTheZone()
    {
        using var scene = new BuildingScene();
        scene.AddBuilding<BuildingClass>("Shop", coins: 100);
        GameMaster.coin = 100;
        scene.Start();
        var shop = scene.Live("Shop");

        var stranger = new GameObject("Stranger") { Tag = "garbage" };
        stranger.AddComponent<SphereCollider>().Radius = 0.5f;
        stranger.AddComponent<Rigidbody>().UseGravity = false;
        stranger.Transform.Position = BuildingScene.UnlockSpot(shop) + new Vector3(0f, 0.6f, 0f);
        scene.Play.World.Scenes.Active.Add(stranger);
        scene.Step(60);

        Assert.Equal(100, shop.coinToOpen);
        Assert.True(BuildingScene.UnlockZone(shop).arrow!.ActiveSelf);
    }

    /// <summary>The payment sounds start with a random pitch from 0.9 to 1.2.</summary>
    private static void AssertPitchVaried(TestPlayScene play, string clip)
    {
        var slot = clip == "coinClaim" ? AudioManager._Instance.coinClaim : AudioManager._Instance.garbage;
        Assert.InRange(slot.aSource.Pitch, 0.9f, 1.2f);
        Assert.NotEqual(1f, slot.aSource.Pitch);
    }

    /// <summary>Puts the avatar in the zone and notes, step by step from its first stay, what each payment took.</summary>
    private static List<(int Step, int Amount)> PaymentsOverSteps(BuildingScene scene, BuildingClass building, int steps)
    {
        var paid = new List<(int, int)>();
        scene.Enter(BuildingScene.UnlockSpot(building));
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

    /// <summary>Notes its opening, and what the look and the stage were then.</summary>
    private sealed class RecordingBuilding : BuildingClass
    {
        private BuildingScene? scene;

        public void Watch(BuildingScene s) => scene = s;

        public override void OnOpenBuilding()
        {
            if (scene == null) return;
            if (onMode!.ActiveSelf && !offMode!.ActiveSelf) scene.Events.Add("open look shown, locked look hidden");
            bool advancing = scene.Play.Windows.pointer.target == null || !scene.Play.Game.allowToMove;
            scene.Events.Add(advancing ? "OnOpenBuilding, stage already advancing" : "OnOpenBuilding, stage not advanced");
        }
    }

    /// <summary>The object the camera presents hides first; notes whether the stage advance had begun by then.</summary>
    private sealed class PresentationProbe : Behaviour
    {
        private BuildingScene? scene;

        public void Watch(BuildingScene s) => scene = s;

        protected override void OnDisable()
        {
            if (scene == null || scene.Events.Count == 0) return;
            scene.Events.Add(scene.Play.Windows.pointer.target == null ? "presented after the stage advance" : "presented before the stage advance");
            scene = null;
        }
    }
}
