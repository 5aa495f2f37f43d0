/*
 * Checks which sounds the resort asks for by putting a RecordingAudio in the engine's device slot
 * and counting what it was told to play. Each test builds its fixture with start: false, swaps the
 * device and only then loads the scene, so the recorder hears the start as well. Both play past
 * ResortSounds.SettlingTime before they act.
 */
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Resort;
using Cradle.Game.Services.Audio;

using static Cradle.Game.Tests.Resort.ResortFixture;

namespace Cradle.Game.Tests.Resort;

public class ResortSoundsTests
{
    [Fact]
    public void The_resort_has_its_tune_steps_while_walking_and_a_splash_as_a_girl_gets_into_a_pool()
    {
        var audio = new RecordingAudio();
        using var f = new ResortFixture(AllBought, start: false);
        Engine.Audio.device = audio;
        f.Load(Cradle.Game.Scenes.MetaScene.Name);
        f.Play(ResortSounds.SettlingTime + 0.1f);
        Assert.Equal(MusicTheme.Resort, audio.music);
        // Zones already open and rests resumed at the start make no sound.
        Assert.Equal(0, audio.Count(SoundKind.Fanfare) + audio.Count(SoundKind.Coins));

        f.Play(1f); // standing still: no steps
        Assert.Equal(0, audio.Count(SoundKind.Step));
        Input.SetKey(Key.D, true);
        f.Play(1f);
        Input.SetKey(Key.D, false);
        // A range rather than one number: it proves that steps repeat during the second of walking
        // without tying the test to their exact rhythm.
        Assert.InRange(audio.Count(SoundKind.Step), 2, 4);

        // A girl's rest in a pool shows its bar: the splash goes with it coming and going.
        var pool = World.FindObjectsOfType<PointPool>(includeInactive: true).First(p => p.gameObject.activeInHierarchy);
        // Counted beforehand because splashes may already have sounded; flipping the bar,
        // whichever way it stood, must add exactly one.
        int splashes = audio.Count(SoundKind.Splash);
        pool._progressSlider.gameObject.SetActive(!pool._progressSlider.gameObject.activeSelf);
        f.Step();
        Assert.Equal(splashes + 1, audio.Count(SoundKind.Splash));
    }

    [Fact]
    public void Opening_a_zone_plays_the_fanfare_and_spending_crystals_no_clink()
    {
        var audio = new RecordingAudio();
        using var f = new ResortFixture(start: false);
        Engine.Audio.device = audio;
        f.Load(Cradle.Game.Scenes.MetaScene.Name);
        f.Play(ResortSounds.SettlingTime + 0.1f);

        f.PutPlayer(Cradle.Game.Resort.ResortLayout.ZoneOffer(Cradle.Game.Resort.ResortLayout.Zones[0]));
        BuyButton.BuyCurrentZone();
        f.Play(0.6f);

        Assert.True(Item(0).IsOpened);
        Assert.Equal(1, audio.Count(SoundKind.Fanfare));
        Assert.Equal(0, audio.Count(SoundKind.Coins));
    }
}
