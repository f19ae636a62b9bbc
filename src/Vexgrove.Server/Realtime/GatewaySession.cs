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
    protected readonly RealtimeOptions _options;
    private readonly TokenBucket _rate;
    private int _refusedThisMinute, _refusedTotal;
    private long _minuteStart = Environment.TickCount64;
    private bool _warnedThisMinute;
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
        _options = options;
        _rate = new TokenBucket(options.MessagesPerSecond, options.MessageBurst, TimeProvider.System);
        _pushes = new OrderedPushes(connection.Send, options.MaxQueuedFrames, options.MaxQueuedBytes);
    }

    /// <summary>A session's rate (or a share it keeps) said no: the sender is told, the refusal counted,
    /// one warning a minute at most; a sender that keeps on past <see cref="RealtimeOptions.RefusalsToClose"/>
    /// in a minute is closed (code 4004).</summary>
    protected void Refused(string why)
    {
        var now = Environment.TickCount64;
        if (now - _minuteStart >= 60_000) { _minuteStart = now; _refusedThisMinute = 0; _warnedThisMinute = false; }
        _refusedThisMinute++;
        _refusedTotal++;
        if (!_warnedThisMinute)
        {
            _warnedThisMinute = true;
            _log.LogWarning("{Kind} session {User}: refused ({Why}); {Count} refused so far", _kind, _userId ?? "?", why, _refusedTotal);
        }
        if (_refusedThisMinute > _options.RefusalsToClose)
            _connection.CloseWith("kept sending past its rate", (WebSocketCloseStatus)CloseCodes.RateLimited, CloseCodes.RateLimitedReason);
    }

    /// <summary>Tells the client one of its operations was refused.</summary>
    protected abstract void SendRefusal(TClient message, ServiceError code, string text);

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
    protected AccountProof? _proof;

    protected AccountGate Accounts => _accounts;

    protected async Task<Ending?> BindAccount(AccountProof proof)
    {
        _proof = proof;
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
        // A connection that never proves an account is not kept open.
        _ = Task.Delay(_options.HelloTimeout, _connection.Closing).ContinueWith(_ =>
        {
            if (_userId is null && !_connection.Closing.IsCancellationRequested)
                _connection.CloseWith("no hello in time", (WebSocketCloseStatus)CloseCodes.NoHello, CloseCodes.NoHelloReason);
        }, TaskScheduler.Default);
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
                if (_userId is not null && !_rate.Take())
                {
                    SendRefusal(message!, ServiceError.TooMuch, "Too many messages; slow down.");
                    Refused("over its message rate");
                    continue;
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
            else if (_connection.AbortReason is { } aborted)
            {
                if (_connection.AbortEnding is { } asked) ending = new Ending(asked.status, asked.reason);
                // A connection that never said who it is is not worth a warning (floods would fill the log).
                if (_userId is null) _log.LogInformation("{Kind} connection dropped before its hello: {Why}", _kind, aborted);
                else _log.LogWarning("{Kind} session {User} dropped: {Why}", _kind, _userId, aborted);
            }
            await _connection.Close(writer, ending.Status, ending.Reason);
        }
    }
}
