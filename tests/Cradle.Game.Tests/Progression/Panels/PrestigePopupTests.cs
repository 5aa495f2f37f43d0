using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Progression.Panels;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Tests.Progression;

public class PrestigePopupTests
{
    private sealed class Popup : IDisposable
    {
        public readonly GameTestHost test = new();
        public readonly PrestigePopup popup;
        public readonly RecordingUIManager ui;
        public readonly RecordingBonuses bonuses;

        /// <summary>The real popup in a HUD's popup layer, with test tuning and the recording HUD and bonuses.</summary>
        public Popup()
        {
            SaveLoad.GameData = new GameData();
            using (World.Build())
            {
                ui = new GameObject("HUD").AddComponent<RecordingUIManager>();
                bonuses = new GameObject("Bonuses").AddComponent<RecordingBonuses>();
                var layer = Ui.ScreenCanvas("Popups", 10).transform;
                var main = new MainConfig
                {
                    prestigeViews = Enumerable.Range(0, 12).Select(i => i * 10 + "%").ToImmutableArray(),
                    prestigeMultipliers = [1, 2, 4, 10, 15],
                };
                var stars = new StarsConfig { starsForPrestigeLevel = 3 };
                popup = PrestigePopupBuilder.Build(layer, ui, main, stars, new GameObject("Collect"), bonuses);
                popup._starBorder.transform.position = new Vector3(1, 2, 3);
            }
        }

        /// <summary>The look of a rank band: 0 for I, 1 for II, 2 for III.</summary>
        public static PrestigePopup.ViewVariantInfo Look(string band) => PrestigePopupBuilder.Looks[band.Length - 1];

        public void Dispose() => test.Dispose();
    }

    /// <summary>The look follows the rank's band; the title names the rank reached itself (ranks 2 and 3 are no "I").</summary>
    [Theory]
    [InlineData(1, "I", "PRESTIGE I")]
    [InlineData(2, "I", "PRESTIGE II")]
    [InlineData(3, "I", "PRESTIGE III")]
    [InlineData(4, "II", "PRESTIGE IV")]
    [InlineData(7, "II", "PRESTIGE VII")]
    [InlineData(8, "III", "PRESTIGE VIII")]
    [InlineData(10, "III", "PRESTIGE X")]
    public void The_look_follows_the_rank_band_and_the_title_names_the_rank(int rank, string look, string title)
    {
        using var p = new Popup();
        p.popup.Show(rank, () => { });
        Assert.Equal(title, p.popup._prestigeText.text);
        Assert.Equal(Popup.Look(look).medalSprite, p.popup._medal.sprite);
        Assert.Equal(("+3", "3"), (p.popup._plusStarsText.text, p.popup._starsCountText.text));
        Assert.False(p.popup._collectMoneyButton.activeSelf);
    }

    [Fact]
    public void A_rank_outside_the_bands_keeps_the_last_look_but_takes_the_new_callback()
    {
        using var p = new Popup();
        var calls = new List<string>();
        p.popup.Show(4, () => calls.Add("four"));
        p.popup.Show(11, () => calls.Add("eleven"));
        Assert.Equal("PRESTIGE IV", p.popup._prestigeText.text);
        Assert.Equal(Popup.Look("II").bgColor, p.popup._bg.color);

        p.popup.Callback();
        Assert.Equal(new[] { "eleven" }, calls);
    }

    [Fact]
    public void Confirming_prestiges_grants_scattered_stars_from_the_border_and_restores_the_hud()
    {
        using var p = new Popup();
        int prestiges = 0;
        p.popup.Show(2, () => prestiges++);

        p.popup.Confirm();
        Assert.Equal(1, prestiges);
        Assert.Equal((3, new Vector3(1, 2, 3), false, true), Assert.Single(p.ui.stars));
        Assert.False(p.popup.gameObject.activeSelf);
        Assert.True(p.popup._collectMoneyButton.activeSelf);
        Assert.Equal(1, p.bonuses.shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stars_reward_shows_only_while_stars_are_granted(bool starsOn)
    {
        using var p = new Popup();
        SaveLoad.GameData.enableStars = starsOn;
        p.popup.Show(1, () => { });
        Assert.Equal(starsOn, p.popup._starsReward!.activeSelf);
    }

    /// <summary>
    /// The shown income falls with the level reset, so the popup promises no income gain: it says the level goes
    /// back to 1 and what each baby is then worth (the rank's price factor over the one before).
    /// </summary>
    [Theory]
    [InlineData(1, "EACH BABY \u00d72")]
    [InlineData(3, "EACH BABY \u00d72.5")]
    [InlineData(4, "EACH BABY \u00d71.5")]
    [InlineData(5, "+50%")] // no factor for the rank in the table: the tuning's text
    public void The_popup_says_the_level_goes_back_to_1_and_what_each_baby_becomes_worth(int rank, string gain)
    {
        using var p = new Popup();
        p.popup.Show(rank, () => { });
        Assert.Equal(gain, p.popup._incomeText.text);
        Assert.Equal("Level back to 1", p.popup._levelResetText!.text);
    }
}
