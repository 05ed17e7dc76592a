using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// Base of every building: a locked look with a price in coins or garbage that is stored per island,
/// an open look, and the operations through which zones, garbage areas, the worker and windows talk
/// to the concrete kinds. The set-up, unlocking and saving of the price come with the buildings
/// work; the virtual operations here have their base behaviour.
/// </summary>
public class BuildingClass : Behaviour
{
    public WindowName windowToShow;
    public string buildingName = "";
    public int coinToOpen;
    public int garbageToOpen;
    public int coinToClaim;
    public int garbageToClaim;
    public GameObject? onMode;
    public GameObject? offMode;
    public TextLabel? countTxt;
    public SpriteRenderer? matSprite;
    public GameObject? openParticle;
    public bool levelAdder;
    public GameObject? objToShow;

    /// <summary>First-frame set-up: restores the stored price and shows the fitting look.</summary>
    protected override void Start() { }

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

    public bool CanOpenNow(bool _new) => false;

    public void SetText() { }

    public void Save() { }

    public void SpendCoinToOpen(int _count) { }

    public void SpendGarbageToOpen(int _count) { }
}
