namespace Tarnwick.Game.Islands;

/// <summary>
/// A garbage area: the kind of garbage it spawns (a garbage model name), its centre [x, z], rotation and half sizes
/// [x, z], the share of coins, how many grass tufts it scatters, whether it fills itself when the player comes near,
/// how many pieces one fill makes and from how far, and the names of the buildings it reports its state to.
/// </summary>
public sealed class GarbageAreaLayout
{
    public string? Name { get; set; }
    public string? Kind { get; set; }
    public float[]? At { get; set; }
    public float Rotation { get; set; }
    public float[]? HalfSize { get; set; }
    public float CoinChance { get; set; }
    public int GrassCount { get; set; }
    public bool SpawnWithDistance { get; set; } = true;
    public int Count { get; set; } = 300;
    public float Distance { get; set; } = 10f;
    public List<string>? ReportsTo { get; set; }
    public int Stage { get; set; }
}
