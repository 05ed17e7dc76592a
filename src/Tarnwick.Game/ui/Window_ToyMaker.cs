using System.Globalization;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;

namespace Tarnwick.Game.UI;

/// <summary>
/// The toy maker's window: the garbage price of one gift, a fill that mirrors the building's bar, a buy button that is
/// pressable only while the building can start, and a status line counting down the making and the cool-down. The
/// building does the work; this only reads it and passes the tap on. It does not stop the avatar.
/// </summary>
public class Window_ToyMaker : WindowScript
{
    public const string MakingText = "Making...<br>";
    public const string CoolDownText = "Cool Down...<br>";

    public TextLabel? amountTxt;
    public TextLabel? notifTxt;
    public Button? btn;
    public Image? filler;
    public GameObject? buttonInside;
    public Building_ToyMaker? btm;

    private string? shownCaption;
    private int shownSeconds;

    /// <summary>The price read when the window was shown.</summary>
    public int Amount => amount;

    protected override void OnEnable()
    {
        if (btm != null)
        {
            amount = btm.GetTheAmount();
            if (amountTxt != null) amountTxt.Text = AbbrevationUtility.AbbreviateNumber(amount);
        }
        SetWindow();
    }

    /// <summary>The per-frame refresh: the fill, the button and the status line.</summary>
    public override void SetWindow()
    {
        if (btm == null) return;
        Set(btm.BarFill);
        // The fill mirrors the building's bar in colour too: green while making, red through the cool-down.
        if (filler != null) filler.Color = btm.isCoolDown ? Building_ToyMaker.CoolingColor : Building_ToyMaker.WorkingColor;
        if (btm.isActive) ShowStatus(MakingText, btm.productDownTime - btm.timer);
        else if (btm.isCoolDown) ShowStatus(CoolDownText, btm.coolDownTime - btm.timer);
        else
        {
            buttonInside?.SetActive(true);
            shownCaption = null;
            if (notifTxt != null) notifTxt.Text = "";
        }
    }

    /// <summary>The buy button follows whether a run can start; the fill shows <paramref name="_perc"/>.</summary>
    public void Set(float _perc)
    {
        if (btn != null) btn.Interactable = btm != null && btm.EnoughMoney();
        if (filler != null) filler.FillAmount = _perc;
    }

    public void Buy() => btm?.PutMaterial();

    public void CloseBtn() => WindowManager._instance.CloseByEnum(WindowName.toyMaker);

    public override void OnCloseTap() => CloseBtn();

    private void ShowStatus(string caption, float secondsLeft)
    {
        buttonInside?.SetActive(false);
        if (notifTxt == null) return;
        int whole = (int)MathF.Round(Math.Max(secondsLeft, 0f), MidpointRounding.AwayFromZero);
        // The label is only rewritten when the second or the phase changes, so steady frames build no strings.
        if (ReferenceEquals(caption, shownCaption) && whole == shownSeconds) return;
        shownCaption = caption;
        shownSeconds = whole;
        Span<char> text = stackalloc char[NumberText.Room];
        notifTxt.SetText(NumberText.Whole(text, whole, caption));
    }
}
