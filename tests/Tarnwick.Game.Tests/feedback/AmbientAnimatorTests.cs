/*
 * Steps small animation components through game time and compares their transforms with values
 * worked out by hand or by formula. Each test builds objects in a FeedbackWorld, sets the
 * component's fields, then advances with Tick for one frame or Run for a span of seconds. The
 * sine-driven components are checked against Time.TimeSinceStart, while the pop and timer
 * components are checked at moments just before and after their phases change. Components that act
 * on being enabled are configured before the object is added, and are switched off and on again to
 * check that they restart.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class AmbientAnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own world
    /// and Dispose ends it afterwards.
    /// </summary>
    private readonly FeedbackWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void SineMovement_follows_the_sine_of_game_time_and_its_one_sided_form_never_dips_below_the_start()
    {
        var bob = w.AddWith<SineMovement>();
        bob.startPos = new Vector3(1, 2, 3);
        bob.posAxis = new Vector3(0, 1, 0.5f);
        bob.posSpeed = new Vector3(0, 3, 1);
        var hop = w.AddWith<SineMovement>();
        hop.startPos = new Vector3(1, 2, 3);
        hop.posAxis = new Vector3(0, 1, 0);
        hop.posSpeed = new Vector3(0, 3, 0);
        hop.isABS = true;
        float lowestBob = float.MaxValue, lowestHop = float.MaxValue;

        for (int i = 0; i < 200; i++)
        {
            w.Tick();
            float t = Time.TimeSinceStart;
            // Each axis is start + axis * sin(speed * t). X has zero for both factors and so stays
            // at 1.
            FeedbackWorld.Near(new Vector3(1, 2 + MathF.Sin(3 * t), 3 + 0.5f * MathF.Sin(t)), bob.Transform.LocalPosition);
            lowestBob = MathF.Min(lowestBob, bob.Transform.LocalPosition.Y);
            lowestHop = MathF.Min(lowestHop, hop.Transform.LocalPosition.Y);
        }

        // Two hundred ticks cover 4 s, or 12 radians at speed 3, which is nearly two full waves.
        // The bob therefore passes its trough of 2 - 1 = 1, while the absolute value keeps the hop
        // at 2 or above.
        Assert.True(lowestBob < 1.1f);
        Assert.True(lowestHop >= 2f);
    }

    [Fact]
    public void SineRotate_with_no_speed_holds_the_start_angles_and_otherwise_sways_about_them()
    {
        var still = w.AddWith<SineRotate>();
        still.startRot = new Vector3(10, 20, 30);
        // The sway sizes are set but the speed is left alone; with zero speed the sine is sin(0) =
        // 0, so these 15s must add nothing.
        still.rotAxis = new Vector3(15, 15, 15);
        var sway = w.AddWith<SineRotate>();
        sway.rotAxis = new Vector3(0, 0, 20);
        sway.rotSpeed = new Vector3(0, 0, 2);

        for (int i = 0; i < 30; i++) w.Tick();

        FeedbackWorld.Near(new Vector3(10, 20, 30), still.Transform.LocalEulerAngles);
        float expectedZ = EulerAngles3.Wrap(20 * MathF.Sin(2 * Time.TimeSinceStart));
        Assert.Equal(expectedZ, sway.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void SineScale_pulses_each_axis_about_its_start_size()
    {
        var pulse = w.AddWith<SineScale>();
        pulse.size = new Vector3(0.2f, 0, 0.4f);
        pulse.speed = new Vector3(4, 0, 1);
        pulse.isABS = true;
        Assert.Equal(Vector3.One, pulse.startSize);

        for (int i = 0; i < 40; i++)
        {
            w.Tick();
            float t = Time.TimeSinceStart;
            // The absolute value matters once 4t passes pi: at t = 0.8 the sine is about -0.058,
            // giving 1.012 where a plain sine would give 0.988. Y has no size and holds at 1.
            FeedbackWorld.Near(new Vector3(1 + 0.2f * MathF.Abs(MathF.Sin(4 * t)), 1, 1 + 0.4f * MathF.Abs(MathF.Sin(t))), pulse.Transform.LocalScale);
        }
    }

    [Fact]
    public void HeartBit_with_its_defaults_beats_between_0_9_and_1_1_of_its_start_scale()
    {
        var heart = w.AddWith<HeartBit>();
        // Uneven start sizes show that the beat multiplies the start scale. Z starts at 1, so it
        // reads as the factor itself, and X must be twice that.
        heart.startScale = new Vector3(2, 2, 1);
        float low = float.MaxValue, high = float.MinValue;

        for (int i = 0; i < 200; i++) // 4 s, more than one period of pi seconds
        {
            w.Tick();
            var s = heart.Transform.LocalScale;
            Assert.Equal(s.X / 2, s.Z, 4); // one factor for all axes
            low = MathF.Min(low, s.Z);
            high = MathF.Max(high, s.Z);
        }

        Assert.Equal(0.9f, low, 2);
        Assert.Equal(1.1f, high, 2);
    }

    [Fact]
    public void Rotator_turns_about_its_own_axis_by_frame_time_times_speed()
    {
        var spinner = w.AddWith<Rotator>();
        spinner.Transform.LocalEulerAngles = new Vector3(90, 0, 0); // its own y axis now points along world -z
        spinner.axis = Vector3.UnitY;
        spinner.speed = 90;

        w.Run(1f);

        // The spin is the right-hand factor, so it applies first, in the object's own frame;
        // swapping the factors would turn it about world y. One second at 90 degrees per second
        // gives pi / 2.
        var expected = EulerAngles3.ToQuaternion(new Vector3(90, 0, 0)) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // A quaternion and its negative are the same rotation, hence the absolute value. Above
        // 0.9999 the two differ by less than about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.Transform.Rotation)) > 0.9999f, $"{spinner.Transform.EulerAngles}");
    }

    [Fact]
    public void FaceCamera_points_forward_at_the_camera_with_world_x_as_up()
    {
        var cameraObject = new GameObject("camera");
        cameraObject.Transform.Position = new Vector3(0, 10, -10);
        cameraObject.AddComponent<Camera>();
        w.Add(cameraObject);
        var board = w.AddWith<FaceCamera>();
        board.Transform.Position = new Vector3(0, 0, 5);

        w.Tick();

        // Camera minus board: (0, 10, -10) - (0, 0, 5). It has no x part, so world x is exactly
        // perpendicular to it and can serve as up unchanged.
        var toCamera = Vector3.Normalize(new Vector3(0, 10, -15));
        FeedbackWorld.Near(toCamera, board.Transform.Forward);
        // Up is bent towards world x, not world y.
        Assert.True(board.Transform.Up.X > 0.99f, $"{board.Transform.Up}");
    }

    [Fact]
    public void RopeCreator_keeps_its_middle_point_without_a_middle_transform()
    {
        var start = new GameObject("start");
        start.Transform.Position = new Vector3(0, 1, 0);
        var end = new GameObject("end");
        end.Transform.Position = new Vector3(4, 1, 0);
        w.Add(start);
        w.Add(end);
        var go = new GameObject("rope");
        var line = go.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        // The line begins with two points, and the one at index 1 must survive as the middle when
        // the rope grows to three. The (9, 9, 9) is there to be overwritten by the start
        // transform.
        line.SetPositions([new Vector3(9, 9, 9), new Vector3(2, -1, 0)]);
        var rope = go.AddComponent<RopeCreator>();
        rope.startPos = start.Transform;
        rope.endPos = end.Transform;
        w.Add(go);

        w.Tick();
        Assert.Equal([new Vector3(0, 1, 0), new Vector3(2, -1, 0), new Vector3(4, 1, 0)], line.Positions.ToArray());

        end.Transform.Position = new Vector3(6, 0, 0);
        w.Tick();
        Assert.Equal([new Vector3(0, 1, 0), new Vector3(2, -1, 0), new Vector3(6, 0, 0)], line.Positions.ToArray());

        var middle = new GameObject("middle");
        middle.Transform.Position = new Vector3(3, -2, 0);
        w.Add(middle);
        rope.midPos = middle.Transform;
        // This tick copies the middle transform's position into the line. After midPos is cleared
        // the copied point stays, so moving the object to (0, -5, 0) has no effect.
        w.Tick();
        rope.midPos = null;
        middle.Transform.Position = new Vector3(0, -5, 0);
        w.Tick();
        Assert.Equal(new Vector3(3, -2, 0), line.GetPosition(1));
    }

    [Fact]
    public void DestroyTimer_removes_its_object_the_set_time_after_its_first_frame()
    {
        var timer = w.AddWith<DestroyTimer>();
        timer.time = 0.5f;

        // Counting begins at the first frame rather than when the object is added, so it still
        // exists after exactly 0.5 s and is gone a few frames later, at 0.56 s.
        w.Run(0.5f);
        Assert.False(timer.GameObject.IsDestroyed);
        w.Run(0.06f);
        Assert.True(timer.GameObject.IsDestroyed);
    }

    [Fact]
    public void PopMove_restarts_from_its_start_on_every_enable()
    {
        var go = new GameObject("panel");
        var pop = go.AddComponent<PopMove>();
        pop.startPos = new Vector3(0, -3, 0);
        pop.endPos = new Vector3(0, 1, 0);
        pop.delay = 0.1f;
        pop.time = 0.2f;
        pop.ease = Ease.QuadOut;
        w.Add(go);
        // No tick has run yet: adding the object already places it at startPos, which is why the
        // fields are filled in before w.Add.
        Assert.Equal(pop.startPos, go.Transform.LocalPosition);

        w.Run(0.1f);
        Assert.Equal(pop.startPos, go.Transform.LocalPosition);
        w.Run(0.2f);
        FeedbackWorld.Near(pop.endPos, go.Transform.LocalPosition);

        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(pop.startPos, go.Transform.LocalPosition);
    }

    [Fact]
    public void PopObject_enabled_twice_in_quick_succession_runs_only_the_newer_tween()
    {
        var go = new GameObject("badge");
        var pop = go.AddComponent<PopObject>();
        pop.startScale = Vector3.Zero;
        pop.endScale = new Vector3(2);
        pop.time = 0.4f;
        w.Add(go);
        w.Run(0.2f);
        // Half of the 0.4 s has passed, so the scale is half-way from 0 to 2.
        FeedbackWorld.Near(new Vector3(1), go.Transform.LocalScale);

        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        w.Run(0.2f);
        // An older tween still running would have pushed the scale to its end by now.
        FeedbackWorld.Near(new Vector3(1), go.Transform.LocalScale);
        w.Run(0.2f);
        FeedbackWorld.Near(new Vector3(2), go.Transform.LocalScale);
    }

    [Fact]
    public void PopObject_follows_a_custom_curve_when_its_ease_is_custom()
    {
        var go = new GameObject("badge");
        var pop = go.AddComponent<PopObject>();
        pop.endScale = new Vector3(1);
        pop.time = 0.4f;
        pop.ease = Ease.Custom;
        pop.easeCurve = AnimationCurve.Linear(0, 0, 1, 0.5f); // reaches only half-way
        w.Add(go);

        w.Run(0.4f);

        // The curve's last value is 0.5, so the finished tween rests at half of endScale; the
        // curve's output is not stretched to reach 1.
        FeedbackWorld.Near(new Vector3(0.5f), go.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PopAndGone_pops_stays_and_shrinks_on_flat_axes_then_hides_only_when_told(bool disableGone)
    {
        var go = new GameObject("toast");
        var pop = go.AddComponent<PopAndGone>();
        // The pop runs from 0.1 to 0.3 s. The stay is counted from the start of the pop, so the
        // shrink runs from 0.6 to 0.8 s. The checks fall at about 0.08, 0.38, 0.78 and 1.08 s;
        // were the stay counted from the end of the pop, the scale would still be full at 0.78 s.
        pop.delayTime = 0.1f;
        pop.popTime = 0.2f;
        pop.stayTime = 0.5f;
        pop.goneTime = 0.2f;
        pop.disableGone = disableGone;
        w.Add(go);
        Assert.Equal(new Vector3(0, 0, 1), go.Transform.LocalScale);

        w.Run(0.08f);
        Assert.Equal(new Vector3(0, 0, 1), go.Transform.LocalScale);
        w.Run(0.3f); // popped and staying
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        w.Run(0.4f); // 0.5 s after the pop began the shrink starts
        Assert.True(go.Transform.LocalScale.X < 1f);
        Assert.Equal(1f, go.Transform.LocalScale.Z);
        w.Run(0.3f);

        Assert.Equal(new Vector3(0, 0, 1), go.Transform.LocalScale);
        // With disableGone true the object is deactivated after shrinking; with false it stays
        // active at zero width and height.
        Assert.Equal(!disableGone, go.ActiveSelf);
    }

    [Fact]
    public void PopAndGone_starts_over_from_nothing_when_enabled_again_mid_way()
    {
        var go = new GameObject("toast");
        var pop = go.AddComponent<PopAndGone>();
        pop.popTime = 0.2f;
        pop.stayTime = 0.3f;
        pop.goneTime = 0.2f;
        w.Add(go);
        w.Run(0.22f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new Vector3(0, 0, 1), go.Transform.LocalScale);
        // The first run would have ended at 0.5 s and this is 0.58 s after it began. The second
        // run is 0.36 s old and part-way through its shrink from 0.3 to 0.5 s, so the object must
        // still be active.
        w.Run(0.36f); // the first run would have hidden it by now
        Assert.True(go.ActiveSelf);
        w.Run(0.2f);
        Assert.False(go.ActiveSelf);
    }
}
