/*
 * Opens and leaves the map in a started RealPlayScene and checks which parts of the HUD are
 * visible at each stage. One test goes in and out with real taps on the two map buttons; the other
 * enters through ToggleMap and leaves with a tap on open ground. Both look up HUD objects by name,
 * so renaming one in the scene breaks these tests.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.UI;

/// <summary>The map view, opened with the map button: a marker over the avatar, a close button, and no side buttons over the island.</summary>
[Collection(GameStateCollection.Name)]
public class MapViewTests
{
    private static readonly string[] SideButtons =
    {
        "Map Button", "Map Button Shadow", "Backpack Button", "Backpack Button Shadow", "Store Button", "Store Button Shadow", "Settings",
    };

    [Fact]
    public void TheMapShowsAMarkerOnTheAvatarHidesTheSideButtonsAndItsCloseButtonGoesBack()
    {
        using var scene = new RealPlayScene().Start();
        scene.Tick(30);
        Tap(scene, "Map Button");
        scene.RunGameSeconds(1.1f);

        Assert.True(scene.Game.onMap);
        // Find has to return objects that are switched off as well, or the lookup would fail
        // before the check. The name is passed along so that a failure tells which button it was.
        Assert.All(SideButtons, name => Assert.False(scene.Find(name)!.ActiveSelf, name));
        Assert.False(scene.Windows.pointer.GameObject.ActiveSelf);
        var marker = scene.Find("Map Marker")!.GetComponent<RectTransform>()!;
        Assert.True(marker.GameObject.ActiveInHierarchy);
        // The avatar's world position is projected through the scene's camera and its depth
        // dropped; the marker may be at most two pixels away.
        var avatar = scene.Camera.WorldToScreenPoint(scene.Body.Position);
        Assert.True(Vector2.Distance(new Vector2(avatar.X, avatar.Y), marker.Position) < 2f, $"marker at {marker.Position}, avatar at {avatar}");
        Assert.InRange(marker.Position.X, 0f, RealPlayScene.ScreenWidth);
        Assert.InRange(marker.Position.Y, 0f, RealPlayScene.ScreenHeight);

        Tap(scene, "Map Close Button");
        scene.RunGameSeconds(1.1f);

        Assert.False(scene.Game.onMap);
        Assert.False(marker.GameObject.ActiveInHierarchy);
        Assert.All(SideButtons, name => Assert.True(scene.Find(name)!.ActiveSelf, name));
        Assert.True(scene.Windows.pointer.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATapOnTheIslandAlsoGoesBackAndPutsTheSideButtonsBack()
    {
        using var scene = new RealPlayScene().Start();
        // Enters the map without the button, so only the way back depends on a tap.
        scene.Game.ToggleMap();
        scene.RunGameSeconds(1.1f);

        scene.Press(RealPlayScene.OpenGround);
        scene.Release();

        Assert.False(scene.Game.onMap);
        Assert.False(scene.Find("Map View")!.ActiveSelf);
        Assert.All(SideButtons, name => Assert.True(scene.Find(name)!.ActiveSelf, name));
    }

    private static void Tap(RealPlayScene scene, string button)
    {
        // The position is looked up at each tap, so the tap follows the button's current place.
        scene.Press(scene.CentreOf(button));
        scene.Release();
    }
}
