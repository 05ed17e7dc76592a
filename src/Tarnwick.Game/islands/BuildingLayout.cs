namespace Tarnwick.Game.Islands;

/// <summary>
/// A building's place: its kind (see <see cref="BuildingKinds"/>), its name (the first half of its saved key), the
/// price and its currency ("coin" or "garbage"), the window it opens (a window name, "none" for none), the stage it
/// belongs to, whether opening it advances the stage (<see cref="LevelAdder"/>), the object the camera presents
/// when it opens (<see cref="ObjToShow"/>, the name of another building; may be absent), its unlock zone [x, z],
/// and for a labor building the garbage area its worker works in (<see cref="Area"/>).
/// </summary>
public sealed class BuildingLayout
{
    public const string CoinCurrency = "coin";
    public const string GarbageCurrency = "garbage";

    public string? Name { get; set; }
    public string? Kind { get; set; }
    public float[]? At { get; set; }
    public float Rotation { get; set; }
    public int Price { get; set; }
    public string? Currency { get; set; }
    public string? Window { get; set; }
    public int Stage { get; set; }
    public bool LevelAdder { get; set; }
    public string? ObjToShow { get; set; }
    public float[]? UnlockZone { get; set; }
    public string? Area { get; set; }

    /// <summary>
    /// Where the recycler's hand-in zone or a producer's collect zone lies, [x, z]; absent, it takes the unlock
    /// zone's place once the building is open.
    /// </summary>
    public float[]? WorkZone { get; set; }

    /// <summary>For a labor building, where its worker waits, [x, z]; absent, beside the building's right wall.</summary>
    public float[]? Home { get; set; }
}
