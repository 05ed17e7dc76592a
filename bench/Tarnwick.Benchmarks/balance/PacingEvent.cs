namespace Tarnwick.Benchmarks.Balance;

/// <summary>Something bought or reached in a run, at a game time: a building opened, an upgrade, a stage, an island.</summary>
internal readonly record struct PacingEvent(double Seconds, int Island, string Kind, string What);
