/*
 * Checks how a star count becomes a level, a bar and a reward, from the grant to the screen that
 * pays money. The Rig puts the count into the static SaveLoad.GameData before it builds the
 * components, then steps the host once so that they start from that count. Tests either grant
 * through the giver, where stars count only after their flight, or call GameData.AddStars, which
 * counts at once and can open the screen. One mover serves both the stars' flight and the money
 * reward, so tests advance the host before they read either total.
 */
using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests.Progression;

/// <summary>The stars arithmetic, the HUD's stars bar, the stars flight and the new-stars-level screen on one small rig.</summary>
public class StarsDataTests
{
    private sealed class Rig : IDisposable
    {
        public readonly GameTestHost test = new();
        public readonly StarsData data;
        public readonly StarsProgress bar;
        public readonly StarsGiver giver;
        public readonly NewStarsLevelScreen screen;
        public readonly RecordingBonuses bonuses;

        public Rig(int stars, bool enableStars = true, int[]? table = null)
        {
            SaveLoad.GameData = new GameData { levelNumber = 0, enableStars = enableStars };
            // The count goes into entry 0, matching the levelNumber of 0 set just above.
            SaveLoad.GameData.levelsDatas[0].starsCount = stars;
            // Without a table of its own a test gets thresholds 0, 5, 15 and 30, each paired by
            // index with a money reward.
            var config = new StarsConfig
            {
                starsForLevel = table is null ? [0, 5, 15, 30] : [.. table],
                moneyRewardForLevel = [10, 100, 1000, 10000],
            };
            using (World.Build())
            {
                new GameObject("Registry").AddComponent<GlobalReferencesManager>();
                var registrator = new GameObject("Registrator").AddComponent<ReferencesRegistrator>();
                data = new GameObject("StarsData").AddComponent<StarsData>();
                data.starsConfig = config;
                // StarsData is passed to the registrator's links; the bar, the giver and the
                // screen get no direct field for it here.
                registrator._links = new EngineObject[] { data };
                bonuses = new GameObject("Bonuses").AddComponent<RecordingBonuses>();

                var canvas = new GameObject("Canvas").AddComponent<Canvas>();
                bar = RectTransform.Create("Stars", canvas.transform).gameObject.AddComponent<StarsProgress>();
                bar._progressFg = FloorFixture.Child<Image>(bar.gameObject, "Fill");
                bar._starsCountText = FloorFixture.Child<Text>(bar.gameObject, "Count");
                bar._starsLevelText = FloorFixture.Child<Text>(bar.gameObject, "Level");
                bar.starsConfig = config;

                var mover = RectTransform.Create("Mover", canvas.transform).gameObject.AddComponent<ResourcesMoverUI>();
                mover._baseImage = FloorFixture.Child<Image>(mover.gameObject, "Star");
                // The template image stays inactive, which also keeps it out of the StarIcons
                // count.
                mover._baseImage.gameObject.SetActive(false);
                mover._object3D = FloorFixture.Child(mover.gameObject, "Coin3D");
                mover._object3D.SetActive(false);
                giver = RectTransform.Create("Giver", canvas.transform).gameObject.AddComponent<StarsGiver>();
                giver._startPos = giver.transform;
                giver._endPos = bar.transform;
                giver._starsMover = mover;

                screen = RectTransform.Create("NewStarsLevel", canvas.transform).gameObject.AddComponent<NewStarsLevelScreen>();
                screen._view = FloorFixture.Child(screen.gameObject, "View");
                screen._view.SetActive(false);
                screen._moneyMover = mover;
                screen._starsLevelText = FloorFixture.Child<Text>(screen.gameObject, "Level");
                screen._rewardText = FloorFixture.Child<Text>(screen.gameObject, "Reward");
                screen._moneyStartPos = screen.transform;
                screen._moneyEndpos = bar.transform;
                screen._button = FloorFixture.Child<Button>(screen.gameObject, "Take");
                screen._bonusesController = bonuses;
            }
            test.host.Step();
        }

        /// <summary>
        /// The name alone is not enough: the bar and the data object also start with "Star", so an
        /// Image is required too, and inactive icons are left out.
        /// </summary>
        public int StarIcons => World.Objects.Count(o => o.name.StartsWith("Star") && o.activeInHierarchy && o.GetComponent<Image>() is not null);

        public void Dispose() => test.Dispose();
    }

    /// <summary>
    /// The bar counts from the current threshold to the next: 7 stars are 7 - 5 = 2 of 15 - 5 = 10,
    /// a fill of 0.2. Reaching a threshold exactly moves up a level, so 5 stars give 0/10. From the
    /// last threshold on, the bar is full and reads MAX.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0f, "0/5", "1")]
    [InlineData(4, 0, 1, 0.8f, "4/5", "1")]
    [InlineData(5, 1, 2, 0f, "0/10", "2")]
    [InlineData(7, 1, 2, 0.2f, "2/10", "2")]
    [InlineData(29, 2, 3, 14f / 15f, "14/15", "3")]
    [InlineData(30, 3, 4, 1f, "MAX", "4")]
    [InlineData(500, 3, 4, 1f, "MAX", "4")]
    public void The_count_maps_onto_a_stars_level_and_the_bar(int stars, int index, int level, float fill, string count, string levelText)
    {
        using var rig = new Rig(stars);
        // With true the method gives the index into the table, with false the number shown to the
        // player, here one higher.
        Assert.Equal((index, level), (rig.data.GetStarsLevel(true), rig.data.GetStarsLevel(false)));

        rig.bar.SetStarsProgress(0f);
        Assert.Equal(fill, rig.bar._progressFg.fillAmount, 4);
        Assert.Equal((count, levelText), (rig.bar._starsCountText.text, rig.bar._starsLevelText.text));
    }

    /// <summary>
    /// Both forms give 0 here, so index 0 alone does not say that the first threshold was reached.
    /// The bar counts from zero, 3 of 5 being 0.6.
    /// </summary>
    [Fact]
    public void Below_the_first_entry_there_is_no_stars_level_and_the_bar_counts_towards_the_first()
    {
        using var rig = new Rig(3, table: new[] { 5, 15 });
        Assert.Equal((0, 0), (rig.data.GetStarsLevel(true), rig.data.GetStarsLevel(false)));
        rig.bar.SetStarsProgress(0f);
        Assert.Equal(0.6f, rig.bar._progressFg.fillAmount, 4);
        Assert.Equal(("3/5", "0"), (rig.bar._starsCountText.text, rig.bar._starsLevelText.text));
    }

    [Fact]
    public void With_stars_off_nothing_is_granted_and_the_bar_is_hidden()
    {
        using var rig = new Rig(0, enableStars: false);
        Assert.False(rig.bar.gameObject.activeSelf);
        rig.giver.AddStars(5, false, true);
        Assert.Equal(0, rig.StarIcons);
        // Two seconds is well beyond the 0.9 within which granted stars land in the flight test,
        // so a late arrival would be noticed.
        rig.test.host.Advance(2f);
        Assert.Equal(0, SaveLoad.GameData.GetStarsCount());
    }

    [Fact]
    public void Granted_stars_fly_and_count_once_when_they_arrive()
    {
        using var rig = new Rig(0);
        int changes = 0;
        SaveLoad.GameData.onStarsChangedEvent.AddListener(() => changes++);
        rig.giver.AddStars(5, false, true);
        Assert.Equal(5, rig.StarIcons);
        // The stars are still in the air at 0.6 seconds and have landed by 0.9. The total then
        // rises by five with a single change event, not one for each star.
        rig.test.host.Advance(0.6f);
        Assert.Equal(0, SaveLoad.GameData.GetStarsCount());
        rig.test.host.Advance(0.3f);
        Assert.Equal((5, 1), (SaveLoad.GameData.GetStarsCount(), changes));
        Assert.Equal(0, rig.StarIcons);
    }

    /// <summary>
    /// 16 stars pass the thresholds 5 and 15, and only the entry for level 3 is paid: 1000, shown
    /// as 1K. The skipped level's 100 is not added, so 50 becomes 1050.
    /// </summary>
    [Fact]
    public void A_jump_over_two_stars_levels_opens_the_screen_once_and_pays_the_highest_reward()
    {
        using var rig = new Rig(4);
        SaveLoad.GameData.moneyCount = 50;
        SaveLoad.GameData.AddStars(12); // 4 → 16: stars level 1 → 3
        Assert.True(rig.screen._view.activeSelf);
        Assert.Equal(1, rig.bonuses.hidden);
        Assert.Equal(("3", "1K"), (rig.screen._starsLevelText.text, rig.screen._rewardText.text));

        rig.screen.GetMoney();
        rig.screen.GetMoney(); // the button refuses a second take
        rig.test.host.Advance(1f);
        Assert.Equal(1050f, SaveLoad.GameData.moneyCount);

        rig.screen.Disable();
        Assert.False(rig.screen._view.activeSelf);
        // More stars within the same stars level open nothing.
        SaveLoad.GameData.AddStars(1);
        Assert.False(rig.screen._view.activeSelf);
    }

    /// <summary>
    /// The level found at the start becomes prevStarsLevel, so neither an explicit check nor a 17th
    /// star, still in level 3, opens the screen.
    /// </summary>
    [Fact]
    public void A_stars_level_loaded_from_the_save_is_not_announced()
    {
        using var rig = new Rig(16);
        Assert.Equal(3, rig.data.prevStarsLevel);
        rig.screen.CheckStarsNewLevel();
        SaveLoad.GameData.AddStars(1);
        Assert.False(rig.screen._view.activeSelf);
    }
}
