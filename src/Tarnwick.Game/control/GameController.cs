using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Control;

/// <summary>
/// The hub of play on an island: owns every coin and garbage change, the player-level bar, the
/// vacuum fitting, world creation, the map view and the store stage, and runs the autosave, the
/// ground-gift timer and the development keys every frame. Its concerns live in files of their own
/// (GameController.*.cs): currencies and level, world and map, store, gifts, autosave, development keys.
/// </summary>
public partial class GameController : Behaviour
{
    private const int MinimumFrameRate = 60;

    public static GameController _instance = null!;

    public List<GameObject> levels = new();
    public List<GameObject> newLevels = new();
    public GameObject? tutorialLevel;
    public int coinCount;
    public int garbageCount;
    public CharacterHolder mainChar = null!;
    public List<GameObject> coinsPrefab = new();
    public Sprite? coinSprite;
    public Sprite? garbageSprite;
    public bool allowToMove = true;
    public GameObject? chestPrefab;
    public GameObject? garbagePrefab;
    public GameObject? keyPrefab;
    public GameObject mainGameObj = null!;
    public GameObject storeObj = null!;
    public bool inStore;
    public Vector3 lastPos;
    public bool onMap;

    /// <summary>The close button and the avatar's marker shown over the map view.</summary>
    public MapView? mapView;
    public List<ToysClass> toys = new();
    public ToyScript? toyShow;
    public List<GarbagesModelClass> garbages = new();
    public List<GameObject> buildingsPrefab = new();
    public List<GameObject> leafPrefab = new();
    public List<GameObject> sandPrefab = new();
    public List<Mesh> characterMeshes = new();
    public List<Texture2D> characterTextures = new();
    public Material? characterMat;
    public List<GameObject> vacuums = new();

    protected override void Awake()
    {
        _instance = this;
        Time.VSyncCount = 0;
    }

    protected override void Start()
    {
        coinCount = GameMaster.coin;
        garbageCount = GameMaster.garbage;
        SetCharacter();
        SetTexts();
        SetLevelBar();
        CreateWorld();
        AddKey(0);
        CheckBackPack();
    }

    protected override void Update()
    {
        if (Time.TargetFrameRate < MinimumFrameRate) Time.TargetFrameRate = MinimumFrameRate;

        if (Input.PointerPressed && onMap && !IsPointerOverUIObject()) ToggleMap();

        if (DevelopmentMode.Enabled) RunDevelopmentKeys();

        RunAutosave();
        RunGiftTimer();
    }
}
