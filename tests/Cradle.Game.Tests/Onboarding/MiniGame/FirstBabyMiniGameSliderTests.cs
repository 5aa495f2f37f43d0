/*
 * Exercises the tap mini-game slider through a real frame loop: which target zone is current, what
 * counts as a hit, and what the texts, tip and progress bar show. Each test makes a Game, which
 * builds the slider through MiniGameRig, steps one frame and activates it with callbacks that
 * count taps and completions. Tests then press either by calling CheckTap with an x position on
 * the bar, or by a host tap that leaves the position to the swinging pointer. Effects that take
 * time are read only after the host has been advanced.
 */
using Cradle.Engine;

namespace Cradle.Game.Tests.Onboarding;

public class FirstBabyMiniGameSliderTests
{
    private sealed class Game : IDisposable
    {
        /// <summary>
        /// The field initialiser runs before the constructor body, so the host exists by the time
        /// objects are built.
        /// </summary>
        public readonly GameTestHost test = new();
        public readonly FirstBabyMiniGameSlider slider;
        public int taps, completions;

        public Game(float zoneWidth = 100f)
        {
            // The save is static, so a fresh one is put in before the slider is built; otherwise
            // data left by another test could reach it.
            SaveLoad.GameData = new GameData();
            using (World.Build())
                slider = MiniGameRig.Slider(new GameObject("Canvas").AddComponent<Canvas>().transform, zoneWidth);
            test.host.Step();
            slider.Activate(() => taps++, () => completions++);
        }

        /// <summary>
        /// Looked up again on each use: after a hit, Centre and Half already describe the next
        /// zone.
        /// </summary>
        public RectTransform Zone => slider._fills[slider.currentFillNumber];
        public float Centre => Zone.anchoredPosition.X;
        public float Half => Zone.sizeDelta.X / 2f;

        public void Dispose() => test.Dispose();
    }

    [Fact]
    public void Every_zone_lands_wholly_inside_the_bar_with_the_margin()
    {
        for (int seed = 0; seed < 40; seed++)
        {
            using var g = new Game(100f);
            // The constructor has already activated the slider once, so the seed is set before a
            // second Activate, whose zones are the ones checked. With a width of 100, a centre at
            // 175 puts the zone's far edge at 225.
            Cradle.Engine.Random.InitState(seed);
            g.slider.Activate(() => { }, () => { });
            foreach (var zone in g.slider._fills)
                Assert.InRange(zone.anchoredPosition.X, -175f, 175f);
        }
    }

    [Fact]
    public void Only_the_current_zone_shows()
    {
        using var g = new Game();
        Assert.Equal(0, g.slider.currentFillNumber);
        Assert.Equal(new[] { true, false, false }, g.slider._fills.Select(f => f.gameObject.activeSelf));
        g.slider.CheckTap(g.Centre);
        Assert.Equal(new[] { false, true, false }, g.slider._fills.Select(f => f.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(-1f, true)]   // left edge
    [InlineData(1f, true)]    // right edge
    [InlineData(0f, true)]
    [InlineData(-1.01f, false)]
    [InlineData(1.01f, false)]
    public void A_press_at_the_zone_edge_is_a_hit_and_just_outside_a_miss(float side, bool hit)
    {
        using var g = new Game();
        // Half is 50 here, so 1.01 lands 50.5 units from the centre, only half a unit outside the
        // zone.
        g.slider.CheckTap(g.Centre + side * g.Half);
        Assert.Equal(hit ? 1 : 0, g.slider.currentFillNumber);
        Assert.Equal(hit ? 1 : 0, g.taps);
    }

    [Fact]
    public void Three_hits_with_misses_between_fill_the_bar_in_thirds_and_complete_once()
    {
        using var g = new Game();
        var fills = new List<float>();
        for (int hit = 0; hit < 3; hit++)
        {
            g.slider.CheckTap(g.Centre + g.Half + 30f); // a miss changes nothing
            g.slider.CheckTap(g.Centre - g.Half - 30f);
            Assert.Equal(hit, g.slider.currentFillNumber);
            g.slider.CheckTap(g.Centre);
            // The fill is read 0.3 s after the hit, by when it must have reached its new third.
            g.test.host.Advance(0.3f);
            fills.Add(g.slider._topSliderFg.fillAmount);
        }
        Assert.Equal(new[] { 1f / 3f, 2f / 3f, 1f }, fills.ToArray(), new FloatNear());
        Assert.Equal((3, 1), (g.taps, g.completions));

        // A press after the third hit (the pause before the popup) does nothing.
        g.test.host.Tap(new System.Numerics.Vector2(270, 480));
        // The host tap goes through input, this call goes straight to the hit test; neither may
        // raise the counts.
        g.slider.CheckTap(0f);
        Assert.Equal((3, 1), (g.taps, g.completions));
    }

    [Fact]
    public void The_tip_fades_after_the_first_hit_and_a_hit_after_a_miss_swaps_the_texts()
    {
        using var g = new Game();
        // Three half widths from the centre is 150 units, 100 beyond the edge, so this is a miss.
        g.slider.CheckTap(g.Centre + 3 * g.Half);
        g.test.host.Step(2);
        Assert.True(g.slider._wrongText.gameObject.activeSelf);
        Assert.Equal(1f, g.slider._tipCanvasGroup.alpha);

        g.slider.CheckTap(g.Centre);
        g.test.host.Step(2);
        Assert.False(g.slider._wrongText.gameObject.activeSelf);
        Assert.True(g.slider._successText.gameObject.activeSelf);
        Assert.Contains(g.slider._successText.text, new[] { "AWESOME", "NICE!", "COOL" }.Select(Localization.Get));
        g.test.host.Advance(0.4f);
        Assert.Equal(0f, g.slider._tipCanvasGroup.alpha);

        // The miss text blinks twice and is gone about 1.4 s after its press.
        g.slider.CheckTap(g.Centre + 3 * g.Half);
        // The zone is now the second one. Checks at 1.3 s and 1.5 s bracket the moment the text
        // goes.
        g.test.host.Advance(1.3f);
        Assert.True(g.slider._wrongText.gameObject.activeSelf);
        g.test.host.Advance(0.2f);
        Assert.False(g.slider._wrongText.gameObject.activeSelf);
    }

    [Fact]
    public void A_press_anywhere_tests_where_the_swinging_pointer_is()
    {
        using var g = new Game(440f); // centred by the margins: the zone spans about −220 to 220
        g.test.host.Advance(0.5f);    // half way to −50°: the pointer is well inside
        float x = g.slider._pointer.anchoredPosition.X;
        Assert.InRange(x, -200f, -50f);
        Assert.Equal(x, g.slider._pointerCheck.anchoredPosition.X);
        // Both taps use this same screen point, yet one hits and one misses, so only the pointer's
        // position can decide.
        g.test.host.Tap(new System.Numerics.Vector2(100, 900));
        Assert.Equal((1, 1), (g.taps, g.slider.currentFillNumber));

        g.test.host.Advance(1.5f);    // at the swing's end (±50°, ±230): outside the zone
        g.test.host.Tap(new System.Numerics.Vector2(100, 900));
        Assert.Equal((1, 1), (g.taps, g.slider.currentFillNumber));
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values that compare as equal must share a hash code; with a tolerance, only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
