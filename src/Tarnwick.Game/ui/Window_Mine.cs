namespace Tarnwick.Game.UI;

public class Window_Mine : WindowScript
{
}
