/*
 * Checks tweens that move a transform: position, local position, scale and Euler angles, with
 * absolute and relative ends, delays and frame timing. Most tests build a TweenScene, start a
 * tween, run simulated time and compare the transform with a value worked out by hand. Rotations
 * go through AssertRotation, which compares quaternions because different Euler angles can
 * describe the same rotation. Steps of 0.25 s, the default of TweenScene.Run, add up without
 * rounding error.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.Tweening;

public class TransformTweenTests
{
    public enum Target
    {
        Position,
        LocalPosition,
        LocalScale,
    }

    private static Tweener Start(Transform t, Target target, Vector3 end, float duration) => target switch
    {
        Target.Position => t.TweenPosition(end, duration),
        Target.LocalPosition => t.TweenLocalPosition(end, duration),
        _ => t.TweenLocalScale(end, duration),
    };

    private static Vector3 Read(Transform t, Target target) => target switch
    {
        Target.Position => t.Position,
        Target.LocalPosition => t.LocalPosition,
        _ => t.LocalScale,
    };

    /// <summary>
    /// Absolute rows travel from 2 to 6, so QuadIn at half time gives 2 + 4 * 0.25 = 3. Relative
    /// rows travel the full 6 from the start and end at 8.
    /// </summary>
    [Theory]
    // target, relative, ease, seconds elapsed, expected x (start x 2, end value x 6)
    [InlineData(Target.Position, false, Ease.Linear, 0.25f, 3f)]
    [InlineData(Target.Position, false, Ease.QuadIn, 0.5f, 3f)]
    [InlineData(Target.Position, true, Ease.Linear, 0.5f, 5f)] // 2 + 6 * 0.5
    [InlineData(Target.Position, true, Ease.Linear, 1f, 8f)]
    [InlineData(Target.LocalPosition, false, Ease.QuadOut, 0.5f, 5f)]
    [InlineData(Target.LocalPosition, true, Ease.Linear, 1f, 8f)]
    [InlineData(Target.LocalScale, false, Ease.SineInOut, 0.5f, 4f)]
    [InlineData(Target.LocalScale, true, Ease.Linear, 0.75f, 6.5f)]
    [InlineData(Target.LocalScale, false, Ease.Linear, 5f, 6f)] // long after the end it holds the end
    public void Transform_values_follow_the_ease_to_an_absolute_or_relative_end(
        Target target, bool relative, Ease ease, float elapsed, float expectedX)
    {
        var scene = new TweenScene();
        var parent = scene.Add("parent");
        // Writing a world value as a local one, or the reverse, would put y off by 10.
        parent.LocalPosition = new Vector3(0, 10, 0); // world and local positions differ
        var t = scene.Add();
        t.SetParent(parent, worldPositionStays: false);
        var start = new Vector3(2, 1, 1);
        switch (target)
        {
            case Target.Position: t.Position = start; break;
            case Target.LocalPosition: t.LocalPosition = start; break;
            default: t.LocalScale = start; break;
        }

        // An absolute end of 1 or a relative end of 0 both keep y and z at 1, so one expected
        // vector serves both modes.
        Start(t, target, new Vector3(6, relative ? 0 : 1, relative ? 0 : 1), 1f).SetEase(ease).SetRelative(relative);
        scene.Run(elapsed);

        VectorAssert.Near(new Vector3(expectedX, 1, 1), Read(t, target));
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over_not_when_the_tween_is_made()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        var tween = t.TweenLocalPosition(new Vector3(10, 0, 0), 1f).SetDelay(0.5f);

        scene.Run(0.25f);
        Assert.Equal(Vector3.Zero, t.LocalPosition); // untouched while it waits
        t.LocalPosition = new Vector3(2, 0, 0);
        // This frame uses up the delay exactly: the start is captured as 2 and written back
        // unchanged at progress 0.
        scene.Run(0.25f);
        Assert.Equal(new Vector3(2, 0, 0), t.LocalPosition);
        scene.Run(0.5f);
        VectorAssert.Near(new Vector3(6, 0, 0), t.LocalPosition); // half-way from 2, where it stood at 0.5 s
        scene.Run(0.5f);
        Assert.Equal(new Vector3(10, 0, 0), t.LocalPosition);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_relative_end_is_added_to_the_value_found_after_the_delay()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        Tween.Move(t, new Vector3(0, 2, 0), 0.5f).SetDelay(0.25f).SetRelative();
        t.Position = new Vector3(1, 1, 1); // moved before the tween starts
        scene.Run(1f);
        // The start (1, 1, 1) plus (0, 2, 0). Had the start been read when the tween was made, y
        // would end at 2.
        Assert.Equal(new Vector3(1, 3, 1), t.Position);
    }

    [Fact]
    public void Euler_angles_are_tweened_as_numbers_not_as_a_turn_between_rotations()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        t.TweenLocalEulerAngles(new Vector3(90, 90, 0), 1f);
        scene.Run(0.5f);
        // Each angle is halved on its own, giving (45, 45, 0), and the rotation is built from the
        // result.
        var expected = EulerAngles3.ToQuaternion(new Vector3(45, 45, 0));
        Assert.True(MathF.Abs(Quaternion.Dot(expected, t.LocalRotation)) > 0.99999f, $"{t.LocalEulerAngles}");
        // The shortest turn between the two rotations goes elsewhere at half-way: make sure the test can tell.
        var slerp = Quaternion.Slerp(Quaternion.Identity, EulerAngles3.ToQuaternion(new Vector3(90, 90, 0)), 0.5f);
        // A dot below 0.99 means the two rotations are more than 16 degrees apart, far outside the
        // tolerance above.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, slerp)) < 0.99f);
    }

    /// <summary>
    /// For 10 to 350 the start counts as 370, so half-way is 360, the same as 0. For 0 to 270 it
    /// counts as 360, so half-way is 315, the same as -45.
    /// </summary>
    [Theory]
    // start angle y, absolute end y, half-way y: the start is taken within half a turn of the end
    [InlineData(-20f, 0f, -10f)] // read back as 340, yet it turns by 20
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 90f, 45f)]
    [InlineData(0f, 270f, -45f)] // -90 is nearer than +270
    public void Absolute_angles_take_the_short_way(float startY, float endY, float halfWayY)
    {
        var scene = new TweenScene();
        var t = scene.Add();
        t.LocalEulerAngles = new Vector3(0, startY, 0);
        Tween.RotateLocal(t, new Vector3(0, endY, 0), 1f);
        scene.Run(0.5f);
        AssertRotation(new Vector3(0, halfWayY, 0), t.LocalRotation);
        scene.Run(0.5f);
        AssertRotation(new Vector3(0, endY, 0), t.LocalRotation);
    }

    /// <summary>
    /// A relative angle is taken as the number of degrees to turn. As an absolute end, 360 would be
    /// the same rotation as 0 and nothing would move.
    /// </summary>
    [Fact]
    public void A_relative_turn_spins_by_whole_turns_too()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        t.TweenLocalEulerAngles(new Vector3(0, 360, 0), 1f).SetRelative();
        scene.Run(0.25f);
        AssertRotation(new Vector3(0, 90, 0), t.LocalRotation);
        scene.Run(0.25f);
        AssertRotation(new Vector3(0, 180, 0), t.LocalRotation);
    }

    [Fact]
    public void A_camera_pitched_to_look_straight_down_comes_back_through_the_pitches_in_between()
    {
        // The map view: pitch 48 to 90 and back again, as the camera rig does.
        var scene = new TweenScene();
        var rig = scene.Add("rig");
        rig.LocalEulerAngles = new Vector3(48, 0, 0);
        // At a pitch of 90, yaw and roll turn about the same axis, so angles recovered from the
        // rotation alone are ambiguous. The way back is where a wrong reading would show.
        rig.TweenLocalEulerAngles(new Vector3(90, 0, 0), 1f).SetEase(Ease.SineInOut);
        scene.Run(1f);
        rig.TweenLocalEulerAngles(new Vector3(48, 0, 0), 1f);
        for (int i = 1; i <= 4; i++)
        {
            scene.Run(0.25f);
            // The expected pitches are 79.5, 69, 58.5 and 48: even steps, since the second tween
            // sets no ease and runs linearly.
            AssertRotation(new Vector3(90 - 42 * i / 4f, 0, 0), rig.LocalRotation);
        }
    }

    [Fact]
    public void Angles_a_tween_left_are_forgotten_once_the_rotation_is_set_otherwise()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        t.TweenLocalEulerAngles(new Vector3(90, 0, 0), 0.5f);
        scene.Run(0.5f);
        // The next tween has to start from this 45, giving 45 + 45 * 0.5 = 67.5 at half-way.
        // Starting from the pitch of 90 left by the first tween would tilt the result.
        t.LocalEulerAngles = new Vector3(0, 45, 0);
        t.TweenLocalEulerAngles(new Vector3(0, 90, 0), 1f);
        scene.Run(0.5f);
        AssertRotation(new Vector3(0, 67.5f, 0), t.LocalRotation);
    }

    [Fact]
    public void World_euler_angles_are_reached_under_a_turned_parent()
    {
        var scene = new TweenScene();
        var parent = scene.Add("parent");
        parent.EulerAngles = new Vector3(0, 90, 0);
        var t = scene.Add();
        // The child keeps its unturned local rotation, so its world yaw starts at the parent's 90
        // and passes 135 on the way to 180.
        t.SetParent(parent, worldPositionStays: false);
        Tween.Rotate(t, new Vector3(0, 180, 0), 1f);
        scene.Run(0.5f);
        AssertRotation(new Vector3(0, 135, 0), t.Rotation);
        scene.Run(0.5f);
        AssertRotation(new Vector3(0, 180, 0), t.Rotation);
    }

    [Fact]
    public void A_zero_duration_tween_lands_on_its_end_in_the_next_tween_step()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        bool done = false;
        // The single number scales the three axes alike. With no duration to run through, one tick
        // must both write the end and run the callback.
        t.TweenLocalScale(3f, 0f).OnComplete(() => done = true);
        scene.World.Tick(0.02f);
        Assert.Equal(new Vector3(3), t.LocalScale);
        Assert.True(done);
    }

    [Fact]
    public void A_tween_made_in_a_first_frame_step_moves_in_that_same_frame()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        var probe = t.GameObject.AddComponent<Probe>();
        // The tween is made inside the tick, before that frame's tween step, so the full 0.25 s
        // already counts towards it.
        probe.OnStart = p => p.Transform.TweenLocalPosition(new Vector3(1, 0, 0), 1f);
        scene.World.Tick(0.25f);
        VectorAssert.Near(new Vector3(0.25f, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void Fifty_frames_of_two_hundredths_finish_a_one_second_tween()
    {
        var scene = new TweenScene();
        var tween = scene.Add().TweenLocalScale(2f, 1f);
        // Adding 0.02f fifty times need not come to exactly 1 in floats, yet the fiftieth frame
        // must finish the tween and the one before must not.
        scene.World.Run(49, 0.02f);
        Assert.True(tween.IsRunning);
        scene.World.Run(1, 0.02f);
        Assert.True(tween.IsComplete);
    }

    private static void AssertRotation(Vector3 expectedEuler, Quaternion actual)
    {
        var expected = EulerAngles3.ToQuaternion(expectedEuler);
        // The absolute value is needed because q and -q are the same rotation. A dot of 0.99999
        // allows a difference of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f,
            $"expected {expectedEuler}, got {EulerAngles3.FromQuaternion(actual)}");
    }
}
