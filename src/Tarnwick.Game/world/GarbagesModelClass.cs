using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>One named list of garbage templates, one per <see cref="GarbageModel"/> in value order.</summary>
[Serializable]
public class GarbagesModelClass
{
    public string name = "";
    public List<GameObject> garbageList = new();
}
