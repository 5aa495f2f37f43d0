using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Tests.Scenes;

/// <summary>The real production-floor scenes, played through the pointer in the headless host.</summary>
public class FloorSceneTests
{
    private static GameTestHost Start(string scene, Action<GameData>? prepare = null)
    {
        var t = new GameTestHost();
        GameBootstrap.Initialize(GameTestHost.AssetsDir);
        if (prepare is not null)
        {
            SaveLoad.GameData = new GameData();
            prepare(SaveLoad.GameData);
            SaveLoad.Save();
        }
        t.host.LoadScene(scene);
        t.host.Step();
        return t;
    }

    private static LevelController Level => GlobalReferencesManager.Instance!.GetReference<LevelController>()!;
    private static GameData.LevelData LevelData => SaveLoad.GameData.levelsDatas[SaveLoad.GameData.levelNumber];

    private static Vector2 ScreenPointOf(Component c) => RectTransform.Of(c.gameObject).GetScreenRect().center;

    private static Vector2 ScreenPointOf(Collider c)
    {
        var p = Camera.main!.WorldToScreenPoint(c.bounds.center);
        return new Vector2(p.X, p.Y);
    }

    private static T Named<T>(string objectName) where T : class =>
        World.Find(objectName)!.GetComponent<T>()!;

    [Fact]
    public void A_baby_goes_from_the_first_unlock_to_the_bank()
    {
        using var t = Start(Level1Scene.Name);
        var mia = Level.girls[0];
        Assert.False(mia.gameObject.activeSelf);
        var unlock = mia._girlUnlockButton;
        Assert.True(unlock.gameObject.activeInHierarchy);
        Assert.True(SaveLoad.GameData.moneyCount >= TuningTables.Levels[0].girlsSettings[0].openPrice);

        t.host.Tap(ScreenPointOf(unlock._button));
        Assert.True(mia.gameObject.activeInHierarchy);
        Assert.Equal(1, mia.level);
        Assert.False(unlock.gameObject.activeSelf);

        // The welcome popup covers the floor until it is closed.
        var popup = Named<NewGirlPopup>("NewGirlPopup");
        Assert.True(popup.gameObject.activeInHierarchy);
        t.host.Tap(ScreenPointOf(World.Find("OkButton")!.GetComponent<Button>()!));
        Assert.False(popup.gameObject.activeInHierarchy);

        t.host.WaitFor("the first baby's price on the collect button", () => LevelData.moneyCountOnButton > 0, 10);
        float price = LevelData.moneyCountOnButton;
        Assert.Equal(mia.babyPrice, price);
        Assert.Equal("+" + price.GetShortNumber(), mia._textFade._text.text);
        var collect = Level._uiManager!._collectMoneyButton;
        Assert.NotNull(collect);
        Assert.True(collect.gameObject.activeInHierarchy);
        Assert.Equal(price.GetShortNumber(), collect._counter._text.text);

        float banked = SaveLoad.GameData.moneyCount;
        t.host.Tap(ScreenPointOf(collect._button));
        Assert.Equal(0f, LevelData.moneyCountOnButton);
        Assert.Equal(banked, SaveLoad.GameData.moneyCount);
        t.host.Advance(0.85f);
        Assert.Equal(banked + price, SaveLoad.GameData.moneyCount);

        // The baby rode the belt into the waiting carrier.
        t.host.WaitFor("a baby seated in the first carrier", () => World.FindObjectOfType<BabiesCarrier>()!._babies.Count > 0, 15);
    }

    [Fact]
    public void Closing_the_welcome_popup_brings_back_the_tutorial_item_that_opening_it_hid()
    {
        using var t = Start(Level1Scene.Name);
        t.host.Tap(ScreenPointOf(Level.girls[0]._girlUnlockButton._button));
        t.host.Tap(ScreenPointOf(World.Find("OkButton")!.GetComponent<Button>()!));

        t.host.Advance(TuningTables.Ads.firstBonusAfterMiniGameSpawnDelay + 0.5f);
        var item = World.FindObjectOfType<BonusesController>()!._items[1];
        Assert.True(item._view.activeInHierarchy);

        // The tutorial blocks the floor until the player takes the item.
        t.host.Tap(ScreenPointOf(item._view.GetComponent<Image>()!));
        Assert.True(SaveLoad.GameData.autoClickBonusWasActivated);
    }

    [Fact]
    public void A_returning_player_sees_the_speed_item_after_the_spawn_cooldown()
    {
        using var t = Start(Level1Scene.Name, d =>
        {
            d.autoClickBonusWasActivated = d.speedWasActivated = true;
            d.levelsDatas[0].girlsLevels[0] = 3;
            d.levelsDatas[0].girlsFirstBabyBorn[0] = true;
        });
        t.host.Advance(TuningTables.Ads.itemSpawnCooldown + 0.5f);
        var item = World.FindObjectOfType<BonusesController>()!._items[0];
        var rect = item._view.GetComponent<Image>()!.rectTransform.GetScreenRect();
        Assert.True(item._view.activeInHierarchy, "the speed item is not shown");
        Assert.True(rect.x >= 0 && rect.y >= 0 && rect.x + rect.width <= Screen.width && rect.y + rect.height <= Screen.height, $"the speed item is off screen at {rect.x},{rect.y}");
    }

    [Fact]
    public void A_press_on_a_girl_reaches_her_through_the_ray()
    {
        using var t = Start(Level1Scene.Name, d => d.levelsDatas[0].girlsLevels[0] = 1);
        var mia = Level.girls[0];
        Assert.True(mia.gameObject.activeInHierarchy);
        t.host.Advance(0.5f);
        float before = mia._currentBabyTimer;

        t.host.Press(ScreenPointOf(Level.BabyProducers[0]._collider));
        Assert.True(mia._currentBabyTimer >= before + TuningTables.Main.tap2TimeSkip);
        Assert.True(Level.BabyProducers[0]._heartsFx.particleCount > 0);
        t.host.Release(ScreenPointOf(Level.BabyProducers[0]._collider));
    }

    [Fact]
    public void A_press_on_the_upgrade_button_buys_a_level_and_the_progress_survives_a_quit()
    {
        using var t = Start(Level1Scene.Name, d =>
        {
            d.moneyCount = 1000;
            d.levelsDatas[0].girlsLevels[0] = 1;
        });
        var mia = Level.girls[0];
        var panel = mia._girlUpgradePanel;
        float price = panel.price;
        Assert.True(panel._upgradeButton.IsInteractable());

        t.host.Tap(ScreenPointOf(panel._upgradeButton));
        Assert.Equal(2, mia.level);
        Assert.Equal(1000 - price, SaveLoad.GameData.moneyCount);

        t.host.Quit();
        t.host.LoadScene(Level1Scene.Name);
        t.host.Step();
        Assert.Equal(2, Level.girls[0].level);
        Assert.True(Level.girls[0].gameObject.activeInHierarchy);
        Assert.Equal(1000 - price, SaveLoad.GameData.moneyCount);
        Assert.Contains("2", Level.girls[0]._girlUpgradePanel._levelText.text);
    }

    [Fact]
    public void The_prestige_button_opens_the_popup_whose_confirm_performs_the_prestige()
    {
        int maxLevel = TuningTables.Levels[0].girlsSettings[0].maxLevel;
        using var t = Start(Level1Scene.Name, d => d.levelsDatas[0].girlsLevels[0] = maxLevel);
        var mia = Level.girls[0];
        var panel = mia._girlUpgradePanel;
        Assert.False(panel._upgradeButton.gameObject.activeSelf);
        var collect = Level._uiManager!._collectMoneyButton!.gameObject;
        Assert.True(collect.activeInHierarchy);

        t.host.Tap(ScreenPointOf(panel._prestigeButton));
        var popup = Named<PrestigePopup>("PrestigePopup");
        Assert.True(popup.gameObject.activeInHierarchy);
        Assert.False(collect.activeInHierarchy);
        Assert.EndsWith(PrestigePopupBuilder.Looks[0].prestigeLevelText, popup._prestigeText.text);

        t.host.Tap(ScreenPointOf(World.Find("ConfirmButton")!.GetComponent<Button>()!));
        Assert.Equal((1, 1), (mia.prestige, mia.level));
        Assert.False(popup.gameObject.activeInHierarchy);
        Assert.True(collect.activeInHierarchy);
        Assert.True(panel._upgradeButton.gameObject.activeSelf);
    }

    [Fact]
    public void Level_2_loads_with_its_own_index_and_girls()
    {
        using var t = Start(Level2Scene.Name);
        var config = TuningTables.Levels[Level2Scene.LevelIndex];
        Assert.Equal(Level2Scene.LevelIndex, SaveLoad.GameData.levelNumber);
        Assert.Equal(config.girlsSettings.Length, Level.girls.Count);
        Assert.Equal(config.girlsSettings[0].name, Level.girls[0].girlName);
        Assert.Null(config.girlsSettings[0].babyTemplate); // the scene dresses its own copy; the table stays as loaded
        Assert.Equal(Level.girls[0].babyName, Level._levelConfig.girlsSettings[0].babyTemplate!.name);
        Assert.Equal(BabyKinds.Get(config.girlsSettings[0].babyKind, 0, "").name, Level.girls[0].babyName);
    }
}
