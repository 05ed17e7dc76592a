using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;

namespace Tarnwick.Game.Platform.Ads;

/// <summary>
/// Where the local ad network shows itself: the banner strip at the foot of the screen, and the full-screen video
/// card (the game's own pictures bobbing, a countdown and a close button) and interstitial card over everything.
/// It moves the network on by real time each frame, so a video keeps counting while the game stands still. One
/// lives for the whole run, like the network. Esc closes what covers the screen, as its close button would.
/// </summary>
public class LocalAdScreen : Behaviour
{
    public static LocalAdScreen? _Instance;

    public LocalAdNetwork network = null!;
    public GameObject banner = null!;
    public GameObject video = null!;
    public TextLabel videoCountdown = null!;
    public Image videoProgress = null!;
    public Button videoClose = null!;
    public List<Transform> videoPictures = new();
    public GameObject interstitial = null!;
    public TextLabel interstitialCountdown = null!;
    public Button interstitialClose = null!;

    private int shownSecond = -1;

    protected override void OnEnable()
    {
        if (_Instance == null || _Instance.IsDestroyed)
        {
            _Instance = this;
            GameObject.DontDestroyOnLoad(GameObject.Transform.Root.GameObject);
            return;
        }
        if (_Instance != this) GameObject.Destroy(GameObject);
    }

    protected override void Start()
    {
        videoClose.Clicked += network.Close;
        interstitialClose.Clicked += network.Close;
        Refresh();
    }

    protected override void Update()
    {
        if (_Instance != this) return;
        if (Input.GetKeyDown(Key.Escape)) network.Close();
        network.Advance(Time.UnscaledDeltaTime);
        Refresh();
    }

    private void Refresh()
    {
        var showing = network.Showing;
        SetActive(banner, network.BannerVisible);
        SetActive(video, showing == LocalAdShowing.RewardedVideo);
        SetActive(interstitial, showing == LocalAdShowing.Interstitial);
        if (showing == LocalAdShowing.RewardedVideo) RefreshVideo();
        else if (showing == LocalAdShowing.Interstitial) RefreshInterstitial();
        else shownSecond = -1;
    }

    private void RefreshVideo()
    {
        float t = network.ShownSeconds;
        videoProgress.FillAmount = Math.Clamp(t / LocalAdNetwork.VideoSeconds, 0f, 1f);
        for (int i = 0; i < videoPictures.Count; i++)
        {
            float phase = t * 3f + i * 1.3f;
            videoPictures[i].LocalScale = new Vector3(1f + 0.12f * MathF.Sin(phase));
            videoPictures[i].LocalEulerAngles = new Vector3(0f, 0f, 10f * MathF.Sin(phase * 0.7f));
        }
        int left = network.VideoSecondsLeft;
        if (left == shownSecond) return;
        shownSecond = left;
        // Written in place: the countdown changes every second the card is up.
        Span<char> text = stackalloc char[NumberText.Room];
        videoCountdown.SetText(NumberText.Whole(text, left, "Reward in "));
    }

    private void RefreshInterstitial()
    {
        bool closeable = network.InterstitialCloseable;
        SetActive(interstitialClose.GameObject, closeable);
        int left = closeable ? 0 : (int)MathF.Ceiling(LocalAdNetwork.InterstitialCloseAfterSeconds - network.ShownSeconds);
        if (left == shownSecond) return;
        shownSecond = left;
        if (closeable)
        {
            interstitialCountdown.Text = "";
            return;
        }
        Span<char> text = stackalloc char[NumberText.Room];
        interstitialCountdown.SetText(NumberText.Whole(text, left, "Close in "));
    }

    private static void SetActive(GameObject go, bool active)
    {
        if (go.ActiveSelf != active) go.SetActive(active);
    }
}
