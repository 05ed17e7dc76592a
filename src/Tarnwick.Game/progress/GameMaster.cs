using Tarnwick.Engine;
using Tarnwick.Game.Platform;

namespace Tarnwick.Game.Progress;

/// <summary>
/// Holds the player's whole progress in class-wide fields that the rest of the game reads and
/// changes by name, and keeps the save file and its backup. The first keeper created survives
/// scene loads; a copy that a later scene brings along removes its object but still reloads the
/// main file into the progress state. How the files are written, kept aside and kept in step is in
/// GameMaster.Files.cs.
/// </summary>
public partial class GameMaster : Behaviour
{
    private const string UnreadableFilePrefix = "========== Exception is : ";

    public static GameMaster? _Instance;
    public static int mainLevel;
    public static int coin;
    public static int garbage;
    public static int worldLevel;
    public static int level_Labor;
    public static int level_Mine;
    public static int level_Water;
    public static int level_Showel;
    public static int keys;
    public static int characterLevel;
    public static int characterLevelAmount;
    public static int currentCharacter;
    public static int currentVacuum;
    public static List<int> ownedCharacters = null!;
    public static List<int> ownedVacuums = null!;
    public static int levelCompleteGiftCount;
    public static int levelCompleteModel;
    public static Dictionary<int, int> inventory = null!;
    public static List<int> ownedInventory = null!;
    public static Dictionary<string, int> buildings = null!;
    public static bool tutorialLevel;
    public static bool vibration;
    public static bool sfx;
    public static DateTime lastSaveDate;

    private readonly string fileName = "/Tarnwick.dat";
    private readonly string fileNameBackup = "/TarnwickBackup.dat";
    private bool saving;

    /// <summary>The record each save fills and the buffer it is written into, both kept for the next save.</summary>
    [NotCopied] private readonly PlayerData snapshotData = new();
    [NotCopied] private readonly PlayerDataSnapshot snapshot = new();

    /// <summary>Set per object in the scene data; nothing reads it.</summary>
    public bool ForTest;

    static GameMaster() => RestoreStartValues();

    /// <summary>Puts every progress field back to the value it holds when the program starts.</summary>
    internal static void RestoreStartValues()
    {
        _Instance = null;
        mainLevel = 1;
        coin = 0;
        garbage = 0;
        worldLevel = 0;
        level_Labor = 1;
        level_Mine = 1;
        level_Water = 1;
        level_Showel = 1;
        keys = 0;
        characterLevel = 1;
        characterLevelAmount = 0;
        currentCharacter = 0;
        currentVacuum = 0;
        ownedCharacters = new List<int>();
        ownedVacuums = new List<int>();
        levelCompleteGiftCount = 0;
        levelCompleteModel = 0;
        inventory = new Dictionary<int, int>();
        ownedInventory = new List<int>();
        buildings = new Dictionary<string, int>();
        tutorialLevel = true;
        vibration = true;
        sfx = true;
        lastSaveDate = DateTime.MinValue;
        ForgetSaveProblems();
    }

    protected override void Awake()
    {
        // A save still being written in the background lands before this keeper reads the files.
        WaitForSaves();
        if (_Instance == null)
        {
            GameObject.DontDestroyOnLoad(GameObject);
            _Instance = this;
        }
        else
        {
            // A later scene's copy: it goes, but still refreshes the progress state below.
            GameObject.Destroy(GameObject);
        }

        RemoveCutShortWrites();
        if (IsFileExists(fileNameBackup) && !IsFileExists(fileName))
            LoadBackUp();
        else if (!IsFileExists(fileName))
            Save();

        Load();
        // A missing backup is written only now, from what the main file held: written before the
        // load it would carry the start values with a newer date, and the next step would adopt it
        // over the player's saved progress.
        if (!IsFileExists(fileNameBackup))
            SaveBackUp();
        LoadBackUp();
        // The main file now holds the newest progress there is: the backup follows it (and a damaged one is mended).
        RefreshBackUp();

        ownedInventory ??= new List<int>();
        ownedCharacters ??= new List<int>();
        ownedVacuums ??= new List<int>();
        if (!ownedCharacters.Contains(0))
            ownedCharacters.Add(0);
        if (!ownedVacuums.Contains(0))
            ownedVacuums.Add(0);
        // The snapshot's buffer and record tables, and the writer's buffers, are made now, not at the first autosaves in play.
        Writer.MakeRoom(Snapshot().Count);
    }

    /// <summary>
    /// Writes the progress to the main file now, and every few minutes copies the main file into the backup. A
    /// background save not yet started is dropped (this one is newer) and one under way is waited for. Used where the
    /// file must be written before going on: on quitting, before the next island loads, and by the keeper's start-up.
    /// </summary>
    public void Save()
    {
        Writer.WaitUntilIdle(dropWaiting: true);
        ReportWriterLines();
        var bytes = Snapshot();
        if (Write(fileName, bytes) && BackupDue()) RefreshBackUp();
    }

    /// <summary>
    /// Takes the progress as it is now and has it written to the main file (and every few minutes the backup) on a
    /// background thread, so the frame does not wait for the disk. What the write found (a full disk, say) shows
    /// as <see cref="SaveProblem"/> and in the log a frame or so later.
    /// </summary>
    public void SaveInBackground()
    {
        if (saving)
            return;
        ReportWriterLines();
        Writer.Submit(Snapshot(), this, PersistentDataFolder.Path);
    }

    public void SaveBackUp()
    {
        WaitForSaves();
        Write(fileNameBackup, Snapshot());
    }

    /// <summary>Passes on what the background writer reported, once per frame.</summary>
    protected override void Update() => ReportWriterLines();

    /// <summary>
    /// Reads the main file; when it cannot be read, it is moved aside and a readable backup takes its place,
    /// whatever its age: an old copy of the player's progress is better than starting over.
    /// </summary>
    public void Load()
    {
        WaitForSaves();
        if (!IsFileExists(fileName))
            return;

        PlayerData? data = TryRead(fileName, out _);
        if (data != null)
        {
            Load(data);
            mainHoldsTheState = true;
            return;
        }

        mainHoldsTheState = false;
        lastSaveDate = DateTime.MinValue;
        LoadBackUp();
    }

    /// <summary>Adopts the backup if it is newer than the progress state, and makes it the main file too.</summary>
    public void LoadBackUp()
    {
        WaitForSaves();
        if (!IsFileExists(fileNameBackup))
            return;

        // An unreadable backup is treated as if there were none (and kept aside).
        PlayerData? data = TryRead(fileNameBackup, out _);
        if (data == null)
            return;

        if (lastSaveDate < data.lastSaveDate)
        {
            Load(data);
            mainHoldsTheState = false;
            Save();
        }
    }

    public bool IsFileExists(string _name) => File.Exists(PathOf(_name));

    /// <summary>Starts the island over: producers and vacuum back to level 1, no stages, no building progress.</summary>
    public void ResetGame()
    {
        level_Labor = 1;
        level_Mine = 1;
        level_Water = 1;
        level_Showel = 1;
        worldLevel = 0;
        buildings.Clear();
        Save();
    }

    /// <summary>Deletes both save files and this keeper's object; the progress in memory stays.</summary>
    public void RemoveFile()
    {
        WaitForSaves();
        if (IsFileExists(fileName))
            File.Delete(PersistentDataFolder.Path + fileName);
        if (IsFileExists(fileNameBackup))
            File.Delete(PersistentDataFolder.Path + fileNameBackup);
        GameObject.Destroy(GameObject);
    }

    /// <summary>The progress as it is now, as the bytes of a save file; valid until the next snapshot.</summary>
    private ArraySegment<byte> Snapshot()
    {
        Save(snapshotData);
        return snapshot.Write(snapshotData);
    }

    private void Save(PlayerData data)
    {
        data.mainLevel = mainLevel;
        data.coin = coin;
        data.garbage = garbage;
        data.worldLevel = worldLevel;
        data.level_Labor = level_Labor;
        data.level_Mine = level_Mine;
        data.level_Water = level_Water;
        data.level_Showel = level_Showel;
        data.keys = keys;
        data.characterLevel = characterLevel;
        data.characterLevelAmount = characterLevelAmount;
        data.currentCharacter = currentCharacter;
        data.currentVacuum = currentVacuum;
        data.ownedCharacters = ownedCharacters;
        data.ownedVacuums = ownedVacuums;
        data.ownedInventory = ownedInventory;
        data.levelCompleteGiftCount = levelCompleteGiftCount;
        data.levelCompleteModel = levelCompleteModel;
        data.tutorialLevel = tutorialLevel;
        data.vibration = vibration;
        data.sfx = sfx;
        data.inventory = inventory;
        data.buildings = buildings;
        data.lastSaveDate = WallClock.Now;
    }

    private void Load(PlayerData data)
    {
        mainLevel = data.mainLevel;
        coin = data.coin;
        garbage = data.garbage;
        worldLevel = data.worldLevel;
        level_Labor = data.level_Labor;
        level_Mine = data.level_Mine;
        level_Water = data.level_Water;
        level_Showel = data.level_Showel;
        keys = data.keys;
        characterLevel = data.characterLevel;
        characterLevelAmount = data.characterLevelAmount;
        currentCharacter = data.currentCharacter;
        currentVacuum = data.currentVacuum;
        // Missing lists stay null here; the start-up sequence replaces them with empty ones.
        ownedCharacters = data.ownedCharacters!;
        ownedVacuums = data.ownedVacuums!;
        ownedInventory = data.ownedInventory!;
        levelCompleteGiftCount = data.levelCompleteGiftCount;
        levelCompleteModel = data.levelCompleteModel;
        tutorialLevel = data.tutorialLevel;
        vibration = data.vibration;
        sfx = data.sfx;
        inventory = data.inventory;
        buildings = data.buildings;
        lastSaveDate = data.lastSaveDate;
    }
}
