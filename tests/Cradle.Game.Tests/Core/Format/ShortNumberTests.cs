using System.Globalization;

namespace Cradle.Game.Tests.Core;

public class ShortNumberTests
{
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
    [InlineData(1234567f, "1,23M", "de-DE")]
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
}
