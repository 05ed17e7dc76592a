/*
 * Sets the wheel between ticks and has a probe record Input.WheelDelta on each update, so the list
 * holds one value per frame.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.InputTests;

public class WheelInputTests
{
    [Fact]
    public void A_wheel_turn_is_seen_by_the_frame_it_came_with_and_by_no_later_one()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var seen = new List<float>();
        var probe = new GameObject("Probe").AddComponent<Probe>();
        probe.OnUpdate = _ => seen.Add(Input.WheelDelta);
        world.Scenes.Active.Add(probe.GameObject);

        world.Input.SetWheel(-2f);
        world.Tick(0.02f);
        world.Tick(0.02f);
        world.Input.SetWheel(1f);
        world.Tick(0.02f);

        Assert.Equal(new[] { -2f, 0f, 1f }, seen);
        // The turn of 1 was used up by the last tick, so nothing is left for another.
        Assert.Equal(0f, world.Input.WheelDelta);
    }
}
