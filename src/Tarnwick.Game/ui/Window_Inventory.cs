namespace Tarnwick.Game.UI;

public class Window_Inventory : WindowScript
{
}
