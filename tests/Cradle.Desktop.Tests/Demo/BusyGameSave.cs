using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Floor;

namespace Cradle.Desktop.Tests.Demo;

/// <summary>A player well into the first level, for measuring the game's own floor: every girl open and producing.</summary>
public static class BusyGameSave
{
    public static void Write()
    {
        // A test may write the save before anything has started the game.
        if (!TuningTables.IsLoaded) TuningTables.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        var d = new GameData { moneyCount = 5_000, firstMoneyCollected = true, autoClickBonusWasActivated = true, speedWasActivated = true };
        var level = d.levelsDatas[0];
        var girls = TuningTables.Levels[0].girlsSettings;
        for (int g = 0; g < girls.Length; g++)
        {
            level.girlsLevels[g] = Math.Max(1, girls[g].maxLevel / 2);
            level.girlsFirstBabyBorn[g] = true;
        }
        DataSaveLoadSystem.SaveData(d, SaveLoad.FileName);
    }

    /// <summary>Moves the camera rig over the middle of the row of girls.</summary>
    public static void LookAtGirls()
    {
        var rig = World.Find("CameraRig");
        var girls = World.FindObjectsOfType<Girl>();
        if (rig is null || girls.Count == 0) return;
        var xs = girls.Select(g => g.transform.position.X).Order().ToList();
        var p = rig.transform.position;
        rig.transform.position = new Vector3(xs[xs.Count / 2], p.Y, p.Z);
    }

    /// <summary>Moves the camera rig over the loading bay, where the trucks fill (wherever the trucks are just now).</summary>
    public static void LookAtCarriers()
    {
        var rig = World.Find("CameraRig");
        if (rig is null) return;
        var p = rig.transform.position;
        rig.transform.position = new Vector3(FloorLayout.CarrierX(TuningTables.Levels[0].girlsSettings.Length), p.Y, p.Z);
    }
}
