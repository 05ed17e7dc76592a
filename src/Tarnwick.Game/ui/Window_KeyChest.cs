using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>
/// The key chest: nine closed chests, each key opens one. Most hold a few coins per island; one opening of each
/// chest game, drawn when the window opens, holds the best prize, a toy shown at the top. When the keys run out the
/// player closes the window or watches a video for three more keys and opens more chests of the same game.
/// </summary>
public class Window_KeyChest : WindowScript
{
    /// <summary>Chests in a game; the prize hides among this many openings and the refill is offered below it.</summary>
    public const int ChestCount = 9;

    private const int MinCoins = 5;
    private const int MaxCoinsExclusive = 20;

    private bool prizeDone;
    private int openCount;
    private int prizeNumber;
    private int bestPrizeNumber;

    /// <summary>The end-of-keys controls (close and video), shown once the keys run out.</summary>
    public GameObject? buttons;
    public GameObject? rvButton;
    public Image? bestPrizeImage;
    public List<GameObject> keys = new();

    /// <summary>The chests, so running out of keys can grey the ones still closed.</summary>
    public List<KeyChestButton> chests = new();

    public bool PrizeDone => prizeDone;
    public int OpenCount => openCount;
    public int PrizeNumber => prizeNumber;
    public int BestPrizeNumber => bestPrizeNumber;

    /// <summary>The opening runs each time the window is shown: a new chest game.</summary>
    protected override void OnEnable()
    {
        prizeDone = false;
        openCount = 0;
        prizeNumber = Rng.Range(0, ChestCount);
        var toys = GameController._instance.toys;
        bestPrizeNumber = Rng.Range(0, toys.Count);
        // Without a toy catalogue there is no prize to hide: every chest pays coins.
        if (toys.Count == 0) prizeDone = true;
        else if (bestPrizeImage != null) bestPrizeImage.Sprite = toys[bestPrizeNumber].toy2DImage;
        buttons!.SetActive(false);
        SetKeys();
        // Opened with no key at all (nothing in play does this), it offers the end-of-keys controls at once.
        if (GameMaster.keys <= 0) Check();
    }

    /// <summary>Nothing here refreshes per frame.</summary>
    protected override void Update() { }

    public override void SetWindow() { }

    public void GetTheButton(KeyChestButton _btn)
    {
        var game = GameController._instance;
        int r = Rng.Range(MinCoins, MaxCoinsExclusive);
        if (prizeDone || openCount != prizeNumber)
        {
            int coins = r * GameMaster.mainLevel;
            _btn.ShowCoin(coins);
            game.AddCoin(coins, true);
        }
        else
        {
            _btn.ShowBestPrize(game.toys[bestPrizeNumber].toy2DImage);
            game.AddToy(bestPrizeNumber);
            AudioManager._Instance.rainbow.StartPlay();
            prizeDone = true;
        }
        openCount += 1;
        GameMaster.keys -= 1;
        game.AddKey(0);
        Check();
    }

    /// <summary>Offers the end-of-keys controls once the keys are spent; the video only while chests stay closed.</summary>
    public void Check()
    {
        bool outOfKeys = GameMaster.keys <= 0;
        if (outOfKeys)
        {
            buttons!.SetActive(true);
            rvButton!.SetActive(openCount < ChestCount);
        }
        // A closed chest with no key to open it is greyed, so it does not look tappable.
        for (int i = 0; i < chests.Count; i++) chests[i].SetOpenable(!outOfKeys);
        SetKeys();
    }

    public void SetKeys()
    {
        for (int i = 0; i < keys.Count; i++) keys[i].SetActive(i < GameMaster.keys);
    }

    public void OnTapRewarded() => AdvertisementManager._Instance.ShowReward("key");

    public override void OnTapRV() => OnTapRewarded();

    /// <summary>The video's reward: three more keys for the same chest game.</summary>
    public void Resume()
    {
        GameController._instance.AddKey(3);
        buttons!.SetActive(false);
        for (int i = 0; i < chests.Count; i++) chests[i].SetOpenable(true);
        SetKeys();
    }

    public void Close()
    {
        WindowManager._instance.CloseByEnum(WindowName.keyChest);
        if (prizeDone && GameController._instance.toys.Count > 0) GameController._instance.ShowToy(false, false, bestPrizeNumber);
    }

    /// <summary>The corner control and Esc: keys not spent stay in the key row for the next chest game.</summary>
    public override void OnCloseTap() => Close();
}
