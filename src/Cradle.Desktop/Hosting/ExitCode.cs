namespace Cradle.Desktop;

public static class ExitCode
{
    public const int Ok = 0;
    /// <summary>The data folder or the window cannot be used, or the game failed frame after frame.</summary>
    public const int Failed = 1;
    public const int Usage = 2;
    /// <summary>A tuning or localisation file is missing or bad.</summary>
    public const int BadData = 3;
    /// <summary>Another copy of the game holds the data folder; this one changed nothing.</summary>
    public const int AlreadyRunning = 4;
}
