/*
 * Runs the catalogue's scenes without a window, as a host would: find by name, build into a fresh
 * World, tick, quit. One test takes each name through that path, another follows the game's own
 * entry from loading screen to saved file, and a third checks the lookup. The save folder, the
 * Android bridge and the two manager instances are static, so the constructor and Dispose set them
 * up and put them back around each test.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Catalog;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Catalog;

/// <summary>Every scene the host can run by name builds headless, runs, and has something to look at.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SceneCatalogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a save folder of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-catalog-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// the test changes anything.
    /// </summary>
    private readonly string previousFolder = PersistentDataFolder.Path;
    private readonly IAndroidBridge previousBridge = AndroidBridge.Current;

    public SceneCatalogTests()
    {
        GameMaster.RestoreStartValues();
        ForgetRunManagers();
        AndroidBridge.Current = new RecordingAndroidBridge();
    }

    /// <summary>
    /// Taken from the catalogue itself, so a newly listed scene is tested without a change here.
    /// </summary>
    public static TheoryData<string> Names() => new(SceneCatalog.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_catalogue_scene_builds_runs_and_shows_a_camera_view(string name)
    {
        var scene = SceneCatalog.Find(name)!;
        var world = new World(new WorldOptions { Seed = 1, AudioBackend = new RecordingAudioBackend() });
        world.Screen.Width = 720;
        world.Screen.Height = 1280;

        scene.Build(world, new SceneHost(folder, DevelopmentKeys: false, (_, _) => { }));
        // Long enough for the game to leave its loading screen (3 s of game time) and start island 1.
        for (int i = 0; i < 300; i++) world.Tick(1f / 60f);
        scene.OnQuit(world);

        Assert.Equal(name, scene.Name);
        Assert.False(string.IsNullOrWhiteSpace(scene.Description));
        Assert.NotNull(world.Rendering.MainCamera);
        var drawn = new List<MeshRenderer>();
        foreach (var root in world.Scenes.Active.RootObjects) root.GetComponentsInChildren(drawn);
        Assert.NotEmpty(drawn);
    }

    [Fact]
    public void The_game_entry_leads_from_the_loading_screen_into_island_one_and_saves_as_the_window_closes()
    {
        var scene = SceneCatalog.Find(SceneCatalog.DefaultScene)!;
        var world = new World(new WorldOptions { Seed = 1, AudioBackend = new RecordingAudioBackend() });
        world.Screen.Width = 720;
        world.Screen.Height = 1280;
        var pictures = new List<string>();

        scene.Build(world, new SceneHost(folder, DevelopmentKeys: false, (id, _) => pictures.Add(id)));
        world.Tick(1f / 60f);
        // The loading screen has build index 0 and island 1 has index 1; 300 ticks of 1/60 s make
        // 5 s, which is past the change.
        Assert.Equal(0, world.Scenes.Active.BuildIndex);
        for (int i = 0; i < 300; i++) world.Tick(1f / 60f);
        Assert.Equal(1, world.Scenes.Active.BuildIndex);

        string save = Path.Combine(folder, "Tarnwick.dat");
        // An earlier save may already have written the file, so it is deleted first; its return
        // proves that quitting saved.
        File.Delete(save);
        scene.OnQuit(world);
        Assert.True(File.Exists(save));
        Assert.NotEmpty(pictures);
    }

    [Theory]
    [InlineData("GAME", "game")]
    [InlineData("Effects", "effects")]
    [InlineData("nowhere", null)]
    [InlineData("", null)]
    public void Names_are_found_in_any_letter_case_and_unknown_names_find_nothing(string asked, string? found) =>
        Assert.Equal(found, SceneCatalog.Find(asked)?.Name);

    public void Dispose()
    {
        PersistentDataFolder.Path = previousFolder;
        AndroidBridge.Current = previousBridge;
        GameMaster.RestoreStartValues();
        ForgetRunManagers();
        // A folder still in use must not fail a test that has passed, so an IOException here is
        // swallowed.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Static instances would outlive their world and be met by the next test, so they are dropped
    /// both before and after each one.
    /// </summary>
    private static void ForgetRunManagers()
    {
        AdvertisementManager._Instance = null!;
        AnalyticsManager._Instance = null!;
    }
}
