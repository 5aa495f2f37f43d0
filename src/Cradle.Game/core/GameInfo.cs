using System.Reflection;

namespace Cradle.Game;

public static class GameInfo
{
    public const string Title = "Cradle Row";

    /// <summary>
    /// The game's version, from the build's one setting (Version in Directory.Build.props), as every assembly of
    /// the game carries it.
    /// </summary>
    public static string Version { get; } =
        typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
