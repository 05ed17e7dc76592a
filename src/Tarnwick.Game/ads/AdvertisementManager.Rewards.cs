using System.Collections;
using Tarnwick.Engine;
using Tarnwick.Game.Platform;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Ads;

/// <summary>Rewarded videos: asking for one, the pause while it plays, and the reward of its mode.</summary>
public partial class AdvertisementManager
{
    /// <summary>Between the show and the video's close (or failed show): the pause may start only in this span.</summary>
    private bool videoPlaying;

    /// <summary>Whether a rewarded video covers the game now.</summary>
    public bool VideoPlaying => videoPlaying;

    /// <summary>Asks for a rewarded video for a reward mode; the mode is remembered even when none can play.</summary>
    public void ShowReward(string mod)
    {
        modeString = mod;
        if (!isReady) return;
        interstitialCheck = 0f;
        ShowRewardedVideo();
    }

    private void ShowRewardedVideo()
    {
        // The video in hand is spent: no second show until a poll finds the next one, so a quick second press
        // cannot ask for a video that is not there.
        isReady = false;
        SetButtons(false);
        videoPlaying = true;
        sdk.ShowRewardedVideo(_rewardedAdAdUnits[0], null);
        MainThreadDispatcher.Enqueue(SetTime(0f));
    }

    /// <summary>Sets the time scale when it first runs and ends a frame later. A pause that arrives after the video already ended is dropped.</summary>
    private IEnumerator SetTime(float t)
    {
        if (t > 0f || videoPlaying) Time.TimeScale = t;
        yield return null;
    }

    public void OnRewardedVideoReceivedRewardEvent(string adUnitId, string label, float amount) => OnCompleteRewardedShow();

    private void OnCompleteRewardedShow()
    {
        Time.TimeScale = PlayTimeScale;
        LogEvent("All_Rewards");
        var row = RewardModes.Find(modeString);
        if (row != null)
        {
            LogEvent(row.EventName);
            // A reward belongs to the window that asked for it: one closed meanwhile (its plain payout taken) gets nothing more.
            var windows = WindowManager._instance;
            if (windows != null && !windows.IsDestroyed && windows.CurrentWindow == row.Window) row.Grant(windows);
        }
        modeString = "";
    }

    /// <summary>With or without its reward, play goes on and the next video is asked for.</summary>
    public void OnRewardedVideoClosedEvent(string adUnitId)
    {
        EndVideo();
        RequestRewardBasedVideo();
    }

    /// <summary>No video could play after all: play goes on, nothing is granted, and the next one is asked for.</summary>
    public void OnRewardedVideoShowFailedEvent(string adUnitId, string error)
    {
        EndVideo();
        RequestRewardBasedVideo();
    }

    private void EndVideo()
    {
        videoPlaying = false;
        Time.TimeScale = PlayTimeScale;
    }
}
