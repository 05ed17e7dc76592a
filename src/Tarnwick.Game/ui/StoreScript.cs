using Tarnwick.Engine;

namespace Tarnwick.Game.UI;

/// <summary>The character and vacuum store; for now only the pictures other windows borrow.</summary>
public class StoreScript : Behaviour
{
    public List<Sprite> charactersSprite = new();
    public List<Sprite> vacuumsSprite = new();
}
