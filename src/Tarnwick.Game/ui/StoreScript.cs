using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>
/// The wardrobe over the store stage: a characters tab and a vacuums tab, each a grid of one tile per model
/// picture. Owned models are worn with a tap, at once, and the avatar on the stage squashes to show it; the rest are
/// locked silhouettes. The tiles are made the first time the store is shown and only refreshed afterwards; every
/// showing starts on the characters tab. Its pictures also serve the level-complete window.
/// </summary>
public class StoreScript : Behaviour
{
    private const float PulseSeconds = 1f;

    public List<Sprite> charactersSprite = new();
    public List<Sprite> vacuumsSprite = new();
    private bool charTab = true;
    private bool vacuumTab;
    public GameObject charTabHolder = null!;
    public GameObject vacTabHolder = null!;
    public GameObject charTabGrid = null!;
    public GameObject vacTabGrid = null!;
    public GameObject storeBtn = null!;
    public List<StoreButton> charButtons = new();
    public List<StoreButton> vacButtons = new();
    public Transform customBtn = null!;
    public Transform vacuumBtn = null!;
    public Color onColor = Color.White;
    public Color offColor = Color.White;

    /// <summary>The control that leaves the store; Esc presses it.</summary>
    public Button? closeBtn;

    /// <summary>The characters tab is the one shown.</summary>
    public bool CharTabSelected => charTab;

    /// <summary>The vacuums tab is the one shown.</summary>
    public bool VacuumTabSelected => vacuumTab;

    /// <summary>The store's screen is up.</summary>
    public bool IsShown => GameObject.ActiveInHierarchy;

    /// <summary>The tiles of the tab shown, in model order.</summary>
    public List<StoreButton> ShownButtons => vacuumTab ? vacButtons : charButtons;

    protected override void OnEnable()
    {
        GameMaster.ownedCharacters ??= new List<int>();
        GameMaster.ownedVacuums ??= new List<int>();
        if (GameMaster.ownedCharacters.Count == 0) GameMaster.ownedCharacters.Add(0);
        if (GameMaster.ownedVacuums.Count == 0) GameMaster.ownedVacuums.Add(0);
        CreateStore();
        SetTab();
        PulseTheAvatar();
        OnCharTab();
    }

    public void CreateStore()
    {
        if (charButtons.Count == 0)
        {
            Fill(charButtons, charTabGrid, charactersSprite);
            Fill(vacButtons, vacTabGrid, vacuumsSprite);
        }
        Refresh(charButtons, charactersSprite, GameMaster.ownedCharacters, GameMaster.currentCharacter);
        Refresh(vacButtons, vacuumsSprite, GameMaster.ownedVacuums, GameMaster.currentVacuum);
    }

    public void ButtonTap(int _num)
    {
        if (charTab)
        {
            if (!GameMaster.ownedCharacters.Contains(_num) || GameMaster.currentCharacter == _num) return;
            GameMaster.currentCharacter = _num;
        }
        else if (vacuumTab)
        {
            if (!GameMaster.ownedVacuums.Contains(_num) || GameMaster.currentVacuum == _num) return;
            GameMaster.currentVacuum = _num;
        }
        else
        {
            return;
        }
        GameController._instance.SetCharacter();
        CreateStore();
        PulseTheAvatar();
    }

    public void OnCharTab() => ChooseTab(true);

    public void OnVacTab() => ChooseTab(false);

    public void SetTab()
    {
        charTabHolder.SetActive(charTab);
        vacTabHolder.SetActive(vacuumTab);
    }

    private void ChooseTab(bool characters)
    {
        charTab = characters;
        vacuumTab = !characters;
        SetTab();
        var button = characters ? customBtn : vacuumBtn;
        button.StopTweens();
        button.LocalScale = Vector3.One;
        button.TweenLocalScale(new Vector3(1f, 1.3f, 1f), PulseSeconds).SetEase(Ease.Punch);
        AudioManager._Instance.button.StartPlay();
        Tint(customBtn, characters ? onColor : offColor);
        Tint(vacuumBtn, characters ? offColor : onColor);
    }

    /// <summary>A squash of the avatar on its stage that settles back: the choice took.</summary>
    private static void PulseTheAvatar()
    {
        var avatar = GameController._instance.mainChar.Transform;
        avatar.StopTweens();
        avatar.LocalScale = Vector3.One;
        avatar.TweenLocalScale(new Vector3(1f, 0f, 1f), PulseSeconds).SetEase(Ease.Punch);
    }

    private void Fill(List<StoreButton> buttons, GameObject grid, List<Sprite> pictures)
    {
        for (int i = 0; i < pictures.Count; i++)
        {
            var tile = GameObject.Instantiate(storeBtn, grid.Transform);
            buttons.Add(tile.GetComponent<StoreButton>()!);
        }
        grid.GetComponent<TileGrid>()?.Arrange();
    }

    private static void Refresh(List<StoreButton> buttons, List<Sprite> pictures, List<int> owned, int worn)
    {
        for (int i = 0; i < buttons.Count; i++) buttons[i].SetButton(i, pictures[i], !owned.Contains(i), i == worn);
    }

    private static void Tint(Transform tab, Color color)
    {
        var image = tab.GameObject.GetComponent<Image>();
        if (image != null) image.Color = color;
    }
}
