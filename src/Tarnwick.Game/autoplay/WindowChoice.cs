using Tarnwick.Game.UI;

namespace Tarnwick.Game.Autoplay;

/// <summary>
/// Which button a player presses in the open window or advert: take rewards, open chests, sell toys, buy an upgrade
/// the plan wants, and press a video button only when told to watch videos.
/// </summary>
public static class WindowChoice
{
    public const string Upgrade = "Upgrade Button";
    public const string Collect = "Collect Button";
    public const string Video = "Video Button";
    public const string Close = "Close Button";

    /// <summary>The button to press in a window that stops the avatar, or null to wait (a chest opening, a fill running).</summary>
    public static SeenButton? ForModal(IslandSight sight, bool watchVideos) => sight.OpenWindow switch
    {
        WindowName.levelComplete or WindowName.gift_Chest or WindowName.gift_Recycle =>
            VideoIfWatching(sight, watchVideos) ?? Pressable(sight, Collect),
        WindowName.keyChest => FirstPressable(sight, "Chest ") ?? VideoIfWatching(sight, watchVideos) ?? Pressable(sight, "Close Keys Button")
            ?? Pressable(sight, Close),
        WindowName.inventory => (watchVideos ? FirstPressable(sight, "Video Sell Button") : null) ?? FirstPressable(sight, "Sell Button")
            ?? Pressable(sight, Close),
        _ => Pressable(sight, Close),
    };

    /// <summary>
    /// The button to press in a window that lets the avatar walk on (upgrades, the toy maker): a free video level when
    /// watching, else the upgrade when <paramref name="wantsToPay"/> agrees to its printed price.
    /// </summary>
    public static SeenButton? ForShop(IslandSight sight, bool watchVideos, Func<double, bool> wantsToPay)
    {
        if (sight.OpenWindow == WindowName.toyMaker) return Pressable(sight, "Make Button");
        if (VideoIfWatching(sight, watchVideos) is { } video) return video;
        var upgrade = Pressable(sight, Upgrade);
        if (upgrade == null) return null;
        double price = ShownNumber.Read(upgrade.Caption) ?? double.MaxValue;
        return price <= sight.Coins && wantsToPay(price) ? upgrade : null;
    }

    /// <summary>The printed price of the open window's upgrade, or null when it shows none (fully upgraded).</summary>
    public static double? UpgradePrice(IslandSight sight)
    {
        var upgrade = sight.Buttons.Find(b => b.Name == Upgrade);
        return upgrade == null ? null : ShownNumber.Read(upgrade.Caption);
    }

    /// <summary>In an advert: wait out a video being watched; close an interstitial once its close button shows.</summary>
    public static SeenButton? ForAdvert(IslandSight sight, bool watchingOne)
    {
        if (sight.VideoShowing && watchingOne) return null;
        return sight.Buttons.Find(b => b.Name is "Ad Interstitial Close" or "Ad Video Close");
    }

    private static SeenButton? VideoIfWatching(IslandSight sight, bool watchVideos) => watchVideos ? Pressable(sight, Video) : null;

    private static SeenButton? Pressable(IslandSight sight, string name) => sight.Buttons.Find(b => b.Name == name && b.Pressable);

    private static SeenButton? FirstPressable(IslandSight sight, string prefix) =>
        sight.Buttons.Find(b => b.Pressable && b.Name.StartsWith(prefix, StringComparison.Ordinal));
}
