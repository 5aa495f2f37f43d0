/*
 * Checks how an amount is shortened in the scientific and engineering notations, whether the form
 * written into a buffer agrees with the string form, and whether the texts of a loaded floor
 * follow a changed preference. The first two tests set the static Extensions.notation and the
 * current culture, and put back Letters and the saved culture in a finally block, because both
 * outlive a single test. The last one goes through PreferenceValues.notation instead and compares
 * the texts shown before and after the change.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Cradle.Engine;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Preferences;

namespace Cradle.Game.Tests.Core;

public class NotationTests
{
    /// <summary>
    /// Scientific keeps one digit before the point, while engineering only uses exponents that are
    /// multiples of three: 12345678 is 1.23e7 in the first and 12.35e6 in the second. Amounts below
    /// 1000, negative ones included, stay plain.
    /// </summary>
    [Theory]
    [InlineData(999.4f, "999", "999")]
    [InlineData(1000f, "1e3", "1e3")]
    [InlineData(1234567f, "1.23e6", "1.23e6")]
    [InlineData(12345678f, "1.23e7", "12.35e6")]
    [InlineData(123456789f, "1.23e8", "123.46e6")]
    [InlineData(9999999f, "1e7", "10e6")] // the mantissa rounds up to the next power
    [InlineData(999999999f, "1e9", "1e9")]
    [InlineData(1e15f, "1e15", "1e15")]
    [InlineData(3.4e38f, "3.4e38", "340e36")]
    [InlineData(-5000f, "-5000", "-5000")]
    public void Scientific_and_engineering_write_a_power_of_ten(float input, string scientific, string engineering)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // The expected texts have a point as the decimal separator, so the culture must be one
            // that writes a point.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            Extensions.notation = NumberNotation.Scientific;
            Assert.Equal(scientific, input.GetShortNumber());
            Extensions.notation = NumberNotation.Engineering;
            Assert.Equal(engineering, input.GetShortNumber());
        }
        finally
        {
            Extensions.notation = NumberNotation.Letters;
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData(NumberNotation.Letters, "en-US")]
    [InlineData(NumberNotation.Letters, "de-DE")]
    [InlineData(NumberNotation.Scientific, "en-US")]
    [InlineData(NumberNotation.Scientific, "de-DE")]
    [InlineData(NumberNotation.Engineering, "de-DE")]
    public void A_number_written_into_a_buffer_reads_as_its_short_number(NumberNotation notation, string culture)
    {
        // Counting labels compare the buffer with the text shown: any difference would show a wrong amount.
        float[] amounts = [0f, 0.5f, 999.4f, 999.5f, 1000f, 1499.99f, 1234567f, 9999999f, 12345678f, 1e15f, 3.4e38f, -5000f,
            float.NaN, float.PositiveInfinity];
        // Allocated once, outside the loop, because each stackalloc holds its stack until the
        // method returns. Characters of the previous amount stay in it, so only the first
        // `written` ones are compared.
        Span<char> buffer = stackalloc char[Extensions.ShortNumberMaxLength];
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Extensions.notation = notation;
            foreach (float amount in amounts)
            {
                Assert.True(amount.WriteShortNumber(buffer, out int written), $"{amount} did not fit");
                Assert.Equal(amount.GetShortNumber(), new string(buffer[..written]));
            }
        }
        finally
        {
            Extensions.notation = NumberNotation.Letters;
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The suffix must follow a digit directly and end at a word boundary: "45.68K" matches, a word
    /// that merely starts with K does not.
    /// </summary>
    private static readonly Regex LetterAmount = new(@"\d(K|M|B|T|A[A-F])\b");
    private static readonly Regex PowerAmount = new(@"\de\d");

    /// <summary>
    /// Texts under an inactive object are left out, and the list holds copies of the strings, so a
    /// later step cannot change a list already taken.
    /// </summary>
    private static List<string> ShownTexts() =>
        World.FindObjectsOfType<Text>().Where(x => x.gameObject.activeInHierarchy).Select(x => x.text).ToList();

    [Fact]
    public void Every_amount_on_the_floor_follows_a_new_notation_at_once()
    {
        using var t = new GameTestHost();
        t.Start();
        // All three amounts are above 1000 so that the letter form gives each a suffix: 5M,
        // 123.46K for the coins and 45.68K for the button.
        SaveLoad.GameData = new GameData { levelNumber = 0, moneyCount = 5e6f, upgradesOpened = true, coinsCount = 123456 };
        SaveLoad.GameData.levelsDatas[0].girlsLevels[0] = 3;
        SaveLoad.GameData.levelsDatas[0].girlsLevels[1] = 2;
        SaveLoad.GameData.levelsDatas[0].moneyCountOnButton = 45678;
        SaveLoad.Save();
        t.host.LoadScene(FloorScenes.First);
        t.host.Step();
        // The global upgrades screen open over the floor, with its coin prices.
        World.FindObjectOfType<UpgradesScreen>(includeInactive: true)!.gameObject.SetActive(true);
        t.host.Advance(1f);

        var before = ShownTexts();
        // Without this lower bound the check for no letters further down would also pass on a
        // floor that shows no amounts.
        Assert.True(before.Count(s => LetterAmount.IsMatch(s)) >= 4, string.Join(" | ", before));

        PreferenceValues.notation.Value = NumberNotation.Scientific;
        // A single step separates the change from the reading, and the scene is not loaded again.
        t.host.Step();
        var after = ShownTexts();
        Assert.DoesNotContain(after, s => LetterAmount.IsMatch(s));
        Assert.True(after.Count(s => PowerAmount.IsMatch(s)) >= 4, string.Join(" | ", after));
        Assert.Equal(NumberNotation.Scientific, GamePreferences.notation);
    }
}
