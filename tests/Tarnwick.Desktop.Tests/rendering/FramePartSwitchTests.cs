using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.Tests.Rendering;

public class FramePartSwitchTests
{
    [Fact]
    public void The_part_is_left_out_in_every_other_block_and_each_block_settles_first()
    {
        var parts = new FramePartSwitch(FramePart.Water);
        var left = new List<bool>();
        var settled = new List<bool>();
        for (int f = 0; f < 4 * FramePartSwitch.BlockFrames; f++)
        {
            parts.NextFrame();
            left.Add(parts.Leaving);
            settled.Add(parts.Settled);
            // Only the part under test is ever left out.
            Assert.True(parts.Draws(FramePart.Shadows));
            Assert.Equal(!parts.Leaving, parts.Draws(FramePart.Water));
        }
        int block = FramePartSwitch.BlockFrames;
        Assert.All(left.GetRange(0, block), Assert.False);
        Assert.All(left.GetRange(block, block), Assert.True);
        Assert.All(left.GetRange(2 * block, block), Assert.False);
        Assert.All(left.GetRange(3 * block, block), Assert.True);
        // The first frames of each block, just after a change, count for neither side.
        for (int f = 0; f < settled.Count; f++) Assert.Equal(f % block >= FramePartSwitch.SettlingFrames, settled[f]);
    }
}
