/*
 * Turns each way of opening a room into a RoomRecipe; nothing reaches the service until the caller
 * runs Create or JoinOrCreate on it. Each method fills a property table, picks the keys to list
 * and passes both through Options, and rooms that may carry a password then go through
 * AddPassword. The rating searches share Search, and their C0, C1 and lobby must agree with the
 * filters in RoomFilters, or no search will find the room. MasterRewrites later replaces the
 * properties and reuses SearchListed and DefenceListed.
 */
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Realtime.Wire;
using static Vexgrove.Game.Online.RoomKeys;

namespace Vexgrove.Game.Online;

/// <summary>
/// Every kind of room the lobbies make: player limit, name, lobby, custom properties and the listed
/// keys, in the order the room lists carry them. A password goes to the service (which checks it on
/// join); "PassPass" only says that there is one. "UuTien" holds public player ids (never account
/// tokens), and those players may join without the password.
/// </summary>
public static class RoomRecipes
{
    private static string Server => ServerKeys.CurrentServer.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// The upper bound is exclusive, so this draws 1 to 5; map 6 is set only by SoloAgainstBots.
    /// </summary>
    private static int RandomMap() => GameRandom.Range(1, 6);

    public static RoomRecipe ArenaManual(string name, string password, bool lienSever, bool isAdministrator, string priorityList)
    {
        var props = new PropertyTable { [Map] = RandomMap(), [TypeKey] = DauTruong, [SeverNow] = Server, [LienSever] = lienSever, [ToDoi] = true };
        // Map is set on the room but not listed, so players see it only once they are inside.
        string[] listed = [TypeKey, SeverNow, LienSever, ToDoi];
        var options = Options(10, props, listed);
        AddPassword(options, password, isAdministrator, priorityList);
        return new RoomRecipe(name, options, TypedLobby.Default);
    }

    public static RoomRecipe ArenaQuick()
    {
        var props = new PropertyTable { [Map] = RandomMap(), [TypeKey] = DauTruong, [SeverNow] = Server, [LienSever] = true, [ToDoi] = true };
        return new RoomRecipe(RoomNames.RandomStringGenerator(), Options(10, props, [TypeKey, SeverNow, LienSever, ToDoi]), TypedLobby.Default);
    }

    public static readonly string[] SearchListed = [Map, TypeKey, SeverNow, LienSever, ToDoi, C0, C1, NeedBot];

    /// <summary>
    /// Reads the same key and default as RoomFilters.Ranked, so both sides compare like with like:
    /// at rating 1000 with a 10 percent window, try 2 looks for C0 from 898 to 1102.
    /// </summary>
    public static RoomRecipe RankedSearch() =>
        Search(false, PlayerPrefs.GetInt(ServerKeys.Key("DiemRank{0}"), 1000), RankOK, LobbyRankOK);

    public static RoomRecipe SkillSearch() =>
        Search(false, PlayerPrefs.GetInt(ServerKeys.Key("DiemRankKyNang{0}"), 1000), GapBotKyNangZ, LobbyRankOKKyNang);

    /// <summary>
    /// C1 is the same RankOK as in ranked rooms, so the lobby name is what keeps the two searches
    /// apart.
    /// </summary>
    public static RoomRecipe PowerSearch() =>
        Search(true, PlayerPrefs.GetFloat(ServerKeys.Key("LucChien{0}"), 0f), RankOK, LobbyRankThuong);

    /// <summary>
    /// With a limit of one player the room is full once its creator is in, so a ranked search
    /// cannot join it although C0, C1 and the lobby match.
    /// </summary>
    public static RoomRecipe SoloAgainstBots()
    {
        var props = new PropertyTable
        {
            [Map] = 6, [TypeKey] = DauTruong, [SeverNow] = Server, [LienSever] = true, [ToDoi] = true,
            [C0] = PlayerPrefs.GetInt(ServerKeys.Key("DiemRank{0}"), 1000), [C1] = RankOK, [NeedBot] = TrueOKMany,
            [TaoPhongMatKetNoi] = Dung,
        };
        string[] listed = [Map, TypeKey, SeverNow, LienSever, ToDoi, C0, C1, NeedBot, TaoPhongMatKetNoi];
        return new RoomRecipe(RoomNames.RandomStringGenerator(), Options(1, props, listed), TypedLobby.Sql(LobbyRankOK));
    }

    /// <summary>
    /// Leaves out the password keys: AddPassword puts them in front in a new array, and
    /// DefenceStart lists this one again to drop them.
    /// </summary>
    public static readonly string[] DefenceListed = [TypeKey, MucDo, TrangThai, SeverNow];

    /// <summary>The defence room; <paramref name="name"/> is already the typed or the random name.</summary>
    public static RoomRecipe Defence(string name, string password, bool isAdministrator, string priorityList)
    {
        var props = new PropertyTable
        {
            [Map] = RandomMap(), [TypeKey] = ThuThanh, [MucDo] = PlayerPrefs.GetInt(ServerKeys.Key("MaSo{0}"), 1),
            [TrangThai] = Open, [SeverNow] = Server,
        };
        var options = Options(3, props, DefenceListed);
        AddPassword(options, password, isAdministrator, priorityList);
        return new RoomRecipe(name, options, TypedLobby.Default);
    }

    public static RoomRecipe Park()
    {
        // C0 of 100 sits on the upper edge of the 0 to 100 range that RoomFilters.Park asks for;
        // BETWEEN includes its bounds.
        var props = new PropertyTable { [TypeKey] = CongVien, [C0] = 100, [C1] = CongVienZ };
        return new RoomRecipe(RoomNames.RandomStringGenerator(), Options(16, props, [TypeKey, C0, C1]), TypedLobby.Sql(LobbyCongVienType));
    }

    /// <summary>The park room made by join-or-create: no C0 and C1, so the park search never finds it.</summary>
    public static RoomRecipe ParkJoinOrCreate() =>
        new(RoomNames.RandomStringGenerator(), Options(16, new PropertyTable { [TypeKey] = CongVien }, [TypeKey]), TypedLobby.Sql(LobbyCongVienType));

    /// <summary>
    /// The rating is an object so that C0 keeps its type, int for ranked and skill, float for
    /// power. NeedBot stays FalseOK until SearchEnd, which writes TrueOK if no opponent came.
    /// </summary>
    private static RoomRecipe Search(bool freePlay, object rating, string c1, string lobby)
    {
        var props = new PropertyTable
        {
            [Map] = RandomMap(), [TypeKey] = DauTruong, [SeverNow] = Server, [LienSever] = true, [ToDoi] = freePlay,
            [C0] = rating, [C1] = c1, [NeedBot] = FalseOK,
        };
        return new RoomRecipe(RoomNames.RandomStringGenerator(), Options(2, props, SearchListed), TypedLobby.Sql(lobby));
    }

    private static RoomOptions Options(int max, PropertyTable props, string[] listed) => new()
    {
        MaxPlayers = max, CustomRoomProperties = props, CustomRoomPropertiesForLobby = listed,
    };

    private static void AddPassword(RoomOptions options, string password, bool isAdministrator, string priorityList)
    {
        // An empty password leaves the room open to everyone and the priority list unused.
        if (password.Length == 0) return;
        options.Password = password;
        options.CustomRoomProperties[PassPass] = PasswordMarker;
        if (isAdministrator)
        {
            options.CustomRoomProperties[UuTien] = priorityList;
            options.CustomRoomPropertiesForLobby = [PassPass, UuTien, .. options.CustomRoomPropertiesForLobby];
            // Empty entries are dropped here only: "12,,7" exempts 12 and 7, while UuTien keeps
            // the text as given.
            options.PasswordExemptUserIds = priorityList.Split(',').Where(p => p.Length > 0).ToArray();
        }
        else
        {
            options.CustomRoomPropertiesForLobby = [PassPass, .. options.CustomRoomPropertiesForLobby];
        }
    }
}
