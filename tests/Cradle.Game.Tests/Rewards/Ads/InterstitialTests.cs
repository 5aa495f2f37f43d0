/*
 * Follows an interstitial from the controller's timed loop, through the popup that pauses the
 * game, to the ad and the coins paid for it. AdsScene supplies the manager, controller, popup and
 * local ad service; a test sets the configuration and save data, then drives time with the host
 * and ends ads by hand. Closing a rewarded video restarts the same cooldown the interstitial waits
 * for, which several tests use to shift the timing. Popup waits run in real time because the time
 * scale is 0 while it is up.
 */
using Cradle.Engine;
using Cradle.Game.Services.Ads;

namespace Cradle.Game.Tests.Rewards;

public class InterstitialTests
{
    [Fact]
    public void Loop_pauses_the_game_waits_a_real_second_and_pays_the_amount_read_at_payout()
    {
        using var s = new AdsScene().Start();
        // The reward grows with play time: 1800 s shows 300K here, 3600 s pays 600K, and the 600 s
        // used in other tests pays 100K.
        SaveLoad.GameData.secondsInGame = 1800;

        s.host.WaitFor("the interstitial popup", () => s.popup.isShown, s.config.interCooldown + 4);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("+300K", s.popup._moneyCount.text);
        float pausedAt = Time.time;

        // Income grows while the popup is up; what is paid is read when the coins land.
        SaveLoad.GameData.secondsInGame = 3600;
        // The popup's second is checked from both sides, at 0.9 s and 1.05 s. Time.time must not
        // move meanwhile, so a wait on game time would never end.
        s.host.Advance(0.9f);
        Assert.Null(s.ads.showing);
        Assert.Equal(pausedAt, Time.time);
        s.host.Advance(0.15f);
        Assert.Equal(AdFormat.Interstitial, s.ads.showing);
        // The pause ends when the ad opens, not when it closes, and the coins have not landed yet.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0f, SaveLoad.GameData.moneyCount);

        s.host.Advance(0.55f);
        Assert.False(s.popup.isShown);
        // Paid from the 3600 s set while the popup was up, not from the +300K it displayed. The ad
        // has not been closed at this point, so the payout does not depend on its closing.
        Assert.Equal(600000f, SaveLoad.GameData.moneyCount);
        Assert.True(s.Logged("[LocalAdsSDK] OnInterstitialShowEvent(adInfo={adUnit=loca********, format=interstitial, network=LocalAds, instance=local-1})"));
        Assert.True(s.Logged("[ANALYTICS] Ad event - Action: show, Ad type: interstitial, Ad network: LocalAds, Placement: ad_inter"));
        Assert.True(s.Logged("[ANALYTICS] Event: ad_inter"));
    }

    [Fact]
    public void An_interstitial_that_fails_to_open_hides_the_popup_unpaid_with_time_scale_1()
    {
        using var s = new AdsScene().Start();
        SaveLoad.GameData.secondsInGame = 600;
        s.ads.failNextShow = true;

        Assert.True(s.host.RunUntil(() => s.popup.isShown, s.config.interCooldown + 4));
        Assert.Equal(0f, Time.timeScale);
        // The limit leaves a little room over the popup's one second, at the end of which the
        // refused show happens.
        Assert.True(s.host.RunUntil(() => !s.popup.isShown, 1.2f));
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(s.ads.showing);
        // Gives a late payout time to arrive; a successful round has paid about 0.6 s after its ad
        // opens.
        s.host.Advance(1f);
        Assert.Equal(0f, SaveLoad.GameData.moneyCount);
    }

    /// <summary>A round that cannot end in an ad does not pause the game for nothing; it opens once one can follow.</summary>
    [Theory]
    [InlineData("not loaded")]
    [InlineData("cooldown")]
    public void A_round_that_cannot_show_an_interstitial_waits_instead_of_pausing_unpaid(string why)
    {
        using var s = new AdsScene().Start(interstitial: why != "not loaded");
        SaveLoad.GameData.secondsInGame = 600;
        if (why == "cooldown")
        {
            // A rewarded video closed 10 s before the loop fires restarts the cooldown.
            s.host.Advance(s.config.interCooldown + 3 - 10);
            s.offer.OnClick();
            s.ads.FinishCountdown();
            s.ads.Close();
        }

        // With a 30 s cooldown the video closes at about 23 s, so the next interstitial is allowed
        // at about 53 s. This wait ends near 37 s: after the loop's round is due at 33 s, but well
        // before the cooldown is over. The unloaded case simply waits the full 34 s.
        Assert.False(s.host.RunUntil(() => s.popup.isShown, s.config.interCooldown + 4 - (why == "cooldown" ? 20 : 0)));
        // The round is kept, not dropped, which is why the ad can follow below without another
        // full loop.
        Assert.True(s.layer.adsController.roundWaiting);
        Assert.Equal(1f, Time.timeScale);

        if (why == "not loaded") s.ads.CompleteLoad(AdFormat.Interstitial, true);
        // From about 37 s, 25 s reach past the end of the cooldown at 53 s plus the popup's
        // second. Once a missing ad has loaded, only that second remains, so 2 s are enough.
        Assert.True(s.host.RunUntil(() => s.ads.showing == AdFormat.Interstitial, why == "cooldown" ? 25 : 2));
        s.host.Advance(1f);
        Assert.Equal(100000f, SaveLoad.GameData.moneyCount);
    }

    [Fact]
    public void No_card_opens_over_a_rewarded_video_and_the_card_that_opens_after_it_is_paid()
    {
        using var s = new AdsScene().Start();
        SaveLoad.GameData.secondsInGame = 600;
        // The video opens a little before the loop fires, and the player sits through it without pressing.
        s.host.Advance(s.config.interCooldown);
        s.offer.OnClick();
        Assert.Equal(AdFormat.Rewarded, s.ads.showing);
        // The 20 s span the moment the loop fires and also let the video's own countdown run out,
        // so Close earns the reward without FinishCountdown.
        Assert.False(s.host.RunUntil(() => s.popup.isShown, 20));
        s.ads.Close();
        // Loads the next video, so that the click made while the card is up is not refused merely
        // for want of an ad.
        s.ads.CompleteLoad(AdFormat.Rewarded, true);
        Assert.Equal(1, s.done);

        // Closing the video restarted the cooldown, so the held round can open only after a whole
        // new one.
        Assert.True(s.host.RunUntil(() => s.popup.isShown, s.config.interCooldown + 2));
        // A video asked for while the card is up is dropped: its close would refuse the card's interstitial.
        s.offer.OnClick();
        Assert.Null(s.ads.showing);
        Assert.True(s.host.RunUntil(() => !s.popup.isShown, 3));
        Assert.Equal(100000f, SaveLoad.GameData.moneyCount);
    }

    [Fact]
    public void No_popup_opens_for_a_new_player_nor_while_the_player_presses_buttons()
    {
        var scene = new AdsScene();
        // The card is in no hurry here: it asks for the full quiet.
        scene.config = scene.config with { interFirstDelay = 120, interQuietAfterPress = 3, interPatience = 1000 };
        using var s = scene.Start();
        var button = RectTransform.Of(s.offer.gameObject).GetScreenRect().center;

        // A new player: the first rounds fall inside the first delay of play.
        Assert.False(s.host.RunUntil(() => s.popup.isShown, 100));
        SaveLoad.GameData.secondsInGame = 120;

        // A finger held on a button keeps the card away; it opens a few seconds after the release.
        s.host.Press(button);
        Assert.False(s.host.RunUntil(() => s.popup.isShown, 10));
        // Let go off the button: a click would start its video, and no card opens over a video.
        s.host.Release(button + new System.Numerics.Vector2(0, 200));
        Assert.Null(s.ads.showing);
        // The quiet of 3 s counts from the release, not from the press: nothing at 2.5 s, and the
        // popup must be up by 4 s.
        s.host.Advance(2.5f);
        Assert.False(s.popup.isShown);
        Assert.True(s.host.RunUntil(() => s.popup.isShown, 1.5f));
    }

    [Fact]
    public void A_player_who_keeps_tapping_gets_the_card_in_a_short_pause_once_it_has_waited_its_patience()
    {
        var scene = new AdsScene();
        scene.config = scene.config with { interQuietAfterPress = 3, interPatience = 20, interShortPause = 0.5f };
        using var s = scene.Start();
        var away = new System.Numerics.Vector2(Screen.width / 2f, Screen.height * 0.9f);

        // A tap every 2 s, never the quiet the card asks for: it waits its patience, then takes the next pause.
        float start = Time.unscaledTime, due = start + s.config.interCooldown + 3, lastTap = 0;
        bool opened = false;
        while (!opened && Time.unscaledTime - start < 200)
        {
            s.host.Tap(away);
            lastTap = Time.unscaledTime;
            // Stops as soon as the popup opens, which leaves lastTap at the last tap before it. A
            // 2 s gap is shorter than the 3 s quiet but longer than the 0.5 s short pause.
            opened = s.host.RunUntil(() => s.popup.isShown, 2f);
        }
        Assert.True(opened, "the card never opened for a tapping player");
        float openedAt = Time.unscaledTime;
        // The 3 s of slack cover the rest of a tap interval, since patience can run out just after
        // a tap.
        Assert.InRange(openedAt, due + s.config.interPatience, due + s.config.interPatience + 3);
        Assert.False(Input.GetMouseButton(0));
        Assert.InRange(openedAt - lastTap, s.config.interShortPause, 2f);
    }

    [Fact]
    public void The_card_counts_a_few_seconds_down_before_its_ad()
    {
        var scene = new AdsScene();
        scene.config = scene.config with { interPopupLead = 3 };
        using var s = scene.Start();
        Assert.True(s.host.RunUntil(() => s.popup.isShown, s.config.interCooldown + 4));
        var shown = new List<string> { s.popup._countdown!.text };
        // The cap of 400 texts keeps the list bounded; normally the loop ends when the ad shows.
        while (s.ads.showing is null && shown.Count < 400)
        {
            s.host.Step();
            // Only changes are recorded, so each number appears once however many frames it stays,
            // and a skipped or extra number fails the comparison.
            if (shown[^1] != s.popup._countdown.text) shown.Add(s.popup._countdown.text);
        }
        Assert.Equal(new[] { "The ad starts in 3", "The ad starts in 2", "The ad starts in 1" }, shown);
        Assert.Equal(AdFormat.Interstitial, s.ads.showing);
    }

    public static TheoryData<string, int> PressesOnTheAd() => new()
    {
        { "a tap in its first second", 0 },
        { "a press begun on the card and let go on the ad", 0 },
        { "a tap after its first second", 1 },
        { "taps all through it", 1 },
    };

    /// <summary>Presses aimed at the game are no clicks on the ad, and one ad is clicked at most once.</summary>
    [Theory]
    [MemberData(nameof(PressesOnTheAd))]
    public void The_placeholder_ad_counts_at_most_one_click_and_none_from_presses_aimed_at_the_game(string presses, int clicks)
    {
        using var s = new AdsScene().Start();
        int raised = 0;
        s.ads.InterstitialClicked += _ => raised++;
        var middle = new System.Numerics.Vector2(Screen.width / 2f, Screen.height * 0.8f);
        Assert.True(s.host.RunUntil(() => s.popup.isShown, s.config.interCooldown + 5));
        // The button goes down before the ad exists and stays down until the release in the switch
        // below.
        if (presses == "a press begun on the card and let go on the ad") s.host.Press(middle);
        Assert.True(s.host.RunUntil(() => s.ads.showing == AdFormat.Interstitial, 2));

        switch (presses)
        {
            case "a tap in its first second":
                // The ad ignores presses in its first second: 0.8 s falls inside it, and the 1.1 s
                // used below falls outside.
                s.host.Advance(0.8f);
                s.host.Tap(middle);
                break;
            case "a press begun on the card and let go on the ad":
                s.host.Advance(1.5f);
                s.host.Release(middle);
                break;
            case "a tap after its first second":
                s.host.Advance(1.1f);
                s.host.Tap(middle);
                break;
            default:
                // Twenty taps 0.2 s apart cover about 4 s, so the early ones are ignored and many
                // later ones could count.
                for (int i = 0; i < 20; i++)
                {
                    s.host.Tap(middle);
                    s.host.Advance(0.2f);
                }
                break;
        }
        Assert.Equal(AdFormat.Interstitial, s.ads.showing);
        // The event only has to fire between once and once per tap, or not at all when no click is
        // expected. The exact limit of one click is checked on the two log lines below.
        Assert.InRange(raised, clicks, clicks == 0 ? 0 : 20);
        Assert.Equal(clicks, s.CountLogged("OnInterstitialClickedEvent"));
        Assert.Equal(clicks, s.CountLogged("[ANALYTICS] Ad event - Action: clicked, Ad type: interstitial"));
    }

    [Fact]
    public void Cooldown_boundary_ShowInterstitial_shows_where_CanShowInterstitial_still_says_no()
    {
        using var s = new AdsScene();
        s.host.frameTime = 1f / 16f; // exact in binary, so game time lands on the boundary exactly
        s.Start();
        s.offer.OnClick();
        s.ads.FinishCountdown();
        s.ads.Close();
        s.ads.CompleteLoad(AdFormat.Rewarded, true);
        float closedAt = s.manager.lastAdShowTime;
        Assert.Equal(Time.time, closedAt);

        // 479 frames of 1/16 s make 29.9375 s, one frame short of the cooldown, where both methods
        // must refuse.
        s.host.Step(30 * 16 - 1);
        Assert.False(s.manager.CanShowInterstitial());
        int refused = 0;
        s.manager.ShowInterstitial(null, () => refused++);
        Assert.Equal(1, refused);

        s.host.Step();
        Assert.Equal(30f, Time.time - closedAt);
        // At exactly 30 s the two methods differ: CanShowInterstitial needs more than the
        // cooldown, while ShowInterstitial accepts an equal time. The refusal count staying at 1
        // shows the second call got through.
        Assert.False(s.manager.CanShowInterstitial());
        s.manager.ShowInterstitial(null, () => refused++);
        Assert.Equal(1, refused);
        Assert.Equal(AdFormat.Interstitial, s.ads.showing);
    }

    [Fact]
    public void ShowInterstitial_of_the_controller_starts_the_routine_only_when_the_manager_could_show()
    {
        using var s = new AdsScene().Start();
        int calls = 0;
        // Both callbacks raise the same counter, so the zero at the end proves that neither ran,
        // not even for this refused call.
        s.layer.adsController.ShowInterstitial(() => calls++, () => calls++);
        s.host.Step();
        Assert.False(s.popup.isShown); // still inside the cooldown

        // Just past the cooldown, but before the loop's own round about 3 s after it, so the popup
        // below comes from the direct call.
        s.host.Advance(s.config.interCooldown + 0.1f);
        s.layer.adsController.ShowInterstitial(() => calls++, () => calls++);
        Assert.True(s.popup.isShown);
        s.host.Advance(1.1f);
        Assert.Equal(AdFormat.Interstitial, s.ads.showing);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_remote_cooldown_replaces_the_tuning_value_when_a_controller_registers_unless_it_is_0()
    {
        using var s = new AdsScene().Start();
        Assert.Equal(30f, s.manager.interTimer);
        // Changing the saved value does nothing by itself; it is taken over when the next scene's
        // controller registers with the surviving manager.
        SaveLoad.GameData.adTimer = 45;
        SceneManager.LoadScene(AdsScene.B);
        s.host.Step(2);
        Assert.Equal(45f, s.manager.interTimer);
        SaveLoad.GameData.adTimer = 0;
        SceneManager.LoadScene(AdsScene.A);
        s.host.Step(2);
        // Zero means no remote value, so the manager keeps the 45 it already has and does not go
        // back to 30.
        Assert.Equal(45f, s.manager.interTimer);
    }
}
