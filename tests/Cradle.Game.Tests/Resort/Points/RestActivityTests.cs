using _CLIENT.Scripts.Config;
using System.Numerics;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Scenes;
using Cradle.Game.Resort;
using static Cradle.Game.Tests.Resort.ResortFixture;

namespace Cradle.Game.Tests.Resort;

/// <summary>What each kind of rest point does with the girl on it: the end of a rest, the bike's pedals, the TV, the poses.</summary>
public class RestActivityTests
{
    private static int IndexOf(RestKind kind) => Array.FindIndex(ResortLayout.Points, p => p.kind == kind);

    private static float RestTime(RestKind kind) =>
        TuningTables.Meta.zonesUpgrades[ResortLayout.Points[IndexOf(kind)].zone].upgrades[1].startValue;

    /// <summary>Everything bought; girl 0 rests on the first point of <paramref name="kind"/>, <paramref name="left"/> seconds to go.</summary>
    private static Action<GameData> Resting(RestKind kind, float left) => d =>
    {
        AllBought(d);
        d.metaRestPointsDatas = ResortLayout.Points.Select(_ => MetaRestPoint.DefaultRecord()).ToList();
        d.metaRestPointsDatas[IndexOf(kind)] = RestRecord(ClockStart.AddSeconds(left - RestTime(kind)), girl: 0);
    };

    [Theory]
    // kind, seconds from the rest's end to the coin (the girl back on the spot she came to)
    [InlineData(RestKind.Bike, 1.25f)]
    [InlineData(RestKind.Massage, 1.25f)]
    [InlineData(RestKind.Pool, 2f)]
    [InlineData(RestKind.Racetrack, 1.25f)]
    [InlineData(RestKind.Tv, 1.25f)]
    [InlineData(RestKind.Yoga, 0.3f)]
    public void A_rest_ends_with_the_girl_back_where_she_came_from_before_the_coin_drops(RestKind kind, float endTime)
    {
        using var f = new ResortFixture(Resting(kind, -60)); // ran out while away: it ends at the start
        var point = Point(IndexOf(kind));
        var girl = point.AssignedGirl!;
        Assert.NotNull(girl);

        f.Play(endTime - 0.1f);
        Assert.False(point.IsDirty);
        f.PlayUntil("the coin", () => point.IsDirty, 0.2f);
        Assert.Equal(1, point.CoinsCount);
        Assert.False(point.IsHasGirl);
        Assert.True(Vector3.Distance(point._movePoint.position, girl.transform.position) < 0.15f,
            $"{kind}: the girl is at {girl.transform.position}, not back at {point._movePoint.position}");
        Assert.Null(girl.transform.parent); // the massage bed lets go of her before she stands
        Assert.True(girl._fxHappy.activeSelf); // and off she goes
    }

    /// <summary>Everything bought and every point dirty but the first bike: the first girl in line goes there.</summary>
    private static void OnlyTheBikeFree(GameData d)
    {
        AllBought(d);
        d.metaRestPointsDatas = ResortLayout.Points.Select(_ => MetaRestPoint.DefaultRecord() with { isDirty = true }).ToList();
        d.metaRestPointsDatas[IndexOf(RestKind.Bike)] = MetaRestPoint.DefaultRecord();
    }

    [Theory]
    [InlineData(false, 0f)] // a ride picked up from the save
    [InlineData(true, 40f)] // a ride begun in play, with the pedals left at 40°
    public void After_a_ride_the_pedals_are_back_as_they_were(bool begunInPlay, float startDegrees)
    {
        using var f = new ResortFixture(begunInPlay ? OnlyTheBikeFree : Resting(RestKind.Bike, 2));
        var bike = (PointBike)Point(IndexOf(RestKind.Bike));
        var start = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, startDegrees * MathF.PI / 180f);
        if (begunInPlay) bike._pedals.localRotation = start;
        f.PlayUntil("her ride", () => bike.AssignedGirl?.Animator.GetCurrentStateName() == "Ride", 20f);

        f.Play(0.5f);
        Assert.True(Quaternion.Dot(start, bike._pedals.localRotation) < 0.99f, "the pedals turn while she rides");
        f.PlayUntil("the end of the ride", () => bike.IsDirty, 60f);
        Assert.True(Quaternion.Dot(start, bike._pedals.localRotation) > 0.99999f, $"the pedals stay at {bike._pedals.localRotation}");
    }

    [Theory]
    // kind, a girl on it → the girl sent away
    [InlineData(RestKind.Tv, true, true)]
    [InlineData(RestKind.Tv, false, false)]
    [InlineData(RestKind.Bike, true, false)] // only the TV sends her off
    public void A_TV_switched_off_with_a_girl_on_it_sends_her_away_without_a_coin(RestKind kind, bool withGirl, bool sentAway)
    {
        using var f = new ResortFixture(withGirl ? Resting(kind, 30) : AllBought);
        var point = Point(IndexOf(kind));
        var girl = point.AssignedGirl;
        var record = Data.metaRestPointsDatas[IndexOf(kind)];

        point.gameObject.SetActive(false);
        f.Play(0.5f);
        Assert.Equal(sentAway, girl is not null && girl._fxHappy.activeSelf);
        Assert.Equal(0, point.CoinsCount);
        Assert.Equal(0, Count("Coin"));
        Assert.Equal(record, Data.metaRestPointsDatas[IndexOf(kind)]); // the record is left as it was
    }

    [Theory]
    [InlineData(RestKind.Yoga, new[] { "Yoga1", "Yoga2", "Yoga4", "Yoga5" })]
    [InlineData(RestKind.Pool, new[] { "Pool1", "Pool2", "Pool3" })]
    public void Each_restored_rest_draws_its_pose_afresh_from_the_whole_list(RestKind kind, string[] poses)
    {
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        for (int seed = 1; seed <= 16; seed++)
        {
            using var f = new ResortFixture(Resting(kind, 30), start: false);
            Cradle.Engine.Random.InitState(seed);
            f.Load(MetaScene.Name);
            seen.Add(Point(IndexOf(kind)).AssignedGirl!.Animator.GetCurrentStateName());
        }
        Assert.Equal(poses, seen);
    }
}
