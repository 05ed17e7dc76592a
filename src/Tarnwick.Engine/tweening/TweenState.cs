namespace Tarnwick.Engine;

public enum TweenState
{
    /// <summary>Waiting out its delay or moving.</summary>
    Running,

    /// <summary>Reached its end (or was stopped with completion); its completion callback has run.</summary>
    Completed,

    /// <summary>Stopped where it stood, or its target was destroyed; no completion callback.</summary>
    Stopped,
}
