/*
 * Checks how pointer drags and the steering axis become avatar movement, together with the
 * joystick display, the pickup slowdown and the pickup counter. A test presses at one open spot,
 * holds at an offset for some frames and reads the speed share, the position and the animator's
 * "Speed" value. Movement advances in physics steps of 0.02 seconds, which do not line up with
 * frames, so exact distances are worked out from the counted steps. Screen x maps to world x and
 * screen y to world z. The static game state is why the class shares a test collection.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Avatar;

[Collection(GameStateCollection.Name)]
public class PlayerMovementTests
{
    private static readonly Vector2 Press = RealPlayScene.OpenGround;

    /// <summary>Drags are given in joystick travels: half the ring's width plus a quarter of the knob's, on screen.</summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0f, -3.3f, 1f)]
    [InlineData(0.25f, 1f / 3f, 5f / 12f)]
    public void DeflectionGrowsWithTheDragUpToTheRing(float travelsX, float travelsY, float expected)
    {
        using var scene = new RealPlayScene().Start();
        // Offsets are scaled by the real joystick travel, so the cases hold for any layout. In the
        // last one the length is sqrt(1/16 + 1/9) = 5/12, which shows that deflection is the
        // drag's length and not its larger axis.
        float travel = scene.Windows.JoystickSize;
        float dx = travelsX * travel, dy = travelsY * travel;
        scene.Press(Press);
        scene.HoldAt(Press + new Vector2(dx, dy));

        Assert.Equal(expected, scene.Player.SpeedPercent, 4);
        Assert.True(scene.Windows.joystick.ActiveSelf);
        var centre = scene.Windows.joystick.GetComponent<RectTransform>()!.Position;
        AssertNear(Press, centre, 0.01f);
        var offset = new Vector2(dx, dy);
        // Up to one travel the knob sits under the pointer; beyond it, the knob stays at the edge
        // in the same direction, as with the 3.3 drag.
        var knob = offset.Length() >= travel ? Vector2.Normalize(offset) * travel : offset;
        AssertNear(Press + knob, scene.Windows.stick.Position, 0.01f);
    }

    [Fact]
    public void TheJoystickTravelsHalfTheRingAndAQuarterOfTheKnobOnScreen()
    {
        using var scene = new RealPlayScene().Start();
        var ring = scene.Windows.joystick.GetComponent<RectTransform>()!.ScreenRect.Width;
        var knob = scene.Windows.stick.ScreenRect.Width;
        // The layout rounds the drawn sizes to whole pixels; the travel is worked out from the unrounded ones.
        Assert.InRange(scene.Windows.JoystickSize, ring / 2f + knob / 4f - 0.5f, ring / 2f + knob / 4f + 0.5f);
    }

    [Fact]
    public void EachPhysicsStepMovesAlongTheSmoothedDragDirection()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        var start = scene.Body.Position;
        scene.Press(Press);
        scene.HoldAt(Press + new Vector2(200f, 0f));
        // Taken after the first frame at the dragged position, so only steps that already steer
        // are counted.
        int dragStep = scene.World.Physics.StepCount;
        scene.HoldAt(Press + new Vector2(200f, 0f), 30);
        int steps = scene.World.Physics.StepCount - dragStep;

        // The smoothed direction closes a tenth of its gap to the drag direction per 0.02 s step.
        double expected = 0;
        // Step i moves 1 - 0.9^i of a full step: 0.1 for the first, 0.19 for the second, 0.271 for
        // the third. The sum falls short of full speed times time by what the easing costs.
        for (int i = 1; i <= steps; i++) expected += (1 - Math.Pow(0.9, i)) * scene.Player.speed * 0.02;

        var moved = scene.Body.Position - start;
        Assert.Equal(expected, moved.X, 3);
        Assert.Equal(0f, moved.Z, 4);
        // The wanted direction is already the full one, although the movement was still easing
        // towards it.
        Assert.Equal(new Vector3(1f, 0f, 0f), scene.Player.PosToGo);
        Assert.Equal(1f, scene.Animator.GetFloat("Speed"), 4);
        // Turned towards its way: the turning node's forward points mostly along +x.
        Assert.True(scene.Player.body.Forward.X > 0.9f, scene.Player.body.Forward.ToString());
    }

    [Fact]
    public void HalfTheDragMovesHalfAsFar()
    {
        // Each walk gets a scene of its own, so position and eased direction from the first cannot
        // reach the second.
        float Walk(float drag)
        {
            using var scene = new RealPlayScene().Start();
            scene.EmptyTheAreas();
            scene.Press(Press);
            scene.HoldAt(Press + new Vector2(0f, drag * scene.Windows.JoystickSize), 40);
            return scene.Body.Position.Z;
        }

        float full = Walk(1f);
        float half = Walk(0.5f);
        Assert.True(full > 1f);
        // Easing does not disturb the ratio, because both walks run the same frames and ease
        // alike.
        Assert.Equal(full / 2f, half, 3);
    }

    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(1.5f, 0f, true)]
    public void AHeldPointerSteersOnlyBeyondOnePixel(float dx, float dy, bool moves)
    {
        using var scene = new RealPlayScene().Start();
        var start = scene.Body.Position;
        scene.Press(Press);
        // The pointer has to be more than one pixel away: 1 along an axis and (0.5, 0.5), about
        // 0.71 long, do not steer, while 1.5 does.
        scene.HoldAt(Press + new Vector2(dx, dy), 30);

        Assert.Equal(moves, scene.Player.PosToGo != Vector3.Zero);
        // The limit is small because a drag of 1.5 pixels is a tiny share of the travel and moves
        // the avatar only slowly.
        Assert.Equal(moves, Vector3.Distance(start, scene.Body.Position) > 0.01f);
    }

    [Fact]
    public void ReleaseStopsTheAvatarAtOnce()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        scene.Press(Press);
        scene.HoldAt(Press + new Vector2(-scene.Windows.JoystickSize, 0f), 30);
        // Confirms the avatar was walking; otherwise the stop below would prove nothing.
        Assert.True(scene.Animator.GetFloat("Speed") > 0.5f);

        scene.Release();
        // Read straight after the release, so any gliding on during the next 30 frames would show
        // as a difference.
        var stopped = scene.Body.Position;
        scene.Tick(30);

        Assert.Equal(stopped, scene.Body.Position);
        Assert.False(scene.Player.CanWalk);
        Assert.Equal(0f, scene.Animator.GetFloat("Speed"));
        Assert.False(scene.Windows.joystick.ActiveSelf);
    }

    [Fact]
    public void WhileSteeringIsNotAllowedNoJoystickShowsAndTheAvatarStands()
    {
        using var scene = new RealPlayScene().Start();
        scene.Game.allowToMove = false;
        var start = scene.Body.Position;
        scene.Press(Press);
        scene.HoldAt(Press + new Vector2(scene.Windows.JoystickSize, 0f), 30);

        Assert.False(scene.Windows.joystick.ActiveSelf);
        // A held pointer sets CanWalk even while steering is not allowed, so the flag alone does
        // not mean movement; here the speed share stays at zero.
        Assert.True(scene.Player.CanWalk);
        Assert.Equal(0f, scene.Player.SpeedPercent);
        Assert.Equal(start, scene.Body.Position);
        Assert.Equal(0f, scene.Animator.GetFloat("Speed"));
    }

    [Fact]
    public void APickupHalvesTheSpeedWhichRecoversByTwiceTheStepPerStep()
    {
        using var scene = new RealPlayScene().Start();
        float speed = scene.Player.speed;
        // Sets the slowed state directly, without a real pickup.
        scene.Player.tmpSpeed = speed * 0.5f;
        int before = scene.World.Physics.StepCount;
        scene.Tick(20);
        int steps = scene.World.Physics.StepCount - before;

        // Each step closes 2 * 0.02 = 4 percent of the remaining gap. After 16 steps the gap of
        // half the speed is down to about 0.26 of it, so the speed is back at roughly 0.74.
        double expected = speed - speed * 0.5 * Math.Pow(1 - 2 * 0.02, steps);
        Assert.Equal(expected, scene.Player.tmpSpeed, 4);
        Assert.True(scene.Player.tmpSpeed < speed);
    }

    [Theory]
    [InlineData(0.9f, true, "+2")]
    [InlineData(1.1f, false, "+1")]
    public void PickupsWithinASecondShowOneCounter(float gap, bool sameBurst, string shown)
    {
        using var scene = new RealPlayScene().Start();
        scene.Player.AddCounter(1);
        Assert.True(scene.Player.counterBody.ActiveSelf);
        Assert.Equal("+1", scene.Player.counterTxt.Text);

        // After 0.9 seconds the counter is still up and the next pickup adds to it; after 1.1 it
        // is hidden and counting starts again from one.
        scene.RunGameSeconds(gap);
        Assert.Equal(sameBurst, scene.Player.counterBody.ActiveSelf);
        scene.Player.AddCounter(1);

        Assert.Equal(shown, scene.Player.counterTxt.Text);
        Assert.True(scene.Player.counterBody.ActiveSelf);
    }

    [Fact]
    public void TheCounterCountsTheIslandMultiplier()
    {
        using var scene = new RealPlayScene();
        // Set before the start so that the scene comes up on the third island, where one piece
        // counts as three.
        GameMaster.mainLevel = 3;
        scene.Start();
        scene.Player.AddCounter(1);
        Assert.Equal("+3", scene.Player.counterTxt.Text);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(-0.6f, -0.8f)]
    public void TheSteeringAxisSteersAsTheSameDragWould(float ax, float ay)
    {
        // Returns the displacement over the measured part only. Both ways of steering share the
        // same warm-up, so they start from the same eased direction.
        Vector3 Walk(bool byKeys)
        {
            using var scene = new RealPlayScene().Start();
            scene.EmptyTheAreas();
            float dx = ax * scene.Windows.JoystickSize, dy = ay * scene.Windows.JoystickSize;
            // Walked that way once already, so the drag's eased direction has caught up; the keys set off at once
            // anyway (the test below).
            scene.Press(Press);
            // 60 frames are about 50 physics steps, after which 0.9^50, or half a percent, of the
            // old direction is left.
            scene.HoldAt(Press + new Vector2(dx, dy), 60);
            scene.Release();
            var start = scene.Body.Position;
            if (byKeys)
            {
                scene.World.Input.SetSteering(new Vector2(ax, ay));
                scene.Tick(40);
            }
            else
            {
                scene.Press(Press);
                scene.HoldAt(Press + new Vector2(dx, dy), 40);
            }
            // The axis length acts as the share of full speed: (-0.6, -0.8) gives 1 and (0, 0.5)
            // gives 0.5.
            Assert.Equal(new Vector2(ax, ay).Length(), scene.Player.SpeedPercent, 4);
            Assert.Equal(scene.Player.SpeedPercent, scene.Animator.GetFloat("Speed"), 4);
            return scene.Body.Position - start;
        }

        var byKeys = Walk(true);
        var byDrag = Walk(false);
        // Two walks that both stood still would also agree, so a real distance is required first.
        Assert.True(byKeys.Length() > 0.5f);
        Assert.True(Vector3.Distance(byDrag, byKeys) < 0.01f, $"keys {byKeys}, drag {byDrag}");
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f)]     // from rest
    [InlineData(-1f, 0f, 1f, 0f)]    // back the way it came
    [InlineData(0f, 1f, 1f, 0f)]     // at right angles to the last walk
    public void AShortTapOfAKeyIsAVisibleStepItsWay(float ax, float ay, float beforeX, float beforeY)
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        // Gives the avatar an earlier direction to turn away from, then lets it stop, so that
        // leftover easing would show in the tap.
        if (beforeX != 0f || beforeY != 0f)
        {
            scene.World.Input.SetSteering(new Vector2(beforeX, beforeY));
            scene.Tick(30);
            scene.World.Input.SetSteering(Vector2.Zero);
            scene.Tick(10);
        }
        var start = scene.Body.Position;

        scene.World.Input.SetSteering(new Vector2(ax, ay));
        scene.Tick(6); // a tenth of a second
        scene.World.Input.SetSteering(Vector2.Zero);
        scene.Tick(10);

        var moved = scene.Body.Position - start;
        // Five or six physics steps at full speed (0.7 to 0.84 units), most of the avatar's width.
        float step = 0.02f * scene.Player.speed;
        Assert.InRange(moved.Length(), 5 * step - 0.01f, 6 * step + 0.01f);
        // A dot product of 1 means the whole step went the key's way. Easing from the earlier
        // direction, as a drag does, would bend or shorten it.
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(moved), new Vector3(ax, 0f, ay)), 3);
    }

    [Fact]
    public void LettingGoOfTheKeysStopsTheAvatarAsAReleaseDoes()
    {
        using var scene = new RealPlayScene().Start();
        scene.EmptyTheAreas();
        scene.World.Input.SetSteering(new Vector2(0f, 1f));
        scene.Tick(20);
        // Walking by keys leaves the on-screen joystick hidden.
        Assert.False(scene.Windows.joystick.ActiveSelf);

        scene.World.Input.SetSteering(Vector2.Zero);
        // One frame is needed for the zero axis to be read; the position is noted only after it.
        scene.Tick();
        var stopped = scene.Body.Position;
        scene.Tick(20);

        Assert.Equal(stopped, scene.Body.Position);
        Assert.Equal(0f, scene.Animator.GetFloat("Speed"));
        Assert.False(scene.Player.CanWalk);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
