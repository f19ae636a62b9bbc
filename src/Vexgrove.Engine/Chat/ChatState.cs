/*
 * Stages of a chat connection, handed to listeners through IChatClientListener.OnChatStateChange.
 */
namespace Vexgrove.Engine.Chat;

public enum ChatState
{
    Uninitialized,
    ConnectingToFrontEnd,
    ConnectedToFrontEnd,
    Disconnecting,
    Disconnected,
}
