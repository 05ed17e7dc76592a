using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Measurement;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Tests.Ads;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Scenes;

/// <summary>
/// The game's own scenes, registered as the desktop host registers them, in a fresh empty data folder, on a
/// 720 x 1280 screen, stepped with a fixed frame time. Content (the templates) is made once for all tests.
/// Progress fields set between construction and <see cref="Start"/> are what the first load finds (and saves).
/// One frame of <see cref="Frame"/> at the game's time scale of 1.2 is one 0.02 s physics step.
/// </summary>
internal sealed class RealPlayScene : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int ScreenWidth = 720;
    public const int ScreenHeight = 1280;

    /// <summary>Where a press lands on open ground (no UI under it).</summary>
    public static readonly Vector2 OpenGround = new(ScreenWidth / 2f, 400f);

    public const string LightTap = "createOneShot(20L, 140)";
    public const string MediumTap = "createOneShot(40L, 170)";
    public const string SuccessPattern = "createWaveform(long[] {20, 40}, int[] {170, 140}, -1)";
    public const string WarningPattern = "createWaveform(long[] {60, 40}, int[] {200, 170}, -1)";

    private static readonly Lazy<GameContent> SharedContent = new(GameContent.FromShippedLayouts);

    private static readonly Lazy<GameContent> FourLayouts = new(() => new GameContent(Enumerable.Range(1, 4).Select(n =>
    {
        var layout = IslandLayoutLoader.Load(Path.Combine(IslandLayoutLoader.ShippedFolder, "island1.json"));
        layout.Name = "Layout " + n.ToString(CultureInfo.InvariantCulture);
        return layout;
    }).ToList()));

    private static readonly Lazy<GameContent> IslandOneLayout = new(() => new GameContent(new List<IslandLayout>
    {
        IslandLayoutLoader.Load(Path.Combine(IslandLayoutLoader.ShippedFolder, "island1.json")),
    }));

    private readonly string previousFolder = PersistentDataFolder.Path;
    private readonly IAndroidBridge previousBridge = AndroidBridge.Current;

    /// <summary>Identifiers of the right shapes, as the settings file would give them.</summary>
    public static readonly ServiceSettings Services = new(
        "0123456789abcdef0123456789abcdef", "fedcba9876543210fedcba9876543210", "00112233445566778899aabbccddeeff",
        "ANDROIDKEY0123456789", "IOSKEY01234567890123", "DevKey0123456789abcdEF");

    /// <param name="recordSound">
    /// false plays the sounds through no device at all, as the headless benchmarks do: the recording device keeps a
    /// record of every voice, which a test of what the game itself allocates must not count.
    /// </param>
    public RealPlayScene(int screenWidth = ScreenWidth, int screenHeight = ScreenHeight, GameContent? content = null, IAdMediationSdk? ads = null,
        bool recordSound = true)
    {
        Folder = Directory.CreateTempSubdirectory("tarnwick-real-").FullName;
        PersistentDataFolder.Path = Folder;
        GameMaster.RestoreStartValues();
        ForgetRunManagers();
        DevelopmentMode.Enabled = false;
        DevelopmentMode.CaptureScreenshot = null;
        Sound = new RecordingAudioBackend();
        Vibrator = new RecordingAndroidBridge();
        AndroidBridge.Current = Vibrator;
        Ads = ads ?? new ScriptedAdSdk();
        AdMediation.Current = Ads;
        ServiceSettings.Current = Services;
        MeasurementServices.Reset();
        World = new World(new WorldOptions { Seed = 7, AudioBackend = recordSound ? Sound : null });
        World.Screen.Width = screenWidth;
        World.Screen.Height = screenHeight;
        GameScenes.Register(World, content ?? Content);
    }

    public static GameContent Content => SharedContent.Value;

    /// <summary>
    /// The game's content with four island layouts, all island 1's named "Layout 1" to "Layout 4", for what depends
    /// on several islands being alike but for their names.
    /// </summary>
    public static GameContent FourIslands => FourLayouts.Value;

    /// <summary>The game's content with island 1's layout alone, so every island number plays island 1 at its own prices.</summary>
    public static GameContent IslandOneOnly => IslandOneLayout.Value;

    /// <summary>Island 1's layout as shipped, for the figures the scene is built from.</summary>
    public static IslandLayout IslandOne { get; } = IslandLayoutLoader.Load(Path.Combine(IslandLayoutLoader.ShippedFolder, "island1.json"));

    /// <summary>A point of island 1's layout (x, z in island space) in the world, where the start point is the origin.</summary>
    public static Vector3 OnIslandOne(float[] islandXz) => new(islandXz[0] - IslandOne.Start![0], 0f, islandXz[1] - IslandOne.Start[1]);

    public string Folder { get; }

    /// <summary>The ad service the scene talks to: a scripted fake unless the test chose another.</summary>
    public IAdMediationSdk Ads { get; }

    /// <summary>The scripted fake, when that is the ad service.</summary>
    public ScriptedAdSdk Scripted => (ScriptedAdSdk)Ads;

    public AdvertisementManager AdManager => AdvertisementManager._Instance;

    /// <summary>The lines a local event sink has written so far, as "name" texts in order.</summary>
    public List<string> EventNames(string fileName)
    {
        EventLogFile.WaitForWrites();
        string path = Path.Combine(Folder, fileName);
        if (!File.Exists(path)) return new List<string>();
        return File.ReadAllLines(path).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList();
    }
    public World World { get; }

    /// <summary>The sound device: every voice the game starts.</summary>
    public RecordingAudioBackend Sound { get; }

    /// <summary>The Android bridge: every vibrator call the haptics make.</summary>
    public RecordingAndroidBridge Vibrator { get; }

    public string MainSavePath => Path.Combine(Folder, "Tarnwick.dat");

    // ---- The live play scene, once loaded ----
    public GameController Game => GameController._instance;
    public WindowManager Windows => WindowManager._instance;
    public CharacterHolder Avatar => Game.mainChar;
    public PlayerMovement Player => Avatar.player;
    public Transform Body => Avatar.characterBody;
    public CameraScript Rig => CameraScript._Instance;
    public Camera Camera => Camera.Main!;
    public LevelController Levels => LevelController._instance;
    public GameObject IslandRoot => Game.mainGameObj;
    public VacumCleaner Suction => Body.GameObject.GetComponentInChildren<VacumCleaner>(includeInactive: true)!;
    public Animator Animator => Player.anim!;

    /// <summary>Loads the play scene and runs its first frame.</summary>
    public RealPlayScene Start()
    {
        Load(SceneIndices.Play);
        return this;
    }

    /// <summary>
    /// Loads the play scene again from what the save file holds, as a new run would: the progress fields go back to
    /// their start values and the keeper of the new scene reads them from the file.
    /// </summary>
    public void Restart()
    {
        GameMaster.RestoreStartValues();
        Start();
    }

    public void Load(int buildIndex)
    {
        World.Scenes.LoadScene(buildIndex);
        World.Tick(Frame);
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Tick(Frame);
    }

    /// <summary>Runs frames of exactly one physics step each (0.02 s of game time at the game's time scale).</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) World.Tick(0.02f / World.Clock.TimeScale);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void RunGameSeconds(float seconds)
    {
        double end = World.Clock.TimeSinceStartPrecise + seconds - 1e-6;
        while (World.Clock.TimeSinceStartPrecise < end) World.Tick(Frame);
    }

    /// <summary>Presses at the screen's lower middle and drags by <paramref name="drag"/> pixels, holding for the given game seconds.</summary>
    public void Drag(Vector2 drag, float seconds)
    {
        Press(OpenGround);
        World.Input.SetPointer(true, OpenGround + drag);
        RunGameSeconds(seconds);
        Release();
    }

    public void Press(Vector2 at)
    {
        World.Input.SetPointer(true, at);
        Tick();
    }

    public void HoldAt(Vector2 at, int frames = 1)
    {
        World.Input.SetPointer(true, at);
        Tick(frames);
    }

    public void Release()
    {
        World.Input.SetPointer(false, World.Input.PointerPosition);
        Tick();
    }

    public void TapKey(Key key)
    {
        World.Input.SetKey(key, true);
        Tick();
        World.Input.SetKey(key, false);
        Tick();
    }

    /// <summary>Taps <paramref name="key"/> while <paramref name="modifier"/> is held, as Ctrl+S is typed.</summary>
    public void TapKeyWith(Key modifier, Key key)
    {
        World.Input.SetKey(modifier, true);
        Tick();
        TapKey(key);
        World.Input.SetKey(modifier, false);
        Tick();
    }

    /// <summary>The screen point at the middle of a live UI element, found by name.</summary>
    public Vector2 CentreOf(string uiName)
    {
        return Find(uiName)!.GetComponent<RectTransform>()!.ScreenRect.Center;
    }

    public GameObject? Find(string name) => World.Scenes.Active.Find(name);

    /// <summary>Every live component of a kind on the island, hidden stages included.</summary>
    public List<T> OnIsland<T>() where T : Component
    {
        var all = new List<T>();
        IslandRoot.GetComponentsInChildren(all, includeInactive: true);
        return all;
    }

    public BuildingClass Building(string name) => OnIsland<BuildingClass>().Single(b => b.GameObject.Name == name);

    public T Building<T>(string name) where T : BuildingClass => (T)Building(name);

    public GarbageCreator Area(string name) => OnIsland<GarbageCreator>().Single(a => a.GameObject.Name == name);

    /// <summary>
    /// The two areas by the start fill on the first frame right beside the avatar. Tests that need quiet ground, or
    /// an area they fill themselves, stop every area filling by distance and empty it.
    /// </summary>
    public void EmptyTheAreas()
    {
        foreach (var area in OnIsland<GarbageCreator>())
        {
            area.spawnWithDistance = false;
            area.isDone = false;
            area.ClearAll();
        }
    }

    /// <summary>
    /// Runs frames until the fills under way have laid their last pieces (a fill lays a few pieces a frame), in
    /// <paramref name="area"/> or, without one, in every area of the island.
    /// </summary>
    public void FinishFilling(GarbageCreator? area = null)
    {
        var areas = area != null ? new List<GarbageCreator> { area } : OnIsland<GarbageCreator>();
        for (int frame = 0; areas.Exists(a => a.IsFilling); frame++)
        {
            Assert.True(frame < 1000, "a fill never ends");
            Tick();
        }
    }

    /// <summary>Puts the avatar somewhere at once, as if it had walked there.</summary>
    public void PutAvatar(Vector3 position)
    {
        Body.Position = position;
        Game.lastPos = position;
    }

    /// <summary>
    /// Puts the avatar at <paramref name="spot"/>; the step after it is the one whose trigger pass sees it enter, so
    /// a zone's first stay comes one step later.
    /// </summary>
    public void Enter(Vector3 spot)
    {
        PutAvatar(spot);
        Step();
    }

    /// <summary>Far from every zone and area of island 1, out over the sea.</summary>
    public static readonly Vector3 Away = new(0f, 0f, -60f);

    public void Leave()
    {
        PutAvatar(Away);
        Step();
    }

    /// <summary>Just in front of the avatar, inside the nozzle's zone.</summary>
    public Vector3 AtTheNozzle => Suction.Transform.Position with { Y = 0.25f };

    /// <summary>A piece of real garbage (or a real coin) of <paramref name="area"/> lying at a world position.</summary>
    public GameObject PlacePiece(GarbageCreator area, Vector3 position, bool coin = false, int count = 1)
    {
        var template = coin ? Game.coinsPrefab[0] : Game.garbages[(int)area.garbageMod].garbageList[0];
        var piece = GameObject.Instantiate(template, area.Transform);
        if (coin)
        {
            var c = piece.GetComponent<Coin>()!;
            c.gc = area;
            c.count = count;
        }
        else
        {
            var g = piece.GetComponent<Garbage>()!;
            g.gc = area;
            g.count = count;
        }
        area.garbageList.Add(piece);
        piece.Transform.Position = position;
        return piece;
    }

    /// <summary>How many times a sound slot's clip has started so far (sounds start at the end of their frame).</summary>
    public int Starts(string clip) => Sound.Calls.Count(c => c.Kind == AudioBackendCallKind.Start && c.ClipName == clip);

    /// <summary>How many vibrations of a pattern the vibrator was handed so far.</summary>
    public int Vibrations(string pattern) => Vibrator.Calls.Count(c => c.ToString().Contains(pattern, StringComparison.Ordinal));

    public static string CoinToken => Content.Effects.CoinToken.Name;
    public static string GarbageToken => Content.Effects.GarbageToken.Name;

    /// <summary>Copies of a token (<see cref="CoinToken"/>, <see cref="GarbageToken"/>) now in flight; landed ones wait switched off.</summary>
    public int Tokens(string templateName) => World.Scenes.Active.RootObjects.Count(o => o.Name == templateName && !o.IsDestroyed && o.ActiveSelf);

    /// <summary>The one copy of a token now in flight.</summary>
    public GameObject TokenInFlight(string templateName) =>
        World.Scenes.Active.RootObjects.Single(o => o.Name == templateName && !o.IsDestroyed && o.ActiveSelf);

    /// <summary>The record in the main save file once the saves handed to the background writer have landed.</summary>
    public PlayerData ReadSave()
    {
        GameMaster.WaitForSaves();
        using var stream = new FileStream(MainSavePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return PlayerDataReader.Read(stream);
    }

    public void Dispose()
    {
        PersistentDataFolder.Path = previousFolder;
        AndroidBridge.Current = previousBridge;
        AdMediation.Reset();
        ServiceSettings.Current = null;
        MeasurementServices.Reset();
        GameMaster.RestoreStartValues();
        ForgetRunManagers();
        DevelopmentMode.Enabled = false;
        DevelopmentMode.CaptureScreenshot = null;
        EventLogFile.WaitForWrites();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The managers that live for the whole run keep a static; a new run starts without them.</summary>
    private static void ForgetRunManagers()
    {
        AdvertisementManager._Instance = null!;
        AnalyticsManager._Instance = null!;
        MainThreadDispatcher._Instance = null;
        MainThreadDispatcher.Clear();
        LocalAdScreen._Instance = null;
    }
}
