namespace Tarnwick.Game.UI;

public class Window_Water : WindowScript
{
}
