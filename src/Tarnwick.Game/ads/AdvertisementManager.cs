using Tarnwick.Engine;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Ads;

/// <summary>
/// The game's one contact with the ad service, and the owner of the game's time scale: play runs 1.2 times faster
/// than the wall clock and stands still (0) while a rewarded video plays. It shows a banner, offers an interstitial
/// on window closes at most once per 45 s of game time, keeps the video buttons pressable only while a video can
/// play, and hands each earned reward to the window of its mode. Failed loads are asked again 5 s later. The first
/// manager lives for the whole run; a copy that a later scene brings along removes itself.
/// </summary>
public partial class AdvertisementManager : Behaviour
{
    /// <summary>Game time per real second during play.</summary>
    public const float PlayTimeScale = 1.2f;

    /// <summary>Game seconds that must have passed (strictly more) before the next interstitial.</summary>
    public const float InterstitialPacing = 45f;

    /// <summary>Game seconds between two questions about video availability.</summary>
    public const float PollSeconds = 3f;

    /// <summary>Game seconds from a failed load to the next request of that format.</summary>
    public const float RetrySeconds = 5f;

    public static AdvertisementManager _Instance = null!;

    // Room for every video button of the islands' windows, so one shown for the first time grows nothing.
    public List<Button> buttons = new(16);
    private string modeString = "";
    public float interstitialCheck;
    private float buttonsCheck;
    public bool isReady;
    private string[] _bannerAdUnits = [];
    private string[] _interstitialAdUnits = [];
    private string[] _rewardedAdAdUnits = [];
    public bool isInitilized;

    private IAdMediationSdk sdk = null!;
    private bool isLive;

    /// <summary>The mode of the video asked for last; "" when there is none.</summary>
    public string ModeString => modeString;

    protected override void Awake() => Time.TimeScale = PlayTimeScale;

    protected override void OnEnable()
    {
        if (_Instance == null || _Instance.IsDestroyed)
        {
            _Instance = this;
            isLive = true;
            GameObject.DontDestroyOnLoad(GameObject.Transform.Root.GameObject);
            return;
        }
        if (_Instance != this) GameObject.Destroy(GameObject);
    }

    protected override void Start()
    {
        if (!isLive) return;
        var settings = ServiceSettings.Current;
        _bannerAdUnits = [settings?.BannerAdUnit ?? ""];
        _interstitialAdUnits = [settings?.InterstitialAdUnit ?? ""];
        _rewardedAdAdUnits = [settings?.RewardedAdUnit ?? ""];
        sdk = AdMediation.Current;
        sdk.Initialized += OnInitialized;
        sdk.RewardedVideoFailed += OnRewardedVideoFailedEvent;
        sdk.RewardedVideoReceivedReward += OnRewardedVideoReceivedRewardEvent;
        sdk.RewardedVideoClosed += OnRewardedVideoClosedEvent;
        sdk.RewardedVideoShowFailed += OnRewardedVideoShowFailedEvent;
        sdk.InterstitialFailed += OnInterstitialFailedEvent;
        sdk.InterstitialDismissed += OnInterstitialDismissedEvent;
        sdk.BannerLoaded += OnAdLoadedEvent;
        sdk.BannerFailed += OnAdFailedEvent;
    }

    protected override void Update()
    {
        if (!isLive) return;
        float dt = Time.DeltaTime;
        interstitialCheck += dt;
        buttonsCheck += dt;
        if (buttonsCheck >= PollSeconds && isInitilized)
        {
            buttonsCheck = 0f;
            CheckConnection();
        }
    }

    public void OnInitialized()
    {
        sdk.RegisterBannerAdUnits(_bannerAdUnits);
        sdk.RegisterInterstitialAdUnits(_interstitialAdUnits);
        sdk.RegisterRewardedVideoAdUnits(_rewardedAdAdUnits);
        DebugLog.Log("KV_Initialized");
        isInitilized = true;
        RequestRewardBasedVideo();
        RequestInterstitial();
        LoadBanner();
        CheckConnection();
    }

    /// <summary>The availability poll: one question to the service, and every listed video button follows the answer.</summary>
    private void CheckConnection()
    {
        bool available = sdk.HasRewardedVideo(_rewardedAdAdUnits[0]);
        SetButtons(available);
        isReady = available;
    }

    private void SetButtons(bool interactable)
    {
        for (int i = 0; i < buttons.Count; i++) buttons[i].Interactable = interactable;
    }

    /// <summary>With <paramref name="_start"/> false, restarts the interstitial pacing clock.</summary>
    public void SetInterTime(bool _start)
    {
        if (!_start) interstitialCheck = 0f;
    }
}
