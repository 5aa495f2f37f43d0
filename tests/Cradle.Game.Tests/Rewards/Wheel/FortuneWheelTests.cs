/*
 * Checks the fortune wheel from the weighted pick to the payment. PickerWheel chooses a piece and
 * turns to it, while FortuneWheelScreen sets the amounts, guards the buttons and pays money, coins
 * or crystals. Most tests open the resort through ResortFixture, start a spin, let game time run
 * and compare the save data with the piece picked at the start. Seeding Random makes those picks
 * repeatable. The rest cover the link to videos, interstitials and the buy button.
 */
using _CLIENT.Scripts.Config;
using Cradle.Game.Resort;
using Cradle.Game.Services.Ads;
using Cradle.Game.Tests.Resort;
using Cradle.Engine;
using Random = Cradle.Engine.Random;

namespace Cradle.Game.Tests.Rewards;

public class FortuneWheelTests
{
    private static FortuneWheelScreen Wheel => ResortFixture.One<FortuneWheelScreen>();
    private static GameData Data => SaveLoad.GameData;

    /// <summary>
    /// Seconds are divided by 60 and cut down, with a floor of one: 119 s is still 1 minute, 120 s
    /// is 2, and 0 s counts as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(90f, 1)]
    [InlineData(119f, 1)]
    [InlineData(120f, 2)]
    [InlineData(600f, 10)]
    public void Minutes_played_are_whole_and_at_least_one(float seconds, int minutes)
    {
        using var r = new ResortFixture(d => { ResortFixture.ResortOpen(d); d.secondsInGame = seconds; });
        Assert.Equal(minutes, FortuneWheelScreen.GetMinutesFromFirstLaunch());
    }

    [Fact]
    public void Sector_amounts_follow_the_minutes_played_but_crystals_keep_their_start_value()
    {
        using var r = new ResortFixture(d => { ResortFixture.ResortOpen(d); d.secondsInGame = 600; });
        var variants = TuningTables.Meta.fortuneWheelVariants;
        var pieces = Wheel.Pieces;
        Assert.Equal(variants.Length, pieces.Count);
        for (int i = 0; i < variants.Length; i++)
        {
            bool crystals = variants[i].name == FortuneWheelScreen.CrystalsName;
            // 600 s played makes 10 minutes, hence the factor of 10; crystals are left out of that
            // growth.
            Assert.Equal(crystals ? variants[i].startValue : variants[i].startValue * 10, pieces[i].amount);
            Assert.Equal(variants[i].name, pieces[i].label);
        }
    }

    [Fact]
    public void A_refresh_while_the_screen_is_open_waits_for_the_next_period_that_ends_closed()
    {
        // Minutes of play: no interstitial pausing the game meanwhile.
        using var r = new ResortFixture(d => { ResortFixture.ResortOpen(d); d.secondsInGame = 600; }, start: false,
            (TuningTables.AdsFile, "set interCooldown=1000000"));
        r.Load(Cradle.Game.Scenes.MetaScene.Name);
        // The same piece object is read before and after, so a refresh has to change the amounts
        // in place.
        var coins = Wheel.Pieces.First(p => p.label == FortuneWheelScreen.CoinsName);
        float before = coins.amount;
        float period = TuningTables.Meta.minutesStepToUpdateReward * 60f;
        Wheel.Show();
        // One second over a full period, so a refresh falls due while the screen is open and must
        // be skipped, or the prizes would change before the player's eyes.
        r.Play(period + 1);
        Assert.Equal(before, coins.amount);
        Wheel.Close();
        r.Play(period + 1);
        Assert.True(coins.amount > before, "the sectors grew with the minutes played once the screen was closed");
    }

    [Fact]
    public void The_pick_follows_the_weights_and_never_chooses_a_weight_that_is_not_positive()
    {
        // The usable weights are 30, 10 and 60, which sum to 100, so their expected shares are
        // 0.30, 0.10 and 0.60. Zero, negative, NaN and infinite weights must count for nothing and
        // must not spoil that sum.
        float[] chances = { 30, 0, 10, -5, float.NaN, 60, float.PositiveInfinity };
        Random.InitState(1234);
        var counts = new int[chances.Length];
        const int spins = 40_000;
        // The factor keeps the roll under 1; the exact end of the range has its own check below.
        for (int i = 0; i < spins; i++) counts[PickerWheel.Pick(chances, Random.value * 0.999999f)]++;
        Assert.Equal(0, counts[1] + counts[3] + counts[4] + counts[6]);
        Assert.InRange(counts[0] / (double)spins, 0.28, 0.32);
        Assert.InRange(counts[2] / (double)spins, 0.085, 0.115);
        Assert.InRange(counts[5] / (double)spins, 0.58, 0.62);
        // With no positive weight there is nothing to choose, and -1 says so; a caller must not
        // use it as an index.
        Assert.Equal(-1, PickerWheel.Pick(new[] { 0f, -1f }, 0.5f));
        // A roll of exactly 1 falls on the last positive weight, not past the end of the array.
        Assert.Equal(2, PickerWheel.Pick(new[] { 1f, 0f, 1f }, 1f));
    }

    [Fact]
    public void A_spin_lands_its_picked_sector_under_the_pointer_after_the_spin_time()
    {
        using var r = new ResortFixture();
        Random.InitState(7);
        var wheel = ResortFixture.One<PickerWheel>();
        Wheel.Show();
        Wheel.StartSpin();
        // The result is fixed when the spin starts; the turning only brings the wheel to it.
        var picked = wheel.picked!;
        Assert.NotNull(picked);
        // Stops 0.1 s short of the end, and the next step goes 0.1 s beyond it, so the spin time
        // is held from both sides.
        r.Play(TuningTables.Meta.spinTime - 0.1f);
        Assert.True(wheel.IsSpinning);
        r.Play(0.2f);
        Assert.False(wheel.IsSpinning);
        int index = wheel.pieces.IndexOf(picked);
        float sector = 360f / wheel.pieces.Count;
        // The pointer is at the top: the sector under it spans [angle + i·s, angle + (i+1)·s] turned back to 0.
        float start = ((wheel.angle + index * sector) % 360f + 360f) % 360f;
        // A sector covers the top when it starts less than one sector before 360° or exactly at
        // 0°. With 8 pieces of 45°, a start of 340° reaches to 385° and so passes the top.
        Assert.True(start >= 360f - sector || start == 0f, $"sector {index} starts at {start}°, not under the pointer");
    }

    [Fact]
    public void The_first_spin_is_free_and_pays_its_sector_once_later_spins_need_a_video()
    {
        using var r = new ResortFixture();
        Random.InitState(3);
        // The three balances are kept because the seeded pick may pay into whichever of them its
        // label names.
        float money = Data.moneyCount, coins = Data.coinsCount;
        int crystals = Data.crystalsCount;
        var ui = ResortFixture.One<_CLIENT.Scripts.MetaScene.MetaUIManager>();
        ui.ShowFortuneWheelScreen();
        Assert.True(Wheel._spinButtonFree.activeSelf);
        Assert.False(Wheel._spinButtonRv.activeSelf);

        r.host.Tap(Wheel._spinButtonFree.GetComponent<RectTransform>()!.GetScreenRect().center);
        var picked = ResortFixture.One<PickerWheel>().picked!;
        // The free spin is marked as used when the spin begins, not when it pays, so leaving
        // halfway does not give it back.
        Assert.True(Data.isFortuneWheelActivated);
        Assert.False(Wheel._closeButton.activeSelf);
        Wheel.StartSpin(); // a second press while it spins changes nothing
        // The spin time plus 2.5 s for the prize to be paid and the buttons to return.
        r.Play(TuningTables.Meta.spinTime + 2.5f);
        // Comparing the three differences together catches a double payment as well as one into
        // the wrong balance.
        Assert.Equal(Paid(picked), (Data.moneyCount - money, Data.coinsCount - coins, Data.crystalsCount - crystals));
        Assert.True(Wheel._closeButton.activeSelf && Wheel._spinButtonRv.activeSelf && !Wheel._spinButtonFree.activeSelf);
        // The chip shown while it pays says what was won, not the bank it went to.
        var chip = new[] { Wheel._moneyCounter, Wheel._coinsCounter, Wheel._crystalsCounter }.Single(c => c.gameObject.activeSelf);
        // Only one of the three parts is above zero, so the sum is the prize whichever currency it
        // is in.
        float prize = Paid(picked).Item1 + Paid(picked).Item2 + Paid(picked).Item3;
        Assert.Equal("+" + prize.GetShortNumber(), chip._text.text);

        // Later: only the video spins; without a video nothing happens.
        Wheel.Close();
        ui.ShowFortuneWheelScreen();
        Assert.False(Wheel._spinButtonFree.activeSelf);
        Assert.True(Wheel._spinButtonRv.activeSelf);
        ui.SpinFortuneWheelForRv();
        r.Play(0.5f);
        Assert.False(ResortFixture.One<PickerWheel>().IsSpinning); // the spin waits for the video's reward
    }

    [Fact]
    public void A_paid_spin_waits_until_its_video_is_closed_so_the_player_sees_it()
    {
        using var r = new ResortFixture(d => { ResortFixture.ResortOpen(d); d.isFortuneWheelActivated = true; }, start: false);
        LocalAdsService ads = null!;
        // Set before the scene is loaded, which is why the fixture is built with start: false: the
        // ads layer takes its service from the factory as it starts.
        AdsServiceFactory.Override = s => ads = new LocalAdsService(s) { manualLoads = true };
        try
        {
            r.Load(Cradle.Game.Scenes.MetaScene.Name);
            r.Step();
            // Loads are manual here, so without this no video could be shown.
            ads.CompleteLoad(AdFormat.Rewarded, true);
            var ui = ResortFixture.One<_CLIENT.Scripts.MetaScene.MetaUIManager>();
            var wheel = ResortFixture.One<PickerWheel>();
            ui.ShowFortuneWheelScreen();
            ui.SpinFortuneWheelForRv();
            Assert.Equal(AdFormat.Rewarded, ads.showing);
            // Reward and close are two separate moments; the spin needs both, and the second of
            // play below proves the reward alone does not start it.
            ads.FinishCountdown(); // the reward comes while the video is still on screen
            r.Play(1f);
            Assert.False(wheel.IsSpinning);
            Wheel.SpinForRv(); // no second video meanwhile
            ads.Close();
            r.Step();
            r.Step();
            Assert.True(wheel.IsSpinning);
        }
        finally
        {
            // The override is static and would otherwise hand this service to later tests, even
            // after a failed assert.
            AdsServiceFactory.Override = null;
        }
    }

    [Theory]
    [InlineData("close")]
    [InlineData("leave")]
    public void A_reward_still_owed_when_the_screen_closes_or_the_scene_ends_is_paid_once(string how)
    {
        using var r = new ResortFixture();
        Random.InitState(11);
        Data.isFortuneWheelActivated = false;
        float money = Data.moneyCount, coins = Data.coinsCount;
        int crystals = Data.crystalsCount;
        Wheel.Show();
        Wheel.StartSpin();
        // Read before closing or leaving, as the pick already tells what is owed.
        var picked = ResortFixture.One<PickerWheel>().picked!;
        r.Play(1f);
        if (how == "close")
        {
            Wheel.Close();
            // Plays on past the time the spin would have ended, so a second payment by the
            // abandoned spin would show.
            r.Play(TuningTables.Meta.spinTime + 3f);
        }
        else
        {
            r.Load(Cradle.Game.Scenes.FloorScenes.First);
            // Replaces the data in memory with the saved data, so a reward paid but not saved
            // fails the check.
            SaveLoad.Load(); // what the next scene sees is what reached the file
        }
        Assert.Equal(Paid(picked), (Data.moneyCount - money, Data.coinsCount - coins, Data.crystalsCount - crystals));
    }

    /// <summary>
    /// Gives the expected change of the three balances for a piece. Crystals are whole, so the cast
    /// drops the fraction, and an unknown label pays nothing.
    /// </summary>
    private static (float money, float coins, int crystals) Paid(PickerWheelPiece piece) => piece.label switch
    {
        FortuneWheelScreen.MoneyName => (piece.amount, 0, 0),
        FortuneWheelScreen.CoinsName => (0, piece.amount, 0),
        FortuneWheelScreen.CrystalsName => (0, 0, (int)piece.amount),
        _ => (0, 0, 0),
    };

    [Fact]
    public void The_buy_buttons_crystal_shortcut_opens_the_wheel_and_spins_it_at_once()
    {
        using var f = new ResortFixture(d =>
        {
            ResortFixture.ResortOpen(d);
            // Set after ResortOpen so that this value stands: one crystal is less than the first
            // zone costs, which makes the buy button offer its video shortcut.
            d.crystalsCount = 1;
        });
        // The buy button serves the zone the player stands at, so he is put on its offer first.
        f.PutPlayer(Cradle.Game.Resort.ResortLayout.ZoneOffer(Cradle.Game.Resort.ResortLayout.Zones[0]));
        var buy = ResortFixture.BuyButton;
        Assert.True(buy._buttonRv.gameObject.activeInHierarchy, "the pools zone costs more crystals than there are");
        Assert.True(buy._buttonRv.interactable);
        buy._buttonRv.onClick.Invoke();
        Assert.True(Wheel.IsOpen);
        Assert.True(ResortFixture.One<PickerWheel>().IsSpinning);
        Assert.True(Data.isFortuneWheelActivated);
    }

    [Fact]
    public void No_interstitial_comes_over_the_open_wheel_it_waits_until_the_wheel_is_closed()
    {
        using var r = new ResortFixture();
        // Either the announcing popup or the ad itself counts as an interstitial, so neither can
        // slip over the wheel unnoticed.
        static bool InterstitialUp() => ResortFixture.One<InterPopup>().isShown
            || (AdMediationManager.Instance?.adsService as LocalAdsService)?.showing == AdFormat.Interstitial;
        Wheel.Show();
        // Well past the cooldown, so an interstitial is due and only the open wheel holds it back.
        r.Play(TuningTables.Ads.interCooldown + 10f);
        Assert.False(InterstitialUp());
        Wheel.Close();
        r.Play(TuningTables.Ads.interCooldown + AdMediationManager.LoopExtraSeconds + 2f); // the ad loop's next turn
        Assert.True(InterstitialUp());
    }

    [Fact]
    public void A_crystal_sector_pays_whole_crystals()
    {
        using var r = new ResortFixture();
        int before = Data.crystalsCount;
        // Called directly, without a spin, to use a fraction: 2.7 pays 2, cut down and not rounded
        // to 3.
        FortuneWheelScreen.AddCrystals(new PickerWheelPiece { label = FortuneWheelScreen.CrystalsName, amount = 2.7f });
        Assert.Equal(before + 2, Data.crystalsCount);
    }
}
