using System.Globalization;
using System.Numerics;

namespace Tarnwick.Game.Autoplay;

/// <summary>
/// Picks where to walk next from what is on show, as a player plans: a gift lying near, then a ring whose whole
/// price the counters cover (the arrow's goal first), then an upgrade it can afford without putting the goal off,
/// then a producer showing stock, then handing spare garbage in when coins are short, else the nearest piece to
/// vacuum, or a field to walk back to so that it fills again. Goals it gave up on rest for a while.
/// </summary>
public sealed class WalkPlanner
{
    /// <summary>A gift farther than this is left for later.</summary>
    public const float GiftReach = 20f;

    /// <summary>A field refills when the avatar comes back within this of its middle after walking off.</summary>
    public const float FieldRefillDistance = 10f;

    private const float RingWithin = 0.45f;
    private const float PieceWithin = 0.3f;

    private readonly Dictionary<string, double> restUntil = new();
    private readonly Dictionary<string, double> upgradePrices = new();

    /// <summary>What the open window said the next upgrade costs; null when fully upgraded.</summary>
    public void LearnUpgradePrice(string building, double? price) => upgradePrices[building] = price ?? double.PositiveInfinity;

    /// <summary>Leaves a goal alone until the game time <paramref name="until"/>.</summary>
    public void Rest(string key, double until) => restUntil[key] = until;

    public bool Resting(string key, double now) => restUntil.TryGetValue(key, out double until) && now < until;

    /// <summary>New island, new layout: nothing learned about the last one holds.</summary>
    public void Forget()
    {
        restUntil.Clear();
        upgradePrices.Clear();
    }

    public WalkGoal? Choose(IslandSight sight, double now)
    {
        var avatar = sight.Avatar;
        var goalRing = sight.Rings.Find(r => r.Kind == RingKind.Unlock && r.IsGoal);

        foreach (var gift in sight.Gifts)
        {
            var goal = new WalkGoal("gift", gift, PieceWithin, "gift " + Spot(gift));
            if (Flat(gift - avatar) < GiftReach && !Resting(goal.Key, now)) return goal;
        }

        if (goalRing != null && Affordable(sight, goalRing)) return Pay(goalRing);
        var other = Nearest(sight.Rings.Where(r => r.Kind == RingKind.Unlock && !r.IsGoal && Affordable(sight, r)), avatar, now, Pay);
        if (other != null) return other;

        double goalCoins = goalRing is { PriceInCoins: true } ? goalRing.Price : 0;
        var upgrade = Nearest(sight.Rings.Where(r => r.Kind == RingKind.Window && WantsUpgrade(r.Building, sight.Coins, goalCoins)),
            avatar, now, r => new WalkGoal("upgrade at " + r.Building, r.Position, RingWithin, "window " + r.Building, RingKind.Window, r.Building));
        if (upgrade != null) return upgrade;

        double coinsShort = Math.Max(0, goalCoins - sight.Coins);
        var collect = Nearest(sight.Rings.Where(r => r.Kind == RingKind.Collect && WorthCollecting(r, avatar, coinsShort)), avatar, now,
            r => new WalkGoal("collect at " + r.Building, r.Position, RingWithin, "collect " + r.Building, RingKind.Collect, r.Building));
        if (collect != null) return collect;

        if (ShouldHandIn(sight, coinsShort))
        {
            var handIn = Nearest(sight.Rings.Where(r => r.Kind == RingKind.HandIn), avatar, now,
                r => new WalkGoal("hand garbage in", r.Position, RingWithin, "hand in " + r.Building, RingKind.HandIn, r.Building));
            if (handIn != null) return handIn;
        }

        var piece = Nearest(sight.Pieces, avatar, now, p => new WalkGoal("vacuum", p, PieceWithin, "piece " + Spot(p)));
        if (piece != null) return piece;

        return Nearest(sight.Fields.Where(f => f.Pieces == 0 && Flat(f.Centre - avatar) > FieldRefillDistance).Select(f => f.Centre), avatar, now,
            c => new WalkGoal("walk to a field", c, FieldRefillDistance * 0.6f, "field " + Spot(c)));
    }

    /// <summary>The whole remaining price is in hand, in the ring's currency.</summary>
    public static bool Affordable(IslandSight sight, SeenRing ring) =>
        ring.Price > 0 && ring.Price <= (ring.PriceInCoins ? sight.Coins : sight.Garbage);

    private static WalkGoal Pay(SeenRing r) =>
        new("pay for " + r.Building, r.Position, RingWithin, "unlock " + r.Building, RingKind.Unlock, r.Building);

    /// <summary>
    /// An upgrade whose price is known and in hand, that leaves the goal's coin price in hand too or costs at most a
    /// quarter of it; a window never seen yet is worth one visit to read its price.
    /// </summary>
    private bool WantsUpgrade(string building, double coins, double goalCoins)
    {
        if (!upgradePrices.TryGetValue(building, out double price)) return coins >= 1;
        if (double.IsPositiveInfinity(price) || price > coins) return false;
        return goalCoins <= 0 || coins - price >= goalCoins || price <= goalCoins * 0.25;
    }

    /// <summary>A full producer, one at least half full close by, or a mine whose coins cover what the goal still needs.</summary>
    private static bool WorthCollecting(SeenRing ring, Vector3 avatar, double coinsShort)
    {
        if (ring.Stock < 1 || ring.Cap <= 0) return false;
        if (ring.Stock >= ring.Cap) return true;
        if (ring.Stock >= ring.Cap * 0.5 && Flat(ring.Position - avatar) < 12f) return true;
        return ring.PriceInCoins && coinsShort > 0 && ring.Stock >= coinsShort;
    }

    /// <summary>
    /// Garbage goes in when coins are short and the counter holds a few batches beyond what the garbage-priced rings
    /// on show still ask for.
    /// </summary>
    private static bool ShouldHandIn(IslandSight sight, double coinsShort)
    {
        if (sight.HandInBatch <= 0) return false;
        bool coinsWanted = coinsShort > 0 || sight.Rings.Any(r => r.Kind == RingKind.Unlock && r.PriceInCoins && r.Price > sight.Coins);
        if (!coinsWanted) return false;
        double kept = sight.Rings.Where(r => r.Kind == RingKind.Unlock && !r.PriceInCoins).Sum(r => r.Price);
        return sight.Garbage - kept >= sight.HandInBatch * 3;
    }

    private WalkGoal? Nearest<T>(IEnumerable<T> items, Vector3 avatar, double now, Func<T, WalkGoal> goalOf)
    {
        WalkGoal? best = null;
        float bestDistance = float.MaxValue;
        foreach (var item in items)
        {
            var goal = goalOf(item);
            if (Resting(goal.Key, now)) continue;
            float d = Flat(goal.Spot - avatar);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = goal;
            }
        }
        return best;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>A spot to the nearest metre, so a piece or a gift keeps its name while it settles.</summary>
    public static string Spot(Vector3 p) =>
        "(" + MathF.Round(p.X).ToString(CultureInfo.InvariantCulture) + ", " + MathF.Round(p.Z).ToString(CultureInfo.InvariantCulture) + ")";
}
