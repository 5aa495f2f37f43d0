/*
 * Drives the quest system on a small floor of girls and checks when quests open, which types are
 * drawn, how targets are computed and when a quest pays out. Most tests build the Quests rig,
 * whose constructor prepares the save, wires panel and system and steps the host once, so the
 * system has already started when the test body begins. Progress is then made through the game's
 * own routes, such as AddMoney, AddLevel or babyBornEvent, and read back from the static save data
 * and the panel. Completion is animated, so its reward and the next quest are seen only after the
 * host has advanced about 1.1 seconds.
 */
using _CLIENT.Scripts.Config;
using _CLIENT.Scripts.Quests;
using Cradle.Engine;

namespace Cradle.Game.Tests.Progression;

public class QuestsTests
{
    /// <summary>A floor of three girls with the quest system and its panel; quests open with girl number 2.</summary>
    private sealed class Quests : IDisposable
    {
        public readonly FloorFixture floor;
        public readonly QuestsSystem system;
        public readonly QuestPanel panel;

        /// <summary>
        /// The save callback is handed to the floor fixture and sets the level's data; record
        /// changes the game-wide data afterwards. Both are done before the quest system is created,
        /// so it starts from the prepared values.
        /// </summary>
        public Quests(Action<GameData.LevelData>? save = null, Action<GameData>? record = null)
        {
            floor = new FloorFixture(girls: 3, save: save);
            record?.Invoke(FloorFixture.Data);
            var registry = GlobalReferencesManager.Instance!;
            registry.AddReference(floor.controller);
            using (World.Build())
            {
                var go = new GameObject("QuestPanel");
                // The panel starts hidden, and a test that finds it active therefore knows that
                // the quest system opened it.
                go.SetActive(false);
                panel = go.AddComponent<QuestPanel>();
                panel._description = FloorFixture.Child<Text>(go, "Description");
                panel._progressText = FloorFixture.Child<Text>(go, "Progress");
                panel._sliderFg = FloorFixture.Child<Image>(go, "Bar");
                panel._completeText = FloorFixture.Child(go, "Complete");
                panel._crystals = new[] { FloorFixture.Child(go, "Crystal").transform };
                panel._crystals[0].gameObject.SetActive(false);
                panel._crystalsEndPos = FloorFixture.Child(go, "CrystalsCounter").transform;
                floor.ui._questPanel = panel;
                system = new GameObject("Quests").AddComponent<QuestsSystem>();
                system._questsConfig = new QuestsConfig { girlNumberForQuestsUnlock = 2 };
                system._babyProducers = floor.producers.ToArray();
                registry.AddReference(system);
            }
            // The step comes after everything is wired and registered; tests that read the current
            // quest straight after construction rely on it.
            floor.host.Step();
        }

        public static GameData Data => FloorFixture.Data;

        public void Dispose() => floor.Dispose();
    }

    /// <summary>
    /// Only girl 0 is open at first, one short of girlNumberForQuestsUnlock, so the panel stays
    /// hidden until girl 1 is unlocked.
    /// </summary>
    [Fact]
    public void A_new_game_opens_quests_with_the_second_girl_and_runs_the_introduction()
    {
        using var q = new Quests(save: l => l.girlsLevels[0] = 1);
        Assert.False(q.panel.gameObject.activeSelf);

        Quests.Data.AddMoney(1000);
        q.floor.Girl(1)._girlUnlockButton.UnlockGirl();
        Assert.True(q.panel.gameObject.activeSelf);
        Assert.Equal((QuestsTypes.GirlLevel, 5f), (Quests.Data.currentQuestType, Quests.Data.currentQuestTarget));
        Assert.Equal("UPGRADE 5 LEVELS", q.panel._description!.text);
        Assert.Equal("0 / 5", q.panel._progressText!.text);

        // The levels alternate, three for girl 0 and two for girl 1, which shows that the quest
        // adds up levels across girls.
        for (int i = 0; i < 5; i++) q.floor.Girl(i % 2).AddLevel();
        Assert.True(q.panel.isCompleting);
        int crystals = Quests.Data.crystalsCount;
        q.floor.Girl(0).AddLevel(); // during the animation: counted, but it completes once
        // The two advances bracket the payout: nothing after 1.0 second, the reward by 1.1. The
        // further 2 seconds prove that the extra level did not cause a second one.
        q.floor.host.Advance(1.0f);
        Assert.Equal(crystals, Quests.Data.crystalsCount);
        q.floor.host.Advance(0.1f);
        Assert.Equal(crystals + QuestsSystem.CrystalsReward, Quests.Data.crystalsCount);
        q.floor.host.Advance(2f);
        Assert.Equal(crystals + QuestsSystem.CrystalsReward, Quests.Data.crystalsCount);

        Assert.Equal(1, Quests.Data.completedQuests);
        Assert.Equal(QuestsTypes.GetMoney, Quests.Data.currentQuestType);
        // The second introduction quest asks for three minutes of the current income, so the
        // expected value is computed from the floor after the extra levels.
        Assert.Equal(q.floor.controller.GetIncomePerSecond() * 60 * 3, Quests.Data.currentQuestTarget);
        Assert.StartsWith("EARN ", q.panel._description.text);
    }

    /// <summary>
    /// A gain of 1000 is cut to the target of 600. A gap of 0.05 still completes the quest, while a
    /// gap of 1 (500 + 99 = 599) does not.
    /// </summary>
    [Theory]
    // target, gains → progress, completing
    [InlineData(600f, new[] { 1000f }, 600f, true)]
    [InlineData(600f, new[] { 599.95f }, 599.95f, true)]
    [InlineData(600f, new[] { 500f, 99f }, 599f, false)]
    public void Money_progress_is_limited_to_the_target_and_completes_within_the_tolerance(
        float target, float[] gains, float progress, bool completing)
    {
        using var q = new Quests(save: l => { l.girlsLevels[0] = 1; l.girlsLevels[1] = 1; });
        q.system.SetQuest(QuestsTypes.GetMoney, target);
        foreach (float g in gains) Quests.Data.AddMoney(g);
        Assert.Equal(progress, Quests.Data.currentQuestProgress, 3);
        Assert.Equal(completing, q.panel.isCompleting);
        Quests.Data.AddMoney(-100); // spending is no progress
        Assert.Equal(progress, Quests.Data.currentQuestProgress, 3);
    }

    /// <summary>
    /// The third girl is at level 0, not yet open, in each row and does not bring GirlLevel or
    /// Prestige onto the list. In the third row girl 0 supplies both: she has levels left, and her
    /// rank 1 is below the top.
    /// </summary>
    [Theory]
    // girls' levels, girls' ranks → the types on offer
    [InlineData(new[] { 1, 1, 0 }, new[] { 0, 0, 0 }, "GetBabies,GetMoney,GirlLevel")]
    [InlineData(new[] { 9, 10, 0 }, new[] { 0, 0, 0 }, "GetBabies,GetMoney")] // everyone at maxLevel − 1 or above
    [InlineData(new[] { 1, 9, 0 }, new[] { 1, 0, 0 }, "GetBabies,GetMoney,GirlLevel,Prestige")]
    [InlineData(new[] { 9, 9, 0 }, new[] { 2, 2, 0 }, "GetBabies,GetMoney")] // ranked, but nobody below her top rank
    public void Random_quests_are_drawn_from_the_types_that_make_sense(int[] levels, int[] ranks, string types)
    {
        using var q = new Quests(save: l => { levels.CopyTo(l.girlsLevels, 0); ranks.CopyTo(l.girlsPrestige, 0); });
        Assert.Equal(types, string.Join(",", q.system.GetAvailableQuestsTypes()));
    }

    [Fact]
    public void Production_measures_count_whole_babies_and_the_levels_left()
    {
        // Girl 0 at level 7 (the 5 s band), girl 1 at level 1 (the 10 s band).
        using var q = new Quests(save: l => { l.girlsLevels[0] = 7; l.girlsLevels[1] = 1; });
        // This is 12 + 6 = 18 babies; the closed third girl adds none.
        Assert.Equal(60 / 5 + 60 / 10, q.system.GetBabiesInMinute());
        // The levels left are counted up to one below the maximum of 10, so the girls give 2 + 8 =
        // 10.
        Assert.Equal((10 - 7 - 1) + (10 - 1 - 1), q.system.GetGirlsLevelsForMax());
    }

    /// <summary>
    /// 60 / 7 is about 8.57, and the part of a baby is dropped. The floor is built directly here
    /// because the Quests rig takes no tuning of its own.
    /// </summary>
    [Fact]
    public void A_girl_with_7_second_births_counts_8_babies_a_minute()
    {
        var main = FloorFixture.DefaultMain() with { birthTimeSettings = [FloorFixture.Band(1, 20, 7)] };
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = 1, mainConfig: main);
        GlobalReferencesManager.Instance!.AddReference(f.controller);
        QuestsSystem system;
        using (World.Build())
        {
            system = new GameObject("Quests").AddComponent<QuestsSystem>();
            system._babyProducers = f.producers.ToArray();
        }
        f.host.Step();
        Assert.Equal(8, system.GetBabiesInMinute());
    }

    /// <summary>
    /// With a target of 1, a single birth event is enough to complete the quest.
    /// </summary>
    [Fact]
    public void A_target_computed_as_0_becomes_1_so_the_quest_can_complete()
    {
        using var q = new Quests(save: l => { l.girlsLevels[0] = 1; l.girlsLevels[1] = 1; });
        q.system.SetQuest(QuestsTypes.GetBabies, 0);
        Assert.Equal(1f, Quests.Data.currentQuestTarget);
        Girl.babyBornEvent.Invoke();
        Assert.True(q.panel.isCompleting);
    }

    [Fact]
    public void After_the_introduction_quests_are_random_with_targets_from_production()
    {
        using var q = new Quests(save: l => { l.girlsLevels[0] = 1; l.girlsLevels[1] = 1; },
            record: d => { d.completedQuests = 3; d.currentQuestType = QuestsTypes.GirlLevel; d.currentQuestTarget = 5; d.currentQuestProgress = 5; });
        // The quest saved as done completes at the scene start.
        Assert.True(q.panel.isCompleting);
        // This is just past the payout, so the saved quest has been counted (3 becomes 4) and its
        // successor is already set.
        q.floor.host.Advance(1.1f);
        Assert.Equal(4, Quests.Data.completedQuests);
        var type = Quests.Data.currentQuestType;
        float target = Quests.Data.currentQuestTarget;
        float perMinute = type switch
        {
            QuestsTypes.GetMoney => q.system.GetMoneyInMinute(),
            QuestsTypes.GetBabies => q.system.GetBabiesInMinute(),
            _ => 1,
        };
        // A level quest is also limited by the levels the girls have left, hence the smaller of
        // the two as the upper bound. For money and babies, dividing by the production of a minute
        // leaves the number of minutes, 5 to 10.
        if (type == QuestsTypes.GirlLevel) Assert.InRange(target, 5, Math.Min(10, q.system.GetGirlsLevelsForMax()));
        else Assert.InRange(target / perMinute, 5, 10);
    }

    [Theory]
    // introduction quests done → the next one (girls 0 and 1 at level 1: 3 money a second, 12 babies a minute)
    [InlineData(0, QuestsTypes.GirlLevel, 5f)]
    [InlineData(1, QuestsTypes.GetMoney, 3f * 60 * 3)]  // three minutes of income
    [InlineData(2, QuestsTypes.GetBabies, 12f * 5)]     // five minutes of babies
    public void The_introduction_quests_set_their_own_targets(int completed, QuestsTypes type, float target)
    {
        // Two girls are open from the start, so the quest for the given count is set during
        // construction and needs no unlocking.
        using var q = new Quests(save: l => { l.girlsLevels[0] = 1; l.girlsLevels[1] = 1; }, record: d => d.completedQuests = completed);
        Assert.Equal((type, target), (Quests.Data.currentQuestType, Quests.Data.currentQuestTarget));
    }

    [Theory]
    [InlineData(QuestsTypes.GetBabies)]
    [InlineData(QuestsTypes.GetMoney)]
    [InlineData(QuestsTypes.GirlLevel)]
    public void Later_targets_are_the_measure_times_every_whole_number_from_5_to_10(QuestsTypes type)
    {
        // Girls 0 and 1 at level 1: 12 babies and 180 money a minute, 16 levels left (more than 10, so no cap).
        using var q = new Quests(save: l => { l.girlsLevels[0] = 1; l.girlsLevels[1] = 1; }, record: d => d.completedQuests = 3);
        float measure = type switch { QuestsTypes.GetBabies => 12f, QuestsTypes.GetMoney => 180f, _ => 1f };
        var factors = new SortedSet<float>();
        // A fixed seed makes the 300 draws the same on each run, so the test cannot fail by
        // chance.
        Cradle.Engine.Random.InitState(7);
        for (int i = 0; i < 300; i++)
        {
            // Clearing the type first means that a round which set no quest would add no factor,
            // rather than count the previous one again.
            Quests.Data.currentQuestType = QuestsTypes.Nothing;
            q.system.SetNewQuest();
            if (Quests.Data.currentQuestType == type) factors.Add(Quests.Data.currentQuestTarget / measure);
        }
        // The set is sorted and free of duplicates, so the comparison ignores the order of the
        // draws but fails on a missing, fractional or out-of-range factor.
        Assert.Equal(new float[] { 5, 6, 7, 8, 9, 10 }, factors);
    }
}
