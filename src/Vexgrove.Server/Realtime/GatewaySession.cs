using System.Net.WebSockets;
using Microsoft.Extensions.Logging;
using Orleans.Concurrency;
using Vexgrove.Realtime.Grains;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Server.Realtime;

/// <summary>
/// What the game and chat sessions share: the grain observer that takes ordered pushes, the receive
/// loop that decodes one frame at a time, the account check at hello, and the close that always runs
/// (the session leaves what it joined, then tells the client why it ends). A frame that does not
/// decode, or a frame the session refuses, closes this connection and no other.
/// </summary>
internal abstract class GatewaySession<TClient> : ISessionObserver where TClient : class
{
    protected readonly IGrainFactory _grains;
    protected readonly ILogger _log;
    protected readonly SocketConnection _connection;
    protected readonly OrderedPushes _pushes;
    protected readonly Guid _id = Guid.NewGuid();
    private readonly AccountGate _accounts;
    private readonly string _kind;
    protected ISessionObserver? _reference;
    protected string? _userId;

    /// <summary>How a session ends: the WebSocket close status and the reason sent with it.</summary>
    protected readonly record struct Ending(WebSocketCloseStatus Status, string Reason)
    {
        public static Ending Violation(string reason) => new(WebSocketCloseStatus.PolicyViolation, reason);
    }

    /// <param name="kind">"Chat" or "Realtime": the word the log lines start with.</param>
    protected GatewaySession(string kind, IGrainFactory grains, AccountGate accounts, ILogger log, SocketConnection connection, RealtimeOptions options)
    {
        _kind = kind;
        _grains = grains;
        _accounts = accounts;
        _log = log;
        _connection = connection;
        _pushes = new OrderedPushes(connection.Send, options.MaxQueuedFrames);
    }

    public Task Push(int token, long sequence, Immutable<byte[]> frame)
    {
        if (!_pushes.Accept(token, sequence, frame.Value)) _connection.Abort("push reordering overflow");
        return Task.CompletedTask;
    }

    public Task<bool> Ping() => Task.FromResult(!_connection.Closing.IsCancellationRequested);

    /// <summary>Handles one decoded frame; an ending closes the connection, null reads on.</summary>
    protected abstract Task<Ending?> Receive(TClient message, byte[] frame);

    /// <summary>Leaves every channel, lobby or room the session is in, as the connection ends.</summary>
    protected abstract Task LeaveAll();

    /// <summary>
    /// Binds the session to the player the account proves; the ending to close with when it proves none.
    /// </summary>
    protected async Task<Ending?> BindAccount(AccountProof proof)
    {
        if (await _accounts.PlayerIdOf(proof) is not { } playerId)
        {
            _log.LogInformation("{Kind} connection refused: {Account} not verified", _kind, proof);
            return new Ending((WebSocketCloseStatus)CloseCodes.AccountRefused, CloseCodes.AccountRefusedReason);
        }
        _userId = playerId;
        return null;
    }

    public async Task Run()
    {
        _reference = _grains.CreateObjectReference<ISessionObserver>(this);
        var writer = _connection.RunWriter();
        var ending = new Ending(WebSocketCloseStatus.NormalClosure, "bye");
        try
        {
            while (true)
            {
                var (frame, violation) = await _connection.Receive();
                if (violation is not null) { ending = Ending.Violation(violation); break; }
                if (frame is null) break;
                if (!WireFrame.TryDecode<TClient>(frame, out var message, out var error))
                {
                    _log.LogWarning("{Kind} session {User}: malformed frame ({Error}); disconnecting it", _kind, _userId ?? "?", error);
                    ending = new Ending(WebSocketCloseStatus.InvalidPayloadData, "malformed frame");
                    break;
                }
                if (await Receive(message!, frame) is { } refused) { ending = refused; break; }
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            _log.LogError(e, "{Kind} session {User}: the service failed; disconnecting it", _kind, _userId ?? "?");
            ending = new Ending(WebSocketCloseStatus.InternalServerError, "service error");
        }
        finally
        {
            try
            {
                await LeaveAll();
            }
            catch (Exception e)
            {
                // Whatever the grains answer, the client still gets its close frame.
                _log.LogWarning(e, "{Kind} session {User}: leaving on disconnect failed", _kind, _userId ?? "?");
            }
            if (_reference is not null) _grains.DeleteObjectReference<ISessionObserver>(_reference);
            if (_connection.StoppedByServer) ending = new Ending(WebSocketCloseStatus.EndpointUnavailable, SocketConnection.ServerStopping);
            else if (_connection.AbortReason is { } aborted) _log.LogWarning("{Kind} session {User} dropped: {Why}", _kind, _userId ?? "?", aborted);
            await _connection.Close(writer, ending.Status, ending.Reason);
        }
    }
}
