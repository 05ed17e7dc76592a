using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Control;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>
/// The test play scene with buildings in the first stage of its island layout, each laid out like a real one: an
/// open look holding a window zone (and a hand-in or collect zone), a locked look holding the unlock zone with its
/// arrow, price label and currency icon, and an opening burst. Buildings go in before <see cref="Start"/>, so every
/// load of the play scene, a restart included, makes them afresh from the same scene data.
/// Zones lie 3 units in front of their building (the unlock zone), to its right (the window zone) and to its left
/// (the hand-in or collect zone), far enough apart that the avatar stands in one at a time.
/// </summary>
internal sealed class BuildingScene : IDisposable
{
    public static readonly Vector3 UnlockOffset = new(0f, 0f, -3f);
    public static readonly Vector3 WindowOffset = new(3f, 0f, -3f);
    public static readonly Vector3 WorkOffset = new(-3f, 0f, -3f);

    /// <summary>Far from every zone.</summary>
    public static readonly Vector3 Away = new(0f, 0f, -40f);

    public const string BurstName = "Opening burst";

    private readonly Transform firstStage;

    public BuildingScene(int seed = 1)
    {
        Play = new TestPlayScene(seed, layoutCount: 1);
        firstStage = Play.Layouts[0].Transform.Find("Stage 0")!;
    }

    public TestPlayScene Play { get; }

    /// <summary>Lines the opening burst and recording buildings write, in the order things happened.</summary>
    public List<string> Events { get; } = new();

    public BuildingScene Start()
    {
        Play.Start();
        return this;
    }

    /// <summary>
    /// Loads the play scene again from what the save file holds, as a new run would: the progress fields go back to
    /// their start values and the keeper of the new scene reads them from the file.
    /// </summary>
    public void Restart()
    {
        GameMaster.RestoreStartValues();
        Play.Start();
    }

    /// <summary>A building in the first stage; its price is given before the island multiplier.</summary>
    public GameObject AddBuilding<T>(string name, int coins = 0, int garbage = 0, Vector3? at = null, WindowName window = WindowName.none,
        bool levelAdder = false, bool withLabel = true) where T : BuildingClass, new()
    {
        var root = new GameObject(name);
        root.Transform.SetParent(firstStage, false);
        root.Transform.LocalPosition = at ?? new Vector3(20f, 0f, 0f);
        var building = root.AddComponent<T>();
        building.buildingName = name;
        building.coinToOpen = coins;
        building.garbageToOpen = garbage;
        building.windowToShow = window;
        building.levelAdder = levelAdder;
        building.openParticle = MakeBurst();

        var on = Child(root, "On", Vector3.Zero);
        var windowZone = Zone(on, "Window Zone", WindowOffset);
        windowZone.AddComponent<Trigger_Window>().mainBuilding = building;
        building.onMode = on;

        var off = Child(root, "Off", Vector3.Zero);
        var unlock = Zone(off, "Unlock Zone", UnlockOffset);
        var trigger = unlock.AddComponent<Trigger_Open>();
        trigger.mainBuilding = building;
        trigger.arrow = Child(unlock, "Arrow", new Vector3(0f, 3f, 0f));
        building.matSprite = Child(unlock, "Icon", new Vector3(0f, 2.4f, 0f)).AddComponent<SpriteRenderer>();
        if (withLabel) building.countTxt = Child(unlock, "Price", new Vector3(0f, 1.5f, 0f)).AddComponent<WorldText>();
        building.offMode = off;

        if (building is Building_Conversion recycler)
        {
            Zone(on, "Hand-in Zone", WorkOffset).AddComponent<Trigger_Conversion>().mainBuilding = building;
            recycler.inputPos = Child(on, "Input", new Vector3(-1f, 1f, 0f)).Transform;
            recycler.outputPos = Child(on, "Output", new Vector3(1f, 1f, 0f)).Transform;
            recycler.giveTxt = Child(on, "Give", new Vector3(-1f, 3f, 0f)).AddComponent<WorldText>();
            recycler.getTxt = Child(on, "Get", new Vector3(1f, 3f, 0f)).AddComponent<WorldText>();
        }
        else
        {
            Zone(on, "Collect Zone", WorkOffset).AddComponent<Trigger_Material>().mainBuilding = building;
        }
        return root;
    }

    /// <summary>The live copy of a building of the first stage.</summary>
    public T Live<T>(string name) where T : BuildingClass
    {
        var all = new List<T>();
        Play.IslandRoot.GetComponentsInChildren(all, includeInactive: true);
        return all.Single(b => b.GameObject.Name == name);
    }

    public BuildingClass Live(string name) => Live<BuildingClass>(name);

    public static Trigger_Open UnlockZone(BuildingClass building) => building.offMode!.GetComponentInChildren<Trigger_Open>(includeInactive: true)!;

    public static Vector3 UnlockSpot(BuildingClass building) => building.Transform.Position + UnlockOffset;

    public static Vector3 WindowSpot(BuildingClass building) => building.Transform.Position + WindowOffset;

    public static Vector3 WorkSpot(BuildingClass building) => building.Transform.Position + WorkOffset;

    /// <summary>Runs frames of exactly one physics step each (0.02 s of game time at the game's time scale).</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) Play.World.Tick(0.02f / Play.World.Clock.TimeScale);
    }

    /// <summary>
    /// Puts the avatar at <paramref name="spot"/>; the step after it is the one whose trigger pass sees it enter, so
    /// the zone's first stay comes one step later.
    /// </summary>
    public void Enter(Vector3 spot)
    {
        Play.PutAvatar(spot);
        Step();
    }

    public void Leave()
    {
        Play.PutAvatar(Away);
        Step();
    }

    /// <summary>Live copies of the coin and garbage tokens now in flight.</summary>
    public int Tokens(string templateName) => Play.World.Scenes.Active.RootObjects.Count(o => o.Name == templateName && !o.IsDestroyed);

    public void Dispose() => Play.Dispose();

    private GameObject MakeBurst()
    {
        var burst = new GameObject(BurstName);
        burst.AddComponent<BurstProbe>().owner = this;
        return burst;
    }

    private static GameObject Zone(GameObject parent, string name, Vector3 localPosition)
    {
        var go = Child(parent, name, localPosition);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.Center = new Vector3(0f, 1f, 0f);
        box.IsTrigger = true;
        return go;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>Notes when an opening burst comes to life.</summary>
    private sealed class BurstProbe : Behaviour
    {
        public BuildingScene owner = null!;

        protected override void Awake() => owner.Events.Add("burst");
    }
}
