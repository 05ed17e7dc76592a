namespace Tarnwick.Game.UI;

public class Window_ChestGift : WindowScript
{
}
