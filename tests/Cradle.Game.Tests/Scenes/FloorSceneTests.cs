using System.Numerics;
using Cradle.Engine;

namespace Cradle.Game.Tests.Scenes;

/// <summary>The real production-floor scenes, played through the pointer in the headless host.</summary>
public class FloorSceneTests
{
    private static GameTestHost Start(string scene)
    {
        var t = new GameTestHost();
        GameBootstrap.Initialize(GameTestHost.AssetsDir);
        t.host.LoadScene(scene);
        t.host.Step();
        return t;
    }

    private static LevelController Level => GlobalReferencesManager.Instance!.GetReference<LevelController>()!;
    private static GameData.LevelData LevelData => SaveLoad.GameData.levelsDatas[SaveLoad.GameData.levelNumber];

    private static Vector2 ScreenPointOf(Graphic g) => g.rectTransform.GetScreenRect().center;

    private static Vector2 ScreenPointOf(Collider c)
    {
        var p = Camera.main!.WorldToScreenPoint(c.bounds.center);
        return new Vector2(p.X, p.Y);
    }

    private static T Find<T>(string objectName) where T : Component =>
        World.Find(objectName)!.GetComponent<T>()!;

    [Fact]
    public void Smoke()
    {
        using var t = Start(Level1Scene.Name);
        t.host.Advance(2f);
        Assert.Equal(8, Level.girls.Count);
    }
}
