/*
 * Builds a complete play scene in code, so tests can run the game's own components without asset
 * files. The constructor redirects the static state (save folder, Android bridge, GameMaster) and
 * makes the templates; Start then loads the scene, whose builder creates the managers, avatar,
 * camera, canvas and controller. Tests drive it with pointer and key input followed by ticks, and
 * read the results from the live components, the recorded sounds and vibrations, or the save file.
 * Dispose must run afterwards, because the redirected state is shared by the whole process.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Control;

/// <summary>
/// A small play scene of plain objects for headless tests: the managers, the avatar with its
/// nozzle trigger and a vacuum model, the camera rig, a canvas with the HUD, the joystick, the
/// pointer and every window panel, and island layouts with a level controller. Scenes 0 (loading),
/// 1 (play) and 2 (back to 1) are registered; <see cref="Start"/> loads the play scene in an empty
/// data folder. Set progress fields before <see cref="Start"/>: the first start saves them.
/// The screen is 720 x 1280 on a 1080 x 1920 canvas, so the joystick travels 120 pixels.
/// </summary>
internal sealed class TestPlayScene : IDisposable
{
    /// <summary>
    /// Seconds per tick, so 50 ticks make one second of game time.
    /// </summary>
    public const float Frame = 0.02f;
    public const int ScreenWidth = 720;
    public const int ScreenHeight = 1280;

    /// <summary>Where a press lands on open ground (no UI under it).</summary>
    public static readonly Vector2 OpenGround = new(360f, 400f);

    /// <summary>The centre of the HUD's map button.</summary>
    public static readonly Vector2 MapButtonCentre = new(660f, 1220f);

    /// <summary>
    /// Field initializers run before the constructor body, so these two hold the values from before
    /// the redirect, and Dispose can put them back.
    /// </summary>
    private readonly string previousFolder = PersistentDataFolder.Path;
    private readonly IAndroidBridge previousBridge = AndroidBridge.Current;

    public TestPlayScene(int seed = 1, int layoutCount = 4)
    {
        Folder = Directory.CreateTempSubdirectory("tarnwick-play-").FullName;
        PersistentDataFolder.Path = Folder;
        // Progress is static and may still carry what an earlier test left, so it is reset before
        // the world is created.
        GameMaster.RestoreStartValues();
        ForgetRunManagers();
        DevelopmentMode.Enabled = false;
        DevelopmentMode.CaptureScreenshot = null;

        Sound = new RecordingAudioBackend();
        Vibrator = new RecordingAndroidBridge();
        AndroidBridge.Current = Vibrator;
        World = new World(new WorldOptions { Seed = seed, AudioBackend = Sound });
        World.Screen.Width = ScreenWidth;
        World.Screen.Height = ScreenHeight;

        // The templates are made here and not in BuildPlay, so a test can change the lists between
        // construction and Start.
        for (int i = 0; i < layoutCount; i++) Layouts.Add(MakeLayout(i));
        // The meshes have no vertices: they give the code distinct, named objects to assign
        // without any geometry.
        for (int i = 0; i < 5; i++) CharacterMeshes.Add(new Mesh("character" + i, Array.Empty<Vector3>(), Array.Empty<Vector3>(), Array.Empty<int>()));
        for (int i = 0; i < 5; i++) CharacterTextures.Add(new Texture2D("skin" + i, 1, 1));
        for (int i = 0; i < 4; i++) VacuumTemplates.Add(MakeVacuumTemplate(i));
        for (int i = 0; i < 8; i++) GarbageTemplates.Add(MakePiece("garbage" + i, Garbage.ObjectTag, coin: false));
        CoinTemplate = MakePiece("coin", Coin.ObjectTag, coin: true);

        // The builders are handed over as methods, and BuildPlay does its work when the play scene
        // is loaded. Until then the live members below have nothing to return.
        World.Scenes.Register(SceneIndices.Loading, "Loading", BuildLoading);
        World.Scenes.Register(SceneIndices.Play, "Play", BuildPlay);
        World.Scenes.Register(SceneIndices.NextIsland, "Next island", BuildNextIsland);
    }

    public string Folder { get; }
    public World World { get; }

    /// <summary>The sound device: every voice the game starts.</summary>
    public RecordingAudioBackend Sound { get; }

    /// <summary>The Android bridge: every vibrator call the haptics make.</summary>
    public RecordingAndroidBridge Vibrator { get; }
    public string MainSavePath => Folder + "/Tarnwick.dat";

    // ---- Templates, set before Start ----
    public List<GameObject> Layouts { get; } = new();
    public List<Mesh> CharacterMeshes { get; } = new();
    public List<Texture2D> CharacterTextures { get; } = new();
    public List<GameObject> VacuumTemplates { get; } = new();
    public List<GameObject> GarbageTemplates { get; } = new();
    public GameObject CoinTemplate { get; }
    public Material CharacterMaterial { get; } = new("character");

    // ---- The live play scene, after Start ----
    public GameController Game => GameController._instance;
    /// <summary>
    /// These members read the static or follow it on each access instead of keeping a copy, so they
    /// give the instance that is current at that moment.
    /// </summary>
    public WindowManager Windows => WindowManager._instance;
    public CharacterHolder Avatar => Game.mainChar;
    public PlayerMovement Player => Avatar.player;
    public Transform Body => Avatar.characterBody;
    public CameraScript Rig => CameraScript._Instance;
    public Camera Camera => Camera.Main!;
    public LevelController Levels => LevelController._instance;
    /// <summary>
    /// Null until MakeAvatar runs. Each build of the play scene sets this and Animator to the new
    /// avatar's components, so a reference kept across a reload belongs to the old avatar.
    /// </summary>
    public VacumCleaner Suction { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public Button MapButton { get; private set; } = null!;
    public GameObject IslandRoot => Game.mainGameObj;

    /// <summary>The centre of the HUD's backpack button.</summary>
    public static readonly Vector2 BackpackButtonCentre = new(60f, 1220f);

    /// <summary>
    /// Text that Vibrations looks for inside a recorded call, so spacing and number format must
    /// match the recorder's output exactly. A one-shot gives milliseconds, then strength: 20 ms at
    /// 140 here. A waveform gives its timings, their strengths, and -1 for no repeat.
    /// </summary>
    public const string LightTap = "createOneShot(20L, 140)";
    public const string MediumTap = "createOneShot(40L, 170)";
    public const string SuccessPattern = "createWaveform(long[] {20, 40}, int[] {170, 140}, -1)";
    public const string WarningPattern = "createWaveform(long[] {60, 40}, int[] {200, 170}, -1)";

    /// <summary>How many times a sound slot's clip has started so far (sounds start at the end of their frame).</summary>
    public int Starts(string clip) => Sound.Calls.Count(c => c.Kind == AudioBackendCallKind.Start && c.ClipName == clip);

    /// <summary>How many vibrations of a pattern the vibrator was handed so far.</summary>
    public int Vibrations(string pattern) => Vibrator.Calls.Count(c => c.ToString().Contains(pattern, StringComparison.Ordinal));

    /// <summary>The record in the main save file as it stands now.</summary>
    public PlayerData ReadSave()
    {
        // The wide sharing flags let a test read the save while the game still holds the file open
        // or replaces it.
        using var stream = new FileStream(MainSavePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return PlayerDataReader.Read(stream);
    }

    /// <summary>Loads the play scene and runs its first frame.</summary>
    public TestPlayScene Start()
    {
        World.Scenes.LoadScene(SceneIndices.Play);
        Tick();
        return this;
    }

    /// <summary>
    /// Each tick advances the world by the same fixed step, so a test can reckon time in frames.
    /// </summary>
    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Tick(Frame);
    }

    /// <summary>Runs frames until at least <paramref name="gameSeconds"/> of game time have passed.</summary>
    public void RunGameSeconds(float gameSeconds)
    {
        // The small allowance absorbs rounding in the summed clock. For 0.1 seconds, five frames
        // of 0.02 may add up to a hair less than the target, and without the allowance a sixth
        // frame would run.
        double end = World.Clock.TimeSinceStartPrecise + gameSeconds - 1e-6;
        while (World.Clock.TimeSinceStartPrecise < end) World.Tick(Frame);
    }

    /// <summary>
    /// Sets the pointer down and runs one frame, so the game has seen the press by the time this
    /// returns.
    /// </summary>
    public void Press(Vector2 at)
    {
        World.Input.SetPointer(true, at);
        Tick();
    }

    /// <summary>
    /// Called while the pointer is already down, this moves it without lifting it, which makes a
    /// drag. The frames then run with the pointer at the new place.
    /// </summary>
    public void HoldAt(Vector2 at, int frames = 1)
    {
        World.Input.SetPointer(true, at);
        Tick(frames);
    }

    public void Release()
    {
        // The pointer goes up where it last was, so letting go adds no movement of its own.
        World.Input.SetPointer(false, World.Input.PointerPosition);
        Tick();
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up. Without the tick in between, the
    /// second SetKey would overwrite the first before a frame could see it.
    /// </summary>
    public void TapKey(Key key)
    {
        World.Input.SetKey(key, true);
        Tick();
        World.Input.SetKey(key, false);
        Tick();
    }

    /// <summary>A live garbage area on the island, filled by its own rules from the next frame on.</summary>
    public GarbageCreator AddArea(Vector3 position, int pieces = 20, float coinChance = 0f, bool spawnWithDistance = true,
        float halfSize = 2f, int grassCount = 0, GarbageModel kind = GarbageModel.main)
    {
        var go = new GameObject("Area");
        var area = go.AddComponent<GarbageCreator>();
        // The settings are written before this method returns, and no frame runs in between, so
        // the area first updates with the test's values.
        area.count = pieces;
        area.coinChance = coinChance;
        area.spawnWithDistance = spawnWithDistance;
        area.xAxis = halfSize;
        area.zAxis = halfSize;
        area.grassCount = grassCount;
        area.grassPrefab = MakeGrassTemplate();
        area.garbageMod = kind;
        var inside = new GameObject("Inside");
        inside.Transform.SetParent(go.Transform, false);
        area.inside = inside;
        go.Transform.Position = position;
        // The position is set while the area has no parent, and the true argument keeps it on
        // attaching, so the caller's position holds in world space wherever the island root
        // stands.
        go.Transform.SetParent(IslandRoot.Transform, true);
        return area;
    }

    /// <summary>A piece of <paramref name="area"/> (garbage, or a coin) lying at a world position.</summary>
    public GameObject PlacePiece(GarbageCreator area, Vector3 position, bool coin = false, int count = 1)
    {
        var piece = GameObject.Instantiate(coin ? CoinTemplate : GarbageTemplates[0], area.Transform);
        if (coin)
        {
            var c = piece.GetComponent<Coin>()!;
            // The link is needed both ways: the piece points to its area here, and the area lists
            // the piece below.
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
        // Position is the world position, so it is written after the piece has been attached to
        // the area and does not depend on where the area lies.
        piece.Transform.Position = position;
        return piece;
    }

    /// <summary>Just in front of the avatar, inside the nozzle's zone.</summary>
    public Vector3 AtTheNozzle => Suction.Transform.Position with { Y = 0.25f };

    /// <summary>Puts the avatar somewhere at once, as if it had walked there.</summary>
    public void PutAvatar(Vector3 position)
    {
        // The controller's remembered position is moved along with the body, so the two agree and
        // no distance seems to lie between them.
        Body.Position = position;
        Game.lastPos = position;
    }

    /// <summary>
    /// Undoes the constructor's redirects first and deletes the folder last, so the save path no
    /// longer points at the folder when it goes. The static progress is reset as well, which leaves
    /// nothing of this run for the next test.
    /// </summary>
    public void Dispose()
    {
        PersistentDataFolder.Path = previousFolder;
        AndroidBridge.Current = previousBridge;
        GameMaster.RestoreStartValues();
        ForgetRunManagers();
        DevelopmentMode.Enabled = false;
        DevelopmentMode.CaptureScreenshot = null;
        // A file still in use raises an IOException, which is swallowed: a leftover temporary
        // folder should not fail a test that passed.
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
        // Cleared both on construction and on Dispose, so a new scene starts without these
        // managers even if an earlier test left them set.
        AdvertisementManager._Instance = null!;
        AnalyticsManager._Instance = null!;
    }

    // ---- Scenes ----

    private void BuildLoading(Scene scene)
    {
        var go = new GameObject("Loading");
        go.AddComponent<Loading>();
        scene.Add(go);
    }

    private void BuildNextIsland(Scene scene)
    {
        // The scene that leads from a finished island back to the play scene.
        var go = new GameObject("Next island");
        go.AddComponent<Loading>().delay = 0.1f;
        scene.Add(go);
    }

    /// <summary>
    /// Runs on each load of the play scene and makes new live objects, while the templates are
    /// shared between loads. The order follows the needs: the rig takes the avatar's body as its
    /// target, the canvas registers its scaler with the rig, and the controller joins the scene
    /// last, with its references filled in.
    /// </summary>
    private void BuildPlay(Scene scene)
    {
        scene.Add(MakeRunManagers());
        scene.Add(MakeFeedback());
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        scene.Add(events);

        var island = new GameObject("Island");
        var store = new GameObject("Store stage");
        store.SetActive(false);
        var avatar = MakeAvatar();
        avatar.Transform.SetParent(island.Transform, false);
        scene.Add(island);
        scene.Add(store);
        scene.Add(MakeGround());

        var rig = MakeCameraRig(avatar.GetComponent<CharacterHolder>()!.characterBody);
        scene.Add(rig);
        var canvas = MakeCanvas(rig.GetComponent<CameraScript>()!);
        scene.Add(canvas);

        var controllerObject = new GameObject("GameController");
        var game = controllerObject.AddComponent<GameController>();
        // The template lists themselves are assigned, so what a test changed in them before Start
        // reaches the controller.
        game.levels = Layouts;
        game.mainChar = avatar.GetComponent<CharacterHolder>()!;
        game.mainGameObj = island;
        game.storeObj = store;
        game.coinsPrefab = new List<GameObject> { CoinTemplate };
        game.characterMeshes = CharacterMeshes;
        game.characterTextures = CharacterTextures;
        game.characterMat = CharacterMaterial;
        game.vacuums = VacuumTemplates;
        // The three gift prefabs are bare named objects. No collider or pickup component is added
        // to them here, unlike the gifts of the real play scene.
        game.keyPrefab = new GameObject("Key gift");
        game.chestPrefab = new GameObject("Chest gift");
        game.garbagePrefab = new GameObject("Garbage gift");
        var toyShow = new GameObject("Toy presentation");
        game.toyShow = toyShow.AddComponent<ToyScript>();
        game.toyShow.mesh = toyShow.AddComponent<MeshRenderer>();
        // Switched off once its components are in place, so the presentation starts hidden.
        toyShow.SetActive(false);
        scene.Add(toyShow);
        for (int i = 0; i < 3; i++) game.toys.Add(new ToysClass { toyMesh = new Mesh("toy" + i, Array.Empty<Vector3>(), Array.Empty<Vector3>(), Array.Empty<int>()) });
        // The bound is inclusive, so each kind from 0 through junky gets an entry, added in the
        // order of the enum's numbers. They share one template list, so a piece's look does not
        // tell its kind.
        for (int kind = 0; kind <= (int)GarbageModel.junky; kind++)
        {
            game.garbages.Add(new GarbagesModelClass { name = ((GarbageModel)kind).ToString(), garbageList = GarbageTemplates });
        }
        scene.Add(controllerObject);
    }

    private static GameObject MakeRunManagers()
    {
        var go = new GameObject("Run managers");
        go.AddComponent<GameMaster>();
        go.AddComponent<AdvertisementManager>();
        go.AddComponent<AnalyticsManager>();
        return go;
    }

    private static GameObject MakeFeedback()
    {
        // The factory supplies the audio object, and the vibration and particle managers are added
        // to that same object.
        var go = AudioManagerFactory.Create("Feedback");
        go.AddComponent<Android_Vibration>();
        go.AddComponent<VibrationManager>();
        var particles = go.AddComponent<ParticleManager>();
        particles.coinMat = EffectTemplate<MatParticle>("coin token");
        particles.recycleMat = EffectTemplate<MatParticle>("garbage token");
        particles.jumpCoin = JumpingCoinTemplate();
        particles.openCrate = EffectTemplate<OpenCrateParticle>("crate burst");
        var upgrade = new GameObject("Upgrade sparkle");
        // Unlike the effect templates above, which stay outside the scene, this particle system
        // hangs under the feedback object and enters the scene with it.
        upgrade.Transform.SetParent(go.Transform, false);
        particles.upgrade = upgrade.AddComponent<ParticleSystem>();
        return go;
    }

    private static GameObject EffectTemplate<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }

    private static GameObject JumpingCoinTemplate()
    {
        // The coin and the pop effect are children of the root, so moving the root carries both
        // along.
        var root = new GameObject("jumping coin");
        var jump = root.AddComponent<MatJumpParticle>();
        jump.mat = Child(root, "coin", Vector3.Zero);
        jump.popParticle = Child(root, "pop", Vector3.Zero).AddComponent<ParticleSystem>();
        return root;
    }

    private static GameObject MakeGround()
    {
        var go = new GameObject("Ground") { Tag = "ground" };
        // The box is 1 thick and centred at -0.5, which puts its top exactly at height 0. It
        // reaches 200 units to each side of the origin.
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        return go;
    }

    /// <summary>
    /// The body carries the collider and the movement, and its child Turn is what the player script
    /// gets as its body. Skin, vacuum points and suction hang under Turn and so turn with it, while
    /// the counter hangs under the body itself and does not. The method also sets Suction and
    /// Animator for the tests.
    /// </summary>
    private GameObject MakeAvatar()
    {
        var root = new GameObject("Avatar");
        var holder = root.AddComponent<CharacterHolder>();

        var body = new GameObject("Body") { Tag = "character" };
        body.Transform.SetParent(root.Transform, false);
        var rigidbody = body.AddComponent<Rigidbody>();
        // Gravity is off, so the body does not sink to the floor. With its centre at 0.6 and a
        // radius of 0.5, the sphere ends 0.1 above the ground.
        rigidbody.UseGravity = false;
        var bodyShape = body.AddComponent<SphereCollider>();
        bodyShape.Radius = 0.5f;
        bodyShape.Center = new Vector3(0f, 0.6f, 0f);
        var player = body.AddComponent<PlayerMovement>();
        player.speed = 6f;
        player.tmpSpeed = 6f;
        Animator = body.AddComponent<Animator>();
        player.anim = Animator;

        var turn = Child(body, "Turn", Vector3.Zero);
        player.body = turn.Transform;
        var skin = Child(turn, "Skin", Vector3.Zero).AddComponent<MeshRenderer>();
        player.vacPosition = Child(turn, "Vacuum point", new Vector3(0.6f, 0.5f, -0.8f)).Transform;
        holder.vacPipePos = Child(turn, "Pipe point", new Vector3(0.3f, 0.8f, -0.2f)).Transform;
        holder.midPos = Child(turn, "Hose middle", new Vector3(0.5f, 0.6f, -0.5f)).Transform;
        var counter = Child(body, "Counter", new Vector3(0f, 2.4f, 0f));
        player.counterBody = counter;
        player.counterTxt = counter.AddComponent<WorldText>();
        counter.SetActive(false);

        // Centred 1.2 ahead with radius 1, the zone covers 0.2 to 2.2 in front of the avatar at
        // its middle height. Being a trigger, it notices pieces without pushing them. AtTheNozzle
        // lies 0.25 below the centre and so well inside.
        var suction = Child(turn, "Suction", new Vector3(0f, 0.5f, 1.2f));
        var zone = suction.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 1f;
        Suction = suction.AddComponent<VacumCleaner>();
        Suction.player = player;
        Suction.vacPos = Child(suction, "Nozzle", new Vector3(0f, 0f, -0.4f)).Transform;
        player.vacSuction = suction.Transform;

        holder.player = player;
        holder.characterBody = body.Transform;
        holder.skin = skin;
        return root;
    }

    /// <summary>
    /// The model and the suction particles sit under the scale object, while the hose start sits on
    /// the body and the hose end on the pipe. Changing vacuumScale therefore resizes the machine
    /// without moving either end of the hose.
    /// </summary>
    private static GameObject MakeVacuumTemplate(int index)
    {
        var root = new GameObject("Vacuum " + index);
        var vacuum = root.AddComponent<Vacuum>();
        var body = Child(root, "Vacuum body", Vector3.Zero);
        var scale = Child(body, "Vacuum scale", Vector3.Zero);
        Child(scale, "Model", Vector3.Zero);
        vacuum.vacuumBody = body.Transform;
        vacuum.vacuumScale = scale.Transform;
        vacuum.vacuumPipe = Child(root, "Pipe end", Vector3.Zero).Transform;
        vacuum.startRopePos = Child(body, "Hose start", new Vector3(0f, 0.3f, 0f)).Transform;
        vacuum.endRopePos = Child(vacuum.vacuumPipe.GameObject, "Hose end", Vector3.Zero).Transform;
        vacuum.rope = Child(root, "Hose", Vector3.Zero).AddComponent<RopeCreator>();
        vacuum.vacuumParticle = Child(scale, "Suction particles", Vector3.Zero).AddComponent<ParticleSystem>();
        return root;
    }

    private GameObject MakeCameraRig(Transform avatarBody)
    {
        var rig = new GameObject("Camera rig");
        var script = rig.AddComponent<CameraScript>();
        var pivot = Child(rig, "Pivot", Vector3.Zero);
        // Tilting the pivot swings the camera, 30 units out on its local Z axis, around it: about
        // 22.3 units in height (30 x sin 48°) and 20.1 in depth (30 x cos 48°).
        pivot.Transform.LocalEulerAngles = new Vector3(48f, 0f, 0f);
        var cameraObject = Child(pivot, "Main camera", new Vector3(0f, 0f, -30f));
        // The Camera property above reads Camera.Main, so this object carries the main camera tag.
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>();
        script.rot = pivot.Transform;
        script.target = avatarBody;
        return rig;
    }

    private GameObject MakeCanvas(CameraScript rig)
    {
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        // The screen is two thirds of this size in both directions, so canvas units times 2/3 give
        // screen pixels. Positions a test presses have to be converted that way.
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        var windows = go.AddComponent<WindowManager>();
        rig.canvases.Add(scaler);
        var t = go.Transform;

        // The fade picture covers the whole screen, so it must not catch the pointer, or it would
        // stand between each press and the ground.
        windows.backGround = Picture("Fade", t, Stretch, Vector2.Zero, Vector2.Zero, raycast: false);
        windows.fadeIn = Color.White;
        windows.fadeOut = new Color(1f, 1f, 1f, 0f);

        // Anchored along the top edge with its pivot there too, the bar takes the full width and
        // hangs 200 units down.
        var top = Rect("Top bar", t, new Vector4(0f, 1f, 1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 200f));
        rig.menuTop = top;
        windows.coinTxt = Label("Coins", top.Transform);
        windows.garbageTxt = Label("Garbage", top.Transform);
        windows.levelBar = Picture("Level bar", top.Transform, Point(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 40f), raycast: false);
        windows.levelBar.FillMethod = FillMethod.Horizontal;
        windows.currentCharLevelTxt = Label("Level", top.Transform);
        windows.nextCharLevelTxt = Label("Next level", top.Transform);
        windows.islandTxt = Label("Island", top.Transform);
        windows.keyHolder = Rect("Key row", top.Transform, Point(0.5f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 60f)).GameObject;
        for (int i = 0; i < 3; i++)
        {
            // The three slots lie side by side at -60, 0 and 60, and their order in the list is
            // the order in which keys fill them.
            windows.keys.Add(Picture("Key " + i, windows.keyHolder.Transform, Point(0.5f, 0.5f), new Vector2(-60f + 60f * i, 0f), new Vector2(50f, 50f), raycast: false).GameObject);
        }
        // Canvas position (990, 1830) times 2/3 gives (660, 1220), the value of MapButtonCentre.
        // The backpack button's (90, 1830) becomes (60, 1220) in the same way, so moving either
        // button means changing its constant too.
        var mapButton = Picture("Map button", t, Point(0f, 0f), new Vector2(990f, 1830f), new Vector2(120f, 120f), raycast: true);
        MapButton = mapButton.GameObject.AddComponent<Button>();
        // The controller does not exist yet while the canvas is built, so the handler looks it up
        // at the click and captures nothing now.
        MapButton.Clicked += () => GameController._instance.ToggleMap();
        var backpack = Picture("Backpack button", t, Point(0f, 0f), new Vector2(90f, 1830f), new Vector2(120f, 120f), raycast: true);
        windows.backPackNotif = Picture("Backpack notice", backpack.Transform, Point(1f, 1f), Vector2.Zero, new Vector2(30f, 30f), raycast: false).GameObject;

        // The joystick and the hint never catch the pointer: the press under them belongs to the ground.
        var joystick = Rect("Joystick", t, Point(0f, 0f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 300f));
        Picture("Ring", joystick.Transform, Point(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f), raycast: false);
        var stick = Picture("Stick", joystick.Transform, Point(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f), raycast: false);
        windows.joystick = joystick.GameObject;
        windows.stick = stick.RectTransform;
        joystick.GameObject.SetActive(false);
        windows.joystickTutorial = Picture("Joystick hint", t, Point(0.5f, 0.3f), Vector2.Zero, new Vector2(300f, 100f), raycast: false).GameObject;
        windows.joystickTutorial.AddComponent<TutorialJoystick>();
        windows.joystickTutorial.SetActive(false);

        windows.pointer = MakePointer(t);

        // Covers the screen and catches the pointer, so while it is active a press no longer
        // reaches the ground. It starts inactive to leave the ground free.
        windows.bg = Picture("Dimming", t, Stretch, Vector2.Zero, Vector2.Zero, raycast: true).GameObject;
        windows.bg.SetActive(false);

        // The first four windows get the shared level, price and button controls. The others come
        // from the plain Panel, and the level window adds parts of its own.
        windows.vacumePanel = UpgradePanel<Window_Vacume>(t, WindowName.vacume);
        windows.minePanel = UpgradePanel<Window_Mine>(t, WindowName.mine);
        windows.waterPanel = UpgradePanel<Window_Water>(t, WindowName.water);
        windows.laborPanel = UpgradePanel<Window_Labor>(t, WindowName.labor);
        windows.toyMakerPanel = Panel<Window_ToyMaker>(t, WindowName.toyMaker);
        windows.chestGiftPanel = Panel<Window_ChestGift>(t, WindowName.gift_Chest);
        windows.recycleGiftPanel = Panel<Window_RecycleGift>(t, WindowName.gift_Recycle);
        windows.levelCompletePanel = LevelCompletePanel(t);
        windows.keyChestPanel = Panel<Window_KeyChest>(t, WindowName.keyChest);
        windows.inventoryPanel = Panel<Window_Inventory>(t, WindowName.inventory);
        // The store's screen is shut until the store opens, as in the game.
        var storeScreen = new GameObject("Store screen");
        storeScreen.Transform.SetParent(t, worldPositionStays: false);
        windows.store = storeScreen.AddComponent<StoreScript>();
        storeScreen.SetActive(false);
        return go;
    }

    private static WindowQuestPointer MakePointer(Transform canvas)
    {
        // The holder spans the canvas, and the pointer script gets the pivot and the arrow inside
        // it as separate rectangles, so each can be moved or turned on its own.
        var holder = Rect("Pointer", canvas, Stretch, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var pointer = holder.GameObject.AddComponent<WindowQuestPointer>();
        var pivot = Rect("Pointer pivot", holder.Transform, Point(0.5f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
        var arrow = Picture("Arrow", pivot.Transform, Point(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f), raycast: false);
        pointer.pointerRectTransform = pivot;
        pointer.pointerRectTransformChild = arrow.RectTransform;
        pointer.pointerImage = arrow;
        pointer.onColor = Color.White;
        // The same white as onColor with alpha 0, so a blend between the two changes nothing but
        // the opacity.
        pointer.invisibleColor = new Color(1f, 1f, 1f, 0f);
        return pointer;
    }

    /// <summary>
    /// The panel is 900 units square in the middle of the canvas, or 600 pixels: 60 to 660 across
    /// and 340 to 940 up. It catches the pointer, so while a panel is open, a press at OpenGround
    /// (360, 400) lands on it. It is switched off once win is set, so the window starts closed.
    /// </summary>
    private static T Panel<T>(Transform canvas, WindowName name) where T : WindowScript, new()
    {
        var panel = Picture(name + " panel", canvas, Point(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 900f), raycast: true).GameObject;
        var window = panel.AddComponent<T>();
        window.win = name;
        panel.SetActive(false);
        return window;
    }

    /// <summary>
    /// The controls are added after Panel has switched the window off, so they are built under an
    /// inactive parent.
    /// </summary>
    private static T UpgradePanel<T>(Transform canvas, WindowName name) where T : WindowScript, new()
    {
        var window = Panel<T>(canvas, name);
        FillUpgradeControls(window);
        return window;
    }

    private static void FillUpgradeControls(WindowScript window)
    {
        var t = window.Transform;
        window.levelTxt = Label("Level", t);
        window.powerTxt = Label("Power", t);
        window.moneyTxt = Label("Price", t);
        // The buttons are centred at 30% and 70% of the panel's 900 units, which is 270 and 630.
        // At 200 wide each, they leave a gap of 160, so a press on one cannot hit the other.
        window.upgradeBtn = Picture("Upgrade", t, Point(0.3f, 0.2f), Vector2.Zero, new Vector2(200f, 100f), raycast: true).GameObject.AddComponent<Button>();
        window.videoBtn = Picture("Video", t, Point(0.7f, 0.2f), Vector2.Zero, new Vector2(200f, 100f), raycast: true).GameObject.AddComponent<Button>();
        window.doneTxt = Label("Done", t).GameObject;
        window.doneTxt.SetActive(false);
    }

    private static Window_LevelComplete LevelCompletePanel(Transform canvas)
    {
        var window = Panel<Window_LevelComplete>(canvas, WindowName.levelComplete);
        var t = window.Transform;
        window.levelTxt = Label("Title", t);
        window.moneyTxt = Label("Reward", t);
        window.rvTxt = Label("Video reward", t);
        window.percentTxt = Label("Percent", t);
        window.giftHolder = Rect("Gift", t, Point(0.5f, 0.6f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 300f)).GameObject;
        // Back and front have the same size and place, and the front is added second. Its vertical
        // fill can thus cover the back bit by bit.
        window.giftBG = Picture("Gift back", window.giftHolder.Transform, Point(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f), raycast: false);
        window.giftFront = Picture("Gift front", window.giftHolder.Transform, Point(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f), raycast: false);
        window.giftFront.FillMethod = FillMethod.Vertical;
        return window;
    }

    /// <summary>
    /// The template has three stages. levelToShow and objectsToShow are filled in the same pass, so
    /// one index gives a stage's group and its goal in both lists. The goals stand at X 10, 20 and
    /// 30, all at Z 40.
    /// </summary>
    private static GameObject MakeLayout(int index)
    {
        var root = new GameObject("Layout " + (index + 1));
        var levels = root.AddComponent<LevelController>();
        for (int stage = 0; stage < 3; stage++)
        {
            var group = Child(root, "Stage " + stage, Vector3.Zero);
            levels.levelToShow.Add(group);
            levels.objectsToShow.Add(Child(group, "Goal " + stage, new Vector3(10f * (stage + 1), 0f, 40f)));
        }
        levels.endObj = Child(root, "Boat", new Vector3(0f, 0f, -30f));
        // The boat stands at Z -30, so its end position lies 50 units farther out.
        levels.endPos = new Vector3(0f, 0f, -80f);
        return root;
    }

    /// <summary>
    /// The tag and the coin flag have to agree: the tag is what other code can compare, and the
    /// flag decides between the Coin and Garbage component that PlacePiece later fetches.
    /// </summary>
    private static GameObject MakePiece(string name, string tag, bool coin)
    {
        var go = new GameObject(name) { Tag = tag };
        if (coin) go.AddComponent<Coin>();
        else go.AddComponent<Garbage>();
        // With radius 0.25, a piece at height 0.25 just rests on the ground, which is the height
        // AtTheNozzle uses.
        go.AddComponent<SphereCollider>().Radius = 0.25f;
        go.AddComponent<Rigidbody>();
        return go;
    }

    /// <summary>
    /// AddArea calls this for each area, so areas do not share a grass template. The zone is a
    /// trigger, so grass never blocks the avatar.
    /// </summary>
    private static GameObject MakeGrassTemplate()
    {
        var go = new GameObject("Grass");
        var grass = go.AddComponent<GrassScript>();
        var zone = go.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 0.5f;
        grass.grass = Child(go, "Tuft", Vector3.Zero);
        return go;
    }

    // ---- Small builders ----

    private static readonly Vector4 Stretch = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Anchors are packed as minimum X and Y, then maximum X and Y. Equal corners pin a rectangle
    /// to one point of its parent, whereas Stretch runs from corner to corner.
    /// </summary>
    private static Vector4 Point(float x, float y) => new(x, y, x, y);

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        // Set after attaching, so the offset is measured from the parent and not from the world's
        // origin.
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    private static RectTransform Rect(string name, Transform parent, Vector4 anchors, Vector2 pivot, Vector2 anchoredPosition, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(anchors.X, anchors.Y);
        rect.AnchorMax = new Vector2(anchors.Z, anchors.W);
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        // The size is added to the span between the anchors. With Stretch, zero means exactly as
        // large as the parent; with a single point, it is the full width and height.
        rect.SizeDelta = size;
        go.Transform.SetParent(parent, false);
        return rect;
    }

    /// <summary>
    /// The pivot is the centre, so the position given is the middle of the picture. The caller has
    /// to decide on raycast each time, because a picture that catches the pointer keeps the press
    /// from the ground.
    /// </summary>
    private static Image Picture(string name, Transform parent, Vector4 anchors, Vector2 anchoredPosition, Vector2 size, bool raycast)
    {
        var image = Rect(name, parent, anchors, new Vector2(0.5f), anchoredPosition, size).GameObject.AddComponent<Image>();
        image.RaycastTarget = raycast;
        return image;
    }

    private static TextLabel Label(string name, Transform parent)
    {
        var label = Rect(name, parent, Point(0.5f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 50f)).GameObject.AddComponent<TextLabel>();
        // Labels lie on top of panels and bars, so they let the pointer through to whatever is
        // beneath them.
        label.RaycastTarget = false;
        return label;
    }
}
