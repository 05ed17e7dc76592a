using Tarnwick.Engine;
using Tarnwick.Game.Buildings;

namespace Tarnwick.Game.Levels;

/// <summary>
/// One garbage area: a rectangle around its position that it fills with garbage and coins when the
/// player comes near and empties when the player leaves; credits what the player's vacuum takes and
/// tells its buildings whether it is clean.
/// </summary>
public class GarbageCreator : Behaviour
{
    public List<GameObject> garbageList = new();
    public GarbageModel garbageMod;
    public int grassCount;
    public List<GameObject> grassList = new();
    public GameObject? grassPrefab;
    public float coinChance;
    public GameObject? inside;
    public int count = 300;
    public float distance = 10f;
    public bool isDone;
    public float xAxis;
    public float zAxis;
    public List<BuildingClass> buildings = new();
    public bool spawnWithDistance = true;

    public void Create() { }

    public void ClearAll() { }

    public void ReFill() { }

    public void RemoveGarbage(GameObject _go, float _delay, bool _main) { }

    public void RemoveCoin(GameObject _go, float _delay) { }

    public void Checking() { }
}
