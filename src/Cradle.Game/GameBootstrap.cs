using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game;

/// <summary>CONTRACT: what a host calls to start the game.</summary>
public static class GameBootstrap
{
    /// <summary>The scene a host loads first.</summary>
    public const string FirstScene = LoadingScene.Name;

    public const string LocalisationFile = "localisation/en.json";

    /// <summary>
    /// Loads tuning and localisation from <paramref name="assetsDir"/> and registers every scene builder.
    /// Throws <see cref="InvalidDataException"/> naming the file and the problem when a tuning file is missing or bad.
    /// </summary>
    public static void Initialize(string assetsDir)
    {
        TuningTables.Load(assetsDir);
        Localization.LoadFromFile(Path.Combine(assetsDir, LocalisationFile));
        SceneManager.Register(LoadingScene.Name, LoadingScene.Build);
        FloorScenes.Register();
        SceneManager.Register(MetaScene.Name, MetaScene.Build);
    }
}
