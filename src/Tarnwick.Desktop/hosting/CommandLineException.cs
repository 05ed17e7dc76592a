namespace Tarnwick.Desktop.Hosting;

/// <summary>The command line could not be understood; the message says why.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
