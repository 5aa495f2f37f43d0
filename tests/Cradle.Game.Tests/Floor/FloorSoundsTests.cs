/*
 * Plays floor scenes against a recording audio device and checks which sounds and music reach it.
 * Each test starts the game host, swaps in the recorder and only then loads a floor, so that music
 * started by the load is caught as well. Two frames are stepped before anything is checked.
 */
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
        t.Start();
        SaveLoad.GameData = SampleRecords.LongPlayed();
        SaveLoad.Save();
        var audio = new RecordingAudio();
        Engine.Audio.device = audio;
        t.host.LoadScene(FloorScenes.First);
        t.host.Step(2);
        var level = GlobalReferencesManager.Instance!.GetReference<LevelController>()!;

        var girl = level.BabyProducers.First(p => p.girl.gameObject.activeInHierarchy);
        // The tap is aimed in screen space: the main camera projects the collider centre of the
        // first active girl.
        var at = Camera.main!.WorldToScreenPoint(girl._collider.bounds.center);
        t.host.Tap(new Vector2(at.X, at.Y));
        // Firing the birth event directly gives the birth sound its cue without running a whole
        // birth cycle.
        Girl.babyBornEvent.Invoke();
        SaveLoad.GameData.AddMoney(10);
        SaveLoad.GameData.AddMoney(-5); // spending makes no sound
        t.host.Step();

        Assert.Equal(MusicTheme.Floor1, audio.music);
        Assert.Equal((1, 1, 1), (audio.Count(SoundKind.Tap), audio.Count(SoundKind.Birth), audio.Count(SoundKind.Coins)));
    }

    [Theory]
    [InlineData(0, MusicTheme.Floor1)]
    [InlineData(1, MusicTheme.Floor2)]
    [InlineData(2, MusicTheme.Floor3)]
    public void Each_floor_level_plays_its_own_tune(int levelIndex, string theme)
    {
        using var t = new GameTestHost();
        t.Start();
        var audio = new RecordingAudio();
        Engine.Audio.device = audio;
        t.host.LoadScene(FloorScenes.Name(levelIndex));
        t.host.Step(2);

        Assert.Equal(theme, audio.music);
    }
}
