/*
 * Covers the way from one level to another: buying the next level, its real-time countdown,
 * skipping that for crystals, and the arrows and buttons that change scene. The Levels helper
 * builds a floor with the button and two arrows, and registers fake scenes that note the money in
 * the save file at the moment they load. Buying starts a countdown, its end sets nextLevelOpened,
 * and only then does the forward arrow load a scene. Time must pass through Wait, which moves the
 * clock and the frames together.
 */
using Cradle.Engine;

namespace Cradle.Game.Tests.Progression;

public class LevelProgressionTests
{
    private const float Price = 500;

    /// <summary>A floor with the next-level button (90 s in slot 9) and the two arrows; "Next" and "Prev" record the save they find.</summary>
    private sealed class Levels : IDisposable
    {
        public readonly FloorFixture floor = new(girls: 1, save: l => l.girlsLevels[0] = 1);
        public readonly NextLevelButton button;
        public readonly NewLevelArrow next, prev;
        public readonly GameObject goNext;
        public readonly List<(string scene, float savedMoney)> loads = new();

        public Levels()
        {
            foreach (var name in new[] { "Next", "Prev" })
                SceneManager.Register(name, () => loads.Add((name, DataSaveLoadSystem.LoadData(SaveLoad.FileName)!.moneyCount)));
            using (World.Build())
            {
                var go = new GameObject("NextLevelButton");
                button = go.AddComponent<NextLevelButton>();
                // The slot in permissionStartDates where the countdown's start is kept.
                button._index = 9;
                button._price = Price;
                button._time = 90;
                button._button = go.AddComponent<Button>();
                button._buttonView = go.AddComponent<ButtonView>();
                button._counter = FloorFixture.Child<TextCounter>(go, "Price");
                button._buttonText = FloorFixture.Child<Text>(go, "Countdown");
                // The countdown text starts hidden, so the purchase has to reveal it.
                button._buttonText.gameObject.SetActive(false);
                button._moneyIcon = FloorFixture.Child(go, "Money");
                button._skipCrystalsPerMinute = 3;
                button._skipButton = FloorFixture.Child<Button>(go, "Skip");
                button._skipPriceText = FloorFixture.Child<Text>(go, "SkipPrice");
                goNext = new GameObject("GoToNextLevel");
                goNext.SetActive(false);
                button._nextLevelButton = goNext;
                next = new GameObject("ArrowNext").AddComponent<NewLevelArrow>();
                next._sceneName = "Next";
                prev = new GameObject("ArrowPrev").AddComponent<NewLevelArrow>();
                prev._sceneName = "Prev";
                // Marks the arrow as leading back, which lets it through without the next level
                // being open.
                prev._isPrevLevel = true;
            }
            floor.host.Step();
        }

        public void Wait(float seconds)
        {
            // The countdown follows the clock while its display needs frames. The clock moves
            // first, so that the frames run afterwards see the new time.
            floor.test.clock.Advance(TimeSpan.FromSeconds(seconds));
            floor.host.Advance(seconds);
        }

        public void Dispose() => floor.Dispose();
    }

    [Fact]
    public void Crystals_end_the_countdown_at_a_price_per_started_minute_left()
    {
        using var l = new Levels();
        l.button.SkipForCrystals(); // no countdown yet: nothing
        Assert.False(l.button.isCounting);
        FloorFixture.Data.AddMoney(Price);
        l.button.OpenNextLevel();
        Assert.True(l.button._skipButton!.gameObject.activeSelf);
        Assert.Equal("6", l.button._skipPriceText!.text); // 90 s: two started minutes at 3

        l.Wait(31);
        // A started minute is charged in full: 59 s left is one minute, so the price falls from 6
        // to 3.
        Assert.Equal(3, l.button.SkipPrice()); // 59 s left
        FloorFixture.Data.crystalsCount = 2;
        l.button.SkipForCrystals(); // too few
        // With 2 crystals against a price of 3 the countdown must simply go on.
        Assert.False(l.floor.Level.nextLevelOpened);

        FloorFixture.Data.crystalsCount = 10;
        l.button.SkipForCrystals();
        // One minute at 3 is taken: 10 − 3 = 7.
        Assert.Equal(7, FloorFixture.Data.crystalsCount);
        Assert.True(l.floor.Level.nextLevelOpened);
        Assert.True(l.goNext.activeSelf);
        l.button.SkipForCrystals(); // open already: nothing more is taken
        Assert.Equal(7, FloorFixture.Data.crystalsCount);
    }

    [Fact]
    public void Buying_the_next_level_counts_down_then_opens_it_and_the_arrow_leads_there_after_a_save()
    {
        using var l = new Levels();
        int offers = 0;
        // The event stands for the offer to buy, raised when the arrow is pressed while the next
        // level is closed.
        l.next.onOpenEvent.AddListener(() => offers++);
        l.next.Open();
        Assert.Equal(1, offers); // closed: the arrow offers the purchase and stays
        Assert.Empty(l.loads);

        FloorFixture.Data.AddMoney(Price + 100);
        l.button.OpenNextLevel();
        l.button.OpenNextLevel(); // pays once
        // 600 less the price of 500.
        Assert.Equal(100f, FloorFixture.Data.moneyCount);
        Assert.Equal("01:30", l.button._buttonText!.text);
        Assert.True(l.button._buttonText.gameObject.activeSelf);
        Assert.False(l.button._moneyIcon!.activeSelf);
        Assert.False(l.button._button!.interactable);

        // One second short of the 90: still closed, and the text shows that last second.
        l.Wait(89);
        Assert.False(l.floor.Level.nextLevelOpened);
        Assert.Equal("00:01", l.button._buttonText.text);
        l.Wait(1);
        Assert.True(l.floor.Level.nextLevelOpened);
        Assert.True(l.goNext.activeSelf);
        // Once the level is open the purchase button hides itself and the go-to-next object takes
        // its place.
        Assert.False(l.button.gameObject.activeSelf);

        l.next.Open();
        l.next.Open(); // a second press before the change loads once
        l.floor.host.Step();
        // A single entry shows that two presses gave one load, and 100 is the balance left after
        // the purchase.
        Assert.Equal(new[] { ("Next", 100f) }, l.loads);
        Assert.Equal(1, offers);
    }

    [Fact]
    public void The_arrow_back_and_a_scene_button_always_lead_through_after_a_save()
    {
        using var l = new Levels();
        FloorFixture.Data.AddMoney(42);
        l.prev.Open();
        l.floor.host.Step();
        Assert.Equal(new[] { ("Prev", 42f) }, l.loads);

        LoadLevelButton button;
        using (World.Build()) button = new GameObject("LoadLevel").AddComponent<LoadLevelButton>();
        button._sceneName = "Next";
        FloorFixture.Data.AddMoney(8);
        button.LoadScene();
        l.floor.host.Step();
        // The save now holds 42 + 8, so the button wrote it again before loading.
        Assert.Equal(("Next", 50f), l.loads[^1]);
    }

    [Theory]
    [InlineData(30, false, "01:00")]
    [InlineData(200, true, null)]
    public void A_countdown_resumes_when_the_button_is_created_and_ends_if_it_ran_out(double startedAgo, bool open, string? shown)
    {
        // The start is set back from the test clock's own start: 30 s ago leaves 60 of the 90 s,
        // and 200 s ago is past the end.
        var start = RealTimeCountdown.From(GameTestHost.ClockStart.DateTime.AddSeconds(-startedAgo));
        using var f = new FloorFixture(girls: 1, save: d => d.permissionStartDates[9] = start);
        NextLevelButton button;
        using (World.Build())
        {
            button = new GameObject("NextLevelButton").AddComponent<NextLevelButton>();
            button._index = 9;
            button._time = 90;
            button._buttonText = FloorFixture.Child<Text>(button.gameObject, "Countdown");
        }
        // No frame is stepped after building, so the button has to resume or finish the countdown
        // as part of its creation.
        Assert.Equal(open, f.Level.nextLevelOpened);
        if (shown is not null) Assert.Equal(shown, button._buttonText.text);
    }
}
