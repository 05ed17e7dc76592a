/*
 * Checks that NumberText writes amounts and whole numbers into a caller's stack buffer of
 * NumberText.Room characters, with the prefix and suffix around the digits.
 */
using Tarnwick.Game.Control;

namespace Tarnwick.Game.Tests.Control;

/// <summary>
/// Amounts are shortened (12500 gives 12.5K, while 9999 stays whole), but whole numbers keep every
/// digit, up to the ten of int.MaxValue.
/// </summary>
public class NumberTextTests
{
    [Theory]
    [InlineData(0f, "", "0")]
    [InlineData(9999f, "", "9999")]
    [InlineData(12500f, "", "12.5K")]
    [InlineData(2500000f, "+", "+2.5M")]
    [InlineData(3e9f, "", "3.0B")]
    public void An_amount_reads_as_the_shortened_amount_after_its_prefix(float amount, string prefix, string expected)
    {
        Span<char> buffer = stackalloc char[NumberText.Room];

        Assert.Equal(expected, NumberText.Abbreviated(buffer, amount, prefix).ToString());
        // Without a prefix the span must match the string version exactly, so the two ways of
        // shortening cannot drift apart.
        Assert.Equal(AbbrevationUtility.AbbreviateNumber(amount), NumberText.Abbreviated(buffer, amount).ToString());
    }

    [Theory]
    [InlineData(3, "Island ", "", "Island 3")]
    [InlineData(12, "+", "", "+12")]
    [InlineData(40, "", "%", "40%")]
    [InlineData(0, "Cool Down...<br>", "", "Cool Down...<br>0")]
    [InlineData(-5, "", "", "-5")]
    [InlineData(int.MaxValue, "Level ", "", "Level 2147483647")]
    public void A_whole_number_reads_in_full_between_its_prefix_and_suffix(int value, string prefix, string suffix, string expected)
    {
        Span<char> buffer = stackalloc char[NumberText.Room];

        Assert.Equal(expected, NumberText.Whole(buffer, value, prefix, suffix).ToString());
    }
}
