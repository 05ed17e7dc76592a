namespace Tarnwick.Game.Progress;

/// <summary>
/// The local date and time the saves are stamped with and a backup's age is read against. Tests set
/// <see cref="Source"/> to a clock of their own instead of racing the real one.
/// </summary>
public static class WallClock
{
    public static Func<DateTime> Source { get; set; } = () => DateTime.Now;

    public static DateTime Now => Source();
}
