/*
 * Checks when the start tutorial points at collecting money, when it points at the first upgrade,
 * and when it removes itself. The Tutorial helper builds a one-girl floor from a given save, adds
 * three hidden pointers and steps one frame so that the tutorial can judge that save. Tests then
 * alter the money or the girl's level in the shared save data, advance time and read which pointer
 * is active.
 */
using Cradle.Engine;

namespace Cradle.Game.Tests.Onboarding;

public class StartTutorialTests
{
    private sealed class Tutorial : IDisposable
    {
        public readonly FloorFixture floor;
        public readonly StartTutorial tutorial;
        public readonly GameObject unlock, upgrade, collect;

        public Tutorial(Action<GameData.LevelData> save, bool moneyCollected = false)
        {
            floor = new FloorFixture(girls: 1, save: save);
            // Set before the tutorial exists, because its decision at start depends on this flag
            // as well as on the girl's level and rank.
            FloorFixture.Data.firstMoneyCollected = moneyCollected;
            using (World.Build())
            {
                tutorial = new GameObject("StartTutorial").AddComponent<StartTutorial>();
                unlock = Hidden("UnlockPointer");
                upgrade = Hidden("UpgradePointer");
                collect = Hidden("CollectPointer");
                tutorial._girlUnlockTutorial = unlock;
                tutorial._girlUpgradeTutorial = upgrade;
                tutorial._collectMoneyTutorial = collect;
                tutorial._firstGirlUpgradePanel = floor.Girl(0)._girlUpgradePanel;
            }
            floor.host.Step();
        }

        private static GameObject Hidden(string name)
        {
            var go = new GameObject(name);
            // Hidden at first, so a pointer found active was switched on by the tutorial.
            go.SetActive(false);
            return go;
        }

        /// <summary>
        /// Ending the tutorial has to destroy the three pointers too, not just the component's own
        /// object.
        /// </summary>
        public bool Gone => tutorial.IsDestroyed && unlock.IsDestroyed && upgrade.IsDestroyed && collect.IsDestroyed;

        public void Dispose() => floor.Dispose();
    }

    [Theory]
    [InlineData(2, 0, true, true)]
    [InlineData(1, 1, true, true)]  // a prestige rank counts as upgraded
    [InlineData(2, 0, false, false)]
    [InlineData(1, 0, true, false)]
    public void A_saved_game_with_the_first_girl_upgraded_and_money_banked_drops_the_tutorial_at_start(int level, int prestige, bool banked, bool gone)
    {
        // Both conditions are needed: level 2 without banked money stays, and so does level 1 at
        // rank 0 with it.
        using var t = new Tutorial(l => { l.girlsLevels[0] = level; l.girlsPrestige[0] = prestige; }, banked);
        Assert.Equal(gone, t.Gone);
    }

    [Fact]
    public void The_pointers_lead_from_the_first_collect_to_the_first_upgrade_then_the_tutorial_ends()
    {
        using var t = new Tutorial(l => l.girlsLevels[0] = 1);
        var data = FloorFixture.Data;
        var level = t.floor.Level;

        data.AddMoneyOnButton(30);
        t.floor.host.Advance(1.05f);
        Assert.True(t.collect.activeSelf);
        Assert.False(t.upgrade.activeSelf);
        Assert.False(data.firstMoneyCollected);

        // The collect: the pointer goes in that frame, while the money is still on its way to the balance, and a
        // baby landing on the button before it arrives does not bring the pointer back.
        level.moneyCountOnButton = 0;
        t.floor.host.Step();
        Assert.False(t.collect.activeSelf);
        data.AddMoneyOnButton(30);
        // The button holds 30 again and nothing is banked, just as when the pointer first
        // appeared, so the tutorial has to remember the collect.
        t.floor.host.Advance(1.05f);
        Assert.False(t.collect.activeSelf);
        // The banking; the upgrade pointer comes once she is affordable.
        data.AddMoney(t.tutorial._firstGirlUpgradePanel.price);
        t.floor.host.Advance(1f);
        Assert.True(data.firstMoneyCollected);
        Assert.True(t.upgrade.activeSelf);
        Assert.False(t.collect.activeSelf);

        level.girlsLevels[0] = 2;
        // The level is written straight into the save, so the tutorial must notice it by itself
        // within 1.2 s.
        Assert.True(t.floor.host.RunUntil(() => t.Gone, maxSeconds: 1.2f));
    }

    [Fact]
    public void Money_banked_while_none_waits_on_the_button_sets_the_flag_without_the_collect_pointer()
    {
        using var t = new Tutorial(l => l.girlsLevels[0] = 1);
        // Goes directly to the balance, leaving the button empty, so there is nothing for the
        // collect pointer to point at.
        FloorFixture.Data.AddMoney(5);
        t.floor.host.Advance(3.1f);
        Assert.True(FloorFixture.Data.firstMoneyCollected);
        Assert.False(t.collect.activeSelf);
    }
}
