namespace Tarnwick.Game.UI;

public class Window_Vacume : WindowScript
{
}
