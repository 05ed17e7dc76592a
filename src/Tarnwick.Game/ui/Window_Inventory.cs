namespace Tarnwick.Game.UI;

/// <summary>The backpack of toys; selling comes with the inventory work.</summary>
public class Window_Inventory : WindowScript
{
    /// <summary>It has no level, price or power figure to refresh.</summary>
    public override void SetWindow() { }
}
