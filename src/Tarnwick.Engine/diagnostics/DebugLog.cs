namespace Tarnwick.Engine;

/// <summary>Writes to the debug log of the running world.</summary>
public static class DebugLog
{
    public static void Log(object? message) => World.Current.Log.Write(message?.ToString() ?? "Null");
}
