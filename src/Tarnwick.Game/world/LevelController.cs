using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>
/// One per island: shows the stages reached, points at the current goal, presents newly revealed
/// objects with a camera fly-over, advances the stage and plays the exit to the next island.
/// </summary>
public class LevelController : Behaviour
{
    public static LevelController _instance = null!;

    public List<GameObject> levelToShow = new();
    public List<GameObject> objectsToShow = new();
    public GameObject? endObj;
    public Vector3 endPos;

    public void SetPointer(Transform? _point) { }

    public void NextLevel() { }

    public void ShowBuilding(GameObject _go) { }

    public void ExitTheWorld() { }
}
