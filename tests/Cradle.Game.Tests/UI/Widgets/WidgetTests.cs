/*
 * Exercises single UI widgets built by hand on bare game objects, with no scene loaded. Each test
 * creates a GameTestHost before its objects, wires the widget's fields itself, then moves time
 * with Step or Advance and reads the result from the widget's text, image or transform.
 * Routines.Count is shared static state, used to tell whether a counter has left a routine
 * running.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Game.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// Puts the counter and its text on the same object. The "$" ends up in front of the number, so
    /// a count of 500 reads "$500".
    /// </summary>
    private static TextCounter Counter(bool active = true)
    {
        var go = new GameObject("Counter", active);
        var counter = go.AddComponent<TextCounter>();
        counter._text = go.AddComponent<Text>();
        counter._additionalText = "$";
        return counter;
    }

    [Fact]
    public void An_inactive_counter_shows_the_new_count_at_once()
    {
        using var t = new GameTestHost();
        var counter = Counter(active: false);
        // Taken before SetCount, so an equal number afterwards shows that no routine was left on
        // the inactive object. No step runs in between, so the text has to be right immediately.
        int routines = Routines.Count;

        counter.SetCount(500, true);

        Assert.Equal("$500", counter._text.text);
        Assert.Equal(500, counter.count);
        Assert.Equal(routines, Routines.Count);
    }

    /// <summary>
    /// The frame times range from small steps to ones that don't divide a second evenly, where a
    /// count could overshoot or stop short. Forty steps cover about 0.67 s at 1/60 and 12 s at 0.3.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 7f)]
    [InlineData(0.3f)]
    public void A_count_ends_exactly_on_its_target_whatever_the_frame_times(float frameTime)
    {
        using var t = new GameTestHost();
        t.host.frameTime = frameTime;
        var counter = Counter();
        var shown = new List<string>();

        counter.SetCount(1000, true);
        // The text is recorded before each step, so shown[0] is what SetCount displays before a
        // frame has passed.
        for (int i = 0; i < 40; i++) { shown.Add(counter._text.text); t.host.Step(); }

        Assert.Equal("$0", shown[0]);
        Assert.Equal("$1K", counter._text.text);
        Assert.Equal(0, Routines.Count);
    }

    [Fact]
    public void The_count_runs_on_real_time_and_the_later_of_two_overlapping_counts_decides()
    {
        using var t = new GameTestHost();
        // With scaled time stopped, the counts can finish only if they run on unscaled time.
        Time.timeScale = 0;
        var counter = Counter();

        counter.SetCount(1000, true);
        t.host.Advance(0.1f);
        // Starts 0.1 s after the first count, towards a lower target. By 0.5 s in total the text
        // must show 50, not 1000, and neither count may still have a routine.
        counter.SetCount(50, true);
        t.host.Advance(0.4f);

        Assert.Equal("$50", counter._text.text);
        Assert.Equal(0, Routines.Count);
    }

    [Fact]
    public void The_floating_price_resets_rises_and_fades()
    {
        using var t = new GameTestHost();
        TextFade fade;
        // The position and _text are set inside the Build scope. Once it closes the text is
        // already transparent, before any frame has run.
        using (World.Build())
        {
            var go = new GameObject("Price");
            go.transform.position = new Vector3(1, 2, 3);
            fade = go.AddComponent<TextFade>();
            fade._text = go.AddComponent<Text>();
        }
        Assert.Equal(0, fade._text.alpha);

        fade.ResetState();
        fade.SetText("+15");
        fade.MoveUp(1, 1);
        fade.Fade(1);
        Assert.Equal(1, fade._text.alpha);
        t.host.Advance(0.5f);
        // Interrupts the rise and fade halfway. The reset must restore both the starting position
        // and full alpha, or a reused price would begin too high and half faded.
        fade.ResetState();
        Assert.Equal(new Vector3(1, 2, 3), fade.transform.position);
        Assert.Equal(1, fade._text.alpha);
        fade.MoveUp(1, 1);
        fade.Fade(1);
        t.host.Advance(1.1f);

        Assert.Equal("+15", fade._text.text);
        // One unit above the starting Y of 2. A rise continuing from the interrupted position
        // would end higher.
        Assert.Equal(3f, fade.transform.position.Y, 4);
        Assert.Equal(0, fade._text.alpha);
    }

    /// <summary>
    /// The false case leaves _iconBg null, so both switches must work without it and the unattached
    /// image must stay black.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ButtonView_switches_interactivity_sprite_icon_background_and_lettering(bool withIconBg)
    {
        using var t = new GameTestHost();
        var go = new GameObject("Buy");
        var view = go.AddComponent<ButtonView>();
        view._button = go.AddComponent<Button>();
        view._buttonImage = go.AddComponent<Image>();
        view._enabledButtonSprite = Sprite.Get("green");
        view._disabledButtonSprite = Sprite.Get("grey");
        view._text = new GameObject("Label").AddComponent<Text>();
        // The two materials differ in colour, so the label's colour reveals which one is applied.
        view._textEnabledMaterial = new FontMaterial { color = Color.White };
        view._textDisabledMaterial = new FontMaterial { color = new Color(0.5f, 0.5f, 0.5f) };
        var iconBg = new GameObject("IconBg").AddComponent<Image>();
        iconBg.color = Color.Black;
        if (withIconBg) view._iconBg = iconBg;
        view._iconBgDisabledColor = new Color(0.3f, 0.3f, 0.3f);

        view.SetDisabled();
        Assert.False(view._button!.interactable);
        Assert.Same(view._disabledButtonSprite, view._buttonImage!.sprite);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), view._text!.color);
        Assert.Equal(withIconBg ? new Color(0.3f, 0.3f, 0.3f) : Color.Black, iconBg.color);

        view.SetEnabled();
        Assert.True(view._button.interactable);
        Assert.Same(view._enabledButtonSprite, view._buttonImage.sprite);
        Assert.Equal(Color.White, view._text.color);
    }

    [Fact]
    public void WidgetProgress_empties_over_its_time_and_hides_itself()
    {
        using var t = new GameTestHost();
        var go = new GameObject("Progress");
        var progress = go.AddComponent<WidgetProgress>();
        progress._fg = new GameObject("Fg").AddComponent<Image>();

        progress.Activate(1f);
        t.host.Advance(0.5f);
        Assert.Equal(0.5f, progress._fg.fillAmount, 1);
        Assert.True(go.activeSelf);
        // Brings the total to 1.05 s, just past the 1 s given to Activate. The fill must then be
        // exactly 0 and the widget's own object inactive, not just the foreground image.
        t.host.Advance(0.55f);
        Assert.Equal(0, progress._fg.fillAmount);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void RotatorAnimation_with_one_rotation_keeps_turning_towards_it_while_active()
    {
        using var t = new GameTestHost();
        RotatorAnimation anim;
        using (World.Build())
        {
            // The rotation and its time are paired by index and set before the Build scope closes:
            // 90 degrees about Y in 0.5 s.
            anim = new GameObject("Sign").AddComponent<RotatorAnimation>();
            anim._rotations = new[] { new Vector3(0, 90, 0) };
            anim._times = new[] { 0.5f };
        }
        t.host.Advance(0.6f);
        Assert.Equal(90f, anim.transform.localEulerAngles.Y, 1);

        // Turns the sign back by hand after the first rotation has had time to finish. Reaching 90
        // degrees again shows that the animation keeps running with a single entry instead of
        // stopping after one pass.
        anim.transform.localRotation = Quaternion.Identity;
        t.host.Advance(0.5f);
        Assert.Equal(90f, anim.transform.localEulerAngles.Y, 1);
    }
}
