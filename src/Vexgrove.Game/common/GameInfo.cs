/*
 * Fixes the title and client version at compile time; dependent assemblies need rebuilding after
 * changes.
 */
namespace Vexgrove.Game.Common;

public static class GameInfo
{
    public const string Title = "Vexgrove";
    public const int ClientVersion = 99006;
}
