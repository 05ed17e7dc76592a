namespace Tarnwick.Engine;

/// <summary>How much a debug-log line matters: plain lines are kept in memory only; warnings and errors also reach the host's sinks.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
