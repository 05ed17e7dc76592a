using System.Globalization;
using System.Numerics;
using Tarnwick.Game.Autoplay;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Benchmarks.Balance;

/// <summary>
/// One autoplay run from a fresh save until the player lands on a given island, recording when each building opens,
/// each upgrade is bought, each stage and island is reached, the counters over time, and the stretches in which the
/// player had nothing to buy. The recording reads the game's state; the player itself only sees and presses.
/// </summary>
internal sealed class BalanceRun
{
    /// <summary>Game seconds between samples of the counters and of whether anything is affordable.</summary>
    public const double SampleSeconds = 1;

    /// <summary>Pieces closer than this count as within reach for the idle measure.</summary>
    public const float ReachMetres = 15f;

    private readonly Dictionary<string, int> lastPrices = new();
    private int lastStage;
    private int lastIsland = 1;
    private readonly int[] lastUpgrades = new int[4];
    private double nothingToBuySince;
    private double nothingAtAllSince;

    public BalanceRun(bool watchVideos, int untilIsland, double mostGameSeconds, int seed = 1)
    {
        Seed = seed;
        WatchVideos = watchVideos;
        UntilIsland = untilIsland;
        MostGameSeconds = mostGameSeconds;
    }

    public bool WatchVideos { get; }

    /// <summary>The seed of the world's random source and the ad network's.</summary>
    public int Seed { get; }

    /// <summary>Where each change of what the player is doing is written, when set (BALANCE_TRACE=1).</summary>
    public TextWriter? Trace { get; init; }
    public int UntilIsland { get; }
    public double MostGameSeconds { get; }

    public List<PacingEvent> Events { get; } = new();
    public List<PacingSample> Samples { get; } = new();

    /// <summary>The game time each island was left (island number -> seconds since the first frame).</summary>
    public Dictionary<int, double> IslandLeft { get; } = new();

    /// <summary>The same in real seconds: a video stops the game's clock but not the player's.</summary>
    public Dictionary<int, double> IslandLeftReal { get; } = new();

    /// <summary>The longest stretch with nothing affordable to buy, and where it ended.</summary>
    public (double Seconds, double EndedAt) LongestNothingToBuy { get; private set; }

    /// <summary>The longest stretch with nothing affordable to buy and no piece within reach.</summary>
    public (double Seconds, double EndedAt) LongestIdle { get; private set; }

    public IReadOnlyList<string> Faults { get; private set; } = [];
    public List<string> Problems { get; private set; } = new();
    public double EndSeconds { get; private set; }
    public float TimeScale { get; private set; }

    public BalanceRun Play()
    {
        using var session = new AutoplaySession(new AutoplayOptions(WatchVideos), Seed);
        double nextSample = 0;
        string doing = "";
        while (session.GameSeconds < MostGameSeconds)
        {
            session.Frame();
            double now = session.GameSeconds;
            if (Trace != null && session.Player.Doing != doing)
            {
                doing = session.Player.Doing;
                Trace.WriteLine(now.ToString("F1", CultureInfo.InvariantCulture) + " " + doing + " coins " + session.Player.Sight.Coins.ToString(CultureInfo.InvariantCulture)
                    + " garbage " + session.Player.Sight.Garbage.ToString(CultureInfo.InvariantCulture) + " at " + WalkPlanner.Spot(session.Player.Sight.Avatar));
            }
            if (GameMaster.buildings == null) continue;
            Record(now, session.World.Clock.UnscaledTimeSinceStart);
            if (now >= nextSample)
            {
                nextSample = now + SampleSeconds;
                Sample(now, session.Player.Sight);
            }
            if (GameMaster.mainLevel >= UntilIsland && IslandLeft.ContainsKey(UntilIsland - 1)) break;
        }
        EndSeconds = session.GameSeconds;
        TimeScale = session.World.Clock.TimeScale;
        Faults = session.Player.Faults.ToList();
        Problems = session.Problems;
        return this;
    }

    private void Record(double now, double realNow)
    {
        foreach (var (key, price) in GameMaster.buildings)
        {
            if (lastPrices.TryGetValue(key, out int before) && before > 0 && price == 0) Events.Add(new PacingEvent(now, IslandOf(key), "open", key));
            lastPrices[key] = price;
        }
        int[] upgrades = [GameMaster.level_Showel, GameMaster.level_Mine, GameMaster.level_Water, GameMaster.level_Labor];
        string[] names = ["vacuum", "mine", "well", "workshop"];
        for (int i = 0; i < upgrades.Length; i++)
        {
            if (upgrades[i] > lastUpgrades[i] && lastUpgrades[i] > 0)
                Events.Add(new PacingEvent(now, GameMaster.mainLevel, "upgrade", names[i] + " to level " + upgrades[i].ToString(CultureInfo.InvariantCulture)));
            lastUpgrades[i] = upgrades[i];
        }
        if (GameMaster.mainLevel != lastIsland)
        {
            IslandLeft[lastIsland] = now;
            IslandLeftReal[lastIsland] = realNow;
            Events.Add(new PacingEvent(now, lastIsland, "island", "left island " + lastIsland.ToString(CultureInfo.InvariantCulture)));
            lastIsland = GameMaster.mainLevel;
            lastStage = GameMaster.worldLevel;
        }
        if (GameMaster.worldLevel > lastStage)
        {
            Events.Add(new PacingEvent(now, GameMaster.mainLevel, "stage", "stage " + GameMaster.worldLevel.ToString(CultureInfo.InvariantCulture)));
        }
        lastStage = GameMaster.worldLevel;
    }

    /// <summary>The island a building key names ("Harbour_2"): the exit counts the next island from the moment it opens.</summary>
    private static int IslandOf(string key) =>
        int.TryParse(key.AsSpan(key.LastIndexOf('_') + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int island) ? island : GameMaster.mainLevel;

    private void Sample(double now, IslandSight sight)
    {
        var game = GameController._instance;
        if (game == null || game.IsDestroyed) return;
        Samples.Add(new PacingSample(now, game.coinCount, game.garbageCount, GameMaster.characterLevel, GameMaster.mainLevel));
        if (!sight.OnIsland)
        {
            nothingToBuySince = now;
            nothingAtAllSince = now;
            return;
        }
        bool canBuy = SomethingAffordable(game);
        bool inReach = sight.Pieces.Exists(p => Vector3.Distance(p, sight.Avatar) < ReachMetres);
        if (canBuy) nothingToBuySince = now;
        if (canBuy || inReach) nothingAtAllSince = now;
        if (now - nothingToBuySince > LongestNothingToBuy.Seconds) LongestNothingToBuy = (now - nothingToBuySince, now);
        if (now - nothingAtAllSince > LongestIdle.Seconds) LongestIdle = (now - nothingAtAllSince, now);
    }

    /// <summary>A building on show whose whole price is in hand, or an upgrade of an open building the coins cover.</summary>
    private static bool SomethingAffordable(GameController game)
    {
        var buildings = new List<BuildingClass>();
        game.mainGameObj.GetComponentsInChildren(buildings);
        var windows = WindowManager._instance;
        foreach (var b in buildings)
        {
            if (b.RemainingPrice > 0)
            {
                if (b.coinToOpen > 0 ? b.coinToOpen <= game.coinCount : b.garbageToOpen <= game.garbageCount) return true;
                continue;
            }
            var panel = windows.PanelOf(b.windowToShow);
            if (panel == null || panel.GetLevel() < 0 || panel.GetLevel() >= panel.maxLevel) continue;
            if (panel is Window_ToyMaker) continue;
            if (panel.CalculateAmount() <= game.coinCount) return true;
        }
        return false;
    }
}
