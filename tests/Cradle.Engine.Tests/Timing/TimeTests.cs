/*
 * Checks the values that game code reads from Time: clamping and scaling of the frame delta, the
 * number of fixed steps, and the reset. Time is static state, so the expected totals count on each
 * test starting from zero; the last test shows that GameLoop.ResetAll restores it.
 */
namespace Cradle.Engine.Tests.Timing;

public sealed class TimeTests : EngineTest
{
    private sealed class FixedCounter : Component
    {
        public int steps;
        public float lastDelta;
        protected override void FixedUpdate() { steps++; lastDelta = Time.deltaTime; }
    }

    [Theory]
    [InlineData(5f, 1f, 0.1f, 0.1f)]      // a breakpoint: cut to the maximum
    [InlineData(0.05f, 2f, 0.05f, 0.1f)]
    [InlineData(0.05f, 0f, 0.05f, 0f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    public void Frame_delta_is_clamped_and_scaled(float realDelta, float scale, float unscaled, float scaled)
    {
        Time.timeScale = scale;

        // The unscaled delta is held between 0 and 0.1 s, so -1 gives 0; the scaled one follows
        // timeScale, as in 0.05 × 2 = 0.1.
        GameLoop.Step(realDelta);

        Assert.Equal(unscaled, Time.unscaledDeltaTime, 5);
        Assert.Equal(scaled, Time.deltaTime, 5);
        Assert.Equal(unscaled, Time.unscaledTime, 5);
        Assert.Equal(scaled, Time.time, 5);
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(1f, 49, 51)]
    [InlineData(0.5f, 24, 26)]
    public void Fixed_steps_follow_game_time_and_stop_at_time_scale_zero(float scale, int min, int max)
    {
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        Time.timeScale = scale;

        host.Advance(1f);

        // One second holds about 50 fixed steps at scale 1 and 25 at 0.5; the range allows one
        // step either way as frame times add up. At scale 0 the count must be exactly 0.
        Assert.InRange(counter.steps, min, max);
    }

    [Fact]
    public void Delta_time_reads_the_fixed_step_inside_fixed_steps()
    {
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        // A frame time unlike the fixed step lets the two readings of deltaTime be told apart.
        host.frameTime = 0.05f;

        host.Step(2);

        Assert.True(counter.steps > 0);
        Assert.Equal(Time.fixedDeltaTime, counter.lastDelta);
        Assert.Equal(0.05f, Time.deltaTime, 5);
    }

    [Fact]
    public void Frame_count_and_times_reset_with_the_loop()
    {
        host.Step(3);
        Assert.Equal(3, Time.frameCount);
        Time.timeScale = 0.5f;

        GameLoop.ResetAll();

        Assert.Equal(0, Time.frameCount);
        Assert.Equal(0f, Time.time);
        Assert.Equal(1f, Time.timeScale);
    }
}
