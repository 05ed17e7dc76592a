using Tarnwick.Engine;

namespace Tarnwick.Game.Ads;

/// <summary>
/// The game's one contact with the ad service, and the owner of the game's time scale: play runs
/// 1.2 times faster than the wall clock. The first manager lives for the whole run; a copy that a
/// later scene brings along removes itself. Banners, interstitials and rewarded videos come with the
/// ad service; until then no video is ever ready, so video buttons grant nothing and no
/// interstitial is shown.
/// </summary>
public class AdvertisementManager : Behaviour
{
    /// <summary>Game time per real second during play.</summary>
    public const float PlayTimeScale = 1.2f;

    public static AdvertisementManager _Instance = null!;

    public List<Button> buttons = new();
    private string modeString = "";

    protected override void Awake() => Time.TimeScale = PlayTimeScale;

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

    /// <summary>Asks for a rewarded video for a reward mode; the mode is remembered even when none can play.</summary>
    public void ShowReward(string mod) => modeString = mod;

    /// <summary>Offers an interstitial on a window close; true when one was shown.</summary>
    public bool ShowInterstitial() => false;
}
