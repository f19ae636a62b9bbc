using Vexgrove.Engine.Net;
using System.Collections.Concurrent;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;
using Vexgrove.Realtime.Transport;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Chat;

/// <summary>
/// A connection to the chat service (/chat of the game server). What the service sends waits in a
/// queue until the game calls <see cref="Service"/> (once a frame), which hands it to the listener.
/// The client proves the device's account at connect (<see cref="RealtimeSettings"/>, as the room
/// client does); the service answers with the account's public player id, <see cref="UserId"/>, the
/// name it puts on every line this client publishes. A refused account ends the connection with an
/// "error" DebugReturn and OnDisconnected. While the connection is being set up it counts as work in
/// flight for the headless host.
/// </summary>
public sealed class ChatClient(IChatClientListener listener)
{
    private readonly ConcurrentQueue<Action> _events = new();
    private FrameSocket? _socket;
    private int _generation;
    private bool _connectPending;
    private int _connectEpoch;

    public ChatState State { get; private set; } = ChatState.Uninitialized;
    public string UserId { get; private set; } = "";
    public bool CanChat => State == ChatState.ConnectedToFrontEnd;

    /// <summary>Connects with the account of <see cref="RealtimeSettings"/> (the stored one unless a test fixed another).</summary>
    public bool Connect(string appId, string appVersion)
    {
        if (_socket is not null || _connectPending) return false;
        var account = RealtimeSettings.CurrentAccount();
        var generation = ++_generation;
        var ready = ServerUrl.Ready;
        SetState(ChatState.ConnectingToFrontEnd);
        _connectPending = true;
        _connectEpoch = MainThread.BeginWork();
        _ = Task.Run(async () =>
        {
            try
            {
                await ready; // the embedded server may still be starting
                var socket = await FrameSocket.Connect(RealtimeSettings.ChatUri, TimeSpan.FromSeconds(10));
                socket.Received = frame => OnFrame(generation, frame);
                socket.Closed = why => Enqueue(() => OnClosed(generation, why, socket.CloseCode));
                if (generation != _generation) { await socket.Close(); EndConnect(); return; }
                _socket = socket;
                socket.Start();
                socket.Send(WireFrame.Encode<IChatClientMessage>(new ChatHello { AppId = appId, AppVersion = appVersion, Account = account }));
            }
            catch (Exception e)
            {
                Enqueue(() =>
                {
                    listener.DebugReturn("warning", $"chat connection failed: {e.Message}");
                    EndConnect();
                    SetState(ChatState.Disconnected);
                    listener.OnDisconnected();
                });
            }
        });
        return true;
    }

    /// <summary>Delivers what arrived since the last call; call it once a frame from the main thread.</summary>
    public void Service()
    {
        while (_events.TryDequeue(out var e)) e();
    }

    public bool Subscribe(string[] channels) => Send(new ChatSubscribe { Channels = channels });

    public bool Unsubscribe(string[] channels) => Send(new ChatUnsubscribe { Channels = channels });

    public bool PublishMessage(string channelName, object message) =>
        Send(new ChatPublish { Channel = channelName, Message = message as string ?? message?.ToString() ?? "" });

    public bool SetOnlineStatus(int status, object? message = null) =>
        Send(new ChatSetStatus { Status = status, Message = message?.ToString() });

    public void Disconnect()
    {
        var socket = _socket;
        _socket = null;
        _generation++;
        EndConnect();
        if (socket is null) return;
        SetState(ChatState.Disconnecting);
        _ = socket.Close();
        Enqueue(() =>
        {
            SetState(ChatState.Disconnected);
            listener.OnDisconnected();
        });
    }

    // A no-op on the main thread wakes a headless host that waits for work in flight; the event itself
    // waits for Service().
    private void Enqueue(Action e)
    {
        _events.Enqueue(e);
        MainThread.Post(static () => { });
    }

    private bool Send(IChatClientMessage message)
    {
        if (!CanChat || _socket is null) return false;
        _socket.Send(WireFrame.Encode(message));
        return true;
    }

    private void OnFrame(int generation, byte[] frame)
    {
        if (!WireFrame.TryDecode<IChatServerMessage>(frame, out var message, out var error))
        {
            Enqueue(() => listener.DebugReturn("error", $"unreadable chat message: {error}"));
            return;
        }
        Enqueue(() =>
        {
            if (generation != _generation) return;
            switch (message)
            {
                case ChatWelcome m:
                    UserId = m.UserId;
                    EndConnect();
                    SetState(ChatState.ConnectedToFrontEnd);
                    listener.OnConnected();
                    break;
                case ChatSubscribed m:
                    listener.OnSubscribed(m.Channels, m.Results);
                    break;
                case ChatUnsubscribed m:
                    listener.OnUnsubscribed(m.Channels);
                    break;
                case ChatLines m:
                    listener.OnGetMessages(m.Channel, m.Senders, m.Messages.Cast<object>().ToArray());
                    break;
                case ChatStatusSet m:
                    listener.OnStatusUpdate(UserId, m.Status, false, null);
                    break;
                case ChatFailed m:
                    listener.DebugReturn("warning", $"chat refused: {m.Message}");
                    break;
            }
        });
    }

    private void OnClosed(int generation, string? why, int? closeCode)
    {
        if (generation != _generation) return;
        _socket = null;
        EndConnect();
        if (closeCode == CloseCodes.AccountRefused)
            listener.DebugReturn("error", "chat connection refused: the service could not verify this device's account");
        else if (why is not null)
            listener.DebugReturn("warning", $"chat connection ended: {why}");
        SetState(ChatState.Disconnected);
        listener.OnDisconnected();
    }

    private void EndConnect()
    {
        if (!_connectPending) return;
        _connectPending = false;
        MainThread.EndWork(_connectEpoch);
    }

    private void SetState(ChatState state)
    {
        if (State == state) return;
        State = state;
        listener.OnChatStateChange(state);
    }
}
