using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Tests.Rewards.Ads;

/// <summary>Screens the floor opens by itself wait for the player's finger instead of taking its tap.</summary>
public class QuietOpenerTests
{
    public static TheoryData<string> Screens => new() { "tutorial item", "gold baby" };

    private static void Ask(BonusFloor f, string screen)
    {
        if (screen == "tutorial item") f.bonuses.SpawnAutoClickItem();
        else
        {
            // The registry's bonuses are the ones a gold baby finds at her birth.
            f.floor.bonuses._bonusGoldBaby = f.bonuses._bonusGoldBaby;
            f.bonuses.SpawnGoldBaby();
        }
    }

    private static bool IsOpen(BonusFloor f, string screen) =>
        screen == "tutorial item" ? f.bonuses._screenBlock!.activeSelf : f.bonuses._bonusGoldBaby._view.activeSelf;

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_due_under_a_held_tap_opens_after_the_release_and_a_pause_and_the_tap_still_clicks(string screen)
    {
        using var f = new BonusFloor(d => d.autoClickBonusWasActivated = screen != "tutorial item", firstGirlOpen: screen != "tutorial item");
        // A button of the floor under the screens (an upgrade, the resort button...).
        var canvas = Ui.ScreenCanvas("UnderTheScreens", sortingOrder: 0);
        var button = Ui.Button(canvas, "Upgrade", Ui.Center, Vector2.Zero, new Vector2(400, 200), Color.White);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++, button);
        f.host.Step();
        var at = button.rectTransform.GetScreenRect().center;

        f.host.Press(at);
        Ask(f, screen);
        f.host.Advance(f.config.firstBonusAfterMiniGameSpawnDelay + 1f);
        Assert.False(IsOpen(f, screen)); // never under a finger that is down

        f.host.Release(at);
        Assert.Equal(1, clicks);
        f.host.Advance(f.config.interShortPause / 2);
        Assert.False(IsOpen(f, screen)); // a finger just lifted may be coming back
        Assert.True(f.host.RunUntil(() => IsOpen(f, screen), 2f), "the screen opens once the finger has rested");

        // Opened, it takes the presses that begin now as it did before.
        int before = clicks;
        f.host.Tap(at);
        Assert.Equal(before, clicks);
    }
}
