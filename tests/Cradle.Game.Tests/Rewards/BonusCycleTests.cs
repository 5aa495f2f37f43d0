/*
 * Checks the floor's timed bonuses from the items that fly in to the effects they start: the
 * speed, auto click and money cycle, the tutorial item, free and video-paid activations, popups
 * and the gold baby. Each test builds a BonusFloor, moves its simulated time by sums of the short
 * times in its config, and reads the controller's items and timers. Because waits are written from
 * that config, a small extra such as 0.2 s only steps past a boundary. The save record given to
 * the constructor decides whether the tutorial or the cycle comes first.
 */
using Cradle.Engine;
using Cradle.Game.Services.Ads;

namespace Cradle.Game.Tests.Rewards;

public class BonusCycleTests
{
    [Fact]
    public void A_returning_player_sees_speed_then_auto_click_then_money_each_for_the_hide_time()
    {
        // With the tutorial bonus marked as taken the cycle starts at once; otherwise the tutorial
        // item would come first.
        using var f = new BonusFloor(d => d.autoClickBonusWasActivated = true);
        Assert.Equal(-1, f.ShownItem());
        f.host.Advance(f.config.itemSpawnCooldown + 0.2f);
        Assert.Equal(0, f.ShownItem());
        var widgets = UiPoint.LocalOf(f.Item(0)._widgetsPos);
        Assert.Equal(widgets, UiPoint.LocalOf(f.Item(0).transform));

        // Its ring empties over the hide time, so the player sees it is about to leave.
        var ring = f.Item(0)._hideRing!;
        Assert.True(ring.gameObject.activeInHierarchy);
        // Half of the 4 s hide time, plus the slack already spent, leaves the ring a little under
        // half full, hence the wide range.
        f.host.Advance(f.config.itemHideTime / 2);
        Assert.InRange(ring.fillAmount, 0.4f, 0.6f);
        // Hiding and showing take no game time, so the ring must come back with its countdown
        // still going.
        f.bonuses.HideAllBonuses();
        Assert.False(ring.gameObject.activeInHierarchy);
        f.bonuses.ShowAllBonuses();
        Assert.True(ring.gameObject.activeInHierarchy);

        f.host.Advance(f.config.itemHideTime / 2);
        Assert.Equal(-1, f.ShownItem());
        Assert.False(ring.gameObject.activeSelf);
        f.host.Advance(f.config.itemSpawnCooldown + 0.1f);
        Assert.Equal(1, f.ShownItem());
        // Item 1 needs 4 s to leave and item 2 another 5 s to come, so 9.1 s lands just after the
        // change.
        f.host.Advance(f.config.itemHideTime + f.config.itemSpawnCooldown + 0.1f);
        Assert.Equal(2, f.ShownItem());
    }

    [Fact]
    public void After_the_tutorial_item_is_tapped_the_free_auto_click_runs_and_the_next_item_is_money()
    {
        using var f = new BonusFloor(firstGirlOpen: false);
        // Six times the 5 s spawn cooldown, so a cycle wrongly started would have shown an item by
        // now.
        f.host.Advance(30f);
        Assert.Equal(-1, f.ShownItem()); // a new player waits for the tutorial

        f.bonuses.SpawnAutoClickItem();
        f.host.Advance(f.config.firstBonusAfterMiniGameSpawnDelay + 0.1f);
        Assert.Equal(1, f.ShownItem());
        Assert.True(f.bonuses._screenBlock!.activeSelf);
        // Five times the 4 s hide time, enough to expose a timer on the tutorial item.
        f.host.Advance(20f);
        Assert.Equal(1, f.ShownItem()); // the tutorial item has no hide timer
        Assert.False(f.Item(1)._hideRing!.gameObject.activeSelf);

        f.TapItem(1);
        Assert.True(BonusFloor.Data.autoClickBonusWasActivated);
        Assert.False(f.bonuses._screenBlock.activeSelf);
        Assert.True(f.bonuses._bonusAutoClick.isRunning);
        // The tutorial's auto click is a gift: the tap starts it without a video.
        Assert.Null(f.ads.showing);

        // Covers the 10 s of auto click and then the 5 s cooldown. Item 2 comes next because the
        // tutorial item already stood in for item 1.
        f.host.Advance(f.config.autoClickWorkingTime + f.config.itemSpawnCooldown + 0.2f);
        Assert.False(f.bonuses._bonusAutoClick.isRunning);
        Assert.Equal(2, f.ShownItem());
    }

    [Theory]
    [InlineData(0, true, false, true)]   // left the first floor between the first unlock and the tutorial item
    [InlineData(1, true, false, true)]   // ... and came back on the second floor
    [InlineData(0, false, false, false)] // a new player: the first unlock asks for the item
    [InlineData(0, true, true, false)]   // the tutorial bonus was taken: the cycle, not the tutorial item
    public void The_tutorial_item_comes_at_load_whenever_it_is_due_and_not_yet_taken(int levelNumber, bool firstGirlOpen, bool taken, bool expectTutorial)
    {
        using var f = new BonusFloor(d => d.autoClickBonusWasActivated = taken, levelNumber: levelNumber, firstGirlOpen: firstGirlOpen);
        f.host.Advance(f.config.firstBonusAfterMiniGameSpawnDelay + 0.1f);
        // By 2.1 s only the tutorial item can be due; the cycle's first item needs 5 s, so a
        // player who took the bonus still sees -1.
        Assert.Equal(expectTutorial ? 1 : -1, f.ShownItem());
        Assert.Equal(expectTutorial, f.bonuses._autoClickItemTutor!.activeSelf);
        if (!expectTutorial) return;

        // Once taken, the cycle goes on as after a tutorial in the same session.
        f.TapItem(1);
        Assert.True(BonusFloor.Data.autoClickBonusWasActivated);
        f.host.Advance(f.config.autoClickWorkingTime + f.config.itemSpawnCooldown + 0.2f);
        Assert.Equal(2, f.ShownItem());
    }

    [Fact]
    public void The_first_speed_bonus_is_free_and_the_second_asks_for_a_video_as_its_screen_opens()
    {
        using var f = new BonusFloor(d => d.autoClickBonusWasActivated = true);
        // Kept as the base value: the multiplier of 2 must halve it while the bonus runs and give
        // it back exactly afterwards.
        float birth = f.floor.Girl(0).GetBirthTime();
        f.host.Advance(f.config.itemSpawnCooldown + 0.2f);
        f.TapItem(0);
        Assert.True(BonusFloor.Data.speedWasActivated);
        // The free activation leaves no screen open and goes straight to the effect.
        Assert.False(f.bonuses._bonusSpeed._view.activeSelf);
        Assert.Equal(birth / 2, f.floor.Girl(0).GetBirthTime());
        Assert.True(f.bonuses._timers[0].activeSelf);

        f.host.Advance(f.config.speedWorkingTime + 0.1f);
        Assert.Equal(birth, f.floor.Girl(0).GetBirthTime());
        Assert.False(f.bonuses._timers[0].activeSelf);

        // Around the cycle to speed again: this time the screen stays open and the video plays.
        f.host.WaitFor("the speed item to fly in again", () => f.ShownItem() == 0, 200);
        f.host.Advance(0.2f);
        f.TapItem(0);
        Assert.True(f.bonuses._bonusSpeed._view.activeSelf);
        // The tap on the item alone brought up the video; no button of the screen was pressed. It
        // is the one ad loaded by BonusFloor's constructor.
        Assert.Equal(AdFormat.Rewarded, f.ads.showing);
        // Showing the video changes nothing yet; the speed comes with the reward at the end of the
        // countdown.
        Assert.Equal(birth, f.floor.Girl(0).GetBirthTime());
        f.ads.FinishCountdown();
        Assert.Equal(birth / 2, f.floor.Girl(0).GetBirthTime());
        Assert.False(f.bonuses._bonusSpeed._view.activeSelf);
    }

    [Fact]
    public void Leaving_the_floor_with_a_money_bonus_running_puts_prices_back()
    {
        // The price multiplier is static and outlives the floor's objects, so a bonus cut short
        // must reset it or the next floor would start with tripled prices.
        using var f = new BonusFloor(d => d.autoClickBonusWasActivated = true);
        float price = f.floor.Girl(0).babyPrice;
        f.bonuses._bonusMoney.GetBonus();
        f.ads.FinishCountdown();
        Assert.Equal(price * 3, f.floor.Girl(0).babyPrice);

        // Stands in for leaving the scene: root objects go and persistent ones stay. ToList takes
        // a copy first, so destroying does not disturb the list being walked.
        foreach (var go in World.Objects.Where(o => o.transform.parent is null && !World.IsPersistent(o)).ToList()) EngineObject.Destroy(go);
        f.host.Step();
        Assert.Equal(1f, UpgradesMultipliers.babyPriceWidgetMultiplier);
    }

    [Fact]
    public void A_popup_hides_the_items_and_timers_and_its_close_shows_only_the_timers_still_running()
    {
        using var f = new BonusFloor(d => { d.autoClickBonusWasActivated = true; d.speedWasActivated = false; });
        f.host.Advance(f.config.itemSpawnCooldown + 0.2f);
        f.TapItem(0); // free speed: its timer runs
        f.bonuses.HideAllBonuses();
        Assert.False(f.bonuses._timers[0].activeSelf);
        Assert.False(f.Item(0)._view.activeSelf);

        // A tap where the hidden item stood must not reach it.
        f.host.Tap(f.Item(0).transform.GetComponent<RectTransform>()!.screenPosition);
        f.bonuses.ShowAllBonuses();
        Assert.True(f.bonuses._timers[0].activeSelf);
        // Timer 2 was never started, so showing the bonuses again must not simply switch on the
        // whole row.
        Assert.False(f.bonuses._timers[2].activeSelf);
    }

    [Fact]
    public void The_gold_baby_screen_pays_its_income_once_when_the_money_lands()
    {
        using var f = new BonusFloor(d => d.autoClickBonusWasActivated = true);
        // Must be above zero, or the payment checks below would pass with nothing paid.
        float income = f.floor.controller.GetIncomePerSecond();
        Assert.True(income > 0);
        f.bonuses.ActivateGoldBabyScreen();
        var screen = f.bonuses._bonusGoldBaby;
        Assert.True(screen._view.activeSelf);
        // The amount comes with the floor's money coin, as every price does.
        var runs = new List<TextRun>();
        // Parse returns the text without its markup and puts the sprite runs into the list, so
        // wording and coin can be checked apart.
        string shown = RichText.Parse(screen._description.text, 52, runs);
        Assert.Equal("GET  " + (income * 60).GetShortNumber(), shown);
        var icon = Assert.Single(runs, r => r.isSprite);
        Assert.Equal(Sprite.Coin, screen._description.GetSprite(icon));
        Assert.True(icon.start < shown.IndexOf((income * 60).GetShortNumber(), StringComparison.Ordinal), "the coin stands before the amount");

        float before = BonusFloor.Data.moneyCount;
        screen.Activate();
        Assert.False(screen._view.activeSelf);
        // Activate closes the screen at once, but the bank changes only when the flying money
        // arrives.
        Assert.Equal(before, BonusFloor.Data.moneyCount);
        f.host.Advance(2f);
        // Exact equality also catches a second payment: 60 seconds of income, once.
        Assert.Equal(before + income * 60, BonusFloor.Data.moneyCount);
    }

    [Theory]
    // girls open of four → the girls that give birth to a gold baby
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 1 })]
    [InlineData(3, new[] { 2 })] // the last open one, never the first
    [InlineData(4, new int[0])]  // a full row: nobody
    public void The_gold_baby_goes_to_the_last_open_girl_of_the_row(int open, int[] mothers)
    {
        // Opens the first girls of four; with open = 2, girls 0 and 1 have level 1 and girl 1 is
        // the expected mother.
        using var f = new BonusFloor(d => { for (int i = 0; i < open; i++) d.levelsDatas[0].girlsLevels[i] = 1; }, girls: 4);
        f.floor.bonuses._bonusGoldBaby = f.bonuses._bonusGoldBaby; // the registry's bonuses open the screen at the birth
        var gold = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            var girl = f.floor.Girl(i);
            var hand = girl.onBabySpawnedCallback;
            // A copy per turn: the callbacks run after the loop and would otherwise share i, by
            // then 4.
            int index = i;
            // Wraps the floor's own callback instead of replacing it, so a birth is recorded and
            // then handled as usual.
            girl.onBabySpawnedCallback = c =>
            {
                // The gold baby is told apart by name, which relies on the spawned object keeping
                // the name of _goldBaby.
                if (c.GetComponentInChildren<Baby>()!.gameObject.name == f.bonuses._goldBaby.name) gold.Add(index);
                hand?.Invoke(c);
            };
        }

        f.bonuses.SpawnGoldBaby();
        f.host.Advance(0.5f);
        // Compares the whole list, so a second gold birth fails as surely as a wrong mother.
        Assert.Equal(mothers, gold);
    }
}
