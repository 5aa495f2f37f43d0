using Cradle.Engine;

namespace Cradle.Desktop.Tests.Demo;

/// <summary>
/// A child process for the kill test: holds the data folder as the game does, loads the save, then changes the
/// record and saves it over and over, printing "saved N." after each save returns, until it is killed.
/// </summary>
public static class SaveLoop
{
    public static int Run(string dataDir)
    {
        Application.persistentDataPath = dataDir;
        using var runLock = SaveLoad.HoldForRun(out _, out string reason);
        if (runLock is null)
        {
            Console.Error.WriteLine(reason);
            return ExitCode.AlreadyRunning;
        }
        Debug.echoToConsole = false;
        SaveLoad.Load();
        var d = SaveLoad.GameData;
        while (true)
        {
            d.playTime++;
            d.moneyCount = d.playTime % 1000;
            SaveLoad.Save();
            Console.Out.WriteLine($"saved {d.playTime}.");
        }
    }
}
