/*
 * Drives one small character state machine through the public Animator calls and checks which
 * state it lands in and how far through that state it is. GirlController builds the machine,
 * NewAnimator puts it on a fresh object in a reset engine, and Frames advances the static
 * GameLoop. A parameter set by a test has no effect until a frame is stepped, so tests set, step,
 * then read. The theory over short scripts covers the transitions; the facts cover trigger
 * lifetime, restarts, clip timing and the builder's checks.
 */
using Cradle.Engine;

namespace Cradle.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 0.02f;

    // A girl's machine: idle by default, running on "move" from anywhere, a one-shot "born" reaction that returns by
    // itself, sitting while a bool holds, walking while a float is above a threshold.
    private static AnimatorController GirlController()
    {
        // Idle is added first and no call names a default state, yet a new animator rests in it.
        // The second argument is the state's length in seconds, which the timing tests divide by.
        var c = new AnimatorController("Girl");
        c.AddState("Idle", 1f);
        c.AddState("Running", 0.6f);
        c.AddState("Born", 1f, loop: false);
        c.AddState("Sit", 2f);
        c.AddState("Walk", 0.8f);
        // Reachable from every state; NotToSelf stops a second "move" from restarting Running
        // while it already plays.
        c.AddAnyStateTransition("Running").WhenTrigger("move").NotToSelf();
        c.AddTransition("Running", "Idle").WhenTrigger("idle");
        c.AddTransition("Idle", "Born").WhenTrigger("born");
        c.AddTransition("Born", "Idle").AfterExitTime(1f);
        c.AddTransition("Idle", "Sit").WhenBool("sitting", true);
        c.AddTransition("Sit", "Idle").WhenBool("sitting", false);
        // This pair shares the threshold 0.1: speed 0.5 enters Walk and speed 0 leaves it.
        c.AddTransition("Idle", "Walk").WhenFloatGreater("speed", 0.1f);
        c.AddTransition("Walk", "Idle").WhenFloatLess("speed", 0.1f);
        return c;
    }

    private static Animator NewAnimator()
    {
        // The loop is static, so the reset must come before the object is created; otherwise
        // objects of an earlier test would still be stepped.
        GameLoop.ResetAll();
        var animator = new GameObject("girl").AddComponent(new Animator(GirlController()));
        GameLoop.Step(Frame);
        return animator;
    }

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) GameLoop.Step(Frame);
    }

    [Theory]
    [InlineData("", "Idle")]
    [InlineData("trigger move", "Running")]
    [InlineData("trigger move; trigger idle", "Idle")]
    [InlineData("trigger born", "Born")]
    [InlineData("trigger move; trigger born", "Running")]     // born is only heard in Idle
    [InlineData("bool sitting true", "Sit")]
    [InlineData("bool sitting true; bool sitting false", "Idle")]
    [InlineData("float speed 0.5", "Walk")]
    [InlineData("float speed 0.5; float speed 0", "Idle")]
    [InlineData("play Running", "Running")]
    [InlineData("play Sit", "Idle")]                          // Sit leaves at once while "sitting" is false
    public void ParametersDriveTheStateMachine(string script, string expected)
    {
        // Steps are separated by "; " and their words by spaces. The empty script has no steps, so
        // it checks the state the machine begins in.
        var animator = NewAnimator();
        foreach (var step in script.Split("; ", StringSplitOptions.RemoveEmptyEntries))
        {
            var w = step.Split(' ');
            switch (w[0])
            {
                case "trigger": animator.SetTrigger(w[1]); break;
                case "bool": animator.SetBool(w[1], bool.Parse(w[2])); break;
                case "float": animator.SetFloat(w[1], float.Parse(w[2], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "play": animator.Play(w[1]); break;
            }
            // One frame after each step lets its transition happen before the next step is
            // applied, so "trigger move; trigger idle" goes through Running and back.
            Frames(1);
        }

        Assert.Equal(expected, animator.GetCurrentStateName());
        Assert.True(animator.IsInState(expected));
    }

    [Fact]
    public void TriggersWaitUntilATransitionConsumesThem()
    {
        var animator = NewAnimator();
        animator.SetTrigger("idle"); // nothing in Idle listens to it
        Frames(3);
        Assert.Equal("Idle", animator.GetCurrentStateName());
        Assert.True(animator.IsTriggerSet("idle"));

        animator.SetTrigger("move");
        Frames(1);
        Assert.Equal("Running", animator.GetCurrentStateName());
        Assert.False(animator.IsTriggerSet("move"));
        // "idle" was set while in Idle, where no transition listens to it, and stayed set through
        // Running's first frame. Only one transition is taken per frame here, which is why a
        // second frame is needed.
        Frames(1); // the waiting "idle" fires now
        Assert.Equal("Idle", animator.GetCurrentStateName());
        Assert.False(animator.IsTriggerSet("idle"));

        animator.SetTrigger("move");
        // Withdrawn before any frame has run, so the machine never sees it.
        animator.ResetTrigger("move");
        Frames(1);
        Assert.Equal("Idle", animator.GetCurrentStateName());
    }

    [Fact]
    public void AnyStateTransitionThatMayNotRestartLeavesTheStateRunning()
    {
        var animator = NewAnimator();
        animator.SetTrigger("move");
        Frames(10);
        animator.SetTrigger("move");
        Frames(1);
        // Eleven frames have run. The one that enters Running adds no time, so ten count: 10 ×
        // 0.02 = 0.2 s. A restart by the second trigger would have put it back to 0.
        Assert.Equal(10 * Frame, animator.stateTime, 4); // entered on the first of those frames, never restarted
    }

    [Fact]
    public void OneShotClampsAndReturnsAtItsExitTime()
    {
        var animator = NewAnimator();
        animator.SetTrigger("born");
        Frames(1);
        // The frame above only enters Born. These 25 add 0.5 s of its 1 s length, hence 0.5 below.
        Frames(25);
        Assert.Equal("Born", animator.GetCurrentStateName());
        Assert.Equal(0.5f, animator.normalizedTime, 3);

        // Another 0.5 s brings Born to exit time 1, and the same frame already shows Idle at time
        // 0.
        Frames(25);
        Assert.Equal("Idle", animator.GetCurrentStateName());
        Assert.Equal(0f, animator.normalizedTime, 3);
    }

    [Theory]
    [InlineData(1f, 45, 0.5f, 1.5f)]       // 0.9 s of a 0.6 s loop
    [InlineData(2f, 40, 0.6667f, 2.6667f)] // twice as fast: 1.6 s worth
    [InlineData(0f, 45, 0.0f, 0.0f)]   // frozen
    public void LoopingStateWrapsItsNormalizedTime(float speed, int frames, float expectedNormalized, float expectedTotal)
    {
        var animator = NewAnimator();
        // Play enters the state without spending a frame, unlike a trigger, so all the frames
        // below count: 45 × 0.02 / 0.6 = 1.5.
        animator.Play("Running");
        animator.speed = speed;
        Frames(frames);

        Assert.Equal(expectedTotal, animator.totalNormalizedTime, 3);
        // The total keeps counting loops while this value holds only the fraction: 2.6667 becomes
        // 0.6667.
        Assert.Equal(expectedNormalized, animator.normalizedTime, 3);
        Assert.Equal("Running", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void ControllerBuilderRejectsUnknownAndDuplicateStates()
    {
        var c = new AnimatorController("Baby");
        c.AddState("0");
        Assert.Throws<ArgumentException>(() => c.AddState("0"));
        Assert.Throws<ArgumentException>(() => c.AddTransition("0", "9"));
        // The only state added is the default, and the rejected calls above did not change that.
        Assert.Equal("0", c.defaultState?.name);
    }
}
