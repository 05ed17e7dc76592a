using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Scenes;

namespace Tarnwick.Game.Tests.Scenes;

/// <summary>
/// The game's own scenes, registered as the desktop host registers them, in a fresh empty data folder, on a
/// 720 x 1280 screen, stepped with a fixed frame time. Content (the templates) is made once for all tests.
/// </summary>
internal sealed class RealPlayScene : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int ScreenWidth = 720;
    public const int ScreenHeight = 1280;

    private static readonly Lazy<GameContent> SharedContent = new(GameContent.FromShippedLayouts);

    private readonly string previousFolder = PersistentDataFolder.Path;
    private readonly IAndroidBridge previousBridge = AndroidBridge.Current;

    public RealPlayScene(int screenWidth = ScreenWidth, int screenHeight = ScreenHeight)
    {
        Folder = Directory.CreateTempSubdirectory("tarnwick-real-").FullName;
        PersistentDataFolder.Path = Folder;
        GameMaster.RestoreStartValues();
        ForgetRunManagers();
        AndroidBridge.Current = new RecordingAndroidBridge();
        World = new World(new WorldOptions { Seed = 7, AudioBackend = new RecordingAudioBackend() });
        World.Screen.Width = screenWidth;
        World.Screen.Height = screenHeight;
        GameScenes.Register(World, Content);
    }

    public static GameContent Content => SharedContent.Value;

    public string Folder { get; }
    public World World { get; }
    public GameController Game => GameController._instance;
    public Transform Body => Game.mainChar.characterBody;

    public void Load(int buildIndex)
    {
        World.Scenes.LoadScene(buildIndex);
        World.Tick(Frame);
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Tick(Frame);
    }

    public void RunGameSeconds(float seconds)
    {
        double end = World.Clock.TimeSinceStartPrecise + seconds;
        while (World.Clock.TimeSinceStartPrecise < end) World.Tick(Frame);
    }

    /// <summary>Presses at the screen's lower middle and drags by <paramref name="drag"/> pixels, holding for the given game seconds.</summary>
    public void Drag(Vector2 drag, float seconds)
    {
        var start = new Vector2(ScreenWidth / 2f, 400f);
        World.Input.SetPointer(true, start);
        Tick();
        World.Input.SetPointer(true, start + drag);
        RunGameSeconds(seconds);
        World.Input.SetPointer(false, start + drag);
        Tick();
    }

    public GameObject? Find(string name) => World.Scenes.Active.Find(name);

    public void Dispose()
    {
        PersistentDataFolder.Path = previousFolder;
        AndroidBridge.Current = previousBridge;
        GameMaster.RestoreStartValues();
        ForgetRunManagers();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void ForgetRunManagers()
    {
        AdvertisementManager._Instance = null!;
        AnalyticsManager._Instance = null!;
    }
}
