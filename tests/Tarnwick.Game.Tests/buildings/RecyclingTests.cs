/*
 * Checks the recycler's exchange of garbage for coins in its hand-in zone, and the calls a collect
 * zone makes on its building. The recycler tests open a scene through OpenRecycler with a known
 * amount of garbage, and most of them let BatchSteps stand in the zone and note at which physics
 * steps coins arrive. A step is 0.02 s, so step numbers give the pace exactly. The collect zone
 * test swaps a recording building into the mine's zone and compares the calls it received.
 */
using System.Numerics;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using static Tarnwick.Game.Tests.Buildings.IslandOneBuildings;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>
/// Island 1's recycler, open, and its hand-in zone; and the mine's collect zone, whose calls a recorder takes in
/// the mine's place, as the game's producers do nothing with them yet.
/// </summary>
[Collection(GameStateCollection.Name)]
public class RecyclingTests
{
    [Fact]
    public void BatchesComeAtOnceThenAfterEverShorterIntervalsThenEveryThirdStep()
    {
        using var scene = OpenRecycler(garbage: 100_000);
        var recycler = scene.Building("Recycler");

        // The 126 steps end on a batch: the first at step 1, then 41 + 31 + 20 + 11 + 1 = 104
        // steps of shortening waits, then seven waits of 3. That makes 13 batches, so the garbage
        // cannot run out.
        var batches = BatchSteps(scene, recycler, 126);

        // 0.8, 0.6, 0.4 and 0.2 s, each reached by single-precision sums of 0.02 s steps a step late; then the tiny
        // remainder of 1 - 5 x 0.2 (about 3e-8 s), reached on the very next step; then 0.05 s, which takes 3 steps.
        var intervals = batches.Zip(batches.Skip(1), (a, b) => b - a).ToArray();
        Assert.Equal(1, batches[0]); // the first step inside
        Assert.Equal(new[] { 41, 31, 20, 11, 1, 3, 3, 3, 3, 3, 3, 3 }, intervals);
        var seconds = batches.Select(s => (s - batches[0]) * 0.02f).Take(6).ToArray();
        float[] documented = { 0f, 0.8f, 1.4f, 1.8f, 2.0f, 2.0f };
        // The measured times are 0, 0.82, 1.44, 1.84, 2.06 and 2.08 s. The late steps add up to
        // 0.08 s by the last, which the upper margin just covers; the lower margin only absorbs
        // rounding.
        for (int i = 0; i < 6; i++) Assert.InRange(seconds[i], documented[i] - 0.001f, documented[i] + 0.081f);
        Assert.Equal(100_000 - batches.Count * 100, GameMaster.garbage);
        Assert.Equal(batches.Count, GameMaster.coin);
    }

    /// <summary>
    /// A batch takes 100 garbage times the island number and pays that number in coins. With 899 on
    /// island 3, two batches of 300 leave 299, one short of a third, and pay 2 x 3 = 6.
    /// </summary>
    [Theory]
    [InlineData(1, 250, 2, 50, 2)]
    [InlineData(1, 99, 0, 99, 0)]
    [InlineData(1, 100, 1, 0, 1)]
    [InlineData(3, 899, 2, 299, 6)]
    [InlineData(3, 900, 3, 0, 9)]
    public void OnlyWholeBatchesAreTaken(int island, int garbage, int batches, int left, int coins)
    {
        using var scene = OpenRecycler(garbage, island);
        var recycler = scene.Building("Recycler");

        // Batches are due at steps 1, 42, 73 and 93, so 120 steps are enough for the three
        // expected at most and would also reveal a wrong fourth.
        Assert.Equal(batches, BatchSteps(scene, recycler, 120).Count);
        Assert.Equal(left, GameMaster.garbage);
        Assert.Equal(coins, GameMaster.coin);
        Assert.Equal(batches, scene.Starts("coinClaim"));
    }

    /// <summary>
    /// The third row covers the shortened form: 200 x 100 = 20,000 is shown as 20.0K, while 200 is
    /// written in full. The bag is empty, so the labels cannot depend on what the player holds.
    /// </summary>
    [Theory]
    [InlineData(1, "100", "1")]
    [InlineData(3, "300", "3")]
    [InlineData(200, "20.0K", "200")]
    public void TheLabelsShowTheBatchOfTheIsland(int island, string give, string get)
    {
        using var scene = OpenRecycler(0, island);
        var recycler = scene.Building<Building_Conversion>("Recycler");

        Assert.Equal(give, recycler.giveTxt!.Text);
        Assert.Equal(get, recycler.getTxt!.Text);
    }

    [Fact]
    public void ABatchFliesCoinsToTheAvatarAndGarbageIntoTheBuilding()
    {
        using var scene = OpenRecycler(garbage: 150);
        var recycler = scene.Building<Building_Conversion>("Recycler");

        scene.Enter(WorkSpot(recycler));
        scene.Step();
        Assert.Equal(1, scene.Tokens(RealPlayScene.CoinToken));
        Assert.Equal(1, scene.Tokens(RealPlayScene.GarbageToken));
        // Both tokens are fetched while they fly, because the checks after the next 19 steps need
        // their positions at the end of the flight.
        var coin = scene.TokenInFlight(RealPlayScene.CoinToken);
        var garbage = scene.TokenInFlight(RealPlayScene.GarbageToken);
        scene.Step(19);
        var avatarPoint = scene.Body.Position + Vector3.UnitY;
        Assert.True(Vector3.Distance(avatarPoint, coin.Transform.Position) < 0.01f, $"coin ends at {coin.Transform.Position}");
        Assert.True(Vector3.Distance(recycler.inputPos.Position, garbage.Transform.Position) < 0.01f, $"garbage ends at {garbage.Transform.Position}");

        // These 2 s are longer than the 0.8 s wait for a second batch, so it is the shortage of
        // garbage that holds it back, not the pace.
        scene.Step(100); // 50 garbage left: no further batch, no further effect
        Assert.Equal(0, scene.Tokens(RealPlayScene.CoinToken) + scene.Tokens(RealPlayScene.GarbageToken));
        Assert.Equal(50, GameMaster.garbage);
    }

    [Fact]
    public void LeavingStartsThePaceOverSoReEnteringConvertsAtOnce()
    {
        using var scene = OpenRecycler(garbage: 10_000);
        var recycler = scene.Building("Recycler");

        Assert.Equal(new[] { 1, 42, 73 }, BatchSteps(scene, recycler, 80));
        scene.Leave();
        scene.Step(3);
        // The first wait after coming back is again the full 41 steps. Had the pace carried on, it
        // would have been 20 or fewer.
        Assert.Equal(new[] { 1, 42 }, BatchSteps(scene, recycler, 50));
    }

    [Fact]
    public void TheCollectZoneAsksItsBuildingOnEnteringAndOnEveryStepInside()
    {
        using var scene = new RealPlayScene();
        IslandOneBuildings.SecondStage(minePrice: 0);
        scene.Start();
        scene.EmptyTheAreas();
        var real = scene.Building("Mine");
        var mine = real.GameObject.AddComponent<CollectingBuilding>();
        // Only the zone's reference is redirected, so its calls reach the recorder while the real
        // mine stays in place on the same object.
        real.onMode!.GetComponentInChildren<Trigger_Material>()!.mainBuilding = mine;

        scene.Enter(WorkSpot(real));
        var expected = scene.Body.Position + Vector3.UnitY;
        scene.Step(3);
        scene.Leave();
        scene.Step(3);

        // Entering gives one call with the stay flag off, and the three steps inside give one each
        // with it on. The steps after leaving must add none.
        Assert.Equal(new[] { false, true, true, true }, mine.Calls.Select(c => c.Stay));
        Assert.True(Vector3.Distance(WorkSpot(real) + Vector3.UnitY, expected) < 0.01f);
        Assert.All(mine.Calls, c => Assert.Equal(expected, c.End));
    }

    /// <summary>Stands in the hand-in zone and notes the steps, counted from the first stay, at which batches came.</summary>
    private static List<int> BatchSteps(RealPlayScene scene, BuildingClass recycler, int steps)
    {
        var at = new List<int>();
        scene.Enter(WorkSpot(recycler));
        // Read after entering, so a coin paid by the entry itself would not be taken for a batch
        // of step 1.
        int before = GameMaster.coin;
        for (int step = 1; step <= steps; step++)
        {
            scene.Step();
            // A step is noted once if the coin total changed, whatever the amount, so the list
            // holds batches and not coins.
            if (GameMaster.coin != before) at.Add(step);
            before = GameMaster.coin;
        }
        return at;
    }

    /// <summary>Island 1 with the recycler open, the given garbage in the bag and none lying about.</summary>
    private static RealPlayScene OpenRecycler(int garbage, int island = 1)
    {
        var scene = new RealPlayScene();
        GameMaster.mainLevel = island;
        // The key carries the island number, so it must match the level set above; 0 means fully
        // paid.
        GameMaster.buildings["Recycler_" + island.ToString(System.Globalization.CultureInfo.InvariantCulture)] = 0;
        GameMaster.garbage = garbage;
        scene.Start();
        // With nothing lying about, the avatar cannot vacuum anything up while it stands in the
        // zone, which keeps the garbage totals exact.
        scene.EmptyTheAreas();
        return scene;
    }

    /// <summary>
    /// Records the arguments in call order and pays nothing, so what is tested is the zone's
    /// behaviour and not a producer's.
    /// </summary>
    private sealed class CollectingBuilding : BuildingClass
    {
        public List<(Vector3 End, bool Stay)> Calls { get; } = new();

        public override void GetMaterial(Vector3 _endPos, bool _isStay) => Calls.Add((_endPos, _isStay));
    }
}
