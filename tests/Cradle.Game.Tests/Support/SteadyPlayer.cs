using System.Numerics;
using _CLIENT.Scripts.Config;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Resort;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Ads;
using Cradle.Game.Services.Analytics;

namespace Cradle.Game.Tests.Support;

/// <summary>
/// A player in steady play on the real scenes, frame by frame through the pointer: on the floor she taps the girls,
/// collects, buys levels, takes every bonus item and watches its video (so money flies, the counters count, the
/// auto-click hand presses); in the resort she walks with the joystick, walks onto coins and stands on the broom
/// spots of dirty points. The script itself allocates nothing once its scene is set up, so what a run allocates is
/// the game's. The device clock follows the frames (rests and permissions are wall-clock).
/// </summary>
public sealed class SteadyPlayer
{
    private readonly GameTestHost _t;
    private int _frame;
    private LevelController? _level;
    private CollectMoneyButton? _collect;
    private BonusesController? _bonuses;
    private PlayerCharacterController? _player;
    private MetaRestPoint[] _points = [];

    public int collects, levelsBought, bonusesTaken, videos, pickups, cleanings;

    /// <summary>What the script did in a stretch of play.</summary>
    public readonly record struct Played(int collects, int levelsBought, int bonusesTaken, int videos, int pickups, int cleanings);

    public SteadyPlayer(GameTestHost t) { _t = t; }

    private Played Counts() => new(collects, levelsBought, bonusesTaken, videos, pickups, cleanings);

    /// <summary>
    /// What a stretch of play allocated: in frames where a pool built a new object, in frames that sent an analytics
    /// event or wrote to the log (a video shown, closed or loaded, a bonus taken: each is text made and written to a
    /// file), and in all others.
    /// </summary>
    public readonly record struct Allocated(long strayBytes, int strayFrames, long growthBytes, int growthFrames,
        long eventBytes, int eventFrames, Played played);

    /// <summary>
    /// Plays on, frame by frame, and sorts what this thread allocated: a frame in which a pool built an object (more
    /// of them out at once than ever before) grew; any other frame that allocated is a stray.
    /// </summary>
    public Allocated Measure(float seconds)
    {
        var before = Counts();
        long stray = 0, growth = 0, events = 0;
        int strayFrames = 0, growthFrames = 0, eventFrames = 0;
        int frames = (int)MathF.Ceiling(seconds / _t.host.frameTime);
        for (int i = 0; i < frames; i++)
        {
            int built = Pools.built, sent = AnalyticsJournal.appended + Debug.lineCount;
            long start = GC.GetAllocatedBytesForCurrentThread();
            Play(_t.host.frameTime);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            if (bytes == 0) continue;
            if (Pools.built > built) { growth += bytes; growthFrames++; }
            else if (AnalyticsJournal.appended + Debug.lineCount > sent) { events += bytes; eventFrames++; }
            else { stray += bytes; strayFrames++; }
        }
        var after = Counts();
        return new Allocated(stray, strayFrames, growth, growthFrames, events, eventFrames, new Played(after.collects - before.collects,
            after.levelsBought - before.levelsBought, after.bonusesTaken - before.bonusesTaken, after.videos - before.videos,
            after.pickups - before.pickups, after.cleanings - before.cleanings));
    }

    /// <summary>Every girl of the first floor open and past her first baby, the whole resort bought and busy, money to spend.</summary>
    public static GameData Record()
    {
        var d = new GameData
        {
            moneyCount = 1e9f, coinsCount = 1e6f, crystalsCount = 500, firstMoneyCollected = true,
            autoClickBonusWasActivated = true, speedWasActivated = true,
            metaWasOpen = true, metaPointCleared = true, metaCoinsCollected = true,
        };
        var level = d.levelsDatas[0];
        var girls = TuningTables.Levels[0].girlsSettings;
        for (int g = 0; g < girls.Length; g++)
        {
            level.girlsLevels[g] = 1;
            level.girlsFirstBabyBorn[g] = true;
        }
        d.metaZonesCurrentCosts = Enumerable.Repeat(0, ResortLayout.ItemCount).ToList();
        var now = LocalClock.Now;
        var start = new GameData.PermissionDateData(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        for (int p = 0; p < ResortLayout.Points.Length; p++)
            d.metaRestPointsDatas.Add(new GameData.MetaRestPointData { restStartDate = start, girlIndexForRest = p % girls.Length });
        return d;
    }

    /// <summary>Opens a scene and finds what the script presses.</summary>
    public void Enter(string scene)
    {
        _t.host.LoadScene(scene);
        _level = GlobalReferencesManager.Instance?.GetReference<LevelController>();
        _collect = _level?._uiManager?._collectMoneyButton;
        _bonuses = World.FindObjectOfType<BonusesController>();
        _player = World.FindObjectOfType<PlayerCharacterController>();
        _points = World.FindObjectOfType<GirlsControllerMeta>()?._metaRestPoints ?? [];
    }

    /// <summary>Saves only when the script asks: a save writes a file (handles, paths), which is no frame's work.</summary>
    public static void HoldAutosaves()
    {
        foreach (var go in World.Objects)
            if (go.GetComponent<AutoSave>() is { } save) save.coalesceSeconds = save.periodSeconds = float.PositiveInfinity;
    }

    public void Play(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / _t.host.frameTime);
        for (int i = 0; i < frames; i++, _frame++)
        {
            WatchVideos();
            if (_level is not null) PlayFloor(_frame % 600);
            else if (_player is not null) PlayResort(_frame % 480);
            _t.host.Step();
            _t.clock.Advance(TimeSpan.FromSeconds(_t.host.frameTime));
        }
    }

    // Every video and break-time ad is watched to its end and closed.
    private void WatchVideos()
    {
        if (AdMediationManager.Instance?.adsService is not LocalAdsService ads || ads.showing is null) return;
        ads.FinishCountdown();
        ads.Close();
        videos++;
    }

    private void PlayFloor(int f)
    {
        var level = _level!;
        if (f % 15 == 0) Press(PointOf(level.BabyProducers[f / 15 % 3]._collider));
        else if (f % 15 == 1) Release();
        else if (f % 180 == 5 && _collect is not null) { Press(PointOf(_collect._button)); collects++; }
        else if (f % 240 == 8 && UpgradeButton() is { } up) { Press(PointOf(up)); levelsBought++; }
        else if (f % 30 == 10 && ShownItem() is { } item) { Press(PointOf(item)); bonusesTaken++; }
        else if (f % 180 == 6 || f % 240 == 9 || f % 30 == 11) Release();
    }

    // The next girl along the row who still has a level to sell.
    private Button? UpgradeButton()
    {
        var girls = _level!.girls;
        for (int i = 0; i < girls.Count; i++)
        {
            var button = girls[(_frame / 240 + i) % girls.Count]._girlUpgradePanel._upgradeButton;
            if (button.gameObject.activeInHierarchy) return button;
        }
        return null;
    }

    private Image? ShownItem()
    {
        if (_bonuses is null) return null;
        for (int i = 0; i < _bonuses._items.Count; i++)
            if (_bonuses._items[i]._view.activeInHierarchy) return _bonuses._items[i]._view.GetComponent<Image>();
        return null;
    }

    // Eight seconds: walk a square with the joystick, then onto a coin, then onto a dirty point's broom spot.
    private void PlayResort(int f)
    {
        var stick = new Vector2(Screen.width / 2f, Screen.height * 0.8f);
        if (f == 0) Input.SetPointer(stick, true);
        else if (f < 180)
        {
            var way = (f / 45) switch { 0 => new Vector2(1, 0), 1 => new Vector2(0, 1), 2 => new Vector2(-1, 0), _ => new Vector2(0, -1) };
            Input.SetPointer(stick + way * 60, true);
        }
        else if (f == 180) Input.SetPointer(stick, false);
        else if (f == 200 && LyingCoin() is { } coin) { PutPlayer(coin.transform.position with { Y = 0 }); pickups++; }
        else if (f == 260 && DirtyPoint() is { } point) { PutPlayer(point._activationPoint.transform.position with { Y = 0 }); cleanings++; }
    }

    private static Coin? LyingCoin()
    {
        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].activeInHierarchy && objects[i].GetComponent<Coin>() is { isCollected: false } coin && !coin._rigidbody.isKinematic) return coin;
        return null;
    }

    private MetaRestPoint? DirtyPoint()
    {
        for (int i = 0; i < _points.Length; i++)
            if (_points[i].isActiveAndEnabled && _points[i].IsDirty) return _points[i];
        return null;
    }

    private void PutPlayer(Vector3 at)
    {
        _player!._rigidbody.MovePosition(at);
        _player.transform.position = at;
    }

    private Vector2 _pressedAt;

    private void Press(Vector2 at)
    {
        _pressedAt = at;
        Input.SetPointer(at, true);
    }

    // A button presses on release over it.
    private void Release() => Input.SetPointer(_pressedAt, false);

    private static Vector2 PointOf(Component c) => RectTransform.Of(c.gameObject).GetScreenRect().center;

    private static Vector2 PointOf(Collider c)
    {
        var p = Camera.main!.WorldToScreenPoint(c.bounds.center);
        return new Vector2(p.X, p.Y);
    }
}
