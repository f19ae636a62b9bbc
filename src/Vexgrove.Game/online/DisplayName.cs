using Vexgrove.Engine.Device;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Online;

/// <summary>The name a player shows in rooms: "guild | name", or the name alone without a guild.</summary>
public static class DisplayName
{
    public static string GetNameBang() => PlayerPrefs.GetString(ServerKeys.Key("NameBang{0}"), "");

    public static string GetUsername() =>
        PlayerPrefs.GetString(ServerKeys.Key("Username{0}"), DeviceDefault());

    public static string Compose(string guild, string username) => guild.Length > 0 ? guild + " | " + username : username;

    public static string Current() => Compose(GetNameBang(), GetUsername());

    private static string DeviceDefault()
    {
        var id = SystemInfo.deviceUniqueIdentifier;
        return id.Length <= 6 ? id : id[..6];
    }
}
