namespace Tarnwick.Desktop.Hosting;

/// <summary>An option was understood but cannot be used (a folder that cannot be written, a screenshot with no image format); the message says why in one line.</summary>
internal sealed class StartUpCheckException(string message) : Exception(message);
