namespace Cradle.Game.Services.Audio;

/// <summary>The sound effects the game asks for by name.</summary>
public static class SoundKind
{
    public const string Tap = "tap";
    public const string Birth = "birth";
    public const string Coins = "coins";
    public const string Whoosh = "whoosh";
    public const string Fanfare = "fanfare";
    public const string Click = "click";
    public const string Splash = "splash";
    public const string Step = "step";

    public static readonly string[] All = { Tap, Birth, Coins, Whoosh, Fanfare, Click, Splash, Step };
}

/// <summary>The looping tunes, one per scene: each floor level has its own, and the resort another.</summary>
public static class MusicTheme
{
    public const string Floor1 = "floor-1";
    public const string Floor2 = "floor-2";
    public const string Floor3 = "floor-3";
    public const string Resort = "resort";

    /// <summary>The floors' tunes in level order; further levels repeat them, as their rooms' looks do.</summary>
    public static readonly string[] Floors = { Floor1, Floor2, Floor3 };

    public static readonly string[] All = { Floor1, Floor2, Floor3, Resort };

    /// <summary>The tune of floor level <paramref name="levelIndex"/> (0 based).</summary>
    public static string ForFloor(int levelIndex) => Floors[levelIndex % Floors.Length];
}
