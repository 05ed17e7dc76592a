using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>
/// The window of a gift found lying on the island: it offers an amount per island, or four times that with a video.
/// Taking it pays, removes the gift, closes the window and throws a burst at the avatar. The chest gift pays coins,
/// the garbage bundle garbage.
/// </summary>
public abstract class GroundGiftWindow : WindowScript
{
    private const int VideoMultiplier = 4;
    private const int BurstItems = 10;

    public TextLabel? rvTxt;
    private readonly int baseMoney;

    protected GroundGiftWindow(int baseMoney) => this.baseMoney = baseMoney;

    /// <summary>The amount on island 1; every island pays that many times its number.</summary>
    public int BaseMoney => baseMoney;

    /// <summary>The reward mode the video button asks for.</summary>
    protected abstract string VideoMode { get; }

    /// <summary>The amounts follow the island at the moment of showing; nothing changes while it is open.</summary>
    protected override void Update() { }

    public override void SetWindow()
    {
        moneyTxt!.Text = AbbrevationUtility.AbbreviateNumber(baseMoney * GameMaster.mainLevel);
        rvTxt!.Text = AbbrevationUtility.AbbreviateNumber(baseMoney * GameMaster.mainLevel * VideoMultiplier);
    }

    public virtual void OnTapCollect() => GetAmount(false);

    public override void OnTapUpgrade() => OnTapCollect();

    public override void OnTapRV() => AdvertisementManager._Instance.ShowReward(VideoMode);

    /// <summary>Esc and the close control take the plain amount, so the gift is never left half taken.</summary>
    public override void OnCloseTap() => OnTapCollect();

    /// <summary>Pays the amount (four times with the video), removes the gift and closes the window.</summary>
    public void GetAmount(bool _multi)
    {
        int amount = baseMoney * GameMaster.mainLevel;
        if (_multi) amount *= VideoMultiplier;
        Pay(amount);
        var game = GameController._instance;
        game.DestroyGift();
        WindowManager._instance.CloseByEnum(win);
        for (int i = 0; i < BurstItems; i++)
        {
            var b = game.mainChar.characterBody.Position;
            var first = b + new Vector3(Rng.Range(-5f, 5f), Rng.Range(3f, 6f), Rng.Range(-2f, 2f));
            PlayBurstItem(b, first, b);
        }
    }

    protected abstract void Pay(int amount);

    protected abstract void PlayBurstItem(Vector3 start, Vector3 first, Vector3 end);
}
