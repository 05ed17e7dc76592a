using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Levels;

namespace Tarnwick.Game.Control;

/// <summary>
/// The hub of play on an island: owns every coin and garbage change, the player-level bar, the
/// vacuum fitting, world creation, the map view and the store stage, and runs the autosave, the
/// ground-gift timer and the development keys every frame.
/// </summary>
public class GameController : Behaviour
{
    public static GameController _instance = null!;

    public List<GameObject> levels = new();
    public List<GameObject> newLevels = new();
    public GameObject? tutorialLevel;
    public int coinCount;
    public int garbageCount;
    public CharacterHolder mainChar = null!;
    private float saveTimer;
    public List<GameObject> coinsPrefab = new();
    public Texture2D? coinSprite;
    public Texture2D? garbageSprite;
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

    public void AddCoin(int _count, bool _sfx) { }

    public void AddCoin(int _count) { }

    public bool SpendCoin(int _count) => false;

    public void AddGarbage(int _count) { }

    public bool SpendGarbage(int _count) => false;

    public void SetTexts() { }

    public void SetLevelBar() { }

    public void SetCharacter() { }

    public void SetShowel() { }

    public void UpgradeShowel() { }

    public void CreateWorld() { }

    public void GoToNextLevel() { }

    public void CheatNextLevel() { }

    public void CheckBackPack() { }

    public void ToggleMap() { }

    public void ShowStore() { }

    public void CloseStore() { }

    public void GetAllStore() { }

    public bool IsPointerOverUIObject() => false;

    public void AddGiftCounter(int _count) { }

    public bool ShowGift(Vector3 _pos) => false;

    public void DestroyGift() { }

    public void AddKey(int _count) { }

    public void ShowToy(bool _isRandom, bool _add, int _number) { }

    public void AddToy(int _number) { }

    public void RemoveToy(int _number) { }

    /// <summary>Writes the progress before the window closes; the host calls it on its way out.</summary>
    public static void SaveBeforeClose() { }
}
