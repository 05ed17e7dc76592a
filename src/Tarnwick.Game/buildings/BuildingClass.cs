using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// Base of every building: a locked look with a price in coins or garbage, an open look, and the operations through
/// which zones, garbage areas, the worker and windows talk to the concrete kinds. What is still owed is kept in
/// <see cref="GameMaster.buildings"/> under the building key (name, "_", island number), so a half-paid building
/// stays half paid across runs; prices grow with the island number. A stored 0 means open; a building never locks
/// again. The price is in one currency: coins when <see cref="coinToOpen"/> is above 0, otherwise garbage.
/// </summary>
public class BuildingClass : Behaviour
{
    /// <summary>Seconds the opening effect stays before it is removed.</summary>
    public const float OpenParticleLifetime = 2f;

    public WindowName windowToShow;
    public string buildingName = "";
    public int coinToOpen;
    public int garbageToOpen;
    public int coinToClaim;
    public int garbageToClaim;
    public GameObject? onMode;
    public GameObject? offMode;
    public WorldText? countTxt;
    public SpriteRenderer? matSprite;
    public GameObject? openParticle;
    public bool levelAdder;
    public GameObject? objToShow;

    /// <summary>
    /// First-frame set-up: the name becomes the building key, a building seen for the first time on this island
    /// records its price scaled by the island number, and the stored remaining price is restored and shown.
    /// Kinds with a set-up of their own run this first.
    /// </summary>
    protected override void Start()
    {
        int level = GameMaster.mainLevel;
        buildingName = buildingName + "_" + level.ToString(CultureInfo.InvariantCulture);
        var stored = GameMaster.buildings;
        if (!stored.TryGetValue(buildingName, out int remaining))
        {
            remaining = coinToOpen >= 1 ? coinToOpen * level : garbageToOpen >= 1 ? garbageToOpen * level : 0;
            stored.Add(buildingName, remaining);
            coinToOpen *= level;
            garbageToOpen *= level;
        }
        if (coinToOpen >= 1) coinToOpen = remaining;
        else if (garbageToOpen >= 1) garbageToOpen = remaining;
        CanOpenNow(false);
        SetText();
    }

    public virtual void OnOpenBuilding() { }

    public virtual int ClaimTheCoin() => coinToClaim;

    public virtual int ClaimTheGarbage() => garbageToClaim;

    public virtual void ShowTheWindow() => WindowManager._instance.ShowByEnum(windowToShow, onMode);

    public virtual void CloseTheWindow() => WindowManager._instance.CloseByEnum(windowToShow);

    public virtual void GetMaterial(Vector3 _endPos, bool _isStay) { }

    public virtual void AddMaterial(int _count) { }

    public virtual void GetConversion() { }

    public virtual void PutMaterial() { }

    public virtual void OnGarbageClean() { }

    public virtual bool CanOpenWindow() => true;

    public virtual void OnGarbageNotClean() { }

    /// <summary>
    /// Shows the look that fits the price and tells whether the building is open. With <paramref name="_new"/> an
    /// open building also runs its opening effects: its own opening, the stage advance, the camera presentation and
    /// the opening burst, in that order.
    /// </summary>
    public bool CanOpenNow(bool _new)
    {
        if (coinToOpen != 0 || garbageToOpen != 0)
        {
            offMode?.SetActive(true);
            onMode?.SetActive(false);
            return false;
        }
        onMode?.SetActive(true);
        offMode?.SetActive(false);
        if (!_new) return true;

        OnOpenBuilding();
        if (levelAdder) LevelController._instance.NextLevel();
        if (objToShow != null) LevelController._instance.ShowBuilding(objToShow);
        if (openParticle != null)
        {
            var at = (offMode ?? GameObject).Transform.Position;
            var burst = GameObject.Instantiate(openParticle, at, Quaternion.Identity);
            GameObject.Destroy(burst, OpenParticleLifetime);
        }
        return true;
    }

    /// <summary>Shows the remaining price and the icon of its currency.</summary>
    public void SetText()
    {
        if (countTxt == null) return;
        var game = GameController._instance;
        if (matSprite != null) matSprite.Sprite = coinToOpen > 0 ? game.coinSprite : game.garbageSprite;
        // Written in place: the price counts down with every instalment paid.
        Span<char> text = stackalloc char[NumberText.Room];
        countTxt.SetText(NumberText.Abbreviated(text, RemainingPrice));
    }

    /// <summary>What is still owed, in the building's currency; 0 when open.</summary>
    public int RemainingPrice => coinToOpen >= 1 ? coinToOpen : garbageToOpen >= 1 ? garbageToOpen : 0;

    /// <summary>Stores the remaining price under the building key and has the progress saved.</summary>
    public void Save()
    {
        RecordRemaining();
        GameMaster._Instance!.SaveInBackground();
    }

    /// <summary>
    /// Stores the remaining price in the progress state without writing the file. Each payment does this, so the
    /// balance and the price always go into the file together, whichever save writes it next.
    /// </summary>
    public void RecordRemaining() => GameMaster.buildings[buildingName] = RemainingPrice;

    public void SpendCoinToOpen(int _count)
    {
        coinToOpen = Math.Max(coinToOpen - _count, 0);
        SetText();
    }

    public void SpendGarbageToOpen(int _count)
    {
        garbageToOpen = Math.Max(garbageToOpen - _count, 0);
        SetText();
    }
}
