namespace Cradle.Game.Floor;

/// <summary>The floor's sounds: its level's tune, and one component that hears the girls, the bonus items and the buttons.</summary>
public static class FloorSoundsBuilder
{
    public static FloorSounds Build(int levelIndex, BabyProducer[] producers, BonusesController bonuses)
    {
        var sounds = new GameObject(nameof(FloorSounds)).AddComponent<FloorSounds>();
        sounds._theme = Services.Audio.MusicTheme.ForFloor(levelIndex);
        sounds._producers = producers;
        sounds._bonuses = bonuses;
        return sounds;
    }
}
