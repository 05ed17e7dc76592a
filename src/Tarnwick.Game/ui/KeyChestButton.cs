using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>One chest of the key chest: closed until a key opens it, then its coins or the best prize.</summary>
public class KeyChestButton : Behaviour
{
    public Window_KeyChest? mainWindow;
    public GameObject? chest;
    public GameObject? best;
    public Image? bestImg;
    public GameObject? coin;
    public TextLabel? coinTxt;

    private Button? button;

    /// <summary>Whether this chest is still closed in this showing of the window.</summary>
    public bool IsClosed => chest != null && chest.ActiveSelf;

    /// <summary>Each showing of the window closes every chest again, pressable while a key is there to open it.</summary>
    protected override void OnEnable()
    {
        chest!.SetActive(true);
        best!.SetActive(false);
        coin!.SetActive(false);
        Own().Interactable = GameMaster.keys > 0;
    }

    public void OnButtonTap()
    {
        if (GameMaster.keys <= 0) return;
        chest!.SetActive(false);
        Own().Interactable = false;
        mainWindow!.GetTheButton(this);
    }

    public void ShowCoin(int _amount)
    {
        coin!.SetActive(true);
        coinTxt!.Text = "+" + AbbrevationUtility.AbbreviateNumber(_amount);
    }

    public void ShowBestPrize(Sprite? _sprtie)
    {
        best!.SetActive(true);
        bestImg!.Sprite = _sprtie;
    }

    /// <summary>A closed chest is pressable exactly while a key is there to open it; an open one stays as it is.</summary>
    public void SetOpenable(bool _keysLeft)
    {
        if (IsClosed) Own().Interactable = _keysLeft;
    }

    private Button Own() => button ??= GetComponent<Button>()!;
}
