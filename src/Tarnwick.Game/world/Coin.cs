using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>On every coin pickup: the area that made it and what it is worth before the island multiplier.</summary>
public class Coin : Behaviour
{
    /// <summary>The tag of coin pickups' objects.</summary>
    public const string ObjectTag = "coin";

    public GarbageCreator? gc;
    public int count = 1;
}
