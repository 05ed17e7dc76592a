using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Autoplay;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Scenes;

namespace Tarnwick.Benchmarks.Balance;

/// <summary>
/// The game as the desktop starts it, from the loading scene on a fresh save in a temporary folder, with the local ad
/// network, headless at a 720x1280 screen and fixed 1/60 s frames, played by the autoplay player. Warnings and
/// errors of the game's log are kept for the report.
/// </summary>
internal sealed class AutoplaySession : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly ServiceSettings Identifiers = new(
        "0123456789abcdef0123456789abcdef", "fedcba9876543210fedcba9876543210", "00112233445566778899aabbccddeeff",
        "ANDROIDKEY0123456789", "IOSKEY01234567890123", "DevKey0123456789abcdEF");

    public AutoplaySession(AutoplayOptions options, int seed = 1)
    {
        Folder = Directory.CreateTempSubdirectory("tarnwick-autoplay-").FullName;
        PersistentDataFolder.Path = Folder;
        GameMaster.RestoreStartValues();
        // Keepers of an earlier run in this process would otherwise stand in for this world's.
        AdvertisementManager._Instance = null!;
        AnalyticsManager._Instance = null!;
        MainThreadDispatcher._Instance = null;
        MainThreadDispatcher.Clear();
        LocalAdScreen._Instance = null;
        AndroidBridge.Current = new RecordingAndroidBridge();
        ServiceSettings.Current = Identifiers;
        AdMediation.Current = new LocalAdNetwork(AdFill.Normal, seed);
        World = new World(new WorldOptions { Seed = seed, CatchBehaviourExceptions = true });
        World.Log.Echo = (level, line) =>
        {
            if (level >= LogLevel.Warning) Problems.Add(level + ": " + line);
        };
        World.Screen.Width = 720;
        World.Screen.Height = 1280;
        GameScenes.Register(World);
        World.Scenes.LoadScene(SceneIndices.Loading);
        Player = new AutoplayPlayer(options);
    }

    public string Folder { get; }

    public World World { get; }

    public AutoplayPlayer Player { get; }

    /// <summary>Warnings and errors the game logged.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>Game seconds since the first frame, as the game's clock counts them (real time times its time scale).</summary>
    public double GameSeconds => World.Clock.TimeSinceStartPrecise;

    public void Frame()
    {
        Player.Drive(World);
        World.Tick(FrameSeconds);
    }

    public void Dispose()
    {
        AdMediation.Reset();
        ServiceSettings.Current = null;
        GameMaster.RestoreStartValues();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
