using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Feedback;

/// <summary>
/// A seeded world with a recording sound device and a recording Android bridge, and the progress state back at
/// its start values; it puts the bridge default back when disposed.
/// </summary>
internal sealed class FeedbackWorld : IDisposable
{
    public const float Frame = 0.02f;

    private readonly IAndroidBridge previousBridge = AndroidBridge.Current;

    public FeedbackWorld(int apiLevel = RecordingAndroidBridge.DefaultApiLevel)
    {
        GameMaster.RestoreStartValues();
        Sound = new RecordingAudioBackend();
        World = new World(new WorldOptions { Seed = 7, AudioBackend = Sound });
        Bridge = new RecordingAndroidBridge(apiLevel);
        AndroidBridge.Current = Bridge;
    }

    public World World { get; }
    public RecordingAudioBackend Sound { get; }
    public RecordingAndroidBridge Bridge { get; }

    public GameObject Add(GameObject go)
    {
        World.Scenes.Active.Add(go);
        return go;
    }

    public T AddWith<T>(string name = "probe") where T : Behaviour, new()
    {
        var go = new GameObject(name);
        var component = go.AddComponent<T>();
        Add(go);
        return component;
    }

    public AudioManager AddAudioManager() => Add(AudioManagerFactory.Create()).GetComponent<AudioManager>()!;

    public void Tick(int frames = 1) => World.Run(frames, Frame);

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed since now.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        World.Run(frames, Frame);
    }

    public void Dispose()
    {
        AndroidBridge.Current = previousBridge;
        GameMaster.RestoreStartValues();
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
