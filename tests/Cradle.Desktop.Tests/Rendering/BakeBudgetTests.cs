/*
 * Checks how a bake budget spreads work over frames: it refuses a scene in the first frame that
 * asks for it, then grants one take per frame number, and grants none in a held range. The tests
 * pass frame numbers in by hand, so no window or clock is involved.
 */
using System.Runtime.CompilerServices;
using Cradle.Desktop.Rendering;
using Cradle.Engine;

namespace Cradle.Desktop.Tests.Rendering;

public class BakeBudgetTests
{
    /// <summary>
    /// Skips the constructor, so no engine is set up; each call still gives a distinct object.
    /// </summary>
    private static Scene NewScene() => (Scene)RuntimeHelpers.GetUninitializedObject(typeof(Scene));

    [Fact]
    public void A_scene_bakes_nothing_in_its_first_frame_then_one_batch_a_frame_and_a_new_scene_waits_again()
    {
        var budget = new BakeBudget();
        var floor = NewScene();

        Assert.False(budget.TryTake(floor, 10)); // the first frame shows as soon as it can
        Assert.False(budget.TryTake(floor, 10));
        Assert.True(budget.TryTake(floor, 11));
        Assert.False(budget.TryTake(floor, 11)); // one a frame
        Assert.True(budget.TryTake(floor, 12));

        var resort = NewScene();
        Assert.False(budget.TryTake(resort, 13));
        Assert.True(budget.TryTake(resort, 14));
    }

    [Fact]
    public void Held_frames_bake_nothing_and_baking_goes_on_after_them()
    {
        var budget = new BakeBudget();
        var floor = NewScene();
        Assert.False(budget.TryTake(floor, 1));
        budget.Hold(2, 3);

        Assert.False(budget.TryTake(floor, 2));
        Assert.False(budget.TryTake(floor, 3));
        Assert.True(budget.TryTake(floor, 4));
    }
}
