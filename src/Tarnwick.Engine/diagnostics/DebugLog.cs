namespace Tarnwick.Engine;

/// <summary>Writes to the debug log of the running world.</summary>
public static class DebugLog
{
    public static void Log(object? message) => World.Current.Log.Write(Text(message));

    /// <summary>Something went wrong that the game works around; a player's report should show it.</summary>
    public static void LogWarning(object? message) => World.Current.Log.Write(LogLevel.Warning, Text(message));

    /// <summary>Something failed (a save, a caught exception).</summary>
    public static void LogError(object? message) => World.Current.Log.Write(LogLevel.Error, Text(message));

    private static string Text(object? message) => message?.ToString() ?? "Null";
}
