/*
 * Checks what a prestige popup shows for a rank and what confirming it does, on a popup wired by
 * hand from bare objects. Each test builds its own Popup rig, calls Show with a rank and a
 * callback, then reads the popup's texts, sprites and active flags; two tests go on to run the
 * callback through Callback or Confirm. The HUD and the bonuses controller are recording types, so
 * calls to them are read back from their own members. The rig replaces the static
 * SaveLoad.GameData, so a test that needs other save values sets them after building the rig and
 * before Show.
 */
using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests;

public class PrestigePopupTests
{
    private sealed class Popup : IDisposable
    {
        /// <summary>
        /// As a field initializer this runs before the constructor body, so the host exists by the
        /// time World.Build is entered.
        /// </summary>
        public readonly GameTestHost test = new();
        public readonly PrestigePopup popup;
        public readonly RecordingUIManager ui;
        public readonly RecordingBonuses bonuses;

        public Popup()
        {
            SaveLoad.GameData = new GameData();
            using (World.Build())
            {
                ui = new GameObject("HUD").AddComponent<RecordingUIManager>();
                bonuses = new GameObject("Bonuses").AddComponent<RecordingBonuses>();
                popup = new GameObject("PrestigePopup").AddComponent<PrestigePopup>();
                var go = popup.gameObject;
                popup._uiManager = ui;
                popup._bonusesController = bonuses;
                // The view at index r is r * 10 + "%", so rank 3 reads 30%. The multipliers end at
                // index 4, which leaves rank 5 without a factor.
                popup._mainConfig = new MainConfig
                {
                    prestigeViews = Enumerable.Range(0, 12).Select(i => i * 10 + "%").ToArray(),
                    prestigeMultipliers = new[] { 1, 2, 4, 10, 15 },
                };
                popup._starsConfig = new StarsConfig { starsForPrestigeLevel = 3 };
                popup._bg = FloorFixture.Child<Image>(go, "Bg");
                popup._top = FloorFixture.Child<Image>(go, "Top");
                popup._circle = FloorFixture.Child<Image>(go, "Circle");
                popup._sunShines = FloorFixture.Child<Image>(go, "Sun");
                popup._medal = FloorFixture.Child<Image>(go, "Medal");
                popup._starBorder = FloorFixture.Child<Image>(go, "StarBorder");
                // A position away from the origin lets the confirm test prove that the stars start
                // at this border.
                popup._starBorder.transform.position = new Vector3(1, 2, 3);
                popup._prestigeText = FloorFixture.Child<Text>(go, "Prestige");
                popup._plusStarsText = FloorFixture.Child<Text>(go, "PlusStars");
                popup._starsCountText = FloorFixture.Child<Text>(go, "StarsCount");
                popup._incomeText = FloorFixture.Child<Text>(go, "Income");
                popup._levelResetText = FloorFixture.Child<Text>(go, "LevelReset");
                popup._starsReward = new GameObject("StarsReward");
                popup._collectMoneyButton = new GameObject("Collect");
                popup._viewVariantsInfos = new[] { Look("I", 0.1f), Look("II", 0.2f), Look("III", 0.3f) };
            }
        }

        /// <summary>
        /// Each look gets its own shade and medal name, so a wrong band shows up in the colour as
        /// well as in the sprite.
        /// </summary>
        private static PrestigePopup.ViewVariantInfo Look(string name, float shade) => new()
        {
            bgColor = new Color(shade, 0, 0),
            medalSprite = Sprite.Get("medal" + name),
            prestigeLevelText = name,
        };

        public void Dispose() => test.Dispose();
    }

    /// <summary>
    /// The rows sit on the band edges: 3 is the last rank of I, 4 and 7 bound II, 8 and 10 bound
    /// III. The title carries the band's numeral and not the rank's, so rank 3 still reads I.
    /// </summary>
    [Theory]
    [InlineData(1, "I")]
    [InlineData(3, "I")]
    [InlineData(4, "II")]
    [InlineData(7, "II")]
    [InlineData(8, "III")]
    [InlineData(10, "III")]
    public void The_look_follows_the_rank_band(int rank, string look)
    {
        using var p = new Popup();
        p.popup.Show(rank, () => { });
        Assert.Equal(Localization.Get("PRESTIGE") + " " + look, p.popup._prestigeText.text);
        Assert.Equal(Sprite.Get("medal" + look), p.popup._medal.sprite);
        Assert.Equal(Localization.Get("INCOME") + " +" + rank * 10 + "%", p.popup._incomeText.text);
        Assert.Equal(("+3", "3"), (p.popup._plusStarsText.text, p.popup._starsCountText.text));
        Assert.False(p.popup._collectMoneyButton.activeSelf);
    }

    /// <summary>
    /// Rank 11 has a view text but no band, so title and colour stay those of rank 4 while the
    /// callback is replaced.
    /// </summary>
    [Fact]
    public void A_rank_outside_the_bands_keeps_the_last_look_but_takes_the_new_callback()
    {
        using var p = new Popup();
        var calls = new List<string>();
        p.popup.Show(4, () => calls.Add("four"));
        p.popup.Show(11, () => calls.Add("eleven"));
        Assert.Equal(Localization.Get("PRESTIGE") + " II", p.popup._prestigeText.text);
        Assert.Equal(new Color(0.2f, 0, 0), p.popup._bg.color);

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
        // The 3 is starsForPrestigeLevel from the rig; Assert.Single also fails if the stars were
        // granted twice.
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
    /// The factor is the rank's multiplier over the one before: rank 1 gives 2 / 1 = 2 and rank 3
    /// gives 10 / 4 = 2.5. Rank 5 lies past the last multiplier, so the line drops its income part.
    /// </summary>
    [Theory]
    [InlineData(1, "Level back to 1, income \u00d72")]
    [InlineData(3, "Level back to 1, income \u00d72.5")]
    [InlineData(5, "Level back to 1")]
    public void The_popup_says_the_level_goes_back_to_1_and_what_the_income_becomes(int rank, string line)
    {
        using var p = new Popup();
        p.popup.Show(rank, () => { });
        Assert.Equal(line, p.popup._levelResetText!.text);
    }
}
