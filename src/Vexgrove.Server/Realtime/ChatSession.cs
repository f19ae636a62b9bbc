using System.Net.WebSockets;
using Microsoft.Extensions.Logging;
using Orleans.Concurrency;
using Vexgrove.Realtime.Grains;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Server.Realtime;

/// <summary>
/// One chat client on /chat. The account the ChatHello proves gives the public player id every line of
/// this session is published under (a ChatHello that proves none closes the connection); a line cannot
/// name its own sender. Malformed frames close this connection only.
/// </summary>
internal sealed class ChatSession : ISessionObserver
{
    private const int MaxChannelLength = 100;
    private const int MaxChannels = 100;
    private const int MaxMessageLength = 4000;

    private readonly IGrainFactory _grains;
    private readonly AccountGate _accounts;
    private readonly ILogger _log;
    private readonly SocketConnection _connection;
    private readonly OrderedPushes _pushes;
    private readonly Guid _id = Guid.NewGuid();
    private readonly Dictionary<string, int> _channels = new(StringComparer.Ordinal);
    private ISessionObserver? _reference;
    private string? _userId;

    public ChatSession(IGrainFactory grains, AccountGate accounts, ILogger log, SocketConnection connection, RealtimeOptions options)
    {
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

    public async Task Run()
    {
        _reference = _grains.CreateObjectReference<ISessionObserver>(this);
        var writer = _connection.RunWriter();
        var status = WebSocketCloseStatus.NormalClosure;
        var reason = "bye";
        try
        {
            while (true)
            {
                var (frame, violation) = await _connection.Receive();
                if (violation is not null) { (status, reason) = (WebSocketCloseStatus.PolicyViolation, violation); break; }
                if (frame is null) break;
                if (!WireFrame.TryDecode<IChatClientMessage>(frame, out var message, out var error))
                {
                    _log.LogWarning("Chat session {User}: malformed frame ({Error}); disconnecting it", _userId ?? "?", error);
                    (status, reason) = (WebSocketCloseStatus.InvalidPayloadData, "malformed frame");
                    break;
                }
                if (_userId is null)
                {
                    if (message is not ChatHello hello) { (status, reason) = (WebSocketCloseStatus.PolicyViolation, "protocol violation"); break; }
                    if (await _accounts.PlayerIdOf(hello.Account) is not { } playerId)
                    {
                        _log.LogInformation("Chat connection refused: {Account} not verified", hello.Account);
                        (status, reason) = ((WebSocketCloseStatus)CloseCodes.AccountRefused, CloseCodes.AccountRefusedReason);
                        break;
                    }
                    _userId = playerId;
                    Send(new ChatWelcome { UserId = playerId });
                    continue;
                }
                if (!await Handle(message!)) { (status, reason) = (WebSocketCloseStatus.PolicyViolation, "protocol violation"); break; }
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            _log.LogError(e, "Chat session {User}: the service failed; disconnecting it", _userId ?? "?");
            (status, reason) = (WebSocketCloseStatus.InternalServerError, "service error");
        }
        finally
        {
            if (_connection.StoppedByServer) (status, reason) = (WebSocketCloseStatus.EndpointUnavailable, SocketConnection.ServerStopping);
            foreach (var channel in _channels.Keys.ToList()) await Unsubscribe(channel);
            if (_userId is not null) await _grains.GetGrain<IChatUserGrain>(_userId).SetStatus(0, null);
            if (_reference is not null) _grains.DeleteObjectReference<ISessionObserver>(_reference);
            await _connection.Close(writer, status, reason);
        }
    }

    private async Task<bool> Handle(IChatClientMessage message)
    {
        switch (message)
        {
            case ChatSubscribe m:
            {
                var results = new bool[m.Channels.Length];
                for (var i = 0; i < m.Channels.Length; i++)
                {
                    var channel = m.Channels[i];
                    if (!ValidChannel(channel) || (_channels.Count >= MaxChannels && !_channels.ContainsKey(channel))) continue;
                    if (!_channels.ContainsKey(channel))
                    {
                        var token = _pushes.Open();
                        _channels[channel] = token;
                        await _grains.GetGrain<IChatChannelGrain>(channel).Subscribe(_id, token, _reference!);
                    }
                    results[i] = true;
                }
                Send(new ChatSubscribed { Channels = m.Channels, Results = results });
                return true;
            }
            case ChatUnsubscribe m:
                foreach (var channel in m.Channels) await Unsubscribe(channel);
                Send(new ChatUnsubscribed { Channels = m.Channels });
                return true;
            case ChatPublish m:
                if (!ValidChannel(m.Channel) || m.Message.Length > MaxMessageLength)
                {
                    Send(new ChatFailed { Code = ServiceError.InvalidRequest, Message = "Channel or message refused." });
                    return true;
                }
                await _grains.GetGrain<IChatChannelGrain>(m.Channel).Publish(_userId!, m.Message);
                return true;
            case ChatSetStatus m:
                await _grains.GetGrain<IChatUserGrain>(_userId!).SetStatus(m.Status, m.Message is { Length: <= MaxMessageLength } ? m.Message : null);
                Send(new ChatStatusSet { Status = m.Status });
                return true;
            default:
                return false;
        }
    }

    private async Task Unsubscribe(string channel)
    {
        if (!_channels.Remove(channel, out var token)) return;
        _pushes.Close(token);
        await _grains.GetGrain<IChatChannelGrain>(channel).Unsubscribe(_id);
    }

    private static bool ValidChannel(string channel) => channel.Length is > 0 and <= MaxChannelLength;

    private void Send(IChatServerMessage message) => _connection.Send(WireFrame.Encode(message));
}
