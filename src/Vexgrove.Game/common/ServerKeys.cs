// The one key-building routine of the game. Nearly every preferences key carries the number of the
// chosen game server, read from the device-wide key "Sever" (default 1) at every access, so a change
// of server switches every later access at once; nothing caches a key.
//
// A key is given either as a pattern with the placeholder {0} ("Vang{0}", "idtoken{0}") or as a bare
// word ("ThoiGianThamGiaDauTruong") to which the number is appended; both give the same key. Servers
// 1 to 9 give the plain form ("Vang3"). From server 10 on, the number is joined with '_' ("Vang_12"):
// otherwise the word "O1" on server 11 and the word "O11" on server 1 would both name "O111".
using System.Globalization;
using Vexgrove.Engine.Storage;

namespace Vexgrove.Game.Common;

public static class ServerKeys
{
    /// <summary>The device-wide key of the chosen server's number.</summary>
    public const string Sever = "Sever";

    /// <summary>The chosen server's number ("Sever", default 1).</summary>
    public static int CurrentServer => PlayerPrefs.GetInt(Sever, 1);

    /// <summary>The key of <paramref name="patternOrWord"/> for the chosen server.</summary>
    public static string Key(string patternOrWord) => Key(patternOrWord, CurrentServer);

    /// <summary>The key of <paramref name="patternOrWord"/> for a given server.</summary>
    public static string Key(string patternOrWord, int server)
    {
        var number = server.ToString(CultureInfo.InvariantCulture);
        var suffix = server >= 10 ? "_" + number : number;
        return patternOrWord.Contains("{0}", StringComparison.Ordinal)
            ? patternOrWord.Replace("{0}", suffix, StringComparison.Ordinal)
            : patternOrWord + suffix;
    }
}
