using System.Text;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Online;

/// <summary>
/// Names of rooms nobody typed: 8 characters drawn from the first 40 characters of the alphabet
/// string below, that is the lower-case letters and A to N (never a digit or O to Z).
/// </summary>
public static class RoomNames
{
    public const string Alphabet = "qwertyuiopasdfghjklzxcvbnmABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";
    public const int Drawn = 40;

    public static string RandomStringGenerator(int length = 8)
    {
        var sb = new StringBuilder(length);
        for (var i = 0; i < length; i++) sb.Append(Alphabet[GameRandom.Range(0, Drawn)]);
        return sb.ToString();
    }
}
