/*
 * Tests the ways a tap moves a girl's birth timer forward: a direct call, auto click and a real
 * press through the camera, along with the cooldown, the tap hint and the baby slide. Each test
 * uses an open first girl with very slow births, so changes of the timer can be measured without a
 * birth resetting it. The timer also grows with game time, so tests that run frames subtract that
 * time or allow for it. The producer's canClick is false while a cooldown runs.
 */
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests.Floor;

public class TappingTests
{
    /// <summary>
    /// A single band gives levels 1 to 20 a 100 s cycle, far longer than the few seconds a test
    /// here runs.
    /// </summary>
    private static MainConfig SlowBirths()
    {
        return FloorFixture.DefaultMain() with { birthTimeSettings = [FloorFixture.Band(1, 20, 100)] };
    }

    /// <summary>
    /// Only girl 0 gets a level; further girls exist but stay locked.
    /// </summary>
    private static FloorFixture OpenFloor(int girls = 1) =>
        new(girls: girls, save: l => l.girlsLevels[0] = 1, mainConfig: SlowBirths());

    [Fact]
    public void A_second_tap_within_the_cooldown_is_ignored_and_one_after_it_counts()
    {
        using var f = OpenFloor();
        var girl = f.Girl(0);
        var producer = f.producers[0];

        float before = girl._currentBabyTimer;
        producer.AddBabyProduceTime();
        Assert.Equal(before + 1, girl._currentBabyTimer);
        Assert.Equal(1, producer._heartsFx.particleCount);

        // No frame has run since the first tap, so the cooldown is still on and neither the timer
        // nor the hearts may change.
        producer.AddBabyProduceTime();
        Assert.Equal(before + 1, girl._currentBabyTimer);
        Assert.Equal(1, producer._heartsFx.particleCount);

        // The cooldown must be over within 0.55 s. The timer is read again because game time has
        // moved it meanwhile.
        f.host.Advance(0.55f);
        before = girl._currentBabyTimer;
        producer.AddBabyProduceTime();
        Assert.Equal(before + 1, girl._currentBabyTimer);
    }

    [Fact]
    public void Auto_click_adds_its_amount_every_delay_on_top_of_game_time_and_starts_no_cooldown()
    {
        using var f = OpenFloor();
        var girl = f.Girl(0);
        var producer = f.producers[0];

        float before = girl._currentBabyTimer;
        // The arguments are the delay and the amount: taps at 0.5, 1.0, 1.5 and 2.0 s add 1 each.
        producer.ActivateAutoClick(0.5f, 1f);
        int frames = 126; // 2.1 s: four automatic taps
        f.host.Step(frames);

        // Game time is taken out, leaving only what the automatic taps added.
        float gained = girl._currentBabyTimer - before - frames * f.host.frameTime;
        Assert.InRange(gained, 3.99f, 4.01f);
        Assert.True(producer.canClick);
    }

    [Fact]
    public void Ending_auto_click_during_a_cooldown_stops_the_automatic_taps_and_the_cooldown_still_ends()
    {
        using var f = OpenFloor();
        var girl = f.Girl(0);
        var producer = f.producers[0];
        producer.ActivateAutoClick(0.5f, 1f);
        f.host.Advance(0.3f);

        // The manual tap starts a cooldown and auto click ends in the same frame, so stopping one
        // must not cancel the other.
        producer.AddBabyProduceTime();
        producer.DisableAutoClick();
        float before = girl._currentBabyTimer;
        // Long enough for two more automatic taps had they gone on, and for the cooldown to end.
        f.host.Advance(1.2f);
        Assert.InRange(girl._currentBabyTimer - before, 1.19f, 1.23f); // game time only

        before = girl._currentBabyTimer;
        producer.AddBabyProduceTime();
        Assert.Equal(before + 1, girl._currentBabyTimer);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_tap_hint_hidden_by_auto_click_returns_only_before_the_first_baby(bool firstBabyBorn, bool hintBack)
    {
        using var f = OpenFloor();
        FloorFixture.Data.enableStars = true;
        f.Level.girlsFirstBabyBorn[0] = firstBabyBorn;
        var hint = f.producers[0]._tutorialGirlTap!;
        hint.SetActive(true);

        f.producers[0].ActivateAutoClick(0.5f, 1f);
        Assert.False(hint.activeSelf);
        f.producers[0].DisableAutoClick();
        Assert.Equal(hintBack, hint.activeSelf);
    }

    /// <summary>
    /// Where the press goes; the collider and nothing cases still watch girl 0, to show that her
    /// timer gets no tap.
    /// </summary>
    public enum TapCase { OnOpenGirl, ColliderOff, LockedGirl, Nothing }

    [Theory]
    [InlineData(TapCase.OnOpenGirl, true)]
    [InlineData(TapCase.ColliderOff, false)]
    [InlineData(TapCase.LockedGirl, false)]
    [InlineData(TapCase.Nothing, false)]
    public void A_press_reaches_the_producer_through_the_camera_ray(TapCase tap, bool counted)
    {
        using var f = OpenFloor(girls: 2);
        int target = tap == TapCase.LockedGirl ? 1 : 0;
        if (tap == TapCase.ColliderOff) f.producers[0].EnableCollider(false);
        var girl = f.Girl(target);
        float before = girl._currentBabyTimer;
        var screen = tap == TapCase.Nothing ? new System.Numerics.Vector2(5, 5) : f.ScreenPosOf(target);

        f.host.Press(screen);
        // A counted tap starts the cooldown, so canClick is the opposite of counted.
        Assert.Equal(!counted, f.producers[target].canClick);
        float gained = girl._currentBabyTimer - before;
        // The press runs game time too, so up to 0.02 s is allowed on top of the tap's 1.
        if (counted) Assert.InRange(gained, 1f, 1.02f);
        else Assert.InRange(gained, 0f, 0.02f);
    }

    [Fact]
    public void Holding_the_pointer_counts_once()
    {
        using var f = OpenFloor();
        var girl = f.Girl(0);
        float before = girl._currentBabyTimer;
        f.host.Press(f.ScreenPosOf(0));
        f.host.Advance(1); // held past the cooldown
        // A repeat tap after the cooldown would bring the gain to about 3.
        Assert.InRange(girl._currentBabyTimer - before, 2f, 2.05f); // one tap plus 1 s of game time
    }

    [Fact]
    public void A_slide_keeps_the_baby_collider_off_for_its_first_half()
    {
        using var f = OpenFloor();
        var slider = f.producers[0].GetComponentInChildren<BabySlider>(true)!;
        var container = new GameObject("Container").AddComponent<ProbeContainer>();

        slider.MoveBaby(container);
        Assert.Equal(new[] { false }, container.colliderStates);
        // The checks sit 0.05 s before and 0.05 s after the halfway point, so the collider must
        // switch on between them.
        f.host.Advance(slider._movementTime * 0.5f - 0.05f);
        Assert.Equal(new[] { false }, container.colliderStates);
        f.host.Advance(0.1f);
        Assert.Equal(new[] { false, true }, container.colliderStates);
    }

    /// <summary>
    /// Logs the collider switches in order instead of carrying them out, so a repeated or early
    /// call shows up in the list.
    /// </summary>
    private sealed class ProbeContainer : BabyContainer
    {
        public readonly List<bool> colliderStates = new();
        public override void ActivateCollider(bool enable) => colliderStates.Add(enable);
    }
}
