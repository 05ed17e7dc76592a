using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>On every garbage piece: the area that made it and what it is worth before the island multiplier.</summary>
public class Garbage : Behaviour
{
    /// <summary>The tag of garbage pieces' objects.</summary>
    public const string ObjectTag = "garbage";

    public GarbageCreator? gc;
    public int count = 1;
}
