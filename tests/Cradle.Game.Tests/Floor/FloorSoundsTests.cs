using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Audio;

namespace Cradle.Game.Tests.Floor;

public class FloorSoundsTests
{
    [Fact]
    public void The_floor_is_heard_when_a_girl_is_tapped_gives_birth_and_money_lands()
    {
        using var t = new GameTestHost();
        GameBootstrap.Initialize(GameTestHost.AssetsDir);
        SaveLoad.GameData = SampleRecords.LongPlayed();
        SaveLoad.Save();
        var audio = new RecordingAudio();
        Engine.Audio.device = audio;
        t.host.LoadScene(Level1Scene.Name);
        t.host.Step(2);
        var level = GlobalReferencesManager.Instance!.GetReference<LevelController>()!;

        var girl = level.BabyProducers.First(p => p.girl.gameObject.activeInHierarchy);
        var at = Camera.main!.WorldToScreenPoint(girl._collider.bounds.center);
        t.host.Tap(new Vector2(at.X, at.Y));
        Girl.babyBornEvent.Invoke();
        SaveLoad.GameData.AddMoney(10);
        SaveLoad.GameData.AddMoney(-5); // spending makes no sound
        t.host.Step();

        Assert.Equal(MusicTheme.Floor1, audio.music);
        Assert.Equal((1, 1, 1), (audio.Count(SoundKind.Tap), audio.Count(SoundKind.Birth), audio.Count(SoundKind.Coins)));
    }

    [Theory]
    [InlineData(Level1Scene.Name, MusicTheme.Floor1)]
    [InlineData(Level2Scene.Name, MusicTheme.Floor2)]
    [InlineData(Level3Scene.Name, MusicTheme.Floor3)]
    public void Each_floor_level_plays_its_own_tune(string scene, string theme)
    {
        using var t = new GameTestHost();
        GameBootstrap.Initialize(GameTestHost.AssetsDir);
        var audio = new RecordingAudio();
        Engine.Audio.device = audio;
        t.host.LoadScene(scene);
        t.host.Step(2);

        Assert.Equal(theme, audio.music);
    }
}
