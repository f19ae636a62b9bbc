using MessagePack;

namespace Vexgrove.Realtime.Wire;

// Messages of the chat service (WebSocket /chat). The sender of a chat line is always the public player
// id of the account the session proved at ChatHello: a client cannot write someone else's name on its lines.

[Union(0, typeof(ChatHello))]
[Union(1, typeof(ChatSubscribe))]
[Union(2, typeof(ChatUnsubscribe))]
[Union(3, typeof(ChatPublish))]
[Union(4, typeof(ChatSetStatus))]
public interface IChatClientMessage { }

[Union(0, typeof(ChatWelcome))]
[Union(1, typeof(ChatSubscribed))]
[Union(2, typeof(ChatUnsubscribed))]
[Union(3, typeof(ChatLines))]
[Union(4, typeof(ChatFailed))]
[Union(5, typeof(ChatStatusSet))]
public interface IChatServerMessage { }

[MessagePackObject]
public sealed class ChatHello : IChatClientMessage
{
    [Key(0)] public string AppId { get; set; } = "";
    [Key(1)] public string AppVersion { get; set; } = "";
    [Key(2)] public AccountProof Account { get; set; } = new();
}

[MessagePackObject]
public sealed class ChatSubscribe : IChatClientMessage
{
    [Key(0)] public string[] Channels { get; set; } = [];
}

[MessagePackObject]
public sealed class ChatUnsubscribe : IChatClientMessage
{
    [Key(0)] public string[] Channels { get; set; } = [];
}

[MessagePackObject]
public sealed class ChatPublish : IChatClientMessage
{
    [Key(0)] public string Channel { get; set; } = "";
    [Key(1)] public string Message { get; set; } = "";
}

/// <summary>Online status: 0 offline, 2 online (other values are kept as given).</summary>
[MessagePackObject]
public sealed class ChatSetStatus : IChatClientMessage
{
    [Key(0)] public int Status { get; set; }
    [Key(1)] public string? Message { get; set; }
}

[MessagePackObject]
public sealed class ChatWelcome : IChatServerMessage
{
    [Key(0)] public string UserId { get; set; } = "";
}

[MessagePackObject]
public sealed class ChatSubscribed : IChatServerMessage
{
    [Key(0)] public string[] Channels { get; set; } = [];
    [Key(1)] public bool[] Results { get; set; } = [];
}

[MessagePackObject]
public sealed class ChatUnsubscribed : IChatServerMessage
{
    [Key(0)] public string[] Channels { get; set; } = [];
}

/// <summary>Lines published on one channel, in publishing order.</summary>
[MessagePackObject]
public sealed class ChatLines : IChatServerMessage
{
    [Key(0)] public string Channel { get; set; } = "";
    [Key(1)] public string[] Senders { get; set; } = [];
    [Key(2)] public string[] Messages { get; set; } = [];
}

[MessagePackObject]
public sealed class ChatFailed : IChatServerMessage
{
    [Key(0)] public ServiceError Code { get; set; }
    [Key(1)] public string Message { get; set; } = "";
}

[MessagePackObject]
public sealed class ChatStatusSet : IChatServerMessage
{
    [Key(0)] public int Status { get; set; }
}
