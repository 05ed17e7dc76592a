/*
 * Pays the level-up reward and advances a gift bar, in two stages. Showing the window runs Open,
 * which writes the texts, moves the bar, grants a gift when it fills, and saves; none of that
 * waits for a tap. Collect then pays the coins, tripled when its argument is true, and closes the
 * window. The bar's count and the kind of gift live in GameMaster, so they carry over from one
 * showing to the next.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>
/// Shown each time the level bar fills: congratulates, moves the gift bar that wins a character or a
/// vacuum every seventh time, and pays a coin reward (three times with a video).
/// </summary>
public class Window_LevelComplete : WindowScript
{
    private const int CharacterGift = 0;
    private const int VacuumGift = 1;
    private const int CoinFlights = 20;

    public GameObject? giftHolder;
    public Image? giftBG;
    public Image? giftFront;
    public TextLabel? percentTxt;
    public TextLabel? rvTxt;
    private int baseMoney = 50;
    private int timesToOpen = 7;

    /// <summary>The opening runs each time the window is shown.</summary>
    protected override void OnEnable() => Open();

    /// <summary>Nothing here refreshes per frame.</summary>
    public override void SetWindow() { }

    /// <summary>Esc and the close control take the plain reward.</summary>
    public override void OnCloseTap() => OnTapCollect();

    public void OnTapCollect() => Collect(false);

    public void OnTapReward() => AdvertisementManager._Instance.ShowReward("levelComplete");

    public void Collect(bool _multi)
    {
        var game = GameController._instance;
        // On island 4 this is 50 * 4 = 200 coins, or 600 when tripled, the same sums Open wrote on
        // the labels.
        int coins = baseMoney * GameMaster.mainLevel;
        if (_multi) coins *= 3;
        game.AddCoin(coins, true);
        WindowManager._instance.CloseByEnum(WindowName.levelComplete);
        // The whole sum is already paid above, so these flights add no coins; each starts and ends
        // at lastPos, with a random point 3 to 6 higher between.
        for (int i = 0; i < CoinFlights; i++)
        {
            var p = game.lastPos;
            float x = Rng.Range(-5f, 5f);
            float y = Rng.Range(3f, 6f);
            float z = Rng.Range(-2f, 2f);
            ParticleManager._instance.PlayCoinMat(p, p + new Vector3(x, y, z), p);
        }
    }

    private void Open()
    {
        var game = GameController._instance;
        levelTxt!.Text = "Level " + GameMaster.characterLevel.ToString(CultureInfo.InvariantCulture) + "<br>Complete!";
        giftHolder!.SetActive(true);

        int kind = GameMaster.levelCompleteModel;
        int models = kind == CharacterGift ? game.characterMeshes.Count : game.vacuums.Count;
        var owned = kind == CharacterGift ? GameMaster.ownedCharacters : GameMaster.ownedVacuums;
        if (owned.Count == models)
        {
            // With this kind fully owned, the next showing turns to the other kind; this one hides
            // the bar and leaves its count as it was.
            GameMaster.levelCompleteModel = kind == CharacterGift ? VacuumGift : CharacterGift;
            giftHolder.SetActive(false);
        }
        else
        {
            int gift = FirstNotOwned(owned, models, out bool found);
            if (found) ShowGiftPicture(kind, gift);
            MoveGiftBar(game, kind, gift);
        }

        moneyTxt!.Text = AbbrevationUtility.AbbreviateNumber(baseMoney * GameMaster.mainLevel);
        rvTxt!.Text = AbbrevationUtility.AbbreviateNumber(baseMoney * GameMaster.mainLevel * 3);
        GameMaster._Instance!.SaveInBackground();
    }

    private void MoveGiftBar(GameController game, int kind, int gift)
    {
        var front = giftFront!;
        // A gift won earlier left the picture at 1.2 times its size.
        giftBG!.Transform.LocalScale = Vector3.One;
        // The bar starts at the old share and runs to the new one: with a count of 2 it goes from
        // 2/7 to 3/7 and the label reads 43%.
        front.FillAmount = GameMaster.levelCompleteGiftCount / (float)timesToOpen;
        GameMaster.levelCompleteGiftCount += 1;
        float filled = GameMaster.levelCompleteGiftCount / (float)timesToOpen;
        Tween.To(front, () => front.FillAmount, v => front.FillAmount = v, filled, 0.4f).SetDelay(0.5f).SetEase(Ease.BackOut);

        if (GameMaster.levelCompleteGiftCount < timesToOpen)
        {
            percentTxt!.Text = (filled * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";
            return;
        }
        giftBG.Transform.TweenLocalScale(1.2f, 1f).SetDelay(0.4f).SetEase(Ease.BackInOut);
        percentTxt!.Text = "Owned!";
        // Reset only after the filled share was worked out, so the bar still runs to full while
        // the next gift starts from zero.
        GameMaster.levelCompleteGiftCount = 0;
        if (kind == VacuumGift)
        {
            GameMaster.ownedVacuums.Add(gift);
            GameMaster.currentVacuum = gift;
            GameMaster.levelCompleteModel = CharacterGift;
        }
        else
        {
            GameMaster.ownedCharacters.Add(gift);
            GameMaster.currentCharacter = gift;
            GameMaster.levelCompleteModel = VacuumGift;
        }
        game.SetCharacter();
    }

    private void ShowGiftPicture(int kind, int gift)
    {
        var store = WindowManager._instance.store;
        if (store == null) return;
        var pictures = kind == CharacterGift ? store.charactersSprite : store.vacuumsSprite;
        // A gift with no picture in the store leaves the last picture in place.
        if (gift >= pictures.Count) return;
        giftBG!.Sprite = pictures[gift];
        giftFront!.Sprite = pictures[gift];
    }

    /// <summary>
    /// Takes the lowest index not yet owned, so gifts come in list order: with 0 and 2 owned it
    /// gives 1.
    /// </summary>
    private static int FirstNotOwned(List<int> owned, int models, out bool found)
    {
        for (int i = 0; i < models; i++)
        {
            if (!owned.Contains(i))
            {
                found = true;
                return i;
            }
        }
        found = false;
        return 0;
    }
}
