namespace Tarnwick.Game.UI;

public class Window_Labor : WindowScript
{
}
