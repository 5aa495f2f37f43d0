namespace Cradle.Desktop;

public static class ExitCode
{
    public const int Ok = 0;
    /// <summary>The window could not open, or the game failed frame after frame.</summary>
    public const int Failed = 1;
    public const int Usage = 2;
    /// <summary>A tuning or localisation file is missing or bad.</summary>
    public const int BadData = 3;
}
