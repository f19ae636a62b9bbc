using Microsoft.Extensions.Logging;
using Vexgrove.Realtime.Grains;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Server.Realtime;

/// <summary>
/// One chat client on /chat. The account the ChatHello proves gives the public player id every line of
/// this session is published under (a ChatHello that proves none closes the connection); a line cannot
/// name its own sender. The news channels ("LogROOM", "LogROOMEN", "LogROOMIN") carry the server's own
/// lines only: a client may read them but not publish on them. The world channel takes a typed text
/// that the server checks, records and publishes with the sender's server and name in front
/// (<see cref="Social.WorldChat"/>). Malformed frames close this connection only.
/// </summary>
internal sealed class ChatSession : GatewaySession<IChatClientMessage>
{
    private const int MaxChannelLength = 100;
    private const int MaxChannels = 100;
    private const int MaxMessageLength = 4000;

    private readonly Dictionary<string, int> _channels = new(StringComparer.Ordinal);
    private readonly TokenBucket _lines;
    private (bool banned, long at)? _ban;

    public ChatSession(IGrainFactory grains, AccountGate accounts, ILogger log, SocketConnection connection, RealtimeOptions options)
        : base("Chat", grains, accounts, log, connection, options)
    {
        _lines = new TokenBucket(options.ChatLinesPerSecond, options.ChatBurst, TimeProvider.System);
    }

    protected override void SendRefusal(IChatClientMessage message, ServiceError code, string text) =>
        Send(new ChatFailed { Code = code, Message = text });

    /// <summary>The account's chat ban, read again at most every ten seconds (a ban set meanwhile takes hold then).</summary>
    private async Task<bool> Banned()
    {
        var now = Environment.TickCount64;
        if (_ban is not { } b || now - b.at > 10_000)
            _ban = (await Accounts.ChatBanned(_proof!), now);
        return _ban!.Value.banned;
    }

    protected override async Task<Ending?> Receive(IChatClientMessage message, byte[] frame)
    {
        if (_userId is null)
        {
            if (message is not ChatHello hello) return Ending.Violation("protocol violation");
            if (await BindAccount(hello.Account) is { } refused) return refused;
            Send(new ChatWelcome { UserId = _userId! });
            // The server's news of the account's arrival, once per sign-in.
            if (await Accounts.Announcement(_proof!, _userId!) is { } news)
            {
                await _grains.GetGrain<IChatChannelGrain>("LogROOM").Publish("SV", news.Vi);
                await _grains.GetGrain<IChatChannelGrain>("LogROOMEN").Publish("SV", news.En);
                await _grains.GetGrain<IChatChannelGrain>("LogROOMIN").Publish("SV", news.Id);
            }
            return null;
        }
        return await Handle(message) ? null : Ending.Violation("protocol violation");
    }

    protected override async Task LeaveAll()
    {
        foreach (var channel in _channels.Keys.ToList()) await Unsubscribe(channel);
        if (_userId is not null) await _grains.GetGrain<IChatUserGrain>(_userId).SetStatus(0, null);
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
                if (!ValidChannel(m.Channel) || m.Message.Length > MaxMessageLength || IsNewsChannel(m.Channel))
                {
                    Send(new ChatFailed { Code = ServiceError.InvalidRequest, Message = "Channel or message refused." });
                    return true;
                }
                if (await Banned())
                {
                    Send(new ChatFailed { Code = ServiceError.ChatBanned, Message = "This account may not publish chat lines." });
                    return true;
                }
                if (!_lines.Take())
                {
                    Send(new ChatFailed { Code = ServiceError.TooMuch, Message = "Too many lines; slow down." });
                    Refused("over its chat rate");
                    return true;
                }
                var line = m.Message;
                if (m.Channel == Social.WorldChat.Channel)
                {
                    // The world channel takes the typed text only; the server checks it, records it and puts the sender in front.
                    if (!Social.WorldChat.Allowed(m.Message))
                    {
                        Send(new ChatFailed { Code = ServiceError.InvalidRequest, Message = "Line refused." });
                        return true;
                    }
                    if (await Accounts.RecordWorldLine(_proof!, _userId!, m.Message) is not { } decorated)
                    {
                        Send(new ChatFailed { Code = ServiceError.TooMuch, Message = "One line every 10 seconds." });
                        return true;
                    }
                    line = decorated;
                }
                await _grains.GetGrain<IChatChannelGrain>(m.Channel).Publish(_userId!, line);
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

    private static bool IsNewsChannel(string channel) => channel is "LogROOM" or "LogROOMEN" or "LogROOMIN";
}
