namespace Vexgrove.Realtime.Wire;

/// <summary>Who receives a remote call. Buffered targets are also kept for players who join later.</summary>
public enum RpcTarget : byte
{
    All = 0,
    Others = 1,
    MasterClient = 2,
    AllBuffered = 3,
    OthersBuffered = 4,
}

/// <summary>Who receives a raised event.</summary>
public enum ReceiverGroup : byte
{
    Others = 0,
    All = 1,
    MasterClient = 2,
}

/// <summary>How a lobby's rooms are matched on a random join.</summary>
public enum LobbyType : byte
{
    /// <summary>Random joins match expected properties exactly.</summary>
    Default = 0,
    /// <summary>Random joins take a filter over the listed keys (C0 BETWEEN 1 AND 5 AND C1 = 'x').</summary>
    SqlLobby = 2,
}
