using System.Numerics;
using _CLIENT.Scripts.Config;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Resort;
using static Cradle.Game.Tests.Resort.ResortFixture;

namespace Cradle.Game.Tests.Resort;

/// <summary>Wall-clock rests, their end (coin, dirt, departure), the cleaning spot, and records that do not fit.</summary>
public class RestPointTests
{
    /// <summary>The pools zone and pool 1 bought (the tutorial's flags as given), pool 1's record as given.</summary>
    private static Action<GameData> Pool1(GameData.MetaRestPointData? record, bool cleared = true) => d =>
    {
        ResortOpen(d);
        d.metaZonesCurrentCosts = new List<int> { 0, 0 };
        d.metaPointCleared = cleared;
        d.metaCoinsCollected = cleared;
        if (record is { } r) d.metaRestPointsDatas = new List<GameData.MetaRestPointData> { r };
    };

    private static float RestTime => TuningTables.Meta.zonesUpgrades[0].upgrades[1].startValue;

    [Fact]
    public void A_rest_that_ran_out_while_away_ends_right_after_the_start_and_drops_its_coin()
    {
        using var f = new ResortFixture(Pool1(RestRecord(ClockStart.AddSeconds(-RestTime - 60), girl: 2)));
        var pool = Point(0);
        Assert.True(pool.IsHasGirl);
        Assert.Equal(2, pool.AssignedGirl!.IndexInGameData);

        f.PlayUntil("the end of the restored rest", () => pool.IsDirty, 3f);
        Assert.False(pool.IsHasGirl);
        Assert.Equal(1, pool.CoinsCount);
        Assert.Equal(1, Count("Coin"));
        var record = Data.metaRestPointsDatas[0];
        Assert.Equal((MetaRestPoint.NoRestYear, -1, true, 1), (record.restStartDate.year, record.girlIndexForRest, record.isDirty, record.coinsCount));
        Assert.Contains(World.FindObjectsOfType<GirlMeta>(), g => g._fxHappy.activeSelf); // she leaves, happy
    }

    [Theory]
    [InlineData(false, 5f)]  // the tutorial's first rests are short, whatever the upgrades
    [InlineData(true, -1f)]  // once the pool has been cleaned once, the zone's rest time
    public void The_tutorial_point_rests_five_seconds_until_it_has_been_cleaned_once(bool cleared, float expected)
    {
        float rest = expected > 0 ? expected : RestTime;
        using var f = new ResortFixture(Pool1(RestRecord(ClockStart, girl: 0), cleared));
        var pool = Point(0);
        f.Play(rest - 0.3f);
        Assert.False(pool.IsDirty);
        f.PlayUntil("the end of the rest", () => pool.IsDirty, 3f);
    }

    [Theory]
    [InlineData(2025, 13, 1, 1, 1, 1)]    // no such month
    [InlineData(2025, 2, 30, 1, 1, 1)]    // no such day
    [InlineData(0, 0, 0, 0, 0, 0)]        // all zero
    [InlineData(2025, 3, 14, 25, 61, 99)] // no such time
    public void A_record_whose_date_is_no_date_counts_as_nobody_resting(int year, int month, int day, int hour, int minute, int second)
    {
        var bad = MetaRestPoint.DefaultRecord() with
        {
            restStartDate = new GameData.PermissionDateData(year, month, day, hour, minute, second),
            girlIndexForRest = 1,
        };
        using var f = new ResortFixture(Pool1(bad));
        var pool = Point(0);
        // The save loads (the pools are open) and the point is simply free: the girl in line walks there.
        Assert.True(pool.isActiveAndEnabled);
        f.PlayUntil("a girl sent to the free pool", () => pool.IsHasGirl, 3f);
        Assert.True(pool.AssignedGirl!.Agent.enabled, "she walks from the line; nobody was restored at the pool");
    }

    [Fact]
    public void A_start_in_the_future_never_makes_a_rest_longer_than_its_rest_time()
    {
        using var f = new ResortFixture(Pool1(RestRecord(ClockStart.AddHours(3), girl: 1)));
        var pool = Point(0);
        Assert.True(pool.IsHasGirl);
        // The rest counts from the scene's start: its time, then the 2 s of climbing out.
        f.PlayUntil("the end of the rest", () => pool.IsDirty, RestTime + 2.5f);
    }

    [Theory]
    [InlineData(2)]   // an older, shorter list: it grows to reach every point
    [InlineData(14)]  // a longer one: the records beyond the last point are kept as they are
    public void A_record_list_longer_or_shorter_than_the_points_loads(int records)
    {
        var extra = MetaRestPoint.DefaultRecord() with { coinsCount = 7 };
        using var f = new ResortFixture(d =>
        {
            AllBought(d);
            d.metaRestPointsDatas = Enumerable.Repeat(MetaRestPoint.DefaultRecord(), records).Select((r, i) => i >= 9 ? extra : r).ToList();
        });
        int points = Girls._metaRestPoints.Length;
        Assert.Equal(Math.Max(points, records), Data.metaRestPointsDatas.Count);
        Assert.All(Data.metaRestPointsDatas.Skip(points), r => Assert.Equal(7, r.coinsCount));
        Assert.Equal(0, Count("Coin"));
        f.PlayUntil("girls at the points", () => Girls._metaRestPoints.Count(p => p.IsHasGirl) >= 2, 5f);
    }

    [Theory]
    [InlineData(false, 0.5f)] // the progress stays: the rest of the 2 s
    [InlineData(true, 2f)]    // emptied on leaving: the full 2 s again
    public void The_cleaning_spot_fills_while_the_character_stands_on_it(bool resetOnExit, float secondVisit)
    {
        using var f = new ResortFixture(Pool1(MetaRestPoint.DefaultRecord() with { isDirty = true }));
        var pool = Point(0);
        var spot = pool._activationPoint;
        spot._fillingTime = 2f;
        spot._resetOnExit = resetOnExit;
        var away = Player.transform.position;
        Assert.True(spot.gameObject.activeInHierarchy);

        f.PutPlayer(spot.transform.position);
        f.Play(1.4f); // with the 0.1 s of being put there, 1.5 s on the spot
        f.PutPlayer(away);
        Assert.True(pool.IsDirty);

        f.PutPlayer(spot.transform.position);
        f.Play(secondVisit - 0.25f);
        Assert.True(pool.IsDirty, "cleaned too soon");
        f.PlayUntil("the pool cleaned", () => !pool.IsDirty, 0.4f);
        Assert.False(spot.gameObject.activeSelf);
        Assert.False(Data.metaRestPointsDatas[0].isDirty);
    }

    [Fact]
    public void Every_laid_out_point_is_built_as_its_kind_with_its_places_on_its_own_ground()
    {
        using var f = new ResortFixture(AllBought);
        var built = World.FindObjectsOfType<MetaRestPoint>(includeInactive: true).ToDictionary(p => p.gameObject.name);
        Assert.Equal(ResortLayout.Points.Length, built.Count);
        foreach (var spot in ResortLayout.Points)
        {
            var point = built[spot.name];
            Assert.Equal("Point" + spot.kind, point.GetType().Name); // a kind's row builds that kind's component
            var centre = point.transform.position;
            foreach (var (name, place) in new[] { ("move", point._movePoint), ("animation", point._animationPoint),
                         ("coin", point._coinPosition), ("cleaning spot", point._activationPoint.transform), ("bar", point._progressSlider.transform) })
            {
                float away = Vector2.Distance(new(place.position.X, place.position.Z), new(centre.X, centre.Z));
                Assert.True(away < 4f, $"{spot.name}'s {name} is {away:F1} from its centre");
            }
        }
    }
}
