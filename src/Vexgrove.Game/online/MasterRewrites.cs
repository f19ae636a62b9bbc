using System.Globalization;
using Vexgrove.Engine.Realtime;
using Vexgrove.Game.Common;
using Vexgrove.Realtime.Wire;
using static Vexgrove.Game.Online.RoomKeys;

namespace Vexgrove.Game.Online;

/// <summary>
/// The master's two rewrites of its room: set the properties, replace the listed keys, then load the
/// room's scene through the service so every player follows. Only the master client does anything.
/// </summary>
public static class MasterRewrites
{
    /// <summary>Search end: the room leaves matchmaking (its new C1 matches no filter) and "Battle" starts.</summary>
    public static bool SearchEnd(bool skillSearch, bool opponentCame)
    {
        if (!RealtimeClient.IsMasterClient || RealtimeClient.CurrentRoom is not { } room) return false;
        var now = room.CustomProperties;
        var props = new PropertyTable
        {
            [Map] = now.GetValueOrDefault(Map), [TypeKey] = now.GetValueOrDefault(TypeKey), [SeverNow] = now.GetValueOrDefault(SeverNow),
            [LienSever] = now.GetValueOrDefault(LienSever), [ToDoi] = now.GetValueOrDefault(ToDoi), [C0] = now.GetValueOrDefault(C0),
            [C1] = skillSearch ? GapBotKyNang : GapBotSucManh, [NeedBot] = opponentCame ? FalseOK : TrueOK,
        };
        room.SetCustomProperties(props);
        room.SetPropertiesListedInLobby(RoomRecipes.SearchListed);
        RealtimeClient.LoadLevel(SceneBattle);
        return true;
    }

    /// <summary>Defence start: the room shows as closed (its password keys no longer listed) and "ThuThanh" starts.</summary>
    public static bool DefenceStart()
    {
        if (!RealtimeClient.IsMasterClient || RealtimeClient.CurrentRoom is not { } room) return false;
        var now = room.CustomProperties;
        room.SetCustomProperties(new PropertyTable
        {
            [Map] = now.GetValueOrDefault(Map), [TypeKey] = ThuThanh, [MucDo] = now.GetValueOrDefault(MucDo), [TrangThai] = Close,
            [SeverNow] = ServerKeys.CurrentServer.ToString(CultureInfo.InvariantCulture),
        });
        room.SetPropertiesListedInLobby(RoomRecipes.DefenceListed);
        RealtimeClient.LoadLevel(SceneThuThanh);
        return true;
    }
}
