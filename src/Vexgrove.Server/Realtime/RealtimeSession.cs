/*
 * Turns one client's decoded messages into calls on lobby and room grains. Receive deals with
 * Hello itself and hands other messages to Handle, which runs the lobby and room operations here
 * and forwards the rest to the current room. Each join opens a push token and gives it to the
 * grain, so that frames pushed back can be ordered and, once the token is closed, dropped. The
 * _lobby and _room fields record what has to be left, and entering a room leaves the lobby.
 */
using Microsoft.Extensions.Logging;
using Vexgrove.Realtime.Grains;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Server.Realtime;

/// <summary>
/// One game client on /realtime. The connection is bound to its player at Hello: the account the Hello
/// proves gives the public player id (a Hello that proves none closes the connection), the nick name
/// is the client's own. Inside a room it is bound to the actor number the room gave it; the room grain
/// only ever hears that actor number, so no client can speak for another. Operations are handled one
/// at a time in arrival order. A frame that does not decode, or an operation before Hello, closes this
/// connection and no other.
/// </summary>
internal sealed class RealtimeSession : GatewaySession<IClientMessage>
{
    /// <summary>
    /// Counted in chars and used for lobby names as well as nick names: 100 passes, 101 does not.
    /// </summary>
    private const int MaxNickLength = 100;

    private string _nickName = "";
    /// <summary>
    /// Null outside a lobby. The key finds the grain again on leaving; the token closes its pushes.
    /// </summary>
    private (string key, int token)? _lobby;
    private (IRoomGrain grain, string name, int actor, int token)? _room;

    public RealtimeSession(IGrainFactory grains, AccountGate accounts, ILogger log, SocketConnection connection, RealtimeOptions options)
        : base("Realtime", grains, accounts, log, connection, options)
    {
    }

    /// <summary>
    /// Returns an Ending when the session must stop and null when it goes on. A refused operation
    /// is not an ending: the client gets OperationFailed and may continue.
    /// </summary>
    protected override async Task<Ending?> Receive(IClientMessage message, byte[] frame)
    {
        if (_userId is null && message is not Hello) return Ending.Violation("hello first");
        if (message is Hello hello)
        {
            if (_userId is not null || hello.NickName.Length > MaxNickLength) return Ending.Violation("bad hello");
            // The nick name is stored and Welcome sent only after the account is bound, so a
            // refused Hello leaves neither behind.
            if (await BindAccount(hello.Account) is { } refused) return refused;
            _nickName = hello.NickName;
            Send(new Welcome { UserId = _userId! });
            return null;
        }
        await Handle(message, frame);
        return null;
    }

    private async Task Handle(IClientMessage message, byte[] frame)
    {
        switch (message)
        {
            case JoinLobby m:
                await OnJoinLobby(m);
                break;
            case LeaveLobby:
                await LeaveLobbyIfAny();
                Send(new LeftLobby());
                break;
            case CreateRoom m:
                await OnCreate(m);
                break;
            case JoinRoom m:
                await OnJoin(m);
                break;
            case JoinRandomRoom m:
                await OnJoinRandom(m);
                break;
            case LeaveRoom m:
                if (_room is null) { Fail(m, ServiceError.NotInRoom, "Not in a room."); break; }
                await LeaveRoomIfAny(m.AsInactive);
                Send(new LeftRoom());
                break;
            // Outside a room no grain needs to hear of the change; the name is kept for the next
            // JoinRequest. One that is too long is ignored without a reply.
            case SetNickName m when _room is null:
                if (m.NickName.Length <= MaxNickLength) _nickName = m.NickName;
                break;
            // Anything not handled above goes to the room as the original frame, along with the
            // actor number held here. Without a room it is dropped without a reply. A nick name
            // change is also remembered here, for later joins.
            default:
                if (message is SetNickName nick && nick.NickName.Length <= MaxNickLength) _nickName = nick.NickName;
                if (_room is { } room) await room.grain.Handle(room.actor, frame);
                break;
        }
    }

    private async Task OnJoinLobby(JoinLobby m)
    {
        if (_room is not null) { Fail(m, ServiceError.AlreadyInRoom, "Leave the room before joining a lobby."); return; }
        if (m.Lobby.Length > MaxNickLength) { Fail(m, ServiceError.InvalidRequest, "Lobby name too long."); return; }
        await LeaveLobbyIfAny();
        var key = ILobbyGrain.KeyOf(m.Lobby, (byte)m.LobbyType);
        // Token and field are set before the call: a push can arrive while Join is still running
        // and would be dropped if its token were not open, and LeaveAll can still clean up if Join
        // throws.
        var token = _pushes.Open();
        _lobby = (key, token);
        await _grains.GetGrain<ILobbyGrain>(key).Join(_id, token, _reference!);
    }

    private async Task OnCreate(CreateRoom m)
    {
        if (_room is not null) { Fail(m, ServiceError.AlreadyInRoom, "Already in a room."); return; }
        // A missing or empty name gets a random one of 32 hex digits.
        var name = string.IsNullOrEmpty(m.RoomName) ? Guid.NewGuid().ToString("N") : m.RoomName;
        var spec = new RoomSpec(m.MaxPlayers, m.IsOpen, m.IsVisible, Table(m.CustomProperties), m.ListedKeys ?? [],
            m.Lobby, (byte)m.LobbyType, m.Password, m.PasswordExemptUserIds ?? []);
        await Enter(m, name, (grain, request) => grain.Create(request, spec, m.JoinOrCreate), m.PlayerProperties, null);
    }

    private Task OnJoin(JoinRoom m)
    {
        if (_room is not null) { Fail(m, ServiceError.AlreadyInRoom, "Already in a room."); return Task.CompletedTask; }
        if (m.RoomName.Length == 0) { Fail(m, ServiceError.RoomNotFound, "No room name given."); return Task.CompletedTask; }
        return Enter(m, m.RoomName, (grain, request) => grain.Join(request), m.PlayerProperties, m.Password);
    }

    private async Task OnJoinRandom(JoinRandomRoom m)
    {
        if (_room is not null) { Fail(m, ServiceError.AlreadyInRoom, "Already in a room."); return; }
        var lobby = _grains.GetGrain<ILobbyGrain>(ILobbyGrain.KeyOf(m.Lobby, (byte)m.LobbyType));
        var match = await lobby.FindRandom(m.Filter, m.ExpectedProperties is null ? null : Table(m.ExpectedProperties), m.ExpectedMaxPlayers);
        if (match.Code != (short)ServiceError.Ok) { Fail(m, (ServiceError)match.Code, match.Message); return; }
        // Candidates are tried in the order given and the first success wins. Single failures are
        // not reported, so the client gets one NoMatchFound at the end, also when the list is
        // empty.
        foreach (var candidate in match.Candidates)
        {
            // A listing can be a moment old: a room may have filled since. Try the next one then.
            var result = await TryEnter(candidate, (grain, request) => grain.Join(request), m.PlayerProperties, null);
            if (result.Code == (short)ServiceError.Ok) return;
        }
        Fail(m, ServiceError.NoMatchFound, "No match found.");
    }

    /// <summary>
    /// Only a failure is answered from here; success sends nothing itself.
    /// </summary>
    private async Task Enter(IClientMessage m, string name, Func<IRoomGrain, JoinRequest, Task<JoinResult>> call, PropertyTable? player, string? password)
    {
        var result = await TryEnter(name, call, player, password);
        if (result.Code != (short)ServiceError.Ok) Fail(m, (ServiceError)result.Code, result.Message);
    }

    private async Task<JoinResult> TryEnter(string name, Func<IRoomGrain, JoinRequest, Task<JoinResult>> call, PropertyTable? player, string? password)
    {
        var grain = _grains.GetGrain<IRoomGrain>(name);
        // Every attempt has its own token, opened first because the grain may push before its call
        // returns. If token 3 fails and the next room gets 4, late frames for 3 are dropped and
        // cannot mix with the new room's.
        var token = _pushes.Open();
        var request = new JoinRequest(_id, token, _userId!, _nickName, Table(player), password, _reference!);
        var result = await call(grain, request);
        if (result.Code != (short)ServiceError.Ok)
        {
            _pushes.Close(token);
            return result;
        }
        // Set only after success, since the actor number comes with the result.
        _room = (grain, name, result.Actor, token);
        // Inside a room a player hears the room, not the lobby (it joins the lobby again after leaving).
        await LeaveLobbyIfAny();
        return result;
    }

    /// <summary>
    /// The field is cleared and the token closed before the grain is called, so room frames stop at
    /// once and a repeated call does nothing.
    /// </summary>
    private async Task LeaveRoomIfAny(bool inactive)
    {
        if (_room is not { } room) return;
        _room = null;
        _pushes.Close(room.token);
        await room.grain.Leave(room.actor, inactive);
    }

    private async Task LeaveLobbyIfAny()
    {
        if (_lobby is not { } lobby) return;
        _lobby = null;
        _pushes.Close(lobby.token);
        await _grains.GetGrain<ILobbyGrain>(lobby.key).Leave(_id);
    }

    /// <summary>
    /// Leaves for good rather than as inactive; either step does nothing when there is nothing to
    /// leave.
    /// </summary>
    protected override async Task LeaveAll()
    {
        await LeaveRoomIfAny(inactive: false);
        await LeaveLobbyIfAny();
    }

    private void Send(IServerMessage message) => _connection.Send(WireFrame.Encode(message));

    protected override void SendRefusal(IClientMessage message, ServiceError code, string text) => Fail(message, code, text);

    /// <summary>
    /// Names the operation taken from the refused message, so the client can tell which request
    /// failed.
    /// </summary>
    private void Fail(IClientMessage m, ServiceError code, string message) =>
        Send(new OperationFailed { Operation = WireFrame.OperationOf(m), Code = code, Message = message });

    /// <summary>
    /// Null stays null, so the grain can tell an absent table from an empty one.
    /// </summary>
    private static byte[]? Table(PropertyTable? table) => table is null ? null : NetValue.Serialize(table);
}
