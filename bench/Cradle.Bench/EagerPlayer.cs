/*
 * Drives the game in the headless host with a scripted buyer, in frames of 0.05 s, and reports how
 * long that buyer waits between purchases. Run and RunCasual describe the play as a Schedule, pass
 * it to Play and print the Report that comes back. Play steps the host, moves the clock, and then
 * either ends the visit, does the resort's chores or acts on the floor through Tap, Collect and
 * Shop. Progress lives in the static SaveLoad.GameData, and the scene's controllers are looked up
 * again in each frame, because a scene load replaces them. Play also swaps the static
 * LocalClock.Provider for its own clock and sets the system clock again when it ends.
 */
using System.Diagnostics;
using Cradle.Engine;
using Cradle.Game;
using _CLIENT.Scripts.Config;
using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Ads;

namespace Cradle.Bench;

/// <summary>
/// A scripted eager player on the real floors in the headless host: taps the best girl a few times a second,
/// collects every few seconds, closes interstitials at once, buys the cheapest thing it can afford whenever it can
/// (girl levels, unlocks, permissions, the next level; prestige when a girl is at her top level) and moves on to a
/// new floor as soon as it opens. Watches no rewarded videos. The local clock follows play time.
/// </summary>
public static class EagerPlayer
{
    public sealed class Report
    {
        /// <summary>
        /// Runs in parallel with floorTimes: entry i of both lists is the same purchase, which
        /// Waits relies on. Add through Add, so that the two stay equally long.
        /// </summary>
        public readonly List<(double t, string what, float price)> purchases = new();
        /// <summary>Each purchase's time with the time spent in the resort taken out: the waits are the floor's.</summary>
        public readonly List<double> floorTimes = new();
        /// <summary>
        /// Must be up to date before Add is called, since Add subtracts the value of that moment.
        /// </summary>
        public double resortSeconds;

        /// <summary>
        /// A purchase at play time 1000 s after 180 s in the resort is stored with floor time 820
        /// s.
        /// </summary>
        public void Add(double t, string what, float price)
        {
            purchases.Add((t, what, price));
            floorTimes.Add(t - resortSeconds);
        }
        /// <summary>
        /// NaN means that it has not happened yet. Test with double.IsNaN, because NaN compares
        /// equal to nothing, itself included.
        /// </summary>
        public double firstPermissionOffered = double.NaN, firstPermissionGranted = double.NaN, firstQuestDone = double.NaN;
        /// <summary>
        /// Play time of the first entry, by scene name. Play also uses the keys to take the arrow
        /// to a floor only once.
        /// </summary>
        public readonly Dictionary<string, double> entered = new();
        /// <summary>
        /// The same moments with the closed time added. The first floor has no entry here, and a
        /// scene that has one is in entered too.
        /// </summary>
        public readonly Dictionary<string, double> enteredAtWall = new();
        public readonly List<double> resortVisits = new();
        public readonly List<(double t, long secondsAway, float amount, bool visitStart)> welcomeBacks = new();
        public readonly List<string> visits = new();
        public double seconds, wallSeconds;
        public double realSeconds;
        public string finalState = "", leftToBuy = "";

        /// <summary>
        /// Every stretch of floor time without a purchase (prestige aside) up to floor time <paramref name="upTo"/>,
        /// longest first; the resort's minutes are its own play and count in no wait.
        /// </summary>
        public List<(double from, double to)> Waits(double upTo)
        {
            // With purchases at floor times 10 and 40 and upTo 100, the stretches are 0-10, 10-40
            // and 40-100, returned as 40-100, 10-40, 0-10.
            var waits = new List<(double from, double to)>();
            double last = 0;
            for (int i = 0; i < purchases.Count; i++)
            {
                double t = floorTimes[i];
                // The kinds are told apart by the text given to Add. A skipped purchase leaves
                // last alone, so the wait runs on across it.
                if (purchases[i].what.Contains("prestige") || purchases[i].what.StartsWith("resort") || t > upTo) continue;
                waits.Add((last, t));
                last = t;
            }
            // The open stretch after the last purchase counts too. It also means the list is never
            // empty, which LongestWait needs for its first element.
            waits.Add((last, upTo));
            waits.Sort((a, b) => (b.to - b.from).CompareTo(a.to - a.from));
            return waits;
        }

        /// <summary>The longest stretch of floor time without a purchase up to floor time <paramref name="upTo"/>.</summary>
        public (double from, double to) LongestWait(double upTo) => Waits(upTo)[0];

        public double floorSeconds => seconds - resortSeconds;
    }

    /// <summary>The device clock, moved by the player's play time.</summary>
    private sealed class PlayClock : TimeProvider
    {
        /// <summary>
        /// A fixed start gives repeated runs the same dates and times of day.
        /// </summary>
        private readonly DateTimeOffset _start = new(2026, 1, 5, 10, 0, 0, TimeSpan.Zero);
        /// <summary>
        /// Play time plus the time the game was closed, written by Play after each step.
        /// </summary>
        public double seconds;
        public override DateTimeOffset GetUtcNow() => _start.AddSeconds(seconds);
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>
    /// The step of the whole simulation in seconds. The intervals below are checked once a frame,
    /// so an action comes on the first frame at or after its due time.
    /// </summary>
    private const float FrameTime = 0.05f;
    private const float TapEvery = 0.2f;
    private const float CollectEvery = 3f;
    private const float ShopEvery = 0.5f;

    /// <summary>How the player plays: all at once (the eager player) or in visits with the game closed between them.</summary>
    public sealed class Schedule
    {
        /// <summary>Play time in all.</summary>
        public double seconds;
        /// <summary>Length of one visit; between visits the game is closed for <see cref="closedSeconds"/>.</summary>
        public double visitSeconds = double.PositiveInfinity;
        /// <summary>
        /// Has an effect only when visitSeconds is finite; with the infinite default no visit ends.
        /// </summary>
        public double closedSeconds;
        /// <summary>Every this many seconds of play, once the resort is open, a visit of <see cref="resortStay"/> there.</summary>
        public double resortEvery = 15 * 60;
        /// <summary>
        /// Also the play time that must be left in a visit before the player sets out for the
        /// resort.
        /// </summary>
        public double resortStay = 3 * 60;
    }

    public static Report Play(string dataPath, double seconds) => Play(dataPath, new Schedule { seconds = seconds });

    /// <summary>
    /// Plays the schedule to its end and returns the figures. Time is kept twice: t is play time,
    /// and t + closed is what the device clock shows.
    /// </summary>
    public static Report Play(string dataPath, Schedule schedule)
    {
        var report = new Report();
        var clock = new PlayClock();
        var wall = Stopwatch.StartNew();
        var host = new HeadlessHost(dataPath);
        using var game = BenchGame.Start();
        // Installed before the first scene loads, so that scene code asking LocalClock gets play
        // time and not the real clock.
        LocalClock.Provider = clock;
        host.frameTime = FrameTime;
        host.LoadScene("Level 1");
        report.entered["Level 1"] = 0;

        // The due times start at 0, so the first frame with a floor taps, collects and shops at
        // once.
        double t = 0, nextTap = 0, nextCollect = 0, nextShop = 0, closed = 0;
        // resortEnds is NaN while no resort stay is under way. Any comparison with NaN is false,
        // so the checks below ask IsNaN first where that matters.
        double visitEnds = schedule.visitSeconds, nextResort = schedule.resortEvery, resortEnds = double.NaN;
        int visits = 1;
        bool visitStarted = true;
        while (t < schedule.seconds)
        {
            host.Step();
            t += FrameTime;
            clock.seconds = t + closed;
            CloseInterstitials();
            var data = SaveLoad.GameData;

            // With visits of 600 s and 13,800 s closed, the first end moves the clock from 600 s
            // to 14,400 s while t stays at 600 s. The save comes before the jump and the scene
            // load after it, so the floor starts at the time of return.
            if (t >= visitEnds)
            {
                // The game is closed (it saves), the clock runs on, and it starts again where the player left it.
                SaveLoad.Save();
                report.visits.Add(VisitEnd(visits, t + closed, data));
                closed += schedule.closedSeconds;
                clock.seconds = t + closed;
                visitEnds = t + schedule.visitSeconds;
                visits++;
                // Stays set until a welcome-back card is paid, which marks that card as the one of
                // this visit's start.
                visitStarted = true;
                if (!double.IsNaN(resortEnds)) resortEnds = t; // a closed game comes back on the floor
                host.LoadScene(FloorScenes.Name(data.levelNumber));
                continue;
            }

            var meta = GlobalReferencesManager.Instance?.GetReference<MetaUIManager>();
            // The second condition covers the frames after the resort was asked for and before its
            // manager can be found, so that they do not count as floor time.
            if (meta is not null || !double.IsNaN(resortEnds)) report.resortSeconds += FrameTime;
            if (meta is not null)
            {
                // The stay is over: clear the mark first, so that later frames count as floor time
                // again, then go back to the saved floor.
                if (t >= resortEnds)
                {
                    resortEnds = double.NaN;
                    host.LoadScene(FloorScenes.Name(data.levelNumber));
                    continue;
                }
                // Shares nextCollect with the floor, so chores and collecting keep one common
                // rhythm across the scene change.
                if (t >= nextCollect) { nextCollect = t + CollectEvery; ResortChores(report, t); }
                continue;
            }
            // Without a controller there is no floor to act on in this frame; its time still
            // counts as play.
            var level = GlobalReferencesManager.Instance?.GetReference<LevelController>();
            if (level is null) continue;

            if (TakeWelcomeBack(report, t, visitStarted)) visitStarted = false;
            if (t >= nextTap) { nextTap = t + TapEvery; Tap(level); }
            if (t >= nextCollect) { nextCollect = t + CollectEvery; Collect(); }
            if (t >= nextShop) { nextShop = t + ShopEvery; Shop(level, report, t); }

            // Each first is written only while it is still NaN, so later frames cannot overwrite
            // it.
            if (double.IsNaN(report.firstQuestDone) && data.completedQuests > 0) report.firstQuestDone = t;
            foreach (var panel in World.FindObjectsOfType<PermissionPanel>())
                if (double.IsNaN(report.firstPermissionOffered) && panel.gameObject.activeInHierarchy) report.firstPermissionOffered = t;
            // Looks through the flags of all floors in the save, so a permission counts wherever
            // it was granted.
            if (double.IsNaN(report.firstPermissionGranted))
                foreach (var l in data.levelsDatas)
                    if (Array.IndexOf(l.girlsPermissionsActivated, true) >= 0) report.firstPermissionGranted = t;

            // levelNumber counts from 0: "Level 1" is index 0.
            if (data.levelsDatas[data.levelNumber].nextLevelOpened)
            {
                // A floor can have arrows both ways; only one that leads forward is wanted.
                var arrow = World.FindObjectsOfType<NewLevelArrow>().FirstOrDefault(a => !a._isPrevLevel);
                if (arrow is not null && !report.entered.ContainsKey(arrow._sceneName))
                {
                    arrow.Open();
                    // This extra frame runs outside the loop's own step, so its time has to be
                    // added to t by hand. The entry time then includes it.
                    host.Step();
                    t += FrameTime;
                    report.entered[arrow._sceneName] = t;
                    report.enteredAtWall[arrow._sceneName] = t + closed;
                    continue;
                }
            }

            // The resort, once its button shows, for a few minutes every so often (not in a visit's last minutes).
            var resortGirl = TuningTables.Levels[0].girlsSettings.Length >= TuningTables.Meta.girlsForMetaSceneUnlock
                ? data.levelsDatas[0].girlsLevels[TuningTables.Meta.girlsForMetaSceneUnlock - 1] : 0;
            // A level of 0 means the girl who unlocks the resort is not open yet. With 10-minute
            // visits the first trip falls due at 900 s, when 300 s of the second visit are left,
            // more than the stay of 180 s, so the player goes. With one endless visit the last
            // condition always holds.
            if (t >= nextResort && resortGirl > 0 && visitEnds - t > schedule.resortStay)
            {
                // Counted from the entry and not from the return: 15 minutes with a stay of 3
                // leave about 12 on the floor.
                nextResort = t + schedule.resortEvery;
                resortEnds = t + schedule.resortStay;
                report.resortVisits.Add(t);
                SaveLoad.Save();
                host.LoadScene(MetaScene.Name);
            }
        }
        // Can lie slightly past the scheduled time, since the loop only stops after a whole frame.
        report.seconds = t;
        report.wallSeconds = t + closed;
        // Finish a scene change the last frame asked for (a visit's end, the way back from the resort).
        if (GlobalReferencesManager.Instance?.GetReference<LevelController>() is null)
            host.LoadScene(FloorScenes.Name(SaveLoad.GameData.levelNumber));
        host.Step(3);
        // Looked up again, because the scene may just have been loaded. If there is still no
        // floor, the two closing texts stay empty.
        var end = GlobalReferencesManager.Instance?.GetReference<LevelController>();
        if (end is not null)
        {
            report.finalState = $"money {SaveLoad.GameData.moneyCount.GetShortNumber()}, coins {SaveLoad.GameData.coinsCount.GetShortNumber()}, crystals {SaveLoad.GameData.crystalsCount}, income {end.GetIncomePerSecond().GetShortNumber()}/s, girls " +
                string.Join(" ", end.girls.Select(g => $"{g.girlName} L{g.level}P{g.prestige}{(g.level < g.maxLevel ? " " + g._girlUpgradePanel.price.GetShortNumber() : "")}"));
            report.leftToBuy = LeftToBuy(end);
        }
        report.realSeconds = wall.Elapsed.TotalSeconds;
        // The provider is static and would otherwise go on serving this run's stopped clock to
        // whatever runs next in the process.
        LocalClock.Provider = TimeProvider.System;
        return report;
    }

    /// <summary>What the current floor and the resort still sell: girl levels and ranks, unlocks, global and zone upgrades.</summary>
    private static string LeftToBuy(LevelController level)
    {
        int levels = 0, ranks = 0, locked = 0, upgrades = 0;
        foreach (var g in level.girls)
        {
            // A girl with neither level nor rank is still locked. She is counted as such, and her
            // levels are left out of the total.
            if (g.level == 0 && g.prestige == 0) { locked++; continue; }
            // The levels left in this rank, plus maxLevel - 1 for each rank to come, as a rank is
            // taken to begin at level 1. At level 4 of 10 and rank 1 of 2 that is 6 + 1 * 9 = 15.
            levels += g.maxLevel - g.level + (g.maxPrestige - g.prestige) * (g.maxLevel - 1);
            ranks += g.maxPrestige - g.prestige;
        }
        // Inactive panels are included, since an upgrade is still for sale while its panel is
        // hidden.
        foreach (var u in World.FindObjectsOfType<UpgradePanel>(includeInactive: true)) upgrades += u.maxLevel - u._level;
        var data = SaveLoad.GameData;
        int zoneLevels = 0;
        var zones = TuningTables.Meta.zonesUpgrades;
        // Both loops stop at the shorter of the tuning table and the save, so a difference in
        // length cannot run past either array.
        for (int z = 0; z < zones.Length && z < data.metaUpgrades.Length; z++)
            for (int u = 0; u < zones[z].upgrades.Length && u < data.metaUpgrades[z].upgradesLevels.Length; u++)
                zoneLevels += zones[z].upgrades[u].maxLevel - data.metaUpgrades[z].upgradesLevels[u];
        int closedItems = 0;
        // A cost above 0 marks an item that is not fully paid.
        foreach (var cost in data.metaZonesCurrentCosts) if (cost > 0) closedItems++;
        return $"girl levels {levels} (ranks {ranks}), locked girls {locked}, global upgrade levels {upgrades} (coins), zone upgrade levels {zoneLevels} (coins), resort items closed {closedItems} (crystals), later floors {TuningTables.Levels.Length - 1 - data.levelNumber}";
    }

    /// <summary>
    /// True when no item has a cost left. An empty list must answer false, or a resort without any
    /// recorded costs would pass as bought out.
    /// </summary>
    private static bool ResortBought()
    {
        var costs = SaveLoad.GameData.metaZonesCurrentCosts;
        if (costs.Count == 0) return false;
        foreach (var c in costs) if (c > 0) return false;
        return true;
    }

    /// <summary>
    /// One line on the state at closing time. Days count from 1, so 14,400 s gives day 1.17. If no
    /// floor is loaded, both girl counts are 0.
    /// </summary>
    private static string VisitEnd(int visit, double wallSeconds, GameData data)
    {
        var level = GlobalReferencesManager.Instance?.GetReference<LevelController>();
        int open = 0, maxed = 0;
        if (level is not null)
            foreach (var g in level.girls)
            {
                if (g.level > 0 || g.prestige > 0) open++;
                if (g.isMaxLevel) maxed++;
            }
        return $"visit {visit,3} ends day {wallSeconds / 86400 + 1:F2}: Level {data.levelNumber + 1}, girls open {open}, maxed {maxed}, money {data.moneyCount.GetShortNumber()}, coins {data.coinsCount.GetShortNumber()}, crystals {data.crystalsCount}";
    }

    /// <summary>The welcome-back card: the player takes it at once (no video). True when it was paid.</summary>
    private static bool TakeWelcomeBack(Report report, double t, bool visitStart)
    {
        var card = World.FindObjectOfType<WelcomeBackCard>();
        if (card is null || !card.isPending) return false;
        // Recorded before Take, so the report holds the values as the card offered them.
        report.welcomeBacks.Add((t, card.secondsAway, card.amount, visitStart));
        card.Take();
        return true;
    }

    /// <summary>In the resort: pick up every coin, clean every dirty point, buy what crystals and coins afford.</summary>
    private static void ResortChores(Report report, double t)
    {
        foreach (var coin in World.FindObjectsOfType<Coin>()) coin.Move();
        foreach (var point in World.FindObjectsOfType<MetaRestPoint>())
            if (point.IsDirty) point.Fix();
        var data = SaveLoad.GameData;
        // Buys the cheapest affordable item and scans again, since a purchase changes both the
        // balance and the offers. The cap of 20 ends the loop even if a purchase should change
        // nothing.
        for (int n = 0; n < 20; n++)
        {
            MetaZoneToOpen? zone = null;
            foreach (var z in World.FindObjectsOfType<MetaZoneToOpen>(includeInactive: true))
                if (z.CurrentCost > 0 && z.IsCanOpen() && z.IsEnoughCrystals() && (zone is null || z.CurrentCost < zone.CurrentCost)) zone = z;
            if (zone is null) break;
            // Logged before Buy, while CurrentCost is still the price to be paid.
            report.Add(t, $"resort: {zone.gameObject.name} (crystals)", zone.CurrentCost);
            zone.Buy();
        }
        // The same pattern for coins: the balance is compared anew in each pass, and the price is
        // logged before the level goes up.
        for (int n = 0; n < 20; n++)
        {
            MetaUpgradePanel? best = null;
            foreach (var u in World.FindObjectsOfType<MetaUpgradePanel>(includeInactive: true))
                if (u._level < u.maxLevel && data.coinsCount >= u._price && (best is null || u._price < best._price)) best = u;
            if (best is null) break;
            report.Add(t, "resort: zone upgrade (coins)", best._price);
            best.Upgrade();
        }
    }

    private static void CloseInterstitials()
    {
        // A time scale of exactly 0 is taken as the sign that an ad holds the game. The countdown
        // is finished before Close is called.
        if (Time.timeScale != 0) return;
        if (AdMediationManager.Instance?.adsService is LocalAdsService ads)
        {
            ads.FinishCountdown();
            ads.Close();
        }
    }

    /// <summary>
    /// Picks the active girl with the highest income; on a tie the first one stays. With no girl
    /// active nothing happens.
    /// </summary>
    private static void Tap(LevelController level)
    {
        Girl? best = null;
        foreach (var g in level.girls)
            if (g.gameObject.activeInHierarchy && (best is null || g.incomePerSecond > best.incomePerSecond)) best = g;
        best?.girlBabyProducer.AddBabyProduceTime();
    }

    private static void Collect()
    {
        var button = World.FindObjectOfType<CollectMoneyButton>();
        var data = SaveLoad.GameData;
        // An empty button is left alone, so pressing it never counts as a collection.
        if (button is not null && data.levelsDatas[data.levelNumber].moneyCountOnButton > 0) button.CollectMoney();
    }

    /// <summary>
    /// Buys one thing per pass, the cheapest that the money covers, then looks at all offers again
    /// with the new balance. With 100 in hand and offers of 30, 80 and 120 it takes the 30 first.
    /// It stops when nothing is affordable, or after 40 passes.
    /// </summary>
    private static void Shop(LevelController level, Report report, double t)
    {
        // Declared outside the loop, so that one call buys at most one global upgrade however many
        // passes it makes.
        bool boughtUpgrade = false;
        for (int n = 0; n < 40; n++)
        {
            float money = SaveLoad.GameData.moneyCount;
            // Starts at the largest float, so the first affordable offer becomes the best.
            float bestPrice = float.MaxValue;
            string bestWhat = "";
            Action? buy = null;
            // A girl makes at most one offer: a level or a rank while she is active, otherwise her
            // permission or her unlocking. A rank is offered at price 0 and so goes ahead of
            // anything with a price above 0.
            foreach (var g in level.girls)
            {
                if (g.gameObject.activeInHierarchy)
                {
                    if (g.level < g.maxLevel) Offer(g._girlUpgradePanel.price, $"level {g.girlName}", g._girlUpgradePanel.AddLevel);
                    else if (g.prestige < g.maxPrestige) Offer(0, $"prestige {g.girlName}", g.AddPrestige);
                }
                else if (g._permissionPanel is { } p && p.gameObject.activeInHierarchy && !p.isCounting)
                    Offer(p._price, $"permission {g.girlName}", p.UnlockGirl);
                else if (g._girlUnlockButton.gameObject.activeInHierarchy)
                    Offer(g.openPrice, $"unlock {g.girlName}", g._girlUnlockButton.UnlockGirl);
            }
            // These cost coins, so they are bought directly and do not go through Offer, which
            // compares with money.
            foreach (var u in World.FindObjectsOfType<UpgradePanel>(includeInactive: true))
                if (u.IsAvailableForUpgrade() && SaveLoad.GameData.metaWasOpen && !boughtUpgrade)
                {
                    report.Add(t, $"{SaveLoad.GameData.levelNumber + 1}: global upgrade (coins)", u.GetPrice());
                    u.Upgrade();
                    boughtUpgrade = true;
                }
            var next = World.FindObjectOfType<NextLevelButton>();
            if (next is not null && next.gameObject.activeInHierarchy && !next.isCounting)
                Offer(next._price, "next level", next.OpenNextLevel);
            // Once the resort is all bought, a countdown the crystals can end is ended at once.
            if (next is not null && next.isCounting && ResortBought() && next._skipCrystalsPerMinute > 0 && SaveLoad.GameData.crystalsCount >= next.SkipPrice())
            {
                report.Add(t, $"{SaveLoad.GameData.levelNumber + 1}: skip the countdown (crystals)", next.SkipPrice());
                next.SkipForCrystals();
            }
            // No offer fitted the money in hand, so another pass would find nothing either.
            if (buy is null) return;
            buy();
            report.Add(t, $"{SaveLoad.GameData.levelNumber + 1}: {bestWhat}", bestPrice);

            void Offer(float price, string what, Action action)
            {
                // The strict comparison keeps the earlier offer when two prices are equal.
                if (price <= money && price < bestPrice) { bestPrice = price; bestWhat = what; buy = action; }
            }
        }
    }

    /// <summary>The longest stretches without a purchase (any currency, prestige aside) in each stretch of play.</summary>
    private static void PrintWaits(Report r, params double[] stretchEnds)
    {
        double from = 0;
        foreach (double to in stretchEnds)
        {
            // Stretches that begin after the end of play are not printed.
            if (from >= r.floorSeconds) break;
            double end = Math.Min(to, r.floorSeconds);
            // A wait that crosses the start of a stretch is shown from that start: in the stretch
            // from 7200 s, a wait from 7000 s to 7500 s prints as 300 s at 120 min.
            var waits = r.Waits(end).Where(w => w.to > from).Take(3).ToList();
            Console.WriteLine($"longest waits {from / 3600:F0}-{end / 3600:F0} h: " + string.Join(", ", waits.Select(w => $"{w.to - Math.Max(w.from, from):F0} s at {Math.Max(w.from, from) / 60:F0} min")));
            from = end;
        }
    }

    public static int Run(string dataPath, double minutes)
    {
        var r = Play(dataPath, minutes * 60);
        Console.WriteLine($"eager player: {r.seconds:F0} s of play in {r.realSeconds:F1} s real");
        Console.WriteLine($"first permission offered  {r.firstPermissionOffered,8:F0} s");
        Console.WriteLine($"first permission granted  {r.firstPermissionGranted,8:F0} s");
        Console.WriteLine($"first quest completed     {r.firstQuestDone,8:F0} s");
        foreach (var (scene, at) in r.entered) Console.WriteLine($"entered {scene,-18}{at,8:F0} s  ({at / 60,5:F0} min)");
        Console.WriteLine($"resort visits: {r.resortVisits.Count} ({string.Join(", ", r.resortVisits.Take(6).Select(v => $"{v / 60:F0}"))}... min)");
        Console.WriteLine($"welcome-back cards taken: {r.welcomeBacks.Count} (" + string.Join(", ", r.welcomeBacks.Take(4).Select(w => $"{w.t / 60:F0} min: {w.secondsAway} s away, +{w.amount.GetShortNumber()}")) + " ...)");
        PrintWaits(r, 7200, 4 * 3600, 6 * 3600, 8 * 3600, 10 * 3600);
        Console.WriteLine($"time on the floors {r.floorSeconds / 60:F0} min, in the resort {r.resortSeconds / 60:F0} min; the waits below are floor time");
        // The limit is cut to the time really played. With 3000 s on the floor, a limit of 7200
        // would make the tail 4200 s too long.
        var (from, to) = r.LongestWait(Math.Min(7200, r.floorSeconds));
        Console.WriteLine($"longest wait for a purchase (first {Math.Min(7200, r.floorSeconds) / 60:F0} min): {to - from:F0} s, from {from:F0} s to {to:F0} s");
        var (from10, to10) = r.LongestWait(r.floorSeconds);
        Console.WriteLine($"longest wait for a purchase (all {r.floorSeconds / 60:F0} min): {to10 - from10:F0} s, from {from10 / 60:F0} min");
        // Counted by the words "coins" and "crystals" in the purchase texts, so changing those
        // texts where Add is called changes these figures.
        Console.WriteLine($"purchases: {r.purchases.Count} ({r.purchases.Count(p => p.what.Contains("coins"))} with coins, {r.purchases.Count(p => p.what.Contains("crystals"))} with crystals)");
        Console.WriteLine("at the end: " + r.finalState);
        Console.WriteLine("left to buy: " + r.leftToBuy);
        // A timeline: one line per minute with the purchases made in it.
        int minute = -1;
        foreach (var (t, what, price) in r.purchases)
        {
            // The cast drops the fraction, so a purchase at 125 s falls in minute 2. Minutes
            // without a purchase get no line.
            if ((int)(t / 60) != minute)
            {
                minute = (int)(t / 60);
                Console.Write($"\n{minute,4} min:");
            }
            Console.Write($" [{what} {price.GetShortNumber()}]");
        }
        Console.WriteLine();
        return 0;
    }

    /// <summary>A casual player: visits of <paramref name="visitMinutes"/> every <paramref name="everyHours"/> hours for <paramref name="days"/> days.</summary>
    public static int RunCasual(string dataPath, double visitMinutes, double everyHours, double days)
    {
        // A part of a visit is dropped. Seven days with a visit every 4 hours make 42 visits; at
        // 10 minutes each that is 25,200 s of play, with 13,800 s closed after each visit.
        int visits = (int)(days * 24 / everyHours);
        var schedule = new Schedule
        {
            seconds = visits * visitMinutes * 60,
            visitSeconds = visitMinutes * 60,
            closedSeconds = everyHours * 3600 - visitMinutes * 60,
        };
        var r = Play(dataPath, schedule);
        Console.WriteLine($"casual player: {visits} visits of {visitMinutes} min every {everyHours} h, {r.seconds:F0} s of play in {r.realSeconds:F1} s real");
        // entered can be indexed without a check, because Play fills it just before enteredAtWall
        // for the same scene.
        foreach (var (scene, at) in r.enteredAtWall) Console.WriteLine($"entered {scene,-10} on day {at / 86400 + 1,5:F2} (play {r.entered[scene] / 60:F0} min)");
        Console.WriteLine($"welcome-back cards taken: {r.welcomeBacks.Count}, at visit starts {r.welcomeBacks.Count(w => w.visitStart)}");
        foreach (var w in r.welcomeBacks.Where(w => w.visitStart).Take(8)) Console.WriteLine($"  play {w.t / 60:F0} min: {w.secondsAway / 60} min away, +{w.amount.GetShortNumber()}");
        var (from, to) = r.LongestWait(r.floorSeconds);
        Console.WriteLine($"longest wait for a purchase in floor play time: {to - from:F0} s, from {from / 60:F0} min");
        foreach (var v in r.visits) Console.WriteLine(v);
        Console.WriteLine("at the end: " + r.finalState);
        Console.WriteLine("left to buy: " + r.leftToBuy);
        return 0;
    }
}
