/*
 * Runs the resort's tutorial in the real scene and reads back its CurrentState, its two arrows and
 * whether its object is still active. One theory builds a save for each combination of flags and
 * looks at the step after the first frame; another calls the direction arrow's rule directly. The
 * last test plays the whole loop in order, buying, resting, collecting, cleaning and upgrading,
 * and loads the scene again twice to show that the step is found again from the save.
 */
using System.Numerics;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Scenes;
using static Cradle.Game.Tests.Resort.ResortFixture;
using State = _CLIENT.Scripts.MetaScene.MetaTutorial.State;

namespace Cradle.Game.Tests.Resort;

/// <summary>The resort tutorial: its step from the saved flags and the scene, its arrows, and its end.</summary>
public class MetaTutorialTests
{
    /// <summary>
    /// Looked up in the world on each use rather than kept, so that after the scene is loaded again
    /// it gives the one found then.
    /// </summary>
    private static MetaTutorial Tutorial => One<MetaTutorial>();

    /// <summary>flags: zone opened, point opened, coins collected, point cleared, zone upgraded.</summary>
    public static TheoryData<string, bool, float, State> Steps() => new()
    {
        { "00000", false, 0, State.OpenPoolsZone },
        { "10000", false, 0, State.OpenPool1 },
        { "11000", false, 0, State.Nothing },      // the first girl rests: nothing to point at
        { "11000", true, 0, State.GetCoins },
        { "11000", true, 5, State.GetCoins },      // coins already there: the flag is set this frame
        { "11100", true, 0, State.ClearPool1 },
        { "11110", false, 0, State.Nothing },      // no upgrade affordable
        { "11110", false, 1000, State.PoolsZoneUpgrade },
        { "11111", false, 1000, State.Complete },
        { "01111", false, 1000, State.OpenPoolsZone },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_step_follows_the_saved_flags_and_the_pool(string flags, bool dirty, float coins, State expected)
    {
        using var f = new ResortFixture(d =>
        {
            ResortOpen(d);
            d.metaZoneOpened = flags[0] == '1';
            d.metaPointOpened = flags[1] == '1';
            d.metaCoinsCollected = flags[2] == '1';
            d.metaPointCleared = flags[3] == '1';
            d.metaZoneUpgraded = flags[4] == '1';
            d.coinsCount = coins;
            // A cost of 0 marks an item as bought, so the zone's and pool 1's costs are made to
            // agree with their flags: "10000" gives 0 and 3, an open zone with its pool still to
            // buy.
            d.metaZonesCurrentCosts = new List<int> { d.metaZoneOpened ? 0 : 5, d.metaPointOpened ? 0 : 3 };
            d.metaRestPointsDatas = new List<GameData.MetaRestPointData> { MetaRestPoint.DefaultRecord() with { isDirty = dirty } };
        });
        Assert.Equal(expected, Tutorial.CurrentState);
        // These steps have a place to point at; Nothing and Complete have none, so the arrow must
        // be off for both.
        bool pointing = expected is State.OpenPoolsZone or State.OpenPool1 or State.GetCoins or State.ClearPool1 or State.PoolsZoneUpgrade;
        Assert.Equal(pointing, Tutorial._pointArrow.activeSelf);
        Assert.Equal(expected != State.Complete, Tutorial.gameObject.activeSelf);
        // The pool is dirty in this step too, so dirt alone would show the spot; the tutorial
        // holds it back until the coin is collected.
        if (expected == State.GetCoins) Assert.False(Point(0)._activationPoint.gameObject.activeSelf); // no cleaning before the coin
        if (expected == State.ClearPool1) Assert.True(Point(0)._activationPoint.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(5.5f, true, true)]
    [InlineData(4.5f, true, false)]
    [InlineData(5f, true, true)]    // exactly 5 keeps what it was
    [InlineData(5f, false, false)]
    [InlineData(6f, false, true)]
    public void The_direction_arrow_shows_beyond_five_units_and_hides_within(float distance, bool shownBefore, bool shownAfter)
    {
        using var f = new ResortFixture();
        var arrow = Tutorial._directionArrow;
        var target = new GameObject("Target").transform;
        // With a distance of 4.5 the straight line to the target is about 8.3, so the arrow would
        // stay on if height were counted.
        target.position = arrow.transform.position + new Vector3(distance, 7f, 0); // height does not count
        arrow.SetActive(shownBefore);
        Tutorial.RotateDirectionArrowToTarget(target);
        Assert.Equal(shownAfter, arrow.activeSelf);
        // The turn ignores height as well: aimed at the raised target 4.5 away, the product would
        // be only about 0.54.
        Assert.True(Vector3.Dot(arrow.transform.forward, Vector3.UnitX) > 0.99f, "the arrow turns to the target");
    }

    [Fact]
    public void A_newcomer_is_led_through_the_first_loop_and_resumes_after_a_restart()
    {
        using var f = new ResortFixture();
        Assert.Equal(State.OpenPoolsZone, Tutorial.CurrentState);
        Assert.Equal(Tutorial._openPoolsZonePos.position, Tutorial._pointArrow.transform.position);

        Item(0).Buy();
        f.Play(1f);
        Assert.Equal(State.OpenPool1, Tutorial.CurrentState);
        Item(1).Buy();
        f.Play(1f);
        Assert.True(Data.metaPointOpened);
        Assert.Equal(State.Nothing, Tutorial.CurrentState);
        Assert.False(Tutorial._pointArrow.activeSelf || Tutorial._directionArrow.activeSelf);

        // Restart while the first girl rests: the step comes back from the flags.
        SaveLoad.Save();
        f.Load(MetaScene.Name);
        // Only an upper limit: the wait ends as soon as the rest resumed from the save has left
        // the pool dirty.
        f.PlayUntil("pool 1 to be dirty after its first rest", () => Point(0).IsDirty, 60f);
        f.Step();
        Assert.Equal(State.GetCoins, Tutorial.CurrentState);

        // The coin is picked up only once its body is no longer kinematic, and its value reaches
        // the save some frames after Move.
        f.PlayUntil("its coin to land", () => World.FindObjectsOfType<Coin>().Any(c => !c._rigidbody.isKinematic), 5f);
        World.FindObjectsOfType<Coin>().First().Move();
        f.PlayUntil("the coin to be credited", () => Data.coinsCount > 0, 5f);
        // Two frames are needed: the first sees the coins and sets the collected flag while the
        // step is still GetCoins, the next moves on to ClearPool1.
        f.Step();
        f.Step();
        Assert.Equal(State.ClearPool1, Tutorial.CurrentState);
        Point(0).Fix();
        f.Step();
        Assert.True(Data.metaPointCleared);

        // Without enough coins for an upgrade the step here would be Nothing, as in the "11110"
        // row with 0 coins.
        Data.AddCoins(1000);
        f.Step();
        Assert.Equal(State.PoolsZoneUpgrade, Tutorial.CurrentState);
        Assert.Equal(Tutorial._upgradePoolsZonePos.position, Tutorial._pointArrow.transform.position);
        One<MetaUIManager>().ShowUpgradesScreen(0);
        One<MetaUpgradesScreen>()._upgradePanels[0].Upgrade();
        f.Step();
        Assert.False(Tutorial.gameObject.activeSelf);

        SaveLoad.Save();
        f.Load(MetaScene.Name);
        Assert.False(Tutorial.gameObject.activeSelf);
    }
}
