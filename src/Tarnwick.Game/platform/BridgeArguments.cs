namespace Tarnwick.Game.Platform;

/// <summary>
/// Argument arrays for <see cref="IAndroidBridge"/> calls that repeat all session long (a vibration at every few
/// pickups): each array is reused from call to call, so it is good only until the next call made with this class,
/// and each number is boxed once. A bridge reads the arguments during the call and keeps copies, never the array.
/// Main thread only, as every bridge call is.
/// </summary>
public static class BridgeArguments
{
    /// <summary>Different numbers kept boxed at most; the game passes a handful of durations and amplitudes.</summary>
    public const int MaxBoxedNumbers = 256;

    private static readonly object[] One = new object[1];
    private static readonly object[] Two = new object[2];
    private static readonly object[] Three = new object[3];
    private static readonly Dictionary<long, object> Longs = new();
    private static readonly Dictionary<int, object> Ints = new();

    public static object[] Of(object first)
    {
        One[0] = first;
        return One;
    }

    public static object[] Of(object first, object second)
    {
        Two[0] = first;
        Two[1] = second;
        return Two;
    }

    public static object[] Of(object first, object second, object third)
    {
        Three[0] = first;
        Three[1] = second;
        Three[2] = third;
        return Three;
    }

    /// <summary>A Java long argument.</summary>
    public static object Boxed(long value) => Box(Longs, value);

    /// <summary>A Java int argument.</summary>
    public static object Boxed(int value) => Box(Ints, value);

    private static object Box<T>(Dictionary<T, object> boxes, T value)
        where T : struct
    {
        if (boxes.TryGetValue(value, out var boxed)) return boxed;
        if (boxes.Count >= MaxBoxedNumbers) boxes.Clear();
        boxed = value;
        boxes.Add(value, boxed);
        return boxed;
    }
}
