using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Tweening;

/// <summary>A world with objects in its active scene, for tween tests that tick frames.</summary>
internal sealed class TweenScene
{
    public TweenScene() => World = new World();

    public World World { get; }

    public Transform Add(string name = "target")
    {
        var go = new GameObject(name);
        World.Scenes.Active.Add(go);
        return go.Transform;
    }

    /// <summary>Ticks frames of <paramref name="step"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float step = 0.25f)
    {
        int frames = (int)MathF.Round(seconds / step);
        World.Run(frames, step);
    }
}
