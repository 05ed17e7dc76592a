using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>On every garbage piece: the area that made it and what it is worth before the island multiplier.</summary>
public class Garbage : Behaviour
{
    public GarbageCreator? gc;
    public int count = 1;
}
