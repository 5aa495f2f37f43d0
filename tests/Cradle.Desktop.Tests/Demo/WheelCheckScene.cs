using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Desktop.Tests.Demo;

/// <summary>The resort with its fortune wheel opened at the start, unturned: its sectors can be checked in a picture.</summary>
public static class WheelCheckScene
{
    public const string Name = "Demo Wheel";

    public static void Register() => SceneManager.Register(Name, () =>
    {
        MetaScene.Build();
        new GameObject("WheelOpener").AddComponent<WheelOpener>();
    });

    private sealed class WheelOpener : Component
    {
        protected override void Start() => World.FindObjectOfType<MetaUIManager>()!.ShowFortuneWheelScreen();
    }
}
