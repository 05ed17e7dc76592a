namespace Tarnwick.Game.Platform;

/// <summary>
/// Argument arrays for <see cref="IAndroidBridge"/> calls that repeat all session long (a vibration at every few
/// pickups): each array is reused from call to call, so it is good only until the next call made with this class,
/// and each number is boxed once. A bridge reads the arguments during the call and keeps copies, never the array.
/// Every bridge call is made on the game's main thread; the tables are kept per thread all the same, since headless
/// worlds run side by side in the tests and must not write into each other's arrays.
/// </summary>
public static class BridgeArguments
{
    /// <summary>Different numbers kept boxed at most; the game passes a handful of durations and amplitudes.</summary>
    public const int MaxBoxedNumbers = 256;

    private const int NumbersRoom = 16;

    [ThreadStatic]
    private static Tables? tables;

    private static Tables Mine => tables ??= new Tables();

    /// <summary>Makes this thread's arrays and tables now (the vibrator does as it starts), so the first call in play makes none.</summary>
    public static void Prepare() => _ = Mine;

    public static object[] Of(object first)
    {
        var one = Mine.One;
        one[0] = first;
        return one;
    }

    public static object[] Of(object first, object second)
    {
        var two = Mine.Two;
        two[0] = first;
        two[1] = second;
        return two;
    }

    public static object[] Of(object first, object second, object third)
    {
        var three = Mine.Three;
        three[0] = first;
        three[1] = second;
        three[2] = third;
        return three;
    }

    /// <summary>A Java long argument.</summary>
    public static object Boxed(long value) => Box(Mine.Longs, value);

    /// <summary>A Java int argument.</summary>
    public static object Boxed(int value) => Box(Mine.Ints, value);

    private static object Box<T>(Dictionary<T, object> boxes, T value)
        where T : struct
    {
        if (boxes.TryGetValue(value, out var boxed)) return boxed;
        if (boxes.Count >= MaxBoxedNumbers) boxes.Clear();
        boxed = value;
        boxes.Add(value, boxed);
        return boxed;
    }

    private sealed class Tables
    {
        public readonly object[] One = new object[1];
        public readonly object[] Two = new object[2];
        public readonly object[] Three = new object[3];
        // Room for the game's handful of numbers: the first vibration of a kind in play boxes them without growing these.
        public readonly Dictionary<long, object> Longs = new(NumbersRoom);
        public readonly Dictionary<int, object> Ints = new(NumbersRoom);
    }
}
