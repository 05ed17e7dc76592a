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
/// ground-gift timer and the development keys every frame.
/// </summary>
public class GameController : Behaviour
{
    /// <summary>Points that make one player level.</summary>
    public const int LevelPoints = 750;

    /// <summary>Game seconds between autosaves (strictly more than this).</summary>
    public const float SaveInterval = 3f;

    /// <summary>Pickups after which a ground gift drops (strictly more than this).</summary>
    public const int PickupsPerGift = 200;

    /// <summary>A ground gift farther than this from the avatar is taken away.</summary>
    public const float GiftLeftBehindDistance = 25f;

    private const int MinimumFrameRate = 60;
    private const float SuctionScalePerLevel = 0.066f;
    private const float VacuumScalePerLevel = 0.01f;
    private const string GroundTag = "ground";

    public static GameController _instance = null!;

    public List<GameObject> levels = new();
    public List<GameObject> newLevels = new();
    public GameObject? tutorialLevel;
    public int coinCount;
    public int garbageCount;
    public CharacterHolder mainChar = null!;
    private float saveTimer;
    public List<GameObject> coinsPrefab = new();
    public Sprite? coinSprite;
    public Sprite? garbageSprite;
    public bool allowToMove = true;
    public GameObject? chestPrefab;
    public GameObject? garbagePrefab;
    public GameObject? keyPrefab;
    private int giftCounter;
    private bool isGiftOn;
    private GameObject? currentGift;
    public GameObject mainGameObj = null!;
    public GameObject storeObj = null!;
    public bool inStore;
    public Vector3 lastPos;
    public bool onMap;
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

    [NotCopied] private readonly List<Graphic> uiHits = new();
    [NotCopied] private readonly List<RaycastHit> groundHits = new();

    /// <summary>Pickups counted towards the next ground gift.</summary>
    public int GiftCounter => giftCounter;

    /// <summary>The ground gift lying in the world, or null.</summary>
    public GameObject? CurrentGift => isGiftOn ? currentGift : null;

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

        saveTimer += Time.DeltaTime;
        if (saveTimer > SaveInterval)
        {
            saveTimer = 0f;
            GameMaster._Instance!.Save();
        }

        RunGiftTimer();
    }

    // ---- Currencies ----

    public void AddCoin(int _count, bool _sfx)
    {
        coinCount += _count;
        GameMaster.coin = coinCount;
        if (_sfx) AudioManager._Instance.coinClaim.StartPlay();
        SetTexts();
    }

    public void AddCoin(int _count)
    {
        coinCount += _count;
        GameMaster.coin = coinCount;
        SetTexts();
    }

    public bool SpendCoin(int _count)
    {
        if (coinCount < _count) return false;
        coinCount -= _count;
        GameMaster.coin = coinCount;
        SetTexts();
        return true;
    }

    /// <summary>Credits garbage; every call is one player-level point whatever the amount.</summary>
    public void AddGarbage(int _count)
    {
        GameMaster.characterLevelAmount += 1;
        SetLevelBar();
        garbageCount += _count;
        GameMaster.garbage = garbageCount;
        SetTexts();
    }

    public bool SpendGarbage(int _count)
    {
        if (garbageCount < _count) return false;
        garbageCount -= _count;
        GameMaster.garbage = garbageCount;
        SetTexts();
        return true;
    }

    public void SetTexts()
    {
        var windows = WindowManager._instance;
        windows.coinTxt.Text = AbbrevationUtility.AbbreviateNumber(GameMaster.coin);
        windows.garbageTxt.Text = AbbrevationUtility.AbbreviateNumber(GameMaster.garbage);
    }

    // ---- Player level ----

    /// <summary>
    /// Opens the level-complete window once the points reach a level, and draws the bar with the
    /// points read before that reset, so the completing call leaves the bar full until the next point.
    /// </summary>
    public void SetLevelBar()
    {
        int points = GameMaster.characterLevelAmount;
        if (points >= LevelPoints)
        {
            WindowManager._instance.ShowByEnum(WindowName.levelComplete, null);
            GameMaster.characterLevel += 1;
            GameMaster.characterLevelAmount = 0;
            DebugLog.Log("Show Level Complete");
            AudioManager._Instance.levelComplete.StartPlay();
            GameMaster._Instance!.Save();
        }
        WindowManager._instance.SetLevelBar(points / (float)LevelPoints);
    }

    // ---- Avatar and vacuum ----

    public void SetCharacter()
    {
        mainChar.SetCharacter();
        SetShowel();
    }

    /// <summary>Each vacuum level widens the suction zone and, a little, the vacuum model.</summary>
    public void SetShowel()
    {
        int steps = GameMaster.level_Showel - 1;
        mainChar.player.vacSuction.LocalScale = new Vector3(1f + steps * SuctionScalePerLevel);
        mainChar.vacuum!.vacuumScale.FirstChild!.LocalScale = new Vector3(1f + steps * VacuumScalePerLevel);
    }

    public void UpgradeShowel()
    {
        GameMaster.level_Showel += 1;
        GameMaster._Instance!.Save();
        SetShowel();
    }

    // ---- World and flow ----

    /// <summary>
    /// Creates the layout of the current island; the layouts repeat in a cycle. The copy goes under
    /// the island root so that the store stage hides it along with the rest of the island.
    /// </summary>
    public void CreateWorld()
    {
        var layout = levels[(GameMaster.mainLevel - 1) % levels.Count];
        GameObject.Instantiate(layout, mainGameObj.Transform);
    }

    public void GoToNextLevel()
    {
        AnalyticsManager._Instance.Log_Event_All("Level Complete", "lvl", GameMaster.mainLevel.ToString(CultureInfo.InvariantCulture));
        World!.Scenes.LoadScene(SceneIndices.NextIsland);
    }

    public void CheatNextLevel() => LevelController._instance.ExitTheWorld();

    public void CheckBackPack() => WindowManager._instance.backPackNotif.SetActive(GameMaster.inventory.Count >= 1);

    // ---- Map and store ----

    public void ToggleMap()
    {
        onMap = !onMap;
        CameraScript._Instance.ShowMap(onMap);
    }

    public void ShowStore()
    {
        inStore = true;
        mainGameObj.SetActive(false);
        storeObj.SetActive(true);

        var body = mainChar.characterBody;
        lastPos = body.LocalPosition;

        mainChar.Transform.SetParent(storeObj.Transform);
        SetBodyKinematic(true);

        mainChar.Transform.LocalPosition = Vector3.Zero;
        body.LocalPosition = Vector3.Zero;
        body.LocalEulerAngles = new Vector3(0f, -225f, 0f);
        mainChar.player.body.LocalEulerAngles = Vector3.Zero;

        mainChar.vacuum!.GoToPos();
        AudioManager._Instance.button.StartPlay();
        allowToMove = false;
    }

    public void CloseStore()
    {
        inStore = false;
        mainGameObj.SetActive(true);
        storeObj.SetActive(false);

        mainChar.Transform.SetParent(mainGameObj.Transform);
        SetBodyKinematic(false);

        mainChar.Transform.Position = Vector3.Zero;
        mainChar.characterBody.LocalPosition = lastPos;

        mainChar.vacuum!.GoToPos();
        AudioManager._Instance.button.StartPlay();
        allowToMove = true;
    }

    public void GetAllStore()
    {
        GameMaster.ownedCharacters.Clear();
        GameMaster.ownedVacuums.Clear();
        for (int i = 0; i < vacuums.Count; i++)
        {
            GameMaster.ownedVacuums.Add(i);
            GameMaster.ownedCharacters.Add(i);
        }
    }

    // ---- Pointer ----

    /// <summary>Whether any UI element lies under the primary pointer.</summary>
    public bool IsPointerOverUIObject()
    {
        var events = EventSystem.Current;
        if (events == null) return false;
        int hits = events.RaycastAll(Input.PointerPosition, uiHits);
        uiHits.Clear();
        return hits > 0;
    }

    // ---- Ground rewards ----

    public void AddGiftCounter(int _count) => giftCounter += _count;

    /// <summary>Drops a ground gift at <paramref name="_pos"/> if there is ground below it.</summary>
    public bool ShowGift(Vector3 _pos)
    {
        var ray = new Ray(new Vector3(_pos.X, 10f, _pos.Z), -Vector3.UnitY);
        Physics.RaycastAll(ray, float.PositiveInfinity, groundHits);
        bool onGround = false;
        for (int i = 0; i < groundHits.Count; i++)
        {
            if (groundHits[i].Collider.CompareTag(GroundTag)) onGround = true;
        }
        groundHits.Clear();
        if (!onGround) return false;

        float r = Rng.Value;
        GameObject? template;
        if (GameMaster.keys >= 3) template = r < 0.5f ? chestPrefab : garbagePrefab;
        else template = r <= 0.3f ? keyPrefab : r <= 0.6f ? chestPrefab : garbagePrefab;

        currentGift = GameObject.Instantiate(template!, _pos, Quaternion.Identity);
        isGiftOn = true;
        AudioManager._Instance.rainbow.StartPlay();
        return true;
    }

    public void DestroyGift()
    {
        if (currentGift == null || currentGift.IsDestroyed) return;
        isGiftOn = false;
        GameObject.Destroy(currentGift);
    }

    /// <summary>Adds keys and redraws the HUD key row; the third key opens the key chest.</summary>
    public void AddKey(int _count)
    {
        var windows = WindowManager._instance;
        GameMaster.keys += _count;
        windows.keyHolder.SetActive(false);
        if (GameMaster.keys >= 3)
        {
            GameMaster.keys = 3;
            windows.ShowKeyChestPanel();
        }
        for (int i = 0; i < windows.keys.Count; i++) windows.keys[i].SetActive(i < GameMaster.keys);
        if (_count >= 1) AnimateNewestKey(windows);
    }

    public void ShowToy(bool _isRandom, bool _add, int _number)
    {
        toyShow!.GameObject.SetActive(true);
        if (_isRandom) toyShow.ShowRandomToy();
        else toyShow.ShowToy(_number, _add);
    }

    public void AddToy(int _number)
    {
        var inventory = GameMaster.inventory;
        if (inventory.TryGetValue(_number, out int held)) inventory[_number] = held + 1;
        else inventory.Add(_number, 1);
        if (!GameMaster.ownedInventory.Contains(_number)) GameMaster.ownedInventory.Add(_number);
        CheckBackPack();
    }

    public void RemoveToy(int _number)
    {
        var inventory = GameMaster.inventory;
        if (inventory.TryGetValue(_number, out int held))
        {
            if (held - 1 <= 0) inventory.Remove(_number);
            else inventory[_number] = held - 1;
        }
        CheckBackPack();
    }

    // ---- Leaving ----

    /// <summary>Writes the progress before the window closes; the host calls it on its way out.</summary>
    public static void SaveBeforeClose()
    {
        var keeper = GameMaster._Instance;
        if (keeper != null && !keeper.IsDestroyed) keeper.Save();
    }

    // ---- Per-frame parts ----

    private void RunDevelopmentKeys()
    {
        if (Input.GetKeyDown(Key.P))
        {
            DevelopmentMode.CaptureScreenshot?.Invoke(Time.TimeSinceStart.ToString(CultureInfo.InvariantCulture) + ".png");
        }
        if (Input.GetKeyDown(Key.M))
        {
            GameMaster.currentCharacter = 4;
            GameMaster.currentVacuum = 3;
            SetCharacter();
            mainChar.player.vacSuction.LocalScale = new Vector3(3f);
        }
        if (Input.GetKeyDown(Key.C)) AddCoin(100);
        if (Input.GetKeyDown(Key.S)) GetAllStore();
        if (Input.GetKeyDown(Key.E)) LevelController._instance.ExitTheWorld();
        if (Input.GetKeyDown(Key.G)) GameMaster.characterLevelAmount += 100;
    }

    private void RunGiftTimer()
    {
        var bodyPosition = mainChar.characterBody.Position;
        if (isGiftOn)
        {
            // A gift removed by other means counts as left behind, so the counting goes on.
            bool gone = currentGift == null || currentGift.IsDestroyed;
            if (gone || Vector3.Distance(currentGift!.Transform.Position, bodyPosition) > GiftLeftBehindDistance)
            {
                giftCounter = 0;
                isGiftOn = false;
                DestroyGift();
            }
            return;
        }
        if (giftCounter <= PickupsPerGift) return;

        float r1 = Rng.Range(3f, 5f);
        float q1 = Rng.Value;
        float r2 = Rng.Range(3f, 5f);
        float q2 = Rng.Value;
        float s1 = q1 > 0.5f ? 1f : -1f;
        float s2 = q2 > 0.5f ? 1f : -1f;
        if (ShowGift(new Vector3(bodyPosition.X + r1 * s1, bodyPosition.Y, bodyPosition.Z + r2 * s2))) giftCounter = 0;
    }

    /// <summary>The newest key pops up large in mid-screen and drops into its slot.</summary>
    private static void AnimateNewestKey(WindowManager windows)
    {
        int newest = GameMaster.keys - 1;
        if (newest < 0 || newest >= windows.keys.Count) return;
        var key = windows.keys[newest].Transform;
        var rect = key.GameObject.GetComponent<RectTransform>();
        key.StopTweens();
        key.LocalScale = Vector3.Zero;
        var centre = windows.GetComponent<RectTransform>();
        if (rect != null && centre != null) rect.Position = centre.Position;
        var chain = Tween.Chain()
            .Append(key.TweenLocalScale(6f, 1f).SetEase(Ease.ElasticOut))
            .AppendInterval(0.1f)
            .Append(key.TweenLocalScale(1f, 0.5f).SetEase(Ease.BackIn));
        if (rect != null)
        {
            chain.Join(Tween.To(key, () => rect.LocalPosition, v => rect.LocalPosition = v, Vector2.Zero, 0.5f).SetEase(Ease.BackIn));
        }
    }

    private void SetBodyKinematic(bool kinematic)
    {
        var body = mainChar.characterBody.GameObject.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = kinematic;
    }
}
