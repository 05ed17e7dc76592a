using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.Timing;

public class ClockTests
{
    [Theory]
    // real seconds per frame, frames, time scale, physics steps expected in all
    [InlineData(1f / 60f, 60, 1.2f, 60)]   // 1 s of real time at 1.2 = 1.2 s of game time = 60 steps
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(0.02f, 10, 1f, 10)]        // one step per 0.02 s frame, despite float sums
    [InlineData(1f / 60f, 60, 0f, 0)]      // time scale 0 stops physics
    [InlineData(1f / 120f, 120, 1.2f, 60)] // fast frames: steps only on some frames
    [InlineData(2f, 1, 1.2f, GameClock.MaxStepsPerFrame)] // a stall is capped
    public void Physics_steps_follow_game_time(float frameSeconds, int frames, float scale, int expectedSteps)
    {
        var world = new World();
        world.Clock.TimeScale = scale;
        var counter = new GameObject("c").AddComponent<Counter>();
        world.Scenes.Active.Add(counter.GameObject);
        world.Run(frames, frameSeconds);
        Assert.Equal(expectedSteps, counter.FixedUpdates);
        Assert.Equal(frames, counter.Updates);
        Assert.Equal(expectedSteps * GameClock.FixedStep, counter.FixedTimeSum, 3);
    }

    [Fact]
    public void A_stall_does_not_leave_debt_for_later_frames()
    {
        var world = new World();
        var counter = new GameObject("c").AddComponent<Counter>();
        world.Scenes.Active.Add(counter.GameObject);
        world.Tick(5f);
        counter.FixedUpdates = 0;
        world.Tick(0.02f);
        Assert.Equal(1, counter.FixedUpdates);
    }

    [Fact]
    public void Frame_time_and_time_since_start_are_scaled_and_time_scale_zero_freezes_them()
    {
        var world = new World();
        world.Clock.TimeScale = 1.2f;
        world.Tick(0.5f);
        Assert.Equal(0.6f, Time.DeltaTime, 5);
        Assert.Equal(0.6f, Time.TimeSinceStart, 5);
        Assert.Equal(0.5f, Time.UnscaledDeltaTime, 5);
        Time.TimeScale = 0f;
        world.Tick(0.5f);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.6f, Time.TimeSinceStart, 5);
    }

    [Fact]
    public void Seeded_worlds_draw_the_same_numbers_and_ranges_keep_their_ends()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));

        var r = new RandomSource(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(0, 4);
            Assert.InRange(v, 0, 3); // the upper end is excluded
            seen.Add(v);
            Assert.InRange(r.Range(-2f, 5f), -2f, 5f);
        }
        Assert.Equal(4, seen.Count);
        Assert.Equal(5, r.Range(5, 5)); // an empty range gives its lower end
    }
}
