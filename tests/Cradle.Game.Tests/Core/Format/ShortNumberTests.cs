/*
 * Pins the letter form of GetShortNumber: where a suffix begins, how values round and which
 * decimal separator the culture gives. xUnit builds a new instance for each case, so the
 * constructor resets the static notation before every one. Each theory changes the current culture
 * around one call and restores it in a finally block.
 */
using System.Globalization;

namespace Cradle.Game.Tests.Core;

public class ShortNumberTests
{
    // A test before this one may have left another notation chosen (a settings test, say): these read the letters.
    public ShortNumberTests() => Extensions.notation = NumberNotation.Letters;

    /// <summary>
    /// The edges matter most: 999.5 becomes a plain 1000, 999.996 already takes the K, and 999999
    /// stays in the thousands as 1000K instead of moving on to 1M.
    /// </summary>
    [Theory]
    [InlineData(0f, "0", "en-US")]
    [InlineData(12.4f, "12", "en-US")]
    [InlineData(999.4f, "999", "en-US")]
    [InlineData(999.5f, "1000", "en-US")]
    [InlineData(999.996f, "1K", "en-US")]
    [InlineData(1000f, "1K", "en-US")]
    [InlineData(1500f, "1.5K", "en-US")]
    [InlineData(12345f, "12.35K", "en-US")]
    [InlineData(1234567f, "1.23M", "en-US")]
    [InlineData(2000000000f, "2B", "en-US")]
    [InlineData(999999f, "1000K", "en-US")]
    [InlineData(-5000f, "-5000", "en-US")]
    [InlineData(1e30f, "1AF", "en-US")]
    [InlineData(1500f, "1,5K", "de-DE")]
    [InlineData(1234567f, "1,23M", "es-ES")]
    public void Amounts_are_shortened_with_the_current_culture(float input, string expected, string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(expected, input.GetShortNumber());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// These halves are exact in binary, so they are true ties: 1.125 goes down to 1.12 and 1.375
    /// up to 1.38, both even, while 2.5 goes to 3.
    /// </summary>
    [Theory]
    // whole numbers round half away from zero; the two decimals before a suffix round half to even
    [InlineData(0.5f, "1")]
    [InlineData(2.5f, "3")]
    [InlineData(1125f, "1.12K")]
    [InlineData(1375f, "1.38K")]
    [InlineData(1625000f, "1.62M")]
    // every suffix past the trillions
    [InlineData(1e15f, "1AA")]
    [InlineData(2.5e18f, "2.5AB")]
    [InlineData(3e21f, "3AC")]
    [InlineData(4.25e24f, "4.25AD")]
    [InlineData(5e27f, "5AE")]
    [InlineData(6e30f, "6AF")]
    [InlineData(9.99e14f, "999T")]
    public void Ties_and_the_letter_suffixes(float input, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(expected, input.GetShortNumber());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
