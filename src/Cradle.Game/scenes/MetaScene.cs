using Cradle.Game.Scenes.Resort;

namespace Cradle.Game.Scenes;

/// <summary>The resort, the second playable scene.</summary>
public static class MetaScene
{
    public const string Name = "Meta";

    /// <summary>Production-floor scenes by level number: where the resort's exits lead.</summary>
    public static readonly string[] FloorScenes = { Level1Scene.Name, Level2Scene.Name, Level3Scene.Name };

    public static void Build() => ResortSceneBuilder.Build(FloorScenes);
}
