/*
 * Checks the algebra that lets translucent full-screen layers be replaced by one colour transform.
 * The expected values come from Vector3.Lerp, the ordinary blend, and are compared with ScreenTint
 * per channel to five decimals. One test covers chaining two tints, the other swapping the order
 * of tinting and blending.
 */
using System.Numerics;
using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.Tests.Rendering;

public class ScreenTintTests
{
    public static TheoryData<Vector3, Vector3, float, Vector3, float> Cases => new()
    {
        { new Vector3(0.8f, 0.4f, 0.2f), new Vector3(0, 0, 0), 0.35f, new Vector3(1, 1, 1), 0.5f },
        { new Vector3(0.1f, 0.9f, 0.5f), new Vector3(0.04f, 0.06f, 0.16f), 0.55f, new Vector3(1, 0, 0), 0.2f },
        { new Vector3(1f, 1f, 1f), new Vector3(0.5f, 0.5f, 0.5f), 1f, new Vector3(0, 0, 0), 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Two_blocks_folded_into_one_tint_give_what_blending_them_in_turn_gives(Vector3 under, Vector3 first, float a1, Vector3 second, float a2)
    {
        var blended = Vector3.Lerp(Vector3.Lerp(under, first, a1), second, a2);
        // The receiver of Then is the lower layer. In the first case 0.8, 0.4, 0.2 goes to 0.52,
        // 0.26, 0.13 under black, then to 0.76, 0.63, 0.565 under white.
        var tint = ScreenTint.Over(first, a1).Then(ScreenTint.Over(second, a2));
        var folded = tint.Apply(under);
        Assert.Equal(blended.X, folded.X, 5);
        Assert.Equal(blended.Y, folded.Y, 5);
        Assert.Equal(blended.Z, folded.Z, 5);
    }

    [Fact]
    public void A_translucent_colour_blended_onto_a_tinted_frame_comes_out_as_if_tinted_afterwards()
    {
        // What lets the 3D view and the UI below a dimmer be drawn with the dimmer already applied.
        var tint = ScreenTint.Over(new Vector3(0.04f, 0.06f, 0.16f), 0.55f);
        var dst = new Vector3(0.3f, 0.7f, 0.2f);
        var src = new Vector3(0.9f, 0.1f, 0.4f);
        const float alpha = 0.6f;
        var afterwards = tint.Apply(Vector3.Lerp(dst, src, alpha));
        // Both inputs must be tinted, not just the source. For red, 0.157 and 0.427 blend at 0.6
        // to 0.319, the same as tinting the blended 0.66.
        var before = Vector3.Lerp(tint.Apply(dst), tint.Apply(src), alpha);
        Assert.Equal(afterwards.X, before.X, 5);
        Assert.Equal(afterwards.Y, before.Y, 5);
        Assert.Equal(afterwards.Z, before.Z, 5);
    }
}
