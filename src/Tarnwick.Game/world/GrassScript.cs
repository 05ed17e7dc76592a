using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>A grass tuft: hides while garbage lies on it and bends towards the avatar walking through it.</summary>
public class GrassScript : Behaviour
{
    public List<GameObject> objs = new();
    public GameObject grass = null!;
    private float timer;

    public void Show() { }
}
