using Cradle.Engine;
using Cradle.Game.Rewards;
using Cradle.Game.Scenes.Floor;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Scenes;

/// <summary>Every registered scene, built headless, has every field its components expect set.</summary>
public class SceneCheckTests
{
    public static TheoryData<string> RegisteredScenes()
    {
        using var t = new GameTestHost();
        t.Start();
        var names = new TheoryData<string>();
        foreach (var name in SceneManager.SceneNames) names.Add(name);
        return names;
    }

    private static List<string> Build(string scene)
    {
        using var t = new GameTestHost();
        t.Start();
        t.host.LoadScene(scene); // built and awake; checked before it starts, so a broken scene is reported, not run
        return SceneCheck.EmptyReferences();
    }

    [Theory]
    [MemberData(nameof(RegisteredScenes))]
    public void A_registered_scene_leaves_no_expected_field_empty(string scene)
    {
        var empty = Build(scene);
        Assert.True(empty.Count == 0, $"Scene '{scene}' leaves these fields empty:\n  " + string.Join("\n  ", empty));
    }

    /// <summary>One line of the floor's wiring undone, and what the check must say about it.</summary>
    public static TheoryData<string> UndoneLines() => new() { "a girl's text fade", "one producer of the level" };

    private static (Action<FloorScene> undo, Func<string> expected) Undo(string line) => line switch
    {
        "a girl's text fade" => (s => s.girls[1].girl._textFade = null!, () =>
        {
            var girl = World.FindObjectsOfType<Girl>(includeInactive: true).Single(g => g._textFade is null);
            return $"Girls/{girl.transform.parent!.gameObject.name}/{girl.gameObject.name}: Girl._textFade";
        }
        ),
        "one producer of the level" => (s => s.levelController._babyProducers[2] = null!,
            () => "LevelController: LevelController._babyProducers[2]"),
        _ => throw new ArgumentOutOfRangeException(nameof(line)),
    };

    [Theory]
    [MemberData(nameof(UndoneLines))]
    public void A_floor_that_misses_one_wiring_line_is_reported_by_object_and_field(string line)
    {
        using var t = new GameTestHost();
        t.Start();
        var (undo, expected) = Undo(line);
        // The real floor, with one line of its wiring undone before anything wakes.
        SceneManager.Register("Broken", () => FloorSceneBuilder.Build(FloorScenes.FirstLevelIndex, BonusLayerBuilder.Build, undo));
        t.host.LoadScene("Broken");

        Assert.Equal(new[] { expected() }, SceneCheck.EmptyReferences());
    }
}
