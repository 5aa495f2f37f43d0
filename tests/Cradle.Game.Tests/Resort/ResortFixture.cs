using System.Numerics;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Resort;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Resort;

/// <summary>
/// The real resort scene in the headless host, on a save written first. Every frame also moves the fake local
/// clock on by the frame's time, so wall-clock rests run as they would in play.
/// </summary>
public sealed class ResortFixture : IDisposable
{
    public readonly GameTestHost test = new();

    public HeadlessHost host => test.host;
    public static GameData Data => SaveLoad.GameData;

    /// <summary>Girls 0 to 3 of the first level unlocked, as when the resort has just opened.</summary>
    public static void ResortOpen(GameData d)
    {
        for (int i = 0; i < 4; i++) d.levelsDatas[0].girlsLevels[i] = 1;
        d.levelNumber = 0;
    }

    /// <summary>Every zone and point bought.</summary>
    public static void AllBought(GameData d)
    {
        ResortOpen(d);
        d.metaZonesCurrentCosts = Enumerable.Repeat(0, ResortLayout.ItemCount).ToList();
    }

    /// <param name="tuning">Changes to the shipped tuning files (<see cref="TuningFiles.Change"/>) for this resort.</param>
    public ResortFixture(Action<GameData>? prepare = null, bool start = true, params (string file, string change)[] tuning)
    {
        test.Start(assetsDir: tuning.Length == 0 ? null : TuningFiles.Tuned(test.dataPath, tuning));
        SaveLoad.GameData = new GameData();
        (prepare ?? ResortOpen)(SaveLoad.GameData);
        SaveLoad.Save();
        if (!start) return;
        host.LoadScene(MetaScene.Name);
        Step();
    }

    public void Load(string scene)
    {
        host.LoadScene(scene);
        Step();
    }

    public void Step()
    {
        host.Step();
        test.clock.Advance(TimeSpan.FromSeconds(host.frameTime));
    }

    public void Play(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / host.frameTime - 1e-4f);
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Plays until the condition holds; fails naming what it waited for.</summary>
    public void PlayUntil(string what, Func<bool> condition, float maxSeconds)
    {
        for (float t = 0; !condition(); t += host.frameTime)
        {
            if (t >= maxSeconds) Assert.Fail($"Waited {maxSeconds:0.##} s for {what}; it did not happen.");
            Step();
        }
    }

    public static T One<T>() where T : class => World.FindObjectOfType<T>(includeInactive: true)!;

    public static GirlsControllerMeta Girls => One<GirlsControllerMeta>();
    public static MetaRestPoint Point(int index) => Girls._metaRestPoints[index];
    public static MetaZoneToOpen Item(int index) => One<MetaZonesOpenController>()._zonesOpenInfos[index].zone;
    public static PlayerCharacterController Player => One<PlayerCharacterController>();
    public static MetaBuyZoneButton BuyButton => One<MetaBuyZoneButton>();

    /// <summary>Puts the character at a ground point (its body moves there on the next physics step).</summary>
    public void PutPlayer(Vector3 at)
    {
        Player._rigidbody.MovePosition(at);
        Player.transform.position = at;
        Play(0.1f);
    }

    public static int Count(string objectName) =>
        World.Objects.Count(go => go.name == objectName && !go.IsDestroyed && !go.IsDestroyRequested && go.activeInHierarchy);

    public static GameData.MetaRestPointData RestRecord(DateTime start, int girl, bool dirty = false, int coins = 0) => new()
    {
        restStartDate = new GameData.PermissionDateData(start.Year, start.Month, start.Day, start.Hour, start.Minute, start.Second),
        girlIndexForRest = girl,
        isDirty = dirty,
        coinsCount = coins,
    };

    public DateTime Now => LocalClock.Now;

    /// <summary>The local time at which every test's clock starts.</summary>
    public static readonly DateTime ClockStart = new(2025, 3, 14, 9, 26, 53);

    public void Dispose() => test.Dispose();
}
