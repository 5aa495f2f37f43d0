using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Preferences;

namespace Cradle.Game.Tests.UI.Hud;

/// <summary>
/// The floor's HUD groups grow with the interface scale and stay clear of each other and in the window, and a bonus's
/// dial, placed by hand under them, moves down with the quest card.
/// </summary>
public class HudLayoutTests
{
    private static readonly string[] Groups =
    {
        "MoneyCounter", "SettingsButton", "CrystalsCounter", "IncomePerSecond", "UpgradesButton", "LoadMetaSceneButton", "QuestPanel",
        "BuyAmountSwitch", "CollectMoneyButton", "NextLevelArrow", "SpeedTimer", "AutoClickItem",
    };

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(400, 900)]
    public void The_groups_grow_with_the_scale_and_never_meet(int width, int height)
    {
        var at100 = Layout(width, height, 1f, out var world100);
        var at150 = Layout(width, height, GamePreferences.LargestInterfaceScale, out var world150);
        foreach (var (rects, world) in new[] { (at100, world100), (at150, world150) })
        {
            // Nor do the laid-out groups cover the girls' birth bars and unlock cards, the floor's panels up under the
            // corners (a bonus item waits there for a moment, to be taken).
            Assert.Contains(world, w => w.name.StartsWith("birth bar"));
            foreach (var (name, r) in rects)
            {
                if (name is "AutoClickItem" or "SpeedTimer") continue;
                foreach (var (panel, s) in world)
                {
                    bool meet = r.xMin < s.xMax - 0.5f && s.xMin < r.xMax - 0.5f && r.yMin < s.yMax - 0.5f && s.yMin < r.yMax - 0.5f;
                    Assert.False(meet, $"{name} {r} covers the {panel} {s}");
                }
            }
            foreach (var (name, r) in rects)
                Assert.True(r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f, $"{name} runs off the window: {r}");
            for (int a = 0; a < Groups.Length; a++)
                for (int b = a + 1; b < Groups.Length; b++)
                {
                    UiRect r = rects[Groups[a]], s = rects[Groups[b]];
                    bool meet = r.xMin < s.xMax - 0.5f && s.xMin < r.xMax - 0.5f && r.yMin < s.yMax - 0.5f && s.yMin < r.yMax - 0.5f;
                    Assert.False(meet, $"{Groups[a]} {r} meets {Groups[b]} {s}");
                }
        }
        // The corner groups take the whole scale (the quest card gives some up to stay beside the right column), the
        // bars along the edges at least part of it.
        foreach (var name in new[] { "UpgradesButton", "LoadMetaSceneButton", "IncomePerSecond" })
            Assert.Equal(GamePreferences.LargestInterfaceScale, at150[name].height / at100[name].height, 2);
        foreach (var name in new[] { "MoneyCounter", "CollectMoneyButton", "NextLevelArrow", "BuyAmountSwitch" })
            Assert.True(at150[name].height > at100[name].height * 1.05f, $"{name} is {at150[name].height:0} px tall at 150 % and {at100[name].height:0} at 100 %");
    }

    /// <summary>A new game: the first girl's "FREE!" card is the one thing on the floor, under the HUD's corners.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(400, 900)]
    public void On_a_new_floor_the_hud_leaves_the_first_girls_unlock_card_clear(int width, int height)
    {
        foreach (float scale in new[] { 1f, GamePreferences.LargestInterfaceScale })
        {
            var rects = Layout(width, height, scale, out var world, girls: 0);
            Assert.Contains(world, w => w.name.StartsWith("unlock card"));
            foreach (var name in new[] { "MoneyCounter", "SettingsButton", "CrystalsCounter", "IncomePerSecond", "UpgradesButton", "LoadMetaSceneButton", "BuyAmountSwitch", "CollectMoneyButton", "NextLevelArrow" })
            {
                if (!rects.TryGetValue(name, out var r)) continue;
                foreach (var (panel, s) in world)
                    Assert.False(r.xMin < s.xMax - 0.5f && s.xMin < r.xMax - 0.5f && r.yMin < s.yMax - 0.5f && s.yMin < r.yMax - 0.5f, $"at {scale:0%} {name} {r} covers the {panel} {s}");
            }
        }
    }

    private static Dictionary<string, UiRect> Layout(int width, int height, float scale, out List<(string name, UiRect rect)> world, int girls = 3)
    {
        using var t = new GameTestHost();
        t.Start();
        GamePreferences.interfaceScale = scale;
        SaveLoad.GameData = new GameData { moneyCount = girls > 0 ? 10_500 : 0 };
        var level = SaveLoad.GameData.levelsDatas[0];
        for (int g = 0; g < girls; g++)
        {
            level.girlsLevels[g] = 5;
            level.girlsFirstBabyBorn[g] = true;
        }
        level.moneyCountOnButton = 75_560;
        SaveLoad.Save();
        Screen.SetSize(width, height);
        t.host.LoadScene(FloorScenes.First);
        t.host.Advance(2f);
        // A running bonus's dial, under the buttons on the right and beside or under the quest card.
        var bonuses = World.FindObjectOfType<BonusesController>()!;
        bonuses._timers[0].SetActive(true);
        // And a bonus item where it shows up, on the wall under the quest card.
        var item = bonuses._items[1];
        item.gameObject.SetActive(true);
        item._view.SetActive(true);
        item.MoveToWidgetPos();
        t.host.Step(2);
        var rects = new Dictionary<string, UiRect>();
        foreach (var rt in World.FindObjectsOfType<RectTransform>())
            if ((Array.IndexOf(Groups, rt.gameObject.name) >= 0 || rt.gameObject.name is "MoneyIcon" or "CrystalsIcon") && rt.canvas?.renderMode != RenderMode.WorldSpace) rects[rt.gameObject.name] = rt.GetScreenRect();
        // A counter is its pill and the icon over its end.
        foreach (var (pill, icon) in new[] { ("MoneyCounter", "MoneyIcon"), ("CrystalsCounter", "CrystalsIcon") })
        {
            UiRect p = rects[pill], i = rects[icon];
            rects[pill] = UiRect.FromMinMax(new(MathF.Min(p.xMin, i.xMin), MathF.Min(p.yMin, i.yMin)), new(MathF.Max(p.xMax, i.xMax), MathF.Max(p.yMax, i.yMax)));
            rects.Remove(icon);
        }
        if (girls > 0) foreach (var name in Groups) Assert.True(rects.ContainsKey(name), $"{name} is not shown");
        world = new List<(string, UiRect)>();
        foreach (var bar in World.FindObjectsOfType<GirlBabyProgressSlider>())
            if (bar.gameObject.activeInHierarchy) AddInWindow(world, "birth bar of " + bar.transform.parent?.gameObject.name, RectTransform.Of(bar.gameObject).GetScreenRect(), width, height);
        foreach (var button in World.FindObjectsOfType<Button>())
            if (button.gameObject.activeInHierarchy && button.transform.Find("MoneyView") is not null)
                AddInWindow(world, "unlock card " + button.transform.parent?.gameObject.name, button.GetComponent<RectTransform>()!.GetScreenRect(), width, height);
        return rects;
    }

    private static void AddInWindow(List<(string, UiRect)> world, string name, UiRect r, int width, int height)
    {
        if (r.width > 0 && r.xMax > 0 && r.xMin < width && r.yMax > 0 && r.yMin < height) world.Add((name, r));
    }
}
