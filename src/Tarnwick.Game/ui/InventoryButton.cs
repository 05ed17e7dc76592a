using System.Globalization;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>
/// One sell row of the backpack: the toy's picture, how many are held, and two prices, plain and with a video
/// (three times as much). It refreshes itself after a sale, or goes when the last one is sold.
/// </summary>
public class InventoryButton : Behaviour
{
    public TextLabel? collectMoneyTxt;

    /// <summary>The plain sell button, which shakes when there is no toy left to sell.</summary>
    public Button? collectBtn;
    public TextLabel? rvMoneyTxt;
    public TextLabel? countTxt;
    public Image? img;
    public int num;
    private int count;

    /// <summary>The count the row last showed.</summary>
    public int Count => count;

    public void Set(int _num)
    {
        num = _num;
        count = GameMaster.inventory.TryGetValue(_num, out int held) ? held : 0;
        var toys = GameController._instance.toys;
        if (img != null && _num >= 0 && _num < toys.Count) img.Sprite = toys[_num].toy2DImage;
        if (countTxt != null) countTxt.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
        if (collectMoneyTxt != null) collectMoneyTxt.Text = "+" + AbbrevationUtility.AbbreviateNumber(GetAmount(false));
        if (rvMoneyTxt != null) rvMoneyTxt.Text = "+" + AbbrevationUtility.AbbreviateNumber(GetAmount(true));
    }

    /// <summary>Shows the new count and prices, or removes the row once the toy is gone.</summary>
    public void Set()
    {
        if (!IsHeld(num))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Set(num);
    }

    /// <summary>What one toy of this row sells for: 20 to 65 per island number by the toy's last digit, three times that with a video.</summary>
    public int GetAmount(bool _multi)
    {
        int digit = num % 10;
        return _multi ? GameMaster.mainLevel * (60 + 15 * digit) : GameMaster.mainLevel * (20 + 5 * digit);
    }

    /// <summary>Sells one toy; a row whose toy is gone says so rather than doing nothing.</summary>
    public void OnTapCollect()
    {
        if (!IsHeld(num))
        {
            if (collectBtn != null && !IsDestroyed) RefusedPayment.Play(collectBtn, collectMoneyTxt);
            return;
        }
        WindowManager._instance.inventoryPanel.OnCollectTap(this);
    }

    public void OnTapRV() => WindowManager._instance.inventoryPanel.OnTapRV(this);

    public static bool IsHeld(int _num) => GameMaster.inventory.TryGetValue(_num, out int held) && held > 0;
}
