namespace Tarnwick.Game.Islands;

/// <summary>A layout file that cannot be played; the message names the file and the field.</summary>
public sealed class IslandLayoutException : Exception
{
    public IslandLayoutException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
