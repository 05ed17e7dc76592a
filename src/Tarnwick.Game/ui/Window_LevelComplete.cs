namespace Tarnwick.Game.UI;

public class Window_LevelComplete : WindowScript
{
}
