using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Autoplay;

/// <summary>
/// Plays the game through the player's own input. Call <see cref="Drive"/> once a frame before the world's tick: it
/// looks at the game as a player sees it (<see cref="IslandSight"/>) a few times a second, decides, and fills the
/// input state the host would fill from the devices: the steering axis and pointer taps on buttons. It never
/// writes game state. Keys are left to the devices, so a watcher's Esc still works.
/// </summary>
public sealed class AutoplayPlayer
{
    /// <summary>Frames between looks: decisions a dozen times a second are plenty and keep a long run cheap.</summary>
    public const int LookEvery = 5;

    /// <summary>Rows of the ground survey cast a frame: a few milliseconds, so a survey spreads over about two seconds.</summary>
    private const int SurveyRowsPerFrame = 4;

    /// <summary>Game seconds a goal given up on is left alone.</summary>
    public const double RestSeconds = 45;

    /// <summary>Game seconds in a paid ring without its price going down that count as paying doing nothing.</summary>
    private const double PayingStallSeconds = 5;

    /// <summary>Fault notes kept at most, so a demo left running for days keeps a bounded list.</summary>
    public const int MostFaults = 200;

    /// <summary>Game seconds on a gift or a piece that is still there before the player steps off and tries again.</summary>
    private const double StandingStillSeconds = 3;

    /// <summary>Game seconds the player leaves such a gift or piece alone, enough to walk off it.</summary>
    private const double StepOffSeconds = 4;

    /// <summary>Game seconds to stand in a window ring for the window to open and be read.</summary>
    private const double WindowVisitSeconds = 1.5;

    private readonly AutoplayOptions options;
    private readonly WalkPlanner planner = new();
    private readonly Walker walker = new();
    private readonly PointerTaps taps = new();
    private readonly List<string> faults = new();
    private readonly HashSet<string> faultKeys = new();
    private WalkGoal? goal;
    private double lastTime = double.NaN;
    private int framesToLook;
    private int islandSeen;
    private double arrivedAt = double.NaN;
    private double shownPrice;
    private double shownPriceSince;
    private bool watchingVideo;
    private readonly WalkGrid grid = new();
    private string groundSeen = "";
    private int surveyedIsland;

    public AutoplayPlayer(AutoplayOptions? options = null)
    {
        this.options = options ?? new AutoplayOptions();
        walker.Grid = grid;
    }

    public IslandSight Sight { get; } = new();

    /// <summary>What the player is up to, in a few words.</summary>
    public string Doing { get; private set; } = "starting";

    /// <summary>What went wrong in play: spots it could not reach, rings that took nothing, in the order met.</summary>
    public IReadOnlyList<string> Faults => faults;

    public void Drive(World world)
    {
        double now = world.Clock.TimeSinceStartPrecise;
        float seconds = double.IsNaN(lastTime) ? 0f : (float)(now - lastTime);
        lastTime = now;
        if (--framesToLook <= 0)
        {
            framesToLook = LookEvery;
            Sight.Look(world);
            SurveyIfChanged(world);
            walker.Held = Sight.Presenting;
            Decide(now);
        }
        if (grid.Surveying && grid.SurveyRows(world.Physics, SurveyRowsPerFrame)) walker.Replan();
        var steering = Sight.OnIsland && goal != null ? walker.Steer(Sight.AvatarNow(), seconds) : Vector2.Zero;
        world.Input.SetSteering(steering);
        taps.Apply(world.Input);
    }

    /// <summary>
    /// The ground is looked over again when the island or its set of rings changes: a stage showing or a building
    /// opening moves what stands in the way.
    /// </summary>
    private void SurveyIfChanged(World world)
    {
        if (!Sight.OnIsland) return;
        string ground = Sight.IslandNumber.ToString(CultureInfo.InvariantCulture) + ":" +
            string.Join(",", Sight.Rings.Select(r => r.Kind + r.Building));
        if (ground == groundSeen) return;
        groundSeen = ground;
        // Another island's ground is no guide at all; this island's as it was is a good one until the new survey ends.
        grid.BeginSurvey(forgetOld: Sight.IslandNumber != surveyedIsland);
        surveyedIsland = Sight.IslandNumber;
    }

    private void Decide(double now)
    {
        if (!Sight.OnIsland)
        {
            Walk(null, "waiting");
            return;
        }
        if (Sight.IslandNumber != islandSeen)
        {
            islandSeen = Sight.IslandNumber;
            planner.Forget();
        }
        if (Sight.AdvertShowing)
        {
            Walk(null, Sight.VideoShowing ? "watching a video" : "closing an advert");
            if (WindowChoice.ForAdvert(Sight, watchingVideo) is { } close) Tap(close);
            return;
        }
        watchingVideo = false;
        if (Sight.OpenWindow != WindowName.none && WindowManager.StopsTheAvatar(Sight.OpenWindow))
        {
            Walk(null, "in the " + Sight.OpenWindow + " window");
            if (WindowChoice.ForModal(Sight, options.WatchVideos) is { } button) Tap(button);
            return;
        }
        if (Sight.OpenWindow != WindowName.none) Shop(now);
        else if (Sight.BackpackWithToys is { } backpack && !taps.Busy)
        {
            Tap(backpack);
            return;
        }
        Plan(now);
    }

    /// <summary>An upgrade or toy maker window opened around the avatar: read its price, buy if the plan wants it.</summary>
    private void Shop(double now)
    {
        var ring = goal?.Ring == RingKind.Window ? goal.Building : NearestWindowRing();
        if (ring != null && Sight.OpenWindow != WindowName.toyMaker) planner.LearnUpgradePrice(ring, WindowChoice.UpgradePrice(Sight));
        var goalRing = Sight.Rings.Find(r => r.Kind == RingKind.Unlock && r.IsGoal);
        double goalCoins = goalRing is { PriceInCoins: true } ? goalRing.Price : 0;
        var button = WindowChoice.ForShop(Sight, options.WatchVideos,
            price => goalCoins <= 0 || Sight.Coins - price >= goalCoins || price <= goalCoins * 0.25);
        if (button != null) Tap(button);
        else if (goal?.Ring == RingKind.Window && !double.IsNaN(arrivedAt) && now - arrivedAt > WindowVisitSeconds)
            planner.Rest(goal.Key, now + RestSeconds);
    }

    private string? NearestWindowRing()
    {
        SeenRing? best = null;
        float bestDistance = 3f;
        foreach (var r in Sight.Rings)
        {
            if (r.Kind != RingKind.Window) continue;
            float d = Vector3.Distance(r.Position, Sight.Avatar);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = r;
            }
        }
        return best?.Building;
    }

    private void Plan(double now)
    {
        if (goal != null && walker.GaveUp)
        {
            Fault((walker.NoPath ? "no way round to " : "stuck on the way to ") + goal.What + " at " + WalkPlanner.Spot(goal.Spot) + " from " +
                WalkPlanner.Spot(Sight.Avatar), goal.Key, now);
            planner.Rest(goal.Key, now + RestSeconds);
        }
        var next = planner.Choose(Sight, now);
        if (next != null && goal != null && next.Key != goal.Key) arrivedAt = double.NaN;
        Walk(next, next?.What ?? "looking around");
        if (next == null) return;
        if (walker.Arrived && double.IsNaN(arrivedAt)) arrivedAt = now;
        if (next.Ring == RingKind.Unlock) WatchPayment(next, now);
        if (next.Ring == RingKind.Window && !double.IsNaN(arrivedAt) && now - arrivedAt > WindowVisitSeconds * 4)
            planner.Rest(next.Key, now + RestSeconds);
        if (next.Key.StartsWith("field ", StringComparison.Ordinal) && walker.Arrived) planner.Rest(next.Key, now + RestSeconds);
        if (next.Ring == null && !double.IsNaN(arrivedAt) && now - arrivedAt > StandingStillSeconds) StepOff(next, now);
    }

    /// <summary>
    /// Standing on a gift or a piece that is still there after a while: the player steps off and comes back, as a
    /// person would, for the game only notices the avatar walking in.
    /// </summary>
    private void StepOff(WalkGoal standingOn, double now)
    {
        Fault("standing on the " + standingOn.What + " at " + WalkPlanner.Spot(standingOn.Spot) + " did nothing", standingOn.Key, now);
        planner.Rest(standingOn.Key, now + StepOffSeconds);
        arrivedAt = double.NaN;
    }

    /// <summary>Standing in a paid-for ring must bring its price down; a ring that takes nothing is a fault.</summary>
    private void WatchPayment(WalkGoal paying, double now)
    {
        var ring = Sight.Rings.Find(r => r.Kind == RingKind.Unlock && r.Building == paying.Building);
        if (ring == null) return;
        if (ring.Price != shownPrice || double.IsNaN(arrivedAt))
        {
            shownPrice = ring.Price;
            shownPriceSince = now;
            return;
        }
        if (now - shownPriceSince < PayingStallSeconds) return;
        Fault("standing in " + paying.Building + "'s ring at " + WalkPlanner.Spot(ring.Position) + " paid nothing (price " +
            ring.Price.ToString(CultureInfo.InvariantCulture) + ")", paying.Key, now);
        planner.Rest(paying.Key, now + RestSeconds);
    }

    private void Walk(WalkGoal? next, string doing)
    {
        Doing = doing;
        goal = next;
        if (next == null) walker.Stop();
        else walker.GoTo(next.Spot, next.Within);
    }

    private void Tap(SeenButton button)
    {
        if (!taps.TryTap(button.Centre)) return;
        if (button.Name == WindowChoice.Video || button.Name.StartsWith("Video", StringComparison.Ordinal)) watchingVideo = true;
    }

    private void Fault(string what, string key, double now)
    {
        string line = "at " + now.ToString("F0", CultureInfo.InvariantCulture) + " s: " + what;
        if (faults.Count < MostFaults && faultKeys.Add(key + what)) faults.Add(line);
    }
}
