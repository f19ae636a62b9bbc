namespace Vexgrove.Engine.Chat;

/// <summary>What the chat service reports; delivered inside <see cref="ChatClient.Service"/>, on the caller's (main) thread.</summary>
public interface IChatClientListener
{
    void DebugReturn(string level, string message) { }
    void OnConnected() { }
    void OnDisconnected() { }
    void OnChatStateChange(ChatState state) { }
    /// <summary>Lines of one channel in publishing order; senders are the publishers' user ids as the service knows them.</summary>
    void OnGetMessages(string channelName, string[] senders, object[] messages) { }
    void OnSubscribed(string[] channels, bool[] results) { }
    void OnUnsubscribed(string[] channels) { }
    void OnStatusUpdate(string user, int status, bool gotMessage, object? message) { }
}
