namespace Tarnwick.Game.Levels;

/// <summary>The kind of garbage an area spawns: an index into <see cref="Control.GameController.garbages"/>.</summary>
public enum GarbageModel
{
    main = 0,
    leaf = 1,
    sand = 2,
    building = 3,
    car = 4,
    organic = 5,
    plasticBottles = 6,
    glassBottles = 7,
    paper = 8,
    dairy = 9,
    pocket = 10,
    plasticBag = 11,
    junky = 12,
}
