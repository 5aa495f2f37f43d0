using System.Security.Cryptography;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Floor;

/// <summary>
/// The busiest floor played for two minutes from a fixed record, clock and random seed ends on exactly the same
/// save, money and scene, bit for bit. The engine's loops are tuned for speed; this holds them to the game they
/// played before: a change that reorders contacts, tween steps or routine resumes, or rounds a transform
/// differently, shows here. A deliberate change to play updates the fingerprints below (the failure prints them).
/// </summary>
public class BusyFloorReplayTests
{
    private const string SaveFingerprint = "7DC6E1DEB6AF3AA7F5169A0A73B1BBB8F56D21BA61E56F3D3143F981C5028B1C";
    private const string SceneFingerprint = "5ABB03F263EA4E542D425D39BB460E68E861D37BADC9B58165AE0C2686E320AA";
    private const int MoneyBits = 1259127042;

    [Fact]
    public void Two_minutes_of_the_busiest_floor_end_on_the_recorded_save_money_and_scene()
    {
        using var t = new GameTestHost();
        t.Start();
        var d = new GameData { moneyCount = 5_000, firstMoneyCollected = true, autoClickBonusWasActivated = true, speedWasActivated = true };
        var level = d.levelsDatas[0];
        var girls = TuningTables.Levels[0].girlsSettings;
        for (int g = 0; g < girls.Length; g++)
        {
            level.girlsLevels[g] = Math.Max(1, girls[g].maxLevel / 2);
            level.girlsFirstBabyBorn[g] = true;
        }
        SaveLoad.GameData = d;
        SaveLoad.Save();
        Cradle.Engine.Random.InitState(20_250_314);
        t.host.LoadScene(FloorScenes.First);
        t.host.frameTime = 1f / 60f;
        // A player taps the busiest girl five times a second and collects every three seconds: taps, births,
        // the belt, the carriers and the money all take part.
        var controller = World.FindObjectOfType<LevelController>()!;
        var collect = World.FindObjectOfType<CollectMoneyButton>()!;
        for (int frame = 1; frame <= 7_200; frame++)
        {
            t.host.Step();
            if (frame % 12 == 0) BusiestGirl(controller)?.girlBabyProducer.AddBabyProduceTime();
            if (frame % 180 == 0 && SaveLoad.GameData.levelsDatas[0].moneyCountOnButton > 0) collect.CollectMoney();
        }
        SaveLoad.Save();

        string save = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(t.SavePath)));
        string scene = SceneHash();
        int money = BitConverter.SingleToInt32Bits(SaveLoad.GameData.moneyCount);
        string got = $"save {save}, scene {scene}, money bits {money} ({SaveLoad.GameData.moneyCount})";
        Assert.True(save == SaveFingerprint && scene == SceneFingerprint && money == MoneyBits, got);
    }

    private static Girl? BusiestGirl(LevelController level)
    {
        Girl? best = null;
        foreach (var g in level.girls)
            if (g.gameObject.activeInHierarchy && (best is null || g.incomePerSecond > best.incomePerSecond)) best = g;
        return best;
    }

    /// <summary>Every live object's name, active state and local placement, in the world's order.</summary>
    private static string SceneHash()
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var bytes = new byte[4];
        void Add(float f) { BitConverter.TryWriteBytes(bytes, f); sha.AppendData(bytes); }
        foreach (var go in World.Objects)
        {
            if (go.IsDestroyed) continue;
            sha.AppendData(System.Text.Encoding.UTF8.GetBytes(go.name));
            sha.AppendData(go.activeInHierarchy ? [1] : [0]);
            var tr = go.transform;
            Add(tr.localPosition.X); Add(tr.localPosition.Y); Add(tr.localPosition.Z);
            Add(tr.localRotation.X); Add(tr.localRotation.Y); Add(tr.localRotation.Z); Add(tr.localRotation.W);
            Add(tr.localScale.X); Add(tr.localScale.Y); Add(tr.localScale.Z);
        }
        return Convert.ToHexString(sha.GetHashAndReset());
    }
}
