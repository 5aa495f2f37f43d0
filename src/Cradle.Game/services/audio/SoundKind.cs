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

/// <summary>The looping tunes, one per kind of scene.</summary>
public static class MusicTheme
{
    public const string Floor = "floor";
    public const string Resort = "resort";

    public static readonly string[] All = { Floor, Resort };
}
