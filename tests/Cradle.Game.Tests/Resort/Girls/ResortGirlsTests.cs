using System.Numerics;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using static Cradle.Game.Tests.Resort.ResortFixture;

namespace Cradle.Game.Tests.Resort;

/// <summary>The reception line, the assignment of girls to rest points and the effects that say why a girl waits.</summary>
public class ResortGirlsTests
{
    [Fact]
    public void With_nothing_bought_four_girls_queue_and_the_front_one_shows_that_no_point_is_free()
    {
        using var f = new ResortFixture();
        Assert.True(Data.metaWasOpen);
        f.Play(4f);

        var line = Girls.GirlsOnReception;
        Assert.Equal(4, line.Count);
        Assert.Equal(4, World.FindObjectsOfType<GirlMeta>().Count);
        Assert.True(line[0]._fxNotFree.activeSelf);
        Assert.False(line[0]._fxClean.activeSelf);
        Assert.All(line, g => Assert.InRange(g.IndexInGameData, 0, 3)); // only unlocked girls come
        Assert.False(Girls.IsAnyGirlInRestPoint());
    }

    /// <summary>Pools zone and both pools bought; each pool dirty, resting (a long rest in progress) or free.</summary>
    [Theory]
    [InlineData("dirty", "resting", true, false)]
    [InlineData("dirty", "dirty", true, false)]
    [InlineData("resting", "resting", false, true)]
    public void A_dirty_point_is_neither_free_nor_occupied(string pool1, string pool2, bool clean, bool notFree)
    {
        var now = ClockStart;
        using var f = new ResortFixture(d =>
        {
            ResortOpen(d);
            d.metaZonesCurrentCosts = new List<int> { 0, 0, 0 };
            d.metaPointCleared = true;
            GameData.MetaRestPointData Record(string state) => state == "dirty"
                ? MetaRestPoint.DefaultRecord() with { isDirty = true }
                : RestRecord(now, 1);
            d.metaRestPointsDatas = new List<GameData.MetaRestPointData> { Record(pool1), Record(pool2) };
        });
        f.Play(1.5f);

        var front = Girls.GirlsOnReception[0];
        Assert.True(Point(0).isActiveAndEnabled && Point(1).isActiveAndEnabled, "both pools are open");
        Assert.Equal((pool1 == "dirty", pool2 == "dirty"), (Point(0).IsDirty, Point(1).IsDirty));
        Assert.Equal(clean, front._fxClean.activeSelf);
        Assert.Equal(notFree, front._fxNotFree.activeSelf);
        Assert.Equal(pool1 == "resting" || pool2 == "resting", Girls.IsAnyGirlInRestPoint());
    }

    [Fact]
    public void The_front_girl_walks_round_the_equipment_to_a_free_pool_and_a_new_girl_joins_the_line()
    {
        using var f = new ResortFixture(d =>
        {
            ResortOpen(d);
            d.metaZonesCurrentCosts = new List<int> { 0, 0 }; // the pools zone and pool 1
            d.metaPointCleared = true;
            d.metaCoinsCollected = true;
        });
        var pool = Point(0);
        f.PlayUntil("a girl sent to pool 1", () => pool.IsHasGirl, 3f);
        var girl = pool.AssignedGirl!;
        Assert.DoesNotContain(girl, Girls.GirlsOnReception);
        f.Play(3.1f);
        Assert.Equal(4, Girls.GirlsOnReception.Count);

        // She finds a path round the fences and pools to the pool's edge (never standing in a solid), and swims.
        bool Walking() => girl.Agent.enabled;
        for (float t = 0; Walking(); t += f.host.frameTime)
        {
            Assert.True(t < 30f, "she never reached the pool");
            var inside = Physics.OverlapSphere(girl.transform.position + new Vector3(0, 0.5f, 0), 0.12f, queryTriggers: false)
                .Where(c => !PlayerCharacterController.IsPlayer(c) && c.GetComponent<Coin>() is null).ToList();
            Assert.True(inside.Count == 0, $"she walked through {string.Join(", ", inside.Select(c => c.gameObject.name))} at {girl.transform.position}");
            f.Step();
        }
        f.PlayUntil("her swim", () => girl.Animator.GetCurrentStateName().StartsWith("Pool"), 3f);
        Assert.Equal(NavPathStatus.Complete, girl.Agent.pathStatus);
        Assert.Equal(girl.IndexInGameData, Data.metaRestPointsDatas[0].girlIndexForRest);
        Assert.NotEqual(MetaRestPoint.NoRestYear, Data.metaRestPointsDatas[0].restStartDate.year);
        Assert.True(Girls.IsAnyGirlInRestPoint());
    }

    [Fact]
    public void A_girl_sent_where_no_path_leads_is_placed_there_and_her_rest_goes_on()
    {
        using var f = new ResortFixture(d =>
        {
            ResortOpen(d);
            d.metaZonesCurrentCosts = new List<int> { 0, 0 };
            d.metaPointCleared = d.metaCoinsCollected = true;
        });
        var pool = Point(0);
        pool._movePoint.position = new Vector3(0, 0, 500); // off the walkable grid: no path reaches it
        f.PlayUntil("a girl sent to the pool", () => pool.IsHasGirl, 3f);
        var girl = pool.AssignedGirl!;
        f.PlayUntil("her rest", () => Data.metaRestPointsDatas[0].girlIndexForRest == girl.IndexInGameData, 3f);
        Assert.Contains(Debug.Captured, l => l.Contains("no path"));
    }

    private static Transform Spot(Vector3 at)
    {
        var go = new GameObject("Target");
        go.transform.position = at;
        return go.transform;
    }

    [Theory]
    // how far the target is from her → the walk ends at once
    [InlineData(0f, true)]
    [InlineData(0.1f, true)] // near enough counts as there
    [InlineData(3f, false)]
    public void A_walk_to_where_she_already_stands_ends_at_once(float distance, bool atOnce)
    {
        using var f = new ResortFixture();
        var girl = Girls.GetGirlByIndex(0)!;
        f.Step();
        int arrived = 0;
        girl.Move(Spot(girl.transform.position + new Vector3(-distance, 0, 0)), false, () => arrived++);
        Assert.Equal(atOnce ? 1 : 0, arrived);
        f.Play(4f);
        Assert.Equal(1, arrived);
    }

    [Theory]
    // the first walk's target, the second's (metres to the left of her) → the callbacks that run
    [InlineData(3f, 2f, "second")]
    [InlineData(2f, 4f, "second")]        // she passes the old target on her way: it does not report
    [InlineData(3f, 0f, "second")]        // the new walk ends at once; the old one never reports
    [InlineData(0f, 3f, "first second")]  // the first had ended before the second began
    public void A_new_walk_drops_the_old_walks_callback(float first, float second, string called)
    {
        using var f = new ResortFixture();
        var girl = Girls.GetGirlByIndex(0)!;
        f.Step();
        var at = girl.transform.position;
        var calls = new List<string>();
        girl.Move(Spot(at + new Vector3(-first, 0, 0)), false, () => calls.Add("first"));
        f.Step();
        girl.Move(Spot(girl.transform.position + new Vector3(-second, 0, 0)), false, () => calls.Add("second"));
        f.Play(5f);
        Assert.Equal(called, string.Join(" ", calls));
    }
}
