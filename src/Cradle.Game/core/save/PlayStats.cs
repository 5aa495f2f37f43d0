/// <summary>
/// What the statistics screen shows, kept in the save: once for the whole game and once per floor. A save from
/// before these counts reads them as zeros.
/// </summary>
public sealed class PlayStats
{
    public PlayStats()
    {
        var self = this;
        SavedFields.Stats.SetDefaults(ref self);
    }

    public float secondsPlayed;
    public int babiesBorn;
    public float moneyEarned;
    public int prestiges;
    public int videosWatched;
    public int bonusesTaken;
    public int questsDone;
}
