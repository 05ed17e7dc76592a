/*
 * Checks that ShownNumber turns the game's shortened labels back into amounts, using the game's
 * own formatter for the round trip.
 */
using Tarnwick.Game.Autoplay;
using Tarnwick.Game.Control;

namespace Tarnwick.Game.Tests.Autoplay;

public sealed class ShownNumberTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(9999)]
    [InlineData(12500)]
    [InlineData(3400000)]
    public void An_amount_reads_back_from_the_games_own_print_within_its_shortening(int amount)
    {
        double read = ShownNumber.Read(AbbrevationUtility.AbbreviateNumber(amount))!.Value;
        // Shortening drops digits, hence one percent either way: 12500 may read as 12375 to 12625.
        // For 0 the range shrinks to exactly 0.
        Assert.InRange(read, amount * 0.99, amount * 1.01);
    }

    [Theory]
    [InlineData("3/100", 3, 100)]
    [InlineData("10.0K/12.5K", 10000, 12500)]
    public void A_producer_label_reads_as_stock_and_cap(string label, double stock, double cap) =>
        Assert.Equal((stock, cap), ShownNumber.ReadStock(label));

    [Theory]
    [InlineData("")]
    [InlineData("Collect")]
    [InlineData("-")]
    public void Text_without_an_amount_reads_as_none(string text) => Assert.Null(ShownNumber.Read(text));
}
