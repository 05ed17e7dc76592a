using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>
/// The backpack: a sell tab with one row per toy kind held, each selling one toy per tap for coins or for three
/// times as much with a video, and a collection tab of every toy in the catalogue, lit for toys ever owned. The rows
/// are built afresh each time the window opens and follow every sale; the window stays open through any number of
/// sales and keeps the avatar stopped.
/// </summary>
public class Window_Inventory : WindowScript
{
    public const string RewardMode = "inventory";

    public List<GameObject> buttons = new();
    public GameObject? holderParent;
    public GameObject? buttonPrefab;
    public Transform? holder;
    public InventoryButton? currentInvButton;
    public GameObject? sellObj;
    public GameObject? ownedObj;
    public GameObject? ownedPrefab;
    public List<InventoryOwned> owned = new();
    public Transform? ownedHolder;
    public Transform? sellBtn;
    public Transform? ownedBtn;

    /// <summary>Shown while the player holds no toy, so the sell tab is never a blank card.</summary>
    public GameObject? emptyTxt;

    private bool tilesBuilt;

    /// <summary>The opening: the rows rebuilt from what is held, on the sell tab.</summary>
    protected override void OnEnable()
    {
        for (int i = 0; i < buttons.Count; i++) GameObject.Destroy(buttons[i]);
        buttons.Clear();
        if (buttonPrefab != null && holder != null)
        {
            foreach (var (toy, held) in GameMaster.inventory)
            {
                if (held <= 0) continue;
                var row = GameObject.Instantiate(buttonPrefab, holder);
                row.SetActive(true);
                row.GetComponent<InventoryButton>()!.Set(toy);
                buttons.Add(row);
            }
        }
        ShowRowArea();
        sellObj?.SetActive(true);
        ownedObj?.SetActive(false);
        MarkTabs(sellShown: true);
    }

    protected override void Start() => BuildTiles();

    /// <summary>Nothing to refresh per frame: the rows follow the sales themselves.</summary>
    public override void SetWindow() { }

    /// <summary>One tile per toy of the catalogue, made once.</summary>
    public void BuildTiles()
    {
        if (tilesBuilt || ownedPrefab == null || ownedHolder == null) return;
        tilesBuilt = true;
        int toys = GameController._instance.toys.Count;
        for (int i = 0; i < toys; i++)
        {
            var tile = GameObject.Instantiate(ownedPrefab, ownedHolder);
            tile.SetActive(true);
            var o = tile.GetComponent<InventoryOwned>()!;
            owned.Add(o);
            o.Set(i);
        }
    }

    public void ShowSell()
    {
        sellObj?.SetActive(true);
        ownedObj?.SetActive(false);
        MarkTabs(sellShown: true);
        PulseTab(sellBtn);
        AudioManager._Instance.button.StartPlay();
    }

    public void ShowOwned()
    {
        ownedObj?.SetActive(true);
        sellObj?.SetActive(false);
        MarkTabs(sellShown: false);
        PulseTab(ownedBtn);
        BuildTiles();
        for (int i = 0; i < owned.Count; i++) owned[i].Set(i);
        AudioManager._Instance.button.StartPlay();
    }

    public void OnCollectTap(InventoryButton _inv)
    {
        currentInvButton = _inv;
        Collect(false);
    }

    /// <summary>Asks for a video; the toy is sold only when its reward arrives.</summary>
    public void OnTapRV(InventoryButton _inv)
    {
        currentInvButton = _inv;
        AdvertisementManager._Instance.ShowReward(RewardMode);
    }

    /// <summary>
    /// Sells one toy of the chosen row, for the video price with <paramref name="_multi"/>. A toy no longer held (a
    /// second tap on a row already emptied, a reward arriving after the toy was sold) pays nothing.
    /// </summary>
    public virtual void Collect(bool _multi)
    {
        var row = currentInvButton;
        if (row == null || !InventoryButton.IsHeld(row.num)) return;
        var game = GameController._instance;
        game.AddCoin(row.GetAmount(_multi), true);
        int toy = row.num;
        game.RemoveToy(toy);
        // The row of that toy shows the new count, or goes; after a reopening it is a new row, found by its toy.
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            var shown = buttons[i].GetComponent<InventoryButton>();
            if (shown == null || shown.num != toy) continue;
            shown.Set();
            if (!InventoryButton.IsHeld(toy)) buttons.RemoveAt(i);
        }
        ShowRowArea();
    }

    public void ClosePanel() => WindowManager._instance.CloseByEnum(WindowName.inventory);

    public override void OnCloseTap() => ClosePanel();

    private void ShowRowArea()
    {
        bool any = buttons.Count > 0;
        holderParent?.SetActive(any);
        emptyTxt?.SetActive(!any);
    }

    private void MarkTabs(bool sellShown)
    {
        sellBtn?.GameObject.GetComponent<TabButton>()?.Select(sellShown);
        ownedBtn?.GameObject.GetComponent<TabButton>()?.Select(!sellShown);
    }

    private static void PulseTab(Transform? tab)
    {
        if (tab == null) return;
        tab.StopTweens();
        tab.LocalScale = Vector3.One;
        tab.TweenLocalScale(new Vector3(1f, 2f, 1f), 1f).SetEase(Ease.Punch);
    }
}
