/*
 * Pins down how AbbreviateNumber prints amounts on the HUD: in full below ten thousand, then with
 * one decimal and K, M or B, and the same under any of the tested cultures.
 */
using System.Globalization;
using Tarnwick.Game.Control;

namespace Tarnwick.Game.Tests.Control;

public class AbbrevationUtilityTests
{
    /// <summary>
    /// The unit is chosen before rounding: 999999 is still in thousands, 999.999, and prints as
    /// 1000.0K. Likewise 10050 is 10.05 and rounds up to 10.1K. Negative amounts lie below the
    /// limit, so they print in full however large.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(150f, "150")]
    [InlineData(1000f, "1000")]
    [InlineData(9999f, "9999")]
    [InlineData(10000f, "10.0K")]
    [InlineData(12345f, "12.3K")]
    [InlineData(10050f, "10.1K")]
    [InlineData(999999f, "1000.0K")]
    [InlineData(1000000f, "1.0M")]
    [InlineData(1500000f, "1.5M")]
    [InlineData(999990000f, "1000.0M")]
    [InlineData(1000000000f, "1.0B")]
    [InlineData(2147483647f, "2.1B")]
    [InlineData(-50f, "-50")]
    [InlineData(-50000f, "-50000")]
    [InlineData(-2000000f, "-2000000")]
    public void Amounts_print_in_full_below_ten_thousand_and_shortened_from_there(float amount, string expected)
    {
        Assert.Equal(expected, AbbrevationUtility.AbbreviateNumber(amount));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void The_machines_number_format_does_not_change_the_text(string culture)
    {
        // The current culture outlives the assertions, so it is put back in the finally block even
        // when one of them fails.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal("12.3K", AbbrevationUtility.AbbreviateNumber(12345f));
            Assert.Equal("1.5M", AbbrevationUtility.AbbreviateNumber(1500000f));
            Assert.Equal("-50000", AbbrevationUtility.AbbreviateNumber(-50000f));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
