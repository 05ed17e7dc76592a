namespace Tarnwick.Engine;

/// <summary>Something a timed sequence can wait on: it resumes in the first frame in which <see cref="IsDone"/> holds.</summary>
public interface IWaitCondition
{
    /// <summary>Called when a sequence starts waiting on it.</summary>
    void Begin();

    bool IsDone { get; }
}
