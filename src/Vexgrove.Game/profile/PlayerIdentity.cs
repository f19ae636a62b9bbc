// Who the player is on the chosen server, as far as the device may show it. The account token
// ("idtoken{0}") is the device's secret with the server: it is sent in request headers and never
// shown, copied or handed to other players. What the screens show and copy instead is the account's
// public player id ("PlayerId{0}"), which the tuning reply carries beside the token.
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

public static class PlayerIdentity
{
    public const string PlayerIdKey = "PlayerId{0}";

    /// <summary>What the account panel shows for a server this device never signed in to.</summary>
    public const string Unknown = "xxxx";

    /// <summary>The public player id of the chosen server, "" when the device never signed in there.</summary>
    public static string PlayerId => PlayerPrefs.GetString(ServerKeys.Key(PlayerIdKey), "");

    public static void SetPlayerId(string id) => PlayerPrefs.SetString(ServerKeys.Key(PlayerIdKey), id);
}
