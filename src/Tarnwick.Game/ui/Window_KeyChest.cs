namespace Tarnwick.Game.UI;

public class Window_KeyChest : WindowScript
{
}
