/*
 * Tests the arrow that points the player to a quest goal: its heading, when it hides, and where it
 * may sit on screen. GetAngleFromVectorFloat turns a ground direction into degrees, and the
 * far-goal test uses it to work out the turn it expects. The scene tests set a goal with
 * SetTartget and then tick, since the pointer is updated as frames run.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class WindowQuestPointerTests
{
    /// <summary>
    /// Headings stay from 0 up to but not including 360. The last row lies just below the X axis,
    /// at about -0.006 degrees, and must wrap to 359.994 rather than go negative.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(3f, 3f, 45f)]
    [InlineData(1f, -0.0001f, 359.994f)]
    public void TheHeadingIsMeasuredFromPlusXTowardsPlusZ(float x, float z, float degrees)
    {
        float angle = WindowQuestPointer.GetAngleFromVectorFloat(new Vector3(x, 5f, z) with { Y = 0f });
        Assert.Equal(degrees, angle, 2);
        Assert.InRange(angle, 0f, 359.9999f);
    }

    [Fact]
    public void AGoalInViewHidesThePointer()
    {
        using var scene = new RealPlayScene().Start();
        var goal = new GameObject("Goal in view");
        // Two units from the avatar, close enough for the camera to see.
        goal.Transform.Position = scene.Body.Position + new Vector3(0f, 0f, 2f);
        scene.World.Scenes.Active.Add(goal);
        scene.Windows.pointer.SetTartget(goal.Transform);
        scene.Tick();
        Assert.False(scene.Windows.pointer.pointerRectTransform.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(200f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(0f, 300f)]
    [InlineData(0f, -300f)]
    [InlineData(-150f, 150f)]
    public void AGoalOffScreenShowsTheArrowTurnedToItAndKeptInsideTheMargins(float x, float z)
    {
        using var scene = new RealPlayScene().Start();
        var goal = new GameObject("Far goal");
        goal.Transform.Position = new Vector3(x, 0f, z);
        scene.World.Scenes.Active.Add(goal);
        scene.Windows.pointer.SetTartget(goal.Transform);
        scene.Tick(2);

        var pointer = scene.Windows.pointer;
        Assert.True(pointer.pointerRectTransform.GameObject.ActiveSelf);
        float heading = WindowQuestPointer.GetAngleFromVectorFloat(new Vector3(x, 0f, z) - scene.Body.Position);
        // The heading on the ground becomes a turn about the screen's Z axis.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, heading * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 allows under two degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, pointer.pointerRectTransform.Transform.Rotation)) > 0.9999f);

        // The side margin grows with the camera's aspect, and the margin at top and bottom is
        // twice as wide. The 0.01 below only absorbs rounding.
        float b = scene.Camera.Aspect * RealPlayScene.ScreenWidth * 0.2f;
        var arrow = pointer.pointerRectTransformChild.Position;
        Assert.InRange(arrow.X, b - 0.01f, RealPlayScene.ScreenWidth - b + 0.01f);
        Assert.InRange(arrow.Y, 2f * b - 0.01f, RealPlayScene.ScreenHeight - 2f * b + 0.01f);
    }

    [Fact]
    public void NoTargetHidesThePointer()
    {
        using var scene = new RealPlayScene().Start();
        scene.Windows.pointer.SetTartget(null);
        scene.Tick();
        Assert.False(scene.Windows.pointer.pointerRectTransform.GameObject.ActiveSelf);
    }
}
