using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>One tile of the backpack's collection: the toy's picture, lit once the toy was ever owned, dimmed before.</summary>
public class InventoryOwned : Behaviour
{
    public int num;
    public Image? sprite;
    public Color disableColor = new(0.12f, 0.14f, 0.28f, 0.35f);

    /// <summary>Whether the tile shows its toy as owned.</summary>
    public bool IsLit => sprite != null && sprite.Color == Color.White;

    public void Set(int _num)
    {
        num = _num;
        if (sprite == null) return;
        var toys = GameController._instance.toys;
        if (_num >= 0 && _num < toys.Count) sprite.Sprite = toys[_num].toy2DImage;
        sprite.Color = GameMaster.ownedInventory.Contains(_num) ? Color.White : disableColor;
    }
}
