namespace Vexgrove.Game.Online;

/// <summary>The three online lobbies.</summary>
public enum LobbyKind
{
    Arena,
    Defence,
    Park,
}
