namespace Vexgrove.Realtime.Wire;

/// <summary>Why the service refused an operation; carried in <see cref="OperationFailed"/>.</summary>
public enum ServiceError : short
{
    Ok = 0,
    InvalidRequest = 1,
    NotConnected = 2,
    RoomNameTaken = 10,
    RoomNotFound = 11,
    RoomFull = 12,
    RoomClosed = 13,
    WrongPassword = 14,
    NoMatchFound = 15,
    InvalidFilter = 16,
    AlreadyInRoom = 17,
    NotInRoom = 18,
    Timeout = 19,
    /// <summary>Over the sender's rate, or over a size or share the service keeps.</summary>
    TooMuch = 20,
    /// <summary>The account may read chat but not publish.</summary>
    ChatBanned = 21,
}
