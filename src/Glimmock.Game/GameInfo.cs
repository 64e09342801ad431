/*
 * Keeps the title as a compile-time constant, copied into code that uses it.
 */
namespace Glimmock.Game;

public static class GameInfo
{
    public const string Title = "Glimmock";
}
