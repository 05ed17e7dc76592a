/*
 * Plays the walk-in window zones inside the real play scene. Each test starts the scene, sends the
 * avatar to a zone with Enter and reads which window the scene's Windows object reports as
 * current; Leave walks it out again, which is the step that closes. The cases run from a building
 * that opens, through movement switched off, a refusing building and a locked one, to a zone with
 * no building behind it. Progress is kept in static state, so the class joins the shared
 * collection, whose tests xUnit runs one after another.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Tests.Buildings.IslandOneBuildings;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>
/// The window zones of island 1's town hall (open from the start) and well (locked until paid). No building of
/// the game refuses its window yet, nor stands a bonus zone on the island: those two cases bring their own.
/// </summary>
[Collection(GameStateCollection.Name)]
public class WindowZoneTests
{
    [Fact]
    public void WalkingIntoTheWindowZoneOfAnOpenBuildingOpensItsWindowAndWalkingOutClosesIt()
    {
        using var scene = new RealPlayScene().Start();
        var hall = scene.Building("Hall");

        scene.Enter(WindowSpot(hall));
        Assert.Equal(WindowName.vacume, scene.Windows.CurrentWindow);
        Assert.True(scene.Windows.vacumePanel.GameObject.ActiveSelf);
        // The window remembers the hall's onMode object, not the building component itself.
        Assert.Same(hall.onMode, scene.Windows.currentBuilding);

        scene.Leave();
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
        Assert.False(scene.Windows.vacumePanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void AWindowZoneEnteredWhileMovementIsOffOpensNothingButLeavingItStillCloses()
    {
        using var scene = new RealPlayScene().Start();
        var hall = scene.Building("Hall");
        scene.Game.allowToMove = false;
        // Taken before the visit, so that the close is proved by exactly one more start whatever
        // sounded earlier.
        int buttonsBefore = scene.Starts("button");

        scene.Enter(WindowSpot(hall));
        scene.Step(5);
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
        Assert.False(scene.Windows.vacumePanel.GameObject.ActiveSelf);
        Assert.Equal(0, scene.Starts("windowOpen"));

        scene.Leave();
        // The close runs without any test: the close sound plays and steering is handed back.
        Assert.Equal(buttonsBefore + 1, scene.Starts("button"));
        Assert.True(scene.Game.allowToMove);
    }

    [Fact]
    public void ABuildingThatRefusesItsWindowKeepsItShut()
    {
        using var scene = new RealPlayScene().Start();
        var hall = scene.Building("Hall");
        // The hall's own zone, answering to a building that refuses.
        var refusing = hall.GameObject.AddComponent<ClosedBuilding>();
        // Window and onMode are copied from the hall, so the refusal is all that differs from a
        // zone that would open.
        refusing.windowToShow = hall.windowToShow;
        refusing.onMode = hall.onMode;
        WindowZone(hall).mainBuilding = refusing;

        scene.Enter(WindowSpot(hall));
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
        Assert.False(scene.Windows.vacumePanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheWindowZoneOfALockedBuildingIsNotThereUntilItOpens()
    {
        using var scene = new RealPlayScene();
        // The stage is set between constructing and starting the scene, so the island starts with
        // it already in force.
        SecondStage();
        scene.Start();
        scene.EmptyTheAreas();
        var well = scene.Building("Well");
        Assert.True(well.offMode!.ActiveSelf);

        scene.Enter(WindowSpot(well));
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
        // Walks out first, so that the second visit is a fresh entry into the zone and not a
        // continued stay.
        scene.Leave();

        // Pays the whole price at once and then lets the building open; the same spot that opened
        // nothing above now shows the well's window.
        well.SpendGarbageToOpen(well.garbageToOpen);
        well.CanOpenNow(true);
        scene.Enter(WindowSpot(well));
        Assert.Equal(WindowName.water, scene.Windows.CurrentWindow);
    }

    [Fact]
    public void ABonusZoneOpensItsWindowWithoutABuilding()
    {
        using var scene = new RealPlayScene().Start();
        var at = new Vector3(-3f, 0f, -4f);
        var bonus = new GameObject("Bonus");
        var box = bonus.AddComponent<BoxCollider>();
        // With its centre one unit up, this two-unit cube stands on the ground from y 0 to 2 and
        // spans x -4 to -2 and z -5 to -3 once the object is placed.
        box.Size = new Vector3(2f, 2f, 2f);
        box.Center = new Vector3(0f, 1f, 0f);
        box.IsTrigger = true;
        bonus.AddComponent<BonusInGame>().mode = WindowName.inventory;
        bonus.Transform.Position = at;
        scene.World.Scenes.Active.Add(bonus);
        int warningsBefore = scene.Vibrations(RealPlayScene.WarningPattern);

        scene.Enter(at);
        Assert.Equal(WindowName.inventory, scene.Windows.CurrentWindow);
        // A bonus zone has no building to hand over, so the window must open with none set.
        Assert.Null(scene.Windows.currentBuilding);
        Assert.Equal(warningsBefore + 1, scene.Vibrations(RealPlayScene.WarningPattern));

        // Closed by the player while still standing in the zone, it stays closed.
        scene.Windows.inventoryPanel.ClosePanel();
        scene.Step(10);
        Assert.Equal(WindowName.none, scene.Windows.CurrentWindow);
    }

    private sealed class ClosedBuilding : BuildingClass
    {
        public override bool CanOpenWindow() => false;
    }
}
