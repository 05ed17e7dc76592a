using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Scenes;

namespace Tarnwick.Benchmarks.Game;

/// <summary>The real play scene of island 1 (or the one the progress names) without a window, on a fresh save in <c>folder</c>, at a 720x1280 screen.</summary>
public static class HeadlessPlayScene
{
    public const float Frame = 1f / 60f;

    /// <summary>Starts from the start values and runs <paramref name="warmFrames"/> frames so the scene has settled.</summary>
    /// <param name="progress">sets progress fields before the first load, as an earlier run's save would</param>
    public static World Open(string folder, int warmFrames, Action? progress = null)
    {
        PersistentDataFolder.Path = folder;
        GameMaster.RestoreStartValues();
        progress?.Invoke();
        // Keepers of an earlier run in this process would otherwise stand in for this world's.
        AdvertisementManager._Instance = null!;
        AnalyticsManager._Instance = null!;
        AndroidBridge.Current = new RecordingAndroidBridge();
        var world = new World(new WorldOptions { Seed = 3 });
        world.Screen.Width = 720;
        world.Screen.Height = 1280;
        GameScenes.Register(world);
        world.Scenes.LoadScene(SceneIndices.Play);
        world.Run(warmFrames, Frame);
        return world;
    }
}
