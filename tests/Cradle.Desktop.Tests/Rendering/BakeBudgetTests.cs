using System.Runtime.CompilerServices;
using Cradle.Desktop.Rendering;
using Cradle.Engine;

namespace Cradle.Desktop.Tests.Rendering;

public class BakeBudgetTests
{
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
}
