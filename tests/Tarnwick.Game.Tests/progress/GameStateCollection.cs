namespace Tarnwick.Game.Tests.Progress;

/// <summary>
/// Tests that touch the game's static state (progress fields, the data folder, singletons) join
/// this collection; it never runs beside any other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
