namespace Tarnwick.Desktop.Input;

/// <summary>An input script could not be read or has a bad line; the message names the file and the line.</summary>
internal sealed class InputScriptException(string message) : Exception(message);
