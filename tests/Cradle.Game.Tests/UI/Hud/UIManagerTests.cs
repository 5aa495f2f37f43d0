/*
 * Checks what the HUD shows when it is driven through UIManager: the income label, the counters,
 * the popups, the collect button and the upgrade factors. Most tests open a fresh GameTestHost,
 * let HudScene.Load build the scene from a save that an optional callback fills in, then act
 * through hud.ui and read the parts that came back with it. The upgrades test registers a small
 * scene of its own instead. Save data and multipliers are static, so each test sets the values it
 * needs before the screen reads them.
 */
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests.UI;

public class UIManagerTests
{
    [Theory]
    [InlineData(1500f, "<size=130%><sprite=0></size> 1.5K/s")]
    [InlineData(0f, "<size=130%><sprite=0></size> 0/s")]
    [InlineData(2000000f, "<size=130%><sprite=0></size> 2M/s")]
    public void Income_label(float income, string expected)
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t);
        hud.ui.UpdateIncomePerSecond(income);
        Assert.Equal(expected, hud.income.text);
    }

    [Fact]
    public void Loading_shows_the_saved_amounts_at_once_and_banking_counts_up()
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t, d => { d.moneyCount = 2000; d.crystalsCount = 7; d.levelsDatas[0].moneyCountOnButton = 30; });
        Assert.Equal("2K", hud.money._text.text);
        Assert.Equal("7", hud.crystals._text.text);
        Assert.Equal("30", hud.collect._counter._text.text);
        Assert.Equal(30, hud.collect._moneyCount);

        // 2000 + 1000 has to end at "3K", but one frame after banking the counter must still be on
        // its way; 0.3 seconds are enough for it to arrive.
        SaveLoad.GameData.AddMoney(1000);
        t.host.Step();
        Assert.NotEqual("3K", hud.money._text.text);
        t.host.Advance(0.3f);
        Assert.Equal("3K", hud.money._text.text);

        SaveLoad.GameData.AddCrystals(5);
        t.host.Advance(0.3f);
        Assert.Equal("12", hud.crystals._text.text);
    }

    /// <summary>
    /// Each row pairs a name, used only as the failure message, with a call that opens one popup;
    /// the callbacks do nothing because no test here answers the popup.
    /// </summary>
    public static TheoryData<string, Action<UIManager>> PopupEntries => new()
    {
        { "new girl", ui => ui.ShowNewGirlPopup(null!, "Mia", 1) },
        { "prestige", ui => ui.ShowPrestigePopup(3, () => { }) },
        { "mini game", ui => ui.ActivateFirstBabyMiniGameScreen(() => { }, () => { }) },
        { "new baby", ui => ui.ActivateNewBabyPopup("Mia", "Bean", () => { }) },
    };

    [Theory]
    [MemberData(nameof(PopupEntries))]
    public void Every_popup_entry_hides_the_bonus_items_first(string popup, Action<UIManager> open)
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t);
        open(hud.ui);
        // The count must be exactly 1, so an entry that hides the items twice fails as well as one
        // that forgets to.
        Assert.True(hud.bonuses.hidden == 1, popup);
        Assert.Equal(0, hud.bonuses.shown);
    }

    [Fact]
    public void The_popups_open_with_their_content_and_closing_the_mini_game_shows_the_bonus_items_again()
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t);

        hud.ui.ShowNewGirlPopup(null!, "Mia", 1);
        Assert.True(hud.newGirlPopup.gameObject.activeSelf);
        Assert.True(hud.newGirlRenderer.gameObject.activeSelf);
        Assert.Equal("Mia", hud.newGirlName.text);

        hud.ui.ActivateFirstBabyMiniGameScreen(() => { }, () => { });
        Assert.Equal(0, hud.mainScreen.alpha);
        Assert.True(hud.miniGame.gameObject.activeSelf);
        hud.ui.DisableFirstBabyMiniGameScreen();
        Assert.Equal(1, hud.bonuses.shown);
        Assert.False(hud.miniGame.gameObject.activeSelf);

        hud.ui.ActivateNewBabyPopup("Mia", "Bean", () => { });
        Assert.True(hud.newBabyPopup.gameObject.activeSelf);
        Assert.Same(hud.ui._newBabyPopupRenderer, hud.newBabyPopup._newBabyPopupRenderer);
    }

    /// <summary>
    /// Both conditions are needed: level 1 with a first baby born shows the button, and taking
    /// either away hides it.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    public void The_collect_button_shows_once_the_first_girl_is_open(int firstGirlLevel, bool firstBabyBorn, bool visible)
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t, d =>
        {
            d.levelsDatas[0].girlsLevels[0] = firstGirlLevel;
            d.levelsDatas[0].girlsFirstBabyBorn[0] = firstBabyBorn;
        });
        t.host.Step();
        Assert.Equal(visible, hud.collect.gameObject.activeSelf);

        // The direct call shows the button whatever the save says, which the two hidden rows
        // prove.
        hud.ui.ActivateCollectMoneyButton();
        Assert.True(hud.collect.gameObject.activeSelf);
    }

    [Fact]
    public void Setting_up_the_upgrades_screen_writes_the_factors_from_the_saved_levels()
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = new GameData();
        SaveLoad.GameData.levelsDatas[0].upgradesLevels[0] = 2;
        SaveLoad.Save();
        SceneManager.Register("Upgrades", () =>
        {
            var state = new GameObject("LevelState").AddComponent<SceneSaveState>();
            var screen = new GameObject("Upgrades").AddComponent<UpgradesScreen>();
            screen._levelConfig = new LevelConfig
            {
                upgradesSettings = [new UpgradeSettings { upgradeStep = 25 }, new UpgradeSettings { upgradeStep = 10 }],
            };
        });
        // A leftover factor of 3 at an index whose saved level is 0: Initialize has to overwrite
        // it with 1. Index 0 is at level 2 with a step of 25 percent, so it becomes 1 + 2 × 0.25 =
        // 1.5.
        UpgradesMultipliers.multipliers[1] = 3f;
        t.host.LoadScene("Upgrades");
        World.FindObjectOfType<UpgradesScreen>()!.Initialize();

        Assert.Equal(new[] { 1.5f, 1f, 1f, 1f }, UpgradesMultipliers.multipliers);
    }
}
