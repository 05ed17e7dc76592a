/*
 * Checks the camera rig in a running scene: the layout it picks from the screen's shape, how it
 * follows its target, and the tilt into the map view and back. The screen size has to be set
 * before the scene starts, while the other tests start first and then let frames or game time
 * pass. The class shares the collection for tests that use the static game state.
 */
using System.Numerics;
using Tarnwick.Game.Looks.Models;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Avatar;

[Collection(GameStateCollection.Name)]
public class CameraScriptTests
{
    public enum Change { None, TallCamera, WideCanvases }

    [Theory]
    [InlineData(720, 1280, Change.None)]        // 9:16, 562
    [InlineData(720, 1560, Change.TallCamera)]  // 9:19.5, 461
    [InlineData(960, 1280, Change.WideCanvases)] // 3:4, 750
    [InlineData(530, 1000, Change.TallCamera)]
    [InlineData(531, 1000, Change.None)]
    [InlineData(593, 1000, Change.None)]
    [InlineData(594, 1000, Change.WideCanvases)]
    public void TheScreenShapeDecidesTheCameraAndCanvasLayout(int width, int height, Change change)
    {
        // The shape is width over height in thousandths: 530 is still tall, 531 to 593 change
        // nothing, and 594 is wide. The last four cases sit on both sides of each limit.
        using var scene = new RealPlayScene();
        scene.World.Screen.Width = width;
        scene.World.Screen.Height = height;
        scene.Start();

        var cameraPosition = scene.Camera.Transform.LocalPosition;
        var topBar = scene.Rig.menuTop!.AnchoredPosition;
        var reference = scene.Rig.canvases[0].ReferenceResolution;
        Assert.Equal(change == Change.TallCamera ? scene.Rig.xPos : CameraRigTemplate.CameraPosition, cameraPosition);
        Assert.Equal(change == Change.TallCamera ? new Vector2(0f, -50f) : Vector2.Zero, topBar);
        Assert.Equal(change == Change.WideCanvases ? new Vector2(1080f, 600f) : new Vector2(1080f, 1920f), reference);
    }

    [Fact]
    public void TheRigFollowsItsTargetsPositionOnly()
    {
        using var scene = new RealPlayScene().Start();
        scene.Body.Position = new Vector3(3f, 0f, 5f);
        scene.Body.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        scene.Tick();
        Assert.Equal(scene.Body.Position, scene.Rig.Transform.Position);
        // Guards the check above: the body itself must have stayed where it was put, or both could
        // have moved elsewhere together.
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 5f), scene.Rig.Transform.Position) < 1e-4f);
        Assert.Equal(Quaternion.Identity, scene.Rig.Transform.Rotation);

        var held = scene.Rig.Transform.Position;
        // Without a target the rig keeps its last position and does not fail or jump to the
        // origin.
        scene.Rig.target = null;
        scene.Body.Position = Vector3.Zero;
        scene.Tick();
        Assert.Equal(held, scene.Rig.Transform.Position);
    }

    [Fact]
    public void TheMapViewTiltsThePivotUpAndBackWithinASecond()
    {
        using var scene = new RealPlayScene().Start();
        scene.Game.ToggleMap();
        Assert.True(scene.Game.onMap);
        scene.RunGameSeconds(0.5f);
        float halfway = scene.Rig.rot.LocalEulerAngles.X;
        Assert.InRange(halfway, 50f, 88f);
        // 0.5 + 0.55 = 1.05 seconds, just past the end of the one second turn.
        scene.RunGameSeconds(0.55f);
        AssertTurnedTo(90f, scene.Rig.rot.LocalRotation);
        AssertNear(new Vector3(0f, 100f, 0f), scene.Rig.rot.LocalPosition);

        scene.Game.ToggleMap();
        scene.RunGameSeconds(1.05f);
        AssertTurnedTo(CameraRigTemplate.Pitch, scene.Rig.rot.LocalRotation);
        AssertNear(Vector3.Zero, scene.Rig.rot.LocalPosition);
    }

    /// <summary>
    /// Compares rotations, since Euler angles are ambiguous at a pitch of 90. Abs is needed because
    /// q and -q are the same rotation; 0.99999 allows about half a degree.
    /// </summary>
    private static void AssertTurnedTo(float pitch, Quaternion actual)
    {
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected a pitch of {pitch}, got {actual}");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
