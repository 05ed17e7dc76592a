namespace Tarnwick.Engine;

/// <summary>A scene load running in the background; <see cref="IsDone"/> turns true once the scene is live.</summary>
public sealed class SceneLoadOperation : IWaitCondition
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0f;

    void IWaitCondition.Begin() { }
}
