namespace Tarnwick.Game.UI;

public class Window_RecycleGift : WindowScript
{
}
