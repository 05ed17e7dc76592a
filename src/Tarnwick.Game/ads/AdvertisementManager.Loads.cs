/*
 * Keeps a rewarded video, an interstitial and a banner on request from the ad service. Start must
 * have filled the ad unit arrays and sdk before a request runs, and OnInitialized makes the first
 * three. From then on the service's events drive it: a failure queues a delayed retry in that
 * format's own sequence, a dismissed interstitial asks for the next at once, and a loaded banner
 * is shown.
 */
using System.Collections;
using Tarnwick.Engine;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Ads;

/// <summary>The requests of the three formats, their retries after a failed load, the banner and the interstitial.</summary>
public partial class AdvertisementManager
{
    private const float BannerWidth = 320f;
    private const float BannerHeight = 50f;

    private Sequence? RewardTimer;
    private Sequence? InterTimer;
    private Sequence? BannerTimer;

    private void RequestRewardBasedVideo()
    {
        sdk.RequestRewardedVideo(_rewardedAdAdUnits[0], null, null, null, AdMediation.NoLocation, AdMediation.NoLocation, null);
        DebugLog.Log("KV_RewardedRequest");
    }

    private void RequestInterstitial()
    {
        sdk.RequestInterstitial(_interstitialAdUnits[0], "", "");
        DebugLog.Log("KV_InterstitialRequest");
    }

    private void LoadBanner()
    {
        sdk.RequestBanner(_bannerAdUnits[0], BannerPosition.BottomCenter, BannerWidth, BannerHeight, "", "");
        DebugLog.Log("KV_BannerRequest");
    }

    private void LoadRewardWithTime()
    {
        // Drops a retry still waiting, so two failures within the wait lead to one request, timed
        // from the later failure.
        StopSequence(RewardTimer);
        RewardTimer = StartSequence(AfterRetryWait(RequestRewardBasedVideo));
    }

    private void LoadInterWithTime()
    {
        StopSequence(InterTimer);
        InterTimer = StartSequence(AfterRetryWait(RequestInterstitial));
    }

    private void LoadNativeBannerWithTime()
    {
        StopSequence(BannerTimer);
        BannerTimer = StartSequence(AfterRetryWait(LoadBanner));
    }

    private static IEnumerator AfterRetryWait(Action request)
    {
        // The request runs once per wait; if that load fails too, its failure event starts the
        // next wait.
        yield return new WaitForSeconds(RetrySeconds);
        request();
    }

    public void OnRewardedVideoFailedEvent(string adUnitId, string errorMsg)
    {
        LoadRewardWithTime();
        DebugLog.Log("KV_RewardedFailed");
    }

    public void OnInterstitialFailedEvent(string adUnitId, string errorCode)
    {
        LoadInterWithTime();
        DebugLog.Log("KV_InterFailed");
    }

    public void OnAdFailedEvent(string adUnitId, string error)
    {
        LoadNativeBannerWithTime();
        DebugLog.Log("KV_BannerFailed");
    }

    public void OnInterstitialDismissedEvent(string adUnitId) => RequestInterstitial();

    public void OnAdLoadedEvent(string adUnitId, float i) => ShowBannerAd();

    private void ShowBannerAd()
    {
        sdk.ShowBanner(_bannerAdUnits[0], true);
        LogEvent("Banner_Shown");
    }

    /// <summary>Offers an interstitial as a window closes; true when one was shown. The game does not pause for it.</summary>
    public bool ShowInterstitial()
    {
        // Exactly 45 is still too soon. This method resets the clock only past both checks, so a
        // close with no ad ready leaves it running and the next close can try again.
        if (!(interstitialCheck > InterstitialPacing)) return false;
        // sdk stays null until Start has filled the unit arrays, so testing it first also keeps
        // the index off an empty array.
        if (sdk == null || !sdk.IsInterstitialReady(_interstitialAdUnits[0])) return false;
        interstitialCheck = 0f;
        sdk.ShowInterstitial(_interstitialAdUnits[0]);
        LogEvent("Interstitial_Shown");
        return true;
    }

    /// <summary>An ad milestone for both measurement services, the social one first.</summary>
    private static void LogEvent(string name)
    {
        AnalyticsManager._Instance.LogSocialEvent(name);
        AnalyticsManager._Instance.LogAnalyticsEvent(name);
    }
}
