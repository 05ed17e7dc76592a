namespace Tarnwick.Game.UI;

/// <summary>The backpack of toys; selling comes with the inventory work.</summary>
public class Window_Inventory : WindowScript
{
    /// <summary>It has no level, price or power figure to refresh.</summary>
    public override void SetWindow() { }

    /// <summary>Sells one toy of the chosen row; the rows come with the inventory work, so until then there is none to sell.</summary>
    public virtual void Collect(bool _multi) { }
}
