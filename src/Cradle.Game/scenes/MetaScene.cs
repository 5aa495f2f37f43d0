using Cradle.Game.Scenes.Resort;

namespace Cradle.Game.Scenes;

/// <summary>The resort, the second playable scene.</summary>
public static class MetaScene
{
    public const string Name = "Meta";

    public static void Build() => ResortSceneBuilder.Build(FloorScenes.Names());
}
