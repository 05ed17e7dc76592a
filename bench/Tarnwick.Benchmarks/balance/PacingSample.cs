namespace Tarnwick.Benchmarks.Balance;

/// <summary>The counters at one moment of a run, in game seconds.</summary>
internal readonly record struct PacingSample(double Seconds, int Coins, int Garbage, int Level, int Island);
