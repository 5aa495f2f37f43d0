using Cradle.Engine;

/// <summary>
/// The first production-floor level. Creation order matters: the registry, then the registrators, then the
/// owner of the save record, then everything that reads it.
/// </summary>
public static class Level1Scene
{
    public const string Name = "Level 1";

    /// <summary>The level's index in <see cref="GameData.levelsDatas"/>.</summary>
    public const int LevelIndex = 0;

    public static void Build()
    {
        // Creation steps wait for the scope to close, so every field below is set before anything wakes.
        using var scope = World.Build();
        new GameObject("GlobalReferencesManager").AddComponent<GlobalReferencesManager>();
        var registrator = new GameObject("References").AddComponent<ReferencesRegistrator>();

        var state = new GameObject("LevelState").AddComponent<SceneSaveState>();
        state._levelNumber = LevelIndex;

        registrator._links = new EngineObject[] { state };
    }
}
