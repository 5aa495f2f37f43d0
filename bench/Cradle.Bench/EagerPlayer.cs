using System.Diagnostics;
using Cradle.Engine;
using Cradle.Game;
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
        public readonly List<(double t, string what, float price)> purchases = new();
        public double firstPermissionOffered = double.NaN, firstPermissionGranted = double.NaN, firstQuestDone = double.NaN;
        public readonly Dictionary<string, double> entered = new();
        public double seconds;
        public double realSeconds;
        public string finalState = "";

        /// <summary>Every stretch without a money purchase within the first <paramref name="upTo"/> seconds, longest first.</summary>
        public List<(double from, double to)> Waits(double upTo)
        {
            var waits = new List<(double from, double to)>();
            double last = 0;
            foreach (var (t, what, _) in purchases)
            {
                if (what.Contains("prestige") || t > upTo) continue;
                waits.Add((last, t));
                last = t;
            }
            waits.Add((last, upTo));
            waits.Sort((a, b) => (b.to - b.from).CompareTo(a.to - a.from));
            return waits;
        }

        /// <summary>The longest stretch without a money purchase within the first <paramref name="upTo"/> seconds.</summary>
        public (double from, double to) LongestWait(double upTo)
        {
            double last = 0, bestFrom = 0, bestTo = 0;
            foreach (var (t, what, _) in purchases)
            {
                if (what.Contains("prestige")) continue;
                if (t > upTo) break;
                if (t - last > bestTo - bestFrom) (bestFrom, bestTo) = (last, t);
                last = t;
            }
            if (upTo - last > bestTo - bestFrom) (bestFrom, bestTo) = (last, upTo);
            return (bestFrom, bestTo);
        }
    }

    /// <summary>The device clock, moved by the player's play time.</summary>
    private sealed class PlayClock : TimeProvider
    {
        private readonly DateTimeOffset _start = new(2026, 1, 5, 10, 0, 0, TimeSpan.Zero);
        public double seconds;
        public override DateTimeOffset GetUtcNow() => _start.AddSeconds(seconds);
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    private const float FrameTime = 0.05f;
    private const float TapEvery = 0.2f;
    private const float CollectEvery = 3f;
    private const float ShopEvery = 0.5f;

    public static Report Play(string dataPath, double seconds)
    {
        var report = new Report();
        var clock = new PlayClock();
        var wall = Stopwatch.StartNew();
        var host = new HeadlessHost(dataPath);
        using var game = BenchGame.Start();
        LocalClock.Provider = clock;
        host.frameTime = FrameTime;
        host.LoadScene("Level 1");
        report.entered["Level 1"] = 0;

        double t = 0, nextTap = 0, nextCollect = 0, nextShop = 0;
        while (t < seconds)
        {
            host.Step();
            t += FrameTime;
            clock.seconds = t;
            CloseInterstitials();
            var data = SaveLoad.GameData;
            var level = GlobalReferencesManager.Instance?.GetReference<LevelController>();
            if (level is null) continue;

            if (t >= nextTap) { nextTap = t + TapEvery; Tap(level); }
            if (t >= nextCollect) { nextCollect = t + CollectEvery; Collect(); }
            if (t >= nextShop) { nextShop = t + ShopEvery; Shop(level, report, t); }

            if (double.IsNaN(report.firstQuestDone) && data.completedQuests > 0) report.firstQuestDone = t;
            foreach (var panel in World.FindObjectsOfType<PermissionPanel>())
                if (double.IsNaN(report.firstPermissionOffered) && panel.gameObject.activeInHierarchy) report.firstPermissionOffered = t;
            if (double.IsNaN(report.firstPermissionGranted))
                foreach (var l in data.levelsDatas)
                    if (Array.IndexOf(l.girlsPermissionsActivated, true) >= 0) report.firstPermissionGranted = t;

            if (data.levelsDatas[data.levelNumber].nextLevelOpened)
            {
                var arrow = World.FindObjectsOfType<NewLevelArrow>().FirstOrDefault(a => !a._isPrevLevel);
                if (arrow is not null && !report.entered.ContainsKey(arrow._sceneName))
                {
                    arrow.Open();
                    host.Step();
                    t += FrameTime;
                    report.entered[arrow._sceneName] = t;
                }
            }
        }
        report.seconds = t;
        var end = GlobalReferencesManager.Instance?.GetReference<LevelController>();
        if (end is not null)
            report.finalState = $"money {SaveLoad.GameData.moneyCount.GetShortNumber()}, income {end.GetIncomePerSecond().GetShortNumber()}/s, time scale {Time.timeScale}, girls " +
                string.Join(" ", end.girls.Select(g => $"{g.girlName} L{g.level}P{g.prestige}{(g.level < g.maxLevel ? " " + g._girlUpgradePanel.price.GetShortNumber() : "")}"));
        report.realSeconds = wall.Elapsed.TotalSeconds;
        LocalClock.Provider = TimeProvider.System;
        return report;
    }

    private static void CloseInterstitials()
    {
        if (Time.timeScale != 0) return;
        if (AdMediationManager.Instance?.adsService is LocalAdsService ads)
        {
            ads.FinishCountdown();
            ads.Close();
        }
    }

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
        if (button is not null && data.levelsDatas[data.levelNumber].moneyCountOnButton > 0) button.CollectMoney();
    }

    private static void Shop(LevelController level, Report report, double t)
    {
        for (int n = 0; n < 40; n++)
        {
            float money = SaveLoad.GameData.moneyCount;
            float bestPrice = float.MaxValue;
            string bestWhat = "";
            Action? buy = null;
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
            var next = World.FindObjectOfType<NextLevelButton>();
            if (next is not null && next.gameObject.activeInHierarchy && !next.isCounting)
                Offer(next._price, "next level", next.OpenNextLevel);
            if (buy is null) return;
            buy();
            report.purchases.Add((t, $"{SaveLoad.GameData.levelNumber + 1}: {bestWhat}", bestPrice));

            void Offer(float price, string what, Action action)
            {
                if (price <= money && price < bestPrice) { bestPrice = price; bestWhat = what; buy = action; }
            }
        }
    }

    public static int Run(string dataPath, double minutes)
    {
        var r = Play(dataPath, minutes * 60);
        Console.WriteLine($"eager player: {r.seconds:F0} s of play in {r.realSeconds:F1} s real");
        Console.WriteLine($"first permission offered  {r.firstPermissionOffered,8:F0} s");
        Console.WriteLine($"first permission granted  {r.firstPermissionGranted,8:F0} s");
        Console.WriteLine($"first quest completed     {r.firstQuestDone,8:F0} s");
        foreach (var (scene, at) in r.entered) Console.WriteLine($"entered {scene,-18}{at,8:F0} s");
        var (from, to) = r.LongestWait(Math.Min(7200, r.seconds));
        Console.WriteLine($"longest wait for a purchase (first {Math.Min(7200, r.seconds) / 60:F0} min): {to - from:F0} s, from {from:F0} s to {to:F0} s");
        Console.WriteLine($"purchases: {r.purchases.Count}");
        Console.WriteLine("at the end: " + r.finalState);
        Console.WriteLine("longest waits: " + string.Join(", ", r.Waits(Math.Min(7200, r.seconds)).Take(5).Select(w => $"{w.to - w.from:F0} s at {w.from / 60:F0} min")));
        // A timeline: one line per minute with the purchases made in it.
        int minute = -1;
        foreach (var (t, what, price) in r.purchases)
        {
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
}
