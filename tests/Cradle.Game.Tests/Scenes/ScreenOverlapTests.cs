using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Language;
using Cradle.Game.Services.Preferences;

namespace Cradle.Game.Tests.Scenes;

/// <summary>
/// On the floor as a player well into the level sees it, and on its popups, screens and the ad card, no text touches
/// another text or an icon and none is cut off by its box, at every window shape we ship for, in English, Spanish, German
/// (the longest words) and in the test language (English accented and 40 % longer); and in English at 540 × 960 at the
/// smallest and the largest interface scale the settings offer (and at the smallest in a window big enough for it to
/// take the interface below its size at 100 %).
/// </summary>
public class ScreenOverlapTests
{
    public static TheoryData<string, int, int, string, float> Screens()
    {
        var data = new TheoryData<string, int, int, string, float>();
        foreach (var language in new[] { "en", "es", "de", GameLanguage.Pseudo })
            foreach (var (w, h) in new[] { (540, 960), (720, 1280), (400, 900) })
                foreach (var screen in new[] { "floor", "floor with stars", "prestige", "prestige with stars", "gold baby", "break time", "ad", "settings",
                    "upgrades", "new girl", "new baby", "welcome back", "next floor countdown", "export", "reset question" })
                    data.Add(language, w, h, screen, 1f);
        foreach (var scale in Extremes)
            foreach (var screen in new[] { "floor", "floor with stars", "prestige", "prestige with stars", "gold baby", "break time", "ad", "settings",
                    "upgrades", "new girl", "new baby", "welcome back", "next floor countdown", "export", "reset question" })
            {
                data.Add("en", 540, 960, screen, scale);
                if (scale < 1) data.Add("en", 720, 1280, screen, scale);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_overlaps_another_text_or_an_icon_or_is_cut_off(string language, int width, int height, string screen, float scale)
    {
        using var t = new GameTestHost();
        t.Start(starsAndMiniGame: screen == "floor with stars");
        GameLanguage.Apply(language);
        GamePreferences.interfaceScale = scale;
        Debug.ClearCaptured();
        SaveLoad.GameData = new GameData { moneyCount = 10_500, autoClickBonusWasActivated = true, speedWasActivated = true };
        var level = SaveLoad.GameData.levelsDatas[0];
        int[] levels = { 12, 14, 9, 3, 18, 5, 1, 1 }, ranks = { 1, 2, 0, 1, 3, 0, 0, 0 };
        for (int g = 0; g < TuningTables.Levels[0].girlsSettings.Length && g < levels.Length; g++)
        {
            level.girlsLevels[g] = Math.Min(levels[g], TuningTables.Levels[0].girlsSettings[g].maxLevel);
            level.girlsPrestige[g] = ranks[g];
            level.girlsFirstBabyBorn[g] = true;
        }
        level.moneyCountOnButton = 75_560;
        SaveLoad.Save();
        Screen.SetSize(width, height);
        t.host.LoadScene(FloorScenes.First);
        t.host.Advance(2f);
        string? root = Open(screen);
        // Drawing tells each text how big it is shown (its legible least under 100 %); the stacks then make room for it.
        UiDrawList.Build();
        t.host.Step(2);

        var items = UiDrawList.Build().Where(i => (root is null || Under(i.graphic.transform, root)) && i.groupAlpha > 0.05f && i.graphic.color.a > 0.05f
            && i.visibleRect.xMax > 0 && i.visibleRect.xMin < width && i.visibleRect.yMax > 0 && i.visibleRect.yMin < height).ToList();
        var texts = items.Where(i => i.graphic is Text { text.Length: > 0 }).ToList();
        var icons = items.Where(i => i.graphic is Image { sprite: not null }).ToList();
        int least = screen == "new baby" ? 2 : 3; // its title and its button are all the baby's popup says
        Assert.True(texts.Count >= least, $"the {screen} screen shows {texts.Count} texts: it did not open");
        var faults = TextFaults(texts, icons, width, height);
        if (screen == "floor with stars") CheckStarsBarInView(items, faults);
        // A text the tables lack (or a text handed to them twice) shows up as a fallback line in the log.
        faults.AddRange(Debug.Captured.Where(line => line.Contains("Localisation:")));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static readonly float[] Extremes = { GamePreferences.SmallestInterfaceScale, GamePreferences.LargestInterfaceScale };

    public static TheoryData<string, int, int, string, float> ResortScreens()
    {
        var data = new TheoryData<string, int, int, string, float>();
        foreach (var language in new[] { "en", "es", "de", GameLanguage.Pseudo })
            foreach (var (w, h) in new[] { (540, 960), (720, 1280), (400, 900) })
                foreach (var screen in new[] { "resort", "zone offer", "wheel", "zone upgrades" })
                    data.Add(language, w, h, screen, 1f);
        foreach (var scale in Extremes)
            foreach (var screen in new[] { "resort", "zone offer", "wheel", "zone upgrades" })
            {
                data.Add("en", 540, 960, screen, scale);
                if (scale < 1) data.Add("en", 720, 1280, screen, scale);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(ResortScreens))]
    public void No_text_overlaps_another_text_or_an_icon_or_is_cut_off_in_the_resort(string language, int width, int height, string screen, float scale)
    {
        using var f = new Cradle.Game.Tests.Resort.ResortFixture(d =>
        {
            Cradle.Game.Tests.Resort.ResortFixture.ResortOpen(d);
            d.coinsCount = 12_345;
            d.crystalsCount = 1_234;
            d.metaWasOpen = true;
        }, start: false);
        GameLanguage.Apply(language);
        GamePreferences.interfaceScale = scale;
        Debug.ClearCaptured();
        Screen.SetSize(width, height);
        f.Load(MetaScene.Name);
        var ui = World.FindObjectOfType<_CLIENT.Scripts.MetaScene.MetaUIManager>()!;
        string? root = null;
        switch (screen)
        {
            case "zone offer":
                f.PutPlayer(Cradle.Game.Resort.ResortLayout.ZoneOffer(Cradle.Game.Resort.ResortLayout.Zones[0]));
                root = "BuyZone";
                break;
            case "wheel":
                ui.ShowFortuneWheelScreen();
                root = "FortuneWheelScreen";
                break;
            case "zone upgrades":
                ui.ShowUpgradesScreen(0);
                root = "MetaUpgradesScreen";
                break;
        }
        f.Play(1f);
        UiDrawList.Build();
        f.Play(0.1f);

        // The screen's interface only: the world's signs move with the camera and are no layout.
        var items = UiDrawList.Build().Where(i => (root is null || Under(i.graphic.transform, root)) && i.groupAlpha > 0.05f && i.graphic.color.a > 0.05f
            && i.canvas.renderMode != RenderMode.WorldSpace
            && i.visibleRect.xMax > 0 && i.visibleRect.xMin < width && i.visibleRect.yMax > 0 && i.visibleRect.yMin < height).ToList();
        var texts = items.Where(i => i.graphic is Text { text.Length: > 0 }).ToList();
        var icons = items.Where(i => i.graphic is Image { sprite: not null }).ToList();
        Assert.True(texts.Count >= 2, $"the {screen} screen shows {texts.Count} texts: it did not open");
        var faults = TextFaults(texts, icons, width, height);
        faults.AddRange(Debug.Captured.Where(line => line.Contains("Localisation:")));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Texts cut off by their box, off the window, or over another text or an icon.</summary>
    private static List<string> TextFaults(List<UiDrawItem> texts, List<UiDrawItem> icons, int width, int height)
    {
        var faults = new List<string>();
        foreach (var item in texts)
        {
            var text = (Text)item.graphic;
            var box = text.rectTransform.rectSize;
            if (!TextMeasure.Fits(text, box.X, box.Y)) faults.Add($"{Path(text.transform)} \"{text.parsedText}\" is cut off by its {box.X:0} × {box.Y:0} box");
            CheckOnScreen(item, width, height, faults);
        }
        for (int a = 0; a < texts.Count; a++)
        {
            for (int b = a + 1; b < texts.Count; b++) Check(texts[a], texts[b], faults);
            foreach (var icon in icons) Check(texts[a], icon, faults);
        }
        return faults;
    }

    /// <summary>
    /// A screen's text lies wholly in the window (the world's panels scroll with the row and may not); in a scrolling
    /// card, what shows of it does.
    /// </summary>
    private static void CheckOnScreen(UiDrawItem item, int width, int height, List<string> faults)
    {
        if (item.canvas.renderMode == RenderMode.WorldSpace) return;
        var r = item.visibleRect;
        if (r.xMin < -1 || r.yMin < -1 || r.xMax > width + 1 || r.yMax > height + 1)
            faults.Add($"{Path(item.graphic.transform)} runs off the {width} × {height} window ({r.xMin:0}..{r.xMax:0}, {r.yMin:0}..{r.yMax:0})");
    }

    /// <summary>Whatever is drawn after the stars bar (the list is in drawing order) must leave it in view.</summary>
    private static void CheckStarsBarInView(List<UiDrawItem> items, List<string> faults)
    {
        int at = items.FindIndex(i => i.graphic.gameObject.name == "Pill" && Under(i.graphic.transform, "StarsProgress"));
        if (at < 0) { faults.Add("the stars bar is not on screen"); return; }
        var r = items[at].screenRect;
        for (int j = at + 1; j < items.Count; j++)
        {
            if (items[j].graphic is not Image || Under(items[j].graphic.transform, "StarsProgress")) continue;
            var s = items[j].screenRect;
            float w = MathF.Min(r.xMax, s.xMax) - MathF.Max(r.xMin, s.xMin);
            float h = MathF.Min(r.yMax, s.yMax) - MathF.Max(r.yMin, s.yMin);
            // The limit is a tenth of the bar's own area. For a bar of 200 by 40, which is 8000,
            // an image may hide up to 800 before it is reported.
            if (w > 0 && h > 0 && w * h > 0.1f * r.width * r.height) faults.Add($"{Path(items[j].graphic.transform)} covers the stars bar");
        }
    }

    /// <summary>Opens <paramref name="screen"/>; the name of its root, whose elements alone are checked, or null for the whole floor.</summary>
    private static string? Open(string screen)
    {
        switch (screen)
        {
            case "prestige":
            case "prestige with stars":
                SaveLoad.GameData.enableStars = screen == "prestige with stars";
                GlobalReferencesManager.Instance!.GetReference<UIManager>()!.ShowPrestigePopup(2, () => { });
                return "PrestigePopup";
            case "gold baby":
                World.FindObjectOfType<BonusesController>()!.ActivateGoldBabyScreen();
                return "BonusGoldBaby";
            case "break time":
                GlobalReferencesManager.Instance!.GetReference<InterPopup>()!.Show(30);
                return "InterPopup";
            case "ad":
                AdMediationManager.Instance!.ShowRewardedVideo("overlap_check", null, null);
                return "AdScreen";
            case "settings":
                World.FindObjectOfType<SettingsScreen>()!.Open();
                return "Settings";
            case "upgrades":
                World.FindObjectOfType<UpgradesScreen>(includeInactive: true)!.gameObject.SetActive(true);
                return "UpgradesScreen";
            case "new girl":
                // A long name: it must push the hearts aside, not run under them.
                GlobalReferencesManager.Instance!.GetReference<UIManager>()!.ShowNewGirlPopup(World.FindObjectOfType<Girl>()!, "ANNABELLE-ROSE", 0);
                return "NewGirlPopup";
            case "new baby":
                GlobalReferencesManager.Instance!.GetReference<UIManager>()!.ActivateNewBabyPopup("ANNABELLE-ROSE", "Baby", () => { });
                return "NewBabyPopup";
            case "next floor countdown":
                // The next floor bought: its countdown and the crystal skip over the tile.
                SaveLoad.GameData.moneyCount = 1e12f;
                var next = World.FindObjectOfType<NextLevelButton>()!;
                next.OpenNextLevel();
                Assert.True(next.isCounting, "the next floor's countdown did not start");
                return null;
            case "export":
                World.FindObjectOfType<SettingsScreen>()!.Open();
                World.FindObjectOfType<SettingsScreen>()!.AskExport();
                return "SaveFile";
            case "reset question":
                World.FindObjectOfType<SettingsScreen>()!.Open();
                World.FindObjectOfType<SettingsScreen>()!.AskReset();
                return "Confirm";
            case "welcome back":
                // Back after a day and a half: the longest time away the card writes out, the cap's money.
                var data = SaveLoad.GameData;
                data.levelsDatas[data.levelNumber].lastSeenDate = RealTimeCountdown.From(LocalClock.Now.AddHours(-36).AddMinutes(-25));
                World.FindObjectOfType<WelcomeBackCard>()!.Evaluate();
                return "WelcomeBack";
            default:
                return null;
        }
    }

    private static bool Under(Transform t, string rootName)
    {
        // Starts at the element itself, so a graphic on the root object counts as being under it.
        for (var p = t; p is not null; p = p.parent)
            if (p.gameObject.name == rootName) return true;
        return false;
    }

    private static void Check(UiDrawItem x, UiDrawItem y, List<string> faults)
    {
        if (IsAncestor(x.graphic.transform, y.graphic.transform) || IsAncestor(y.graphic.transform, x.graphic.transform)) return;
        var r = x.visibleRect;
        var s = y.visibleRect;
        float w = MathF.Min(r.xMax, s.xMax) - MathF.Max(r.xMin, s.xMin);
        float h = MathF.Min(r.yMax, s.yMax) - MathF.Max(r.yMin, s.yMin);
        // A sliver of a box's padding is no overlap; a tenth of the smaller of the two is.
        if (w <= 0 || h <= 0 || w * h < 0.1f * MathF.Min(r.width * r.height, s.width * s.height)) return;
        faults.Add($"{Path(x.graphic.transform)} overlaps {Path(y.graphic.transform)}");
    }

    private static bool IsAncestor(Transform a, Transform b)
    {
        // Starts at the parent, so an element is not its own ancestor, unlike in Under.
        for (var p = b.parent; p is not null; p = p.parent)
            if (p == a) return true;
        return false;
    }

    private static string Path(Transform t) => t.parent is null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
}
