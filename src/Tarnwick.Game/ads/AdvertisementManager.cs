using Tarnwick.Engine;

namespace Tarnwick.Game.Ads;

/// <summary>The game's one contact with the ad service: banner, paced interstitials and rewarded videos.</summary>
public class AdvertisementManager : Behaviour
{
    public static AdvertisementManager _Instance = null!;

    public List<Button> buttons = new();

    public void ShowReward(string mod) { }

    public bool ShowInterstitial() => false;
}
