using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Autoplay;

/// <summary>
/// What a player sees of the game at one moment: the avatar, the HUD's counters, the rings on show with the
/// figures printed by them, the pieces lying about, gifts, and the open window or advert with its buttons. It only
/// reads; the player acts through the input state alone. The island's rings and fields are learned once per
/// island (a player soon knows the layout); whether each is on show is looked at every time.
/// </summary>
public sealed class IslandSight
{
    private readonly List<Trigger_Open> unlockRings = new();
    private readonly List<Trigger_Window> windowRings = new();
    private readonly List<Trigger_Material> collectRings = new();
    private readonly List<Trigger_Conversion> handInRings = new();
    private readonly List<GarbageCreator> areas = new();
    private readonly List<Building_ToyMaker> toyMakers = new();
    private readonly List<GroundPickupObject> toyBoxes = new();
    private readonly List<Button> buttonScratch = new();
    private readonly List<TextLabel> captionScratch = new();
    private GameController? learnedFor;
    private Button? backpackButton;

    /// <summary>An island is on the screen and its avatar stands on it (not loading, crossing or sailing off).</summary>
    public bool OnIsland { get; private set; }

    public Vector3 Avatar { get; private set; }

    /// <summary>
    /// The camera has left the avatar to show something, or the goal arrow is gone while the next goal is chosen: the
    /// game is presenting, not playing, and the avatar does not answer the steering.
    /// </summary>
    public bool Presenting { get; private set; }

    /// <summary>The HUD's counters as printed.</summary>
    public double Coins { get; private set; }

    public double Garbage { get; private set; }

    /// <summary>The island number the HUD shows.</summary>
    public int IslandNumber { get; private set; }

    public List<SeenRing> Rings { get; } = new();

    /// <summary>Garbage and coins lying on the ground.</summary>
    public List<Vector3> Pieces { get; } = new();

    public List<SeenField> Fields { get; } = new();

    /// <summary>Gift boxes, chests, keys and bundles lying about.</summary>
    public List<Vector3> Gifts { get; } = new();

    public WindowName OpenWindow { get; private set; }

    /// <summary>A full-screen advert (video or interstitial) covers the game.</summary>
    public bool AdvertShowing { get; private set; }

    public bool VideoShowing { get; private set; }

    /// <summary>The pressable things of what is on top: the advert, else the open window.</summary>
    public List<SeenButton> Buttons { get; } = new();

    /// <summary>The backpack button, while its notice says a toy is in it.</summary>
    public SeenButton? BackpackWithToys { get; private set; }

    /// <summary>Garbage the recycler takes per hand-in batch, as its sign shows (0 before one is on show).</summary>
    public double HandInBatch { get; private set; }

    public void Look(World world)
    {
        Clear();
        var game = GameController._instance;
        // The keeper of an earlier world in the same process is not this world's island.
        if (game == null || game.IsDestroyed || !game.GameObject.IsLive || game.mainChar == null || !ReferenceEquals(game.World, world)) return;
        var windows = WindowManager._instance;
        if (windows == null || windows.IsDestroyed) return;
        if (!ReferenceEquals(learnedFor, game)) Learn(game, windows);
        OnIsland = game.mainChar.GameObject.ActiveInHierarchy && !game.inStore && !game.onMap;
        Avatar = game.mainChar.characterBody.Position;
        Coins = ShownNumber.Read(windows.coinTxt.Text) ?? 0;
        Garbage = ShownNumber.Read(windows.garbageTxt.Text) ?? 0;
        IslandNumber = (int)(ShownNumber.Read(windows.islandTxt.Text?.Replace("Island", "", StringComparison.Ordinal)) ?? 1);
        var goal = windows.pointer.target;
        var rig = CameraScript._Instance;
        Presenting = goal == null || (rig != null && !ReferenceEquals(rig.target, game.mainChar.characterBody));

        LookAtRings(goal);
        LookAtGround(game);
        LookAtScreen(windows);
    }

    /// <summary>Only the avatar's place, for the frames between looks.</summary>
    public Vector3 AvatarNow()
    {
        var game = GameController._instance;
        return game == null || game.IsDestroyed || game.mainChar == null ? Avatar : game.mainChar.characterBody.Position;
    }

    private void Clear()
    {
        OnIsland = false;
        Presenting = false;
        Rings.Clear();
        Pieces.Clear();
        Fields.Clear();
        Gifts.Clear();
        Buttons.Clear();
        OpenWindow = WindowName.none;
        AdvertShowing = false;
        VideoShowing = false;
        BackpackWithToys = null;
    }

    private void Learn(GameController game, WindowManager windows)
    {
        learnedFor = game;
        var island = game.mainGameObj;
        unlockRings.Clear();
        windowRings.Clear();
        collectRings.Clear();
        handInRings.Clear();
        areas.Clear();
        toyMakers.Clear();
        island.GetComponentsInChildren(unlockRings, includeInactive: true);
        island.GetComponentsInChildren(windowRings, includeInactive: true);
        island.GetComponentsInChildren(collectRings, includeInactive: true);
        island.GetComponentsInChildren(handInRings, includeInactive: true);
        island.GetComponentsInChildren(areas, includeInactive: true);
        island.GetComponentsInChildren(toyMakers, includeInactive: true);
        buttonScratch.Clear();
        windows.GameObject.GetComponentsInChildren(buttonScratch, includeInactive: true);
        backpackButton = buttonScratch.Find(b => b.GameObject.Name == "Backpack Button");
        buttonScratch.Clear();
        HandInBatch = 0;
    }

    private void LookAtRings(Transform? goal)
    {
        foreach (var ring in unlockRings)
        {
            if (!ring.GameObject.ActiveInHierarchy) continue;
            var b = ring.mainBuilding;
            double price = ShownNumber.Read(b.countTxt?.Text) ?? 0;
            bool coins = b.matSprite == null || ReferenceEquals(b.matSprite.Sprite, GameController._instance.coinSprite);
            Rings.Add(new SeenRing(RingKind.Unlock, ring.Transform.Position, b.GameObject.Name, price, coins, IsGoal(b, goal)));
        }
        foreach (var ring in windowRings)
        {
            if (!ring.GameObject.ActiveInHierarchy) continue;
            Rings.Add(new SeenRing(RingKind.Window, ring.Transform.Position, ring.mainBuilding.GameObject.Name, 0, true, false));
        }
        foreach (var ring in collectRings)
        {
            if (!ring.GameObject.ActiveInHierarchy) continue;
            var stock = ShownNumber.ReadStock(ProducerLabelOf(ring.mainBuilding)?.Text);
            // The mine's stock is coins; the well's and the workshop's is garbage.
            Rings.Add(new SeenRing(RingKind.Collect, ring.Transform.Position, ring.mainBuilding.GameObject.Name, 0, ring.mainBuilding is Building_Mine, false,
                stock?.Stock ?? 0, stock?.Cap ?? 0));
        }
        foreach (var ring in handInRings)
        {
            if (!ring.GameObject.ActiveInHierarchy) continue;
            Rings.Add(new SeenRing(RingKind.HandIn, ring.Transform.Position, ring.mainBuilding.GameObject.Name, 0, false, false));
            if (ring.mainBuilding is Building_Conversion recycler) HandInBatch = ShownNumber.Read(recycler.giveTxt?.Text) ?? HandInBatch;
        }
    }

    /// <summary>The arrow points at the goal's building.</summary>
    private static bool IsGoal(BuildingClass building, Transform? goal)
    {
        for (var t = building.Transform; t != null && goal != null; t = t.Parent)
        {
            if (ReferenceEquals(t, goal)) return true;
        }
        return goal != null && ReferenceEquals(goal.GameObject.GetComponent<BuildingClass>(), building);
    }

    /// <summary>The "stock/cap" label a producer shows over its roof.</summary>
    private static WorldText? ProducerLabelOf(BuildingClass building) => building switch
    {
        Building_Mine m => m.remainTxt,
        Building_Water w => w.remainTxt,
        Building_Labor l => l.remainTxt,
        _ => null,
    };

    private void LookAtGround(GameController game)
    {
        foreach (var area in areas)
        {
            if (!area.GameObject.ActiveInHierarchy) continue;
            int lying = 0;
            foreach (var piece in area.garbageList)
            {
                if (piece == null || piece.IsDestroyed || !piece.ActiveInHierarchy) continue;
                Pieces.Add(piece.Transform.Position);
                lying++;
            }
            float radius = MathF.Sqrt(area.xAxis * area.xAxis + area.zAxis * area.zAxis);
            Fields.Add(new SeenField(area.Transform.Position, radius, lying));
        }
        var gift = game.CurrentGift;
        if (gift != null && gift.ActiveInHierarchy) Gifts.Add(gift.Transform.Position);
        foreach (var maker in toyMakers)
        {
            if (!maker.GameObject.ActiveInHierarchy) continue;
            toyBoxes.Clear();
            maker.GameObject.GetComponentsInChildren(toyBoxes);
            foreach (var box in toyBoxes) Gifts.Add(box.Transform.Position);
        }
        toyBoxes.Clear();
    }

    private void LookAtScreen(WindowManager windows)
    {
        OpenWindow = windows.CurrentWindow;
        var ads = LocalAdScreen._Instance;
        if (ads != null && !ads.IsDestroyed && (ads.video.ActiveInHierarchy || ads.interstitial.ActiveInHierarchy))
        {
            AdvertShowing = true;
            VideoShowing = ads.video.ActiveInHierarchy;
            AddButtons(ads.GameObject);
            return;
        }
        var panel = windows.PanelOf(OpenWindow);
        if (panel != null && panel.GameObject.ActiveInHierarchy) AddButtons(panel.GameObject);
        if (backpackButton != null && windows.backPackNotif.ActiveInHierarchy && backpackButton.GameObject.ActiveInHierarchy)
            BackpackWithToys = Seen(backpackButton);
    }

    private void AddButtons(GameObject root)
    {
        buttonScratch.Clear();
        root.GetComponentsInChildren(buttonScratch);
        foreach (var b in buttonScratch) Buttons.Add(Seen(b));
        buttonScratch.Clear();
    }

    private SeenButton Seen(Button b)
    {
        captionScratch.Clear();
        b.GameObject.GetComponentsInChildren(captionScratch);
        string caption = captionScratch.Count > 0 ? captionScratch[0].Text ?? "" : "";
        captionScratch.Clear();
        var rect = b.GameObject.GetComponent<RectTransform>()!;
        return new SeenButton(b.GameObject.Name, rect.ScreenRect.Center, b.Interactable, caption);
    }
}
