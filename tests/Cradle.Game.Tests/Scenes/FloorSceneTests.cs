/*
 * Plays a production floor in a headless host and judges the outcome from the scene's objects and
 * the save data. Start builds the host, loads a scene and runs one step; a test then finds its
 * objects through Level, Named or World, turns them into screen points with ScreenPointOf and
 * taps, presses or drags there. Scene and progress are reached through statics, so Start has to
 * come before the other helpers. Time moves when a test steps, advances or waits on the host, and
 * many expected sums and delays are read from TuningTables, so retuning those values does not
 * break the tests.
 */
using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Floor;
using Cradle.Game.Progression.Panels;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Ads;

namespace Cradle.Game.Tests.Scenes;

/// <summary>The real production-floor scenes, played through the pointer in the headless host.</summary>
public class FloorSceneTests
{
    /// <summary>
    /// Without prepare the scene runs on whatever data GameTestHost.Start left in SaveLoad; with
    /// it, prepare edits a new GameData. The caller owns the returned host and disposes it.
    /// </summary>
    private static GameTestHost Start(string scene, Action<GameData>? prepare = null)
    {
        var t = new GameTestHost();
        t.Start();
        if (prepare is not null)
        {
            SaveLoad.GameData = new GameData();
            prepare(SaveLoad.GameData);
            // Saved before the scene loads, so memory and the save file agree on the progress
            // whichever of them the scene reads.
            SaveLoad.Save();
        }
        t.host.LoadScene(scene);
        // One step runs before the test looks at anything, so its first checks see a scene that
        // has had a frame.
        t.host.Step();
        return t;
    }

    /// <summary>
    /// Looked up on each read, so after a scene change it gives the new scene's controller, while a
    /// girl or panel kept in a local still belongs to the old one.
    /// </summary>
    private static LevelController Level => GlobalReferencesManager.Instance!.GetReference<LevelController>()!;
    /// <summary>
    /// Follows levelNumber, so it is the record of the floor being played, not a fixed one.
    /// </summary>
    private static GameData.LevelData LevelData => SaveLoad.GameData.levelsDatas[SaveLoad.GameData.levelNumber];

    private static Vector2 ScreenPointOf(Component c) => RectTransform.Of(c.gameObject).GetScreenRect().center;

    /// <summary>
    /// A collider has no rectangle on the screen, so the centre of its bounds is projected through
    /// the main camera and the depth dropped. The point holds for the camera's position at the time
    /// of the call; take it again after the row has moved.
    /// </summary>
    private static Vector2 ScreenPointOf(Collider c)
    {
        var p = Camera.main!.WorldToScreenPoint(c.bounds.center);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// A missing object throws here, but an object without the component gives null and fails
    /// later, where it is used.
    /// </summary>
    private static T Named<T>(string objectName) where T : class =>
        World.Find(objectName)!.GetComponent<T>()!;

    [Fact]
    public void A_baby_goes_from_the_first_unlock_to_the_bank()
    {
        using var t = Start(FloorScenes.First);
        var mia = Level.girls[0];
        Assert.False(mia.gameObject.activeSelf);
        var unlock = mia._girlUnlockButton;
        Assert.True(unlock.gameObject.activeInHierarchy);
        // No save is prepared, so the money a new game starts with has to cover the first girl's
        // opening price.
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

        // Waits on the state, not on a fixed time, and the next checks need it to return before a
        // second baby is born: the button must hold exactly one baby's price.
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
        // The tap empties the button at once but the bank is credited later, so for a moment the
        // money shows in neither. With 10 banked and a price of 5, the pair reads 0 and 10 here,
        // then 15 in the bank after 0.85 s.
        Assert.Equal(0f, LevelData.moneyCountOnButton);
        Assert.Equal(banked, SaveLoad.GameData.moneyCount);
        t.host.Advance(0.85f);
        Assert.Equal(banked + price, SaveLoad.GameData.moneyCount);

        // The baby rode the belt into the waiting carrier.
        var carrier = World.FindObjectOfType<BabiesCarrier>()!;
        t.host.WaitFor("a baby seated in the first carrier", () => carrier._babies.Count > 0, 15);

        // Seated in its cradle (not on the hood), and the cradle sits in its seat at the seat's size.
        t.host.Advance(0.5f);
        var container = carrier._babies[0];
        // The pose is compared in the cradle's local space, so it holds wherever the carrier
        // stands. The scale below is compared in world space, where a cradle that kept a scale of
        // its own inside the seat would show up.
        Assert.Contains(container.baby!.transform.localPosition, FloorTemplates.BabyPoses);
        Assert.Equal(container.transform.parent!.lossyScale.X, container.transform.lossyScale.X, 3);
    }

    [Fact]
    public void Closing_the_welcome_popup_brings_back_the_tutorial_item_that_opening_it_hid()
    {
        using var t = Start(FloorScenes.First);
        t.host.Tap(ScreenPointOf(Level.girls[0]._girlUnlockButton._button));
        t.host.Tap(ScreenPointOf(World.Find("OkButton")!.GetComponent<Button>()!));

        // The delay comes from the tuning table and the extra half second carries the clock past
        // it, so the check does not sit on the very frame the item appears.
        t.host.Advance(TuningTables.Ads.firstBonusAfterMiniGameSpawnDelay + 0.5f);
        // Index 1 is the auto-click item: taking it below sets autoClickBonusWasActivated. Index 0
        // is the speed item.
        var item = World.FindObjectOfType<BonusesController>()!._items[1];
        Assert.True(item._view.activeInHierarchy);

        // The tutorial blocks the floor until the player takes the item, and says so beside it, clear of it.
        var caption = World.Find("TutorialCaption")!;
        Assert.True(caption.activeInHierarchy);
        Assert.Contains("Tap it", string.Join(" ", caption.GetComponentsInChildren<Text>().Select(x => x.text)));
        var itemRect = RectTransform.Of(item._view).GetScreenRect();
        var captionRect = RectTransform.Of(caption).GetScreenRect();
        // The caption has to start at or beyond the item's right edge and end within the screen's
        // width. Its height relative to the item is not checked.
        Assert.True(captionRect.x >= itemRect.x + itemRect.width && captionRect.x + captionRect.width <= Screen.width, $"the caption {captionRect.x},{captionRect.width} covers the item {itemRect.x},{itemRect.width} or leaves the screen {Screen.width}");
        t.host.Tap(ScreenPointOf(item._view.GetComponent<Image>()!));
        Assert.True(SaveLoad.GameData.autoClickBonusWasActivated);
        Assert.False(caption.activeInHierarchy);
        Assert.False(World.FindObjectOfType<BonusesController>()!._autoClickItemTutor!.activeSelf);
    }

    [Fact]
    public void A_returning_player_sees_the_speed_item_after_the_spawn_cooldown()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            // Both bonuses are marked as used before, which makes this a returning player, for
            // whom the item comes by the ordinary cooldown and not by the tutorial's delay.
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
    public void A_running_bonus_shows_its_timer_in_the_top_bar_clear_of_the_floor()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            // Auto-click is marked as used, so its tutorial does not stand in the way, while
            // speedWasActivated stays unset: the speed item is the one the test takes.
            d.autoClickBonusWasActivated = true;
            d.levelsDatas[0].girlsLevels[0] = 3;
            d.levelsDatas[0].girlsFirstBabyBorn[0] = true;
        });
        t.host.Advance(TuningTables.Ads.itemSpawnCooldown + 0.5f);
        var bonuses = World.FindObjectOfType<BonusesController>()!;
        t.host.Tap(ScreenPointOf(bonuses._items[0]._view.GetComponent<Image>()!));
        t.host.Step();
        var timer = bonuses._timers[0];
        Assert.True(timer.activeInHierarchy, "the speed bonus did not start");

        var rect = RectTransform.Of(timer).GetScreenRect();
        var crystals = RectTransform.Of(World.Find("CrystalsCounter")!).GetScreenRect();
        // Clear of the HUD's other pieces in the top bar.
        foreach (var name in new[] { "IncomePerSecond", "QuestPanel", "UpgradesButton", "LoadMetaSceneButton", "MoneyCounter" })
        {
            // A piece that is absent or hidden in this state is passed over, so a renamed object
            // would drop out of the check without failing it.
            if (World.Find(name) is not { } other || !other.activeInHierarchy) continue;
            var o = RectTransform.Of(other).GetScreenRect();
            // Two rectangles are apart when one lies wholly past the other on either axis; edges
            // that just touch count as apart. From 0 to 100 and from 100 to 150 pass, from 0 to
            // 100 and from 99 to 150 do not, unless the other axis parts them.
            bool apart = rect.x >= o.x + o.width || o.x >= rect.x + rect.width || rect.y >= o.y + o.height || o.y >= rect.y + rect.height;
            Assert.True(apart, $"the timer overlaps {name}");
        }
        // A slider without a RectTransform gives an empty rectangle, and the zero height then lets
        // the last check pass.
        var girlBar = Level.girls[0]._babyProgressSlider.GetComponent<RectTransform>() is { } bar ? bar.GetScreenRect() : default;
        Assert.True(rect.y >= crystals.y + crystals.height, "the timer overlaps the crystals counter");
        // Screen y grows downwards, so y plus height is the timer's lower edge. On a screen 1000
        // px high it must end by 280.
        Assert.True(rect.y + rect.height <= Screen.height * 0.28f, $"the timer hangs down to {rect.y + rect.height} px, over the floor");
        Assert.True(girlBar.height == 0 || rect.y + rect.height <= girlBar.y, "the timer covers the girl's birth bar");
    }

    [Fact]
    public void The_resort_buttons_pointing_hand_never_covers_a_running_bonus_countdown()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            d.firstMoneyCollected = true;
            // Opens just as many girls as the table asks for, so the resort is unlocked but not
            // yet visited, the state in which the hand points at its button.
            for (int g = 0; g < TuningTables.Meta.girlsForMetaSceneUnlock; g++) { d.levelsDatas[0].girlsLevels[g] = 2; d.levelsDatas[0].girlsFirstBabyBorn[g] = true; }
        });
        var hand = World.Find("TutorialHand")!.GetComponent<Image>()!;
        Assert.True(hand.isActiveAndEnabled, "the resort is open and not yet visited: the hand shows");
        var timers = World.FindObjectOfType<BonusesController>()!._timers;
        foreach (var timer in timers)
        {
            // The timer object is switched on directly, with no bonus behind it, so each countdown
            // is tried alone. The step gives the hand a frame to react; it may either move clear
            // or hide.
            timer.SetActive(true);
            t.host.Step();
            var h = hand.rectTransform.GetScreenRect();
            var r = RectTransform.Of(timer).GetScreenRect();
            bool apart = h.x >= r.x + r.width || r.x >= h.x + h.width || h.y >= r.y + r.height || r.y >= h.y + h.height;
            Assert.True(apart || !hand.isActiveAndEnabled, $"the hand covers {timer.name}");
            timer.SetActive(false);
        }
        // The last timer went off after the last step, so the hand needs one more frame before it
        // can be seen again.
        t.host.Step();
        Assert.True(hand.isActiveAndEnabled, "the hand is back once no countdown runs");
    }

    [Fact]
    public void The_gold_baby_screen_keeps_its_way_out_far_from_the_ad_cards_close()
    {
        using var t = Start(FloorScenes.First, d => d.levelsDatas[0].girlsLevels[0] = 1);
        var adView = World.FindObjectOfType<LocalAdsView>()!;
        // The ad's close button is shown just long enough to lay it out and measure it, then
        // hidden again so that the gold baby screen is examined by itself. The rectangle is kept
        // from that moment.
        adView.screen.SetActive(true);
        adView.closeButton.gameObject.SetActive(true);
        t.host.Step();
        var adClose = adView.closeButton.rectTransform.GetScreenRect();
        adView.closeButton.gameObject.SetActive(false);
        adView.screen.SetActive(false);

        World.FindObjectOfType<BonusesController>()!.ActivateGoldBabyScreen();
        t.host.Step();
        var screen = World.Find("BonusGoldBaby")!;
        Assert.True(screen.activeInHierarchy);
        var buttons = screen.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy).ToList();
        var close = buttons.Single(b => b.gameObject.name == "CloseButton").rectTransform.GetScreenRect();
        var take = buttons.Single(b => b.gameObject.name == "TakeButton").rectTransform.GetScreenRect();

        // Measured between centres: on a screen 1000 px high the two must be more than 300 px
        // apart.
        Assert.True(Vector2.Distance(close.center, adClose.center) > Screen.height * 0.3f, "the two closes sit where one press can hit either");
        Assert.Equal(2, buttons.Count);
        // Compares areas, so the take button may win by width, height or both, as long as it
        // covers more than three times the close button.
        Assert.True(take.width * take.height > 3 * close.width * close.height, "the take button is not the obvious one");
    }

    [Fact]
    public void A_press_on_a_girl_reaches_her_through_the_ray()
    {
        using var t = Start(FloorScenes.First, d => d.levelsDatas[0].girlsLevels[0] = 1);
        var mia = Level.girls[0];
        Assert.True(mia.gameObject.activeInHierarchy);
        t.host.Advance(0.5f);
        float before = mia._currentBabyTimer;

        // A press without a release, so the skip and the hearts are checked while the finger is
        // still down. The point is the producer's collider in the 3D scene, not an interface
        // element.
        t.host.Press(ScreenPointOf(Level.BabyProducers[0]._collider));
        // At least, not exactly: the timer also runs by itself during the frames the press takes.
        Assert.True(mia._currentBabyTimer >= before + TuningTables.Main.tap2TimeSkip);
        Assert.True(Level.BabyProducers[0]._heartsFx.particleCount > 0);
        t.host.Release(ScreenPointOf(Level.BabyProducers[0]._collider));
    }

    [Fact]
    public void A_modal_popup_keeps_presses_from_the_girls_behind_it_and_the_hud_does_not()
    {
        using var t = Start(FloorScenes.First);
        t.host.Tap(ScreenPointOf(Level.girls[0]._girlUnlockButton._button));
        var popup = Named<NewGirlPopup>("NewGirlPopup");
        Assert.True(popup.gameObject.activeInHierarchy);
        var mia = Level.girls[0];
        // Taken once and used again after the popup closes, so both taps land on the same spot and
        // the popup is what differs between them.
        var girlPoint = ScreenPointOf(Level.BabyProducers[0]._collider);
        t.host.Advance(0.3f);

        float before = mia._currentBabyTimer;
        t.host.Tap(girlPoint);
        Assert.True(popup.gameObject.activeInHierarchy);
        // The timer goes on running behind the popup, so a gain of up to 0.1 is put down to the
        // frames of the tap itself. Anything more would mean the tap reached her.
        Assert.InRange(mia._currentBabyTimer - before, 0f, 0.1f);

        // Closed, the same press reaches her again.
        t.host.Tap(ScreenPointOf(World.Find("OkButton")!.GetComponent<Button>()!));
        t.host.Advance(0.3f);
        before = mia._currentBabyTimer;
        t.host.Tap(girlPoint);
        Assert.True(mia._currentBabyTimer >= before + TuningTables.Main.tap2TimeSkip);
    }

    [Fact]
    public void A_press_on_the_upgrade_button_buys_a_level_and_the_progress_survives_a_quit()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            d.moneyCount = 1000;
            d.levelsDatas[0].girlsLevels[0] = 1;
        });
        var mia = Level.girls[0];
        var panel = mia._girlUpgradePanel;
        // Read before the tap, as the panel's price belongs to the level she has now and the sums
        // below need what was actually paid.
        float price = panel.price;
        Assert.True(panel._upgradeButton.IsInteractable());

        t.host.Tap(ScreenPointOf(panel._upgradeButton));
        Assert.Equal(2, mia.level);
        Assert.Equal(1000 - price, SaveLoad.GameData.moneyCount);

        // After the quit the scene is loaded again in the same host. The checks go through Level
        // again because mia belongs to the scene before it.
        t.host.Quit();
        t.host.LoadScene(FloorScenes.First);
        t.host.Step();
        Assert.Equal(2, Level.girls[0].level);
        Assert.True(Level.girls[0].gameObject.activeInHierarchy);
        Assert.Equal(1000 - price, SaveLoad.GameData.moneyCount);
        Assert.Contains("2", Level.girls[0]._girlUpgradePanel._levelText.text);
    }

    [Fact]
    public void Holding_the_upgrade_button_buys_level_after_level_while_the_money_lasts()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            var s0 = TuningTables.Levels[0].girlsSettings[0];
            d.levelsDatas[0].girlsLevels[0] = 3;
            // Enough for levels 4 to 9 and a little over, not for level 10.
            float sum = 0;
            // The price of a step counts from the level she has, less one: from 3 to 4 it is
            // levelUpPrice plus 2 steps, from 8 to 9 plus 7 steps. The six purchases add up to 6
            // prices and 27 steps, times the first multiplier.
            for (int level = 3; level < 9; level++) sum += (s0.levelUpPrice + s0.levelUpPriceStep * (level - 1)) * TuningTables.Main.upgradesMultipliers[0];
            d.moneyCount = sum + 1;
        });
        var mia = Level.girls[0];
        var button = mia._girlUpgradePanel._upgradeButton;

        t.host.Press(ScreenPointOf(button));
        // The press alone buys nothing; the levels come while the button stays held.
        Assert.Equal(3, mia.level);
        Assert.True(t.host.RunUntil(() => mia.level == 9, maxSeconds: 5));
        // Held two seconds longer with the money gone, to show that the buying stops at 9 and does
        // not go into debt.
        t.host.Advance(2f);
        t.host.Release(ScreenPointOf(button));
        Assert.Equal(9, mia.level);
        // Six float subtractions may leave a small error, so the last coin is compared to two
        // decimals.
        Assert.Equal(1f, SaveLoad.GameData.moneyCount, 2);
        Assert.False(button.IsInteractable());
    }

    [Fact]
    public void The_prestige_button_opens_the_popup_whose_confirm_performs_the_prestige()
    {
        // At her top level the panel swaps the upgrade button for the prestige one.
        using var t = Start(FloorScenes.First, d => d.levelsDatas[0].girlsLevels[0] = TuningTables.Levels[0].girlsSettings[0].maxLevel);
        var mia = Level.girls[0];
        var panel = mia._girlUpgradePanel;
        Assert.False(panel._upgradeButton.gameObject.activeSelf);
        var collect = Level._uiManager!._collectMoneyButton!.gameObject;
        // Checked first, or its absence under the popup would prove nothing.
        Assert.True(collect.activeInHierarchy);

        t.host.Tap(ScreenPointOf(panel._prestigeButton));
        var popup = Named<PrestigePopup>("PrestigePopup");
        Assert.True(popup.gameObject.activeInHierarchy);
        Assert.False(collect.activeInHierarchy);
        Assert.EndsWith(PrestigePopupBuilder.Looks[0].prestigeLevelText, popup._prestigeText.text);

        t.host.Tap(ScreenPointOf(World.Find("ConfirmButton")!.GetComponent<Button>()!));
        // Prestige goes from 0 to 1 and the level drops from the maximum back to 1, which is also
        // why the upgrade button returns.
        Assert.Equal((1, 1), (mia.prestige, mia.level));
        Assert.False(popup.gameObject.activeInHierarchy);
        Assert.True(collect.activeInHierarchy);
        Assert.True(panel._upgradeButton.gameObject.activeSelf);
    }

    [Fact]
    public void A_drag_along_the_floor_moves_the_row_with_the_finger()
    {
        using var t = Start(FloorScenes.First, d => d.levelsDatas[0].girlsLevels[0] = 1);
        // The second girl's collider serves as a mark on the row: she need not be open, as only
        // its place on the screen is compared.
        var girl = Level.BabyProducers[1]._collider;
        float before = ScreenPointOf(girl).X;
        // Over the wall behind the girls, where no interface element lies.
        var from = new Vector2(Screen.width * 0.8f, Screen.height * 0.22f);
        // An interface element here could take the press itself, so the spot is proved empty
        // first.
        Assert.Null(EventSystem.Raycast(from));

        t.host.Press(from);
        // Ten moves of 20 px, one frame each, so the drag is seen as a movement and not as a jump.
        // The release is at the last point, 200 px to the left.
        for (int i = 1; i <= 10; i++)
        {
            Input.SetPointer(from - new Vector2(20f * i, 0), true);
            t.host.Step();
        }
        t.host.Release(from - new Vector2(200, 0));
        // The row must follow the finger one to one, within 3 percent: 6 px on 200.
        Assert.Equal(before - 200f, ScreenPointOf(girl).X, 200f * 0.03f);
    }

    [Fact]
    public void On_a_busy_floor_every_cradle_rides_on_top_of_the_belt_and_none_overlaps_another()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            d.autoClickBonusWasActivated = d.speedWasActivated = true;
            for (int g = 0; g < TuningTables.Levels[0].girlsSettings.Length; g++)
            {
                d.levelsDatas[0].girlsLevels[g] = 10;
                d.levelsDatas[0].girlsFirstBabyBorn[g] = true;
            }
        });
        float beltY = FloorLayout.BeltTop - 0.2f;
        // Stops 0.4 short of the belt's end, so cradles that are leaving it are not judged by the
        // rules for riding.
        float beltEnd = FloorLayout.BeltEndX(TuningTables.Levels[0].girlsSettings.Length) - 0.4f;
        // 120 looks half a second apart cover one minute of play with the row of girls all
        // producing.
        for (int step = 0; step < 120; step++)
        {
            t.host.Advance(0.5f);
            // A cradle with a parent is left out, since one seated in a carrier hangs under its
            // seat. Sorting by x lets the loop below compare neighbours alone.
            var riding = World.FindObjectsOfType<BabyContainer>()
                // On the belt's line and not being cleared away (a cleared cradle has no collider left).
                .Where(c => c.transform.parent is null && c._colliders.Any(col => col.enabled) && c.transform.position.Z > FloorLayout.BeltZ - 0.05f
                    && c.transform.position.X < beltEnd)
                .OrderBy(c => c.transform.position.X).ToList();
            foreach (var c in riding)
                Assert.True(c.transform.position.Y > beltY - 0.2f, $"a cradle sank to y {c.transform.position.Y} at {step * 0.5f} s");
            // Two neighbours clash when they are close on both axes: 0.3 apart along the belt
            // passes if their heights differ by more than 0.2. An empty or single-cradle list has
            // no pairs and passes.
            for (int i = 1; i < riding.Count; i++)
                Assert.True(riding[i].transform.position.X - riding[i - 1].transform.position.X > 0.5f
                    || MathF.Abs(riding[i].transform.position.Y - riding[i - 1].transform.position.Y) > 0.2f,
                    $"two cradles on one spot at x {riding[i].transform.position.X} at {step * 0.5f} s");
        }
    }

    /// <summary>Every row of the level tables, by index (the floors are registered from the tables, not by hand).</summary>
    public static TheoryData<int> LevelRows()
    {
        // The host is started before the tables are read, because the rows are gathered outside
        // the tests and cannot count on a test's own host. It is disposed before a row is played.
        using var t = new GameTestHost();
        t.Start();
        var rows = new TheoryData<int>();
        for (int i = 0; i < TuningTables.Levels.Length; i++) rows.Add(i);
        return rows;
    }

    /// <summary>
    /// Names count from one and indexes from zero, so index 0 must load "Level 1". The save is not
    /// told which floor to play; levelNumber has to agree with the scene loaded by name.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelRows))]
    public void Each_level_row_is_a_floor_scene_with_its_own_index_and_girls(int levelIndex)
    {
        using var t = Start(FloorScenes.Name(levelIndex));
        Assert.Equal("Level " + (levelIndex + 1), SceneManager.ActiveScene!.name);
        var config = TuningTables.Levels[levelIndex];
        Assert.Equal(levelIndex, SaveLoad.GameData.levelNumber);
        Assert.Equal(config.girlsSettings.Length, Level.girls.Count);
        Assert.Equal(config.girlsSettings[0].name, Level.girls[0].girlName);
        Assert.Null(config.girlsSettings[0].babyTemplate); // the scene dresses its own copy; the table stays as loaded
        Assert.Equal(Level.girls[0].babyName, Level._levelConfig.girlsSettings[0].babyTemplate!.name);
        Assert.Equal(BabyKinds.Get(config.girlsSettings[0].babyKind, 0, "").name, Level.girls[0].babyName);
    }
}
