/*
 * Checks how SteeringInput.Combine turns four direction keys and a stick into one axis: opposite
 * keys cancel, small stick readings count as zero, and the length is held to 1.
 */
using System.Numerics;
using Tarnwick.Desktop.Input;

namespace Tarnwick.Desktop.Tests.Input;

public class SteeringInputTests
{
    [Theory]
    [InlineData(false, true, false, false, 0f, 0f, 1f, 0f)]
    [InlineData(false, false, true, false, 0f, 0f, 0f, 1f)]
    [InlineData(true, true, false, false, 0f, 0f, 0f, 0f)]
    // A stick pushed up (raylib reports up as negative y) steers forward.
    [InlineData(false, false, false, false, 0f, -1f, 0f, 1f)]
    // Inside the dead zone the stick says nothing.
    [InlineData(false, false, false, false, 0.15f, 0.1f, 0f, 0f)]
    public void Keys_and_stick_give_the_axis(bool left, bool right, bool up, bool down, float sx, float sy, float x, float y)
    {
        var axis = SteeringInput.Combine(left, right, up, down, new Vector2(sx, sy));
        Assert.Equal(x, axis.X, 3);
        Assert.Equal(y, axis.Y, 3);
    }

    [Fact]
    public void Diagonals_and_key_plus_stick_never_exceed_full_deflection()
    {
        // Right and up together would be (1, 1), about 1.414 long, if left unscaled.
        Assert.Equal(1f, SteeringInput.Combine(false, true, true, false, Vector2.Zero).Length(), 3);
        // Key and stick both push fully right; their plain sum would be 2.
        Assert.Equal(1f, SteeringInput.Combine(false, true, false, false, new Vector2(1f, 0f)).Length(), 3);
    }
}
