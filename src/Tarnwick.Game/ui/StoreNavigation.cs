using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.UI;

/// <summary>
/// The store from the keyboard or a gamepad's pad: the arrows move a highlight over the tiles of the tab shown and,
/// up from the top row, onto the two tab buttons; Enter or Space presses what is highlighted, as a tap would (a
/// locked tile still does nothing); Tab switches tabs. The highlight stays hidden until the first key, so a mouse
/// player never sees it, and it first shows on the model worn.
/// </summary>
public class StoreNavigation : Behaviour
{
    /// <summary>How far the highlight reaches beyond what it marks, in UI units on each side.</summary>
    private const float RingMargin = 14f;

    /// <summary>The position of the highlight when it is on the tab buttons rather than a tile.</summary>
    public const int OnTabs = -1;

    public StoreScript store = null!;
    public RectTransform focusRing = null!;

    private int focus;
    private bool focusOnVacuumTab;

    /// <summary>The highlighted tile's index in the tab shown, or <see cref="OnTabs"/>.</summary>
    public int Focus => focus;

    /// <summary>On the tab buttons: whether the highlight is on the vacuums tab.</summary>
    public bool FocusOnVacuumTab => focusOnVacuumTab;

    public bool RingShown => focusRing.GameObject.ActiveSelf;

    protected override void OnEnable()
    {
        focusRing.GameObject.SetActive(false);
        FocusTheWornTile();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Tab))
        {
            Press(store.CharTabSelected ? store.vacuumBtn : store.customBtn);
            FocusTheWornTile();
            Show();
            return;
        }
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space))
        {
            if (RingShown) PressFocused();
            return;
        }
        int dx = (Input.GetKeyDown(Key.Right) ? 1 : 0) - (Input.GetKeyDown(Key.Left) ? 1 : 0);
        int dy = (Input.GetKeyDown(Key.Down) ? 1 : 0) - (Input.GetKeyDown(Key.Up) ? 1 : 0);
        if (dx == 0 && dy == 0)
        {
            if (RingShown) PlaceRing();
            return;
        }
        // The first key only shows the highlight, on the model worn now (a tap may have changed it).
        if (RingShown) Move(dx, dy);
        else FocusTheWornTile();
        Show();
    }

    private void Move(int dx, int dy)
    {
        int count = store.ShownButtons.Count;
        int columns = Columns();
        if (focus == OnTabs)
        {
            if (dx != 0) focusOnVacuumTab = dx > 0;
            if (dy > 0 && count > 0) focus = 0;
            return;
        }
        if (dx != 0) focus = Math.Clamp(focus + dx, 0, count - 1);
        if (dy < 0)
        {
            if (focus < columns)
            {
                focus = OnTabs;
                focusOnVacuumTab = store.VacuumTabSelected;
            }
            else
            {
                focus -= columns;
            }
        }
        else if (dy > 0 && focus + columns < count)
        {
            focus += columns;
        }
        else if (dy > 0 && focus / columns < (count - 1) / columns)
        {
            // Down into a short last row lands on its last tile.
            focus = count - 1;
        }
    }

    private void PressFocused()
    {
        if (focus == OnTabs)
        {
            Press(focusOnVacuumTab ? store.vacuumBtn : store.customBtn);
            return;
        }
        var buttons = store.ShownButtons;
        if (focus < buttons.Count) buttons[focus].btn.Click();
    }

    private static void Press(Transform tab) => tab.GameObject.GetComponent<Button>()?.Click();

    private void FocusTheWornTile()
    {
        var buttons = store.ShownButtons;
        int worn = store.VacuumTabSelected ? Progress.GameMaster.currentVacuum : Progress.GameMaster.currentCharacter;
        focus = worn >= 0 && worn < buttons.Count ? worn : 0;
    }

    private void Show()
    {
        focusRing.GameObject.SetActive(true);
        PlaceRing();
    }

    /// <summary>Keeps the highlight on what it marks, which may have moved or changed tab.</summary>
    private void PlaceRing()
    {
        RectTransform? target = null;
        if (focus == OnTabs) target = (focusOnVacuumTab ? store.vacuumBtn : store.customBtn).GameObject.GetComponent<RectTransform>();
        else if (focus < store.ShownButtons.Count) target = store.ShownButtons[focus].GameObject.GetComponent<RectTransform>();
        if (target == null) return;
        focusRing.SizeDelta = target.SizeDelta + new Vector2(RingMargin * 2f);
        focusRing.Position = target.Position;
    }

    private int Columns()
    {
        var grid = (store.VacuumTabSelected ? store.vacTabGrid : store.charTabGrid).GetComponent<TileGrid>();
        return grid != null ? Math.Max(1, grid.columns) : 1;
    }
}
