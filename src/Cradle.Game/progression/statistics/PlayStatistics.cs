/// <summary>
/// Counts what the statistics screen shows, into the whole game's record and the current floor's (the resort's
/// counts go to the whole game only). Money earned is counted where money is added (<see cref="GameData.AddMoney"/>).
/// </summary>
public static class PlayStatistics
{
    private static GameData Data => SaveLoad.GameData;

    public static void SecondPlayed()
    {
        Data.stats.secondsPlayed += 1;
        Data.FloorStats?.secondsPlayed += 1;
    }

    public static void BabyBorn()
    {
        Data.stats.babiesBorn += 1;
        Data.FloorStats?.babiesBorn += 1;
    }

    public static void Prestige()
    {
        Data.stats.prestiges += 1;
        Data.FloorStats?.prestiges += 1;
    }

    public static void VideoWatched()
    {
        Data.stats.videosWatched += 1;
        Data.FloorStats?.videosWatched += 1;
    }

    public static void BonusTaken()
    {
        Data.stats.bonusesTaken += 1;
        Data.FloorStats?.bonusesTaken += 1;
    }

    public static void QuestDone()
    {
        Data.stats.questsDone += 1;
        Data.FloorStats?.questsDone += 1;
    }
}
