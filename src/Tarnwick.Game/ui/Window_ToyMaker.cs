namespace Tarnwick.Game.UI;

public class Window_ToyMaker : WindowScript
{
}
