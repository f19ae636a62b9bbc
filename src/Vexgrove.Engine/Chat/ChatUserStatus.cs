namespace Vexgrove.Engine.Chat;

/// <summary>Online status values (the game uses Online and Offline).</summary>
public static class ChatUserStatus
{
    public const int Offline = 0;
    public const int Invisible = 1;
    public const int Online = 2;
    public const int Away = 3;
}
