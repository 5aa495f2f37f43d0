/*
 * Holds the game's title as a constant, copied into using code at compile time.
 */
namespace Cradle.Game;

public static class GameInfo
{
    public const string Title = "Cradle Row";
}
